using Brix.Engine.Diagnostics;

namespace Brix.Engine.Hosting;

/// <summary>
/// Per-frame callbacks of engine services that are not components (tweens, audio fades). They run after routines
/// and before the late updates, each guarded like a component callback. Order: the order they were added.
/// </summary>
public sealed class FrameHooks
{
    private readonly List<Action> _hooks = [];
    private readonly List<Action> _running = [];

    internal FrameHooks(EngineHost host) => Host = host;

    public EngineHost Host { get; }

    public void Add(Action hook) => _hooks.Add(hook);

    public void Remove(Action hook) => _hooks.Remove(hook);

    internal void Run()
    {
        // A copy, so that a hook may add or remove hooks; kept between frames so that a frame allocates nothing.
        _running.Clear();
        _running.AddRange(_hooks);
        foreach (var hook in _running)
        {
            try
            {
                hook();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, "frame hook");
            }
        }

        _running.Clear();
    }
}
