/*
 * Holds two collections that decide what happens to a view: the hero map covers the whole stage
 * and drives positioning and disposal, while the current-fight list holds the dispatched views and
 * drives ticking and crowd spreading. Spawn fills the map, Dispatch fills the list, RemoveUnit
 * shortens only the list, and DisposeUnits empties both. In each frame of a running fight
 * UpdateVisual first places the views on their units and then corrects those places for crowding.
 */
using System.Globalization;
using System.Numerics;
using Brix.Engine.Platform;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Owns the unit views of both teams for one stage: spawns them hidden outside their positions, sends each
/// pairing to its start positions, drops dead heroes after each fight, lets the winners cheer and gives every
/// view back to the pool when the stage ends.
/// </summary>
public sealed partial class UnitsComponent : FightComponentBehaviour
{
    // Draw order of rigs: views lower on screen get a higher base, 40 apart so no two rigs' parts interleave.
    private const int SortingBase = 1000;
    private const int SortingStep = 40;

    /// <summary>
    /// Keyed by object identity, so two hero objects that compare equal still get a view each.
    /// </summary>
    private readonly Dictionary<IHeroDataReadOnly, UnitView> _heroDataToUnitViewMap = new(ReferenceEqualityComparer.Instance);
    private readonly List<UnitView> _unitViewsInCurrentFight = new(18);
    /// <summary>
    /// Views sent to their start positions that have not yet reported arrival, both sides together.
    /// </summary>
    private int _unitsRunningToStartPosition;
    /// <summary>
    /// Scratch reused every frame; it must stay as long as _crowdTargets, so the two are replaced
    /// together.
    /// </summary>
    private CrowdSpread.Fighter[] _crowd = new CrowdSpread.Fighter[18];
    private float[] _crowdTargets = new float[18];

    public FightTeam? LeftFightTeam => FightViewDataProvider.LeftFightTeam;

    public FightTeam? RightFightTeam => FightViewDataProvider.RightFightTeam;

    /// <summary>Every view of the current stage.</summary>
    public IReadOnlyCollection<UnitView> Views => _heroDataToUnitViewMap.Values;

    /// <summary>The views ticked each frame: each once, however often it was dispatched.</summary>
    public IReadOnlyList<UnitView> ViewsInCurrentFight => _unitViewsInCurrentFight;

    public int UnitsRunningToStartPosition => _unitsRunningToStartPosition;

    /// <summary>Moves every view to its unit, then steps fighters of a side apart where they cover each other; the fight state calls it once per frame while a fight runs.</summary>
    public void UpdateVisual()
    {
        var dt = Host.Time.DeltaTime;
        foreach (var view in _heroDataToUnitViewMap.Values)
        {
            view.UpdateVisual(dt);
        }

        // Runs after the loop because it compares the FightPosition of all fighters, which must be
        // from the same frame.
        SpreadCrowd(dt);
    }

    public void Tick(float deltaTime)
    {
        // Nothing a view's tick sets off may add to or remove from this list, since changing a
        // List during its foreach throws.
        foreach (var view in _unitViewsInCurrentFight)
        {
            view.Tick(deltaTime);
        }
    }

    public void SetUnitViewsActive(bool active)
    {
        foreach (var view in _heroDataToUnitViewMap.Values)
        {
            // Views waiting for a later wave are left alone, so showing the fight does not reveal
            // them early.
            if (_unitViewsInCurrentFight.Contains(view))
            {
                view.Owner.SetActive(active);
            }
        }
    }

    /// <summary>Drops a dead hero from the stage's teams, so later waves go on without it.</summary>
    public void RemoveUnit(UnitView? view)
    {
        if (view == null)
        {
            Log.Warning("FightBaseBehaviour.RemoveUnit UnitView is null");
            return;
        }

        if (LeftFightTeam == null || RightFightTeam == null)
        {
            Log.Warning("FightBaseBehaviour.RemoveUnit LeftFightTeam or RightFightTeam is null");
            return;
        }

        if (view.GetHeroData() is { } hero)
        {
            // Both teams are asked, so the caller need not know the hero's side.
            LeftFightTeam.Remove(hero);
            RightFightTeam.Remove(hero);
        }

        // The view stays in the hero map, so DisposeUnits still returns it to the pool when the
        // stage ends.
        _unitViewsInCurrentFight.Remove(view);
    }

    /// <summary>Hides every view and returns it to the pool; a pending all-arrived report is dropped.</summary>
    public void DisposeUnits()
    {
        CancelDelayed();
        foreach (var view in _heroDataToUnitViewMap.Values)
        {
            // Tweens stop before the move, or a run in progress would pull the view back into
            // sight. This also clears the teleport, heal and death timers, which must not fire for
            // the view's next user.
            view.KillTweens();
            view.MoveOutOfView();
            view.Owner.SetActive(false);
            Services.Pools.ReturnUnitView(view);
        }

        _unitViewsInCurrentFight.Clear();
        _heroDataToUnitViewMap.Clear();
    }

    private void Spawn()
    {
        // The order matters: old views go back first, InstantiateTeam throws on a missing team
        // before Squads is read, positioning needs the rig and fight set by Init, and sorting
        // reads the positions just given.
        DisposeUnits();
        var data = FightViewDataProvider;
        InstantiateTeam(data.LeftFightTeam, true, data.LeftTeamAnimatorType);
        InstantiateTeam(data.RightFightTeam, false, data.RightTeamAnimatorType);
        for (var w = 0; w < data.LeftFightTeam!.Squads.Count; w++)
        {
            PositionSquadToSpawn(data.LeftFightTeam.Squads[w], true, w);
        }

        for (var w = 0; w < data.RightFightTeam!.Squads.Count; w++)
        {
            PositionSquadToSpawn(data.RightFightTeam.Squads[w], false, w);
        }

        AssignSortingOrders();
    }

    private void InstantiateTeam(FightTeam? team, bool isLeft, UnitAnimatorType animatorType)
    {
        if (team == null)
        {
            throw new InvalidOperationException("UnitsComponent.InstantiateTeam is null in: " + FightLoop + FightViewDataProvider.GetDebugInfo());
        }

        var map = isLeft ? FightViewDataProvider.UnitViewsLeft : FightViewDataProvider.UnitViewsRight;
        foreach (var squad in team.Squads)
        {
            foreach (var hero in squad.HeroDatas)
            {
                var view = Services.Pools.AcquireUnitView();
                if (map.ContainsKey(hero.InstId))
                {
                    Log.Warning(string.Format(CultureInfo.InvariantCulture, isLeft ? "UnitsComponent.InstantiateTeam InstId:{0} is already in the LEFT team, updating to new view!" : "UnitsComponent.InstantiateTeam InstId:{0} is already in the RIGHT team, updating to new view!", hero.InstId));
                }

                // For a repeated InstId the last view wins.
                map[hero.InstId] = view;
                InitUnitView(view, hero, isLeft, animatorType, isLeft ? FightViewDataProvider.HideLeftUnitsBar : FightViewDataProvider.HideRightUnitsBar);
            }
        }
    }

    private void InitUnitView(UnitView view, IHeroDataReadOnly hero, bool isLeft, UnitAnimatorType animatorType, bool hideBar)
    {
        if (_heroDataToUnitViewMap.TryGetValue(hero, out var old))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "UnitsComponent.InitUnitView HeroData:{0} for: {1} is already in map, linked to {2}, updating link", hero, view.Id, old.Id));
        }

        // Entered before Init, so a view whose rig fails to load is still known to DisposeUnits.
        _heroDataToUnitViewMap[hero] = view;
        view.Init(hero, isLeft, FightBaseBehaviour, animatorType, Transform.Position, hideBar);
        view.Owner.SetActive(false);
        // Listeners get an initialised but hidden view that has not been placed yet; placing
        // starts once both teams exist.
        Raise(new UnitSpawnedEvent(FightLoop, view));
    }

    private void PositionSquadToSpawn(FightSquad squad, bool isLeft, int wave)
    {
        var data = FightViewDataProvider;
        var defs = Services.Definitions;
        var constants = Services.Constants;
        var lines = defs.FightsOffsetDefModel.GetDefinition(data.FightsOffsetId, false, true)!.lines;
        for (var k = 0; k < squad.UnitDatas.Count; k++)
        {
            var unitData = squad.UnitDatas[k];
            var s = unitData.SquadPositionIndex;
            var view = data.GetUnitView(squad.HeroDatas[k].InstId, isLeft)!;
            var line = GameFightUtils.GetLineForSquadPositionIndex(s, lines);
            var x = GameFightUtils.GetFightUnitPositionX(data.FightsOffsetId, data.CurrentFightPositionIndex, isLeft, s, defs);
            // Stores the start place without spawn offset or jitter; Dispatch later reads the line
            // from here.
            unitData.X = x;
            unitData.Line = line;
            var offset = constants.fight_unit_spawn_offset * constants.pixel_to_logical;
            // Left units start at a smaller x and right units at a larger one: for x 500000 and
            // offset 200000 that is 300000 and 700000. The wave's distance and a random shift of
            // up to 30000 either way are then added.
            var spawnX = (isLeft ? x - offset : x + offset) + FightBaseBehaviour.GetFightOffset(wave) + EngineRandom.Range(-30000, 30000);
            // The fight offset is not requested here because spawnX already contains that of the
            // unit's own wave.
            view.Transform.LocalPosition = view.GetEnginePosition(spawnX, line, false, s);
            view.Transform.LocalRotation = 0;
        }
    }

    private void SpreadCrowd(float deltaTime)
    {
        var views = _unitViewsInCurrentFight;
        if (_crowd.Length < views.Count)
        {
            _crowd = new CrowdSpread.Fighter[views.Count];
            _crowdTargets = new float[views.Count];
        }

        // Fallen fighters lie where they fell; only the living step aside.
        var n = 0;
        foreach (var view in views)
        {
            var standing = view.Unit is { Data.IsAlive: true } && view.Owner.ActiveInHierarchy;
            // Views that are not standing are entered too, so index i means the same fighter in
            // views, _crowd and _crowdTargets.
            _crowd[n++] = new CrowdSpread.Fighter(new Vector2(view.FightPosition.X, view.FightPosition.Y), view.IsLeftTeam, view.SquadPositionIndex, standing);
        }

        CrowdSpread.Targets(_crowd.AsSpan(0, n), _crowdTargets);
        for (var i = 0; i < n; i++)
        {
            var view = views[i];
            // Without a unit FightPosition is not refreshed, and writing it would disturb a view
            // still running to its place.
            if (view.Unit == null)
            {
                continue;
            }

            // A fighter that is not standing gets its current offset as target, so one at 0.3 aims
            // for 0.3 and stays put.
            view.CrowdOffset = CrowdSpread.Step(view.CrowdOffset, _crowd[i].Standing ? _crowdTargets[i] : view.CrowdOffset, deltaTime);
            // Rebuilt from FightPosition, because Transform.Position already contains the previous
            // offset and adding to it would count that twice.
            view.Transform.Position = view.FightPosition + new Vector3(0, view.CrowdOffset, view.CrowdOffset);
        }
    }

    private void AssignSortingOrders()
    {
        // The highest view comes first and gets base 1000, the next 1040, then 1080. At equal
        // height the left team gets the lower base, so the right team draws over it.
        var order = _heroDataToUnitViewMap.Values.OrderByDescending(v => v.Transform.LocalPosition.Y).ThenBy(v => v.IsLeftTeam ? 0 : 1).ToList();
        for (var i = 0; i < order.Count; i++)
        {
            order[i].SetSortingBase(SortingBase + i * SortingStep);
        }
    }
}
