using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"campaign:offline_progress": what the campaign did while the game was closed.</summary>
public sealed class CampaignOfflineProgressInput : ICommandInputData
{
    public int StartStage { get; set; }

    public int EndStage { get; set; }

    /// <summary>The highest stage the run reached (a blocked map stage counts as reached).</summary>
    public int MaxStage { get; set; }

    public int StagesWon { get; set; }

    public int StagesLost { get; set; }

    /// <summary>Seconds of absence that counted.</summary>
    public int Duration { get; set; }

    /// <summary>How often each stage's win was looted.</summary>
    public List<OfflineLootedStage> Looted { get; set; } = new();

    public string GetCommandName() => "campaign:offline_progress";

    public void Validate()
    {
        if (StartStage < 1 || EndStage < 1 || MaxStage < 0 || StagesWon < 0 || StagesLost < 0 || Duration < 0)
        {
            throw new InvalidDataException("campaign:offline_progress: a stage below 1 or a negative count");
        }

        if ((Looted ??= new()).Any(l => l.Stage < 1 || l.Times < 1))
        {
            throw new InvalidDataException("campaign:offline_progress: a looted stage below 1 or looted less than once");
        }

        // Only wins are looted; each looted win draws its own loot, so the count is bounded by the wins.
        if (Looted.Sum(l => (long)l.Times) > StagesWon)
        {
            throw new InvalidDataException("campaign:offline_progress: more looted wins than wins");
        }
    }
}

/// <summary>A stage whose offline wins filled the loot, and how many of them.</summary>
public sealed class OfflineLootedStage
{
    public int Stage { get; set; }

    public int Times { get; set; }
}
