using System.Globalization;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.LocalBackend.EventTower;

/// <summary>
/// The event towers as the backend sees them: a reported fight is fought again from its start's squad, the
/// player's stored heroes, the floor and the seed, and only a fight won here raises the player's score.
/// </summary>
public sealed class LocalEventTower(DefinitionsModel definitions)
{
    private readonly Dictionary<(int Player, int Event, int Tower), List<SquadSlotData>> _started = new();
    private readonly HashSet<(int Player, int Event, int Tower)> _boosted = new();

    /// <summary>Every reported result with the backend's own outcome, in the order they came.</summary>
    public List<LocalEventTowerResult> Results { get; } = new();

    public DefinitionsModel Definitions => definitions;

    /// <summary>The most places a kept squad may hold.</summary>
    public const int MaxSquadPlaces = 32;

    /// <summary>
    /// Keeps the squad until the fight's result comes. Only a tower the event runs is kept: a result for any other
    /// pair scores nothing anyway. Places without a hero field nobody in the fight and are left out; a squad without
    /// any hero starts nothing, as the game's own start command refuses it.
    /// </summary>
    public void Start(int player, int eventId, int towerId, List<SquadSlotData> squad)
    {
        var heroes = squad.Where(s => s.HeroInstId > 0).Take(MaxSquadPlaces).ToList();
        if (heroes.Count > 0 && IsTowerOf(eventId, towerId))
        {
            _started[(player, eventId, towerId)] = heroes;
        }
    }

    public void Boost(int player, int eventId, int towerId)
    {
        if (IsTowerOf(eventId, towerId))
        {
            _boosted.Add((player, eventId, towerId));
        }
    }

    /// <summary>The started and boosted climbs waiting for their result, in player, event and tower order.</summary>
    public List<SavedTowerFight> Export() =>
        _started.Keys.Union(_boosted).Order().Select(k => new SavedTowerFight
        {
            PlayerId = k.Player,
            EventId = k.Event,
            TowerId = k.Tower,
            Squad = _started.TryGetValue(k, out var squad) ? squad.Select(s => new SquadSlotData { SlotDefId = s.SlotDefId, HeroInstId = s.HeroInstId, HeroPlayerId = s.HeroPlayerId }).ToList() : null,
            Boosted = _boosted.Contains(k),
        }).ToList();

    /// <summary>Replaces the waiting climbs with kept ones; checks them all first and throws <see cref="InvalidDataException"/> for a bad one.</summary>
    public void Import(IReadOnlyList<SavedTowerFight> kept)
    {
        Check(kept);
        _started.Clear();
        _boosted.Clear();
        foreach (var fight in kept)
        {
            var key = (fight.PlayerId, fight.EventId, fight.TowerId);
            if (fight.Squad != null)
            {
                _started[key] = fight.Squad;
            }

            if (fight.Boosted)
            {
                _boosted.Add(key);
            }
        }
    }

    /// <summary>Throws <see cref="InvalidDataException"/> naming the first kept climb that is repeated, of a tower the event does not run, or without a squad of heroes or a boost.</summary>
    public void Check(IReadOnlyList<SavedTowerFight> kept)
    {
        ArgumentNullException.ThrowIfNull(kept);
        var seen = new HashSet<(int, int, int)>();
        foreach (var fight in kept)
        {
            if (fight == null)
            {
                throw new InvalidDataException("an event tower fight is kept as null");
            }

            var what = "the event tower fight of player " + fight.PlayerId.ToString(CultureInfo.InvariantCulture) + " in event " + fight.EventId.ToString(CultureInfo.InvariantCulture)
                + ", tower " + fight.TowerId.ToString(CultureInfo.InvariantCulture);
            if (!seen.Add((fight.PlayerId, fight.EventId, fight.TowerId)))
            {
                throw new InvalidDataException(what + " is kept twice");
            }

            if (!IsTowerOf(fight.EventId, fight.TowerId))
            {
                throw new InvalidDataException(what + " names a tower the event does not run");
            }

            if (fight.Squad == null ? !fight.Boosted : fight.Squad.Count is 0 or > MaxSquadPlaces || fight.Squad.Exists(s => s == null || s.HeroInstId <= 0))
            {
                throw new InvalidDataException(what + " has neither a squad nor a boost, or a squad place without a hero");
            }
        }
    }

    /// <summary>
    /// Fights the reported floor again; the floor counts (its number, else 0) only when it belongs to the event's
    /// tower, was started, and is won here. The start and the boost are used up either way.
    /// </summary>
    public int Report(int player, int eventId, int towerId, int floorId, int seed, bool reportedWin, HeroesSessionData heroes, WeaponsSessionData weapons)
    {
        var key = (player, eventId, towerId);
        var boosted = _boosted.Remove(key);
        var won = false;
        var floor = 0;
        if (_started.Remove(key, out var squad) && Floor(eventId, towerId, floorId) is { } row)
        {
            won = Fight(squad, heroes, weapons, row, seed, boosted);
            floor = won ? row.floor : 0;
        }

        Results.Add(new LocalEventTowerResult(player, eventId, floorId, reportedWin, won));
        return floor;
    }

    /// <summary>The floor fought with the given squad and seed, enemies picked from the seed as the client does.</summary>
    public bool Fight(List<SquadSlotData> squad, HeroesSessionData heroes, WeaponsSessionData weapons, TowerEventFloorDefData row, int seed, bool boosted)
    {
        var fought = new HeroesSessionData { Heroes = heroes.Heroes.Where(h => h != null && squad.Exists(s => s.HeroInstId == h.InstId)).ToList() };
        var player = GameFightUtils.GetFightTeamFromSessionDataWithWeapons(squad, fought, weapons, definitions);
        if (boosted)
        {
            player.ApplyBoost(definitions.ConstantDefModel.Constants.event_tower_boost_koef);
        }

        var enemies = GameFightUtils.GetEnemies(row, definitions, new MRandom(seed), 1f)
            ?? throw new InvalidDataException("EventTowerFloors row " + row.def_id + " has no enemies");
        var stage = "Calculated Tower " + row.def_id.ToString(CultureInfo.InvariantCulture);
        GameFightUtils.CalculateStage(stage, row.fights_offsets_id, player, enemies, out var won, out _, out _, null, seed, definitions, new FightFactories());
        return won;
    }

    /// <summary>A generated climber's best floor in a tower event: fixed by the world's score, within the tower.</summary>
    public long GeneratedFloor(int eventId, long worldScore)
    {
        var floors = FloorsOf(eventId);
        return floors == 0 ? worldScore : 1 + (worldScore % floors);
    }

    public bool IsTowerEvent(int eventId) =>
        definitions.EventsDefModel.GetDefinition(eventId, true, false) is { EventType: EventDefData.EventTypeEnum.TowerEvent };

    private int FloorsOf(int eventId)
    {
        var row = definitions.EventsDefModel.GetDefinition(eventId, true, false);
        return row is not { EventType: EventDefData.EventTypeEnum.TowerEvent } ? 0 : definitions.TowerEventFloorsDefModel.GetDefinitions(row.tower_id).Count;
    }

    private TowerEventFloorDefData? Floor(int eventId, int towerId, int floorId)
    {
        var tower = TowerOf(eventId, towerId);
        var floor = definitions.TowerEventFloorsDefModel.GetDefinition(floorId, true, false);
        return tower != null && floor != null && floor.tower_id == tower.id ? floor : null;
    }

    private bool IsTowerOf(int eventId, int towerId) => TowerOf(eventId, towerId) != null;

    // The tower row when the event's row names it.
    private TowerEventDefData? TowerOf(int eventId, int towerId)
    {
        var row = definitions.EventsDefModel.GetDefinition(eventId, true, false);
        var tower = definitions.TowerEventDefModel.GetDefinition(towerId, true, false);
        return row != null && tower != null && row.tower_id == tower.id ? tower : null;
    }
}
