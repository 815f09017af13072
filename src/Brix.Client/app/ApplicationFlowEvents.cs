using QuillMoor.Common;

namespace Brix.Client.App;

/// <summary>The start-up, context start and connection events of the main aggregator.</summary>
public static class ApplicationFlowEvents
{
    public sealed class OnApplicationContextStartedEvent : IEvent;

    public sealed class ProgressLoadedEvent : IEvent;

    public sealed class StartMainAndGameContextRequestedEvent : IEvent;

    public sealed class StartMultiplayerContextRequestedEvent : IEvent;

    public sealed class StartPresentationContextRequestedEvent : IEvent;

    public sealed class RemovePreloaderRequestedEvent : IEvent;

    /// <summary>A command collection has waited 15 s for its answer.</summary>
    public sealed class NoConnectionWarningEvent : IEvent;

    /// <summary>Still no answer 30 s later: the backend client was shut.</summary>
    public sealed class NoConnectionEvent : IEvent;
}
