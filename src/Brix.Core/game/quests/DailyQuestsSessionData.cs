namespace QuillMoor.Game;

/// <summary>One held quest's stored progress.</summary>
public sealed class DailyQuestSessionData
{
    public int DefId { get; set; }

    public int ObjectiveProgress { get; set; }

    public bool IsClaimed { get; set; }

    public int TargetProgress { get; set; }
}

/// <summary>The backend's generation mark; the client keeps it as loaded.</summary>
public sealed class DailyQuestGenerationSessionData
{
    public int Id { get; set; }
}

/// <summary>The quests under "daily_quests", in the model's order.</summary>
public sealed class DailyQuestsSessionData : IValidatedSessionData
{
    public List<DailyQuestSessionData> DailyQuests { get; set; } = new();

    public DailyQuestGenerationSessionData DailyQuestGeneration { get; set; } = new();

    /// <summary>When a set was last generated; a reset passed since then while the game was closed regenerates at the first check. Absent in earlier saves.</summary>
    public DateTime? GeneratedAt { get; set; }

    public void Validate()
    {
        foreach (var quest in DailyQuests)
        {
            if (quest is null || quest.ObjectiveProgress < 0 || quest.TargetProgress < 0)
            {
                throw new InvalidDataException("daily_quests: missing quest or negative progress");
            }
        }
    }
}

public sealed class DailyQuestsEnvelope : ModelEnvelope<DailyQuestsSessionData>
{
    public const string Id = "daily_quests";

    public override string Key => Id;
}
