namespace QuillMoor.Game;

/// <summary>What the expedition screens read.</summary>
public interface IExpeditionModel
{
    bool HasRun { get; }

    bool IsOver { get; }

    bool IsWon { get; }

    bool IsCurrentResolved { get; }

    int Tier { get; }

    IReadOnlyList<ExpeditionNodeDataSlim> Nodes { get; }

    ExpeditionNodeDataSlim? CurrentNode { get; }

    IReadOnlyList<int> Visited { get; }

    bool CanStart();

    DateTime GetNextResetTime();

    /// <summary>The nodes of the next column the player may move to now; none while the current node is not done.</summary>
    IReadOnlyList<ExpeditionNodeDataSlim> GetReachableNodes();

    /// <summary>The fight row of a fight node in this run's tier; none for other kinds.</summary>
    ExpeditionStageDefData? GetStageRow(ExpeditionNodeType type);

    /// <summary>Hit points the hero carries in this run, 0 to 1.</summary>
    double GetHeroHp(IHeroDataReadOnly hero);
}
