using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>Puts a copy of a template under its object on its first frame, on its object's layer.</summary>
public sealed class InstantiatePrefab : Component
{
    public SceneObject? Prefab { get; set; }

    public SceneObject? Instance { get; private set; }

    protected override void OnStart()
    {
        if (Prefab == null)
        {
            return;
        }

        Instance = Instantiator.Instantiate(Prefab, Owner);
        Instance.SetLayerRecursively(Owner.Layer);
    }
}
