using Brix.Engine.Diagnostics;
using Brix.Engine.Hosting;

namespace Brix.Engine.Core;

/// <summary>
/// Scenes are named builders registered in code; their registration order is the build list (index 0 is the start
/// scene). Loads build the tree at once or on the next frame; unloading destroys the scene's objects.
/// Objects kept across loads live in the persistent pseudo-scene named <see cref="PersistentName"/>.
/// </summary>
public sealed class SceneManager
{
    /// <summary>The name of the pseudo-scene that replacing loads never unload.</summary>
    public const string PersistentName = "KeepAcrossLoads";

    private readonly EngineHost _host;
    private readonly List<(string Name, Action<Scene> Build)> _buildList = [];
    private readonly List<Scene> _loaded = [];
    private readonly List<(SceneOperation Op, Action Work)> _background = [];
    private Scene? _building;

    internal SceneManager(EngineHost host)
    {
        _host = host;
        PersistentScene = new Scene(host, PersistentName, -1);
        ActiveScene = new Scene(host, "Default", -1);
        _loaded.Add(ActiveScene);
    }

    /// <summary>Parentless objects go here, unless a builder is running (then into the scene being built).</summary>
    public Scene ActiveScene { get; private set; }

    public Scene PersistentScene { get; }

    internal Scene CreationScene => _building ?? ActiveScene;

    /// <summary>Loaded scenes in load order (the persistent one excluded).</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Names of the build list, index 0 first.</summary>
    public IReadOnlyList<string> BuildList => _buildList.Select(b => b.Name).ToArray();

    /// <summary>Adds a named scene builder at the end of the build list.</summary>
    public void Register(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0)
        {
            throw new ArgumentException("Scene already registered: " + name, nameof(name));
        }

        _buildList.Add((name, build));
    }

    public bool IsRegistered(string name) => IndexOf(name) >= 0;

    public bool IsLoaded(string name) => GetScene(name) != null;

    /// <summary>A loaded scene by name (the persistent one included).</summary>
    public Scene? GetScene(string name)
    {
        if (name == PersistentName)
        {
            return PersistentScene;
        }

        foreach (var s in _loaded)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    public void SetActive(Scene scene)
    {
        if (!scene.IsLoaded || scene == PersistentScene)
        {
            throw new InvalidOperationException("Scene cannot be active: " + scene.Name);
        }

        ActiveScene = scene;
    }

    /// <summary>Loads by name now; a replacing load makes it the active scene.</summary>
    public Scene Load(string name, LoadMode mode = LoadMode.Replace) => LoadIndex(RequireIndex(name), mode);

    /// <summary>Loads by build index now.</summary>
    public Scene Load(int buildIndex, LoadMode mode = LoadMode.Replace)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex));
        }

        return LoadIndex(buildIndex, mode);
    }

    /// <summary>Loads on the next frame; the operation reports progress and completes on the main thread.</summary>
    public SceneOperation LoadInBackground(string name, LoadMode mode = LoadMode.Additive)
    {
        var index = RequireIndex(name);
        var op = new SceneOperation(name);
        _background.Add((op, () => op.Scene = LoadIndex(index, mode)));
        return op;
    }

    /// <summary>Unloads now, destroying its objects; false when no such scene is loaded.</summary>
    public bool Unload(string name)
    {
        var scene = GetScene(name);
        if (scene == null || scene == PersistentScene)
        {
            return false;
        }

        UnloadScene(scene);
        return true;
    }

    /// <summary>Unloads on the next frame and then calls <paramref name="completed"/>; null when not loaded.</summary>
    public SceneOperation? UnloadInBackground(string name, Action? completed = null)
    {
        var scene = GetScene(name);
        if (scene == null || scene == PersistentScene)
        {
            return null;
        }

        var op = new SceneOperation(name);
        if (completed != null)
        {
            op.Completed += _ => completed();
        }

        _background.Add((op, () =>
        {
            if (scene.IsLoaded)
            {
                UnloadScene(scene);
            }
        }
        ));
        return op;
    }

    /// <summary>Fills <paramref name="into"/> with the loaded scenes and then the persistent one (for per-frame walks).</summary>
    internal void CopyLoadedScenesWithPersistent(List<Scene> into)
    {
        into.Clear();
        into.AddRange(_loaded);
        into.Add(PersistentScene);
    }

    internal IEnumerable<Scene> LoadedScenesWithPersistent()
    {
        foreach (var s in _loaded.ToArray())
        {
            yield return s;
        }

        yield return PersistentScene;
    }

    internal void RunBackground()
    {
        if (_background.Count == 0)
        {
            return;
        }

        var batch = _background.ToArray();
        _background.Clear();
        foreach (var (op, work) in batch)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, "scene " + op.SceneName);
            }
            op.Finish();
        }
    }

    private Scene LoadIndex(int index, LoadMode mode)
    {
        var (name, build) = _buildList[index];
        if (mode == LoadMode.Replace)
        {
            foreach (var s in _loaded.ToArray())
            {
                UnloadScene(s, replaceActive: false);
            }
        }

        var scene = new Scene(_host, name, index);
        _loaded.Add(scene);
        if (mode == LoadMode.Replace || ActiveScene is { IsLoaded: false })
        {
            ActiveScene = scene;
        }

        var previous = _building;
        _building = scene;
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "scene builder " + name);
        }
        finally
        {
            _building = previous;
        }
        return scene;
    }

    private void UnloadScene(Scene scene, bool replaceActive = true)
    {
        foreach (var root in scene.RootObjects.ToArray())
        {
            root.Destroy(now: true);
        }

        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene && replaceActive)
        {
            // Something must receive parentless objects; an empty stand-in keeps that true without a loaded scene.
            ActiveScene = _loaded.Count > 0 ? _loaded[0] : AddDefault();
        }
    }

    private Scene AddDefault()
    {
        var scene = new Scene(_host, "Default", -1);
        _loaded.Add(scene);
        return scene;
    }

    private int RequireIndex(string name)
    {
        var i = IndexOf(name);
        return i >= 0 ? i : throw new ArgumentException("Unknown scene: " + name, nameof(name));
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < _buildList.Count; i++)
        {
            if (_buildList[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }
}
