namespace QuillMoor.Online.Guild;

/// <summary>The boss fight's seed and the definitions version the backend decided it on.</summary>
public sealed class DungeonFightParams
{
    public string? DefinitionsVersion { get; set; }

    public int Seed { get; set; }
}
