using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Items;
using Brix.Client.Screens.Weapons;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>
/// The equipment page: the hero's weapon slot and its armour, gloves and boots slots. A weapon chosen in the weapon
/// screens is equipped on the shown hero; an empty item slot takes the best item of its kind in storage (or says
/// that there is none), and a filled one is emptied.
/// </summary>
public sealed class EquipmentTabBehaviour : HeroTabBehaviour, IEquipmentPage
{
    [Brix.Engine.Core.NotCopied] private bool _readOnly;

    public WeaponSlotBehaviour? WeaponSlot { get; set; }

    public ItemSlot? ArmorSlot { get; set; }

    public ItemSlot? GlovesSlot { get; set; }

    public ItemSlot? BootsSlot { get; set; }

    private GameContext? Game => GameContext as GameContext;

    public ItemSlot? SlotOf(ItemType type) => type switch
    {
        ItemType.Armor => ArmorSlot,
        ItemType.Gloves => GlovesSlot,
        ItemType.Boots => BootsSlot,
        _ => null,
    };

    public override void Draw(HeroData? heroData, bool readOnly)
    {
        base.Draw(heroData, readOnly);
        _readOnly = readOnly;
        if (heroData == null || Game is not { } game)
        {
            return;
        }

        WeaponSlot?.SetWeapon(heroData.Weapon, heroData);
        foreach (var type in new[] { ItemType.Armor, ItemType.Gloves, ItemType.Boots })
        {
            var id = heroData.GetEquippedItemId(type);
            SlotOf(type)?.SetItemData(id != 0 ? game.ItemModel.GetItemsById(id) : null, Popup.HeroDetail);

            // Nothing worn: the empty place under the slot shows and takes the taps.
            SlotOf(type)?.Owner.SetActive(id != 0);
        }
    }

    /// <summary>A tap on an item slot: empty it, or put in the best item of its kind, or say the storage has none.</summary>
    public void OnItemSlotClicked(ItemType type)
    {
        if (_heroData is not { IsFake: false } hero || _readOnly || Game is not { } game)
        {
            return;
        }

        var equipped = hero.GetEquippedItemId(type);
        if (equipped != 0)
        {
            AddCommand(new UnEquipItemCommandInputData { HeroInstId = hero.InstId, ItemDefId = equipped });
            EventAggregator?.Trigger(new App.Audio.MusicManager.RequestSoundTypeEvent { SoundType = App.Audio.SoundType.ItemEquip });
            return;
        }

        if (game.ItemModel.GetBestItem(type) is { IsEmpty: false } best)
        {
            AddCommand(new EquipItemCommandInputData { HeroInstId = hero.InstId, ItemDefId = best.def_id });
            EventAggregator?.Trigger(new App.Audio.MusicManager.RequestSoundTypeEvent { SoundType = App.Audio.SoundType.ItemEquip });
            return;
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.StorageEmpty, new StorageEmptyBehaviour.OpenProperties { FromPrefab = true, ItemType = type });
    }

    private void OnEmptyPlaceClicked(ItemType type)
    {
        if (_heroData?.GetEquippedItemId(type) == 0)
        {
            OnItemSlotClicked(type);
        }
    }

    protected override void Init()
    {
        base.Init();
        foreach (var type in new[] { ItemType.Armor, ItemType.Gloves, ItemType.Boots })
        {
            var t = type;
            // The empty place under the slot takes the taps while nothing is worn.
            SlotOf(t)?.Owner.Parent?.FindDeep("Empty")?.GetComponent<Brix.Engine.Ui.Button>()?.OnClick.AddListener(() => OnEmptyPlaceClicked(t));
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<WeaponDetailBehaviour.OnEquipEvent>(OnEquipWeapon);
        EventAggregator?.Register<ItemIcon.OnClickedEvent>(OnItemIconClicked);
        EventAggregatorGame?.Register<HeroModel.OnRecalculatedEvent>(OnRecalculated);
        EventAggregatorGame?.Register<HeroModel.OnEquipItemEvent>(OnItemChanged);
        EventAggregatorGame?.Register<HeroModel.OnUnEquipItemEvent>(OnItemRemoved);
        EventAggregatorGame?.Register<HeroModel.OnEquipWeaponEvent>(OnWeaponChanged);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<WeaponDetailBehaviour.OnEquipEvent>(OnEquipWeapon);
        EventAggregator?.Unregister<ItemIcon.OnClickedEvent>(OnItemIconClicked);
        EventAggregatorGame?.Unregister<HeroModel.OnRecalculatedEvent>(OnRecalculated);
        EventAggregatorGame?.Unregister<HeroModel.OnEquipItemEvent>(OnItemChanged);
        EventAggregatorGame?.Unregister<HeroModel.OnUnEquipItemEvent>(OnItemRemoved);
        EventAggregatorGame?.Unregister<HeroModel.OnEquipWeaponEvent>(OnWeaponChanged);
    }

    private void OnItemChanged(HeroModel.OnEquipItemEvent e) => OnRecalculated(new HeroModel.OnRecalculatedEvent { HeroData = e.HeroData });

    private void OnItemRemoved(HeroModel.OnUnEquipItemEvent e) => OnRecalculated(new HeroModel.OnRecalculatedEvent { HeroData = e.HeroData });

    private void OnWeaponChanged(HeroModel.OnEquipWeaponEvent e) => OnRecalculated(new HeroModel.OnRecalculatedEvent { HeroData = e.HeroData });

    // A tap on a worn item lands on its icon inside the slot.
    private void OnItemIconClicked(ItemIcon.OnClickedEvent e)
    {
        foreach (var type in new[] { ItemType.Armor, ItemType.Gloves, ItemType.Boots })
        {
            // Only a worn item is taken off here; a tap on an empty place arrives through the place's button too.
            if (SlotOf(type)?.ItemIcon == e.ItemIcon && _heroData?.GetEquippedItemId(type) is > 0)
            {
                OnItemSlotClicked(type);
                return;
            }
        }
    }

    private void OnEquipWeapon(WeaponDetailBehaviour.OnEquipEvent e)
    {
        if (_heroData is { IsFake: false } hero && _parent is { IsActive: true } && !_readOnly)
        {
            AddCommand(new EquipWeaponCommandInputData { HeroInstId = hero.InstId, WeaponInstId = e.WeaponData.InstId });
        }
    }

    private void OnRecalculated(HeroModel.OnRecalculatedEvent e)
    {
        if (_heroData != null && e.HeroData.InstId == _heroData.InstId)
        {
            Draw(e.HeroData, _readOnly);
        }
    }
}
