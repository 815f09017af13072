/*
 * Columns of the energy-stealing area hit; both limits are whole energy points, one capping each
 * unit, the other setting how many turns the round among several units has.
 */
namespace QuillMoor.FightCore;

public class AoEDamageBasedOnStatAndStealEnergySkillData : AoEDamageBasedOnStatSkillData
{
    public string StealTarget { get; set; } = string.Empty;

    public string StealTargetModifier { get; set; } = string.Empty;

    public string StealTargeting { get; set; } = string.Empty;

    public int MaximumStealedEnergyPerTarget { get; set; }

    public int MaximumStealedEnergyTotal { get; set; }
}
