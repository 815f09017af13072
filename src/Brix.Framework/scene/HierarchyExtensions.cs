
using Brix.Engine.Core;

namespace Brix.Core.Framework;
/// <summary>Name searches over the object hierarchy.</summary>
public static class HierarchyExtensions
{
    /// <summary>The first descendant with the name, depth first (each child before its own children); the start is excluded.</summary>
    public static SceneObject? FindInChildren(this SceneObject start, string name)
    {
        foreach (var child in start.Children)
        {
            if (child.Name == name)
            {
                return child;
            }

            var found = child.FindInChildren(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The nearest ancestor with the name; the start is excluded.</summary>
    public static SceneObject? FindInParent(this SceneObject start, string name)
    {
        for (var p = start.Parent; p != null; p = p.Parent)
        {
            if (p.Name == name)
            {
                return p;
            }
        }

        return null;
    }

    /// <summary>The ancestors from the parent up to the root.</summary>
    public static List<SceneObject> GetAllParents(this SceneObject start)
    {
        var parents = new List<SceneObject>();
        for (var p = start.Parent; p != null; p = p.Parent)
        {
            parents.Add(p);
        }

        return parents;
    }

    /// <summary>The nearest ancestor of <paramref name="a"/> that is also an ancestor of <paramref name="b"/> (both themselves excluded).</summary>
    public static SceneObject? GetCommonParent(this SceneObject a, SceneObject b)
    {
        var ofB = new HashSet<SceneObject>(b.GetAllParents());
        for (var p = a.Parent; p != null; p = p.Parent)
        {
            if (ofB.Contains(p))
            {
                return p;
            }
        }

        return null;
    }
}
