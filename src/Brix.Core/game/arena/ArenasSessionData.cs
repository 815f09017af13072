namespace QuillMoor.Game;

/// <summary>The stored arena records under "arenas", one per arena, in stored order.</summary>
public sealed class ArenasSessionData : ISessionData
{
    public List<ArenaSessionData> Arenas { get; set; } = new();
}
