/*
 * Drives the altar screen, where heroes are filtered by star group, picked and retired for
 * rewards. SetStarsFilter or a tap on a star button decides which heroes FilteredHeroes holds;
 * taps on cells or the select-all toggle fill the selection; the disassemble button retires the
 * picks and opens the rewards popup. The tests compare the screen's texts, locks and rewards with
 * the game's models. The remaining ones check labels, star pictures and panel sizes. Groups run
 * from 1 to StarGroups, the last one holding heroes of six stars or more.
 */
using Brix.Client.Screens.Altar;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Summons;

[Collection(ScreensCollection.Name)]
public sealed class AltarScreenTests
{
    /// <summary>
    /// Searches the heroes on show, so the filter has to be on the same group first; for another
    /// group the result is empty.
    /// </summary>
    private static List<HeroData> Unlocked(SummonTestbed bed, int group) =>
        bed.Altar.FilteredHeroes.Where(h => AltarBehaviour.StarGroupOf(h) == group && !bed.Game.HeroLocksModel.HasLock(h.InstId)).ToList();

    /// <summary>
    /// First throws when no cell holds the hero, so the hero's group has to be on show.
    /// </summary>
    private static void Pick(SummonTestbed bed, HeroData hero)
    {
        var cell = bed.Altar.Cells.First(c => c.HeroIcon?.HeroData == hero);
        bed.Click(cell.HeroIcon!.Owner);
    }

    /// <summary>
    /// Sorts the rewards by type so that two lists can be compared whatever their order. Amounts
    /// are not added up: two rewards of one type stay two pairs.
    /// </summary>
    private static List<(int, long)> Summed(IEnumerable<Reward> rewards) => rewards.Select(r => (r.TypeId, r.Amount)).OrderBy(r => r.TypeId).ToList();

    [Fact]
    public void Picks_count_only_in_their_star_group_and_come_back_with_it()
    {
        using var bed = new SummonTestbed(CoreLoop.Altar);
        var altar = bed.Altar;
        var picks = Unlocked(bed, 1).Take(2).ToList();
        Assert.Equal(2, picks.Count);

        foreach (var hero in picks)
        {
            Pick(bed, hero);
        }

        // The model works out the rewards for the same heroes, independently of the screen. The
        // slots are compared by sorted amounts, so their order does not matter.
        var expected = bed.Game.HeroModel.GetRetirementRewardsMap(new RewardsDictionary(), picks.ConvertAll(h => h.InstId), true, true).ToList();
        Assert.Equal(("2", false), (altar.AmountText!.Text, altar.DisassembleButton!.IsLocked));
        Assert.Equal(expected.Select(r => r.Amount).Order(), altar.RewardSlots.Select(s => s.Amount).Order());

        altar.SetStarsFilter(2);
        // The picks of group 1 do not count here, so the amount is 0 and the button is locked, yet
        // they are kept and return with their group below.
        Assert.Equal(("0", true, "2-star heroes"), (altar.AmountText.Text, altar.DisassembleButton.IsLocked, altar.StarText!.Text));
        altar.SetStarsFilter(1);
        Assert.Equal(picks.ConvertAll(h => h.InstId), altar.GetSelectedHeroes());
    }

    [Fact]
    public void The_star_group_on_show_is_lit_and_a_group_retired_whole_says_it_has_no_heroes()
    {
        using var bed = new SummonTestbed(CoreLoop.Altar);
        var altar = bed.Altar;
        var filters = altar.Owner.FindDeep("StarFilters")!;
        var note = altar.Owner.FindDeep("EmptyNote")!;
        // Buttons are named after their group, "Stars1" and so on, except the last, which is
        // "Stars6+".
        SceneObject Button(int group) => filters.FindDeep("Stars" + (group == AltarBehaviour.StarGroups ? "6+" : group.ToString(System.Globalization.CultureInfo.InvariantCulture)))!;
        // Assert.Single fails when no button is lit and also when two are, so the result is the
        // one lit button.
        SceneObject Lit() => Assert.Single(filters.GetComponentsInChildren<Brix.Engine.Ui.Image>(), i => i.Owner.Name == "Selected" && i.Owner.ActiveInHierarchy).Owner.Parent!;

        for (var group = 1; group <= AltarBehaviour.StarGroups; group++)
        {
            bed.Click(Button(group));
            bed.Frames(2);
            Assert.Equal(Button(group), Lit());
            Assert.Equal(altar.FilteredHeroes.Count == 0, note.ActiveInHierarchy);
        }

        // A group whose heroes are all free, retired whole by the player's taps, leaves a note instead of a bare grid.
        var group2 = Enumerable.Range(1, AltarBehaviour.StarGroups - 1).First(g =>
        {
            var heroes = bed.Game.HeroModel.PlayerHeroesReadOnly.Where(h => AltarBehaviour.StarGroupOf(h) == g).ToList();
            // TrueForAll is true for an empty list, so the count keeps out groups without heroes.
            // No hero may be locked, since select all skips locked ones and the group would not
            // end up empty.
            return heroes.Count > 0 && heroes.TrueForAll(h => !bed.Game.HeroLocksModel.HasLock(h.InstId));
        });
        bed.Seconds(1f);
        bed.Click(Button(group2));
        bed.Frames(2);
        Assert.Equal(group2, altar.StarsFilterType);
        Assert.False(note.ActiveInHierarchy);
        // Select all picks the whole group because none of its heroes is locked; the disassemble
        // tap then retires them.
        bed.Click(altar.SelectButton!.Owner);
        bed.Frames(2);
        bed.Click(altar.DisassembleButton!.Owner);
        bed.Seconds(1f);

        Assert.Empty(altar.FilteredHeroes);
        // Emptying the group does not move the filter: its button stays lit and the note takes the
        // place of the cells.
        Assert.Equal(Button(group2), Lit());
        Assert.True(note.ActiveInHierarchy);
        Assert.DoesNotContain(altar.Cells, c => c.Owner.ActiveInHierarchy);
        Assert.Equal("You have no heroes with this many stars.", note.GetComponent<Brix.Engine.Ui.Label>()!.Text);
    }

    [Fact]
    public void A_locked_hero_is_never_picked_and_select_all_takes_only_the_unlocked_ones_then_drops_them_all()
    {
        using var bed = new SummonTestbed(CoreLoop.Altar);
        var altar = bed.Altar;
        // The altar opens on group 1, which has to hold a locked hero here, or First throws.
        var locked = altar.FilteredHeroes.First(h => bed.Game.HeroLocksModel.HasLock(h.InstId));

        Pick(bed, locked);
        Assert.Empty(altar.GetSelectedHeroes());

        altar.OnToggleSelectClicked();
        // Both sides are sorted, so this compares which heroes are picked and not the order of
        // picking.
        Assert.Equal(Unlocked(bed, 1).ConvertAll(h => h.InstId).Order(), altar.GetSelectedHeroes().Order());
        altar.OnToggleSelectClicked();
        Assert.Empty(altar.GetSelectedHeroes());
    }

    [Fact]
    public void Select_all_is_locked_on_a_group_with_nobody_to_pick_and_a_tap_on_it_picks_nobody()
    {
        using var bed = new SummonTestbed(CoreLoop.Altar);
        var altar = bed.Altar;
        // Range takes a start and a count, so this tries groups 1 to StarGroups - 1 and stops at
        // the first that has heroes and no locks.
        var free = Enumerable.Range(1, AltarBehaviour.StarGroups - 1).First(g =>
        {
            var heroes = bed.Game.HeroModel.PlayerHeroesReadOnly.Where(h => AltarBehaviour.StarGroupOf(h) == g).ToList();
            return heroes.Count > 0 && heroes.TrueForAll(h => !bed.Game.HeroLocksModel.HasLock(h.InstId));
        });
        altar.SetStarsFilter(free);
        bed.Frames(2);
        Assert.False(altar.SelectButton!.IsLocked);

        // The player picks the whole group and retires it: the group is empty now.
        bed.Seconds(1f);
        bed.Click(altar.SelectButton.Owner);
        bed.Frames(2);
        Assert.NotEmpty(altar.GetSelectedHeroes());
        Assert.False(altar.SelectButton.IsLocked);
        bed.Click(altar.DisassembleButton!.Owner);
        bed.Seconds(1f);
        // Retiring has opened the rewards popup; it is closed before the altar's own button is
        // tapped again.
        bed.Context.PopupModel.ClosePopup(Popup.RewardsList);
        bed.Seconds(1f);
        Assert.Empty(altar.FilteredHeroes);
        Assert.True(altar.SelectButton.IsLocked, "select all looks enabled on an empty group");

        bed.Click(altar.SelectButton.Owner);
        bed.Frames(2);
        Assert.Empty(altar.GetSelectedHeroes());
        Assert.Equal("0", altar.AmountText!.Text);

        // Another group with heroes to pick offers it again.
        altar.SetStarsFilter(free == 1 ? 2 : 1);
        bed.Frames(2);
        // The expected lock is worked out from the group now on show, so the check holds whether
        // or not that group has unlocked heroes.
        Assert.Equal(Unlocked(bed, altar.StarsFilterType).Count == 0, altar.SelectButton.IsLocked);
    }

    [Fact]
    public void Retiring_issues_one_retirement_per_pick_and_pays_what_was_shown_before()
    {
        using var bed = new SummonTestbed(CoreLoop.Altar);
        var altar = bed.Altar;
        altar.SetStarsFilter(3);
        // Read after the filter is set to 3, because Unlocked sees just the group on show, and
        // before retiring, which removes these heroes.
        var picks = Unlocked(bed, 3);
        Assert.NotEmpty(picks);
        altar.OnToggleSelectClicked();
        var gold = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
        // The rewards have to be worked out while the heroes still exist; they are compared with
        // the payout afterwards.
        var shown = bed.Game.HeroModel.GetRetirementRewardsMap(new RewardsDictionary(), picks.ConvertAll(h => h.InstId), true, true).ToList();

        altar.OnDisenchantClicked();
        bed.Seconds(1f);

        Assert.All(picks, h => Assert.Null(bed.Game.HeroModel.GetHero(h.InstId)));
        Assert.Equal(Summed(shown), Summed(altar.LastRetirementRewards));
        // Gold may be absent from the rewards, in which case the sum is 0 and the balance has to
        // stay as it was.
        var paid = shown.Where(r => r.TypeId == GameCurrencyId.Gold.Id).Sum(r => r.Amount);
        Assert.Equal(gold + paid, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));
        Assert.Equal(("0", true), (altar.AmountText!.Text, altar.DisassembleButton!.IsLocked));
        Assert.Equal(Popup.RewardsList, Assert.Single(bed.Context.PopupModel.ActivePopups).GetPopupId());
    }

    [Fact]
    public void The_six_star_group_shows_its_own_label_and_picture()
    {
        using var bed = new SummonTestbed(CoreLoop.Altar);
        var altar = bed.Altar;

        altar.SetStarsFilter(AltarBehaviour.StarGroups);

        Assert.Equal(("6+", false, true), (altar.StarText!.Text, altar.StarImage!.ActiveSelf, altar.Star6Image!.ActiveSelf));
        Assert.All(altar.FilteredHeroes, h => Assert.True(h.GetStars() >= 6));
    }

    [Fact]
    public void Every_star_filter_label_keeps_clear_of_its_star()
    {
        using var bed = new SummonTestbed(CoreLoop.Altar);
        var filters = bed.Altar.Owner.FindDeep("StarFilters")!;
        bed.Frames(2);

        for (var group = 1; group <= AltarBehaviour.StarGroups; group++)
        {
            var label = group == AltarBehaviour.StarGroups ? "6+" : group.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var button = filters.FindDeep("Stars" + label)!;
            var text = Assert.Single(button.GetComponentsInChildren<Brix.Engine.Ui.Label>(), l => l.Text == label);
            var star = button.FindDeep("Star")!.Rect!.WorldBounds();
            var box = text.Owner.Rect!.WorldBounds();
            // The text is centred in its box, so it starts after half of the free width: a box at
            // 40 that is 60 wide, with a text of 20, gives 60. The star then has to end at 56 or
            // before, for a gap of 4.
            var left = box.X + ((box.Width - text.Layout.Width) / 2);
            var outer = button.Rect!.WorldBounds();
            Assert.True(left >= star.XMax + 4, $"{label}: text from {left}, star to {star.XMax}");
            Assert.True(left + text.Layout.Width <= outer.XMax, $"{label}: text out of its button");
        }
    }

    [Theory]
    [InlineData(1, "HeroStarYellow")]
    [InlineData(3, "HeroStarYellow")]
    [InlineData(5, "HeroStarYellow")]
    [InlineData(AltarBehaviour.StarGroups, "HeroStarPurple")]
    public void The_side_panel_shows_one_star_for_its_group_beside_the_group_name(int group, string star)
    {
        using var bed = new SummonTestbed(CoreLoop.Altar);
        var altar = bed.Altar;

        altar.SetStarsFilter(group);
        bed.Seconds(0.1f);

        // Collects every star picture in the panel, whatever its colour, so a second star or one
        // of the wrong colour fails the comparison.
        var shown = altar.Owner.FindDeep("Detail")!.GetComponentsInChildren<Brix.Engine.Ui.Image>()
            .Where(i => i.Sprite?.Name.StartsWith("HeroStar", StringComparison.Ordinal) == true)
            .Select(i => i.Sprite!.Name);
        Assert.Equal([star], shown);
    }

    /// <summary>
    /// The extra is the height above 1080 once the window is scaled to a width of 1920. A window of
    /// 1600 by 1200 becomes 1440 high, 360 more; one of 1280 by 1024 becomes 1536, 456 more.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f)]
    [InlineData(1600, 1200, 360f)]
    [InlineData(1280, 1024, 456f)]
    public void On_a_window_narrower_than_sixteen_by_nine_the_frame_and_both_panels_take_the_extra_height(int width, int height, float extra)
    {
        using var bed = new SummonTestbed(CoreLoop.Altar, width: width, height: height);
        var canvas = bed.Altar.Owner;
        Assert.Equal(930 + extra, canvas.FindDeep("Backdrop")!.Rect!.SizeDelta.Y, 1);
        Assert.Equal(820 + extra, canvas.FindDeep("Heroes")!.Rect!.SizeDelta.Y, 1);
        Assert.Equal(820 + extra, canvas.FindDeep("Detail")!.Rect!.SizeDelta.Y, 1);
        // For 1600 by 1200 the frame needs 930 + 360 + 110 = 1400 of the canvas height.
        Assert.True(930 + extra + 110 <= Brix.Client.Screens.FightView.FightUi.CanvasSize(width, height).Y, "the frame and its offset must fit the canvas");
    }
}
