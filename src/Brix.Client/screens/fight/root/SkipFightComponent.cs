using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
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

    public void Enable() => SetUnlocked(true);

    public void Disable() => SetUnlocked(false);

    public void SetVisibility(bool visible) => (Border?.Owner ?? Owner).SetActive(visible);

    /// <summary>The button's press; nothing once the stage is being skipped.</summary>
    public void OnClicked()
    {
        if (!FightViewDataProvider.IsStageSkipped && IsUnlocked)
        {
            Raise(new SkipRequestedEvent(FightLoop));
        }
    }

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
