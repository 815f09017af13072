using Brix.Client.Screens.Social;
using QuillMoor.Game;

namespace Brix.Client.Screens.Arena;

/// <summary>The player detail popup's properties for another player seen in the arena.</summary>
public static class ArenaPlayerDetail
{
    /// <summary>Invite only guildless players when the own role may; manage only members of the own guild.</summary>
    public static PlayerDetailBehaviour.OpenProperties Properties(ArenaOnline? online, PlayerDetailData player, bool requested, bool showDefense)
    {
        ArgumentNullException.ThrowIfNull(player);
        var guild = online?.Guild;
        return new PlayerDetailBehaviour.OpenProperties
        {
            PlayerData = player,
            FriendRequestSent = requested,
            ShowDefenseArenaSquad = showDefense,
            ShowSendMessage = player.IsFriend,
            ShowInvite = guild != null && guild.HasPermission(QuillMoor.Online.Guild.GuildPermission.can_send_invitations) && player.GuildId == 0,
            ShowManage = guild != null && guild.CanManage() && player.GuildId == guild.GetMyGuildId(),
        };
    }
}
