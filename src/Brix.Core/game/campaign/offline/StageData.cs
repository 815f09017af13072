namespace QuillMoor.Game;

/// <summary>Totals of one recorded stage: wins, losses, looted wins, simulated and real time.</summary>
public sealed class StageData
{
    public int Stage { get; set; }

    public int Wins { get; set; }

    public int Loses { get; set; }

    public int TimesLooted { get; set; }

    public int Time { get; set; }

    public int CalculationTime { get; set; }

    /// <summary>The entry of the stage in <paramref name="stages"/>, appended when new.</summary>
    public static StageData In(List<StageData> stages, int stageId)
    {
        var found = stages.Find(s => s.Stage == stageId);
        if (found == null)
        {
            found = new StageData { Stage = stageId };
            stages.Add(found);
        }

        return found;
    }

    public void Add(bool won, bool looted, int time, int calculationTime)
    {
        if (won)
        {
            Wins++;
            TimesLooted += looted ? 1 : 0;
        }
        else
        {
            Loses++;
        }

        Time += time;
        CalculationTime += calculationTime;
    }
}
