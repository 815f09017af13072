/*
 * Fills one row of the conversations page and turns its clicks into an event or a deletion. The
 * page's FillCell hands the data over through SetConversationData, and the row keeps it for later
 * clicks. A click triggers an event that the page answers by opening the conversation; Delete is
 * called by the base class once the question this row asked is confirmed.
 */
using Brix.Core.Framework;
using Brix.Client.Screens.City;
using QuillMoor.Online;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social;

/// <summary>One conversation in the list: the other player, the date of the last change, unread and replied marks.</summary>
public sealed class ConversationBehaviour : DeletableMailRowBehaviour
{
    public PlayerIcon? PlayerIcon { get; set; }

    public Label? RecipientNameText { get; set; }

    public Label? DateText { get; set; }

    public SceneObject? SelectedImage { get; set; }

    public SceneObject? NotificationImage { get; set; }

    public SceneObject? ReplyImage { get; set; }

    public SceneObject? SelectedButtons { get; set; }

    public ConversationData? Conversation { get; private set; }

    public void SetConversationData(ConversationData conversation, bool selected)
    {
        Conversation = conversation;
        RecipientNameText.PutPlain(conversation.Player?.Name);
        if (conversation.Player != null)
        {
            PlayerIcon?.SetData(conversation.Player);
        }

        // Follows UpdatedAt and not the selected flag; the conversation the page adds for a new
        // recipient is created with the player alone.
        SelectedButtons?.SetActive(!string.IsNullOrEmpty(conversation.UpdatedAt));
        // The time is read as UTC and shown as the player's local day: 23:30 UTC is already the
        // next day at UTC+1.
        DateText.Put(string.IsNullOrEmpty(conversation.UpdatedAt)
            ? string.Empty
            : TimeUtils.GetDateTimeFromString(conversation.UpdatedAt, TimeZoneInfo.Utc).ToLocalTime().ToString("dd.MM.yyyy", System.Globalization.CultureInfo.InvariantCulture));
        NotificationImage?.SetActive(conversation.HasUnreadMails);
        SelectedImage?.SetActive(selected);
        ReplyImage?.SetActive(conversation.Replied);
    }

    public void OnConversationClicked()
    {
        if (Conversation != null)
        {
            EventAggregator?.Trigger(new OnConversationClickedEvent(Conversation));
        }
    }

    protected override bool HasSomethingToDelete => Conversation != null;

    protected override void Delete()
    {
        if (Conversation?.Player is not { } player || SocialLink.Multiplayer(this) is not { } multiplayer)
        {
            return;
        }

        var requests = new BackendRequests(multiplayer.BackendRequestsModel);
        requests.SendPostRequest(new ConversationDeleteData { PlayerId = player.Id }, _ => { });
        // Removed without waiting for the answer, because the page's handler for the same
        // confirmation runs next and reads the model's list.
        multiplayer.ConversationsModel.DeleteConversation(player.Id);
    }

    public sealed record OnConversationClickedEvent(ConversationData Conversation) : IEvent;
}
