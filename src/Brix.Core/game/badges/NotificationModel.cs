/*
 * Keeps badge records in two lists that share the same record objects: the stored list in the
 * session model and the wrappers in PlayerNotifications, which the lookups search. LoadSessionData
 * rebuilds the wrappers, and Start then scans shards and items, so loading has to come first.
 * Changes go through AddNotification and MarkNotificationAsSeen, which hold each pair of type and
 * object id to one record and trigger the events. Because the objects are shared, setting a seen
 * flag through a wrapper changes the stored record as well.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The badge memory under "notifications": one record per type and object, created unseen, marked seen,
/// renewed, never deleted. Follows hero, weapon, item and currency changes and tells screens what changed.
/// </summary>
public sealed partial class NotificationModel : GameModel, INotificationModel, IGameNotifications
{
    private readonly NotificationsSessionModel _sessionModel = new();

    public NotificationModel(GameContext context)
        : base(context)
    {
        RegisterState(new NotificationsEnvelope(), _sessionModel);
    }

    /// <summary>
    /// Wraps the stored records in the same order; a record added to one list must be added to the
    /// other, or it would be lost on saving or invisible to lookups.
    /// </summary>
    public List<NotificationData> PlayerNotifications { get; } = new();

    /// <summary>
    /// True only while the record is unseen; once marked seen it reads false, although the record
    /// remains.
    /// </summary>
    public bool HasRewardsSentToMail => GetNotification(NotificationType.RewardsSentToMail, 0, false) is not null;

    public bool ArenaTicketsFull => GetNotification(NotificationType.ArenaFullTickets, 0, false) is not null;

    public override void LoadSessionData()
    {
        // Cleared first, so that loading again replaces the wrappers instead of doubling them.
        PlayerNotifications.Clear();
        foreach (var record in _sessionModel.GetData().Notifications)
        {
            PlayerNotifications.Add(new NotificationData(record));
        }
    }

    public override void Start()
    {
        base.Start();
        ScanShards();
        ScanItems();
    }

    public List<NotificationData> GetAllNotifications(NotificationType notificationType) =>
        PlayerNotifications.FindAll(n => n.NotificationType == notificationType);

    public List<NotificationData> GetNotifications(NotificationType notificationType, bool seen) =>
        PlayerNotifications.FindAll(n => n.NotificationType == notificationType && n.Seen == seen);

    /// <summary>
    /// Matches the seen flag too, so null can mean that the pair exists in the other state;
    /// WasNotification asks regardless of state.
    /// </summary>
    public NotificationData? GetNotification(NotificationType notificationType, int objectId, bool seen) =>
        PlayerNotifications.Find(n => n.NotificationType == notificationType && n.TypeId == objectId && n.Seen == seen);

    public bool WasNotification(NotificationType notificationType, int objectId) =>
        PlayerNotifications.Exists(n => n.NotificationType == notificationType && n.TypeId == objectId);

    public bool WasNotification(NotificationType notificationType) =>
        PlayerNotifications.Exists(n => n.NotificationType == notificationType);

    /// <summary>
    /// Does nothing when the pair has no record or is already seen, so repeated calls trigger the
    /// event once.
    /// </summary>
    public void MarkNotificationAsSeen(NotificationType notificationType, int objectId)
    {
        var record = GetNotification(notificationType, objectId, false);
        if (record is null)
        {
            return;
        }

        record.SessionData.Seen = true;
        EventAggregator.Trigger(new OnNotificationsRemovedEvent { Notifications = new List<NotificationData> { record }, NotificationType = notificationType });
    }

    /// <summary>
    /// The outcome depends on the pair's record. Take Items with id 7: with no record, one is
    /// created; with an unseen one, the call is only logged; with a seen one, withUpdate turns it
    /// unseen again, and without withUpdate the call is only logged. Neither logged case triggers
    /// an event.
    /// </summary>
    public void AddNotification(NotificationType notificationType, int objectId, bool withUpdate, bool withEvent, Reward? reward)
    {
        if (GetNotification(notificationType, objectId, false) is not null)
        {
            LogDuplicate(notificationType, objectId);
            return;
        }

        var seen = GetNotification(notificationType, objectId, true);
        NotificationData data;
        if (seen is not null)
        {
            if (!withUpdate)
            {
                LogDuplicate(notificationType, objectId);
                return;
            }

            // Renewing flips the flag on the shared record, so neither list needs a new entry.
            seen.SessionData.Seen = false;
            data = seen;
        }
        else
        {
            var record = new NotificationSessionData { Type = (int)notificationType, TypeId = objectId, Seen = false };
            data = new NotificationData(record);
            // The wrapper and the stored list receive the same record object, which keeps later
            // flag changes in step.
            PlayerNotifications.Add(data);
            _sessionModel.AddNotification(record);
        }

        if (withEvent)
        {
            // The reward is passed to listeners only; it is not kept in the record.
            EventAggregator.Trigger(new OnNotificationAddedEvent { NotificationData = data, Reward = reward });
        }
    }

    /// <summary>"notification:set": seen marks the pair; unseen adds it only when the pair never had a record.</summary>
    public void Set(NotificationType notificationType, int objectId, bool seen)
    {
        if (seen)
        {
            MarkNotificationAsSeen(notificationType, objectId);
        }
        else if (!WasNotification(notificationType, objectId))
        {
            AddNotification(notificationType, objectId, true, true, null);
        }
    }

    public void AddRewardsSentToMail() => AddNotification(NotificationType.RewardsSentToMail, 0, false, false, null);

    public void SetArenaTicketsFull(bool full)
    {
        if (full)
        {
            // withUpdate is true, so the badge can come back each time the tickets fill up after
            // it was seen.
            AddNotification(NotificationType.ArenaFullTickets, 0, true, true, null);
        }
        else
        {
            MarkNotificationAsSeen(NotificationType.ArenaFullTickets, 0);
        }
    }

    /// <summary>Empties the stored list; the objects in memory stay until the next load.</summary>
    public void Reset() => _sessionModel.Reset();

    private static void LogDuplicate(NotificationType notificationType, int objectId) =>
        Log.Debug("notifications duplicita: " + notificationType + "object" + objectId.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public sealed class OnNotificationAddedEvent : IEvent
    {
        public required NotificationData NotificationData { get; init; }

        public Reward? Reward { get; init; }
    }

    /// <summary>
    /// Announces a badge that went from unseen to seen; its record is still in both lists.
    /// </summary>
    public sealed class OnNotificationsRemovedEvent : IEvent
    {
        public required List<NotificationData> Notifications { get; init; }

        public NotificationType NotificationType { get; init; }
    }
}
