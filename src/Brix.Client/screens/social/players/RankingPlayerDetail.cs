using Brix.Client.Screens.Framework;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Social;

/// <summary>
/// What a ranking's row shows when another player's row is tapped: the friend actions their record allows, an
/// invitation when the player may invite and they have no guild, management when they are in the player's guild.
/// </summary>
public static class RankingPlayerDetail
{
    public static PlayerDetailBehaviour.OpenProperties For(PlayerDetailData player, MultiplayerContext? multiplayer)
    {
        var guild = multiplayer?.MyGuildModel;
        return new PlayerDetailBehaviour.OpenProperties
        {
            PlayerData = player,
            ShowDefenseArenaSquad = false,
            FriendRequestSent = player.IsRequested,
            ShowSendMessage = player.IsFriend,
            ShowInvite = guild != null && guild.HasPermission(GuildPermission.can_send_invitations) && player.GuildId == 0,
            ShowManage = guild != null && guild.CanManage() && player.GuildId != 0 && player.GuildId == guild.GetMyGuildId(),
        };
    }

    /// <summary>Opens the player's detail unless the row is empty or is the player's own.</summary>
    public static void Open(Behaviour opener, PlayerDetailData? player, int myId)
    {
        if (player == null || player.Id == myId || !opener.IsInteractable)
        {
            return;
        }

        opener.PresentationContext?.PopupModel.OpenPopup(Popup.PlayerDetail, For(player, Guild.GuildOnline.Of(opener)));
    }
}
