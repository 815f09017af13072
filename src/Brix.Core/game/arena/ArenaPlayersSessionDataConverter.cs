namespace QuillMoor.Game;

/// <summary>"arena_players" as an array; a save of the earlier {"ArenaPlayers": [...]} shape still loads.</summary>
public sealed class ArenaPlayersSessionDataConverter : RecordListConverter<ArenaPlayersSessionData, ArenaPlayerSessionData>
{
    protected override string LegacyMember => "ArenaPlayers";
}
