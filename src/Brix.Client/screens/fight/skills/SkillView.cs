using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The visible side of one fight skill of one fighter: bound while its unit view holds the fight unit, it answers
/// its skill's use (and, by kind, released projectiles and chain jumps) with effects and projectile views, and
/// reports every use for the skill's sound. It compares the skill by reference before any work.
/// </summary>
public abstract class SkillView
{
    protected SkillView(SkillViewTemplate template)
    {
        Template = template;
    }

    public SkillViewTemplate Template { get; }

    public Unit? Unit { get; private set; }

    public Skill? Skill { get; private set; }

    public UnitView? UnitView { get; private set; }

    public FightBaseBehaviour? FightBaseBehaviour { get; private set; }

    /// <summary>Whether using the skill shows its caster and target effects through this view.</summary>
    public virtual bool ShowsUseEffects => false;

    public virtual void Init(UnitView unitView, Skill skill)
    {
        Skill = skill;
        UnitView = unitView;
        Unit = skill.Unit;
        FightBaseBehaviour = unitView.FightBehaviour;
        Fight?.VisualEvents.UnitUsedSkill.Add(OnUnitUsedSkill);
    }

    /// <summary>Unbinds the view on its way back to the pool.</summary>
    public virtual void OnReturnedPooler()
    {
        Fight?.VisualEvents.UnitUsedSkill.Remove(OnUnitUsedSkill);
        Skill = null;
        UnitView = null;
        Unit = null;
    }

    protected Fight? Fight => Unit?.Fight;

    protected SkillData? Data => Skill?.GetData();

    protected virtual void OnSkillUsed(Unit? target)
    {
    }

    /// <summary>An effect riding on <paramref name="target"/>; with a source, it goes when the source dies.</summary>
    protected FightEffect? ShowEffectOnUnit(Unit? sourceUnit, Unit? target, string? effectId, bool removeOnSourceUnitDeath) =>
        FightBaseBehaviour?.EffectsComponent.ShowEffectOnUnit(sourceUnit, target, effectId, removeOnSourceUnitDeath);

    protected void ShowCasterEffect(Unit? target) => ShowEffectOnUnit(Unit, Unit, Data?.effect_caster, true);

    protected void ShowTargetEffect(Unit? target) => ShowEffectOnUnit(null, target, Data?.effect_target, false);

    private void OnUnitUsedSkill(Unit unit, Skill skill, Unit target)
    {
        if (skill != Skill || FightBaseBehaviour is not { } fight)
        {
            return;
        }

        OnSkillUsed(target);
        fight.Services.Events.Trigger(new UnitUsedSkillEvent(Data?.Id ?? "", fight.FightLoop));
    }
}
