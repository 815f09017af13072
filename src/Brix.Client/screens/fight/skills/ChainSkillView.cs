/*
 * Listens for the fight's chain jumps from Init until OnReturnedPooler, and gives the first effect
 * shown in a frame to a ChainHop, which flies it and blocks further ones that frame.
 */
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>A chain skill: the caster effect on use; the first jump of a frame gets the target effect, flown to the jumped unit.</summary>
public sealed class ChainSkillView(SkillViewTemplate template) : SkillView(template)
{
    private readonly ChainHop _hop = new();

    public ChainHop Hop => _hop;

    public override bool ShowsUseEffects => true;

    public override void Init(UnitView unitView, Skill skill)
    {
        base.Init(unitView, skill);
        Fight?.VisualEvents.ChainJumpedOnUnit.Add(OnChainJumped);
    }

    public override void OnReturnedPooler()
    {
        Fight?.VisualEvents.ChainJumpedOnUnit.Remove(OnChainJumped);
        _hop.LetFightEffectGo();
        base.OnReturnedPooler();
    }

    protected override void OnSkillUsed(Unit? target) => ShowCasterEffect(target);

    private void OnChainJumped(Skill skill, Unit unit, int jumpCount)
    {
        var frame = FightBaseBehaviour?.Host.Time.FrameCount ?? 0;
        // IsHeld also drops an earlier frame's hold, so it is asked last, only for this skill's
        // jumps in an active view.
        if (skill != Skill || FightBaseBehaviour is not { IsViewActive: true } fight || _hop.IsHeld(frame))
        {
            return;
        }

        // Without an effect nothing is held, so the next jump in the same frame tries again.
        if (ShowEffectOnUnit(Unit, unit, Data?.effect_target, false) is { } effect)
        {
            _hop.Hold(effect, frame);
            // A jumpCount of 2 waits 0.1 s, then flies for 0.05 s.
            _hop.MoveTo(fight, unit, jumpCount);
        }
    }
}
