/*
 * Binds the player's weapon list to a scrolling grid and keeps the two in step through events.
 * Init hands the model's list to the scroll data, and RegisterEvents connects the game model, the
 * popups and the widgets to the handlers. A change in the list or the filter runs FilterData, then
 * SortData, which refills the grid; the scroll widget then asks OnUpdateCellEvent to draw each
 * cell. Clicks and confirmations leave as commands or open popups, and the model's events bring
 * the results back.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>
/// The weapons tab: every owned weapon in a grid, best first, with a profession filter and the storage counter.
/// A weapon opens its detail popup, where selling, merging and unequipping start.
/// </summary>
public sealed class WeaponsTabBehaviour : GearTabBehaviour
{
    /// <summary>
    /// Null until Init has run; Shown then gives an empty list, and FilterData and SortData return
    /// early.
    /// </summary>
    [NotCopied] private ScrollRectData<WeaponData>? _scrollRectData;
    /// <summary>
    /// None means that no filter applies and weapons of every profession pass.
    /// </summary>
    [NotCopied] private ProfessionType _filterProfession;
    /// <summary>
    /// Badge state by weapon instance id. A removed badge is set to false rather than dropped, and
    /// a missing id reads as false.
    /// </summary>
    [NotCopied] private Dictionary<int, bool> _notifications = [];

    public CapacityElement? CapacityElement { get; set; }

    public Label? WeaponsInfoText { get; set; }

    /// <summary>
    /// The list FilterData empties and refills, so a caller that keeps it sees later changes.
    /// </summary>
    public IReadOnlyList<WeaponData> Shown => _scrollRectData?.GetFilteredData() ?? [];

    /// <summary>Leaving the tab marks every new-weapon badge seen, one command per badge.</summary>
    public override void Hide()
    {
        // Hiding a tab that was not active sends no commands, so its badges stay unseen.
        if (IsActive)
        {
            foreach (var notification in GearModels.Notifications(GameContext)?.GetNotifications(NotificationType.WeaponsInstances, false) ?? [])
            {
                AddCommand(new SetNotificationsInput { Type = (int)NotificationType.WeaponsInstances, TypeId = notification.TypeId, Seen = true });
            }
        }

        FilterWidget?.Hide();
        base.Hide();
    }

    public override void OnActivateParentCompleted()
    {
        // RefreshList leaves the counter alone while the parent is hidden, so the counter is
        // brought up to date here.
        base.OnActivateParentCompleted();
        DrawStorageAmount();
    }

    protected override void Init()
    {
        base.Init();
        _filterProfession = ProfessionType.None;
        // Seeds the badges that exist before the tab opens; later ones arrive through
        // OnNotificationAdded.
        foreach (var notification in GearModels.Notifications(GameContext)?.GetNotifications(NotificationType.WeaponsInstances, false) ?? [])
        {
            _notifications[notification.TypeId] = true;
        }

        FilterWidget?.Hide();
        DrawStorageCapacity();
        DrawStorageAmount();
        // The weapons stay in the model's list, passed in by SetExternData, while the filtered
        // list is kept apart. Both must be ready before ScrollWidget.Init receives the data.
        _scrollRectData = new ScrollRectData<WeaponData>(withFilter: true, useExternData: true);
        _scrollRectData.SetExternData(Weapons?.PlayerWeaponsReadOnly ?? []);
        ScrollWidget?.Init(_scrollRectData, false);
    }

    protected override void RegisterEvents()
    {
        // Each subscription made here has its counterpart in UnregisterEvents; add or remove them
        // in pairs, or a handler outlives the tab's registration.
        base.RegisterEvents();
        var game = EventAggregatorGame;
        game?.Register<WeaponModel.OnWeaponLevelUpedEvent>(OnWeaponLevelUped);
        game?.Register<WeaponModel.OnWeaponAddedEvent>(OnWeaponAdded);
        game?.Register<WeaponModel.WeaponsRemovedEvent>(OnWeaponsRemoved);
        game?.Register<WeaponModel.OnStorageCapacityChangedEvent>(OnStorageCapacityChanged);
        game?.Register<NotificationModel.OnNotificationAddedEvent>(OnNotificationAdded);
        game?.Register<NotificationModel.OnNotificationsRemovedEvent>(OnNotificationsRemoved);
        EventAggregator?.Register<WeaponIcon.OnClickedEvent>(OnWeaponIconClicked);
        EventAggregator?.Register<WeaponDetailBehaviour.OnUnequipEvent>(OnUnequipWeapon);
        EventAggregator?.Register<StorageUpgradeBehaviour.OnUpgradeClickedEvent>(OnDoUpgrade);
        // With a null-conditional += nothing is subscribed when the widget is absent, so a host
        // may leave these three out.
        CapacityElement?.PlusClickedEvent += OnUpgradeCapacityClicked;
        FilterWidget?.OnFilterEvent += OnFilterWeapons;
        ScrollWidget?.UpdateCellRequest += OnUpdateCellEvent;
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        var game = EventAggregatorGame;
        game?.Unregister<WeaponModel.OnWeaponLevelUpedEvent>(OnWeaponLevelUped);
        game?.Unregister<WeaponModel.OnWeaponAddedEvent>(OnWeaponAdded);
        game?.Unregister<WeaponModel.WeaponsRemovedEvent>(OnWeaponsRemoved);
        game?.Unregister<WeaponModel.OnStorageCapacityChangedEvent>(OnStorageCapacityChanged);
        game?.Unregister<NotificationModel.OnNotificationAddedEvent>(OnNotificationAdded);
        game?.Unregister<NotificationModel.OnNotificationsRemovedEvent>(OnNotificationsRemoved);
        EventAggregator?.Unregister<WeaponIcon.OnClickedEvent>(OnWeaponIconClicked);
        EventAggregator?.Unregister<WeaponDetailBehaviour.OnUnequipEvent>(OnUnequipWeapon);
        EventAggregator?.Unregister<StorageUpgradeBehaviour.OnUpgradeClickedEvent>(OnDoUpgrade);
        CapacityElement?.PlusClickedEvent -= OnUpgradeCapacityClicked;
        FilterWidget?.OnFilterEvent -= OnFilterWeapons;
        ScrollWidget?.UpdateCellRequest -= OnUpdateCellEvent;
    }

    private WeaponModel? Weapons => GearModels.Weapons(GameContext);

    /// <summary>
    /// Resets the field alone; the grid changes at the next FilterData and SortData.
    /// </summary>
    protected override void ClearFilter() => _filterProfession = ProfessionType.None;

    private void DrawStorageCapacity() => CapacityElement?.SetCapacity(Weapons?.GetStorageCapacity() ?? 0);

    private void DrawStorageAmount() => CapacityElement?.SetCurrentAmount(Weapons?.GetCount() ?? 0);

    protected override void FilterData()
    {
        if (_scrollRectData == null || Weapons == null)
        {
            return;
        }

        // Edited in place, because the scroll data sorts and shows this same list. The refill
        // follows the model's order, so SortData has to come after it.
        var shown = _scrollRectData.GetFilteredData();
        shown.Clear();
        shown.AddRange(Weapons.PlayerWeaponsReadOnly.Where(w => _filterProfession == ProfessionType.None || w.GetWeaponProfession() == _filterProfession));
    }

    protected override void SortData()
    {
        if (_scrollRectData == null)
        {
            return;
        }

        _scrollRectData.Sort(WeaponModel.SortByRarityLevel);
        // A new order can move any weapon to any cell, so the cells are refilled from index 0
        // instead of redrawn where they are.
        ScrollWidget?.RefillCells(0);
        // Tests the number of weapons owned, not the number shown: a filter that matches nothing
        // leaves this text hidden.
        WeaponsInfoText?.Owner.SetActive((Weapons?.GetCount() ?? 0) == 0);
    }

    private void OnFilterWeapons(FilterButtonElement button, bool isOn)
    {
        if (!ParentShown)
        {
            return;
        }

        // Switching the Warrior button on gives Warrior; switching it off, or a button of another
        // type, gives None and so the full list.
        _filterProfession = isOn && button is WeaponsFilterButtonBehaviour weapons ? weapons.weaponProfession : ProfessionType.None;
        FilterData();
        SortData();
    }

    private void OnUpdateCellEvent(Transform cell, int index)
    {
        // The index counts within the scroll data, which must exist by now; Init creates it before
        // it starts the widget.
        var weapon = _scrollRectData!.GetDataAtIndex(index);
        var icon = cell.Owner.GetComponent<WeaponIcon>();
        // Popup.None marks the icon as the page's own, which OnWeaponIconClicked requires before
        // it reacts.
        icon?.SetWeaponData(weapon, Popup.None, false, false);
        if (_notifications.GetValueOrDefault(weapon.InstId))
        {
            icon?.ShowNotification();
        }
    }

    private void OnNotificationAdded(NotificationModel.OnNotificationAddedEvent e)
    {
        if (e.NotificationData.NotificationType == NotificationType.WeaponsInstances)
        {
            // Records the badge without a redraw; it appears when the weapon's cell is next drawn.
            _notifications[e.NotificationData.TypeId] = true;
        }
    }

    private void OnNotificationsRemoved(NotificationModel.OnNotificationsRemovedEvent e)
    {
        foreach (var notification in e.Notifications)
        {
            // The key test keeps ids that never had a badge here from being added as false
            // entries.
            if (notification.NotificationType == NotificationType.WeaponsInstances && _notifications.ContainsKey(notification.TypeId))
            {
                _notifications[notification.TypeId] = false;
            }
        }

        // One redraw after the loop covers the whole batch, however many badges were removed.
        if (ParentShown)
        {
            ScrollWidget?.RefreshCells();
        }
    }

    /// <summary>
    /// A new level can change a weapon's place in the order but not whether it passes the
    /// profession filter, so sorting is enough.
    /// </summary>
    private void OnWeaponLevelUped(WeaponModel.OnWeaponLevelUpedEvent e) => SortData();

    private void OnWeaponAdded(WeaponModel.OnWeaponAddedEvent e) => RefreshList();

    private void OnWeaponsRemoved(WeaponModel.WeaponsRemovedEvent e) => RefreshList();

    private void RefreshList()
    {
        if (!ParentShown)
        {
            return;
        }

        DrawStorageAmount();
        FilterData();
        SortData();
    }

    /// <summary>
    /// Runs even while the parent is hidden, since OnActivateParentCompleted redraws the amount but
    /// not the capacity.
    /// </summary>
    private void OnStorageCapacityChanged(WeaponModel.OnStorageCapacityChangedEvent e) => DrawStorageCapacity();

    /// <summary>Only icons of the page itself count; icons inside popups carry their popup's id.</summary>
    private void OnWeaponIconClicked(WeaponIcon.OnClickedEvent e)
    {
        // IsEmpty is tested before the instance id is read, so the lookup below runs for icons
        // that hold a weapon.
        if (!ParentShown || !IsActive || e.WeaponIcon.ParentPopup != Popup.None || Weapons == null || e.WeaponIcon.IsEmpty)
        {
            return;
        }

        var weapon = Weapons.GetWeapon(e.WeaponIcon.GetWeaponInstId());
        if (GearModels.Notifications(GameContext)?.GetNotification(NotificationType.WeaponsInstances, weapon.InstId, false) != null)
        {
            AddCommand(new SetNotificationsInput { Type = (int)NotificationType.WeaponsInstances, TypeId = weapon.InstId, Seen = true });
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.WeaponDetail, new WeaponDetailBehaviour.OpenProperties
        {
            FromPrefab = true,
            WeaponData = weapon,
            State = WeaponDetailBehaviour.State.FromStorage,
        });
    }

    private void OnUnequipWeapon(WeaponDetailBehaviour.OnUnequipEvent e)
    {
        // The command names the hero, not the weapon, so it needs a weapon that is worn and takes
        // the hero from EquippedBy.
        if (ParentShown && e.WeaponData.IsEquipped)
        {
            AddCommand(new UnEquipWeaponCommandInputData { HeroInstId = e.WeaponData.EquippedBy });
        }
    }

    /// <summary>The storage upgrade popup is the heroes' screens'; a host without them has nothing to open.</summary>
    private void OnUpgradeCapacityClicked()
    {
        // The popup's template is looked up by its id followed by "Popup"; without it the click
        // does nothing.
        if (Weapons == null || PresentationContext is not { } context || !context.Host.Engine.Templates.Contains(Popup.StorageUpgrade.Id + "Popup"))
        {
            return;
        }

        // Amount is the gain, not the new total: going from 100 to 120 places gives 20, subtracted
        // as long. ShowDescription1 is set once the storage is full, for example 100 weapons in
        // 100 places. At the last capacity step no price or amount is passed, just
        // MaxCapacityReached.
        var properties = Weapons.CanUpgradeStorage()
            ? new StorageUpgradeBehaviour.OpenProperties
            {
                FromPrefab = true,
                StorageType = StorageType.Weapons,
                Price = [Weapons.GetPriceOfStorageUpgrade()],
                Amount = (long)Weapons.GetNextStorageCapacity() - Weapons.GetStorageCapacity(),
                ShowDescription1 = Weapons.GetCount() >= Weapons.GetStorageCapacity(),
            }
            : new StorageUpgradeBehaviour.OpenProperties { FromPrefab = true, StorageType = StorageType.Weapons, MaxCapacityReached = true };
        context.PopupModel.OpenPopup(Popup.StorageUpgrade, properties);
    }

    /// <summary>The player confirmed in the storage upgrade popup; the command tests and pays the price.</summary>
    private void OnDoUpgrade(StorageUpgradeBehaviour.OnUpgradeClickedEvent e)
    {
        if (ParentShown && IsActive)
        {
            // Nothing is redrawn here; the capacity changes on screen when
            // OnStorageCapacityChangedEvent arrives.
            AddCommand(new UpgradeWeaponsStorageCommandInputData());
        }
    }
}
