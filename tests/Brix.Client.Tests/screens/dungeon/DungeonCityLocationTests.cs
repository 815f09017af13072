/*
 * Checks the dungeon building in the city: its lock, its notification badge and the decoration for
 * the open dungeon's element. Both tests first meet the loop's level and stage requirements, then
 * call TickOneSecond so that the dungeon model opens a dungeon. Before that tick the building must
 * still look locked, although the player already qualifies. After it, the tests follow the badge
 * until a click, or the decoration until the player's level drops.
 */
using Brix.Client.Screens.Dungeon;
using Brix.Client.Tests.Screens.City;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Dungeon;

[Collection(DungeonTestbed.Collection)]
public sealed class DungeonCityLocationTests
{
    [Fact]
    public void The_building_stays_locked_until_a_dungeon_runs_then_badges_until_clicked()
    {
        using var bed = new CityTestbed();
        var location = Assert.IsType<DungeonCityLocation>(bed.Location(CoreLoop.Dungeon));
        // Answering true for any loop keeps the screen lookup from deciding the lock, leaving the
        // level, the stage and the running dungeon.
        location.HasScreen = _ => true;
        var row = bed.Game.DefinitionsModel.LoopsDefModel.GetDefinition((int)CoreLoop.Dungeon)!;
        bed.Game.PlayerModel.SetLevel(row.req_player_level);
        // The stage is written straight into the session data, so the test raises the matching
        // event itself to tell the listeners.
        bed.Game.CampaignModel.SessionModel.GetData().MaxStage = row.req_player_stage;
        bed.Game.EventAggregator.Trigger(new CampaignModel.OnNewMaxStageEvent { MaxStage = row.req_player_stage });

        // The loop's own rule is met, but nothing runs before the model's next second.
        Assert.Equal(0, bed.Game.DungeonModel.GetActiveDefId(false));
        Assert.True(location.IsLockedBy(LockType.Default));
        Assert.False(location.IsNotificationShown);

        bed.Game.DungeonModel.TickOneSecond();
        Assert.NotEqual(0, bed.Game.DungeonModel.GetActiveDefId(false));
        Assert.False(location.IsLocked);
        Assert.True(location.IsNotificationShown);
        Assert.Single(bed.Game.NotificationModelReadOnly.GetNotifications(NotificationType.DungeonStarted, false));

        // A click on another building must leave this badge alone; the same event for the dungeon
        // then clears both the badge and the model's notification.
        bed.Context.EventAggregator.Trigger(new Brix.Client.Screens.City.CityLocation.ClickedEvent(CoreLoop.Heroes));
        Assert.True(location.IsNotificationShown);
        bed.Context.EventAggregator.Trigger(new Brix.Client.Screens.City.CityLocation.ClickedEvent(CoreLoop.Dungeon));
        Assert.False(location.IsNotificationShown);
        Assert.Empty(bed.Game.NotificationModelReadOnly.GetNotifications(NotificationType.DungeonStarted, false));
    }
    [Fact]
    public void The_building_wears_the_element_of_the_open_dungeon_and_a_lock_while_none_is_open()
    {
        using var bed = new CityTestbed();
        var location = bed.Location(CoreLoop.Dungeon);
        var decoration = location.Owner.GetComponentInChildren<CityBuildingDungeonBehaviour>()!;
        var row = bed.Game.DefinitionsModel.LoopsDefModel.GetDefinition((int)CoreLoop.Dungeon)!;
        bed.Game.PlayerModel.SetLevel(row.req_player_level);
        bed.Game.CampaignModel.SessionModel.GetData().MaxStage = row.req_player_stage;
        bed.Game.EventAggregator.Trigger(new CampaignModel.OnNewMaxStageEvent { MaxStage = row.req_player_stage });
        // Refresh is called by hand after the state changes, so the check does not wait for the
        // decoration to update itself.
        decoration.Refresh();
        Assert.Same(decoration.DungeonLocked, decoration.Shown);

        bed.Game.DungeonModel.TickOneSecond();
        Assert.NotEqual(0, bed.Game.DungeonModel.GetActiveDefId(false));

        var open = bed.Game.DefinitionsModel.DungeonTimesDefModel.GetDefinition(bed.Game.DungeonModel.GetActiveDefId(false))!;
        // The object names do not all follow the enum: Metal is shown by DungeonEarth. A dungeon
        // type missing from this table makes the lookup throw and fails the test.
        var expected = new Dictionary<DungeonType, string>
        {
            [DungeonType.Fire] = "DungeonFire",
            [DungeonType.Water] = "DungeonWater",
            [DungeonType.Metal] = "DungeonEarth",
            [DungeonType.SunMoon] = "DungeonSunMoon",
        }[open.DungeonType];
        Assert.Equal(expected, decoration.Shown?.Name);

        // The same dungeon for a player below the loop's level shows the lock again.
        bed.Game.PlayerModel.SetLevel(row.req_player_level - 1);
        decoration.Refresh();
        Assert.Same(decoration.DungeonLocked, decoration.Shown);
    }
}
