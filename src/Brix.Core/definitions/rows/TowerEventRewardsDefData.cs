using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "EventLeaderboardRewards".</summary>
public class TowerEventRewardsDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    [SheetRef(DefinitionId.Events)] public string event_id = "";
    public int position_from;
    public int position_to;
    public string chest = "";
    /// <summary>The row's reward columns, read from the sheet under their own names.</summary>
    public readonly SixRewardColumns rewards = new();
}
