/*
 * Drives the scrolling page of the player's item stacks, its type filter and its new-item badges.
 * Init collects the unseen notifications and binds the scroll data to the widget; after that, item
 * and filter events rerun FilterData and then SortData, which refills the cells. Cells are drawn
 * on request from the scroll data and the badge map. Badges change through notification events,
 * while this class only sends commands to mark items seen. A tap on one of the page's own icons
 * opens the detail popup.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Items;

/// <summary>
/// The items tab: every stack the player holds, highest level first, with a type filter and badges for new
/// items; a tap opens the item detail for selling or upgrading.
/// </summary>
public sealed class ItemsTabBehaviour : GearTabBehaviour
{
    /// <summary>
    /// Null until Init has run, so the filter and sort steps return early before then.
    /// </summary>
    [NotCopied] private ScrollRectData<ItemData>? _scrollRectData;
    /// <summary>
    /// None means that no type filter applies.
    /// </summary>
    [NotCopied] private ItemType _filterType;
    /// <summary>
    /// Badge state by item definition id. Removed notifications are set to false and not deleted,
    /// so the entry count does not tell how many badges are on.
    /// </summary>
    [NotCopied] private Dictionary<int, bool> _notifications = [];
    [NotCopied] private bool _initialized;

    public Image? NotificationIcon { get; set; }

    public Label? ItemsInfoText { get; set; }

    public IReadOnlyList<ItemData> Shown => _scrollRectData?.GetFilteredData() ?? [];

    /// <summary>Leaving the page marks every new item seen, one command per badge.</summary>
    public override void Hide()
    {
        // Hiding a page that is not active must not mark items seen, since the player has not been
        // looking at them.
        if (IsActive)
        {
            foreach (var notification in Unseen())
            {
                AddCommand(new SetNotificationsInput { Type = (int)NotificationType.Items, TypeId = notification.TypeId, Seen = true });
            }
        }

        FilterWidget?.Hide();
        base.Hide();
    }

    public override void OnActivateParent()
    {
        base.OnActivateParent();
        // Until Init has read the notifications the badge state is unknown, so the mark is kept
        // off. Later activations leave it alone, as Init and the notification handlers then
        // control it.
        if (!_initialized)
        {
            NotificationIcon?.Owner.SetActive(false);
        }

    }

    protected override void Init()
    {
        base.Init();
        _filterType = ItemType.None;
        foreach (var notification in Unseen())
        {
            _notifications[notification.TypeId] = true;
        }

        // The count is a valid test here because every entry added so far is true.
        NotificationIcon?.Owner.SetActive(_notifications.Count > 0);
        _initialized = true;
        FilterWidget?.Hide();
        _scrollRectData = new ScrollRectData<ItemData>(withFilter: true, useExternData: true);
        _scrollRectData.SetExternData(Items?.PlayerItemsReadOnly ?? []);
        ScrollWidget?.Init(_scrollRectData, false);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<ItemModel.ItemsChangedEvent>(OnItemsChanged);
        EventAggregatorGame?.Register<NotificationModel.OnNotificationAddedEvent>(OnNotificationAdded);
        EventAggregatorGame?.Register<NotificationModel.OnNotificationsRemovedEvent>(OnNotificationsRemoved);
        EventAggregator?.Register<ItemIcon.OnClickedEvent>(OnItemIconClicked);
        FilterWidget?.OnFilterEvent += OnFilterItems;
        ScrollWidget?.UpdateCellRequest += OnUpdateCellEvent;
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<ItemModel.ItemsChangedEvent>(OnItemsChanged);
        EventAggregatorGame?.Unregister<NotificationModel.OnNotificationAddedEvent>(OnNotificationAdded);
        EventAggregatorGame?.Unregister<NotificationModel.OnNotificationsRemovedEvent>(OnNotificationsRemoved);
        EventAggregator?.Unregister<ItemIcon.OnClickedEvent>(OnItemIconClicked);
        FilterWidget?.OnFilterEvent -= OnFilterItems;
        ScrollWidget?.UpdateCellRequest -= OnUpdateCellEvent;
    }

    private ItemModel? Items => GearModels.Items(GameContext);

    private List<NotificationData> Unseen() => GearModels.Notifications(GameContext)?.GetNotifications(NotificationType.Items, false) ?? [];

    /// <summary>
    /// Only resets the choice; the visible list changes when FilterData next runs.
    /// </summary>
    protected override void ClearFilter() => _filterType = ItemType.None;

    protected override void FilterData()
    {
        if (_scrollRectData == null || Items == null)
        {
            return;
        }

        // Refills the returned list in place, which relies on it being the list the scroll data
        // itself reads.
        var shown = _scrollRectData.GetFilteredData();
        shown.Clear();
        // Used-up stacks can remain in the player's items, so those below 1 are left out: amounts
        // 3, 0 and 1 with no filter show two stacks.
        shown.AddRange(Items.PlayerItemsReadOnly.Where(i => i.GetAmount() >= 1 && (_filterType == ItemType.None || i.GetItemType() == _filterType)));
    }

    protected override void SortData()
    {
        if (_scrollRectData == null)
        {
            return;
        }

        // Sorts what FilterData left, so it must run after it. The refill then starts again from
        // the first cell.
        _scrollRectData.Sort(ItemModel.SortByLevel);
        ScrollWidget?.RefillCells(0);
        // Tests all the player's items, not the filtered ones, so a filter without matches does
        // not show the text. It does show when there are no items or no item model.
        ItemsInfoText?.Owner.SetActive(Items?.PlayerItemsReadOnly.All(i => i.GetAmount() < 1) ?? true);
    }

    private void OnFilterItems(FilterButtonElement button, bool isOn)
    {
        if (!ParentShown)
        {
            return;
        }

        // Switching a toggle off falls back to None and shows every type again.
        _filterType = isOn && button is ItemsFilterButtonBehaviour items ? items.ItemType : ItemType.None;
        FilterData();
        SortData();
    }

    private void OnItemsChanged(ItemModel.ItemsChangedEvent e)
    {
        // While the parent is hidden the list is left as it was, and the change appears only after
        // the next filter and sort.
        if (ParentShown)
        {
            FilterData();
            SortData();
        }
    }

    private void OnUpdateCellEvent(Transform cell, int index)
    {
        var item = _scrollRectData!.GetDataAtIndex(index);
        var slot = cell.Owner.GetComponent<ItemSlot>();
        // Popup.None marks the icon as belonging to the page, which OnItemIconClicked checks
        // before it reacts.
        slot?.SetItemData(item, Popup.None);
        if (_notifications.GetValueOrDefault(item.def_id))
        {
            slot?.ShowNotification();
        }
    }

    private void OnNotificationAdded(NotificationModel.OnNotificationAddedEvent e)
    {
        if (e.NotificationData.NotificationType == NotificationType.Items)
        {
            _notifications[e.NotificationData.TypeId] = true;
            NotificationIcon?.Owner.SetActive(true);
        }
    }

    private void OnNotificationsRemoved(NotificationModel.OnNotificationsRemovedEvent e)
    {
        foreach (var notification in e.Notifications)
        {
            if (notification.NotificationType == NotificationType.Items && _notifications.ContainsKey(notification.TypeId))
            {
                _notifications[notification.TypeId] = false;
            }
        }

        // Redraws the cells in place, without the return to the top that a full refill causes.
        if (ParentShown)
        {
            ScrollWidget?.RefreshCells();
        }

        // Asks the notification model, because the map keeps its false entries. This runs even
        // while the parent is hidden, so the mark does not linger.
        if (Unseen().Count == 0)
        {
            NotificationIcon?.Owner.SetActive(false);
        }
    }

    /// <summary>Only icons of the page itself count; icons inside popups carry their popup's id.</summary>
    private void OnItemIconClicked(ItemIcon.OnClickedEvent e)
    {
        if (!ParentShown || !IsActive || e.ItemIcon.ParentPopup != Popup.None || e.ItemData is not { IsEmpty: false } item)
        {
            return;
        }

        // Sends the command only if this item still has an unseen notification, so tapping an
        // already seen item sends nothing.
        if (GearModels.Notifications(GameContext)?.GetNotification(NotificationType.Items, item.def_id, false) != null)
        {
            AddCommand(new SetNotificationsInput { Type = (int)NotificationType.Items, TypeId = item.def_id, Seen = true });
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.ItemDetail, new ItemDetailBehaviour.OpenProperties
        {
            FromPrefab = true,
            ItemData = item,
            State = ItemDetailBehaviour.State.Sell,
            ShowAmount = true,
        });
    }
}
