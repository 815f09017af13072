using QuillMoor.Online.Realtime;

namespace Brix.Client.Screens.Social;

/// <summary>One chat room the player takes part in, with the rows its chat screen shows.</summary>
public sealed class ChatRoom : FirebaseChatRoomService<ChatMessageData>
{
    public ChatRoom(Func<bool>? isCurrent, ChatsPresentationModel.ChatTypeEnum chatType, string id, QuillFirebaseRealtimeDB root, int pageSize, TimeZoneInfo? zone = null)
        : base(isCurrent, id, root, pageSize)
    {
        ChatType = chatType;
        ChatScrollWidgetData = new ChatScrollWidgetData(zone);
    }

    public ChatsPresentationModel.ChatTypeEnum ChatType { get; }

    public ChatScrollWidgetData ChatScrollWidgetData { get; }

    /// <summary>The player's database user id, stamped on every message sent.</summary>
    public string? Uid { get; set; }

    /// <summary>Whether a text may be sent: something besides blanks, within the length a message keeps.</summary>
    public static bool IsSendable(string? text) =>
        !string.IsNullOrWhiteSpace(text) && text.Length <= ChatMessageData.MaxTextLength;

    protected override Task JoinInternal()
    {
        ChatScrollWidgetData.Clear();
        return base.JoinInternal();
    }

    /// <summary>A blank or overlong text is refused: nobody would see the one, and the other would arrive cut.</summary>
    public override Task<bool> TrySendMessage(ChatMessageData message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!IsSendable(message.m))
        {
            return Task.FromResult(false);
        }

        message.uid = Uid;
        return base.TrySendMessage(message);
    }
}
