using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Tweens;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The top bar: the stage panel (the boss panel on a boss stage, when the layout has one) and the wave markers;
/// it slides in with the first stage info of a stage.
/// </summary>
public sealed class StageInfoComponent : FightComponentBehaviour
{
    /// <summary>How far above its resting place the top bar waits.</summary>
    public const float HiddenOffset = 500;

    private float _restingY;

    public SceneObject? Top { get; set; }

    public StagePanelBehaviour? NormalPanel { get; set; }

    /// <summary>The panel of boss stages; without one boss stages show the normal panel.</summary>
    public StagePanelBehaviour? BossPanel { get; set; }

    /// <summary>The panel the last stage info showed.</summary>
    public StagePanelBehaviour? ShownPanel { get; private set; }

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
        var shown = d.IsBossStage && BossPanel != null ? BossPanel : NormalPanel;
        (shown == NormalPanel ? BossPanel : NormalPanel)?.Owner.SetActive(false);

        ShownPanel = shown;
        var wave = Math.Min(d.CurrentWaveRight + 1, Math.Max(1, d.TotalWavesRight));
        if (shown != null)
        {
            shown.Owner.SetActive(true);
            shown.Localize(code => Services.Translate(code));
            shown.SetStage(d.CurrentStageTitle);
            shown.SetWave(wave, d.TotalWavesRight);
        }

        WavesBar?.SetWave(wave, d.TotalWavesRight);
    }
}
