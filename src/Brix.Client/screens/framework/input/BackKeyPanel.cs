using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// A panel of a screen or popup that looks like a popup of its own but is a plain object its owner shows and hides (a
/// help text, a tooltip layer): while it is shown, the back key closes it as its close button (or the dim layer
/// that closes it) does, instead of closing what lies under it.
/// </summary>
public sealed class BackKeyPanel : Component, IBackKeyOverlay
{
    public Button? CloseButton { get; set; }

    public bool IsOpen => !IsDestroyed && Owner.ActiveInHierarchy;

    /// <summary>Puts a panel on <paramref name="panel"/> that the back key closes through <paramref name="close"/>.</summary>
    public static BackKeyPanel On(SceneObject panel, ButtonElement close) => On(panel, close.EngineButton);

    public static BackKeyPanel On(SceneObject panel, Button close)
    {
        var added = panel.AddComponent<BackKeyPanel>();
        added.CloseButton = close;
        return added;
    }

    public void CloseFromBackKey()
    {
        if (CloseButton is { } button && button.Owner.GetComponent<ButtonElement>() is not { IsLocked: true })
        {
            BackKeyOverlays.CloseLike(button, button.Press);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        BackKeyOverlays.Opened(this, Owner.GetComponent<Canvas>()?.SortingOrder, underPopups: InCoreLoop());
    }

    // A core loop's panel lies under every popup, also one already open when the panel showed (a dungeon that ends
    // under its stage popup): the back key closes those popups first instead of the panel it cannot reach.
    private bool InCoreLoop()
    {
        for (var o = Owner; o != null; o = o.Parent)
        {
            if (o.GetComponent<IPopupBehaviour>() != null)
            {
                return false;
            }

            if (o.GetComponent<ILoopBehaviour>() != null)
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnDisabled()
    {
        BackKeyOverlays.Closed(this);
        base.OnDisabled();
    }
}
