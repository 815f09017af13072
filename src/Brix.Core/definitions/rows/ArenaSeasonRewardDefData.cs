using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "ArenaSeasonRewards".</summary>
public class ArenaSeasonRewardDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    [SheetRef(DefinitionId.ArenaSeasons)] public string season_id = "";
    [SheetRef(DefinitionId.ArenaDivisions)] public string division_id = "";
    /// <summary>The row's reward columns, read from the sheet under their own names.</summary>
    public readonly RewardColumns rewards = new();
}
