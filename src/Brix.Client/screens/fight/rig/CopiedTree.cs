using Brix.Engine.Core;

namespace Brix.Client.Screens.FightView;

/// <summary>Finds, in a copy of a template tree, the object at the same place as one of the template's.</summary>
internal static class CopiedTree
{
    /// <summary>The object of <paramref name="copyRoot"/> standing where <paramref name="node"/> stands under <paramref name="templateRoot"/>.</summary>
    public static SceneObject Find(SceneObject templateRoot, SceneObject copyRoot, SceneObject node)
    {
        var path = new Stack<int>();
        for (var o = node; !ReferenceEquals(o, templateRoot); o = o.Parent ?? throw new InvalidOperationException(node.Name + " is not under " + templateRoot.Name))
        {
            // Destroyed children are not copied, so they do not count.
            path.Push(o.Parent!.Children.Where(c => !c.IsDestroyed).ToList().IndexOf(o));
        }

        var at = copyRoot;
        while (path.Count > 0)
        {
            at = at.Children.Where(c => !c.IsDestroyed).ElementAt(path.Pop());
        }

        return at;
    }
}
