using System.Globalization;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Owns the logical fight of the pairing on screen: builds it from the view state with the same record and seed
/// order as a whole-stage computation, binds its units to the placed views, steps it once per fixed step and
/// reports its end once. Views only listen to it; nothing here changes a fight's course.
/// </summary>
public sealed partial class FightComponent : FightComponentBehaviour
{
    /// <summary>Seconds between creating a fight and binding its views, and again until it starts.</summary>
    public const float StartDelay = 0.1f;

    private readonly List<List<IHeroDataReadOnly>> _leftTeams = new();
    private readonly List<List<IHeroDataReadOnly>> _rightTeams = new();
    private readonly Dictionary<Unit, UnitView> _unitToUnitViewMap = new(ReferenceEqualityComparer.Instance);
    private Fight? _fight;
    private bool _isCurrentFightFinished;
    private int _timeToAddToFight;
    private double _endDelay;

    public Fight? LastFight { get; private set; }

    /// <summary>The fight held now, or null.</summary>
    public Fight? CurrentFight => _fight;

    public List<List<IHeroDataReadOnly>> LeftTeams => _leftTeams;

    public List<List<IHeroDataReadOnly>> RightTeams => _rightTeams;

    public void ClearLastFight() => LastFight = null;

    public void ClearTeamLists()
    {
        _leftTeams.Clear();
        _rightTeams.Clear();
    }

    public UnitView? GetUnitView(Unit unit) => _unitToUnitViewMap.GetValueOrDefault(unit);

    public double GetTimeLeft() => _fight?.FightData.TimeLeftMiliSec ?? -1;

    /// <summary>Builds and holds the fight of the current pairing; its record joins the stage's records.</summary>
    public Fight InstantiateLogicalFight()
    {
        var data = FightViewDataProvider;
        var defs = Services.Definitions;
        _isCurrentFightFinished = false;
        var seed = data.FightSeedRandomGenerator.Int(int.MinValue, int.MaxValue);
        if (data.IsFightSeedSet && data.CurrentFightPositionIndex >= 0 && data.CurrentFightPositionIndex < data.FightSeeds.Count)
        {
            seed = data.FightSeeds[data.CurrentFightPositionIndex];
        }

        var left = data.LeftFightTeam!.Squads[data.CurrentWaveLeft];
        var right = data.RightFightTeam!.Squads[data.CurrentWaveRight];
        var id = Owner.Scene.Name + " " + data.CurrentStageId.ToString(CultureInfo.InvariantCulture) + " " + (data.CurrentWaveRight + 1).ToString(CultureInfo.InvariantCulture);

        // The fight's number within the stage goes in as its wave, as the whole-stage computation does, so a
        // shown stage after a lost fight regenerates exactly as the computed one.
        var fightData = GameFightUtils.CreateFightData(id, data.FightDatas.Count, seed, data.FightsOffsetId, data.CurrentFightPositionIndex, left, right, data.ExternalSkills, defs, Services.Factories);
        if (data.FightTime != 0)
        {
            fightData.TimeLeftTotalMiliSec = data.FightTime;
        }

        data.FightDatas.Add(fightData);
        _leftTeams.Add(new List<IHeroDataReadOnly>(left.HeroDatas));
        _rightTeams.Add(new List<IHeroDataReadOnly>(right.HeroDatas));
        _fight = new Fight(fightData, Services.Factories);
        LastFight = _fight;
        return _fight;
    }

    /// <summary>One fixed step of <paramref name="deltaTime"/> fight milliseconds.</summary>
    public void UpdateFight(double deltaTime)
    {
        if (_fight == null || FightViewDataProvider.IsFightSimulationPaused || _isCurrentFightFinished)
        {
            return;
        }

        // A side without heroes still steps: the fight then ends at its first end check instead of never.
        if (_leftTeams.Count == 0 || _rightTeams.Count == 0)
        {
            return;
        }

        if (_timeToAddToFight > 0)
        {
            _fight.AddTime(_timeToAddToFight);
            _timeToAddToFight = 0;
        }

        _fight.Update(deltaTime);
        if (!_fight.FightData.IsFinished)
        {
            return;
        }

        if (_endDelay > 0)
        {
            _endDelay -= deltaTime;
            return;
        }

        FightViewDataProvider.CurrentFightLeftSideWon = _fight.FightData.IsWon;
        _endDelay = 0;
        if (!_isCurrentFightFinished)
        {
            _isCurrentFightFinished = true;
            Raise(new FightEndedEvent(FightLoop, _fight, FightViewDataProvider.FightDatas[^1]));
        }
    }

    /// <summary>Computes the held fight to its end at once, with its views no longer listening.</summary>
    public void SkipCurrentFight()
    {
        if (_fight == null || _fight.FightData.IsFinished)
        {
            return;
        }

        _fight.VisualEvents.ClearAll();
        _fight.Start();
        _fight.Calculate(Services.Constants.fight_delta_time);
        FightViewDataProvider.CurrentFightLeftSideWon = _fight.FightData.IsWon;
        _isCurrentFightFinished = true;
        _fight.FightData.IsSkipped = true;
    }

    /// <summary>Unbinds the views and ends the held fight (an unfinished one ends as lost).</summary>
    public void DisposeFight()
    {
        foreach (var view in _unitToUnitViewMap.Values)
        {
            view.UnAssignFightUnit();
        }

        _unitToUnitViewMap.Clear();
        if (_fight == null)
        {
            throw new InvalidOperationException("DisposeFight called when fight is null");
        }

        _fight.VisualEvents.ForcedSkillUsed.Remove(OnForcedSkillUsed);
        _fight.ForceEnd();
        _fight = null;
    }

    private void OnStartFightRequested(StartFightRequestedEvent evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        InstantiateLogicalFight();
        Delayed.To(OnFightInstantiated, StartDelay);
    }

    private void OnFightInstantiated()
    {
        if (_fight == null)
        {
            return;
        }

        _fight.VisualEvents.ForcedSkillUsed.Add(OnForcedSkillUsed);
        MapUnitViews();
        Delayed.To(OnUnitViewsMapped, StartDelay);
    }

    private void OnUnitViewsMapped()
    {
        if (_fight == null)
        {
            return;
        }

        _fight.Start();
        Raise(new FightStartedEvent(FightLoop, _fight));
    }

    private void MapUnitViews()
    {
        var data = FightViewDataProvider;
        MapSide(data.LeftFightTeam!.Squads[data.CurrentWaveLeft], data.UnitViewsLeft, "left");
        MapSide(data.RightFightTeam!.Squads[data.CurrentWaveRight], data.UnitViewsRight, "right");
    }

    private void MapSide(FightSquad squad, Dictionary<int, UnitView> views, string side)
    {
        foreach (var unitData in squad.UnitDatas)
        {
            var view = views[unitData.InstId];
            var unit = _fight!.GetUnit(unitData);
            if (_unitToUnitViewMap.ContainsKey(unit))
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "FightComponent.MapUnitViews already has {0}, in {1} team, UnitDatas:{2}, already mapped:{3}", unit, side, string.Join(",", squad.UnitDatas), string.Join(",", _unitToUnitViewMap.Keys)));
            }

            _unitToUnitViewMap[unit] = view;
            view.AssignFightUnit(unit);
        }
    }
}
