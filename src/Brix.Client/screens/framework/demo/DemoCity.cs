/*
 * Answers a loop's close request with a completion event after a short delay, holding ZoomingOut
 * false in between.
 */
using QuillMoor.Common;

namespace Brix.Client.Screens.Framework.Demo;

/// <summary>Stands in for the city hub: when a loop is asked to close, the camera "zooms out" for 0.3 s.</summary>
public sealed class DemoCity : Behaviour
{
    public const float ZoomOutSeconds = 0.3f;

    protected override void Init()
    {
        base.Init();
        if (PresentationContext != null)
        {
            // True is the resting value here; the handler below clears it for the length of the
            // delay.
            PresentationContext.CoreLoopModel.ZoomingOut = true;
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<OnLoopCloseRequestedEvent>(OnLoopCloseRequested, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<OnLoopCloseRequestedEvent>(OnLoopCloseRequested);
    }

    private void OnLoopCloseRequested(OnLoopCloseRequestedEvent e)
    {
        var context = PresentationContext!;
        context.CoreLoopModel.ZoomingOut = false;
        LocalDelayedTask(
            () =>
            {
                // The flag is restored before the event goes out, so the event's handlers already
                // see the resting value.
                context.CoreLoopModel.ZoomingOut = true;
                EventAggregator?.Trigger(new OnLocationZoomOutCompletedEvent());
            },
            ZoomOutSeconds);
    }
}
