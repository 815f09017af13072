using QuillMoor.Online;

namespace Brix.Online.Tests.Support;

/// <summary>Keeps every analytics event handed in, with its record.</summary>
public sealed class RecordingTracking : ITrackingModel
{
    public List<(string Name, object Data)> Events { get; } = new();

    public void TrackEvent(string eventName, object eventData) => Events.Add((eventName, eventData));
}
