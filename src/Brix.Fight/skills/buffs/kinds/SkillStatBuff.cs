namespace QuillMoor.FightCore;

/// <summary>
/// A buff that adjusts one stat of the holder's skill named in the parameters while it lies on the unit.
/// A missing skill fails the add, naming the unit and the id.
/// </summary>
public abstract class SkillStatBuff : CustomBuff
{
    private Skill? _skill;

    /// <summary>The adjusted skill's stat.</summary>
    protected abstract StatName SkillStat { get; }

    public override void OnAdded()
    {
        base.OnAdded();
        _skill = (Skill)Unit!.SkillManager.GetSkill(Parameters);
        var stats = _skill.Stats;
        stats.Set(SkillStat, Apply(stats.GetValue(SkillStat)));
    }

    public override void OnRemoved()
    {
        // A skill already given back to its pool at the fight's end has been cleared; leave it alone.
        if (_skill != null && _skill.Unit == Unit)
        {
            var stats = _skill.Stats;
            stats.Set(SkillStat, Undo(stats.GetValue(SkillStat)));
        }

        _skill = null;
        base.OnRemoved();
    }

    protected abstract double Apply(double current);

    protected abstract double Undo(double current);
}
