using System.Text.Json.Serialization;

namespace QuillMoor.Game;

/// <summary>The stored campaign record: the stage, the highest stages reached, map claims, loot and the reset time.</summary>
public sealed class CampaignSessionData : IValidatedSessionData
{
    public int Stage { get; set; }

    public int MaxStage { get; set; }

    public int MaxStagePerReset { get; set; }

    /// <summary>Written by the server side of offline progress; passed on unchanged.</summary>
    public string? LastStageEndedAt { get; set; }

    public int LastVisitedMapStage { get; set; }

    public List<int> ClaimedMapRewards { get; set; } = new();

    public List<Reward> RewardsPool { get; set; } = new();

    public List<Reward> Loot { get; set; } = new();

    public List<Reward> PrevRewards { get; set; } = new();

    public DateTime? LastResetAt { get; set; }

    public DateTime? FillStartedAt { get; set; }

    /// <summary>Highest stage of records saved before the campaign kept its own counters; read once, never written.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? MaxStageEver { get; set; }

    /// <summary>The campaign squad of records saved before squads had their own key; moved there on load.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<SquadSlotData?>? Squad { get; set; }

    public void Validate()
    {
        if (Stage < 0 || MaxStage < 0 || MaxStagePerReset < 0 || LastVisitedMapStage < 0 || MaxStageEver < 0)
        {
            throw new InvalidDataException("campaign: negative stage");
        }

        ClaimedMapRewards ??= new();
        RewardsPool ??= new();
        Loot ??= new();
        PrevRewards ??= new();
        if (Loot.Concat(RewardsPool).Concat(PrevRewards).Any(r => r.Amount < 0 || !EnumText.TryParse<RewardType>(r.Type, out _)))
        {
            throw new InvalidDataException("campaign: a stored reward has an unknown type or a negative amount");
        }

        if (Squad != null)
        {
            // Older records padded the squad with empty (0, 0) places.
            Squad.RemoveAll(s => s == null || (s.SlotDefId == 0 && s.HeroInstId == 0));
            new SquadSessionData { DefId = 1, Slots = Squad }.Validate();
        }
    }

    /// <summary>Takes the counters of an older record into the present members and hands back its squad, if it had one.</summary>
    public List<SquadSlotData?>? TakeLegacy()
    {
        if (MaxStageEver is { } ever)
        {
            MaxStage = Math.Max(MaxStage, ever);
            MaxStagePerReset = Math.Max(MaxStagePerReset, Math.Max(Stage, ever));
            MaxStageEver = null;
        }

        var squad = Squad;
        Squad = null;
        return squad;
    }
}
