using Brix.Engine.Hosting;

namespace Brix.Engine.Core;

/// <summary>
/// A node of the scene tree: a name, an active flag, a layer, a transform, children in sibling order and components.
/// A parentless object belongs to a scene (by default the host's active scene); children share their parent's scene.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private SceneObject? _parent;
    private Scene _scene;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private int _layer;

    /// <summary>Creates an active object under <paramref name="parent"/>, or as a root of the active scene.</summary>
    /// <param name="rect">Give it a rect transform (UI) instead of a plain transform.</param>
    public SceneObject(string name, SceneObject? parent = null, bool rect = false)
        : this(name, parent?.Host ?? EngineHost.Current ?? throw new InvalidOperationException("No engine host on this thread"), parent, null, rect)
    {
    }

    /// <summary>Creates an active root object in the given scene.</summary>
    public SceneObject(string name, Scene scene, bool rect = false) : this(name, scene.Host, null, scene, rect)
    {
    }

    private SceneObject(string name, EngineHost host, SceneObject? parent, Scene? scene, bool rect)
    {
        Name = name;
        Host = host;
        var transform = rect ? new RectTransform() : new Transform();
        transform.Attach(this);
        transform.Created = true;
        _components.Add(transform);
        Transform = transform;
        if (parent != null)
        {
            if (parent.IsDestroyed)
            {
                throw new InvalidOperationException("Parent is destroyed");
            }

            _scene = parent._scene;
            _parent = parent;
            parent._children.Add(this);
            _layer = parent._layer;
            _activeInHierarchy = parent._activeInHierarchy;
        }
        else
        {
            _scene = scene ?? host.Scenes.CreationScene;
            _scene.AddRoot(this);
            _activeInHierarchy = true;
        }
        host.TransformChanged();
    }

    /// <summary>Renameable; templates copy their name and callers rename copies.</summary>
    public string Name { get; set; }

    public EngineHost Host { get; }

    /// <summary>The transform (a <see cref="RectTransform"/> for UI objects).</summary>
    public Transform Transform { get; private set; }

    /// <summary>The rect transform, or null for a plain transform.</summary>
    public RectTransform? Rect => Transform as RectTransform;

    public SceneObject? Parent => _parent;

    /// <summary>Children in sibling order.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>The scene this object belongs to (its root's scene).</summary>
    public Scene Scene => _scene;

    /// <summary>A layer number 0..31 that cameras test against their culling mask.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value));
            Host.TransformChanged();
        }
    }

    /// <summary>The object's own flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True from the moment Destroy was called on it or a parent.</summary>
    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Sets the object's own active flag; becoming active in the hierarchy runs deferred creation and enables.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Sets the layer of this object and every descendant.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var c in _children)
        {
            c.SetLayerRecursively(layer);
        }
    }

    private void RefreshActive()
    {
        var now = _activeSelf && (_parent == null ? true : _parent._activeInHierarchy);
        if (now == _activeInHierarchy)
        {
            return;
        }

        var lifecycle = Host.Lifecycle;
        if (now)
        {
            SetHierarchyActive(true, lifecycle);
        }
        else
        {
            SetHierarchyActive(false, lifecycle);
        }

        Host.TransformChanged();
        Host.SortingChanged();
        Host.Layout.HierarchyChanged(this);
    }

    // Parents before children for both directions keeps the order deterministic and close to what screens expect.
    private void SetHierarchyActive(bool active, Lifecycle lifecycle)
    {
        if (_activeInHierarchy == active)
        {
            return;
        }

        _activeInHierarchy = active;
        if (active)
        {
            lifecycle.ObjectActivated(this);
        }
        else
        {
            lifecycle.ObjectDeactivated(this);
        }
        // A callback may have flipped this object back (or destroyed it); its children follow what is true now.
        if (_activeInHierarchy != active || IsDestroyed)
        {
            return;
        }

        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (child._activeSelf && !child.IsDestroyed)
            {
                child.SetHierarchyActive(active, lifecycle);
            }
        }
    }

    /// <summary>Moves under a new parent (null: root of the current scene), keeping the world placement or the local values.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == _parent || IsDestroyed)
        {
            return;
        }

        for (var p = parent; p != null; p = p._parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("An object cannot become its own descendant");
            }
        }

        var world = keepWorld ? Transform.CaptureWorld() : default;
        var oldParent = _parent;
        if (oldParent != null)
        {
            oldParent._children.Remove(this);
        }
        else
        {
            _scene.RemoveRoot(this);
        }

        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            SetSceneRecursively(parent._scene);
        }
        else
        {
            _scene.AddRoot(this);
        }
        if (keepWorld)
        {
            Transform.RestoreWorld(world);
        }

        Host.TransformChanged();
        Host.SortingChanged();
        if (oldParent != null)
        {
            Host.Layout.HierarchyChanged(oldParent);
        }

        Host.Layout.HierarchyChanged(this);
        RefreshActive();
    }

    internal void SetSceneRecursively(Scene scene)
    {
        _scene = scene;
        foreach (var c in _children)
        {
            c.SetSceneRecursively(scene);
        }
    }

    /// <summary>Moves this root object to another scene (children follow).</summary>
    public void MoveToScene(Scene scene)
    {
        if (_parent != null)
        {
            throw new InvalidOperationException("Only root objects move between scenes");
        }

        if (scene == _scene)
        {
            return;
        }

        _scene.RemoveRoot(this);
        scene.AddRoot(this);
        SetSceneRecursively(scene);
    }

    /// <summary>Moves the root of this object into the persistent pseudo-scene that survives replacing loads.</summary>
    public void KeepAcrossLoads()
    {
        var root = this;
        while (root._parent != null)
        {
            root = root._parent;
        }

        root.MoveToScene(Host.Scenes.PersistentScene);
    }

    /// <summary>Index among the parent's children (or the scene's roots).</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var list = Siblings;
            var index = Math.Clamp(value, 0, list.Count - 1);
            list.Remove(this);
            list.Insert(index, this);
            Host.TransformChanged();
            if (_parent != null)
            {
                Host.Layout.HierarchyChanged(_parent);
            }
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    private List<SceneObject> Siblings => _parent?._children ?? _scene.RootList;

    /// <summary>A copy of this object's subtree with fresh components (see <see cref="Instantiator"/>).</summary>
    public SceneObject Instantiate(SceneObject? parent = null, bool keepWorld = false) => Instantiator.Instantiate(this, parent, keepWorld);

    /// <summary>Marks this object and its subtree destroyed at once; teardown runs at the end of the frame, or now.</summary>
    public void Destroy(bool now = false)
    {
        if (!IsDestroyed)
        {
            MarkDestroyed();
            if (!now)
            {
                Host.Lifecycle.QueueDestroy(this);
                return;
            }
        }
        else if (!now || _torn)
        {
            return;
        }

        Host.Lifecycle.Teardown(this);
    }

    private bool _torn;

    internal bool Torn => _torn;

    internal void MarkTorn() => _torn = true;

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        Host.TransformChanged();
        foreach (var c in _components)
        {
            c.MarkDestroyed();
        }

        foreach (var c in _children)
        {
            c.MarkDestroyed();
        }
    }

    internal void Detach()
    {
        _torn = true;
        if (_parent != null)
        {
            _parent._children.Remove(this);
            Host.Layout.HierarchyChanged(_parent);
        }
        else
        {
            _scene.RemoveRoot(this);
        }

        Host.TransformChanged();
    }

    internal List<Component> ComponentList => _components;

    internal List<SceneObject> ChildList => _children;

    internal void ReplaceTransform(Transform transform)
    {
        _components[0] = transform;
        Transform = transform;
    }

    public override string ToString() => Name;
}
