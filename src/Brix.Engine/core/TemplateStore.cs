using Brix.Engine.Hosting;

namespace Brix.Engine.Core;

/// <summary>
/// Named templates: a builder fills a template root once, on first use, inside an inactive holder that no scene
/// lists (so templates are never updated, drawn or found). Instantiating copies that subtree with fresh components.
/// </summary>
public sealed class TemplateStore
{
    private readonly EngineHost _host;
    private readonly Dictionary<string, Action<SceneObject>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> _built = new(StringComparer.Ordinal);
    private SceneObject? _holder;

    internal TemplateStore(EngineHost host) => _host = host;

    /// <summary>Registers a builder; it receives an empty active root named <paramref name="name"/> to fill.</summary>
    public void Register(string name, Action<SceneObject> build, bool rect = false)
    {
        if (!_builders.TryAdd(name, root => build(root)))
        {
            throw new ArgumentException("Template already registered: " + name, nameof(name));
        }

        _rects[name] = rect;
    }

    private readonly Dictionary<string, bool> _rects = new(StringComparer.Ordinal);

    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>The template root itself (built on first use); null for an unknown name.</summary>
    public SceneObject? Get(string name)
    {
        if (_built.TryGetValue(name, out var t) && !t.IsDestroyed)
        {
            return t;
        }

        if (!_builders.TryGetValue(name, out var build))
        {
            return null;
        }

        _holder ??= CreateHolder();
        var root = new SceneObject(name, _holder, _rects[name]);
        build(root);
        _built[name] = root;
        return root;
    }

    /// <summary>A copy of the named template under <paramref name="parent"/>, or null for an unknown name.</summary>
    public SceneObject? Instantiate(string name, SceneObject? parent = null)
    {
        var template = Get(name);
        return template == null ? null : Instantiator.Instantiate(template, parent);
    }

    private SceneObject CreateHolder()
    {
        var scene = new Scene(_host, "Templates", -1) { IsLoaded = false };
        var holder = new SceneObject("Templates", scene);
        holder.SetActive(false);
        return holder;
    }
}
