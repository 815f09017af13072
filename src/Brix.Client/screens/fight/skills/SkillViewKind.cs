namespace Brix.Client.Screens.FightView;

/// <summary>The kinds of skill views; a visual code's template names one.</summary>
public enum SkillViewKind
{
    BasicAttack,
    Special,
    ProjectileAndChain,
    Chain,
    Trigger,
    AoE,
    Heal,
    MindControl,
}
