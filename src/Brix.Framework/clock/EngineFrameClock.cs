
using Brix.Engine.Hosting;

namespace QuillMoor.Common;
/// <summary>The frame timing of an engine host: the given one, or else the thread's current host.</summary>
public sealed class EngineFrameClock : IFrameClock
{
    private readonly EngineHost? _host;

    public EngineFrameClock(EngineHost? host = null)
    {
        _host = host;
    }

    public int FrameCount => Host?.Time.FrameCount ?? 0;

    public float DeltaTime => Host?.Time.DeltaTime ?? 0f;

    public double RealtimeSinceStartup => Host?.Time.RealTime ?? 0;

    private EngineHost? Host => _host ?? EngineHost.Current;
}
