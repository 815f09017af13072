/*
 * Forwards each TutorialActionTriggeredEvent from the presentation's aggregator to the tracking
 * model, copying its ids, trigger type and group into the event data. Every call registers another
 * handler, so a second call on the same aggregator would send each step twice.
 */
using Brix.Client.Screens.Tutorial;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Client.App;

/// <summary>The presentation's tutorial steps as the analytics event "tutorial_step".</summary>
public static class ShellAnalytics
{
    public static void TrackTutorialSteps(EventAggregator presentationEvents, ITrackingModel tracking)
    {
        ArgumentNullException.ThrowIfNull(presentationEvents);
        ArgumentNullException.ThrowIfNull(tracking);
        presentationEvents.Register<TutorialAction.TutorialActionTriggeredEvent>(e => tracking.TrackEvent(TutorialStepTrackData.EventType, new TutorialStepTrackData
        {
            StepId = e.ActionId,
            StepTriggerType = e.TriggerType,
            StepDefId = e.DefId,
            StepGroupDefId = e.GroupDefId,
            StepGroup = e.StepGroup,
        }));
    }
}
