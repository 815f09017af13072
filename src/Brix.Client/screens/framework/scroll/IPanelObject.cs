using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>One page of a <see cref="ScrollPanelsBehaviour"/>.</summary>
public interface IPanelObject
{
    /// <summary>The object whose rect the paging view places.</summary>
    SceneObject PanelObject { get; }

    /// <summary>Whether the panel may be used; false while the pages move.</summary>
    void OnParentInteractivity(bool interactive);
}
