using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social;

/// <summary>A suggested or found player: avatar, name, power and guild, with the send-request button.</summary>
public sealed class RecommendedFriendRowBehaviour : Behaviour
{
    public const int MaxDetail = 64;

    public PlayerIcon? PlayerIcon { get; set; }

    public Label? PlayerNameText { get; set; }

    public Label? PowerText { get; set; }

    public TextButtonElement? SendRequestButton { get; set; }

    public FriendData? Data { get; private set; }

    public PopupId? PopupId { get; private set; }

    public void SetFriendData(FriendData friend, PopupId popupId)
    {
        Data = friend;
        PopupId = popupId;
        var player = friend.Friend;
        PlayerNameText.PutPlain(player.Name);
        PowerText.PutPlain(NumberFormatter.ToFormattedString(player.Power) + (string.IsNullOrEmpty(player.GuildName) ? "" : "   " + player.GuildName), MaxDetail);
        PlayerIcon?.SetData(player);
        if (SendRequestButton == null)
        {
            return;
        }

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
