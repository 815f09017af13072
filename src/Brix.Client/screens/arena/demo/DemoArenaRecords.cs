/*
 * Answers arena queries and posts from memory. The constructor makes thirty players and copies the
 * player's strongest heroes into a squad; AddFight then computes fights and files each under one
 * id in both the replay store and the log. Answer picks a builder by the query's id and serialises
 * its result, while Post changes Joined, Badges and Movement, which the next segment answer reads.
 * The game's player, heroes and definitions must be loaded before construction, because the
 * player's id, details and squad are read only then.
 */
using System.Globalization;
using System.Text.Json;
using QuillMoor.FightCore;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// An in-memory stand-in for the backend's arena records, for the developer scenes and screen tests: one running
/// league, a segment of the player and nineteen made-up players with real defence squads, a ranking, and a battle
/// log whose fights were computed from their seeds, so every replay ends as the record says.
/// </summary>
public sealed class DemoArenaRecords
{
    public const int ArenaDefId = 1;
    /// <summary>
    /// Keeps segment ids apart from player ids: player 103 has segment id 50103.
    /// </summary>
    public const int SegmentIdOffset = 50000;
    /// <summary>
    /// The segment takes this many from the front of the names, ids 100 to 118, and the player
    /// makes twenty. The ranking and the battle log use all thirty.
    /// </summary>
    public const int OpponentCount = 19;

    /// <summary>
    /// The length sets how many players exist, so it must not fall below OpponentCount, and
    /// AddFight's index must stay within it.
    /// </summary>
    private static readonly string[] Names = ["Arwyn", "Belos", "Coria", "Dareth", "Elin", "Fenric", "Garos", "Halia", "Isor", "Jorin", "Kelwyn", "Luma", "Moros", "Nyra", "Orin", "Perin", "Quinor", "Raeth", "Selia", "Toran", "Ulric", "Vessa", "Wendel", "Xara", "Yorek", "Zephy", "Aldo", "Brina", "Cato", "Dova"];

    private readonly DefinitionsModel _definitions;
    private readonly Func<DateTime> _now;
    private readonly DateTime _seasonStart;
    private readonly List<PlayerDetailData> _players = new();
    /// <summary>
    /// Full fights with seed and squads, for replays. Keys match the ids in the log, so the two
    /// collections must be filled and emptied together.
    /// </summary>
    private readonly Dictionary<int, FightLogData> _fights = new();
    private readonly List<BattleLogFight> _log = new();
    /// <summary>
    /// The player's only squad: it attacks, and it also defends when an opponent attacks.
    /// </summary>
    private readonly PlayerSquadData _offense;

    /// <param name="division">The string id of the player's division.</param>
    public DemoArenaRecords(GameContext game, Func<DateTime> now, string division)
    {
        ArgumentNullException.ThrowIfNull(game);
        _definitions = game.DefinitionsModel;
        _now = now;
        // Fixed once, so the season's start doesn't move as the clock advances.
        _seasonStart = now().AddDays(-1);
        PlayerId = game.PlayerModel.GetPlayerId();
        // The rest of the class reads Division without a null check, so the id must exist in the
        // definitions.
        Division = _definitions.ArenaDivisionsDefModel.GetDefinition(division, false, true)!;
        Me = new PlayerDetailData { Id = PlayerId, Name = game.PlayerModel.GetName(), Level = game.PlayerModel.GetLevel(), IconId = game.PlayerModel.GetAvatarId() };
        for (var i = 0; i < Names.Length; i++)
        {
            // All values follow from the index, so each run gives the same players: index 3 gets
            // id 103, level 19, icon 4 and power 14700. Levels wrap at 40 steps, so index 14 gets
            // 10 + 42 % 40 = 12. This power is a listed figure, not computed from the squad.
            _players.Add(new PlayerDetailData { Id = 100 + i, Name = Names[i], Level = 10 + (i * 3 % 40), IconId = 1 + (i % 24), Power = 9000 + (i * 1900) });
        }

        var heroes = game.HeroModel.PlayerHeroesReadOnly.OrderByDescending(h => h.Power).Take(5).Select(h => h.InstId).ToList();
        // Fights need the stored form of the heroes, so the five strongest are looked up again by
        // instance id in the exported storage. The result keeps the storage's order, not the order
        // of power.
        var stored = ((HeroesSessionData)game.GetSessionModel("hero_storage")!.ExportData()).Heroes.OfType<HeroSessionData>().Where(h => heroes.Contains(h.InstId)).ToList();
        var slots = SlotRows("arena_offense", 5);
        _offense = new PlayerSquadData { Id = PlayerId };
        // Stops at the shorter list: with three heroes only three slots are filled, and with none
        // the squad stays empty.
        for (var i = 0; i < stored.Count && i < slots.Count; i++)
        {
            _offense.Heroes.Add(stored[i]);
            _offense.Squad.Add(new SquadSlotData { SlotDefId = slots[i].def_id, HeroInstId = stored[i].InstId, HeroPlayerId = PlayerId });
        }
    }

    public int PlayerId { get; }

    public PlayerDetailData Me { get; }

    public ArenaDivisionDefData Division { get; }

    /// <summary>
    /// While false, the segment answer carries only the arena record, without players or division.
    /// </summary>
    public bool Joined { get; set; } = true;

    /// <summary>Unseen badge exchanges the next segment answer reports.</summary>
    public List<SegmentBadge> Badges { get; } = new();

    /// <summary>The division change the next segment answer reports, or none.</summary>
    public ArenaMovement? Movement { get; set; }

    /// <summary>The first season has ended: the arena runs the second, and the first's chest of the division waits.</summary>
    public bool SeasonEnded { get; set; }

    /// <summary>The arena's record: a season that started yesterday, in its first league window.</summary>
    public ArenaSessionData Record()
    {
        // Both seasons share the first season definition and the same start; only SeasonId follows
        // SeasonEnded. The definitions must hold at least one season.
        var season = _definitions.ArenaSeasonsDefModel.GetDefinitions()[0];
        return new ArenaSessionData
        {
            Id = ArenaDefId,
            SeasonId = SeasonEnded ? 2 : 1,
            SeasonDefId = season.def_id,
            TimerId = 1,
            SeasonStartAt = Text(_seasonStart),
            TimerStartAt = Text(_seasonStart),
            State = QuillMoor.Online.ArenaModel.OPEN,
        };
    }

    /// <summary>
    /// The chest fields are zero until SeasonEnded is set, then point to season 1 in the same
    /// division.
    /// </summary>
    public ArenaPlayerSessionData ArenaPlayer() => new()
    {
        ArenaId = ArenaDefId,
        NextDivisionDefId = Division.def_id,
        TopDivisionDefId = Division.def_id,
        TopSeasonDivisionDefId = Division.def_id,
        ChestSeasonDefId = SeasonEnded ? _definitions.ArenaSeasonsDefModel.GetDefinitions()[0].def_id : 0,
        ChestSeasonId = SeasonEnded ? 1 : 0,
        ChestDivisionDefId = SeasonEnded ? Division.def_id : 0,
        LastPlayedAt = Text(_now().AddHours(-3)),
    };

    /// <summary>The answer text of a query with its parameters; null for one the stand-in does not know.</summary>
    public string? Answer(string query)
    {
        // A query reads as an id, then "?" and pairs joined by "&", such as "?fight_id=2" after
        // the id. Pairs without "=" are dropped, values are unescaped, and a repeated key makes
        // ToDictionary throw.
        var parts = query.Split('?', 2);
        var parameters = (parts.Length > 1 ? parts[1] : "").Split('&', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('=', 2)).Where(p => p.Length == 2).ToDictionary(p => p[0], p => Uri.UnescapeDataString(p[1]));
        // A known query also yields null when its number is missing or unreadable, or names no
        // stored fight or player. The opponent is given by player id, not segment id.
        object? data = parts[0] switch
        {
            ArenaSegmentGetRequest.ApiId => Segment(),
            ArenaBattleLogRequest.ApiId => BattleLog(),
            ArenaFightGetRequest.ApiId => Number(parameters, "fight_id") is { } id && _fights.TryGetValue(id, out var fight) ? Fight(fight) : null,
            ArenaChallengersGetRequest.ApiId => Challengers(),
            ArenaOffenseSquadGetRequest.ApiId => Number(parameters, "opponent_id") is { } opponent && _players.Find(p => p.Id == opponent) is { } player
                ? new OffenseSquadData { Squad = Defense(player), Player = player }
                : null,
            _ => null,
        };
        // Data is declared as object, so the serialiser writes the members of its runtime type.
        return data == null ? null : JsonSerializer.Serialize(new { Success = true, Data = data });
    }

    /// <summary>Joins, marks badges and movements seen; every post succeeds.</summary>
    public ResponseData Post(PostCommandData post)
    {
        switch (post)
        {
            case ArenaJoinCommand or ArenaRejoinCommand:
                Joined = true;
                break;
            // The badges stay in the list and are still sent, now flagged as seen.
            case ArenaBadgesSeenPostRequest:
                Badges.ForEach(b => b.Seen = true);
                break;
            // Comparing the creation text keeps an acknowledgement of another movement from
            // clearing this one. The movement stays, with its direction neutralised.
            case ArenaMovementSeenPostRequest seen when Movement?.CreatedAt == seen.CreatedAt:
                Movement.Direction = ArenaMovement.NOT_CHANGED;
                break;
        }

        return new ResponseData { Success = true };
    }

    /// <summary>A fight of the battle log: the player against an opponent, decided by the game's fight code from the seed.</summary>
    public BattleLogFight AddFight(int opponentIndex, bool offence, int seed, int eloDiff, TimeSpan ago)
    {
        var opponent = _players[opponentIndex];
        // Ids count from 1 and start again after ClearFights; they stay unique because fights are
        // only removed all at once.
        var id = _fights.Count + 1;
        // The opponent uses this defence squad even when attacking.
        var defense = Defense(opponent);
        var attack = offence ? _offense : defense;
        var defend = offence ? defense : _offense;
        // Left is the attacking side whoever that is, so the result below tells whether the
        // attacker won, not whether the player did.
        var left = ArenaTeams.Team(attack.Squad, attack.Heroes, attack.Weapons, _definitions);
        var right = ArenaTeams.Team(defend.Squad, defend.Heroes, defend.Weapons, _definitions);
        var offsets = _definitions.ArenasDefModel.GetDefinition(ArenaDefId, false, true)!.fights_offsets_id;
        GameFightUtils.CalculateStage("Calculated Arena " + ArenaDefId.ToString(CultureInfo.InvariantCulture), offsets, left, right, out var won, out _, out _, null, seed, _definitions, new FightFactories());
        var offenseId = offence ? PlayerId : opponent.Id;
        var defenseId = offence ? opponent.Id : PlayerId;
        var createdAt = Text(_now() - ago);
        // Keeps the seed, arena and squads the calculation used; changing any of them would let a
        // replay end differently from OffenseWon.
        _fights[id] = new FightLogData
        {
            OffenseId = offenseId,
            DefensePlayerId = defenseId,
            DivisionDefId = Division.def_id,
            OffenseWon = won,
            CreatedAt = createdAt,
            Params = new FightParams
            {
                Seed = seed,
                ArenaDefId = ArenaDefId,
                Offense = attack,
                Defense = new ArenaSquadData { Id = defend.Id, Squad = defend.Squad, Heroes = defend.Heroes, Weapons = defend.Weapons },
            },
        };
        // The player won when the attacker's result equals offence. With offence false and eloDiff
        // 15, a failed attack gives +15 and a successful one -15. Power is the opponent's in both
        // cases: the listed figure when the player attacks, the computed team power when the
        // opponent does.
        var entry = new BattleLogFight
        {
            Id = id,
            OffenseId = offenseId,
            DefensePlayerId = defenseId,
            DivisionDefId = Division.def_id,
            EloDiff = won == offence ? eloDiff : -eloDiff,
            Power = offence ? opponent.Power : left.HeroesPower(),
            OffenseWon = won,
            CreatedAt = createdAt,
        };
        // The latest call comes first, whatever its age in ago.
        _log.Insert(0, entry);
        return entry;
    }

    /// <summary>Empties the battle log.</summary>
    public void ClearFights()
    {
        _fights.Clear();
        _log.Clear();
    }

    public static int SegmentId(int playerId) => SegmentIdOffset + playerId;

    private ArenaSegmentData Segment()
    {
        var data = new ArenaSegmentData { Arena = Record() };
        if (!Joined)
        {
            return data;
        }

        // The division's score type decides which score is filled; the other stays 0 for every
        // entry.
        var badges = Division.score_type == "badges";
        // Badges scatter over 0 to 8 (indexes 0, 1, 2 give 0, 7, 5), while Elo falls by 23 a
        // player, from 1400 to 986.
        var entries = _players.Take(OpponentCount).Select((p, i) => new SegmentPlayer
        {
            Id = SegmentId(p.Id),
            PlayerId = p.Id,
            TotalBadges = badges ? (i * 7) % 9 : 0,
            Elo = badges ? 0 : 1400 - (i * 23),
            Power = p.Power,
        }).ToList();
        // With 1250 Elo the player comes eighth, between 1262 and 1239. With 7 badges two
        // opponents with 8 are ahead, and ties go to the lower player id. An empty squad counts as
        // power 0 without building a team.
        entries.Add(new SegmentPlayer { Id = SegmentId(PlayerId), PlayerId = PlayerId, TotalBadges = badges ? 7 : 0, Elo = badges ? 0 : 1250, Power = _offense.Heroes.Count == 0 ? 0 : ArenaTeams.Team(_offense.Squad, _offense.Heroes, _offense.Weapons, _definitions).HeroesPower() });
        Rank(entries, badges);
        data.ArenaPlayer = ArenaPlayer();
        data.Segment = new ArenaSegment { DivisionDefId = Division.def_id };
        data.SegmentPlayers = entries;
        data.Players = _players.Take(OpponentCount).Append(Me).ToList();
        data.SegmentBadges = Badges.ToList();
        data.Movement = Movement;
        return data;
    }

    /// <summary>
    /// Lists every player, so the opponent of any fight can be found by id.
    /// </summary>
    private QuillMoor.Online.BattleLog BattleLog() => new()
    {
        Fights = _log.Select(f => new BattleLogFight
        {
            Id = f.Id,
            OffenseId = f.OffenseId,
            DefensePlayerId = f.DefensePlayerId,
            DivisionDefId = f.DivisionDefId,
            EloDiff = f.EloDiff,
            Power = f.Power,
            OffenseWon = f.OffenseWon,
            CreatedAt = f.CreatedAt,
        }).ToList(),
        Players = _players.Append(Me).ToList(),
    };

    /// <summary>
    /// The filter finds the opponent, since the player is not among the made-up players, and Me
    /// adds the other side.
    /// </summary>
    private ArenaFightData Fight(FightLogData fight) => new()
    {
        Fight = fight,
        Players = _players.Where(p => p.Id == fight.OffenseId || p.Id == fight.DefensePlayerId).Append(Me).ToList(),
    };

    private ChallengerList Challengers()
    {
        // Elo falls by 31 from 2100, so index 10 also has 1790. The tie goes to the lower id,
        // which puts player 7 at rank 11.
        var entries = _players.Select((p, i) => new SegmentPlayer { Id = SegmentId(p.Id), PlayerId = p.Id, Elo = 2100 - (i * 31), Power = p.Power }).ToList();
        entries.Add(new SegmentPlayer { Id = SegmentId(PlayerId), PlayerId = PlayerId, Elo = 1790 });
        Rank(entries, false);
        return new ChallengerList { SegmentPlayers = entries, Players = _players.Append(Me).ToList() };
    }

    /// <summary>
    /// Depends only on the player's id and level and the definitions, so the squad a query returns
    /// matches the one AddFight fought with.
    /// </summary>
    private PlayerSquadData Defense(PlayerDetailData player)
    {
        // Only rows with the exact tag "player" in their comma-separated list qualify. Sorting by
        // id keeps the picks below stable.
        var heroes = _definitions.HeroDefModel.GetDefinitions().Where(h => h.tag.Split(',').Contains("player")).OrderBy(h => h.def_id).ToList();
        var slots = SlotRows("arena_defense", 5);
        var squad = new PlayerSquadData { Id = player.Id };
        // Made-up levels reach 49, so the highest are cut to 40 for the heroes.
        var level = Math.Clamp(player.Level, 1, 40);
        for (var i = 0; i < slots.Count && heroes.Count > 0; i++)
        {
            // The id sets the starting hero and each slot moves five on. For player 102 and 12
            // heroes: 714 % 12 = 6, then 11, 4, 9 and 2.
            var row = heroes[((player.Id * 7) + (i * 5)) % heroes.Count];
            // Player 102 gets 10201 to 10205, so instance ids don't collide between players while
            // a squad has fewer than 100 heroes.
            var instId = (player.Id * 100) + i + 1;
            squad.Heroes.Add(HeroModel.CreateHeroSessionData(_definitions, row.def_id, level, Math.Max(1, row.stars), instId, player.Id, false));
            squad.Squad.Add(new SquadSlotData { SlotDefId = slots[i].def_id, HeroInstId = instId, HeroPlayerId = player.Id });
        }

        return squad;
    }

    /// <summary>
    /// May return fewer rows than asked for; callers bound their loops by the result's length.
    /// </summary>
    private List<PlayerSquadSlotDefData> SlotRows(string squad, int count) =>
        _definitions.PlayerSquadSlotsDefModel.GetDefinitions().Where(s => s.squad == squad && s.hero_type == "Hero").OrderBy(s => s.def_id).Take(count).ToList();

    private static void Rank(List<SegmentPlayer> entries, bool badges)
    {
        // Highest score first. List.Sort doesn't keep equal entries in order, so the player id
        // settles ties and makes ranks repeatable.
        entries.Sort((a, b) => badges ? b.TotalBadges != a.TotalBadges ? b.TotalBadges.CompareTo(a.TotalBadges) : a.PlayerId.CompareTo(b.PlayerId)
            : b.Elo != a.Elo ? b.Elo.CompareTo(a.Elo) : a.PlayerId.CompareTo(b.PlayerId));
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].Rank = i + 1;
        }
    }

    /// <summary>
    /// Null for a missing key and for text that is not an integer, so callers treat both alike.
    /// </summary>
    private static int? Number(Dictionary<string, string> parameters, string key) =>
        parameters.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>
    /// The "Z" is written as it stands, with no conversion, so times must already be in UTC.
    /// Fractions of a second are dropped, and the invariant culture keeps ":" as separator.
    /// </summary>
    private static string Text(DateTime time) => time.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);
}
