namespace QuillMoor.FightCore;

/// <summary>Passive skill: when another skill or the fight uses it, its unit dies.</summary>
public class SuicideSkill : Skill, IPassiveSkill
{
    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _ = data as SuicideSkillData ?? throw new ArgumentException("SuicideSkill.SetData wrong data: " + data);
    }

    public override void Use(Unit target)
    {
        var owner = Unit;

        // A disabled copy does nothing, and a dead unit does not die twice.
        if (owner == null || !IsEnabled || !owner.Status.Alive)
        {
            return;
        }

        base.Use(target);

        // Hit points go to 0 too: the fight counts living units by their hit points.
        owner.Stats.Hp = 0;
        owner.Die(this);
    }
}
