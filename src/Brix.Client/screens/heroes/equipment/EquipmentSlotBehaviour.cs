using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Items;
using Brix.Client.Screens.Squads;
using Brix.Engine.Core;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>
/// One item place of the equipment page (armour, gloves or boots): the worn item's cell, or the empty place with
/// its plus while nothing is worn; a badge says storage holds a better item of the kind. A tap on the empty place
/// lists what fits (or says storage has none); a tap on the worn item opens its detail.
/// </summary>
public sealed class EquipmentSlotBehaviour : SlotBehaviour
{
    [NotCopied] private ItemData? _itemData;
    [NotCopied] private HeroData? _heroData;

    /// <summary>A better item of this kind is in storage.</summary>
    public Image? NotificationIcon { get; set; }

    /// <summary>The worn item's cell: picture, frame and level.</summary>
    public ItemSlot? Icon { get; set; }

    /// <summary>The empty place with its plus; its button takes the taps while nothing is worn.</summary>
    public SceneObject? PlusImage { get; set; }

    public ItemType ItemType { get; set; }

    /// <summary>Off on a read-only page: taps open nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The worn item, null while the place is empty.</summary>
    public ItemData? ItemData => _itemData;

    private GameContext? Game => GameContext as GameContext;

    /// <summary>Shows the hero's item of this kind (null or an empty item for none), replaying the cell's pop.</summary>
    public void SetItem(ItemData? itemData, HeroData heroData)
    {
        if (Icon != null)
        {
            var icon = Icon.Owner.Transform;
            icon.KillTweens();
            icon.ScaleTo(Vector3.Zero, 0.2f);
            icon.ScaleTo(Vector3.One, 0.3f).SetDelay(0.2f);
        }

        _itemData = itemData is { IsEmpty: false } ? itemData : null;
        _heroData = heroData;
        if (Icon != null)
        {
            Icon.SetItemData(_itemData, Popup.HeroDetail);

            // A worn item is not counted from storage: the cell shows no amount.
            Icon.HideAmount();
            Icon.Owner.SetActive(_itemData != null);
        }

        PlusImage?.SetActive(_itemData == null);
        var best = Game?.ItemModel.GetBestItem(ItemType);
        var better = best != null && best.def_id != (_itemData?.def_id ?? 0) && best.GetLevel() > (_itemData?.GetLevel() ?? 0);
        NotificationIcon?.Owner.SetActive(better);
    }

    /// <summary>A worn item opens its detail; an empty place lists what fits, or says the storage has none.</summary>
    public void OnClicked()
    {
        if (!Interactable || _heroData is not { IsFake: false } hero || Game is not { } game || PresentationContext?.PopupModel is not { } popups)
        {
            return;
        }

        if (_itemData != null)
        {
            popups.OpenPopup(Popup.ItemDetail, new ItemDetailBehaviour.OpenProperties
            {
                FromPrefab = true,
                ItemData = _itemData,
                State = ItemDetailBehaviour.State.Equipped,
                HeroData = hero,
            });
            return;
        }

        var items = game.ItemModel.GetItemsByType(ItemType);
        if (items.Count > 0)
        {
            popups.OpenPopup(Popup.ItemList, new ItemListBehaviour.OpenProperties { FromPrefab = true, Items = items });
            return;
        }

        popups.OpenPopup(Popup.StorageEmpty, new StorageEmptyBehaviour.OpenProperties { FromPrefab = true, ItemType = ItemType });
    }

    protected override void Init()
    {
        base.Init();
        PlusImage?.GetComponent<Button>()?.OnClick.AddListener(() =>
        {
            if (_itemData == null)
            {
                OnClicked();
            }
        });
    }
}
