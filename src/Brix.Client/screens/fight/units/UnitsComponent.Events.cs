/*
 * Turns the stage's events into work on the unit views, and each handler acts only on events that
 * pass IsOwn. A spawn event has to come before a move, because Dispatch takes for granted that
 * every hero of the squad already has a view. Dispatch counts the views it sends off,
 * OnUnitReachedSquadPosition counts them down, and the last arrival leads to
 * AllUnitsReachedStartPositionsEvent after a delay. Later events drop the dead, let the living
 * cheer and finally dispose of the views.
 */
using System.Globalization;
using Brix.Engine.Platform;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The stage events the units follow.</summary>
public sealed partial class UnitsComponent
{
    protected override void RegisterEvents()
    {
        Follow<SpawnFightUnits>(OnSpawnFightUnits);
        Follow<MoveUnitsToStartPositionsEvent>(OnMoveUnitsToStartPositions);
        Follow<RequestUnitInSlotEvent>(OnRequestUnitInSlot);
        Follow<FightEndedEvent>(OnFightEnded);
        Follow<StageWonEvent>(OnStageWon);
        Follow<SingleStageWonEvent>(OnSingleStageWon);
        Follow<SingleStageLostEvent>(OnSingleStageLost);
        Follow<StageEndedEvent>(OnStageEnded);
    }

    private void OnSpawnFightUnits(SpawnFightUnits evt)
    {
        if (IsOwn(evt))
        {
            Spawn();
        }
    }

    private void OnMoveUnitsToStartPositions(MoveUnitsToStartPositionsEvent evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        // Both sides share this counter, so it is reset once, before either Dispatch; a reset
        // between them would forget the left squad.
        _unitsRunningToStartPosition = 0;
        var runDelay = Services.Constants.fight_run_delay;
        // On the first wave neither side waits. After that the side opposite to the direction of
        // travel gets the delay: going right gives left 0 and right fight_run_delay, going left
        // gives the reverse.
        var leftDelay = evt.IsFirstWave || evt.IsGoingRight ? 0 : runDelay;
        var rightDelay = evt.IsFirstWave || !evt.IsGoingRight ? 0 : runDelay;
        Dispatch(LeftFightTeam!.Squads[evt.CurrentWaveLeft], true, leftDelay);
        Dispatch(RightFightTeam!.Squads[evt.CurrentWaveRight], false, rightDelay);
    }

    private void Dispatch(FightSquad squad, bool isLeft, float delay)
    {
        var data = FightViewDataProvider;
        var teleport = isLeft ? data.TeleportLeft : data.TeleportRight;
        for (var k = 0; k < squad.HeroDatas.Count; k++)
        {
            // HeroDatas and UnitDatas run in parallel: index k must mean the same fighter in both.
            var unitData = squad.UnitDatas[k];
            var s = unitData.SquadPositionIndex;
            var view = data.GetUnitView(squad.HeroDatas[k].InstId, isLeft)!;
            var x = GameFightUtils.GetFightUnitPositionX(data.FightsOffsetId, data.CurrentFightPositionIndex, isLeft, s, Services.Definitions);
            var target = view.GetEnginePosition(x, unitData.Line, true, s);
            _unitsRunningToStartPosition++;
            // The run starts from where the view stands, so its crowd offset ends with the fight it was for.
            view.CrowdOffset = 0;
            // Removing first keeps one subscription per view. One left from a dispatch that never
            // arrived would otherwise count the same arrival twice and push the counter below
            // zero.
            view.OnRunToPositionReached.Remove(OnUnitReachedSquadPosition);
            view.OnRunToPositionReached.AddOnce(OnUnitReachedSquadPosition);
            if (teleport)
            {
                // Each view draws its own random value, so a squad does not teleport in step; the
                // side's run delay plays no part here.
                view.TeleportToPosition(target, isLeft, EngineRandom.Range(0.4f, 1.0f));
            }
            else
            {
                view.RunToPosition(target, delay);
                view.Owner.SetActive(true);
                if (unitData.WaveHeal > 0)
                {
                    view.StartWaveHeal(unitData.WaveHeal);
                    // Cleared once handed to the view, so the next dispatch does not show the same
                    // heal again.
                    unitData.WaveHeal = 0;
                }
            }

            // A view that fights on into the next wave is listed once, so it is ticked once per frame.
            if (!_unitViewsInCurrentFight.Contains(view))
            {
                _unitViewsInCurrentFight.Add(view);
            }
        }
    }

    private void OnUnitReachedSquadPosition(UnitView view)
    {
        // A skipped stage ignores arrivals and leaves the counter as it is; the next move event
        // resets it.
        if (FightViewDataProvider.IsStageSkipped)
        {
            return;
        }

        _unitsRunningToStartPosition--;
        Raise(new UnitReachedStartPositionEvent(FightLoop, view));
        // With three units left and two right the counter starts at 5, and only the fifth arrival
        // brings it to 0, whichever side that unit is on.
        if (_unitsRunningToStartPosition == 0)
        {
            Delayed.To(OnAllArrived, Services.Constants.fight_wave_start_delay);
        }
        else if (_unitsRunningToStartPosition < 0)
        {
            Log.Error("UnitsComponent: _unitsRunningToStartPosition < 0, in: " + FightLoop);
        }
    }

    private void OnAllArrived()
    {
        // Tested again because the stage may have been skipped during the delay.
        if (!FightViewDataProvider.IsStageSkipped)
        {
            Raise(new AllUnitsReachedStartPositionsEvent(FightLoop));
        }
    }

    private void OnRequestUnitInSlot(RequestUnitInSlotEvent evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        var data = FightViewDataProvider;
        // A missing team gives a null squad and ends in the warning below, with no reply event;
        // the wave index itself must be within Squads.
        var squad = evt.IsLeftTeam ? LeftFightTeam?.Squads[data.CurrentWaveLeft] : RightFightTeam?.Squads[data.CurrentWaveRight];
        var hero = squad?.GetHeroData(evt.SquadSlotIndex);
        var view = hero == null ? null : data.GetUnitView(hero.InstId, evt.IsLeftTeam);
        if (hero == null || view == null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Requested unit in slot:{0}, isLeftTeam:{1}, for loop:{2} was not found!", evt.SquadSlotIndex, evt.IsLeftTeam, FightLoop));
            return;
        }

        Raise(new RequestedUnitFoundEvent(FightLoop, view.Unit, view, hero));
    }

    private void OnFightEnded(FightEndedEvent evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        // The dead are copied to a list before any removal, so the loop does not depend on what
        // RemoveUnit changes.
        foreach (var view in _heroDataToUnitViewMap.Values.Where(v => v.IsUnitDead).ToList())
        {
            RemoveUnit(view);
        }
    }

    private void OnStageWon(StageWonEvent evt)
    {
        if (IsOwn(evt) && FightViewDataProvider.IsLeftTeamHappyOnWin)
        {
            Cheer(FightViewDataProvider.UnitViewsLeft);
        }
    }

    private void OnSingleStageWon(SingleStageWonEvent evt)
    {
        if (IsOwn(evt))
        {
            Cheer(FightViewDataProvider.UnitViewsLeft);
        }
    }

    private void OnSingleStageLost(SingleStageLostEvent evt)
    {
        // A boss whose fight ran out of time has beaten nobody: the squad still stands, so the boss does not cheer.
        if (IsOwn(evt) && FightViewDataProvider.IsRightTeamHappyOnDefeat && !FightLoopScoring.EndedOnTheClockUnbeaten(FightLoop, FightViewDataProvider.FightDatas))
        {
            Cheer(FightViewDataProvider.UnitViewsRight);
        }
    }

    private static void Cheer(Dictionary<int, UnitView> views)
    {
        foreach (var view in views.Values)
        {
            if (view.UnitAnimator is { } rig && !view.IsUnitDead)
            {
                rig.PlayHappy();
            }
        }
    }

    private void OnStageEnded(StageEndedEvent evt)
    {
        if (IsOwn(evt))
        {
            DisposeUnits();
        }
    }
}
