/*
 * Checks what the cells of the arena list draw, and the level tags in the ranking and battle log
 * as well. A test picks a cell by a condition on its row data, then compares its widgets with
 * values worked out from the same arena model. Time is moved by shifting the arena's start times,
 * so hours can pass without waiting. Measured checks refresh the host before they read bounds,
 * since those follow from the layout.
 */
using Brix.Client.Screens.Arena;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Client.Tests.Screens.Framework;
using Brix.Core.Framework;

namespace Brix.Client.Tests.Screens.Arena;

/// <summary>What the arena list's cells show: reward rows with their rewards and window time, player rows with their level, tutorial locks.</summary>
[Collection(ScreensCollection.Name)]
public sealed class ArenaRowsTests
{
    /// <summary>The time left of a league window as a clock, hours always shown: "47:59:30".</summary>
    private static string Clock(int seconds) => $"{seconds / 3600:00}:{seconds % 3600 / 60:00}:{seconds % 60:00}";

    [Fact]
    public void A_reward_row_shows_each_rewarded_currency_its_amount_and_the_league_windows_time_left_counting_down()
    {
        using var bed = new ArenaTestbed();
        var cell = bed.Cell(r => r.Rewards != null);
        var panel = cell.RewardsRow!;
        // Definitions can list a reward with amount zero; such entries are left out of the
        // expectation, so the panel must not show them either.
        var rewards = cell.Row!.Rewards!.Definition.rewards.Entries().Where(e => e.Amount > 0).ToList();
        Assert.NotEmpty(rewards);

        var shown = panel.ArenaRewards.Where(r => r.Owner.ActiveSelf).ToList();
        Assert.Equal(rewards.Count, shown.Count);
        Assert.All(shown, r => Assert.NotNull(r.IconImage!.Sprite));
        // Compares two sequences, so the amounts must also stand in the definition's order.
        Assert.Equal(rewards.Select(r => NumberFormatter.ToFormattedString(r.Amount)), shown.Select(r => r.AmountText!.Text));
        Assert.False(cell.MyPanel!.Owner.ActiveSelf || cell.FightPanel!.Owner.ActiveSelf);

        var arena = bed.Multiplayer.ArenaModel.Arena!;
        // The cast cuts off fractions of a second, so 59.9 seconds left count as 59 on the clock.
        var left = (int)(arena.GetLeagueEndTime() - bed.Game.CurrentTickDateTime).TotalSeconds;
        Assert.Equal(Clock(left), panel.TimeText!.Text);
        Assert.False(panel.EndText!.Owner.ActiveSelf);

        // The cell redraws its time every second: a window that started an hour earlier shows an hour less.
        arena.SetLeagueStartTime(arena.GetLeagueStartTime()!.Value.AddHours(-1));
        arena.SetSessionData(arena.SessionData!);
        // More than a second passes so that the once-a-second redraw surely happens. The
        // expectation is exactly 3600 less, 47:59:30 becoming 46:59:30, with no allowance for the
        // 1.2 seconds, so it relies on the game's own tick time not moving on with these frames.
        bed.Bed.Seconds(1.2f);
        Assert.Equal(Clock(left - 3600), panel.TimeText.Text);
    }

    [Fact]
    public void A_league_window_that_outlasts_the_season_shows_end_instead_of_its_rewards()
    {
        using var bed = new ArenaTestbed();
        var arena = bed.Multiplayer.ArenaModel.Arena!;
        var cell = bed.Cell(r => r.Rewards != null);
        var panel = cell.RewardsRow!;
        // The season started so long ago that it ends an hour before the league window would.
        arena.SetSeasonStartTime(arena.GetLeagueEndTime().AddHours(-1).AddSeconds(-arena.GetSeasonDuration()));
        // The season's start was set to the league window's end less an hour less the season's
        // length; adding the length again puts the season's end one hour before the window's.
        arena.SetSessionData(arena.SessionData!);
        // Redraws directly, so the checks need no time to pass.
        panel.RefreshTime();

        Assert.True(panel.EndText!.Owner.ActiveSelf);
        Assert.False(panel.RewardsPanel!.ActiveSelf);
        // The clock now counts to the season's end, the nearer of the two ends.
        var left = (int)(arena.GetSeasonEndTime() - bed.Game.CurrentTickDateTime).TotalSeconds;
        Assert.Equal(Clock(left), panel.TimeText!.Text);
    }

    /// <summary>
    /// A null list means the arena list itself; a name is the button that opens the ranking or the
    /// battle log. The second number is the least count of tags, without which a list showing none
    /// would pass the loop unchecked.
    /// </summary>
    [Theory]
    [InlineData(null, 4)]
    [InlineData("LeaderBoardButton", 5)]
    [InlineData("BattleLogButton", 3)]
    public void The_level_tag_under_each_rows_portrait_is_readable_and_inside_its_plate(string? list, int least)
    {
        using var fonts = new RealFonts();
        using var bed = new ArenaTestbed(ArenaDemo.RatingDivision);
        bed.Bed.Host.TextMeasurer = fonts.Measurer();
        if (list != null)
        {
            bed.Bed.Click(bed.Bed.Find(list));
            bed.Bed.Seconds(1);
        }

        bed.Bed.Host.Refresh();
        // The three lists use different row types, so each case digs out the portrait its own way.
        // The two popup lists skip inactive rows here; arena cells without a fight panel give
        // null, which the next filter removes.
        var icons = list switch
        {
            null => bed.Cells.Select(c => c.FightPanel?.PlayerIcon),
            "LeaderBoardButton" => bed.All<ArenaLeaderBoardRowBehaviour>().Where(r => r.Owner.ActiveInHierarchy).Select(r => r.PlayerIcon),
            _ => bed.All<BattleLogRowBehaviour>().Where(r => r.Owner.ActiveInHierarchy).Select(r => r.PlayerIcon),
        };
        var tags = icons.Where(i => i is { LevelPanel.ActiveInHierarchy: true }).Select(i => i!).ToList();
        Assert.True(tags.Count >= least, $"{tags.Count} level tags shown");
        foreach (var icon in tags)
        {
            var label = icon.LevelText!;
            Assert.StartsWith("Lv.", label.Text, StringComparison.Ordinal);
            // The size on screen is the font size times the world scale: 28 at a scale of 0.8 is
            // 22.4 and passes, 24 at 0.8 is 19.2 and fails.
            var size = label.Layout.FontSize * label.Transform.LossyScale.Y;
            Assert.True(size >= 22, $"'{label.Text}' is drawn at {size}");
            var plate = icon.LevelPanel!.Rect!.WorldBounds();
            var box = label.Owner.Rect!.WorldBounds();
            Assert.True(box.X >= plate.X - 0.01f && box.XMax <= plate.XMax + 0.01f && box.Y >= plate.Y - 0.01f && box.YMax <= plate.YMax + 0.01f, $"'{label.Text}' runs out of its plate");
            Assert.True(box.Height >= size, $"'{label.Text}' is taller than its plate");
            // Layout width is in the label's own units and the box in world units, so the width is
            // scaled before the two are compared.
            Assert.True(label.Layout.Lines.Count == 1 && label.Layout.Width * label.Transform.LossyScale.X <= box.Width + 0.01f, $"'{label.Text}' runs out of its plate");
        }
    }

    [Fact]
    public void Player_rows_show_the_level_and_a_tutorial_lock_reaches_every_opponents_fight_button_but_not_a_beaten_one()
    {
        using var bed = new ArenaTestbed();
        var opponent = bed.Cell(r => r is { IsMe: false, SegmentPlayer: not null });
        Assert.Equal("Lv. " + opponent.Row!.SegmentPlayer!.Player!.Level, opponent.FightPanel!.ActivityText!.Text);

        bed.Context.EventAggregator.Trigger(new LockButtonRequestedEvent(ArenaPlayerRowBehaviour.FightButtonName, ArenaPlayerRowBehaviour.LockScene, false, "TUT001", LockType.Tutorial));
        // Rewards, the own row and beaten opponents are filtered out, since the lock is expected
        // on open fights. More than one must be left, or the check would not show that the lock
        // reaches beyond a single cell.
        var opponents = bed.Cells.Where(c => c.Row is { IsMe: false, Rewards: null, SegmentPlayer.Defeated: false }).ToList();
        Assert.True(opponents.Count > 1);
        Assert.All(opponents, c => Assert.True(c.FightPanel!.FightButton!.IsLockedBy(LockType.Tutorial)));

        // A redraw keeps the remembered lock; the unlock frees them all.
        bed.Arena.ScrollWidget!.RefreshCells();
        Assert.All(opponents, c => Assert.True(c.FightPanel!.FightButton!.IsLockedBy(LockType.Tutorial)));
        // The unlock names the button, the scene and the lock type but not the id the lock was
        // given.
        bed.Context.EventAggregator.Trigger(new UnlockButtonRequestedEvent(ArenaPlayerRowBehaviour.FightButtonName, ArenaPlayerRowBehaviour.LockScene, LockType.Tutorial));
        Assert.All(opponents, c => Assert.False(c.FightPanel!.FightButton!.IsLockedBy(LockType.Tutorial)));
    }

    /// <summary>
    /// Runs the same row in a badges and in a rating division; the bool says which of the two fight
    /// buttons must be the visible one.
    /// </summary>
    [Theory]
    [InlineData(ArenaDemo.BadgesDivision, false)]
    [InlineData(ArenaDemo.RatingDivision, true)]
    public void An_opponents_row_shows_the_avatar_the_rank_with_its_dot_and_the_divisions_fight_button_that_opens_the_attack(string division, bool rating)
    {
        using var bed = new ArenaTestbed(division);
        // An unbeaten opponent who is no challenger is needed, because a challenger's row lies on
        // the other plate and the test goes on to press the fight button.
        var cell = bed.Cell(r => r is { IsMe: false, IsChallenger: false, SegmentPlayer.Defeated: false });
        var panel = cell.FightPanel!;
        var opponent = cell.Row!.SegmentPlayer!;

        Assert.Equal(opponent.Rank + ".", panel.OrderText!.Text);
        Assert.True(panel.PlayerIcon!.Owner.ActiveInHierarchy);
        Assert.Same(opponent.Player, panel.PlayerIcon.Data);
        Assert.NotNull(panel.PlayerIcon.Portrait!.Sprite);
        Assert.True(panel.BackgroundPanel!.ActiveInHierarchy);
        Assert.False(panel.ChallengerBackgroundPanel!.ActiveInHierarchy);

        // A rating division attacks through its own ticket button; a badges division through the plain one.
        var shown = rating ? panel.EloFightButton! : panel.FightButton!;
        var hidden = rating ? panel.FightButton! : panel.EloFightButton!;
        Assert.True(shown.Owner.ActiveInHierarchy);
        Assert.False(hidden.Owner.ActiveInHierarchy);

        // The avatar sits between the rank and the name, and the button clear of the score.
        bed.Bed.Host.Refresh();
        // Corner 2 is the upper right and corner 0 the lower left. Zipping the list with itself
        // shifted by one pairs neighbours, five columns giving four pairs, and a right edge may
        // touch the next left edge but not pass it.
        var columns = new[] { panel.OrderText.Owner, panel.PlayerIcon.Owner, panel.PlayerNameText!.Owner, panel.PowerText!.Owner, shown.Owner }.Select(o => o.Rect!.GetWorldCorners()).ToList();
        Assert.All(columns.Zip(columns.Skip(1)), pair => Assert.True(pair.First[2].X <= pair.Second[0].X, "columns overlap"));

        bed.Bed.Click(shown.Owner);
        bed.Bed.Seconds(1);
        var enemy = bed.Popup<EnemySquadPopup>(Popup.EnemySquad);
        Assert.True(enemy.IsActive);
        Assert.Equal(opponent.Player!.Name, enemy.Properties!.Title);
    }

    /// <summary>
    /// Cells are reused for other rows, so both plates must be set on each change of data. The test
    /// gives one cell challenger data and then its first row back, and checks both plates both
    /// times.
    /// </summary>
    [Fact]
    public void A_challengers_row_lies_on_the_challenger_plate_and_a_reused_cell_for_a_segment_player_drops_it()
    {
        using var bed = new ArenaTestbed();
        var cell = bed.Cell(r => r is { IsMe: false, SegmentPlayer: not null });
        var row = cell.Row!;
        var arena = bed.Multiplayer.ArenaModel;

        // Keeps the same player and changes the challenger mark alone, so a change of plate can
        // come from nothing else.
        cell.SetData(arena.Arena, arena.SegmentDefinition, new ArenaRowData { SegmentPlayer = row.SegmentPlayer, IsChallenger = true });
        Assert.True(cell.FightPanel!.ChallengerBackgroundPanel!.ActiveInHierarchy);
        Assert.False(cell.FightPanel.BackgroundPanel!.ActiveInHierarchy);

        cell.SetData(arena.Arena, arena.SegmentDefinition, row);
        Assert.False(cell.FightPanel.ChallengerBackgroundPanel.ActiveInHierarchy);
        Assert.True(cell.FightPanel.BackgroundPanel.ActiveInHierarchy);
    }
}
