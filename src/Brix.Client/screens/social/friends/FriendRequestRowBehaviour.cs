/*
 * Fills one row with a received friend request and turns its taps into events that carry the
 * request. SetRequestData has to run first: until then Data is null and no tap raises an event.
 * The row sends nothing to the server and leaves the request itself unchanged; a listener on the
 * event aggregator, such as FriendRequestsBehaviour, does the work.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social;

/// <summary>A received friend request with its accept and reject buttons and the unseen mark.</summary>
public sealed class FriendRequestRowBehaviour : Behaviour
{
    public PlayerIcon? PlayerIcon { get; set; }

    public Label? PlayerNameText { get; set; }

    public Label? PowerText { get; set; }

    public TextButtonElement? SendRequestButton { get; set; }

    public SceneObject? NotificationIcon { get; set; }

    public FriendRequestData? Data { get; private set; }

    public void SetRequestData(FriendRequestData request)
    {
        Data = request;
        var player = request.Friend;
        PlayerNameText.PutPlain(player.Name);
        PowerText.PutPlain(FriendRowBase.PowerAndGuild(player), FriendRowBase.MaxDetail);
        PlayerIcon?.SetData(player);
        // A scroll cell can be filled again with another request, so the button is enabled on each
        // fill.
        SendRequestButton?.Interactable = true;
        NotificationIcon?.SetActive(!request.Seen);
    }

    public void OnAcceptRequestClicked()
    {
        if (Data != null)
        {
            EventAggregator?.Trigger(new FriendAcceptEvent(Data));
        }
    }

    public void OnRejectRequestClicked()
    {
        if (Data != null)
        {
            EventAggregator?.Trigger(new FriendRejectEvent(Data));
        }
    }

    public void OnClicked()
    {
        // Hidden right at the tap, because Seen is read again only when the list next fills this
        // row.
        NotificationIcon?.SetActive(false);
        if (Data != null)
        {
            EventAggregator?.Trigger(new FriendRequestRowClickedEvent(Data, Popup.AddFriend));
        }
    }

    public sealed record FriendRequestRowClickedEvent(FriendRequestData FriendData, PopupId PopupId) : IEvent;

    public sealed record FriendAcceptEvent(FriendRequestData FriendData) : IEvent;

    public sealed record FriendRejectEvent(FriendRequestData FriendData) : IEvent;
}
