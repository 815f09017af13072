using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Items;

/// <summary>"ItemList": the stacks a hero could wear in an empty slot, highest level first; it closes once one is equipped.</summary>
public sealed class ItemListBehaviour : GearListPopup<ItemData, ItemListBehaviour.OpenProperties, ItemDetailBehaviour.OnEquipEvent>
{
    public override PopupId PopupId => Popup.ItemList;

    protected override IReadOnlyList<ItemData> Data(OpenProperties? properties) => properties?.Items ?? [];

    protected override int Compare(ItemData x, ItemData y) => ItemModel.SortByLevel(x, y);

    protected override void FillCell(Transform cell, ItemData data) => cell.Owner.GetComponent<ItemSlot>()?.SetItemData(data, PopupId);

    public sealed class OpenProperties : ScreenProperties
    {
        public IReadOnlyList<ItemData> Items { get; set; } = [];
    }
}
