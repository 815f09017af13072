using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "ArenaTimerRewards".</summary>
public partial class ArenaTimerRewardDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public long reward_type_1;
    public long reward_id_1;
    public long reward_amount_1;
}
