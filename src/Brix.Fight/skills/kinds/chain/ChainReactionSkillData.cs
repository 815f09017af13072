/*
 * Carries the row of a triggered chain. It adds no stat column, because the amount comes from the
 * triggering skill, scaled by BaseJumpCoef and then by JumpCoef at each hit.
 */
namespace QuillMoor.FightCore;

public class ChainReactionSkillData : TriggerSkillData
{
    public float BaseJumpCoef { get; set; }

    public float JumpCoef { get; set; }

    public int NumberOfJumps { get; set; }

    public bool CanHitSameAgain { get; set; }

    public bool IgnoreFirst { get; set; }

    public bool Heal { get; set; }

    public string JumpTeam { get; set; } = string.Empty;

    public float Chance { get; set; }

    public string JumpTargeting { get; set; } = string.Empty;

    public bool PreferringNonHitTarget { get; set; }
}
