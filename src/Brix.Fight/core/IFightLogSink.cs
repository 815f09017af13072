namespace QuillMoor.FightCore;

/// <summary>
/// Where a fight hands its log: the collected lines when a fight that logs to file (<see cref="FightData.FightLogToFile"/>)
/// ends, and the give-up line (after any collected ones) when <see cref="Fight.Calculate"/> gives up. The caller owns
/// where they go; the fight itself writes no files.
/// </summary>
public interface IFightLogSink
{
    /// <summary>Called on the fight's thread with its number (<see cref="Fight.UniqueId"/>), its <see cref="FightData.Id"/> and its lines in order.</summary>
    void Write(int fightNumber, string? fightId, IReadOnlyList<string> lines);
}
