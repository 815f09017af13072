using QuillMoor.Online.Realtime;

namespace Brix.Client.Screens.Social;

/// <summary>One row of a chat room's list: a message, or a day separator above the first message of a day.</summary>
public sealed class ChatScrollWidgetMessageData
{
    /// <summary>The width of a chat row; the screens use it as their cell width.</summary>
    public const float Width = 1210;

    /// <summary>A sender group spans at most this long from its first message.</summary>
    public const long GroupWindowMs = 30 * 60 * 1000;

    private ChatMessageData? _chatMessageData;

    public ChatMessageData? ChatMessageData => _chatMessageData;

    /// <summary>Height of the message text as the chat screen measured it.</summary>
    public float FontHeight { get; set; }

    /// <summary>The timestamp in the device's time zone.</summary>
    public DateTime DateTime { get; internal set; }

    public long TimestampLong { get; internal set; }

    public long GroupTimestampFrom { get; internal set; }

    public long GroupTimestampTo { get; internal set; }

    public bool IsUnread { get; set; }

    public bool CanDelete { get; set; }

    public bool IsDaySeparator { get; internal set; }

    public bool IsOnlyText { get; internal set; }

    public string? Uid => _chatMessageData?.uid;

    public string? DeletedByUid => _chatMessageData?.d;

    /// <summary>The text as a label without markup shows it.</summary>
    public string Message => _chatMessageData?.PlainText ?? "";

    public float GetTextOnlyHeight() => Math.Max(46, FontHeight);

    public float GetTotalHeight() => IsDaySeparator ? 100 : IsOnlyText ? GetTextOnlyHeight() : Math.Max(140, FontHeight + 75);

    public bool IsMyself(string? uid) => !string.IsNullOrEmpty(uid) && Uid == uid;

    /// <summary>Empties the text and names the deleter; the screen then writes the message back to its room.</summary>
    public void Delete(string? uid)
    {
        if (_chatMessageData == null)
        {
            return;
        }

        _chatMessageData.m = "";
        _chatMessageData.d = uid;
        CanDelete = false;
    }

    public void AddChatMessageData(ChatMessageData message) => _chatMessageData = message;

    /// <summary>Takes over the text and the deleter of a newer copy of the same message.</summary>
    public void UpdateIfExists(ChatMessageData message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (_chatMessageData != null)
        {
            _chatMessageData.m = message.m;
            _chatMessageData.d = message.d;
        }
    }
}
