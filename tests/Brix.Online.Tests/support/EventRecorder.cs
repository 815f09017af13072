/*
 * Listens on an event aggregator from construction on, so tests can check which backend outcomes
 * were raised. Failures go into one list in the order they arrive, and Of picks out one type.
 * Events raised before construction are missed.
 */
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Online.Tests.Support;

/// <summary>Records the error events the backend raises on the main aggregator, in order.</summary>
public sealed class EventRecorder
{
    public EventRecorder(EventAggregator events)
    {
        events.Register<ErrorResponseDataHandler.ServerError>(e => All.Add(e));
        events.Register<ErrorResponseDataHandler.ClientVersionOutdated>(e => All.Add(e));
        events.Register<ErrorResponseDataHandler.BackendMaintenance>(e => All.Add(e));
        events.Register<ErrorResponseDataHandler.ReleaseVersionOutdated>(e => All.Add(e));
        events.Register<LoginResponseDataHandler.LoginFailedEvent>(e => All.Add(e));
        events.Register<ErrorResponseDataHandler.CommandsRefused>(e => All.Add(e));
        // Successes are only counted, so an empty list still means that no error was raised.
        events.Register<ErrorResponseDataHandler.SucessResponse>(_ => Successes++);
    }

    public List<IEvent> All { get; } = new();
    public int Successes { get; private set; }

    public IEnumerable<T> Of<T>() => All.OfType<T>();
}
