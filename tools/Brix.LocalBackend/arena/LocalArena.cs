using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.LocalBackend.World;
using QuillMoor.FightCore;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.LocalBackend.Arena;

/// <summary>
/// The arena of the local backend over the game's own sheets. The first season started a day before the backend
/// first ran, so a new player finds a running league window. Each division's segment is the player and nineteen
/// generated players with real defence squads; an attack is computed with the game's fight code from the
/// backend's seed, exactly as the calculation server computes it, and pushed back as "arena:start_fight".
/// </summary>
public sealed partial class LocalArena
{
    public const int ArenaDefId = 1;
    public const int SegmentSize = 20;
    private const int SegmentIdOffset = 50000;

    private readonly DefinitionsModel _definitions;
    private readonly LocalWorld _world;
    private DateTime _seasonStart;
    private readonly Dictionary<int, LocalArenaPlayer> _players = new();
    private readonly Dictionary<int, int> _generatedScores = new();
    private readonly Dictionary<int, FightLogData> _fights = new();
    private readonly Dictionary<int, ArenaStartFightData> _startData = new();
    private int _nextFightId = 1;

    public LocalArena(DefinitionsModel definitions, LocalWorld world, DateTime firstRun)
    {
        _definitions = definitions;
        _world = world;
        _seasonStart = firstRun.Date.AddDays(-1);
        _settledAt = firstRun;
    }

    /// <summary>The heroes and weapons the backend holds for a player, from the progress it serves; none for unknown players.</summary>
    public Func<int, (List<HeroSessionData> Heroes, List<WeaponSessionData> Weapons)> Progress { get; set; } = _ => (new(), new());

    /// <summary>How a joined player shows to the others: the name and level of the progress the backend keeps.</summary>
    public Func<int, PlayerDetailData> Detail { get; set; } = Unnamed;

    /// <summary>A joined player whose progress the backend does not keep.</summary>
    public static PlayerDetailData Unnamed(int id) => new() { Id = id, Name = "Player " + id.ToString(CultureInfo.InvariantCulture), Level = 1 };

    /// <summary>The highest stage the backend knows for a player (the fight reward formulas use it).</summary>
    public Func<int, int> MaxStage { get; set; } = _ => 1;

    private ArenaSeasonDefData FirstSeason => _definitions.ArenaSeasonsDefModel.GetDefinitions()[0];

    /// <summary>The arena record at <paramref name="now"/>: the current league window, open or recalculating.</summary>
    public ArenaSessionData Record(DateTime now)
    {
        var season = FirstSeason;
        var period = season.timer_duration + season.timer_break_duration;
        var elapsed = Math.Max(0, (long)(now - _seasonStart).TotalSeconds);
        var seasonNumber = (int)(elapsed / (season.duration + season.break_duration));
        var seasonStart = _seasonStart.AddSeconds((double)seasonNumber * (season.duration + season.break_duration));
        var inSeason = (long)(now - seasonStart).TotalSeconds;
        var window = (int)Math.Min(inSeason / period, Math.Max(0, (season.duration / period) - 1));
        var leagueStart = seasonStart.AddSeconds((double)window * period);
        var open = now <= leagueStart.AddSeconds(season.timer_duration) && inSeason <= season.duration;
        var seasons = _definitions.ArenaSeasonsDefModel.GetDefinitions();
        return new ArenaSessionData
        {
            Id = ArenaDefId,
            SeasonId = seasonNumber + 1,
            SeasonDefId = seasons[Math.Min(seasonNumber, seasons.Count - 1)].def_id,
            TimerId = (seasonNumber * 7) + window + 1,
            SeasonStartAt = Text(seasonStart),
            TimerStartAt = Text(leagueStart),
            State = open ? QuillMoor.Online.ArenaModel.OPEN : QuillMoor.Online.ArenaModel.RECALCULATING,
        };
    }

    /// <summary>"arena:join" and "arena:rejoin": a first join starts in the arena's start division.</summary>
    public void Join(int player, DateTime now)
    {
        if (_players.TryGetValue(player, out var known))
        {
            known.Record.Inactive = false;
            return;
        }

        var start = _definitions.ArenaDivisionsDefModel.GetDefinition(_definitions.ArenasDefModel.GetDefinition(ArenaDefId, false, true)!.start_division, false, true)!;
        _players[player] = new LocalArenaPlayer
        {
            DivisionDefId = start.def_id,
            Record = new ArenaPlayerSessionData { ArenaId = ArenaDefId, NextDivisionDefId = start.def_id, TopDivisionDefId = start.def_id, TopSeasonDivisionDefId = start.def_id, LastPlayedAt = Text(now) },
        };
    }

    public bool IsJoined(int player) => _players.ContainsKey(player);

    /// <summary>The answer of "query/arena-my-segment" for a player (only the arena record before a join).</summary>
    public ArenaSegmentData Segment(int player, DateTime now)
    {
        var data = new ArenaSegmentData { Arena = Record(now) };
        if (!_players.TryGetValue(player, out var me))
        {
            return data;
        }

        data.ArenaPlayer = me.Record;
        data.Movement = me.Movement;
        data.Segment = new ArenaSegment { DivisionDefId = me.DivisionDefId };
        data.SegmentBadges = me.SegmentBadges.ToList();
        var division = Division(me.DivisionDefId);
        var entries = Standing(division);
        foreach (var entry in entries)
        {
            entry.Power = DefensePower(entry.PlayerId);
        }

        data.SegmentPlayers = entries;
        data.Players = entries.Select(e => Details(e.PlayerId)).ToList();
        data.Fights = me.FightIds.Select(Log).ToList();
        return data;
    }

    /// <summary>The answer of "query/arena-defense-squad": a generated player's squad, or the joined player's stored defence.</summary>
    public OffenseSquadData? DefenseSquad(int opponentPlayerId)
    {
        if (_world.Player(opponentPlayerId) is { } generated)
        {
            return new OffenseSquadData { Squad = LocalArenaSquads.Defense(_definitions, generated), Player = generated };
        }

        if (_players.TryGetValue(opponentPlayerId, out var joined))
        {
            var (heroes, weapons) = Progress(opponentPlayerId);
            var slots = joined.DefenseSlots.Where(s => heroes.Exists(h => h.InstId == s.HeroInstId)).ToList();
            return new OffenseSquadData
            {
                Squad = new PlayerSquadData { Id = opponentPlayerId, Squad = slots, Heroes = heroes.Where(h => slots.Exists(s => s.HeroInstId == h.InstId)).ToList(), Weapons = weapons },
                Player = Detail(opponentPlayerId),
            };
        }

        return null;
    }

    public void SetDefense(int player, List<SquadSlotData> slots)
    {
        if (_players.TryGetValue(player, out var me))
        {
            me.DefenseSlots = slots;
        }
    }

    public void MarkBadgesSeen(int player)
    {
        if (_players.TryGetValue(player, out var me))
        {
            me.SegmentBadges.ForEach(b => b.Seen = true);
        }
    }

    public void MarkMovementSeen(int player, string createdAt)
    {
        if (_players.TryGetValue(player, out var me) && me.Movement?.CreatedAt == createdAt)
        {
            me.Movement.Direction = ArenaMovement.NOT_CHANGED;
        }
    }

    /// <summary>
    /// An attack: the fight is computed from a fresh seed; the result moves badges or rating and may promote at once.
    /// Returns the pushed command's name and data: a cancellation when the attack cannot be fought.
    /// </summary>
    public (string Command, JsonObject Data) Attack(int player, int opponentSegmentId, List<SquadSlotData> slots, DateTime now)
    {
        var fightId = _nextFightId++;
        var record = Record(now);
        var opponentId = opponentSegmentId - SegmentIdOffset;
        if (!_players.TryGetValue(player, out var me) || record.State != QuillMoor.Online.ArenaModel.OPEN || opponentId == player
            || !Standing(Division(me.DivisionDefId)).Exists(e => e.PlayerId == opponentId) || DefenseSquad(opponentId)?.Squad is not { Squad.Count: > 0 } defenseSquad)
        {
            return Cancel(fightId);
        }

        var (heroes, weapons) = Progress(player);
        var fought = slots.Where(s => heroes.Exists(h => h.InstId == s.HeroInstId)).ToList();
        if (fought.Count == 0)
        {
            return Cancel(fightId);
        }

        var offense = new PlayerSquadData { Id = player, Squad = fought, Heroes = heroes.Where(h => fought.Exists(s => s.HeroInstId == h.InstId)).ToList(), Weapons = weapons };
        var defense = new ArenaSquadData { Id = defenseSquad.Id, Squad = defenseSquad.Squad, Heroes = defenseSquad.Heroes, Weapons = defenseSquad.Weapons };
        var seed = (int)((((long)fightId * 7919) + _world.Seed) & 0x7fffffff);
        var won = Compute(offense, defense, seed, player, opponentId);
        var division = Division(me.DivisionDefId);
        var eloDiff = Score(player, me, opponentId, division, won, now);
        me.Record.LastPlayedAt = Text(now);
        var parameters = new FightParams { DefinitionsVersion = "definitions", Seed = seed, ArenaDefId = ArenaDefId, Offense = offense, Defense = defense };
        _fights[fightId] = new FightLogData { OffenseId = player, DefensePlayerId = opponentId, DivisionDefId = division.def_id, Params = parameters, OffenseWon = won, CreatedAt = Text(now) };
        var start = new ArenaStartFightData { FightId = fightId, EloDiff = eloDiff, MaxStage = MaxStage(player), OffenseWon = won, Params = parameters };
        _startData[fightId] = start;
        me.FightIds.Insert(0, fightId);
        if (_players.TryGetValue(opponentId, out var defender))
        {
            // The defender's log shows the attack too, from the attacker's side.
            defender.FightIds.Insert(0, fightId);
        }

        return (ArenaStartFightEnvelope.Name, (JsonObject)JsonSerializer.SerializeToNode(start)!);
    }

    /// <summary>The arena's state to keep between runs.</summary>
    public LocalArenaState Export() => new()
    {
        FirstSeasonStart = _seasonStart,
        SettledAt = _settledAt,
        Players = _players.OrderBy(p => p.Key).Select(p => new SavedArenaPlayer
        {
            PlayerId = p.Key,
            Record = p.Value.Record,
            DivisionDefId = p.Value.DivisionDefId,
            Badges = p.Value.Badges,
            Elo = p.Value.Elo,
            Movement = p.Value.Movement,
            SegmentBadges = p.Value.SegmentBadges.ToList(),
            FightIds = p.Value.FightIds.ToList(),
            DefenseSlots = p.Value.DefenseSlots.ToList(),
        }).ToList(),
        GeneratedScores = new Dictionary<int, int>(_generatedScores),
        Fights = _fights.OrderBy(f => f.Key).Select(f => new SavedArenaFight { Id = f.Key, Log = f.Value, Start = _startData[f.Key] }).ToList(),
        NextFightId = _nextFightId,
    };

    /// <summary>
    /// Takes a kept state in place of this one; throws <see cref="InvalidDataException"/> and changes nothing when a
    /// division is not in the sheets, a fight is listed twice or a player's log names a fight that is not kept.
    /// </summary>
    public void Import(LocalArenaState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var fights = new Dictionary<int, SavedArenaFight>();
        foreach (var fight in state.Fights)
        {
            if (fight.Id <= 0 || fight.Id >= state.NextFightId || fight.Start.FightId != fight.Id || !fights.TryAdd(fight.Id, fight))
            {
                throw new InvalidDataException("arena: fight " + fight.Id.ToString(CultureInfo.InvariantCulture) + " is listed twice, out of range or under another id");
            }
        }

        var players = new Dictionary<int, LocalArenaPlayer>();
        foreach (var saved in state.Players)
        {
            if (_definitions.ArenaDivisionsDefModel.GetDefinition(saved.DivisionDefId, true, false) == null
                || saved.FightIds.Exists(id => !fights.ContainsKey(id)) || !players.TryAdd(saved.PlayerId, ToPlayer(saved)))
            {
                throw new InvalidDataException("arena: player " + saved.PlayerId.ToString(CultureInfo.InvariantCulture) + " is listed twice, in an unknown division or with an unknown fight");
            }
        }

        _players.Clear();
        foreach (var (id, player) in players)
        {
            _players[id] = player;
        }

        _generatedScores.Clear();
        foreach (var (id, score) in state.GeneratedScores)
        {
            _generatedScores[id] = score;
        }

        _fights.Clear();
        _startData.Clear();
        foreach (var (id, fight) in fights)
        {
            _fights[id] = fight.Log;
            _startData[id] = fight.Start;
        }

        _nextFightId = state.NextFightId;
        _seasonStart = DateTime.SpecifyKind(state.FirstSeasonStart, DateTimeKind.Utc);

        // A file of an earlier build settled nothing: its leagues are settled from this run on.
        if (state.SettledAt != default)
        {
            _settledAt = DateTime.SpecifyKind(state.SettledAt, DateTimeKind.Utc);
        }
    }

    private static LocalArenaPlayer ToPlayer(SavedArenaPlayer saved)
    {
        var player = new LocalArenaPlayer { Record = saved.Record, DivisionDefId = saved.DivisionDefId, Badges = saved.Badges, Elo = saved.Elo, Movement = saved.Movement, DefenseSlots = saved.DefenseSlots };
        player.SegmentBadges.AddRange(saved.SegmentBadges);
        player.FightIds.AddRange(saved.FightIds);
        return player;
    }

    /// <summary>The answer of "query/arena-battle-log": the player's fights, newest first.</summary>
    public QuillMoor.Online.BattleLog BattleLog(int player)
    {
        var log = new QuillMoor.Online.BattleLog();
        if (!_players.TryGetValue(player, out var me))
        {
            return log;
        }

        log.Fights = me.FightIds.Select(Log).ToList();
        log.Players = log.Fights.SelectMany(f => new[] { f.OffenseId, f.DefensePlayerId }).Append(player).Distinct().Select(Details).ToList();
        return log;
    }

    /// <summary>The answer of "query/arena-fight", or none for an unknown fight.</summary>
    public ArenaFightData? Fight(int fightId)
    {
        if (!_fights.TryGetValue(fightId, out var fight))
        {
            return null;
        }

        return new ArenaFightData { Fight = fight, Players = new List<PlayerDetailData> { Details(fight.OffenseId), Details(fight.DefensePlayerId) } };
    }

    /// <summary>The answer of "query/arena-challengers": the top division's players by rating.</summary>
    public ChallengerList Challengers()
    {
        var top = _definitions.ArenaDivisionsDefModel.GetDefinitions().OrderBy(d => d.order_num).Last();
        var entries = Standing(top);
        foreach (var entry in entries)
        {
            entry.Power = DefensePower(entry.PlayerId);
        }

        return new ChallengerList { SegmentPlayers = entries, Players = entries.Select(e => Details(e.PlayerId)).ToList() };
    }

    private (string, JsonObject) Cancel(int fightId) =>
        (ArenaCancelFightEnvelope.Name, new JsonObject { ["FightId"] = fightId });

    private bool Compute(PlayerSquadData offense, ArenaSquadData defense, int seed, int offensePlayer, int defensePlayer)
    {
        var left = GameFightUtils.GetFightTeamFromSessionDataWithWeapons(offense.Squad, new HeroesSessionData { Heroes = offense.Heroes.Cast<HeroSessionData?>().ToList() }, new WeaponsSessionData { Weapons = offense.Weapons.Cast<WeaponSessionData?>().ToList() }, _definitions);
        var right = GameFightUtils.GetFightTeamFromSessionDataWithWeapons(defense.Squad, new HeroesSessionData { Heroes = defense.Heroes.Cast<HeroSessionData?>().ToList() }, new WeaponsSessionData { Weapons = defense.Weapons.Cast<WeaponSessionData?>().ToList() }, _definitions);
        var offset = _definitions.ArenasDefModel.GetDefinition(ArenaDefId, false, true)!.fights_offsets_id;
        var stageId = "Calculated Arena " + ArenaDefId.ToString(CultureInfo.InvariantCulture) + " " + offensePlayer.ToString(CultureInfo.InvariantCulture) + "vs" + defensePlayer.ToString(CultureInfo.InvariantCulture);
        GameFightUtils.CalculateStage(stageId, offset, left, right, out var won, out _, out _, null, seed, _definitions, new FightFactories());
        return won;
    }

    /// <summary>
    /// Badges: a win takes one of the opponent's (or makes a new one); rating: a plain Elo step of 32. A joined
    /// defender loses what the attacker wins.
    /// </summary>
    private int Score(int player, LocalArenaPlayer me, int opponentId, ArenaDivisionDefData division, bool won, DateTime now)
    {
        _players.TryGetValue(opponentId, out var defender);
        if (division.score_type == "badges")
        {
            if (won)
            {
                var theirs = defender?.Badges ?? GeneratedScore(opponentId, division);
                SetScore(opponentId, defender, Math.Max(0, theirs - 1));
                me.Badges++;
                me.SegmentBadges.RemoveAll(b => b.OpponentId == SegmentId(opponentId));
                me.SegmentBadges.Add(new SegmentBadge { OpponentId = SegmentId(opponentId), IsWinner = true, IsNew = theirs <= 0 });
                defender?.SegmentBadges.RemoveAll(b => b.OpponentId == SegmentId(player));
                defender?.SegmentBadges.Add(new SegmentBadge { OpponentId = SegmentId(player), IsWinner = false });
                if (division.insta_promotion > 0 && me.Badges >= division.insta_promotion && division.promotes_to.Length > 0)
                {
                    Move(me, DivisionById(division.promotes_to), ArenaMovement.INSTA_PROMOTION, now);
                }
            }

            return 0;
        }

        var other = defender?.Elo ?? GeneratedScore(opponentId, division);
        var expected = 1 / (1 + Math.Pow(10, (other - me.Elo) / 400.0));
        var diff = (int)Math.Round(32 * ((won ? 1 : 0) - expected));
        me.Elo += diff;
        SetScore(opponentId, defender, other - diff);
        return diff;
    }

    private void SetScore(int playerId, LocalArenaPlayer? joined, int score)
    {
        if (joined == null)
        {
            _generatedScores[playerId] = score;
        }
        else if (Division(joined.DivisionDefId).score_type == "badges")
        {
            joined.Badges = score;
        }
        else
        {
            joined.Elo = score;
        }
    }

    /// <summary>
    /// A division's segment ranked by its score: the joined players placed there and generated players to fill
    /// it up to <see cref="SegmentSize"/>; without power, which only the segment answer needs.
    /// </summary>
    private List<SegmentPlayer> Standing(ArenaDivisionDefData division)
    {
        var joined = _players.Where(p => p.Value.DivisionDefId == division.def_id && !p.Value.Record.Inactive).OrderBy(p => p.Key).ToList();
        var badges = division.score_type == "badges";
        SegmentPlayer Entry(int id, int score) => new() { Id = SegmentId(id), PlayerId = id, TotalBadges = badges ? score : 0, Elo = badges ? 0 : score };
        var entries = Opponents(division.def_id).Take(Math.Max(0, SegmentSize - joined.Count)).Select(p => Entry(p.Id, GeneratedScore(p.Id, division))).ToList();
        entries.AddRange(joined.Select(p => Entry(p.Key, badges ? p.Value.Badges : p.Value.Elo)));
        Rank(entries, division);
        return entries;
    }

    /// <summary>A generated player's world profile, else a joined player's.</summary>
    private PlayerDetailData Details(int playerId) => _world.Player(playerId) ?? Detail(playerId);

    private double DefensePower(int playerId) =>
        DefenseSquad(playerId)?.Squad is { } squad ? Power(squad.Heroes, squad.Weapons, squad.Squad) : 0;

    /// <summary>The generated players of a division: a window of the world sorted by power, higher divisions stronger.</summary>
    private IEnumerable<PlayerDetailData> Opponents(int divisionDefId)
    {
        var sorted = _world.Players.OrderBy(p => p.Power).ThenBy(p => p.Id).ToList();
        var order = Division(divisionDefId).order_num;
        var count = _definitions.ArenaDivisionsDefModel.GetDefinitions().Count;
        var span = Math.Max(0, sorted.Count - (SegmentSize - 1));
        var start = count <= 1 ? 0 : span * (order - 1) / (count - 1);
        return sorted.Skip(start).Take(SegmentSize - 1);
    }

    private int GeneratedScore(int playerId, ArenaDivisionDefData division)
    {
        if (!_generatedScores.TryGetValue(playerId, out var score))
        {
            score = division.score_type == "badges" ? playerId % Math.Max(2, division.insta_promotion - 1) : 900 + ((playerId * 37) % 300);
            _generatedScores[playerId] = score;
        }

        return score;
    }

    private static void Rank(List<SegmentPlayer> entries, ArenaDivisionDefData division)
    {
        entries.Sort((a, b) => division.score_type == "badges"
            ? b.TotalBadges.CompareTo(a.TotalBadges) != 0 ? b.TotalBadges.CompareTo(a.TotalBadges) : a.PlayerId.CompareTo(b.PlayerId)
            : b.Elo.CompareTo(a.Elo) != 0 ? b.Elo.CompareTo(a.Elo) : a.PlayerId.CompareTo(b.PlayerId));
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].Rank = i + 1;
        }
    }

    private double Power(List<HeroSessionData> heroes, List<WeaponSessionData> weapons, List<SquadSlotData> slots)
    {
        var fought = slots.Where(s => heroes.Exists(h => h.InstId == s.HeroInstId)).ToList();
        if (fought.Count == 0)
        {
            return 0;
        }

        return GameFightUtils.GetFightTeamFromSessionDataWithWeapons(fought, new HeroesSessionData { Heroes = heroes.Where(h => fought.Exists(s => s.HeroInstId == h.InstId)).Cast<HeroSessionData?>().ToList() }, new WeaponsSessionData { Weapons = weapons.Cast<WeaponSessionData?>().ToList() }, _definitions).HeroesPower();
    }

    private BattleLogFight Log(int fightId)
    {
        var fight = _fights[fightId];
        return new BattleLogFight
        {
            Id = fightId,
            OffenseId = fight.OffenseId,
            DefensePlayerId = fight.DefensePlayerId,
            DivisionDefId = fight.DivisionDefId,
            EloDiff = _startData[fightId].EloDiff,
            // The row shows the attacker, so its power is the attacking squad's as fought.
            Power = fight.Params?.Offense is { } offense ? Power(offense.Heroes, offense.Weapons, offense.Squad) : 0,
            OffenseWon = fight.OffenseWon,
            CreatedAt = fight.CreatedAt,
        };
    }

    private ArenaDivisionDefData Division(int defId) => _definitions.ArenaDivisionsDefModel.GetDefinition(defId, false, true)!;

    private static int SegmentId(int playerId) => SegmentIdOffset + playerId;

    private static string Text(DateTime time) => time.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);
}
