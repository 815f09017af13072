using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>Lifts the world-space art below it above the canvas (or popup) that holds it, on its first frame.</summary>
public sealed class SortOrderNormalizer : Component
{
    /// <summary>Not read; kept for the templates that set it.</summary>
    public int BaseOrder { get; set; }

    public Canvas? Canvas { get; set; }

    /// <summary>When set, the base is the sorting order of the popup that contains this object.</summary>
    public SceneObject? Parent { get; set; }

    protected override void OnStart()
    {
        int order;
        if (Parent != null)
        {
            order = Owner.GetComponentInParent<IPopupBehaviour>()?.SortingOrder ?? 0;
        }
        else
        {
            Canvas ??= Owner.GetComponentInParent<Canvas>();
            order = Canvas?.SortingOrder ?? 0;
        }

        foreach (var renderer in Owner.GetComponentsInChildren<WorldRenderer>(includeInactive: true))
        {
            renderer.SortingOrder += order;
        }
    }
}
