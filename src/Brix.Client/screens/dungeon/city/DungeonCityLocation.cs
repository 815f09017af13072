/*
 * Keeps the dungeon building's lock and badge in step with the game. Start and expiry events
 * re-evaluate the lock, then add or clear the badge, and a click on this building clears it too.
 * Each badge change is paired with commands that record the seen state, which Init reads back to
 * restore the badge.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// The dungeon's building in the city: locked while no dungeon runs, and badged from the moment a dungeon starts
/// until the player clicks the building or the dungeon ends; the badge outlives a restart as an unseen notification.
/// </summary>
public sealed class DungeonCityLocation : CityLocation
{
    public const string NoDungeonReason = "No dungeon active now";

    /// <summary>
    /// Null when the context is missing or of another type; the lock check, the badge restore and
    /// the command loop then fall through.
    /// </summary>
    private GameContext? Game => GameContext as GameContext;

    public override void RefreshLock()
    {
        base.RefreshLock();
        // The base decides first, so a lock it has set keeps its own reason. Id 0 means no dungeon
        // is running; a null game compares unequal to 0 and adds no lock.
        if (!IsLocked && Game?.DungeonModelReadOnly.GetActiveDefId(false) == 0)
        {
            Lock(LockType.Default, NoDungeonReason, false, null);
        }
    }

    public void AddNotification()
    {
        SetNotification(true);
        AddCommand(new SetNotificationsInput { Type = (int)NotificationType.DungeonStarted, TypeId = 0, Seen = false });
    }

    public void RemoveNotifications()
    {
        SetNotification(false);
        foreach (var notification in Game?.NotificationModelReadOnly.GetNotifications(NotificationType.DungeonStarted, false) ?? [])
        {
            AddCommand(new SetNotificationsInput { Type = (int)notification.NotificationType, TypeId = notification.TypeId, Seen = true });
        }
    }

    protected override void Init()
    {
        base.Init();
        // Without a game the count is null, and null > 0 is false, so the badge stays off.
        SetNotification(Game?.NotificationModelReadOnly.GetNotifications(NotificationType.DungeonStarted, false).Count > 0);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<DungeonModel.ExpiredDungeonEvent>(OnExpiredDungeon, HandlerPriority.Normal);
        EventAggregatorGame?.Register<DungeonModel.NewDungeonEvent>(OnNewDungeon, HandlerPriority.Normal);
        EventAggregator?.Register<ClickedEvent>(OnClickedEvent, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<DungeonModel.ExpiredDungeonEvent>(OnExpiredDungeon);
        EventAggregatorGame?.Unregister<DungeonModel.NewDungeonEvent>(OnNewDungeon);
        EventAggregator?.Unregister<ClickedEvent>(OnClickedEvent);
    }

    private void OnNewDungeon(DungeonModel.NewDungeonEvent evt)
    {
        RefreshLock();
        AddNotification();
    }

    private void OnExpiredDungeon(DungeonModel.ExpiredDungeonEvent evt)
    {
        RefreshLock();
        RemoveNotifications();
    }

    private void OnClickedEvent(ClickedEvent evt)
    {
        // The event names the clicked building, so clicks on other ones must leave this badge
        // alone.
        if (evt.CoreLoop == DefId)
        {
            RemoveNotifications();
        }
    }
}
