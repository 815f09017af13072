using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "ArenaTimerRewards".</summary>
public class ArenaTimerRewardDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    [SheetRef(DefinitionId.ArenaDivisions)] public string division_id = "";
    public string sector = "";
    public int position_from;
    public int position_to;
    /// <summary>The row's reward columns, read from the sheet under their own names.</summary>
    public readonly SixRewardColumns rewards = new();
}
