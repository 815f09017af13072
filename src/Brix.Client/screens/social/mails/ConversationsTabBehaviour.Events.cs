/*
 * Connects the conversations page to the events that change what it shows. Clicks, sent mails,
 * chosen recipients and confirmed deletions come through the screen's aggregator, while seen,
 * changed and deleted conversations come through the multiplayer context's own. The handlers
 * either redraw from the data at hand or set _lastSelectedConversation and start a download, whose
 * answer opens that conversation again.
 */
using QuillMoor.Common;
using ConversationsModel = QuillMoor.Online.Social.ConversationsModel;

namespace Brix.Client.Screens.Social;

public sealed partial class ConversationsTabBehaviour
{
    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<ConversationBehaviour.OnConversationClickedEvent>(OnConversationClicked, HandlerPriority.Normal);
        EventAggregator?.Register<ConversationMailsBehaviour.ConversationSentEvent>(OnSentFromConversation, HandlerPriority.Normal);
        EventAggregator?.Register<WriteMailBehaviour.ConversationSentEvent>(OnSentFromPopup, HandlerPriority.Normal);
        EventAggregator?.Register<MailsWriteTabBehaviour.RecipientSelectedEvent>(OnRecipientSelected, HandlerPriority.Normal);
        EventAggregator?.Register<ConfirmDeleteMailBehaviour.OnDeleteConfirmedEvent>(OnDeleteConfirmed, HandlerPriority.Normal);
        if (SocialLink.Multiplayer(this)?.EventAggregator is { } events)
        {
            events.Register<ConversationsModel.ConversationSeenEvent>(OnSeen, HandlerPriority.Normal);
            events.Register<ConversationsModel.ConversationChangedEvent>(OnChanged, HandlerPriority.Normal);
            events.Register<ConversationsModel.ConversationDeletedEvent>(OnDeleted, HandlerPriority.Normal);
        }
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<ConversationBehaviour.OnConversationClickedEvent>(OnConversationClicked);
        EventAggregator?.Unregister<ConversationMailsBehaviour.ConversationSentEvent>(OnSentFromConversation);
        EventAggregator?.Unregister<WriteMailBehaviour.ConversationSentEvent>(OnSentFromPopup);
        EventAggregator?.Unregister<MailsWriteTabBehaviour.RecipientSelectedEvent>(OnRecipientSelected);
        EventAggregator?.Unregister<ConfirmDeleteMailBehaviour.OnDeleteConfirmedEvent>(OnDeleteConfirmed);
        if (SocialLink.Multiplayer(this)?.EventAggregator is { } events)
        {
            events.Unregister<ConversationsModel.ConversationSeenEvent>(OnSeen);
            events.Unregister<ConversationsModel.ConversationChangedEvent>(OnChanged);
            events.Unregister<ConversationsModel.ConversationDeletedEvent>(OnDeleted);
        }
    }

    private void OnConversationClicked(ConversationBehaviour.OnConversationClickedEvent e)
    {
        if (ParentActive && IsActive)
        {
            // ShowDetail comes first because it sets Selected, which FillCell reads to mark the
            // open row.
            ShowDetail(e.Conversation, false);
            RefreshCells();
        }
    }

    private void OnSentFromConversation(ConversationMailsBehaviour.ConversationSentEvent e)
    {
        // The downloaded list is searched anew for the conversation to open, so the player id is
        // kept for ChosenIndex; 0 means none.
        _lastSelectedConversation = Selected?.Player?.Id ?? 0;
        DownloadConversations();
    }

    private void OnSentFromPopup(WriteMailBehaviour.ConversationSentEvent e)
    {
        _lastSelectedConversation = Selected?.Player?.Id ?? 0;
        DownloadConversations();
    }

    private void OnRecipientSelected(MailsWriteTabBehaviour.RecipientSelectedEvent e)
    {
        // Clearing _wasGet makes Show download. For player 42 without a conversation,
        // OnConversations then puts an empty one at index 0, and ChosenIndex finds 42 there and
        // opens it.
        _lastSelectedConversation = e.Player.Id;
        _recipient = e.Player;
        _wasGet = false;
        Show();
    }

    private void OnSeen(ConversationsModel.ConversationSeenEvent e)
    {
        if (ParentActive && IsActive && Selected?.Player?.Id == e.PlayerId)
        {
            RefreshCells();
        }
    }

    private void OnChanged(ConversationsModel.ConversationChangedEvent e)
    {
        if (ParentActive && IsActive && Selected is { } selected && selected.Player?.Id == e.PlayerId)
        {
            RefreshCells();
            // Without a forced download, mails already held are drawn again and an empty list is
            // asked for.
            ShowDetail(selected, false);
        }
    }

    private void OnDeleted(ConversationsModel.ConversationDeletedEvent e) => RefillCells(0);

    /// <summary>After a confirmed deletion the last conversation opens.</summary>
    private void OnDeleteConfirmed(ConfirmDeleteMailBehaviour.OnDeleteConfirmedEvent e)
    {
        // The event does not say which row or page asked, so a page that is not active ignores it.
        if (!IsActive || Conversations is not { } model)
        {
            return;
        }

        // The row that asked has handled the event before this, so its conversation is already
        // gone from the model.
        var list = model.GetConversations();
        _source.SetExternData(list);
        if (list.Count == 0)
        {
            HideDetail();
        }
        else
        {
            ShowDetail(list[^1], false);
        }

        // Scrolls towards the end, where the opened conversation is: 10 conversations give 10 - 4
        // - 1 = 5, and 3 give 0.
        RefillCells(Math.Max(0, list.Count - MAX_ON_PAGE - 1));
    }
}
