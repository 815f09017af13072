namespace QuillMoor.Online;

/// <summary>Base of every analytics record; each names its event in <c>EventType</c>.</summary>
public class TrackData
{
}
