/*
 * Columns of the stat-stealing area hit; the stat name is turned into a StatName when the skill
 * takes the data.
 */
namespace QuillMoor.FightCore;

public class AoEDamageBasedOnStatAndStealStatSkillData : AoEDamageBasedOnStatSkillData
{
    public string StatSteal { get; set; } = string.Empty;

    /// <summary>
    /// A fraction, multiplied in as it stands: 0.25 of a stat of 200 asks for 50.
    /// </summary>
    public float StealAmountPercentage { get; set; }

    /// <summary>Milliseconds the stolen part stays away.</summary>
    public int StealDuration { get; set; }

    public bool Additive { get; set; }

    public string StackType { get; set; } = string.Empty;
}
