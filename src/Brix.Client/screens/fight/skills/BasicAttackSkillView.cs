using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>Shows the basic attacks' projectiles of its unit, only while the scene is shown.</summary>
public sealed class BasicAttackSkillView(SkillViewTemplate template) : ProjectileSkillView(template)
{
    protected override TriggerSkillType ShownType => TriggerSkillType.Basic;

    protected override bool NeedsActiveScene => true;
}
