/*
 * Adds chain jumps to the projectile handling it inherits, listening from Init until the view goes
 * back to the pool. Each jump of its own skill moves one held effect on to the unit reached, and a
 * new effect is shown only when none is held for the current frame.
 */
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>A special projectile whose hit chains on: one target effect hops from unit to unit in jump order.</summary>
public sealed class ProjectileAndChainSkillView(SkillViewTemplate template) : SpecialSkillView(template)
{
    private readonly ChainHop _hop = new();

    public ChainHop Hop => _hop;

    public override void Init(UnitView unitView, Skill skill)
    {
        base.Init(unitView, skill);
        Fight?.VisualEvents.ChainJumpedOnUnit.Add(OnChainJumped);
    }

    public override void OnReturnedPooler()
    {
        // Must come before the base call, which clears Unit and with it the Fight this goes
        // through.
        Fight?.VisualEvents.ChainJumpedOnUnit.Remove(OnChainJumped);
        _hop.LetFightEffectGo();
        base.OnReturnedPooler();
    }

    private void OnChainJumped(Skill skill, Unit unit, int jumpCount)
    {
        var frame = FightBaseBehaviour?.Host.Time.FrameCount ?? 0;
        if (skill != Skill || FightBaseBehaviour is not { } fight)
        {
            return;
        }

        if (!_hop.IsHeld(frame))
        {
            if (ShowEffectOnUnit(Unit, unit, Data?.effect_target, false) is not { } effect)
            {
                return;
            }

            _hop.Hold(effect, frame);
        }

        _hop.MoveTo(fight, unit, jumpCount);
    }
}
