/*
 * Lists up to three currencies paid for disassembling at a given level. The level itself is the
 * key, with no string id.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "DisassembleReward".</summary>
public class DisassembleRewardDefData : Definition
{
    [PrimaryKey] public int level;
    public string currency_1_id = "";
    public int currency_1_amount;
    public string currency_2_id = "";
    public int currency_2_amount;
    public string currency_3_id = "";
    public int currency_3_amount;
}
