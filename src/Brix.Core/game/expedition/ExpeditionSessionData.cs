namespace QuillMoor.Game;

/// <summary>
/// The stored expedition under "Expedition": the map of the current run, where the player stands and whether
/// that node is done, and the daily reset the last run was started for. An empty record means no run yet.
/// </summary>
public sealed class ExpeditionSessionData : IValidatedSessionData
{
    /// <summary>Seed the run's map was made from.</summary>
    public int Seed { get; set; }

    /// <summary>Strength tier of the run's fights, fixed when it starts.</summary>
    public int Tier { get; set; }

    public List<ExpeditionNodeDataSlim> Nodes { get; set; } = new();

    /// <summary>Id of the node the player stands on; -1 without a run.</summary>
    public int CurrentNodeId { get; set; } = -1;

    /// <summary>The current node's fight is won or its offer taken: the player may move on.</summary>
    public bool IsCurrentResolved { get; set; }

    /// <summary>Ids of the nodes passed in this run, in order.</summary>
    public List<int> Visited { get; set; } = new();

    public bool IsOver { get; set; }

    public bool IsWon { get; set; }

    /// <summary>The daily reset time that was ahead when the last run started; one run per day.</summary>
    public DateTime? StartedForReset { get; set; }

    public int RunsStarted { get; set; }

    public void Validate()
    {
        Nodes ??= new();
        Visited ??= new();
        if (Nodes.Exists(n => n == null || n.Y < 0 || n.Y >= GeneratedExpeditionNodes.Rows || n.X < 0 || n.Connections == null))
        {
            throw new InvalidDataException("Expedition: a map node is missing or lies outside the map");
        }

        if (CurrentNodeId != -1 && !Nodes.Exists(n => n.Id == CurrentNodeId && n.Type != ExpeditionNodeType.Empty))
        {
            throw new InvalidDataException("Expedition: the current node " + CurrentNodeId + " is not on the map");
        }

        if (Tier < 0 || RunsStarted < 0)
        {
            throw new InvalidDataException("Expedition: negative tier or run count");
        }
    }
}
