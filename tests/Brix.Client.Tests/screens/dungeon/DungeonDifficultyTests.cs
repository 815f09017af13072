/*
 * Covers the normal and heroic difficulty buttons of the dungeon screen and what happens when a
 * dungeon expires. The number of beaten stages given to DungeonTestbed decides whether heroic is
 * open. Tests switch by clicking the buttons, then compare the screen's dungeon id, stage icons
 * and camera with the dungeon model. Sink measures the offset between the two buttons on screen,
 * so the same check can run before and after a fight.
 */
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Dungeon.Demo;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Dungeon;

[Collection(DungeonTestbed.Collection)]
public sealed class DungeonDifficultyTests
{
    [Fact]
    public void The_heroic_button_is_locked_until_enough_stages_are_beaten_and_a_link_while_open_changes_nothing()
    {
        using var bed = new DungeonTestbed();
        var heroic = bed.Screen.HeroicDifficultyButton!;
        Assert.True(heroic.IsLockedBy(LockType.Default));
        Assert.True(heroic.LockObject!.ActiveSelf);
        bed.Click(heroic.Owner);
        Assert.False(bed.Game.DungeonModel.IsHeroicActive);

        // The link names Heroic with a null value, as a request to open that difficulty. It
        // reaches a screen that is already open and whose heroic button is locked, so the model
        // must stay on normal.
        var link = new UnknownPopupProperties();
        link.Properties.Add(new UnknownPopupProperty("Heroic", null));
        bed.Screen.OpenWithUnknownProperties(link);
        bed.Seconds(1);
        Assert.False(bed.Game.DungeonModel.IsHeroicActive);
    }

    [Fact]
    public void Switching_to_heroic_loads_the_heroic_map_centred_on_its_next_stage_and_back()
    {
        // Twelve beaten stages open heroic and leave stage 13 as the current one on the normal
        // map, which the last check relies on.
        using var bed = new DungeonTestbed(beaten: 12);
        var model = bed.Game.DungeonModel;
        var heroic = bed.Screen.HeroicDifficultyButton!;
        Assert.False(heroic.IsLocked);
        Assert.False(heroic.BgBorder!.Owner.ActiveSelf);
        bed.Click(heroic.Owner);
        bed.Seconds(0.5f);

        Assert.True(model.IsHeroicActive);
        Assert.Equal(model.GetActiveDefId(true), bed.Screen.DungeonDefId);
        Assert.True(heroic.BgBorder.Owner.ActiveSelf);
        Assert.True(bed.Screen.GradientUITop!.Owner.ActiveSelf);
        var first = bed.StageIcon(1);
        Assert.True(((DungeonDefData)first.Data!).IsHeroic);
        Assert.True(first.IconHeroic!.Owner.ActiveSelf);
        Assert.Equal(0, bed.Screen.Camera!.LocalPosition.X, 2);

        bed.Click(bed.Screen.NormalDifficultyButton!.Owner);
        bed.Seconds(0.5f);
        Assert.False(model.IsHeroicActive);
        Assert.Equal(model.GetActiveDefId(false), bed.Screen.DungeonDefId);
        Assert.Equal(DungeonStageState.Current, bed.StageIcon(13).StageState);
    }

    [Fact]
    public void The_inactive_difficulty_stays_sunk_below_the_active_one_after_a_fight_brings_the_screen_back()
    {
        using var bed = new DungeonTestbed();
        var normal = bed.Screen.NormalDifficultyButton!;
        var heroic = bed.Screen.HeroicDifficultyButton!;
        // The active button is passed second, so a positive result means the inactive one sits
        // lower. The comparison is to one decimal.
        Assert.Equal(heroic.InactiveOffsetY, Sink(bed, heroic, normal), 1);

        // Plays a skipped fight and claims its victory, which hides the dungeon screen and brings
        // it back; the offset must survive that.
        bed.ChooseStrongestSquad(DungeonDemo.FirstPlayable(bed.Context)!, true);
        bed.Seconds(1.5f);
        bed.Popup<VictoryBehaviour>(Popup.Victory).OnClaimClicked();
        bed.Seconds(2);

        Assert.Equal(heroic.InactiveOffsetY, Sink(bed, heroic, normal), 1);
    }

    // How far the first button's face sits below the second's on screen, in canvas units (1080 to the screen's height).
    private static float Sink(DungeonTestbed bed, DungeonDifficultyButtonBehaviour lower, DungeonDifficultyButtonBehaviour upper) =>
        (bed.ScreenPoint(lower.Images[0].Owner).Y - bed.ScreenPoint(upper.Images[0].Owner).Y) * 1080f / bed.Host.Screen.Height;

    [Fact]
    public void Only_the_shown_dungeon_ending_shows_the_expired_panel_and_stops_the_clock()
    {
        using var bed = new DungeonTestbed();
        // Adding 100 gives an id other than the shown dungeon's, so this event must be ignored.
        bed.Game.EventAggregator.Trigger(new DungeonModel.ExpiredDungeonEvent { DefId = bed.Screen.DungeonDefId + 100 });
        Assert.False(bed.Screen.Expired);
        Assert.False(bed.Screen.Popups!.ActiveSelf);

        bed.Game.EventAggregator.Trigger(new DungeonModel.ExpiredDungeonEvent { DefId = bed.Screen.DungeonDefId });
        // The text is read right after the expiry and compared two seconds later; a clock still
        // running would have changed it.
        var clock = bed.Screen.DungeonTimeRemaining!.Text;
        bed.Seconds(2);
        Assert.True(bed.Screen.Expired);
        Assert.True(bed.Screen.TimeExpiredPopup!.ActiveInHierarchy);
        Assert.Equal(clock, bed.Screen.DungeonTimeRemaining.Text);
    }
}
