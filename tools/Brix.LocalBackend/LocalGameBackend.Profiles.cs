using System.Globalization;
using QuillMoor.Game;

namespace Brix.LocalBackend;

// How a player shows in rankings: a generated player as the world made it, a real one by its own record.
public sealed partial class LocalGameBackend
{
    /// <summary>A generated player's details, else the name, icon and level of the player's kept "player" record; a player without one is "Player N".</summary>
    public PlayerDetailData RankedProfile(int player)
    {
        if (World.Player(player) is { } generated)
        {
            return generated;
        }

        var own = Stored<PlayerSessionData>(player, PlayerEnvelope.Id);
        return own is { Name.Length: > 0 }
            ? new PlayerDetailData { Id = player, Name = own.Name, IconId = own.IconId, Level = own.Level }
            : new PlayerDetailData { Id = player, Name = "Player " + player.ToString(CultureInfo.InvariantCulture) };
    }
}
