namespace QuillMoor.Game;

/// <summary>A guild emblem: the def_ids of three "GuildEmblems" rows, 0 for a missing part.</summary>
public sealed class GuildEmblemData
{
    public int Symbol { get; set; }

    public int Border { get; set; }

    public int Background { get; set; }
}
