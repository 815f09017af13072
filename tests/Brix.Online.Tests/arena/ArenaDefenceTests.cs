/*
 * Plays one arena attack between two players of a LocalArena and checks what the defender's battle
 * log and the ratings show afterwards. TwoPlayers builds the squads, hands the arena their heroes
 * through delegates and joins both players; each test then calls Attack with the defender's
 * segment row. One test runs the logged fight again from its stored squads and seed, another
 * compares the rating change on both sides, and the last leaves out the defence squad. The
 * definitions are loaded once and shared, while each test makes its own arena.
 */
using Brix.LocalBackend.Arena;
using Brix.LocalBackend.World;
using QuillMoor.FightCore;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Online.Tests.Arena;

/// <summary>Two players of the local backend's arena in one division: one attacks the other's defence squad.</summary>
public sealed class ArenaDefenceTests
{
    private const int Attacker = 1001;
    private const int Defender = 1002;

    /// <summary>
    /// Lazy loads the sheets on first use and keeps them for the whole class, so a test must not
    /// change them.
    /// </summary>
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));
    private static readonly DateTime Now = new(2026, 12, 28, 12, 0, 0, DateTimeKind.Utc);

    private static DefinitionsModel Sheets => Shipped.Value;

    /// <summary>Four playable heroes of a level, their ids after the player's, on the first slots of a squad.</summary>
    private static (List<HeroSessionData> Heroes, List<SquadSlotData> Slots) Squad(int player, string squad, int level)
    {
        var rows = Sheets.HeroDefModel.GetDefinitions().Where(h => h.tag.Split(',').Contains("player")).OrderBy(h => h.def_id).Take(4).ToList();
        var slots = Sheets.PlayerSquadSlotsDefModel.GetSquadSlots(squad).Take(rows.Count).ToList();
        // Ids are ten per player: 1001 gives 10010 to 10013 and 1002 gives 10020 to 10023, so the
        // two squads never share one.
        var heroes = rows.Select((r, i) => HeroModel.CreateHeroSessionData(Sheets, r.def_id, level, r.stars, (player * 10) + i, 0, false)).ToList();
        return (heroes, heroes.Select((h, i) => new SquadSlotData { SlotDefId = slots[i].def_id, HeroInstId = h.InstId }).ToList());
    }

    private static (LocalArena Arena, List<SquadSlotData> Offense) TwoPlayers(int attackerLevel, bool defenceSet = true)
    {
        var offense = Squad(Attacker, "arena_offense", attackerLevel);
        var defence = Squad(Defender, "arena_defense", 5);
        var arena = new LocalArena(Sheets, LocalWorld.Generate(), Now)
        {
            Progress = id => (id == Attacker ? offense.Heroes : defence.Heroes, new List<WeaponSessionData>()),
            Detail = id => new PlayerDetailData { Id = id, Name = id == Attacker ? "Ada" : "Brom", Level = 5 },
        };
        arena.Join(Attacker, Now);
        arena.Join(Defender, Now);
        if (defenceSet)
        {
            arena.SetDefense(Defender, defence.Slots);
        }

        return (arena, offense.Slots);
    }

    /// <summary>
    /// Attack takes the id of the row in the segment, not the player id; Single also fails if the
    /// two are not in one segment.
    /// </summary>
    private static int SegmentIdOf(LocalArena arena, int player) => arena.Segment(Attacker, Now).SegmentPlayers.Single(p => p.PlayerId == player).Id;

    /// <summary>
    /// Level 1 and level 60 against a defence at level 5 put the higher level once on each side.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(60)]
    public void The_defenders_log_holds_the_attack_named_from_both_sides_and_its_replay_gives_the_servers_outcome(int attackerLevel)
    {
        var (arena, offense) = TwoPlayers(attackerLevel);

        var (command, _) = arena.Attack(Attacker, SegmentIdOf(arena, Defender), offense, Now);

        Assert.Equal(ArenaStartFightEnvelope.Name, command);
        var log = arena.BattleLog(Defender);
        var entry = Assert.Single(log.Fights);
        Assert.Equal((Attacker, Defender), (entry.OffenseId, entry.DefensePlayerId));
        Assert.Equal(new[] { "Ada", "Brom" }, new[] { Attacker, Defender }.Select(id => log.Players.Single(p => p.Id == id).Name));

        var fight = arena.Fight(entry.Id)!;
        var p = fight.Fight!.Params!;
        var left = GameFightUtils.GetFightTeamFromSessionDataWithWeapons(p.Offense!.Squad, new HeroesSessionData { Heroes = p.Offense.Heroes.Cast<HeroSessionData?>().ToList() }, new WeaponsSessionData(), Sheets);
        var right = GameFightUtils.GetFightTeamFromSessionDataWithWeapons(p.Defense!.Squad, new HeroesSessionData { Heroes = p.Defense.Heroes.Cast<HeroSessionData?>().ToList() }, new WeaponsSessionData(), Sheets);
        // The stored seed makes the random draws repeat, so the same squads must lead to the same
        // winner.
        GameFightUtils.CalculateStage("Calculated Arena 1", Sheets.ArenasDefModel.GetDefinition(1, false, true)!.fights_offsets_id, left, right, out var replayed, out _, out _, null, p.Seed, Sheets, new FightFactories());
        Assert.Equal(entry.OffenseWon, replayed);

        // The row shows the attacker, so it carries the attacking squad's power.
        Assert.Equal(left.HeroesPower(), entry.Power);
    }

    [Fact]
    public void A_rating_fight_moves_the_defenders_rating_against_the_attackers()
    {
        var (arena, offense) = TwoPlayers(60);
        // Changing an exported state and importing it puts both players in Platinum3 without
        // having to play up to it.
        var state = arena.Export();
        state.Players.ForEach(p => p.DivisionDefId = Sheets.ArenaDivisionsDefModel.GetDefinition("Platinum3", false, true)!.def_id);
        arena.Import(state);

        arena.Attack(Attacker, SegmentIdOf(arena, Defender), offense, Now);

        var entry = Assert.Single(arena.BattleLog(Defender).Fights);
        var rows = arena.Segment(Attacker, Now).SegmentPlayers;
        Assert.Equal(LocalArena.StartElo + entry.EloDiff, rows.Single(r => r.PlayerId == Attacker).Elo);
        Assert.Equal(LocalArena.StartElo - entry.EloDiff, rows.Single(r => r.PlayerId == Defender).Elo);
        // With a difference of zero the two checks above would hold even if no rating moved.
        Assert.NotEqual(0, entry.EloDiff);
    }

    [Fact]
    public void An_attack_on_a_player_without_a_defence_squad_is_cancelled()
    {
        var (arena, offense) = TwoPlayers(60, defenceSet: false);

        var (command, _) = arena.Attack(Attacker, SegmentIdOf(arena, Defender), offense, Now);

        // The refusal comes back as a command of its own, and no entry may reach the log.
        Assert.Equal(ArenaCancelFightEnvelope.Name, command);
        Assert.Empty(arena.BattleLog(Defender).Fights);
    }
}
