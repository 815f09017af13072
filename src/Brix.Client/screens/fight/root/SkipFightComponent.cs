using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The skip button: asks the scene to finish the stage at once; a locked button shows itself dimmed and asks nothing.</summary>
public sealed class SkipFightComponent : FightComponentBehaviour
{
    public static readonly Rgba EnabledColor = Rgba.White;
    public static readonly Rgba DisabledColor = new(0.45f, 0.45f, 0.45f, 0.8f);

    public Image? Border { get; set; }

    public Image? Icon { get; set; }

    /// <summary>Whether the player may skip in this loop; the scene's owner decides (VIP level or progress).</summary>
    public bool IsUnlocked { get; private set; } = true;

    /// <summary>Canvas pixels above the button where the locked reason floats.</summary>
    public float FloatingTextOffsetY { get; set; } = 120;

    public void Enable() => SetUnlocked(true);

    public void Disable() => SetUnlocked(false);

    public void SetVisibility(bool visible) => (Border?.Owner ?? Owner).SetActive(visible);

    /// <summary>The button's press: a skip when unlocked, else the reason floats above the button; nothing once the stage is being skipped.</summary>
    public void OnClicked()
    {
        if (FightViewDataProvider.IsStageSkipped)
        {
            return;
        }

        if (IsUnlocked)
        {
            Raise(new SkipRequestedEvent(FightLoop));
            return;
        }

        if (Presentation() is { } presentation && presentation.GameContext.SkipFightModelReadOnly.GetLockedText(FightLoop) is { } text)
        {
            var at = ViewportPosition.Of((Border?.Owner ?? Owner).Rect!, null) + new System.Numerics.Vector2(0, FloatingTextOffsetY / 1080f);
            presentation.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, text, at);
        }
    }

    /// <summary>The lock is taken once, when the scene binds its parts: by the player's VIP skip or progress in the game shown.</summary>
    protected override void InitInternal()
    {
        if (Presentation() is { IsGameContextReady: true } presentation)
        {
            SetUnlocked(presentation.GameContext.SkipFightModelReadOnly.IsSkipUnlocked(FightLoop));
        }
    }

    private PresentationContext? Presentation() => Services.Presentation ?? QuillEngineBehavior<PresentationContext>.Context;

    /// <summary>Asks for the skip as the button does.</summary>
    public void RequestSkip() => OnClicked();

    private void SetUnlocked(bool unlocked)
    {
        IsUnlocked = unlocked;
        var colour = unlocked ? EnabledColor : DisabledColor;
        if (Border != null)
        {
            Border.Colour = colour;
        }

        if (Icon != null)
        {
            Icon.Colour = colour;
        }
    }

    public sealed record SkipRequestedEvent(FightLoop FightLoop) : IFightLoopEvent;
}
