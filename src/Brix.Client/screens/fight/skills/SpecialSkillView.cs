using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>Shows the special skills' projectiles of its unit, also while the scene is not shown.</summary>
public class SpecialSkillView(SkillViewTemplate template) : ProjectileSkillView(template)
{
    protected override TriggerSkillType ShownType => TriggerSkillType.Special;

    protected override bool NeedsActiveScene => false;
}
