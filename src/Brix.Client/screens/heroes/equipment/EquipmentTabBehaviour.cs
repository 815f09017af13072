using Brix.Client.App.Audio;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Items;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>
/// The equipment page: the hero's weapon slot with the weapon's special skill, and its armour, gloves and boots
/// slots. An empty slot opens the list of what fits, a filled one its detail; the choices made there, and the
/// equip-all and unequip-all buttons, become the hero equipment commands.
/// </summary>
public sealed class EquipmentTabBehaviour : HeroTabBehaviour, IEquipmentPage
{
    private static readonly ItemType[] ItemTypes = [ItemType.Armor, ItemType.Gloves, ItemType.Boots];

    [NotCopied] private bool _readOnly;

    public WeaponSlotBehaviour? WeaponSlot { get; set; }

    public WeaponSkillsWidget? Skills { get; set; }

    public EquipmentSlotBehaviour? ArmorSlot { get; set; }

    public EquipmentSlotBehaviour? GlovesSlot { get; set; }

    public EquipmentSlotBehaviour? BootsSlot { get; set; }

    // Built from the slot properties on first use, so a copy of the page maps its own slots, not the original's.
    [NotCopied] private readonly Dictionary<ItemType, EquipmentSlotBehaviour> _slots = [];

    /// <summary>The item slots by kind.</summary>
    public IReadOnlyDictionary<ItemType, EquipmentSlotBehaviour> Slots => _slots;

    public ButtonElement? EquipAllButton { get; set; }

    public ButtonElement? UnEquipAllButton { get; set; }

    private GameContext? Game => GameContext as GameContext;

    public EquipmentSlotBehaviour? SlotOf(ItemType type)
    {
        if (_slots.Count == 0)
        {
            foreach (var (kind, slot) in new[] { (ItemType.Boots, BootsSlot), (ItemType.Gloves, GlovesSlot), (ItemType.Armor, ArmorSlot) })
            {
                if (slot != null)
                {
                    _slots[kind] = slot;
                }
            }
        }

        return _slots.GetValueOrDefault(type);
    }

    public override void Draw(HeroData? heroData, bool readOnly)
    {
        base.Draw(heroData, readOnly);
        _readOnly = readOnly;
        if (heroData == null || Game is not { } game)
        {
            return;
        }

        WeaponSlot?.SetWeapon(heroData.Weapon, heroData);
        if (heroData.Weapon is { IsEmpty: false } weapon)
        {
            Skills?.Draw(weapon, 0);
        }
        else
        {
            Skills?.Hide();
        }

        foreach (var type in ItemTypes)
        {
            if (SlotOf(type) is { } slot)
            {
                var id = heroData.GetEquippedItemId(type);
                slot.Interactable = !readOnly;
                slot.SetItem(id != 0 ? game.ItemModel.GetItemsById(id) : null, heroData);
            }
        }

        EquipAllButton?.Owner.SetActive(!readOnly);
        UnEquipAllButton?.Owner.SetActive(!readOnly);
    }

    /// <summary>A tap on an item slot: a worn item opens its detail; an empty slot lists what fits, or says the storage has none.</summary>
    public void OnItemSlotClicked(ItemType type)
    {
        if (_heroData is { IsFake: false } && !_readOnly)
        {
            SlotOf(type)?.OnClicked();
        }
    }

    /// <summary>Wears the best item of each kind that beats the worn one, and the best better weapon; nothing to gain sends nothing.</summary>
    public void OnEquipAllClicked()
    {
        if (_heroData is not { IsFake: false } hero || _readOnly || Game is not { } game)
        {
            return;
        }

        List<int>? items = null;
        foreach (var type in ItemTypes)
        {
            if (game.ItemModel.GetBestItem(type) is not { } best)
            {
                continue;
            }

            var worn = hero.GetEquippedItemId(type);
            if (worn != 0 && game.ItemModel.GetItemsById(worn).GetLevel() >= best.GetLevel())
            {
                continue;
            }

            (items ??= []).Add(best.def_id);
        }

        var weapon = game.WeaponModel.GetBestOfBetterWeapons(WeaponSlotBehaviour.WeaponType(hero), hero.Weapon is { IsEmpty: false } w ? w : null);
        if (items == null && weapon == null)
        {
            return;
        }

        AddCommand(new EquipAllCommandInputData { HeroInstId = hero.InstId, WeaponId = weapon?.InstId, ItemsIds = items });
        Redraw();
    }

    /// <summary>Takes everything off the hero; a hero wearing nothing sends nothing.</summary>
    public void OnUnEquipAllClicked()
    {
        if (_heroData is not { IsFake: false } hero || _readOnly || Game is not { } game || !game.HeroModel.HasEquippedItemOrWeapon(hero.InstId))
        {
            return;
        }

        AddCommand(new UnEquipAllCommandInputData { HeroInstId = hero.InstId });
        Redraw();
    }

    protected override void Init()
    {
        base.Init();
        EquipAllButton?.OnClickEvent.AddListener(OnEquipAllClicked);
        UnEquipAllButton?.OnClickEvent.AddListener(OnUnEquipAllClicked);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<WeaponDetailBehaviour.OnEquipEvent>(OnEquipWeapon);
        EventAggregator?.Register<WeaponDetailBehaviour.OnUnequipEvent>(OnUnequipWeapon);
        EventAggregator?.Register<ItemDetailBehaviour.OnEquipEvent>(OnEquipItem);
        EventAggregator?.Register<ItemDetailBehaviour.OnUnequipEvent>(OnUnequipItem);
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
        EventAggregator?.Unregister<WeaponDetailBehaviour.OnUnequipEvent>(OnUnequipWeapon);
        EventAggregator?.Unregister<ItemDetailBehaviour.OnEquipEvent>(OnEquipItem);
        EventAggregator?.Unregister<ItemDetailBehaviour.OnUnequipEvent>(OnUnequipItem);
        EventAggregator?.Unregister<ItemIcon.OnClickedEvent>(OnItemIconClicked);
        EventAggregatorGame?.Unregister<HeroModel.OnRecalculatedEvent>(OnRecalculated);
        EventAggregatorGame?.Unregister<HeroModel.OnEquipItemEvent>(OnItemChanged);
        EventAggregatorGame?.Unregister<HeroModel.OnUnEquipItemEvent>(OnItemRemoved);
        EventAggregatorGame?.Unregister<HeroModel.OnEquipWeaponEvent>(OnWeaponChanged);
    }

    private void OnItemChanged(HeroModel.OnEquipItemEvent e) => OnRecalculated(new HeroModel.OnRecalculatedEvent { HeroData = e.HeroData });

    private void OnItemRemoved(HeroModel.OnUnEquipItemEvent e) => OnRecalculated(new HeroModel.OnRecalculatedEvent { HeroData = e.HeroData });

    private void OnWeaponChanged(HeroModel.OnEquipWeaponEvent e) => OnRecalculated(new HeroModel.OnRecalculatedEvent { HeroData = e.HeroData });

    /// <summary>The page's actions only answer while its popup is up for a hero of the player's.</summary>
    private HeroData? ActingHero => _heroData is { IsFake: false } hero && _parent is { IsActive: true } && !_readOnly ? hero : null;

    private void OnItemIconClicked(ItemIcon.OnClickedEvent e)
    {
        if (ActingHero == null)
        {
            return;
        }

        // An item picked in the list opened from an empty slot: its detail offers to wear it.
        if (e.ItemIcon.ParentPopup == Popup.ItemList && e.ItemData is { IsEmpty: false } picked)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.ItemDetail, new ItemDetailBehaviour.OpenProperties
            {
                FromPrefab = true,
                ItemData = picked,
                State = ItemDetailBehaviour.State.Unequipped,
                HeroData = ActingHero,
            });
            return;
        }

        foreach (var type in ItemTypes)
        {
            // A tap on a worn item lands on its icon inside the slot; an empty place has its own button.
            if (SlotOf(type) is { ItemData: not null } slot && slot.Icon?.ItemIcon == e.ItemIcon)
            {
                OnItemSlotClicked(type);
                return;
            }
        }
    }

    private void OnEquipWeapon(WeaponDetailBehaviour.OnEquipEvent e)
    {
        if (ActingHero is { } hero)
        {
            AddCommand(new EquipWeaponCommandInputData { HeroInstId = hero.InstId, WeaponInstId = e.WeaponData.InstId });
            Draw(hero, _readOnly);
        }
    }

    private void OnUnequipWeapon(WeaponDetailBehaviour.OnUnequipEvent e)
    {
        if (ActingHero is { Weapon.IsEmpty: false } hero)
        {
            AddCommand(new UnEquipWeaponCommandInputData { HeroInstId = hero.InstId });
            Draw(hero, _readOnly);
        }
    }

    private void OnEquipItem(ItemDetailBehaviour.OnEquipEvent e)
    {
        if (ActingHero is { } hero && e.ItemData is { IsEmpty: false } item)
        {
            AddCommand(new EquipItemCommandInputData { HeroInstId = hero.InstId, ItemDefId = item.def_id });
            Redraw();
        }
    }

    private void OnUnequipItem(ItemDetailBehaviour.OnUnequipEvent e)
    {
        if (ActingHero is { } hero && e.ItemData is { IsEmpty: false } item)
        {
            AddCommand(new UnEquipItemCommandInputData { HeroInstId = hero.InstId, ItemDefId = item.def_id });
            Redraw();
        }
    }

    private void Redraw()
    {
        Draw(_heroData, _readOnly);
        EventAggregator?.Trigger(new MusicManager.RequestSoundTypeEvent { SoundType = SoundType.ItemEquip, Stoppable = false });
    }

    private void OnRecalculated(HeroModel.OnRecalculatedEvent e)
    {
        if (_heroData != null && e.HeroData.InstId == _heroData.InstId)
        {
            Draw(e.HeroData, _readOnly);
        }
    }
}
