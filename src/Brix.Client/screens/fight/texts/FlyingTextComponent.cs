using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Platform;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Numbers and words that rise off fighters in the art's text styles: damage, heals, shields and bonus energy.
/// Nothing is shown while the scene is hidden or the stage is being skipped.
/// </summary>
public sealed class FlyingTextComponent : FightComponentBehaviour
{
    public const float RandomDamageNumberOffset = 0.2f;

    /// <summary>World units above the given point where a word (a miss, a dodge) starts: clear of the fighter's body.</summary>
    public const float WordLift = 1.4f;

    private readonly DamageNumberScatter _scatter = new(RandomDamageNumberOffset);
    private readonly List<Label> _live = [];
    private readonly List<(Vector2 At, Vector2 Size)> _liveBoxes = [];
    private FlyingTextPool? _pool;

    /// <summary>The canvas object the texts live on.</summary>
    public SceneObject? Container { get; set; }

    /// <summary>The pooled texts of every style, made when the scene binds its parts.</summary>
    public FlyingTextPool? Pool => _pool;

    public int ShownTexts { get; private set; }

    /// <summary>The texts in the air, oldest first.</summary>
    public IReadOnlyList<Label> Live => _live;

    /// <summary>The style and text of the last shown text (tests and tools read it).</summary>
    public (string Style, string Text) Last { get; private set; }

    public void ShowDamageText(DamageResult result, Skill? skill, Vector3 position)
    {
        var jitter = _scatter.Next();
        Show(FlyingTextFormat.DamageStyle(result, skill), FlyingTextFormat.DamageText(result), position + jitter, result.IsCritical);
    }

    public void ShowHealText(double finalHeal, bool isCritical, Vector3 position) =>
        Show(isCritical ? FlyingTextFormat.CritHeal : FlyingTextFormat.Heal, FlyingTextFormat.HealText(finalHeal, isCritical), position, isCritical);

    public void ShowShieldText(double shieldDamage, Vector3 position) => Show(FlyingTextFormat.Shield, FlyingTextFormat.ShieldText(shieldDamage), position, false);

    public void ShowBonusEnergyText(int bonusEnergy, Vector3 position) => Show(FlyingTextFormat.BonusEnergy, FlyingTextFormat.BonusEnergyText(bonusEnergy), position, false);

    protected override void RegisterEvents() => Follow<ShowFlyingTextRequestedEvent>(OnShowFlyingTextRequested);

    protected override void InitInternal()
    {
        if (Container != null)
        {
            _pool ??= new FlyingTextPool(Container, Services.Art.Json("ui/flyingtexts").GetProperty("styles"));
        }
    }

    /// <summary>Words (a miss, a dodge) float in the normal style.</summary>
    private void OnShowFlyingTextRequested(ShowFlyingTextRequestedEvent evt)
    {
        if (IsOwn(evt))
        {
            Show(FlyingTextFormat.Normal, evt.Text, new Vector3(evt.X, evt.Y + WordLift, 0), false);
        }
    }

    private void Show(string styleId, string text, Vector3 world, bool bump)
    {
        if (_pool == null || FightBaseBehaviour.Camera is not { } camera || !FightBaseBehaviour.IsViewActive || FightViewDataProvider.IsStageSkipped)
        {
            return;
        }

        if (_pool.Acquire(styleId) is not { } label)
        {
            return;
        }

        label.Text = text;
        var at = FightUi.ToCanvas(camera, world);
        var rect = label.Rect!;
        rect.AnchoredPosition = FlyingTextStack.Place(new Vector2(at.X - 150, -(at.Y - 40)), label.PreferredSize, LiveBoxes());
        var constants = Services.Constants;
        var duration = constants.flying_text_duration;
        var offset = new Vector2(EngineRandom.Range(-0.4f, 0.4f), constants.flying_text_offset_y + EngineRandom.Range(-0.2f, 0.2f)) * (1080f / (2 * FightSceneBuilder.CameraSize));
        rect.AnchorTo(offset, duration, relative: true).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            _live.Remove(label);
            _pool.Return(label);
        });
        label.Transform.LocalScale = Vector3.One;
        label.Transform.ScaleTo(0.01f, 0.1f).SetDelay(Math.Max(0, duration - 0.1f));
        if (bump)
        {
            label.Transform.ScaleTo(2f, 0.1f);
            label.Transform.ScaleTo(1f, 0.3f).SetDelay(0.1f);
        }

        if (!_live.Contains(label))
        {
            _live.Add(label);
        }

        ShownTexts++;
        Last = (styleId, text);
    }

    private List<(Vector2 At, Vector2 Size)> LiveBoxes()
    {
        _liveBoxes.Clear();
        _live.RemoveAll(t => t.IsDestroyed || !t.Owner.ActiveSelf);
        foreach (var text in _live)
        {
            if (text.Rect is { } rect)
            {
                _liveBoxes.Add((rect.AnchoredPosition, text.PreferredSize * text.Transform.LocalScale.X));
            }
        }

        return _liveBoxes;
    }
}
