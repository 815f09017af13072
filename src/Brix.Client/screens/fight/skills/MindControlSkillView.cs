using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>A mind control: the target takes the mind-controlled look for the rest of the fight, then both effects play.</summary>
public sealed class MindControlSkillView(SkillViewTemplate template) : SkillView(template)
{
    public override bool ShowsUseEffects => true;

    protected override void OnSkillUsed(Unit? target)
    {
        if (target != null && FightBaseBehaviour?.GetUnitView(target) is { } view)
        {
            view.SetUnitAnimatorType(UnitAnimatorType.MindControlled);
        }

        ShowCasterEffect(target);
        ShowTargetEffect(target);
    }
}
