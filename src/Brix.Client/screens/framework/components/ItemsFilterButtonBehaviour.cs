using QuillMoor.Game;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>Filters item lists by item type.</summary>
public sealed class ItemsFilterButtonBehaviour : SelectedImageFilterButton
{
    public ItemType ItemType { get; set; }
}
