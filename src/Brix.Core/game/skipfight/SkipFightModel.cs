/*
 * Decides whether a fight's skip switch shows and is unlocked, and remembers its position.
 * Positions are stored by core loop, so fight loops mapped to the same one share a switch:
 * FriendPvP with GuildDungeon, and TowerEvent with BossEvent. Start fills the unlock stages from
 * the loops sheet and must run before GetUnlockStage can answer from it. IsSkipUnlocked and
 * GetLockedText read their stage from the fight loop's own row instead.
 */
namespace QuillMoor.Game;

/// <summary>Per fight loop: whether the skip switch shows, whether it is unlocked, and its last position per core loop.</summary>
public sealed class SkipFightModel : GameModelWithClientDataSource<SkipFightSessionData>, ISkipFightModel
{
    public const string LockedText = "VIP027";

    private readonly Dictionary<FightLoop, CoreLoop> _fightLoopToCoreLoop = new()
    {
        [FightLoop.Arena] = CoreLoop.Arena,
        [FightLoop.Campaign] = CoreLoop.Campaign,
        [FightLoop.Dungeon] = CoreLoop.Dungeon,
        [FightLoop.Tower] = CoreLoop.Tower,
        [FightLoop.FriendPvP] = CoreLoop.Guild,
        [FightLoop.TowerEvent] = CoreLoop.Events,
        [FightLoop.BossEvent] = CoreLoop.Events,
        [FightLoop.GuildDungeon] = CoreLoop.Guild,
    };

    private readonly Dictionary<CoreLoop, int> _unlockStages = new();

    public SkipFightModel(GameContext context)
        : base(context, new SkipFightEnvelope(), null)
    {
    }

    public override void Start()
    {
        base.Start();
        foreach (var row in Context.DefinitionsModel.LoopsDefModel.GetDefinitions())
        {
            // A row that names no core loop, or one already seen, is skipped.
            if (EnumText.TryParse<CoreLoop>(row.id, out var loop))
            {
                _unlockStages.TryAdd(loop, row.skip_stage);
            }
        }
    }

    public bool IsSkipVisible(FightLoop fightLoop) => fightLoop switch
    {
        FightLoop.Campaign => false,
        FightLoop.Dungeon or FightLoop.Tower or FightLoop.FriendPvP or FightLoop.Arena
            or FightLoop.TowerEvent or FightLoop.BossEvent or FightLoop.GuildDungeon => true,
        _ => throw new ArgumentOutOfRangeException(nameof(fightLoop), fightLoop, null),
    };

    public bool IsSkipUnlocked(FightLoop fightLoop) => IsSkipUnlocked(FightLoopRow(fightLoop).skip_stage);

    /// <summary>
    /// Either condition is enough: the VIP skip opens every stage, and without it a row with stage
    /// 30 unlocks once the highest stage ever is 30.
    /// </summary>
    public bool IsSkipUnlocked(int stage) => Context.VIPModel.HasSkip || Context.CampaignModel.GetMaxStageIdEver() >= stage;

    public string? GetLockedText(FightLoop fightLoop)
    {
        var row = FightLoopRow(fightLoop);
        // Null when no translator is set. The VIP level is the first text argument and the stage
        // the second.
        return Context.Translate?.Invoke(LockedText, new object[] { Context.VIPModel.SkipUnlockLevel, row.skip_stage });
    }

    /// <summary>
    /// A fight loop missing from the map gives None instead of failing.
    /// </summary>
    public CoreLoop GetCoreLoopForFightLoop(FightLoop fightLoop) =>
        _fightLoopToCoreLoop.TryGetValue(fightLoop, out var loop) ? loop : CoreLoop.None;

    public int GetUnlockStage(FightLoop fightLoop) => GetUnlockStage(GetCoreLoopForFightLoop(fightLoop));

    /// <summary>
    /// Gives 0 for a core loop without a sheet row.
    /// </summary>
    public int GetUnlockStage(CoreLoop coreLoop) => _unlockStages.GetValueOrDefault(coreLoop);

    public bool GetLastState(FightLoop fightLoop) => GetLastState(GetCoreLoopForFightLoop(fightLoop));

    /// <summary>
    /// A switch that was never set reads as off.
    /// </summary>
    public bool GetLastState(CoreLoop coreLoop) => ClientData.Values.Find(v => v.CoreLoop == coreLoop)?.Value ?? false;

    public void SetLastState(FightLoop fightLoop, bool value) => SetLastState(GetCoreLoopForFightLoop(fightLoop), value);

    /// <summary>Marks the record for saving on a later tick only when the value changes.</summary>
    public void SetLastState(CoreLoop coreLoop, bool value)
    {
        // Because a missing entry reads as off, switching off a loop never set adds no entry and
        // saves nothing.
        if (GetLastState(coreLoop) == value)
        {
            return;
        }

        var entry = ClientData.Values.Find(v => v.CoreLoop == coreLoop);
        if (entry is null)
        {
            ClientData.Values.Add(new SkipFightValue { CoreLoop = coreLoop, Value = value });
        }
        else
        {
            entry.Value = value;
        }

        SaveData(false);
    }

    /// <summary>
    /// The row is found by the enum member's name, so renaming a FightLoop member breaks the link
    /// to the sheet.
    /// </summary>
    private FightLoopDefData FightLoopRow(FightLoop fightLoop) =>
        Context.DefinitionsModel.FightLoopsDefModel.GetDefinition(fightLoop.ToString(), false, true)!;
}
