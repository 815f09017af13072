/*
 * Checks the stored dungeon record on its own: how an old version is migrated, how its times pass
 * through JSON, and how heroes are placed in squad slots. A game is started only where the
 * migration needs the dungeon schedule; the other tests work on a bare session model.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Dungeon;

public sealed class DungeonRecordTests
{
    [Fact]
    public void A_version_zero_record_gets_a_squad_per_dungeon_and_a_heroic_instance_beside_its_running_normal_one()
    {
        using var game = TestGame.Start(DungeonSheets.With());
        var end = new DateTime(2026, 3, 11, 11, 0, 0, DateTimeKind.Utc);
        // DataVersion is left at its default of 0, which is what makes the migration act on this
        // record.
        var record = new DungeonSessionData
        {
            SquadSlots = [new() { SlotDefId = 801, HeroInstId = 5 }, new() { SlotDefId = 802, HeroInstId = 6 }, new() { SlotDefId = 803, HeroInstId = 7 }],
            DungeonInstances = [new() { DefId = 1, MaxOrder = 4, EndTime = end, EndTimeSerialized = "2026-03-11T11:00:00Z" }],
        };
        record.MigrateData(game.Context.DefinitionsModel.DungeonTimesDefModel);

        Assert.Equal(DungeonSessionData.CurrentVersion, record.DataVersion);
        // The old shared squad is copied to the normal dungeons 1 and 3, while the heroic ones, 2
        // and 4, start empty.
        Assert.Equal(new[] { 3, 0, 3, 0 }, record.DungeonSquads.Select(s => s.SquadSlots.Count));
        Assert.Equal(new[] { 1, 2, 3, 4 }, record.DungeonSquads.Select(s => s.DungeonTimesDefId));
        var heroic = Assert.Single(record.DungeonInstances, i => i.DefId == 2);
        // The heroic instance takes the end time of the running normal one but starts its progress
        // at 0 instead of 4.
        Assert.Equal((0, end), (heroic.MaxOrder, heroic.EndTime));
        Assert.Equal(2, record.DungeonInstances.Count);
        Assert.Equal(3, record.SquadSlots.Count);

        // Already migrated: nothing changes again.
        record.MigrateData(game.Context.DefinitionsModel.DungeonTimesDefModel);
        Assert.Equal(4, record.DungeonSquads.Count);
    }

    [Fact]
    public void The_record_keeps_its_times_as_text_and_text_that_does_not_parse_counts_as_passed()
    {
        var model = new DungeonSessionModel();
        var when = new DateTime(2026, 3, 11, 11, 0, 0, DateTimeKind.Utc);
        model.SessionData.TicketReplenishTime = when;
        model.SessionData.DungeonInstances.Add(new DungeonSessionInstance { DefId = 1, EndTime = when.AddHours(2) });
        var json = model.GetJsonData();

        var read = new DungeonSessionModel();
        read.SetJsonData(json);
        Assert.Equal((when, when.AddHours(2)), (read.SessionData.TicketReplenishTime, read.SessionData.DungeonInstances[0].EndTime));

        // 13:00 is the instance's end, 11:00 plus two hours. Unreadable text becomes
        // DateTime.MinValue, which lies before any real clock time, instead of failing the load.
        read.SetJsonData(json.Replace("2026-03-11T13:00:00Z", "not a date", StringComparison.Ordinal));
        Assert.Equal(DateTime.MinValue, read.SessionData.DungeonInstances[0].EndTime);
        // A version above the current one is rejected, unlike a bad date.
        Assert.Throws<InvalidDataException>(() => read.SetJsonData(json.Replace("\"DataVersion\":0", "\"DataVersion\":7", StringComparison.Ordinal)));
    }

    [Fact]
    public void Adding_a_hero_fills_its_slot_or_appends_one_and_clearing_keeps_the_slots()
    {
        var model = new DungeonSessionModel();
        model.SessionData.DungeonSquads.Add(new DungeonSquadSessionData { DungeonTimesDefId = 1, SquadSlots = [new() { SlotDefId = 801, HeroInstId = 3, HeroPlayerId = 9 }] });
        model.AddHero(1, 4, 801, 1);
        model.AddHero(1, 5, 802, 1);
        var slots = model.SessionData.DungeonSquads[0].SquadSlots;
        // Slot 801 exists, so only its hero changes and its player id stays 9 although 1 was
        // passed; the appended slot 802 takes the 1.
        Assert.Equal(new[] { (801, 4, 9), (802, 5, 1) }, slots.Select(s => (s.SlotDefId, s.HeroInstId, s.HeroPlayerId)));
        model.ClearHeroes(1);
        Assert.Equal(new[] { 0, 0 }, slots.Select(s => s.HeroInstId));
    }
}
