/*
 * Gives the rewards for one fight outcome in one division, as four slots of type, id, amount and
 * amount formula.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "ArenaFightRewards".</summary>
public class ArenaFightRewardDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    [SheetRef(DefinitionId.ArenaDivisions)] public string division_id = "";
    public string outcome = "";
    public string reward_type_1 = "";
    public string reward_id_1 = "";
    public long reward_amount_1;
    /// <summary>
    /// The row only stores the number and the formula text side by side; it neither evaluates the
    /// formula nor chooses between them, so that falls to the reader of the row.
    /// </summary>
    public string reward_amount_formula_1 = "";
    public string reward_type_2 = "";
    public string reward_id_2 = "";
    public long reward_amount_2;
    public string reward_amount_formula_2 = "";
    public string reward_type_3 = "";
    public string reward_id_3 = "";
    public long reward_amount_3;
    public string reward_amount_formula_3 = "";
    public string reward_type_4 = "";
    public string reward_id_4 = "";
    public long reward_amount_4;
    public string reward_amount_formula_4 = "";
}
