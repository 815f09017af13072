
using Brix.Engine.Core;

namespace Brix.Core.Framework;

public static class SceneObjectExtensions
{
    /// <summary>Moves the object (and with <paramref name="includeChildren"/> its whole hierarchy, inactive parts included) to the layer; with <paramref name="onlyLayer"/> not -1 only objects on that layer move.</summary>
    public static void SetLayer(this SceneObject parent, int layer, bool includeChildren = true, int onlyLayer = -1)
    {
        if (onlyLayer == -1 || parent.Layer == onlyLayer)
        {
            parent.Layer = layer;
        }

        if (!includeChildren)
        {
            return;
        }

        foreach (var child in parent.Children)
        {
            child.SetLayer(layer, true, onlyLayer);
        }
    }

    /// <summary>The object's components that implement <typeparamref name="T"/>, in component order.</summary>
    public static List<T> GetInterfaces<T>(this SceneObject obj)
        where T : class => obj.GetComponents<T>();

    public static T? GetInterface<T>(this SceneObject obj)
        where T : class => obj.GetComponent<T>();
}
