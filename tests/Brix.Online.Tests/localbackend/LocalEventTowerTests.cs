/*
 * Plays reported event tower floors through LocalEventTower and checks what they score. A test
 * hands a squad to Start, then gives Report a floor, a seed and the client's claimed outcome, and
 * looks at the returned score and at Results. The helpers find the event's tower and its floors in
 * the sheets and build a squad of a chosen level, which together with the floor makes a fight
 * clearly won or clearly lost.
 */
using Brix.LocalBackend.Arena;
using Brix.LocalBackend.EventTower;
using QuillMoor.Game;

namespace Brix.Online.Tests.LocalBackend;

/// <summary>The backend's own fight of a reported event tower floor over the shipped sheets.</summary>
public sealed class LocalEventTowerTests
{
    private const int Player = 42;
    private const int EventId = 201;
    private static readonly DefinitionsModel Definitions = LocalDefinitions.Load(LocalDefinitions.Find()!);

    /// <summary>
    /// Goes from the event's row to the tower it names, then to that tower's def_id, which Start,
    /// Boost and Report expect.
    /// </summary>
    private static int TowerId => Definitions.TowerEventDefModel.GetDefinition(Definitions.EventsDefModel.GetDefinition(EventId, false, true)!.tower_id, false, true)!.def_id;

    /// <summary>
    /// Floor rows name their tower by id, not def_id, so the tower row is looked up again for its
    /// id. Single fails if the sheet has no such floor or has it twice.
    /// </summary>
    private static TowerEventFloorDefData Floor(int floor) =>
        Definitions.TowerEventFloorsDefModel.GetDefinitions().Single(r => r.tower_id == Definitions.TowerEventDefModel.GetDefinition(TowerId, false, true)!.id && r.floor == floor);

    /// <summary>Five heroes of one level in the first five squad places.</summary>
    private static (List<SquadSlotData> Squad, HeroesSessionData Heroes) Squad(int level)
    {
        // Taken in sheet order, so each run fields the same five heroes.
        var rows = Definitions.HeroDefModel.GetDefinitions().Where(r => r.id?.StartsWith("hero_", StringComparison.Ordinal) == true).Take(5).ToList();
        var slots = Definitions.PlayerSquadSlotsDefModel.GetSquadSlots("tower_event");
        var heroes = rows.Select((r, i) => (HeroSessionData?)new HeroSessionData { InstId = 100 + i, DefId = r.def_id, Level = level, Stars = r.stars }).ToList();
        // A place refers to its hero by instance id, 100 to 104 here, and not by def_id; the squad
        // and the heroes must therefore come from the same call.
        var squad = heroes.Select((h, i) => new SquadSlotData { SlotDefId = slots[i].def_id, HeroInstId = h!.InstId }).ToList();
        return (squad, new HeroesSessionData { Heroes = heroes });
    }

    /// <summary>
    /// Heroes of level 20 win floor 1 and score 1; heroes of level 1 lose floor 30 and score 0,
    /// although the client reports a win in both rows.
    /// </summary>
    [Theory]
    [InlineData(20, 1, true)]
    [InlineData(1, 30, false)]
    public void A_started_floor_scores_its_number_only_when_the_backends_own_fight_is_won(int level, int floor, bool won)
    {
        var tower = new LocalEventTower(Definitions);
        var (squad, heroes) = Squad(level);
        var row = Floor(floor);
        tower.Start(Player, EventId, TowerId, squad);

        // The client claims a win either way; the backend's fight decides.
        var scored = tower.Report(Player, EventId, TowerId, row.def_id, 1234, true, heroes, new WeaponsSessionData());

        Assert.Equal(won ? floor : 0, scored);
        // The last two values are the client's claim and the backend's own outcome, kept side by
        // side.
        Assert.Equal(new LocalEventTowerResult(Player, EventId, row.def_id, true, won), tower.Results.Single());
    }

    [Fact]
    public void A_result_without_a_start_or_for_a_floor_of_another_tower_scores_nothing()
    {
        var tower = new LocalEventTower(Definitions);
        var (squad, heroes) = Squad(20);
        Assert.Equal(0, tower.Report(Player, EventId, TowerId, Floor(1).def_id, 1, true, heroes, new WeaponsSessionData()));

        // Also a floor 1, so its tower is what makes the report wrong and not its number.
        var other = Definitions.TowerEventFloorsDefModel.GetDefinitions().First(r => r.tower_id != Definitions.TowerEventDefModel.GetDefinition(TowerId, false, true)!.id && r.floor == 1);
        tower.Start(Player, EventId, TowerId, squad);
        Assert.Equal(0, tower.Report(Player, EventId, TowerId, other.def_id, 1, true, heroes, new WeaponsSessionData()));

        // The start was used up by the refused report.
        Assert.Equal(0, tower.Report(Player, EventId, TowerId, Floor(1).def_id, 1, true, heroes, new WeaponsSessionData()));
    }

    [Fact]
    public void A_start_without_a_hero_or_of_a_tower_the_event_does_not_run_is_not_kept()
    {
        var tower = new LocalEventTower(Definitions);
        var (squad, heroes) = Squad(20);
        var otherTower = Definitions.TowerEventDefModel.GetDefinitions().First(t => t.def_id != TowerId).def_id;
        // Instance id 0 marks a place without a hero, so this squad has nobody to fight.
        tower.Start(Player, EventId, TowerId, [new SquadSlotData { SlotDefId = squad[0].SlotDefId, HeroInstId = 0 }]);
        tower.Start(Player, EventId, otherTower, squad);
        tower.Boost(Player, EventId, otherTower);
        // Neither the two starts nor the boost for the other tower may leave anything behind.
        Assert.Empty(tower.Export());

        Assert.Equal(0, tower.Report(Player, EventId, TowerId, Floor(1).def_id, 1, true, heroes, new WeaponsSessionData()));
        // A report without a kept start is still recorded, as a lost fight.
        Assert.False(tower.Results.Single().Won);
    }

    [Fact]
    public void The_same_seed_and_squad_give_the_same_outcome_and_the_boost_serves_one_fight()
    {
        var tower = new LocalEventTower(Definitions);
        var (squad, heroes) = Squad(8);
        var outcomes = Enumerable.Range(0, 12).Select(seed => tower.Fight(squad, heroes, new WeaponsSessionData(), Floor(6), seed, false)).ToList();
        // The twelve fights are run a second time with the same seeds, and the outcomes must agree
        // seed by seed.
        Assert.Equal(outcomes, Enumerable.Range(0, 12).Select(seed => tower.Fight(squad, heroes, new WeaponsSessionData(), Floor(6), seed, false)));
        // With a factor of 0 the boost would add nothing, and the comparison of boosted and plain
        // fights below would say little.
        Assert.True(Definitions.ConstantDefModel.Constants.event_tower_boost_koef > 0);

        // One boost, then two rounds with the same squad, floor and seed 5. The first result must
        // equal a direct fight with the boost, the second one without it, so the first round has
        // used it up.
        tower.Boost(Player, EventId, TowerId);
        tower.Start(Player, EventId, TowerId, squad);
        tower.Report(Player, EventId, TowerId, Floor(6).def_id, 5, false, heroes, new WeaponsSessionData());
        tower.Start(Player, EventId, TowerId, squad);
        tower.Report(Player, EventId, TowerId, Floor(6).def_id, 5, false, heroes, new WeaponsSessionData());
        Assert.Equal(tower.Fight(squad, heroes, new WeaponsSessionData(), Floor(6), 5, true), tower.Results[0].Won);
        Assert.Equal(tower.Fight(squad, heroes, new WeaponsSessionData(), Floor(6), 5, false), tower.Results[1].Won);
    }
}
