/*
 * Drives the arena screen and its badge parts on testbeds, advancing frames by hand and reading
 * the resulting state. The longest test follows unseen badges from the counters set back before
 * the flight to the landings that correct counters and fight buttons. The others cover the glow,
 * the countdown, the promotion tooltip, the border and flag of a league, and the positions where
 * flights start and end. Layout is measured in pixels at several window sizes, with gaps scaled
 * from a height of 1080.
 */
using System.Numerics;
using Brix.Client.Screens.Arena;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Tests.Screens.Arena;

/// <summary>Badge flights, the instant-promotion tooltip and the league border of the arena screen.</summary>
[Collection(ScreensCollection.Name)]
public sealed class ArenaBadgesTests
{
    /// <summary>
    /// Ids within the segment, the kind that SegmentPlayer.Id and a badge's OpponentId hold. Won is
    /// the opponent the player beat, Lost the one who beat the player.
    /// </summary>
    private static readonly int Won = DemoArenaRecords.SegmentId(103);
    private static readonly int Lost = DemoArenaRecords.SegmentId(108);

    /// <summary>
    /// Half a second covers the whole way between the two ends: fading in gives 0.5 + elapsed and
    /// fading out 1 - elapsed, so both stand at 0.75 after 0.25 s.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 0.5f)]
    [InlineData(0.25f, true, 0.75f)]
    [InlineData(0.5f, true, 1f)]
    [InlineData(0.25f, false, 0.75f)]
    [InlineData(0.5f, false, 0.5f)]
    public void The_glow_pulses_between_half_and_full_alpha(float elapsed, bool fadeIn, float alpha) =>
        Assert.Equal(alpha, ArenaBadgeBehaviour.GlowAlpha(elapsed, fadeIn), 4);

    [Fact]
    public void A_badge_out_of_the_pool_pulses_its_glow_until_it_stops()
    {
        using var bed = new ScreensTestbed();
        var o = new Brix.Engine.Core.SceneObject("Badge", bed.App.RootObject, rect: true);
        var badge = o.AddComponent<ArenaBadgeBehaviour>();
        badge.GlowImage = new Brix.Engine.Core.SceneObject("Glow", o, rect: true).AddComponent<Brix.Engine.Ui.Image>();
        badge.StartFading();
        var seen = new List<float>();
        // Half a second is 15 frames: up to full alpha, back to half, and up again.
        for (var i = 0; i < 3; i++)
        {
            bed.Frames(15);
            // Rounded to two places because the alpha is summed up over frames and need not land
            // exactly on 1 or 0.5.
            seen.Add(MathF.Round(badge.GlowImage.Colour.A, 2));
        }

        Assert.Equal([1f, 0.5f, 1f], seen);
        badge.StopFading();
        // The value at the stop is kept, whatever it is; a quarter of a second would visibly move
        // a glow that was still pulsing.
        var stopped = badge.GlowImage.Colour.A;
        bed.Seconds(0.25f);
        Assert.Equal(stopped, badge.GlowImage.Colour.A);
    }

    [Fact]
    public void Between_league_windows_the_countdown_shows_hours_minutes_and_seconds()
    {
        using var bed = new ArenaTestbed();
        var arena = bed.Multiplayer.ArenaModel.Arena!;
        // Set from the game's own tick time, so the remaining 23:30:30 does not depend on the
        // machine's clock.
        arena.SetLeagueStartTime(bed.Game.CurrentTickDateTime.AddHours(23).AddMinutes(30).AddSeconds(30));
        bed.Bed.Seconds(1.5f);

        var text = bed.Arena.LeagueStartsValueText!;
        Assert.True(text.Owner.ActiveInHierarchy);
        var localization = bed.Context.Localization!;
        // Each number is followed by its translated unit and the parts are joined by colons. The
        // units come from the localization, so the test holds for any wording.
        var full = "23" + localization.Translate(Brix.Core.Framework.TimeUtils.HoursKey) + ":30" + localization.Translate(Brix.Core.Framework.TimeUtils.MinutesKey)
            + ":30" + localization.Translate(Brix.Core.Framework.TimeUtils.SecondsKey);
        Assert.Equal(full, text.Text);
    }

    [Fact]
    public void Unseen_badges_fly_after_the_counts_are_set_back_and_the_screen_waits_for_the_first_landing()
    {
        // The screen is opened by hand, so that the state before the launch can be read one second
        // in, while the badges still wait.
        using var bed = new ArenaTestbed(prepare: ArenaDemo.Badges, open: false);
        bed.Context.CoreLoopModel.OpenLoop(QuillMoor.Game.CoreLoop.Arena, null);
        bed.Bed.Seconds(1);
        var arena = bed.Arena;
        var widget = arena.ArenaBadgesAnimation!;
        // Looks the player up in the rows on each call, so the counter read is the one the screen
        // shows at that moment.
        SegmentPlayer Player(int id) => arena.Rows.First(r => r.SegmentPlayer?.Id == id).SegmentPlayer!;
        var me = arena.Rows.First(r => r.IsMe).SegmentPlayer!;

        // Before the flights: the lost badge still on the player's counter, the won one still on the opponent's.
        Assert.Equal(-1, Player(Lost).FlyingBadges);
        Assert.Equal(1, Player(Won).FlyingBadges);
        Assert.Equal(0, me.FlyingBadges);
        // The badges are reported as seen once, before any has flown, so the report does not
        // depend on the animation finishing.
        Assert.Single(bed.Backend.Posts.OfType<ArenaBadgesSeenPostRequest>());
        var seen = bed.Backend.Posts.OfType<ArenaBadgesSeenPostRequest>().Single().SeenBadges;
        Assert.Contains(seen, s => s.IsWinner && s.WinnerId == me.Id && s.LoserId == Won);
        Assert.Contains(seen, s => !s.IsWinner && s.WinnerId == Lost && s.LoserId == me.Id);
        Assert.False(arena.IsInteractable);
        var lostCell = bed.Cell(r => r.SegmentPlayer?.Id == Lost);
        // Until its badge lands, each cell shows the state before the fight: Lost still marked as
        // defeated, Won still open to attack. The landings swap the two.
        Assert.True(lostCell.DefeatedMark!.ActiveSelf);
        var wonCell = bed.Cell(r => r.SegmentPlayer?.Id == Won);
        Assert.True(wonCell.FightPanel!.FightButton!.Owner.ActiveSelf);

        // Launched together 1.5 s after the load; the lost badge lands and goes back to the pool first.
        for (var frame = 0; frame < 90 && !widget.PlayingAnimation; frame++)
        {
            bed.Bed.Seconds(1f / 30f);
        }

        Assert.True(widget.PlayingAnimation);
        Assert.Equal(2, widget.Instances.Count);
        bed.Bed.Seconds(0.8f);
        // At 0.8 s one badge has gone back to the pool and the other is still out, yet all three
        // counters are already settled.
        Assert.Single(widget.Instances);
        Assert.Equal(0, Player(Lost).FlyingBadges);
        Assert.Equal(0, Player(Won).FlyingBadges);
        Assert.Equal(0, me.FlyingBadges);
        Assert.False(lostCell.DefeatedMark.ActiveSelf);
        Assert.True(lostCell.FightPanel!.FightButton!.Owner.ActiveSelf);
        Assert.True(wonCell.DefeatedMark!.ActiveSelf);
        Assert.False(wonCell.FightPanel!.FightButton.Owner.ActiveSelf);

        // Two seconds after the launch, both flights are over and the screen takes input again.
        bed.Bed.Seconds(1.2f);
        Assert.Empty(widget.Instances);
        Assert.False(widget.PlayingAnimation);
        Assert.True(arena.IsInteractable);
        // The count is the last word of the panel's text, so splitting at spaces and taking the
        // final part leaves the number.
        Assert.Equal(me.TotalBadges + me.FlyingBadges, int.Parse(bed.Cell(r => r.IsMe).MyPanel!.BadgesText!.Text.Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture));

        // A new defence redraws every row: the beaten opponent stays beaten.
        arena.OnSquadSelectionSquadChosen([], false);
        bed.Bed.Seconds(0.1f);
        // Looked up again because a redraw need not give the same row the same cell.
        wonCell = bed.Cell(r => r.SegmentPlayer?.Id == Won);
        Assert.True(wonCell.DefeatedMark!.ActiveSelf);
        Assert.False(wonCell.FightPanel!.FightButton!.Owner.ActiveSelf);
        Assert.True(bed.Cell(r => r.SegmentPlayer?.Id == Lost).FightPanel!.FightButton!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_seen_badge_and_a_lost_new_badge_never_fly_and_are_not_reported_again()
    {
        // Two badges that must be filtered out: one already seen, and one that is both lost and
        // new. With nothing left to show, no report is posted and the screen is never locked.
        using var bed = new ArenaTestbed(prepare: r =>
        {
            r.Badges.Add(new SegmentBadge { OpponentId = Won, IsWinner = true, Seen = true });
            r.Badges.Add(new SegmentBadge { OpponentId = Lost, IsWinner = false, IsNew = true });
        });
        Assert.Empty(bed.Arena.ArenaBadgesAnimation!.Notifications.Badges);
        Assert.DoesNotContain(bed.Backend.Posts, p => p is ArenaBadgesSeenPostRequest);
        Assert.Empty(bed.Arena.ArenaBadgesAnimation.Instances);
        Assert.True(bed.Arena.IsInteractable);
    }

    [Fact]
    public void Near_an_instant_promotion_the_tooltip_offers_itself_and_the_medal_shows_it_again()
    {
        using var bed = new ArenaTestbed();
        var tooltip = bed.Arena.TooltipPopup!;
        Assert.True(tooltip.Tooltip!.ActiveSelf);
        Assert.Equal(10, tooltip.ShownBadges);
        Assert.Equal("Collect 10 badges for an instant promotion!", tooltip.MedalsText!.Text);

        // Closing must not be final: a tap on the player's own badge panel brings the tooltip
        // back.
        bed.Bed.Click(tooltip.Tooltip.FindDeep("CloseButton")!);
        Assert.False(tooltip.Tooltip.ActiveSelf);
        bed.Bed.Click(bed.Cell(r => r.IsMe).MyPanel!.BadgePanel!);
        Assert.True(tooltip.Tooltip.ActiveSelf);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(960, 540)]
    public void The_league_box_and_the_buttons_keep_a_gap_above_the_league_frame(int width, int height)
    {
        using var bed = new ArenaTestbed(width: width, height: height);
        bed.Bed.Seconds(2);
        var flag = bed.Arena.ArenaFlags!.BronzeBorderFlag!.Owner;
        var frame = bed.Arena.ArenaBorder!.BronzeBorderImage!.Owner;
        Assert.True(flag.ActiveInHierarchy);
        Assert.True(frame.ActiveInHierarchy);
        var buttons = bed.Arena.Owner.GetComponentsInChildren<Brix.Client.Screens.Framework.ButtonElement>(false)
            .Where(b => b.Owner.Name is "LeaderBoardButton" or "LeaguesButton" or "HelpButton").Select(b => b.Owner).ToList();
        // Guards the filter by name: if a button were renamed or hidden, the gap check below would
        // pass without having measured it.
        Assert.Equal(3, buttons.Count);

        // y runs up: what sits above the frame ends a few pixels over its top edge.
        var top = Guild.LayoutChecks.Box(frame).Top;
        // Four pixels at a height of 1080, so two at 540.
        var gap = 4f * height / 1080;
        Assert.All(buttons.Append(flag), o => Assert.True(Guild.LayoutChecks.Box(o).Bottom - top >= gap, o.Name + " ends at " + Guild.LayoutChecks.Box(o).Bottom + ", the frame's top is " + top));
    }

    // The frame's sliced edge shows evenly round the rows and never reaches past the list's own box.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void The_league_frame_stands_inside_its_list_with_an_even_edge_round_the_rows(int width, int height)
    {
        using var bed = new ArenaTestbed(width: width, height: height);
        bed.Bed.Seconds(2);
        var frame = Guild.LayoutChecks.Box(bed.Arena.ArenaBorder!.BronzeBorderImage!.Owner);
        var list = Guild.LayoutChecks.Box(bed.Arena.ListTransform!.Owner);
        var rows = Guild.LayoutChecks.Box(bed.Arena.ScrollWidget!.Owner);
        // Half a pixel on each side, for edges that fall between pixels.
        var slack = 0.5f;
        Assert.True(frame.Left >= list.Left - slack && frame.Right <= list.Right + slack && frame.Bottom >= list.Bottom - slack && frame.Top <= list.Top + slack, $"the frame {frame} leaves the list {list}");

        // The edge is 18 pixels at 1080, 12 at 720 and 9 at 540. Each of the four margins may
        // differ from it by one pixel.
        var edge = 18f * height / 1080;
        var margins = new[] { rows.Left - frame.Left, frame.Right - rows.Right, rows.Bottom - frame.Bottom, frame.Top - rows.Top };
        Assert.All(margins, m => Assert.True(MathF.Abs(m - edge) <= 1, $"the frame's edge round the rows is {string.Join(", ", margins)} px, not {edge}"));
    }

    [Fact]
    public void The_border_shows_bronze_without_a_division_and_the_platinum_frame_never_rises_above_the_list()
    {
        using var bed = new ArenaTestbed(open: false);
        bed.Context.CoreLoopModel.OpenLoop(QuillMoor.Game.CoreLoop.Arena, null);
        bed.Bed.Seconds(3);
        var border = bed.Arena.ArenaBorder!;
        // A null division is accepted and falls back to bronze.
        border.Show(null);
        Assert.True(border.BronzeBorderImage!.Owner.ActiveSelf);
        Assert.False(border.GoldBorderImage!.Owner.ActiveSelf);
        border.SetBorder(ArenaLeague.Gold);
        Assert.True(border.GoldBorderImage.Owner.ActiveSelf);
        Assert.False(border.BronzeBorderImage.Owner.ActiveSelf);

        // Values below zero are taken as they are, while 35 is cut to 0, so the frame can move
        // down with the list but not above it.
        border.SetPlatinumFrame(-120);
        Assert.Equal(-120, border.ChallengerBorderImage!.Owner.Transform.LocalPosition.Y);
        border.SetPlatinumFrame(35);
        Assert.Equal(0, border.ChallengerBorderImage.Owner.Transform.LocalPosition.Y);
        // The flags keep their own league: they stay bronze although the border was just set to
        // gold.
        Assert.Equal(ArenaLeague.Bronze, bed.Arena.ArenaFlags!.League);
        Assert.True(bed.Arena.ArenaFlags.BronzeBorderFlag!.Owner.ActiveSelf);
        Assert.False(bed.Arena.ArenaFlags.GoldBorderFlag!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_start_below_the_list_starts_beyond_its_edge_and_a_target_sits_on_it()
    {
        using var bed = new ArenaTestbed(open: false);
        bed.Context.CoreLoopModel.OpenLoop(QuillMoor.Game.CoreLoop.Arena, null);
        bed.Bed.Seconds(1);
        var widget = bed.Arena.ArenaBadgesAnimation!;
        // Called before the conversions below, which work in the widget's local space.
        widget.InitScreenValues();
        var below = widget.ToLocal(new Vector2(0.5f, -0.2f));
        var start = widget.RestrictPosition(below, 4, true);
        var target = widget.RestrictPosition(below, 4, false);
        // Both positions come from the same point under the list. The start lies StartReserve
        // lower than the target, so a badge comes from beyond the edge but lands on it.
        Assert.Equal(start.Y + ArenaBadgesAnimationWidget.StartReserve, target.Y, 3);
        // The sideways shift grows with the second argument: for 4 it is 4 * 25 - 50 = 50 units to
        // the left.
        Assert.Equal(below.X - ((4 * 25) - 50), start.X, 3);
        var inside = widget.ToLocal(new Vector2(0.5f, 0.5f));
        // A point within the list comes back unchanged, without even the sideways shift.
        Assert.Equal(inside, widget.RestrictPosition(inside, 1, true));
    }
}
