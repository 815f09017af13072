using QuillMoor.BrixApplication;

namespace Brix.Client.Screens.Framework;

/// <summary>The presentation's scene loaders and loaded scene names: load, unload and the scene events.</summary>
public sealed class ScenesLoader : QuillModel<PresentationContext>, ITickable
{
    /// <summary>Seconds between the engine's background unload and <see cref="OnSceneUnLoadedEvent"/>.</summary>
    public const float UnloadedDelay = 0.1f;

    private readonly List<SceneLoader> _sceneLoaders = new();
    private readonly List<string> _loadedScenes = new();

    public ScenesLoader(PresentationContext context)
        : base(context)
    {
        context.ModelsContainer.AddTickable(this);
    }

    public event Action<string>? OnSceneLoadedEvent;

    public event Action<string>? OnSceneUnloadRequestedEvent;

    public event Action<string>? OnSceneDoneEvent;

    public event Action<string>? OnSceneUnLoadedEvent;

    public IReadOnlyList<string> LoadedScenes => _loadedScenes;

    /// <summary>Loads the scene unless a loader for it exists; the activation flag does not change the load.</summary>
    public void Load(string sceneName, bool allowSceneActivation)
    {
        if (GetLoader(sceneName, true) != null)
        {
            return;
        }

        var loader = new SceneLoader();
        loader.LoadedEvent += OnSceneLoaderLoadedEvent;
        loader.DoneEvent += OnSceneLoaderDone;
        loader.LoadBlocking(sceneName, Context.Host.Engine);
        _sceneLoaders.Add(loader);
    }

    /// <summary>Like <see cref="Load"/>, but the loader is listed before it loads.</summary>
    public void LoadBlocking(string sceneName)
    {
        if (GetLoader(sceneName, true) != null)
        {
            return;
        }

        var loader = new SceneLoader();
        _sceneLoaders.Add(loader);
        loader.LoadedEvent += OnSceneLoaderLoadedEvent;
        loader.DoneEvent += OnSceneLoaderDone;
        loader.LoadBlocking(sceneName, Context.Host.Engine);
    }

    public SceneLoader? GetLoader(string sceneName, bool canBeNull)
    {
        foreach (var loader in _sceneLoaders)
        {
            if (loader.SceneName == sceneName)
            {
                return loader;
            }
        }

        if (!canBeNull)
        {
            Log.Warning("No SceneLoader for scene " + sceneName + " returning null!");
        }

        return null;
    }

    /// <summary>Loaded through this loader or by the start-up before the screens ran (the core scenes).</summary>
    public bool IsSceneLoaded(string sceneName) => _loadedScenes.Contains(sceneName) || Context.Host.Engine.Scenes.IsLoaded(sceneName);

    /// <summary>Unloads at once; the engine's answer (false when the scene was not loaded).</summary>
    public bool Unload(string sceneName)
    {
        ForgetScene(sceneName);
        return Context.Host.Engine.Scenes.Unload(sceneName);
    }

    /// <summary>Unloads in the background; <see cref="OnSceneUnLoadedEvent"/> follows 0.1 s after the engine finished.</summary>
    public void UnloadAsync(string sceneName)
    {
        ForgetScene(sceneName);
        var operation = Context.Host.Engine.Scenes.UnloadInBackground(sceneName, () =>
            Context.DelayedCall.To(() => OnSceneUnLoadedEvent?.Invoke(sceneName), UnloadedDelay));
        if (operation == null)
        {
            Log.Warning("Scene " + sceneName + " is not loaded; nothing to unload.");
        }
    }

    public void Tick()
    {
        foreach (var loader in _sceneLoaders)
        {
            loader.Tick();
        }
    }

    private void ForgetScene(string sceneName)
    {
        OnSceneUnloadRequestedEvent?.Invoke(sceneName);
        _loadedScenes.Remove(sceneName);
        var loader = GetLoader(sceneName, true);
        if (loader != null)
        {
            _sceneLoaders.Remove(loader);
        }
    }

    private void OnSceneLoaderLoadedEvent(SceneLoader loader)
    {
        _loadedScenes.Add(loader.SceneName);
        OnSceneLoadedEvent?.Invoke(loader.SceneName);
    }

    private void OnSceneLoaderDone(SceneLoader loader) => OnSceneDoneEvent?.Invoke(loader.SceneName);
}
