using Brix.Engine.Hosting;

namespace Brix.Engine.Core;

/// <summary>A loaded scene: a name, its build index (-1 when not in the build list) and its root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(EngineHost host, string name, int buildIndex)
    {
        Host = host;
        Name = name;
        BuildIndex = buildIndex;
    }

    public EngineHost Host { get; }

    public string Name { get; }

    public int BuildIndex { get; }

    /// <summary>False once unloaded; its objects are destroyed then.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Root objects in order (a destroyed one stays listed until its teardown at the end of the frame).</summary>
    public IReadOnlyList<SceneObject> RootObjects => _roots;

    internal List<SceneObject> RootList => _roots;

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    /// <summary>A root object by name.</summary>
    public SceneObject? FindRoot(string name)
    {
        foreach (var r in _roots)
        {
            if (r.Name == name && !r.IsDestroyed)
            {
                return r;
            }
        }

        return null;
    }

    public override string ToString() => Name;
}
