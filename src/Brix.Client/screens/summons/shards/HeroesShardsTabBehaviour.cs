/*
 * Shows the player's hero shard stacks in the cells supplied through Cells. Refill filters the
 * game model's stacks and writes them into the cells; it runs at start, on Show, on each shard
 * change and after notifications are removed. The ready badges come from _notifications, which
 * Init fills from the unseen notifications and the two notification handlers keep current. Hide
 * and a tap on a cell only send commands that mark notifications seen; the dictionary changes when
 * the removal event arrives.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons.Shards;

/// <summary>
/// The hero shards tab: every hero stack holding some, in the model's order; a tap opens the stack's detail popup.
/// Stacks that reached their summon amount carry a badge, and the tab's badge shows while any such stack is unseen;
/// leaving the tab marks them seen. The message shows while no stack of any kind holds any.
/// </summary>
public sealed class HeroesShardsTabBehaviour : TabBehaviour
{
    private readonly List<IShardDataReadOnly> _filtered = new();
    /// <summary>
    /// Keyed by shard def_id. True means an unseen ready notification; a removed one is set to
    /// false and its key stays, so IsMarked must read the value and not just look for the key.
    /// </summary>
    [NotCopied] private readonly Dictionary<int, bool> _notifications = new();
    /// <summary>
    /// Set at the end of Init; until then OnActivateParent keeps the tab's badge hidden, because
    /// the unseen notifications have not been read yet.
    /// </summary>
    private bool _initialized;

    public List<ShardSlot> Cells { get; } = new();

    public SceneObject? ShardsInfoText { get; set; }

    /// <summary>The tab button's badge.</summary>
    public Brix.Engine.Ui.Image? NotificationIcon { get; set; }

    public IReadOnlyList<IShardDataReadOnly> Filtered => _filtered;

    /// <summary>Whether the stack of this shard row carries the ready badge.</summary>
    public bool IsMarked(int shardDefId) => _notifications.TryGetValue(shardDefId, out var marked) && marked;

    public static List<IShardDataReadOnly> FilterData(IEnumerable<IShardDataReadOnly> stacks) =>
        stacks.Where(s => s.GetAmount() > 0 && s.ShardType == ShardType.Hero).ToList();

    public void Refill()
    {
        var all = GameContext?.ShardModelReadOnly.PlayerShardsReadOnly ?? new List<IShardDataReadOnly>();
        _filtered.Clear();
        _filtered.AddRange(FilterData(all));
        // Cells are reused by position: with 3 stacks and 8 cells, cells 0 to 2 are filled and 3
        // to 7 switched off. Stacks beyond the last cell are not drawn.
        for (var i = 0; i < Cells.Count; i++)
        {
            Cells[i].Owner.SetActive(i < _filtered.Count);
            if (i < _filtered.Count)
            {
                // Popup.None marks the icon as lying on a screen, not in a popup;
                // OnShardIconClicked ignores icons with another parent.
                Cells[i].SetShardData(_filtered[i], Popup.None);
                // The badge comes after SetShardData, because ShardIcon hides its badge whenever
                // it draws a non-empty stack.
                if (IsMarked(_filtered[i].def_id))
                {
                    Cells[i].ShowNotification();
                }
            }
        }

        ShardsInfoText?.SetActive(!all.Any(s => s.GetAmount() > 0));
    }

    public override void Show()
    {
        base.Show();
        Refill();
        Owner.SetAsLastSibling();
    }

    public override void Hide()
    {
        // IsActive is read before base.Hide runs, so hiding a tab that is not active marks nothing
        // as seen.
        if (IsActive)
        {
            foreach (var notification in Unseen())
            {
                AddCommand(new SetNotificationsInput { Type = (int)NotificationType.FragmentsReady, TypeId = notification.TypeId, Seen = true });
            }
        }

        base.Hide();
    }

    public override void OnActivateParent()
    {
        base.OnActivateParent();
        if (!_initialized)
        {
            NotificationIcon?.Owner.SetActive(false);
        }
    }

    protected override void Init()
    {
        base.Init();
        foreach (var notification in Unseen())
        {
            _notifications[notification.TypeId] = true;
        }

        // Count is enough here because the loop above has only added true entries; later code has
        // to ask the model, as keys remain after removal.
        NotificationIcon?.Owner.SetActive(_notifications.Count > 0);
        _initialized = true;
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        Refill();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        // Model events come through the game's aggregator and icon taps through the presentation
        // one. Each registration needs its counterpart in UnregisterEvents on the same aggregator.
        EventAggregatorGame?.Register<ShardModel.OnShardChangedEvent>(OnShardChanged, HandlerPriority.Normal);
        EventAggregatorGame?.Register<NotificationModel.OnNotificationAddedEvent>(OnNotificationAdded, HandlerPriority.Normal);
        EventAggregatorGame?.Register<NotificationModel.OnNotificationsRemovedEvent>(OnNotificationsRemoved, HandlerPriority.Normal);
        EventAggregator?.Register<ShardIcon.OnClickedEvent>(OnShardIconClicked, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<ShardModel.OnShardChangedEvent>(OnShardChanged);
        EventAggregatorGame?.Unregister<NotificationModel.OnNotificationAddedEvent>(OnNotificationAdded);
        EventAggregatorGame?.Unregister<NotificationModel.OnNotificationsRemovedEvent>(OnNotificationsRemoved);
        EventAggregator?.Unregister<ShardIcon.OnClickedEvent>(OnShardIconClicked);
    }

    /// <summary>
    /// The notification model is reached through the concrete GameContext; with no context, or
    /// another kind, the result is an empty list and no badge is lit.
    /// </summary>
    private List<NotificationData> Unseen() => (GameContext as GameContext)?.NotificationModelReadOnly.GetNotifications(NotificationType.FragmentsReady, false) ?? [];

    /// <summary>
    /// Refills everything, since one stack reaching or leaving zero shifts the cells of those after
    /// it.
    /// </summary>
    private void OnShardChanged(ShardModel.OnShardChangedEvent e) => Refill();

    private void OnNotificationAdded(NotificationModel.OnNotificationAddedEvent e)
    {
        if (e.NotificationData.NotificationType == NotificationType.FragmentsReady)
        {
            // Only the mark and the tab's badge change here; the cell's own badge follows at the
            // next Refill.
            _notifications[e.NotificationData.TypeId] = true;
            NotificationIcon?.Owner.SetActive(true);
        }
    }

    private void OnNotificationsRemoved(NotificationModel.OnNotificationsRemovedEvent e)
    {
        foreach (var notification in e.Notifications.Where(n => n.NotificationType == NotificationType.FragmentsReady && _notifications.ContainsKey(n.TypeId)))
        {
            _notifications[notification.TypeId] = false;
        }

        // The refill is skipped only when there is a parent and it is inactive; a tab without a
        // parent is refilled.
        if (_parent is null or { IsActive: true })
        {
            Refill();
        }

        // Other ready stacks may still be unseen, so the tab's badge goes out only when the model
        // reports none left.
        if (Unseen().Count == 0)
        {
            NotificationIcon?.Owner.SetActive(false);
        }
    }

    private void OnShardIconClicked(ShardIcon.OnClickedEvent e)
    {
        // Every ShardIcon raises the same event, so taps from popups, from icons outside this
        // tab's cells and from icons without a stack are dropped.
        if (e.ShardIcon.ParentPopup != Popup.None || e.ShardData == null || !Cells.Exists(c => c.Icon == e.ShardIcon))
        {
            return;
        }

        // The command is sent only if this stack has an unseen notification, so an ordinary tap
        // just opens the popup.
        if ((GameContext as GameContext)?.NotificationModelReadOnly.GetNotification(NotificationType.FragmentsReady, e.ShardData.def_id, false) is not null)
        {
            AddCommand(new SetNotificationsInput { Type = (int)NotificationType.FragmentsReady, TypeId = e.ShardData.def_id, Seen = true });
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.ShardDetail, new ShardDetailBehaviour.OpenProperties { ShardData = e.ShardData, FromPrefab = true });
    }
}
