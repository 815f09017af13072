namespace Brix.Server.Inputs;

/// <summary>"guild_dungeon": one fight against a guild dungeon boss.</summary>
public sealed class GuildDungeonServerInput : BossServerInput
{
}
