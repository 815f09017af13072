namespace QuillMoor.Game;

/// <summary>The skip switch: from which campaign stage it unlocks, and its last position per core loop.</summary>
public sealed class SkipFightModel : GameModelWithClientDataSource<SkipFightSessionData>, ISkipFightModel
{
    public const string LockedText = "VIP027";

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

    public bool IsSkipUnlocked(int stage) => Context.VIPModel.HasSkip || Context.CampaignModel.GetMaxStageIdEver() >= stage;

    public int GetUnlockStage(CoreLoop coreLoop) => _unlockStages.GetValueOrDefault(coreLoop);

    public bool GetLastState(CoreLoop coreLoop) => ClientData.Values.Find(v => v.CoreLoop == coreLoop)?.Value ?? false;

    /// <summary>Marks the record for saving on a later tick only when the value changes.</summary>
    public void SetLastState(CoreLoop coreLoop, bool value)
    {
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
}
