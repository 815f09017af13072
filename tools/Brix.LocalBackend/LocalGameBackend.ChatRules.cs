using System.Globalization;
using QuillMoor.Online.Guild;

namespace Brix.LocalBackend;

public sealed partial class LocalGameBackend
{
    private const string UidPrefix = "uid-";
    private const string GeneralRoomPrefix = "general_guild_";
    private const string OfficialsRoomPrefix = "official_guild_";

    /// <summary>
    /// The chat database's rules: anyone signed in reads a player's chat profile, but writes only their own; a
    /// guild's rooms and their last-message markers are read and written by its members only, the officers'
    /// room by the members whose role may use it. Nothing else, no whole collection and no other environment
    /// than the backend's own is open to a player for writing.
    /// </summary>
    private bool ChatAllows(string uid, string[] path, bool write)
    {
        // The first segment is the environment, then the collection and its key; deeper paths are inside a key.
        if (path.Length < 3 || PlayerOfUid(uid) is not { } player)
        {
            return false;
        }

        // Only this backend's own environment is written; another is nobody's to make.
        if (write && path[0] != ChatEnvironment)
        {
            return false;
        }

        return path[1] switch
        {
            "user_info" => !write || path[2] == uid,
            "rooms" or "last_messages" => MayUseRoom(player, path[2]),
            _ => false,
        };
    }

    private static int? PlayerOfUid(string uid) =>
        uid.StartsWith(UidPrefix, StringComparison.Ordinal)
        && int.TryParse(uid.AsSpan(UidPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var player) ? player : null;

    private bool MayUseRoom(int player, string room)
    {
        var officials = room.StartsWith(OfficialsRoomPrefix, StringComparison.Ordinal);
        if (!officials && !room.StartsWith(GeneralRoomPrefix, StringComparison.Ordinal))
        {
            return false;
        }

        var id = room[(officials ? OfficialsRoomPrefix : GeneralRoomPrefix).Length..];
        lock (_gate)
        {
            if (GuildOf(player) is not { } guild || guild.Id.ToString(CultureInfo.InvariantCulture) != id)
            {
                return false;
            }

            if (!officials)
            {
                return true;
            }

            var role = guild.Roles.GetValueOrDefault(player, 1);
            return Definitions?.GuildRolesDefModel.GetDefinition(role, true, false)?.HasPermission("can_use_officials_chat") ?? role >= 4;
        }
    }
}
