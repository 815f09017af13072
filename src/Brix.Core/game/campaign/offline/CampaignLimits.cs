namespace QuillMoor.Game;

/// <summary>The campaign rules both offline calculations follow: where the squad may go and the campaign's last stage.</summary>
public static class CampaignLimits
{
    /// <summary>The first campaign-map stage at or beyond the highest stage reached; the squad never moves onto it.</summary>
    public static int MaxPossibleStage(int maxStage, DefinitionsModel definitions)
    {
        foreach (var row in definitions.CampaignMapDefModel.GetDefinitions())
        {
            if (row.stage >= maxStage)
            {
                return row.stage;
            }
        }

        return maxStage;
    }

    public static int LastStage(DefinitionsModel definitions) => definitions.CampaignDefModel.GetMaxDefinition().KeyInt;

    public static int Clamp(int stageId, int lastStage) => Math.Clamp(stageId, 1, Math.Max(1, lastStage));

    /// <summary>The simulated time of a stage: its end, and per fight the run to the start positions and the fight.</summary>
    public static double SimulatedTime(IReadOnlyList<QuillMoor.FightCore.FightData> fights)
    {
        double time = CampaignOfflineCalculator.StageEndDuration;
        foreach (var fight in fights)
        {
            time += CampaignOfflineCalculator.RunToStartPositionsDuration + fight.Duration;
        }

        return time;
    }
}
