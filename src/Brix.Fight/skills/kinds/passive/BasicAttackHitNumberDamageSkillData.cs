namespace QuillMoor.FightCore;

public class BasicAttackHitNumberDamageSkillData : SkillData
{
    /// <summary>Share of the marked hit's damage dealt again.</summary>
    public double DamageCoef { get; set; }

    /// <summary>Every how many basic projectiles one is marked.</summary>
    public int HitNumber { get; set; }

    /// <summary>Without it only the first HitNumber-th projectile is marked.</summary>
    public bool RepeatAttack { get; set; }
}
