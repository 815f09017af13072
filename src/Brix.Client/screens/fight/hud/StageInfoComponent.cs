using System.Globalization;
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>The stage panel at the top: the stage title, the wave counter and the wave markers; it slides in with the first stage info of a stage.</summary>
public sealed class StageInfoComponent : FightComponentBehaviour
{
    /// <summary>How far above its resting place the top bar waits.</summary>
    public const float HiddenOffset = 500;

    private float _restingY;

    public SceneObject? Top { get; set; }

    public Label? StageValue { get; set; }

    public Label? WaveValue { get; set; }

    public WavesBarBehaviour? WavesBar { get; set; }

    protected override void InitInternal()
    {
        if (Top?.Rect is { } rect)
        {
            _restingY = rect.AnchoredPosition.Y;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, _restingY + HiddenOffset);
        }
    }

    protected override void RegisterEvents() => Follow<UpdateStageInfoRequestedEvent>(OnStageInfo);

    private void OnStageInfo(UpdateStageInfoRequestedEvent evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        if (Top?.Rect is { } rect)
        {
            rect.KillTweens();
            rect.AnchorTo(new Vector2(rect.AnchoredPosition.X, _restingY), 1).SetDelay(0.5f).SetEase(Ease.OutBack);
        }

        var d = FightViewDataProvider;
        if (StageValue != null)
        {
            StageValue.Text = d.CurrentStageTitle;
        }

        var wave = Math.Min(d.CurrentWaveRight + 1, Math.Max(1, d.TotalWavesRight));
        if (WaveValue != null)
        {
            WaveValue.Text = wave.ToString(CultureInfo.InvariantCulture) + "/" + d.TotalWavesRight.ToString(CultureInfo.InvariantCulture);
        }

        WavesBar?.SetWave(wave, d.TotalWavesRight);
    }
}
