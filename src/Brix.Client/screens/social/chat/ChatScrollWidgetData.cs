/*
 * Turns chat messages, arriving in any order, into the flat row list a chat screen draws.
 * AddMessage places a message by comparing its key with the first and latest keys: at the top, at
 * the bottom or, by timestamp, in between. A dictionary by key finds the row again for duplicates
 * and for UpdateMessage, so list and dictionary must change together. Day separators are rows of
 * the list only and have no key. Clear empties all of this state before a room is joined again.
 */
using QuillMoor.Online.Realtime;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The rows of one chat room in display order: messages in key order, a day separator above each day's first
/// message (in the device's time zone), and messages of one sender within 30 minutes grouped under one header.
/// </summary>
public sealed class ChatScrollWidgetData
{
    private readonly List<ChatScrollWidgetMessageData> _data = new();
    private readonly Dictionary<string, ChatScrollWidgetMessageData> _keyDict = new(StringComparer.Ordinal);
    private readonly List<ChatScrollWidgetMessageData> _unreadMessages = new();
    private readonly TimeZoneInfo _zone;

    /// <param name="zone">The time zone days are told apart in; the device's when none.</param>
    public ChatScrollWidgetData(TimeZoneInfo? zone = null) => _zone = zone ?? TimeZoneInfo.Local;

    public ChatMessageData? FirstMessage { get; private set; }

    public ChatMessageData? LatestMessage { get; private set; }

    /// <summary>The rows; the same list object for the room's life.</summary>
    public List<ChatScrollWidgetMessageData> GetData() => _data;

    /// <summary>
    /// Only emptied here, by Clear; AddMessage does not fill it.
    /// </summary>
    public List<ChatScrollWidgetMessageData> GetUnreadMessages() => _unreadMessages;

    public bool Exists(string? key) => key != null && _keyDict.ContainsKey(key);

    public ChatScrollWidgetMessageData? UpdateMessage(ChatMessageData message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!_keyDict.TryGetValue(message.Key, out var row))
        {
            return null;
        }

        if (!string.IsNullOrEmpty(message.d))
        {
            row.CanDelete = false;
        }

        // Copies text and deleter into the message object the row already holds, so the row keeps
        // its place, timestamp and grouping.
        row.UpdateIfExists(message);
        return row;
    }

    public ChatScrollWidgetMessageData AddMessage(ChatMessageData message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // A repeated key returns its row unchanged; changed text or a deletion gets in through
        // UpdateMessage.
        if (_keyDict.TryGetValue(message.Key, out var existing))
        {
            return existing;
        }

        var key = message.Key;
        var t = message.TimestampLong;
        // Both ends are updated before the row is placed, so a new first or latest message
        // compares equal to itself in the branches below.
        if (FirstMessage == null || FirebaseChatMessageData.CompareKeys(FirstMessage.Key, key) > 0)
        {
            FirstMessage = message;
        }

        if (LatestMessage == null || FirebaseChatMessageData.CompareKeys(LatestMessage.Key, key) < 0)
        {
            LatestMessage = message;
        }

        ChatScrollWidgetMessageData row;
        if (_data.Count == 0)
        {
            row = CreateScrollMessageData(message, null);
            _data.Add(row);
            _data.Insert(0, CreateDaySeparatorData(message));
        }
        else if (FirebaseChatMessageData.CompareKeys(FirstMessage.Key, key) >= 0)
        {
            // Index 0 holds the top day's separator, so the oldest message row is at index 1.
            var parent = _data.Count > 1 ? _data[1] : null;
            row = CreateScrollMessageData(message, parent);
            if (parent != null && SameDay(parent.DateTime, row.DateTime) && _data[0].IsDaySeparator)
            {
                // The separator is lifted off and put back above the new row: [day, B] becomes
                // [day, A, B]. On another day the result is [day A, A, day B, B].
                var separator = _data[0];
                _data.RemoveAt(0);
                _data.Insert(0, row);
                _data.Insert(0, separator);
            }
            else
            {
                _data.Insert(0, row);
                _data.Insert(0, CreateDaySeparatorData(message));
            }
        }
        else if (FirebaseChatMessageData.CompareKeys(LatestMessage.Key, key) <= 0)
        {
            var parent = _data[^1];
            row = CreateScrollMessageData(message, parent);
            if (!SameDay(parent.DateTime, row.DateTime))
            {
                _data.Add(CreateDaySeparatorData(message));
            }

            _data.Add(row);
        }
        else
        {
            // Neither first nor latest: the row goes before the first row with a later timestamp.
            var index = _data.FindIndex(r => r.TimestampLong > t);
            if (index < 0)
            {
                index = 0;
            }

            row = CreateScrollMessageData(message, _data[index]);
            _data.Insert(index, row);
        }

        _keyDict[key] = row;
        return row;
    }

    public void Clear()
    {
        FirstMessage = null;
        LatestMessage = null;
        _data.Clear();
        _keyDict.Clear();
        _unreadMessages.Clear();
    }

    private ChatScrollWidgetMessageData CreateScrollMessageData(ChatMessageData message, ChatScrollWidgetMessageData? parent)
    {
        var t = message.TimestampLong;
        var row = new ChatScrollWidgetMessageData
        {
            TimestampLong = t,
            GroupTimestampFrom = t,
            GroupTimestampTo = t + ChatScrollWidgetMessageData.GroupWindowMs,
            DateTime = Local(t),
        };
        row.AddChatMessageData(message);
        if (parent is { IsDaySeparator: false } && parent.Uid == message.uid && parent.GroupTimestampFrom <= t && t <= parent.GroupTimestampTo)
        {
            // The window is inherited, not restarted: with a first message at 10:00, one at 10:20
            // keeps the 10:30 limit, so one at 10:35 gets its own header.
            row.GroupTimestampFrom = parent.GroupTimestampFrom;
            row.GroupTimestampTo = parent.GroupTimestampTo;
            row.IsOnlyText = true;
        }

        return row;
    }

    private ChatScrollWidgetMessageData CreateDaySeparatorData(ChatMessageData message) => new()
    {
        IsDaySeparator = true,
        TimestampLong = message.TimestampLong,
        DateTime = Local(message.TimestampLong),
    };

    /// <summary>
    /// Days follow the zone, not UTC: 23:30 UTC is already 00:30 of the next day at UTC+1.
    /// </summary>
    private DateTime Local(long ms) => TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddMilliseconds(ms), _zone);

    private static bool SameDay(DateTime a, DateTime b) => a.Year == b.Year && a.DayOfYear == b.DayOfYear;
}
