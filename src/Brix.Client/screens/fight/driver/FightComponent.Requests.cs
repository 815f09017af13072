/*
 * Turns stage events into changes on the held fight, each handler ignoring events that IsOwn
 * rejects. Pause and extra time only set state that UpdateFight reads on its next step, while
 * skill and end requests act on the fight at once and are dropped with a warning when none is
 * held.
 */
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>The stage events the driver follows and the tutorial's requests on the held fight.</summary>
public sealed partial class FightComponent
{
    protected override void RegisterEvents()
    {
        Follow<StartFightRequestedEvent>(OnStartFightRequested);
        Follow<FightStateExitEvent>(OnFightStateExit);
        Follow<StageEndedEvent>(OnStageEnded);
        Follow<PauseRequestedEvent>(OnPauseRequested);
        Follow<AddTimeRequestedEvent>(OnAddTimeRequested);
        Follow<AddFightEndDelayRequestedEvent>(OnAddFightEndDelayRequested);
        Follow<FightUseSkillRequested>(OnFightUseSkillRequested);
        Follow<FightEndRequestedEvent>(OnFightEndRequested);
    }

    private void OnFightStateExit(FightStateExitEvent evt)
    {
        if (IsOwn(evt))
        {
            // Throws when no fight is held, so this exit must follow a fight's creation.
            DisposeFight();
            CancelDelayed();
        }
    }

    private void OnStageEnded(StageEndedEvent evt)
    {
        if (IsOwn(evt))
        {
            CancelDelayed();
        }
    }

    private void OnPauseRequested(PauseRequestedEvent evt)
    {
        if (IsOwn(evt))
        {
            // While set, UpdateFight returns before stepping, so added time waits too.
            FightViewDataProvider.IsFightSimulationPaused = evt.Pause;
        }
    }

    private void OnAddTimeRequested(AddTimeRequestedEvent evt)
    {
        if (IsOwn(evt))
        {
            // Requests add up in whole milliseconds, 1.5 seconds giving 1500, until UpdateFight
            // hands the sum to the fight and zeroes it.
            _timeToAddToFight += (int)(evt.Seconds * 1000);
        }
    }

    private void OnAddFightEndDelayRequested(AddFightEndDelayRequestedEvent evt)
    {
        if (IsOwn(evt))
        {
            _endDelay += evt.Seconds;
        }
    }

    private void OnFightUseSkillRequested(FightUseSkillRequested evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        if (_fight == null)
        {
            Log.Warning("FightBehaviour.OnFightUseSkillRequested but Fight is null (no fight is currently running)");
            return;
        }

        _fight.ForceSkillUse(evt.IsLeftTeam, evt.Slot, evt.SkillId, evt.TargetIsLeftTeam, evt.TargetSlot);
    }

    private void OnFightEndRequested(FightEndRequestedEvent evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        if (_fight == null)
        {
            Log.Warning("OnFightEndRequested but fight is null");
            return;
        }

        // The fight stays held, so UpdateFight can still report its end.
        _fight.ForceEnd();
    }

    /// <summary>
    /// Subscribed once the fight is instantiated and removed in DisposeFight; team 0 is the left
    /// side.
    /// </summary>
    private void OnForcedSkillUsed(Unit caster, Skill skill, Unit target) =>
        Raise(new FightUseSkillCompleted(FightLoop, caster.Data.SquadPositionIndex, caster.Team == 0, skill.GetData()?.Id ?? "", target.Data.SquadPositionIndex, target.Team == 0));
}
