/*
 * Brings up a loop or popup named by a string. ShowLink stores the request in fields and, if the
 * target is already active, reopens it at once with the new properties. Otherwise it subscribes to
 * completion events and asks the popups and the loop to close; each event runs Check, which
 * schedules Go when nothing is active and the zoom-out is done, and Go opens the target and
 * unsubscribes. Go reads the fields only when it runs, so a later ShowLink call replaces the
 * waiting target.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// Shows a link (a core loop's name or a popup id): hands the properties to the target when it is on screen,
/// otherwise closes every popup and the open loop and opens the target 0.1 s after everything is closed.
/// </summary>
public sealed class UseLinkModel : QuillModel<PresentationContext>
{
    public const float GoDelay = 0.1f;

    private string _link = "";
    private string? _properties;
    private string? _prelinkLoop;
    private bool _subscribed;
    private IDelayedTask? _goTask;

    public UseLinkModel(PresentationContext context)
        : base(context)
    {
        context.ModelsContainer.AddDisposable(this);
    }

    public void ShowLink(string link, string? prelinkLoop = null, string? properties = null)
    {
        _link = link;
        _prelinkLoop = prelinkLoop;
        _properties = properties;
        var loops = Context.CoreLoopModel;
        var popups = Context.PopupModel;
        // A set prelinkLoop rules out this shortcut, because the link is then handled as a popup
        // id, as in Go.
        if (string.IsNullOrEmpty(prelinkLoop) && loops.IsLoopActive(link))
        {
            loops.OpenLoop(link, ParseProperties());
            return;
        }

        if (popups.IsPopupActive(link))
        {
            popups.OpenPopupWithUnknownProperties(Popup.GetPopupIdByString(link), ParseProperties());
            return;
        }

        // Subscribing comes before the closing calls, so that a completion event raised inside
        // them is not missed.
        Subscribe();
        popups.CloseAllPopups();
        loops.CloseActiveLoop();
    }

    /// <summary>Whether the guarding loop (or the link's own loop) is locked; callers show the lock instead.</summary>
    public bool IsLinkLocked(string link, string? prelinkLoop) =>
        Context.CoreLoopModel.IsLoopLocked(string.IsNullOrEmpty(prelinkLoop) ? link : prelinkLoop);

    public UnknownPopupProperties ParseProperties() => UnknownPopupProperties.Parse(_properties);

    public override void Dispose()
    {
        Unsubscribe();
        base.Dispose();
    }

    private void Subscribe()
    {
        // Dropping earlier handlers first keeps repeated ShowLink calls from registering
        // OnPopupClosed twice.
        Unsubscribe();
        var events = Context.EventAggregator;
        events.RegisterOnce<OnLocationZoomOutCompletedEvent>(OnZoomOutCompleted, HandlerPriority.Normal);
        events.RegisterOnce<OnLoopCloseCompletedEvent>(OnLoopClosed, HandlerPriority.Normal);
        events.Register<OnPopupCloseCompletedEvent>(OnPopupClosed, HandlerPriority.Normal);
        _subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }

        var events = Context.EventAggregator;
        events.Unregister<OnLocationZoomOutCompletedEvent>(OnZoomOutCompleted);
        events.Unregister<OnLoopCloseCompletedEvent>(OnLoopClosed);
        events.Unregister<OnPopupCloseCompletedEvent>(OnPopupClosed);
        _subscribed = false;
    }

    private void OnZoomOutCompleted(OnLocationZoomOutCompletedEvent e) => Check();

    private void OnLoopClosed(OnLoopCloseCompletedEvent e) => Check();

    private void OnPopupClosed(OnPopupCloseCompletedEvent e) => Check();

    private void Check()
    {
        if (!Context.PopupModel.IsSomePopupActive && !Context.CoreLoopModel.IsSomeLoopActive && Context.CoreLoopModel.ZoomingOut)
        {
            // Several events may pass the test within the delay; ??= keeps them to one pending Go.
            _goTask ??= Context.DelayedCall.To(Go, GoDelay);
        }
    }

    private void Go()
    {
        _goTask = null;
        // Something may have opened during the delay; the handlers then stay, so a later popup
        // close can schedule Go again.
        if (Context.PopupModel.IsSomePopupActive || Context.CoreLoopModel.IsSomeLoopActive)
        {
            return;
        }

        var properties = ParseProperties();
        try
        {
            // OpenLoop returns false for a name no managed loop has, such as "Raid", and the link
            // is then tried as a popup id.
            if (!string.IsNullOrEmpty(_prelinkLoop) || !Context.CoreLoopModel.OpenLoop(_link, properties))
            {
                Context.PopupModel.OpenPopupWithUnknownProperties(Popup.GetPopupIdByString(_link), properties);
            }
        }
        finally
        {
            Unsubscribe();
        }
    }
}
