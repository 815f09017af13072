using Brix.Engine.Diagnostics;

namespace Brix.Engine.Core;

/// <summary>
/// Recomputes layout only when something invalidated it: a size, anchor or pivot change, a child added, removed,
/// reordered or toggled. The pass runs after the late updates (and before input hit tests); children are laid out
/// before their parents so groups see their children's final sizes, and a parent's change re-dirties its children.
/// </summary>
public sealed class LayoutScheduler
{
    private const int MaxRounds = 8;
    private readonly List<SceneObject> _dirty = [];
    private readonly HashSet<SceneObject> _dirtySet = [];
    private readonly List<ILayoutController> _controllers = [];
    private bool _running;

    internal LayoutScheduler()
    {
    }

    /// <summary>Objects waiting for a layout pass.</summary>
    public int PendingCount => _dirty.Count;

    internal void HierarchyChanged(SceneObject obj)
    {
        Mark(obj);
        if (obj.Parent != null)
        {
            Mark(obj.Parent);
        }
    }

    internal void RectResized(RectTransform rect)
    {
        var obj = rect.Owner;
        Mark(obj);
        if (obj.Parent != null)
        {
            Mark(obj.Parent);
        }
        // Children stretched by anchors change size with their parent.
        foreach (var c in obj.ChildList)
        {
            Mark(c);
        }
    }

    /// <summary>Lays out this object's controllers now (and what that dirties), without waiting for the pass.</summary>
    public void ForceRebuild(SceneObject obj)
    {
        Mark(obj);
        Run();
    }

    /// <summary>Queues an object's controllers for the next layout pass.</summary>
    public void ForceRebuildLater(SceneObject obj) => Mark(obj);

    private void Mark(SceneObject obj)
    {
        if (_dirtySet.Add(obj))
        {
            _dirty.Add(obj);
        }
    }

    internal void Run()
    {
        if (_running)
        {
            return;
        }

        _running = true;
        try
        {
            for (var round = 0; round < MaxRounds && _dirty.Count > 0; round++)
            {
                var batch = _dirty.ToArray();
                _dirty.Clear();
                _dirtySet.Clear();
                // Deepest first: a group must see its children's fitted sizes.
                Array.Sort(batch, (a, b) => Depth(b).CompareTo(Depth(a)));
                foreach (var obj in batch)
                {
                    RebuildOne(obj);
                }
            }
            // Anything still dirty after the cap is a layout that keeps changing itself; next frame continues it.
        }
        finally
        {
            _running = false;
        }
    }

    private void RebuildOne(SceneObject obj)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy)
        {
            return;
        }

        _controllers.Clear();
        foreach (var c in obj.ComponentList)
        {
            if (c is ILayoutController lc && c.IsActiveAndEnabled)
            {
                _controllers.Add(lc);
            }
        }

        if (_controllers.Count == 0)
        {
            return;
        }

        _controllers.Sort((a, b) => a.LayoutOrder.CompareTo(b.LayoutOrder));
        foreach (var lc in _controllers.ToArray())
        {
            try
            {
                lc.RebuildLayout();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, lc + " layout");
            }
        }
    }

    private static int Depth(SceneObject o)
    {
        var d = 0;
        for (var p = o.Parent; p != null; p = p.Parent)
        {
            d++;
        }

        return d;
    }
}
