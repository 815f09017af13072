using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Client.Screens.Framework;

/// <summary>Loads one scene additively, at once, and reports it loaded and done.</summary>
public sealed class SceneLoader
{
    public string SceneName { get; private set; } = "";

    public event Action<SceneLoader>? LoadedEvent;

    public event Action<SceneLoader>? DoneEvent;

    public void LoadBlocking(string sceneName, EngineHost host)
    {
        SceneName = sceneName;
        host.Scenes.Load(sceneName, LoadMode.Additive);
        LoadedEvent?.Invoke(this);
        DoneEvent?.Invoke(this);
    }

    /// <summary>Blocking loads have nothing to advance.</summary>
    public void Tick()
    {
    }
}
