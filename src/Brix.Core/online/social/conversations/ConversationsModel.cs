using System.Globalization;
using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace QuillMoor.Online.Social;

/// <summary>
/// The online conversations: the downloaded list, the new-mails flag and the unseen count. Lookups by player
/// take the first conversation of that player from the front.
/// </summary>
public sealed class ConversationsModel : QuillModel<MultiplayerContext>
{
    public const string TimeFormat = "yyyy-MM-ddTHH:mm:ssK";

    private readonly ConversationsDataModel _data = new();

    public ConversationsModel(MultiplayerContext context) : base(context) { }

    private EventAggregator Events => Context.EventAggregator;

    public override void Init()
    {
        base.Init();
        if (Context.GameContext.ConversationsModelReadOnly.HasNewMails())
        {
            OnNewMails();
        }
    }

    /// <summary>The given records become the list; whatever mails they carry are dropped, the mails query fills them.</summary>
    public void Load(IEnumerable<ConversationData> conversations)
    {
        var list = _data.Data.Conversations;
        list.Clear();
        foreach (var conversation in conversations)
        {
            conversation.Mails = new List<ConversationMailData>();
            list.Add(conversation);
        }
    }

    /// <summary>The list itself: the screens show it and see later changes.</summary>
    public List<ConversationData> GetConversations() => _data.Data.Conversations;

    public bool HasNewMails() => _data.NewMails;

    public void OnNewMails()
    {
        _data.NewMails = true;
        Events.Trigger<NewConversationsEvent>();
    }

    public void OnMailsDownloaded()
    {
        _data.NewMails = false;
        Events.Trigger<ConversationsDownloadedEvent>();
    }

    public ConversationData? Find(int playerId) => _data.Data.Conversations.Find(c => c.Player?.Id == playerId);

    public void SeenConversation(int playerId)
    {
        Find(playerId)?.HasUnreadMails = false;
        Events.Trigger(new ConversationSeenEvent { PlayerId = playerId });
    }

    public void DeleteConversation(int playerId)
    {
        if (Find(playerId) is { } conversation)
        {
            _data.Data.Conversations.Remove(conversation);
        }

        Events.Trigger<ConversationDeletedEvent>();
    }

    /// <summary>Puts this player's new mail in front of the conversation's mails; the dates of the conversation stay.</summary>
    public void ReplyConversation(int playerId, string body, DateTime time)
    {
        if (Find(playerId) is { } conversation)
        {
            conversation.Mails ??= new List<ConversationMailData>();
            conversation.Mails.Insert(0, new ConversationMailData { Id = 0, IsForMe = false, Body = body, SentAt = time.ToString(TimeFormat, CultureInfo.InvariantCulture) });
        }

        Events.Trigger(new ConversationChangedEvent { PlayerId = playerId });
    }

    public int GetNumberOfUnseen() => _data.Data.Conversations.Count(c => c.HasUnreadMails);

    public sealed class NewConversationsEvent : IEvent;

    public sealed class ConversationsDownloadedEvent : IEvent;

    public sealed class ConversationDeletedEvent : IEvent;

    public sealed class ConversationChangedEvent : IEvent
    {
        public int PlayerId { get; init; }
    }

    public sealed class ConversationSeenEvent : IEvent
    {
        public int PlayerId { get; init; }
    }
}
