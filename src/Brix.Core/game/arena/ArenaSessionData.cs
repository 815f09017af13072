namespace QuillMoor.Game;

/// <summary>One arena's season and league window as stored and as the server sends it.</summary>
public sealed class ArenaSessionData
{
    public int Id { get; set; }

    public int SeasonId { get; set; }

    public int SeasonDefId { get; set; }

    public int TimerId { get; set; }

    /// <summary>UTC "yyyy-MM-ddTHH:mm:ssK"; empty when not set.</summary>
    public string SeasonStartAt { get; set; } = "";

    public string TimerStartAt { get; set; } = "";

    /// <summary>Set only by the server: 1 closed, 2 open, 3 recalculating; 0 means no record.</summary>
    public int State { get; set; }
}
