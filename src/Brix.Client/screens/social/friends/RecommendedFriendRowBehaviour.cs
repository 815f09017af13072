/*
 * Shows one player in the add-friend list and turns clicks into events. The row sends no request
 * itself: it triggers an event with its data and popup id, and RecommendedFriendsBehaviour acts on
 * it. A click before any data is set does nothing.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social;

/// <summary>A suggested or found player: avatar, name, power and guild, with the send-request button.</summary>
public sealed class RecommendedFriendRowBehaviour : FriendRowBase
{
    public Label? PowerText { get; set; }

    public TextButtonElement? SendRequestButton { get; set; }

    public void SetFriendData(FriendData friend, PopupId popupId)
    {
        var player = Show(friend, popupId);
        PowerText.PutPlain(PowerAndGuild(player), MaxDetail);
        if (SendRequestButton == null)
        {
            return;
        }

        // The button is reset first because the same row can be filled again with another player,
        // whose lock must not remain. A friend's button is locked without text; IsFriend is tested
        // first, so it wins when IsRequested is set too.
        SendRequestButton.Interactable = true;
        SendRequestButton.Unlock(LockType.Default);
        if (player.IsFriend)
        {
            SendRequestButton.Lock(LockType.Default, null, false, null);
        }
        else if (player.IsRequested)
        {
            SendRequestButton.Lock(LockType.Default, Translate("FRM008"), false, null);
        }
    }

    public void OnPlayerIconClicked()
    {
        if (Data != null)
        {
            EventAggregator?.Trigger(new FriendRowClickedEvent(Data, PopupId));
        }
    }

    public void OnSendRequestClicked()
    {
        if (Data != null)
        {
            EventAggregator?.Trigger(new SendRequestClickedEvent(Data, PopupId));
        }
    }

    public sealed record FriendRowClickedEvent(FriendData FriendData, PopupId? PopupId) : IEvent;

    public sealed record SendRequestClickedEvent(FriendData FriendData, PopupId? PopupId) : IEvent;
}
