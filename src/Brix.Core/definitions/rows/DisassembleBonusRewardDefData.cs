/*
 * Lists the bonus for disassembling at a given star count: a disassemble currency and two more.
 * The star count is the primary key, so each count has one row.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "DisassembleBonusReward".</summary>
public class DisassembleBonusRewardDefData : Definition
{
    [PrimaryKey] public int stars;
    public string disassemble_currency_id = "";
    public int disassemble_currency_amount;
    public string currency_1_id = "";
    public int currency_1_amount;
    public string currency_2_id = "";
    public int currency_2_amount;
}
