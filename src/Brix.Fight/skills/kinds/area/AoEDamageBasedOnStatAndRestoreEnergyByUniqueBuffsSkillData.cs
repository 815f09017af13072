/*
 * Columns added for the area hit that restores energy; the restore amount is multiplied by the
 * buffs counted.
 */
namespace QuillMoor.FightCore;

public class AoEDamageBasedOnStatAndRestoreEnergyByUniqueBuffsSkillData : AoEDamageBasedOnStatSkillData
{
    public int EnergyRestorePerBuff { get; set; }

    public string BuffType { get; set; } = string.Empty;
}
