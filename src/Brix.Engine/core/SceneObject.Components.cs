namespace Brix.Engine.Core;

public sealed partial class SceneObject
{
    /// <summary>Adds a component. When the object is active it is created (and enabled) before this returns.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component instance that is not attached anywhere yet.</summary>
    public Component AddComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException("Object is destroyed: " + Name);
        }

        if (component is Transform)
        {
            throw new InvalidOperationException("Every object has exactly one transform");
        }

        if (component is IRequiresRect && Transform is not RectTransform)
        {
            EnsureRectTransform();
        }

        component.Attach(this);
        _components.Add(component);
        RefreshRenderFlags();
        Host.TransformChanged();
        Host.SortingChanged();
        Host.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>Turns a plain transform into a rect transform, keeping local position, rotation and scale.</summary>
    public RectTransform EnsureRectTransform()
    {
        if (Transform is RectTransform r)
        {
            return r;
        }

        var old = Transform;
        var rect = new RectTransform();
        rect.Attach(this);
        rect.Created = true;
        ReplaceTransform(rect);
        rect.LocalScale = old.LocalScale;
        rect.LocalRotation = old.LocalRotation;
        rect.LocalPosition = old.LocalPosition;
        Host.TransformChanged();
        return rect;
    }

    /// <summary>Attaches a copied component without callbacks (the copy's root is inactive while copying).</summary>
    internal void AttachCopied(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        RefreshRenderFlags();
    }

    internal void RemoveComponent(Component component, bool now)
    {
        if (component is Transform)
        {
            throw new InvalidOperationException("The transform cannot be removed");
        }

        if (component.Owner != this || component.DestroyedFlag)
        {
            return;
        }

        component.MarkDestroyed();
        Host.TransformChanged();
        if (now)
        {
            Host.Lifecycle.TeardownComponent(component);
        }
        else
        {
            Host.Lifecycle.QueueDestroy(component);
        }
    }

    internal void ForgetComponent(Component component)
    {
        _components.Remove(component);
        RefreshRenderFlags();
        Host.TransformChanged();
        Host.SortingChanged();
    }

    /// <summary>Drawing-related component kinds on this object (kept with every add and remove).</summary>
    internal RenderFlags RenderFlags { get; private set; }

    private void RefreshRenderFlags()
    {
        var flags = RenderFlags.None;
        foreach (var c in _components)
        {
            flags |= c switch
            {
                Rendering.Camera => RenderFlags.Camera,
                Rendering.WorldRenderer => RenderFlags.WorldRenderer,
                Ui.Canvas => RenderFlags.Canvas,
                Ui.CanvasGroup => RenderFlags.CanvasGroup,
                Ui.RectMask or Ui.Mask => RenderFlags.Mask,
                Ui.Graphic => RenderFlags.Graphic,
                Rendering.SortingGroup => RenderFlags.SortingGroup,
                _ => RenderFlags.None,
            };
        }
        RenderFlags = flags;
    }

    /// <summary>The first component of type T (a class or an interface) on this object, destroyed ones skipped.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.DestroyedFlag)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>True with the component when this object has one of type T.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Every component of type T on this object, in the order they were added.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.DestroyedFlag)
            {
                list.Add(t);
            }
        }

        return list;
    }

    /// <summary>Depth first from this object (itself included); inactive objects only with <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>All matches depth first from this object (itself included).</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Appends all matches depth first into <paramref name="results"/> (no allocation when it has room).</summary>
    public void CollectInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        foreach (var c in _components)
        {
            if (c is T t && !c.DestroyedFlag)
            {
                results.Add(t);
            }
        }

        foreach (var child in _children)
        {
            child.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>The nearest match on this object or a parent; inactive objects only with <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var o = this; o != null; o = o._parent)
        {
            if (!includeInactive && !o._activeInHierarchy)
            {
                continue;
            }

            var found = o.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>A direct child by name, or a path of names separated by '/'; inactive children included.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var c in current._children)
            {
                if (c.Name == part && !c.IsDestroyed)
                { next = c; break; }
            }

            if (next == null)
            {
                return null;
            }

            current = next;
        }
        return current;
    }

    /// <summary>The first descendant with this name, depth first, inactive ones included (this object excluded).</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.IsDestroyed)
            {
                continue;
            }

            if (c.Name == name)
            {
                return c;
            }

            var found = c.FindDeep(name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first parent (not this object) with this name.</summary>
    public SceneObject? FindAncestor(string name)
    {
        for (var p = _parent; p != null; p = p._parent)
        {
            if (p.Name == name)
            {
                return p;
            }
        }

        return null;
    }

    /// <summary>The slash-separated names from the root, for logs.</summary>
    public string Path => _parent == null ? Name : _parent.Path + "/" + Name;
}
