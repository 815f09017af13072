/*
 * Sends a skill request built while the parameters are parsed, then listens for completions until
 * one matches it. The kept request serves as the pattern for that match, and the match ends the
 * listening and raises the custom trigger.
 */
using Brix.Client.Screens.FightView;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Has a fighter use a skill on a target; the matching completion raises the custom trigger.</summary>
public sealed class FightUseSkillTutorialAction : TutorialAction
{
    private FightUseSkillRequested _request = null!;
    private string _customTrigger = "";

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        var loop = EnumOf<FightLoop>(id);
        // The reads are positional: user slot and side, skill, target slot and side, then the
        // trigger name.
        var slot = GetNextInt();
        var isLeft = GetNextBool();
        var skill = GetNextString();
        var targetSlot = GetNextInt();
        var targetIsLeft = GetNextBool();
        _request = new FightUseSkillRequested(loop, slot, isLeft, skill, targetSlot, targetIsLeft);
        _customTrigger = GetNextString();
    }

    public override void Execute()
    {
        EventAggregator.Trigger(_request);
        EventAggregator.Register<FightUseSkillCompleted>(OnCompleted);
    }

    private void OnCompleted(FightUseSkillCompleted e)
    {
        var r = _request;
        // All six values must agree; a completion for another fighter, skill or target leaves the
        // listener in place.
        if (e.FightLoop == r.FightLoop && e.Slot == r.Slot && e.IsLeftTeam == r.IsLeftTeam && e.SkillId == r.SkillId && e.TargetSlot == r.TargetSlot && e.TargetIsLeftTeam == r.TargetIsLeftTeam)
        {
            EventAggregator.Unregister<FightUseSkillCompleted>(OnCompleted);
            RaiseCustomTrigger(_customTrigger);
        }
    }
}
