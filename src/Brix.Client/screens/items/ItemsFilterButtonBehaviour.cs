using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Items;

/// <summary>An item-type toggle of the items tab's filter bar; its mark shows while it is on.</summary>
public sealed class ItemsFilterButtonBehaviour : FilterButtonElement
{
    public ItemType ItemType { get; set; }

    public SceneObject? SelectedImage { get; set; }

    public override void RefreshSelected() => SelectedImage?.SetActive(IsOn);
}
