using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Platform;
using Brix.Engine.Rendering;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The texts in flight beside the scene's <see cref="FlyingTextComponent"/>: takes a text of a style from the pool,
/// fills and places it, flies it up and gives it back when its flight ends. The component decides whether a text
/// may show at all.
/// </summary>
public sealed class FlyingTextsBehaviour : Component
{
    public const float RandomDamageNumberOffset = 0.2f;

    /// <summary>Canvas points kept clear between a risen text and the top of the view.</summary>
    public const float TopMargin = 8;

    private readonly DamageNumberScatter _scatter = new(RandomDamageNumberOffset);
    private readonly List<Label> _flyingTexts = [];
    private readonly List<FlyingTextStack.LiveFlight> _liveFlights = [];

    // Where each text in the air started and the flight it was given, in canvas points.
    private readonly Dictionary<Label, (Vector2 Start, Vector2 Offset)> _flights = [];

    /// <summary>The pooled texts of every style; without one nothing flies.</summary>
    public FlyingTextPool? Pool { get; set; }

    /// <summary>The HUD's parts along the top of the view: a text under one ends its rise below it instead of behind it.</summary>
    public List<SceneObject> TopCovers { get; } = [];

    /// <summary>The fight camera that world positions are seen through.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Seconds a text flies.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>World units a text rises, before its jitter.</summary>
    public float OffsetY { get; set; } = 1;

    public int ShownTexts { get; private set; }

    /// <summary>The texts in the air, oldest first.</summary>
    public IReadOnlyList<Label> FlyingTexts => _flyingTexts;

    /// <summary>The style and text of the last shown text (tests and tools read it).</summary>
    public (string Style, string Text) Last { get; private set; }

    /// <summary>A word (a miss, a dodge) in the normal style; with its code it follows a language change while it flies.</summary>
    public void ShowFlyingText(string text, Vector3 position, string localizationCode = "") =>
        Show(FlyingTextFormat.Normal, text, position, false, localizationCode);

    public void ShowDamageText(DamageResult result, Skill? skill, Vector3 position)
    {
        var jitter = _scatter.Next();
        Show(FlyingTextFormat.DamageStyle(result, skill), FlyingTextFormat.DamageText(result), position + jitter, result.IsCritical);
    }

    public void ShowHealText(double finalHeal, bool isCritical, Vector3 position) =>
        Show(isCritical ? FlyingTextFormat.CritHeal : FlyingTextFormat.Heal, FlyingTextFormat.HealText(finalHeal, isCritical), position, isCritical);

    public void ShowShieldText(double shieldDamage, Vector3 position) => Show(FlyingTextFormat.Shield, FlyingTextFormat.ShieldText(shieldDamage), position, false);

    public void ShowBonusEnergyText(int bonusEnergy, Vector3 position) => Show(FlyingTextFormat.BonusEnergy, FlyingTextFormat.BonusEnergyText(bonusEnergy), position, false);

    /// <summary>A text of the style from the pool; none for a style the art lacks.</summary>
    public Label? GetFlyingTextInstance(string styleId) => Pool?.Acquire(styleId);

    /// <summary>A text's flight ended: it leaves the air and goes back to the pool.</summary>
    public void OnFlyingTextFinished(Label text)
    {
        _flyingTexts.Remove(text);
        _flights.Remove(text);
        Pool?.Return(text);
    }

    private void Show(string styleId, string text, Vector3 world, bool bump, string code = "")
    {
        if (Camera is not { } camera || GetFlyingTextInstance(styleId) is not { } label)
        {
            return;
        }

        label.Text = text;
        if (label.Owner.GetComponent<Brix.Client.Screens.Framework.TranslateBehaviour>() is { } translate)
        {
            // A pooled text that last showed a word must not turn a number back into that word on a language change.
            translate.LocaCode = code;
            translate.Translate = code.Length > 0;
            if (translate.Translate)
            {
                translate.ProcessLocalize();
            }
        }

        var at = FightUi.ToCanvas(camera, world);
        var rect = label.Rect!;
        var offset = new Vector2(EngineRandom.Range(-0.4f, 0.4f), OffsetY + EngineRandom.Range(-0.2f, 0.2f)) * (1080f / (2 * FightSceneBuilder.CameraSize));

        // Over a tall fighter the head stands near the top of the view: the text starts low enough to end its rise
        // inside the view and under the HUD's bars above it.
        var wanted = new Vector2(at.X - 150, -(at.Y - 40));
        var middle = wanted.X + (rect.SizeDelta.X / 2);
        var halfWidth = (label.PreferredSize.X / 2) + MathF.Abs(offset.X);
        var highest = HighestStart(label, offset.Y) + Ceiling(label.Owner.Parent?.Rect, middle - halfWidth, middle + halfWidth);
        rect.AnchoredPosition = FlyingTextStack.Place(wanted, label.PreferredSize, offset, LiveFlights(), highest);
        _flights[label] = (rect.AnchoredPosition, offset);
        rect.AnchorTo(offset, Duration, relative: true).SetEase(Ease.OutQuad).OnComplete(() => OnFlyingTextFinished(label));
        label.Transform.LocalScale = Vector3.One;
        label.Transform.ScaleTo(0.01f, 0.1f).SetDelay(Math.Max(0, Duration - 0.1f));
        if (bump)
        {
            label.Transform.ScaleTo(2f, 0.1f);
            label.Transform.ScaleTo(1f, 0.3f).SetDelay(0.1f);
        }

        if (!_flyingTexts.Contains(label))
        {
            _flyingTexts.Add(label);
        }

        ShownTexts++;
        Last = (styleId, label.Text);
    }

    /// <summary>The highest top a text's box may start at (canvas points below the top, y up) so its text still shows whole after rising <paramref name="rise"/>.</summary>
    private static float HighestStart(Label label, float rise)
    {
        var box = label.Rect!.SizeDelta.Y;
        return (box / 2) - (label.PreferredSize.Y / 2) - rise - TopMargin;
    }

    /// <summary>The lowest bottom, in the texts' own points below the view's top (y up), of the shown top covers over the span from <paramref name="left"/> to <paramref name="right"/>; 0 under none.</summary>
    private float Ceiling(RectTransform? container, float left, float right)
    {
        if (container == null)
        {
            return 0;
        }

        var space = container.WorldBounds();
        var scale = container.LossyScale;
        var ceiling = 0f;
        foreach (var cover in TopCovers)
        {
            if (HudCovers.Bounds(cover) is not { } bounds)
            {
                continue;
            }

            float from = (bounds.X - space.X) / scale.X, to = (bounds.XMax - space.X) / scale.X;
            if (to > left && from < right)
            {
                ceiling = MathF.Min(ceiling, (bounds.Y - space.YMax) / scale.Y);
            }
        }

        return ceiling;
    }

    private List<FlyingTextStack.LiveFlight> LiveFlights()
    {
        _liveFlights.Clear();
        foreach (var gone in _flyingTexts.Where(t => t.IsDestroyed || !t.Owner.ActiveSelf))
        {
            _flights.Remove(gone);
        }

        _flyingTexts.RemoveAll(t => t.IsDestroyed || !t.Owner.ActiveSelf);
        foreach (var text in _flyingTexts)
        {
            if (text.Rect is { } rect)
            {
                var size = text.PreferredSize * MathF.Max(1, text.Transform.LocalScale.X);
                var (start, offset) = _flights.TryGetValue(text, out var flight) ? flight : (rect.AnchoredPosition, Vector2.Zero);
                _liveFlights.Add(new(start, offset, size, FlyingTextStack.Progress(start, offset, rect.AnchoredPosition)));
            }
        }

        return _liveFlights;
    }
}
