using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "ArenaFightRewards".</summary>
public partial class ArenaFightRewardDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string reward_type_1 = "";
    public string reward_id_1 = "";
    public long reward_amount_1;
    public string reward_amount_formula_1 = "";
}
