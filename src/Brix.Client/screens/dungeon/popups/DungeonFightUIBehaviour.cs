using Brix.Client.Screens.Campaign;

namespace Brix.Client.Screens.Dungeon;

/// <summary>The overlay of the dungeon fight's HUD: the fight overlay as it is.</summary>
public sealed class DungeonFightUIBehaviour : FightUIBehaviour
{
}
