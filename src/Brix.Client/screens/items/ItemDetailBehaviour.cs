using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Items;

/// <summary>
/// "ItemDetail": one item stack with its stats and, by where it was opened, sell, upgrade, equip or unequip.
/// Equipping and unequipping are asked for once the popup has closed; the hero screen does them.
/// </summary>
public sealed class ItemDetailBehaviour : PopupBehaviour<ItemDetailBehaviour.OpenProperties>
{
    [NotCopied] private ItemData? _itemData;
    [NotCopied] private IHeroDataReadOnly? _heroData;
    [NotCopied] private State _state;
    [NotCopied] private bool _equipClicked;
    [NotCopied] private bool _unEquipClicked;

    public enum State
    {
        Equipped = 0,
        Unequipped = 1,
        Sell = 2,
    }

    public override PopupId PopupId => Popup.ItemDetail;

    public Label? TitleText { get; set; }

    public ItemSlot? ItemSlot { get; set; }

    public TextButtonElement? UnequipButton { get; set; }

    public TextButtonElement? EquipButton { get; set; }

    public TextButtonElement? UpgradeButton { get; set; }

    public TextButtonElement? SellButton { get; set; }

    public WeaponStatsWidget? Stats { get; set; }

    public ItemData? ItemData => _itemData;

    protected override bool IsFromPrefab => true;

    public void OnSellClicked() => PresentationContext?.PopupModel.OpenPopup(Popup.ItemSell, new ItemSellBehaviour.OpenProperties { ItemData = _itemData });

    public void OnUpgradeClicked() =>
        PresentationContext?.PopupModel.OpenPopup(Popup.ItemUpgrade, new ItemUpgradeBehaviour.OpenProperties { ItemData = _itemData, HeroData = _heroData });

    public void OnEquipClicked()
    {
        _equipClicked = true;
        DeactivateView(true);
    }

    public void OnUnequipClicked()
    {
        _unEquipClicked = true;
        DeactivateView(true);
    }

    /// <summary>The item's name with its level, as the item popups title it.</summary>
    public static string Title(Behaviour screen, ItemDefData? item) =>
        item == null ? string.Empty : screen.Translate(item.name, item.level) ?? item.name;

    protected override void Init()
    {
        base.Init();
        _state = State.Equipped;
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _itemData = properties?.ItemData;
        _heroData = properties?.HeroData;
        TitleText?.Text = Title(this, _itemData?.Definition);
        ItemSlot?.SetItemData(_itemData, PopupId);
        Stats?.Draw(_itemData?.Stats ?? []);
        _state = properties?.State ?? State.Equipped;
        var next = _itemData is { IsEmpty: false } ? GearModels.Items(GameContext)?.GetNextUpgrade(_itemData.def_id) : null;
        Show(SellButton, _state == State.Sell);
        Show(UnequipButton, _state == State.Equipped);
        Show(EquipButton, _state == State.Unequipped);
        Show(UpgradeButton, _state != State.Unequipped && next != null);
        if (properties is { ShowAmount: true })
        {
            ItemSlot?.ShowAmount();
        }
        else
        {
            ItemSlot?.HideAmount();
        }

        if (properties is { ReadOnly: true })
        {
            Show(SellButton, false);
            Show(UnequipButton, false);
            Show(EquipButton, false);
            Show(UpgradeButton, false);
        }
    }

    /// <summary>The hero screen acts only once the popup is gone.</summary>
    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        var item = _itemData;
        if (_equipClicked)
        {
            _equipClicked = false;
            EventAggregator?.Trigger(new OnEquipEvent(item));
        }

        if (_unEquipClicked)
        {
            _unEquipClicked = false;
            EventAggregator?.Trigger(new OnUnequipEvent(item));
        }
    }

    private static void Show(ButtonElement? button, bool on) => button?.Owner.SetActive(on);

    /// <summary>The sell or upgrade popup over this one closed: this one goes too, at once.</summary>
    private void OnPopupCloseCompleted(OnPopupCloseCompletedEvent e)
    {
        if (IsActive && (e.PopupId == Popup.ItemSell || e.PopupId == Popup.ItemUpgrade))
        {
            DeactivateView(false);
        }
    }

    public sealed class OpenProperties : ScreenProperties, IOverrideCameraDepth
    {
        public ItemData? ItemData { get; set; }

        public State State { get; set; }

        /// <summary>The hero wearing the item, or none.</summary>
        public IHeroDataReadOnly? HeroData { get; set; }

        public bool ReadOnly { get; set; }

        public bool ShowAmount { get; set; }

        /// <summary>Set by tooltips; the popup does not read it.</summary>
        public float OverrideCameraDepth { get; set; }
    }

    /// <summary>The player asked to put the item on the hero.</summary>
    public sealed record OnEquipEvent(ItemData? ItemData) : IEvent;

    /// <summary>The player asked to take the item off the hero.</summary>
    public sealed record OnUnequipEvent(ItemData? ItemData) : IEvent;
}
