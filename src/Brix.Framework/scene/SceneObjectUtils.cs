
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Core.Framework;
/// <summary>Instantiation, clean-up and click wiring of scene objects.</summary>
public static class SceneObjectUtils
{
    /// <summary>A copy of the template under the parent, keeping its world placement, with local scale 1.</summary>
    public static SceneObject InstantiateTemplate(SceneObject parent, SceneObject template)
    {
        var copy = Instantiator.Instantiate(template, parent, keepWorld: true);
        copy.Transform.LocalScale = Vector3.One;
        return copy;
    }

    /// <summary>Destroys every direct child (removed at the end of the frame).</summary>
    public static void DestroyChildren(SceneObject parent)
    {
        foreach (var child in parent.Children.ToList())
        {
            child.Destroy();
        }
    }

    /// <summary>Makes <paramref name="action"/> the button's only click listener.</summary>
    public static void SetOnClickListener(Button button, Action action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    public static void RemoveOnClickListener(Button button) => button.OnClick.RemoveAllListeners();
}
