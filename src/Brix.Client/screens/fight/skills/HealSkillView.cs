using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>A heal skill: on use, the caster effect on the caster, then the target effect on the target.</summary>
public sealed class HealSkillView(SkillViewTemplate template) : SkillView(template)
{
    public override bool ShowsUseEffects => true;

    protected override void OnSkillUsed(Unit? target)
    {
        ShowCasterEffect(target);
        ShowTargetEffect(target);
    }
}
