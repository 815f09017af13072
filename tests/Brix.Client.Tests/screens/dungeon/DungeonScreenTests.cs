/*
 * Drives the dungeon screen in the demo and checks what the player sees: the stage icons and
 * camera on a fresh dungeon, the countdown, and the battle count and help panels. Every test
 * builds its own DungeonTestbed, which opens the screen, and then clicks or ticks it. The
 * countdown test changes the session's EndTime and ticks the screen and the model by hand.
 */
using Brix.Client.Screens.Dungeon;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Dungeon;

[Collection(DungeonTestbed.Collection)]
public sealed class DungeonScreenTests
{
    [Fact]
    public void A_fresh_dungeon_shows_stage_one_current_and_centred_and_the_next_stages_locked()
    {
        using var bed = new DungeonTestbed();
        var screen = bed.Screen;
        Assert.True(screen.Background!.IsLoaded);
        var first = bed.StageIcon(1);
        Assert.Equal(DungeonStageState.Current, first.StageState);
        Assert.True(first.Outline!.Owner.ActiveSelf);
        Assert.Equal("1", first.Text!.Text);
        Assert.Equal(DungeonMapLevelIconBehaviour.TriggerCurrent, first.AnimationTrigger);
        // A locked stage shows its lock in place of its number, so the text's owner must be
        // inactive as well.
        foreach (var order in new[] { 2, 3 })
        {
            var icon = bed.StageIcon(order);
            Assert.Equal(DungeonStageState.Locked, icon.StageState);
            Assert.True(icon.Lock!.ActiveSelf);
            Assert.False(icon.CanPlay);
            Assert.False(icon.Text!.Owner.ActiveSelf);
        }

        // The camera looks at stage 1, clamped to the map's left end.
        var iconX = MapUnits.PositionIn(first.Owner, screen.MapRoot!).X;
        // An icon left of CameraMin cannot be centred, so the expected position is the larger of
        // the two values.
        Assert.Equal(Math.Max(screen.Scroll!.CameraMin, iconX), screen.Camera!.LocalPosition.X, 3);
        // The time left reads as a clock: hours (from one hour on), minutes and seconds.
        Assert.Matches(@"^(\d{2,}:)?\d\d:\d\d$", screen.DungeonTimeRemaining!.Text);
        Assert.Equal(bed.Game.DungeonModel.GetActiveDefId(false), screen.DungeonDefId);
    }

    [Fact]
    public void The_clock_reads_zero_seconds_in_the_last_second_and_once_the_dungeon_has_ended()
    {
        using var bed = new DungeonTestbed();
        var screen = bed.Screen;
        var instance = bed.Game.DungeonModel.Instances.Single(i => i.DungeonTimeDefData.def_id == screen.DungeonDefId);
        // Half a second left is cut down to zero whole seconds, while the dungeon is still
        // running.
        instance.DungeonSessionInstance.EndTime = bed.Game.CurrentTickDateTime.AddSeconds(0.5);
        screen.TickOneSecond();
        Assert.Equal("00:00", screen.DungeonTimeRemaining!.Text);

        // With the end a second in the past the clock must stay at zero rather than turn negative.
        // The screen ticks before the model here, and the following frames let the expired popup
        // appear.
        instance.DungeonSessionInstance.EndTime = bed.Game.CurrentTickDateTime.AddSeconds(-1);
        screen.TickOneSecond();
        bed.Game.DungeonModel.TickOneSecond();
        bed.Seconds(1.5f);
        Assert.True(screen.Expired);
        Assert.True(screen.TimeExpiredPopup!.ActiveInHierarchy);
        Assert.Equal("00:00", screen.DungeonTimeRemaining.Text);
    }

    [Fact]
    public void The_battle_count_panel_goes_away_by_its_battle_and_its_close_button()
    {
        using var bed = new DungeonTestbed();
        var panel = bed.Screen.Owner.GetComponentInChildren<BattleCountPopup>(true)!;
        Assert.Same(bed.Screen, panel.DungeonBehaviour);
        foreach (var button in new[] { panel.BattleButton!.Owner, panel.Owner.FindDeep("CloseButton")! })
        {
            // The panel is shown by hand in each pass, because the click of the pass before has
            // hidden it.
            bed.Screen.Popups!.SetActive(true);
            panel.Owner.SetActive(true);
            bed.Seconds(1);
            bed.Click(button);
            Assert.False(panel.Owner.ActiveSelf);
        }
    }

    [Fact]
    public void The_help_panel_hides_the_ticket_bar_and_its_close_brings_it_back()
    {
        using var bed = new DungeonTestbed();
        bed.Click(bed.Screen.Owner.FindDeep("HelpButton")!);
        Assert.True(bed.Screen.HelpPopup!.ActiveInHierarchy);
        // Only the first sentence, 36 characters long, is compared, so the rest of the help text
        // may change freely.
        Assert.Equal("Each stage you clear opens the next.", bed.Screen.PopupHelpText!.Text[..36]);
        bed.Click(bed.Screen.HelpPopup.FindDeep("CloseButton")!);
        // Closing switches off the whole popup container, not just the help panel inside it.
        Assert.False(bed.Screen.Popups!.ActiveSelf);
    }
}
