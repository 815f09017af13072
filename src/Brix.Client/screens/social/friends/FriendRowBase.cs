using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social;

/// <summary>What the friends list's rows and the suggested players' rows share: the player's avatar and name, and the shown record.</summary>
public abstract class FriendRowBase : Behaviour
{
    public const int MaxDetail = 64;

    public PlayerIcon? PlayerIcon { get; set; }

    public Label? PlayerNameText { get; set; }

    public FriendData? Data { get; private set; }

    public PopupId? PopupId { get; private set; }

    /// <summary>The player's power and, when the player has one, guild: the detail line of the suggested players and the requests.</summary>
    public static string PowerAndGuild(PlayerDetailData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return NumberFormatter.ToFormattedString(player.Power) + (string.IsNullOrEmpty(player.GuildName) ? "" : "   " + player.GuildName);
    }

    /// <summary>Keeps the record and the popup the row is shown in, and draws the player's name and avatar.</summary>
    protected PlayerDetailData Show(FriendData friend, PopupId popupId)
    {
        ArgumentNullException.ThrowIfNull(friend);
        Data = friend;
        PopupId = popupId;
        var player = friend.Friend;
        PlayerNameText.PutPlain(player.Name);
        PlayerIcon?.SetData(player);
        return player;
    }
}
