using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// A panel of a screen that looks like a popup but is a plain object the screen shows and hides (a help text): while
/// it is shown, the back key closes it as its close button does, instead of closing the screen under it.
/// </summary>
public sealed class BackKeyPanel : Component, IBackKeyOverlay
{
    public ButtonElement? CloseButton { get; set; }

    public bool IsOpen => !IsDestroyed && Owner.ActiveInHierarchy;

    public void CloseFromBackKey()
    {
        if (CloseButton is { IsLocked: false } button)
        {
            BackKeyOverlays.CloseLike(button.EngineButton, button.InvokeClickedEvent);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        BackKeyOverlays.Opened(this, Owner.GetComponent<Canvas>()?.SortingOrder);
    }

    protected override void OnDisabled()
    {
        BackKeyOverlays.Closed(this);
        base.OnDisabled();
    }
}
