/*
 * Columns that tell `TriggerTransferBuffSkill` which buffs to move and between which units.
 */
namespace QuillMoor.FightCore;

public class TriggerTransferBuffSkillData : TriggerSkillData
{
    /// <summary>One buff id, or empty for any buff.</summary>
    public string BuffTransfer { get; set; } = string.Empty;

    public string BuffType { get; set; } = string.Empty;

    /// <summary>
    /// Upper limit of ids drawn per trigger; zero or less moves nothing.
    /// </summary>
    public int TransferCount { get; set; }

    public string BuffTransferSource { get; set; } = string.Empty;

    public string BuffTransferTarget { get; set; } = string.Empty;
}
