using Brix.Engine.Core;

namespace Brix.Client.Debug.Prototype;

/// <summary>A prototype control that adds copies of a template to a container and takes them away again, at its start or its end.</summary>
public sealed class FakePrefabs : Component
{
    public SceneObject? Prefab { get; set; }

    public RectTransform? Container { get; set; }

    public bool AtEnd { get; set; }

#pragma warning disable IDE1006 // the names prototype scenes bind their controls to
    public void __Add()
    {
        if (Prefab == null || Container == null)
        {
            return;
        }

        var copy = Prefab.Instantiate(Container.Owner);
        if (AtEnd)
        {
            copy.SetAsLastSibling();
        }
        else
        {
            copy.SetAsFirstSibling();
        }
    }

    public void __Remove()
    {
        var children = Container?.Owner.Children;
        if (children is not { Count: > 0 })
        {
            return;
        }

        (AtEnd ? children[^1] : children[0]).Destroy(now: true);
    }
#pragma warning restore IDE1006
}
