namespace QuillMoor.Game;

/// <summary>"arenas" as an array; a save of the earlier {"Arenas": [...]} shape still loads.</summary>
public sealed class ArenasSessionDataConverter : RecordListConverter<ArenasSessionData, ArenaSessionData>
{
    protected override string LegacyMember => "Arenas";
}
