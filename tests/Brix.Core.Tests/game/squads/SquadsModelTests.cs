/*
 * Exercises the stored squad records, the live squads built from them and the hero locks that
 * follow from both. SetSquadData and the campaign command write a record by squad id, and the live
 * squad and the locks must then agree with it. Slots belong to one squad by their sheet row, and a
 * slot without a hero keeps its record with HeroInstId 0. The later tests remove heroes or edit
 * the record behind the squad's back to check that both sides come together again.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Squads;

public sealed class SquadsModelTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it. The heroes come back in the order
    /// 101, 102, 103, and squads refer to them by InstId, not by these definition ids.
    /// </summary>
    private static TestGame Start(out HeroData[] heroes)
    {
        var sheets = new TestSheets();
        sheets.Rows["PlayerSquads"] = """{"id":"campaign","def_id":1},{"id":"tower","def_id":3},{"id":"arena_offense","def_id":5},{"id":"arena_defense","def_id":6}""";
        sheets.Rows["PlayerSquadSlots"] = """
            {"id":"c1","def_id":601,"squad":"campaign","position":2,"hero_type":"Hero","slot_type":"Leader"},
            {"id":"c2","def_id":602,"squad":"campaign","position":4,"hero_type":"Hero","slot_type":"Basic"},
            {"id":"c3","def_id":603,"squad":"campaign","position":6,"hero_type":"FriendHero","slot_type":"Basic"},
            {"id":"t1","def_id":701,"squad":"tower","position":1,"hero_type":"Hero","slot_type":"Basic"},
            {"id":"a1","def_id":801,"squad":"arena_offense","position":1,"hero_type":"Hero","slot_type":"Basic"},
            {"id":"d1","def_id":901,"squad":"arena_defense","position":1,"hero_type":"Hero","slot_type":"Basic"}
            """;
        var game = TestGame.Start(sheets);
        // ToArray makes the lazy Select run here, once, so the heroes exist before the test
        // begins.
        heroes = new[] { 101, 102, 103 }.Select(id => game.Context.HeroModel.AddNewHero(id, 1, 1)).ToArray();
        return game;
    }

    private static SquadSlotData Slot(int slot, HeroData hero) => new() { SlotDefId = slot, HeroInstId = hero.InstId };

    [Fact]
    public void A_campaign_squad_skips_a_repeated_hero_and_a_foreign_slot_and_locks_only_who_it_holds()
    {
        using var game = Start(out var h);
        // Taken in order: hero 0 enters 601, its repeat in 602 is skipped, 701 belongs to the
        // tower squad, the null is passed over, and hero 2 gets 602, which the skipped repeat left
        // free.
        game.Run(new SetCampaignSquadInput { Squad = new SquadSlotData?[] { Slot(601, h[0]), Slot(602, h[0]), Slot(701, h[1]), null, Slot(602, h[2]) } });

        Assert.Equal(new[] { (601, h[0].InstId), (602, h[2].InstId) }, game.Context.SquadsModel.GetSquadData(1).Select(s => (s!.SlotDefId, s.HeroInstId)));
        var squad = game.Context.CampaignModel.Squad;
        // Position 2 comes from the sheet row of slot 601, not from the place in the list.
        Assert.Equal((2, h[0].InstId), (squad.GetSlotPosition(h[0].InstId), squad.GetHeroesList()[0].InstId));
        // The squad counts as full with slot 603 empty; that one takes a FriendHero.
        Assert.True(squad.IsSquadFull);
        var locks = game.Context.HeroLocksModel;
        Assert.Equal((true, false, true), (locks.HasLockByType(h[0].InstId, HeroLock.Campaign), locks.HasLock(h[1].InstId), locks.HasLockByType(h[2].InstId, HeroLock.Campaign)));

        // Storing again reuses the slot records and unlocks whoever left.
        game.Run(new SetCampaignSquadInput { Squad = new SquadSlotData?[] { Slot(602, h[1]) } });
        // Slot 601 was not in the new list, so its record stays with hero 0, while 602 passes from
        // hero 2 to hero 1.
        Assert.Equal(new[] { (601, 0), (602, h[1].InstId) }, game.Context.SquadsModel.GetSquadData(1).Select(s => (s!.SlotDefId, s.HeroInstId)));
        Assert.Equal((false, true, false), (locks.HasLock(h[0].InstId), locks.HasLock(h[1].InstId), locks.HasLock(h[2].InstId)));
        Assert.False(squad.IsSquadFull);
    }

    /// <summary>
    /// Arena offense and defense share one loop and are told apart by squad id. Tower and dungeon
    /// heroes get no lock at all.
    /// </summary>
    [Theory]
    [InlineData(FightLoop.Arena, 5, HeroLock.ArenaOffense)]
    [InlineData(FightLoop.Arena, 6, HeroLock.ArenaDefense)]
    [InlineData(FightLoop.Tower, 3, null)]
    [InlineData(FightLoop.Dungeon, 4, null)]
    public void Each_loop_locks_its_heroes_with_its_own_reason(FightLoop loop, int squadId, HeroLock? expected)
    {
        using var game = Start(out var h);
        // Squad 4 has no row of its own in these sheets and falls back to slot 701; the expected
        // result, no lock, is the same either way.
        var slot = squadId switch { 5 => 801, 6 => 901, _ => 701 };
        game.Context.SquadsModel.SetSquadData(squadId, new SquadSlotData?[] { Slot(slot, h[0]) }, loop);
        Assert.Equal(expected == null ? new List<int>() : new List<int> { (int)expected }, game.Context.HeroLocksModel.GetLocks(h[0].InstId));
        game.Context.SquadsModel.RemoveHero(squadId, h[0].InstId, loop);
        Assert.Empty(game.Context.HeroLocksModel.GetLocks(h[0].InstId));
    }

    [Fact]
    public void The_manual_lock_survives_leaving_a_squad_and_a_repeated_lock_raises_its_event_without_a_second_record()
    {
        using var game = Start(out var h);
        var events = 0;
        game.Context.EventAggregator.Register<HeroModel.HeroLockChangedEvent>(_ => events++);
        game.Run(new HeroLockCommandInputData { HeroInstId = h[0].InstId });
        game.Run(new HeroLockCommandInputData { HeroInstId = h[0].InstId });
        game.Run(new SetCampaignSquadInput { Squad = new SquadSlotData?[] { Slot(601, h[0]) } });
        // An input without a squad empties the campaign squad, which must take away the campaign
        // lock and leave the manual one, filed as TrainingCamp.
        game.Run(new SetCampaignSquadInput());
        Assert.Equal(new List<int> { (int)HeroLock.TrainingCamp }, game.Context.HeroLocksModel.GetLocks(h[0].InstId));
        // Two manual locks, one lock on joining the squad and one release on leaving it make four
        // events, although the second manual lock stored nothing new.
        Assert.Equal(4, events);
        game.Run(new HeroUnLockCommandInputData { HeroInstId = h[0].InstId });
        Assert.False(game.Context.HeroLocksModel.HasLock(h[0].InstId));
    }

    [Fact]
    public void The_tower_squad_takes_the_fight_s_slots_and_loses_a_removed_hero_in_the_squad_and_in_the_stored_record()
    {
        using var game = Start(out var h);
        var tower = game.Context.TowerModel;
        tower.ApplySquad(new SquadSlotData?[] { Slot(701, h[0]) });
        Assert.Equal(h[0].InstId, tower.Squad.GetHeroesList().Single().InstId);
        Assert.Equal(h[0].InstId, game.Context.SquadsModel.GetSquadData(3).Single()!.HeroInstId);

        game.Context.HeroModel.RemoveHero(h[0].InstId, HeroModel.RemovedHeroSource.Disassemble);
        Assert.Empty(tower.Squad.GetHeroesList());
        // Checks for the hero's id instead of an empty list, because a record can outlast its hero
        // with the id set to 0.
        Assert.DoesNotContain(game.Context.SquadsModel.GetSquadData(3), s => s?.HeroInstId == h[0].InstId);

        // Loaded progress refills the squad already read from the stored record.
        var squad = tower.Squad;
        game.Context.SquadsModel.SetSquadData(3, new SquadSlotData?[] { Slot(701, h[1]) }, FightLoop.Tower);
        tower.LoadSessionData();
        // The refill must keep the same object, so that code already holding the squad sees the
        // new hero.
        Assert.Same(squad, tower.Squad);
        Assert.Equal(h[1].InstId, squad.GetHeroesList().Single().InstId);
    }

    [Fact]
    public void A_stored_hero_that_is_gone_is_dropped_from_the_squad_when_it_refills()
    {
        using var game = Start(out var h);
        // Written straight into the stored list, past the checks of SetSquadData, to imitate a
        // record whose hero 77 no longer exists.
        game.Context.SquadsModel.GetSquadData(1).Add(new SquadSlotData { SlotDefId = 602, HeroInstId = 77 });
        var squad = game.Context.SquadsModel.GetSquad("campaign", null);
        Assert.Empty(squad.GetHeroesList());
        Assert.Equal(0, game.Context.SquadsModel.GetSquadData(1)[0]!.HeroInstId);
        // A direct Add of a foreign slot throws, whereas SetSquadData skips such a slot silently.
        // Removing a hero the squad does not hold throws too.
        Assert.Throws<InvalidOperationException>(() => squad.Add(h[0], 701));
        Assert.Throws<InvalidOperationException>(() => squad.RemoveByInstId(h[0].InstId));
    }
}
