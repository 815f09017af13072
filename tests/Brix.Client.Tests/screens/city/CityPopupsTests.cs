/*
 * Drives the city's popups as a player would, through clicks, the back key and passing time, and
 * checks both what they show and what the game model holds afterwards. It covers the quest tabs,
 * the login calendar, the first-day hero with its reveal card, and the reward popups. Most tests
 * start a CityTestbed with a CityDemo setup, open a popup, wait for it to settle and fetch its
 * behaviour from the popup model. Helpers open a quest tab or the calendar, and measure what was
 * drawn on screen. Amounts are compared with the value read just before the claim, so the starting
 * balance does not matter.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.City.Demo;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.City;

[Collection(ScreensCollection.Name)]
public sealed class CityPopupsTests
{
    [Fact]
    public void The_quest_tabs_write_their_reset_time_from_its_first_unit_down_to_the_seconds_with_days_from_one_day_on()
    {
        using var bed = new CityTestbed(CityDemo.ReadyQuests);
        bed.Click(bed.Find("QuestsButton").FindDeep("Round")!);
        bed.Seconds(1);
        var popup = (DailyQuestsBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.DailyQuestsPopup);
        // The order has to match the popup's tabs, because the same index picks the set here and
        // the button there.
        QuestType[] sets = [QuestType.Daily, QuestType.Weekly, QuestType.Monthly];
        for (var tab = 0; tab < sets.Length; tab++)
        {
            bed.Click(popup.Tabs[tab].Button.Owner);
            bed.Seconds(0.5f);
            // The model and the label are read back to back with no frame between, so a second
            // ticking over cannot part them.
            var left = bed.Game.DailyQuestsModelReadOnly.GetSecondsLeftToReset(sets[tab]);
            var time = popup.ResetText!.Text[(popup.ResetText.Text.LastIndexOf(' ') + 1)..];
            (int Value, string Unit)[] units = [(left / 86400, "d"), (left % 86400 / 3600, "h"), (left % 3600 / 60, "m"), (left % 60, "s")];
            // Only leading zero units are dropped: 3605 seconds split into 0d, 1h, 0m, 5s and give
            // "01h:00m:05s", keeping the zero minutes, while 90061 seconds give "01d:01h:01m:01s".
            var expected = string.Join(":", units.SkipWhile(u => u.Value == 0).Select(u => $"{u.Value:00}{u.Unit}"));
            Assert.Equal(expected, time);
        }
    }

    [Fact]
    public void Each_quest_tab_is_a_page_of_its_own_set_shown_alone_with_its_badge_following_its_set()
    {
        using var bed = new CityTestbed(CityDemo.ReadyQuests);
        bed.Click(bed.Find("QuestsButton").FindDeep("Round")!);
        bed.Seconds(1);
        var popup = (DailyQuestsBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.DailyQuestsPopup);
        var quests = bed.Game.DailyQuestsModelReadOnly;
        QuestType[] sets = [QuestType.Daily, QuestType.Weekly, QuestType.Monthly];
        // Runs from the last tab to the first, so the loop ends with the daily tab open, which the
        // claims below need.
        for (var tab = sets.Length - 1; tab >= 0; tab--)
        {
            bed.Click(popup.Tabs[tab].Button.Owner);
            bed.Seconds(0.5f);
            Assert.Equal(sets[tab], popup.Shown);
            Assert.Single(popup.TabsElement!.Tabs, t => t.Owner.ActiveSelf);
            // Both sides are sorted, so this compares which quests are shown and not their order
            // on the page.
            Assert.Equal(quests.GetQuests(sets[tab]).Select(q => q.DefData.def_id).Order(), popup.Rows.Where(r => r.Owner.ActiveSelf).Select(r => r.DefId).Order());
            Assert.Equal(quests.IsQuestReadyToClaim(sets[tab]), popup.Tabs[tab].Badge.ActiveSelf);
        }

        Assert.True(popup.Tabs[0].Badge.ActiveSelf);
        // Looks the rows up again on each round because a claim changes their states; the loop
        // ends once no visible row is left in the Claim state.
        while (popup.Rows.FirstOrDefault(r => r.Owner.ActiveSelf && r.State == "Claim") is { } ready)
        {
            bed.Click(ready.ClaimPanel!);
            bed.Seconds(1);
        }

        Assert.False(popup.Tabs[0].Badge.ActiveSelf);
    }

    [Fact]
    public void Ready_quests_badge_the_hud_and_are_claimed_from_the_quests_popup_for_their_reward()
    {
        using var bed = new CityTestbed(CityDemo.ReadyQuests);
        var badge = bed.Find("QuestsButton").FindDeep("BadgeNotification")!;
        Assert.True(badge.ActiveSelf);

        bed.Click(bed.Find("QuestsButton").FindDeep("Round")!);
        bed.Seconds(1);
        var popup = (DailyQuestsBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.DailyQuestsPopup);
        Assert.True(popup.IsActive);
        Assert.False(bed.Find("Hud").ActiveSelf);
        // Hidden rows are left out, as a row object may exist without being shown.
        Assert.Equal(2, popup.Rows.Count(r => r.Owner.ActiveSelf && r.State == "Claim"));
        Assert.Equal("Go", popup.Rows.First(r => r.Owner.ActiveSelf && r.State != "Claim").State);
        var gold = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);

        // Ready quests sort first, so the top row is claimed twice over.
        for (var i = 0; i < 2; i++)
        {
            Assert.Equal("Claim", popup.Rows[0].State);
            bed.Click(popup.Rows[0].ClaimPanel!);
            bed.Seconds(1);
        }

        // Both claims together pay 1500 gold over the balance read before the first.
        Assert.Equal(gold + 1500, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));
        Assert.Equal(2, popup.Rows.Count(r => r.Owner.ActiveSelf && r.State == "Claimed"));
        // Claiming the two quests also moves the main quest on by two, without any click on the
        // main quest itself.
        Assert.Equal(2, bed.Game.DailyQuestsModelReadOnly.GetCompletedCount(popup.MainQuest!.DefId));
        Assert.False(badge.ActiveSelf);

        popup.OnCloseButtonClicked();
        bed.Seconds(1);
        Assert.True(bed.Find("Hud").ActiveSelf);
    }

    [Fact]
    public void Every_go_button_of_every_quest_tab_takes_a_player_with_every_building_open_out_of_the_quests()
    {
        // The Go rows are gathered in one city first and then tried one by one, each in a city of
        // its own, since a working button leaves the popup and would spoil the next try.
        var goes = new List<(int Tab, int DefId)>();
        using (var bed = LateCity())
        {
            for (var tab = 0; tab < 3; tab++)
            {
                goes.AddRange(OpenQuestTab(bed, tab).Rows.Where(r => r.Owner.ActiveSelf && r.State == "Go").Select(r => (tab, r.DefId)));
            }
        }

        Assert.NotEmpty(goes);
        foreach (var (tab, defId) in goes)
        {
            using var bed = LateCity();
            var popup = OpenQuestTab(bed, tab);
            // The row is found again by its definition id, because this is a new popup with rows
            // of its own.
            bed.Click(popup.Rows.Single(r => r.Owner.ActiveSelf && r.DefId == defId).GoPanel!);
            bed.Seconds(0.5f);
            // Read half a second after the click, while a message would still be up; null means
            // nothing was said. The outcome is judged a second later, when the popup has had time
            // to close.
            var said = FlyingTexts(bed)?.Instances.Select(t => t.Text).FirstOrDefault(t => !string.IsNullOrEmpty(t));
            bed.Seconds(1);
            Assert.True(!popup.IsActive || said != null, "quest " + defId + " on tab " + tab + " offers Go but neither leaves the quests nor says why");
        }
    }

    private static FlyingUITextsBehaviour? FlyingTexts(CityTestbed bed) =>
        bed.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).Select(r => r.GetComponentInChildren<FlyingUITextsBehaviour>()).FirstOrDefault(f => f != null);

    /// <summary>
    /// Sets level and stage while the bed is being built, so the city is put together for an
    /// advanced player.
    /// </summary>
    private static CityTestbed LateCity() => new(game =>
    {
        game.PlayerModel.SetLevel(20);
        game.CampaignModel.SetStage(100);
    });

    private static DailyQuestsBehaviour OpenQuestTab(CityTestbed bed, int tab)
    {
        // Opens the tab through the popup model and its Tab property, with no click on the HUD or
        // on a tab button.
        bed.Context.PopupModel.OpenPopup(Popup.DailyQuestsPopup, new DailyQuestsBehaviour.OpenProperties { Tab = tab });
        bed.Seconds(1);
        return (DailyQuestsBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.DailyQuestsPopup);
    }

    [Fact]
    public void The_hud_buttons_pop_in_squashed_and_settle_when_the_hud_comes_back()
    {
        using var bed = new CityTestbed(CityDemo.ReadyQuests);
        var round = bed.Find("QuestsButton").FindDeep("Round")!.Transform;
        bed.Click(round.Owner);
        bed.Seconds(1);
        Assert.False(bed.Find("Hud").ActiveSelf);
        ((DailyQuestsBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.DailyQuestsPopup)).OnCloseButtonClicked();
        // Steps single frames for at most a second and stops at the first one that shows the HUD,
        // so that the frame counts below start with the animation.
        for (var i = 0; i < 60 && !bed.Find("Hud").ActiveSelf; i++)
        {
            bed.Host.TickFrames(1, 1f / 60f);
        }

        // Tall and thin at first, then wide and flat by frame 15, then its own shape.
        Assert.True(round.LocalScale.Y > round.LocalScale.X, "scale " + round.LocalScale);
        bed.Host.TickFrames(15, 1f / 60f);
        Assert.True(round.LocalScale.X > 1.1f && round.LocalScale.Y < 0.9f, "scale " + round.LocalScale);
        // This makes 35 frames since the HUD came back, and the scale must then be exactly one,
        // with no remainder of the animation.
        bed.Host.TickFrames(20, 1f / 60f);
        Assert.Equal(System.Numerics.Vector3.One, round.LocalScale);
    }

    [Theory]
    [InlineData("Weekly", 1)]
    [InlineData("Monthly", 2)]
    [InlineData("monthly", 0)]
    [InlineData("", 0)]
    public void A_link_names_the_quest_tab_case_sensitively(string tab, int expected)
    {
        // Goes through the same text form a link would use. "monthly" does not match "Monthly",
        // and an empty name matches nothing, so both fall back to tab 0.
        var properties = UnknownPopupProperties.Parse("tab:" + tab);
        Assert.Equal(expected, DailyQuestsBehaviour.TabOf(properties));
    }

    [Fact]
    public void A_ready_login_day_is_claimed_by_its_cell_and_a_locked_day_sends_nothing()
    {
        using var bed = new CityTestbed(CityDemo.GeneratedDays);
        var popup = OpenDaily(bed, badged: true);
        Assert.Equal(28, popup.Cells.Count);
        // The setup has two days ready at once, so claiming the first can be shown to leave the
        // second ready.
        Assert.Equal(
            ["ReadyToClaim", "ReadyToClaim", "Locked", "Locked"],
            popup.Cells.Take(4).Select(c => c.State.ToString()));
        var gold = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);

        // The locked day is tapped first, while the balance is still untouched, so any change
        // could only come from this tap.
        bed.Click(popup.Cells[2].Owner);
        Assert.Equal(gold, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));
        bed.Click(popup.Cells[0].Owner);

        Assert.Equal(gold + popup.Cells[0].Row!.reward_amount, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));
        Assert.Equal("Claimed", popup.Cells[0].State.ToString());
        Assert.Equal("ReadyToClaim", popup.Cells[1].State.ToString());
        CloseDaily(bed, popup);
    }

    [Fact]
    public void Every_calendar_day_names_its_day_and_amount_at_a_readable_size_inside_its_frame_clear_of_its_icon()
    {
        // Declared before the bed, and so disposed after it, which keeps the fonts alive for as
        // long as the bed can measure with them.
        using var fonts = new RealFonts();
        using var bed = new CityTestbed(CityDemo.GeneratedDays);
        // Set before the calendar opens, so its labels are laid out with real glyph widths.
        bed.Host.TextMeasurer = fonts.Measurer();
        var popup = OpenDaily(bed, badged: true);
        bed.Host.Refresh();
        Assert.Equal(28, popup.Cells.Count);
        Assert.Equal("Day 28", popup.Cells[^1].Day!.Text);
        foreach (var cell in popup.Cells)
        {
            var frame = cell.Owner.Rect!.WorldBounds();
            var icon = cell.RewardIcon!.Owner.Rect!.WorldBounds();
            foreach (var label in new[] { cell.Day!, cell.Amount! })
            {
                Assert.False(string.IsNullOrEmpty(label.Text));
                // The size on the canvas is the font size times the scale inherited from the
                // parents: 30 at a scale of 0.8 is drawn at 24 and just passes.
                var size = label.FontSize * label.Transform.LossyScale.Y;
                Assert.True(size >= 24, $"'{label.Text}' is drawn at {size}");
                var box = label.Owner.Rect!.WorldBounds();
                Assert.True(box.X >= frame.X && box.XMax <= frame.XMax && box.Y >= frame.Y && box.YMax <= frame.YMax, $"'{label.Text}' runs out of its frame");
                Assert.True(box.Height >= size, $"'{label.Text}' is taller than its box");
                // One line alone is not enough, as a line may be wider than its box; the hundredth
                // allows for rounding.
                Assert.True(label.Layout.Lines.Count == 1 && label.Layout.Width * label.Transform.LossyScale.X <= box.Width + 0.01f, $"'{label.Text}' runs out of its box");
                Assert.False(box.Overlaps(icon), $"'{label.Text}' lies over the reward's icon");
            }
        }

        CloseDaily(bed, popup);
    }

    [Fact]
    public void A_calendar_without_days_opens_empty_and_asks_to_come_back()
    {
        using var bed = new CityTestbed(CityDemo.NoDays);
        var popup = OpenDaily(bed, badged: false);
        // With no days the popup must still open and close normally, so the usual helpers are used
        // here too, expecting no badge.
        Assert.Empty(popup.Cells);
        Assert.Equal("No daily rewards yet. Come back later!", popup.InfoText!.Text);
        CloseDaily(bed, popup);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_info_button_explains_the_calendar_over_its_days_until_back_or_the_back_key_puts_it_away(bool backKey)
    {
        using var bed = new CityTestbed(CityDemo.GeneratedDays);
        var popup = OpenDaily(bed, badged: true);
        var help = popup.Owner.FindDeep("HelpPanel")!;
        Assert.False(help.ActiveSelf);

        bed.Click(popup.Owner.FindDeep("HelpButton")!);
        Assert.True(help.ActiveInHierarchy);
        Assert.Contains("tap the day that is ready", help.FindDeep("HelpText")!.GetComponent<Label>()!.Text);

        // The help lies over the days: a tap on a ready day claims nothing while it is shown.
        var gold = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
        // The click is aimed at the cell's place, which the help now covers; the same click claims
        // the day further down, once the help is away.
        bed.Click(popup.Cells[0].Owner);
        Assert.Equal(gold, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));

        if (backKey)
        {
            // The back key must take away the help only; the calendar under it is checked to be
            // still open below.
            bed.Host.Input.PressBack();
            bed.Seconds(0.5f);
        }
        else
        {
            bed.Click(help.FindDeep("HideHelpButton")!);
        }

        Assert.False(help.ActiveSelf);
        Assert.True(bed.Context.PopupModel.IsPopupActive(Popup.DailyRewardsPopup.Id));
        bed.Click(popup.Cells[0].Owner);
        Assert.Equal(gold + popup.Cells[0].Row!.reward_amount, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));

        // The close button stays free over the help; opened again, the calendar shows its days, not the help left open.
        bed.Seconds(1);
        bed.Click(popup.Owner.FindDeep("HelpButton")!);
        Assert.True(help.ActiveInHierarchy);
        CloseDaily(bed, popup);
        popup = OpenDaily(bed, badged: true);
        Assert.False(popup.Owner.FindDeep("HelpPanel")!.ActiveSelf);
        CloseDaily(bed, popup);
    }

    /// <summary>
    /// A day available from the current tick is ready, and one that starts five hours later is
    /// locked. Only the ready one may light the badge on the HUD button.
    /// </summary>
    [Theory]
    [InlineData(0, true, "ReadyToClaim")]
    [InlineData(5, false, "Locked")]
    public void Days_the_backend_sends_while_the_calendar_is_open_show_at_once_and_badge_only_a_ready_day(int hoursAhead, bool badged, string first)
    {
        using var bed = new CityTestbed(CityDemo.NoDays);
        var popup = OpenDaily(bed, badged: false);
        Assert.Empty(popup.Cells);
        var day = new DailyRewardGenerated { DefId = 1, InstantiatedDailyRewardsGroup = 1, ClaimAvailableFrom = bed.Game.CurrentTickDateTime.AddHours(hoursAhead) };

        // No time is run between this command and the checks, so the open popup has to redraw
        // itself in answer to the command.
        bed.Game.CommandProcessor.Process(new TakeDailyRewardDaysInput { Days = [day], NextDefinitionId = 2, NextInstantiatedRewardsGroup = 1 }, false);

        // One day is sent, yet the second cell must be there and locked.
        Assert.Equal([first, "Locked"], popup.Cells.Take(2).Select(c => c.State.ToString()));
        Assert.Equal(badged, bed.Find("DailyRewardsButton").FindDeep("BadgeNotification")!.ActiveSelf);
        CloseDaily(bed, popup);
    }

    // The city's Daily button, badged or not, opens the login calendar.
    [Fact]
    public void The_calendar_s_help_shades_the_whole_window_its_header_too_and_leaves_the_close_button_tappable()
    {
        using var bed = new CityTestbed(CityDemo.GeneratedDays);
        var popup = OpenDaily(bed, badged: true);
        var window = popup.Owner.FindDeep("Window")!;
        // Taken before the help opens, so the check after it is hidden has the unshaded colours to
        // compare with.
        var ribbon = HelpShadeChecks.RibbonColours(window);
        var info = popup.Owner.FindDeep("HelpButton")!;

        bed.Click(info);
        HelpShadeChecks.Shaded(bed.Host, window, info, popup.Cells[0].Owner);

        bed.Click(popup.Owner.FindDeep("HideHelpButton")!);
        HelpShadeChecks.Clear(bed.Host, window, ribbon, info, popup.Cells[0].Owner);
        // The help is opened once more and left open, so closing the calendar here goes through
        // the shaded window.
        bed.Click(info);
        CloseDaily(bed, popup);
    }

    /// <summary>
    /// Checks the badge before the click, as opening comes later, then gives the popup a second to
    /// open. Callers state which badge their setup should lead to, so a wrong setup fails here and
    /// not further on.
    /// </summary>
    private static DailyRewardsPopupBehaviour OpenDaily(CityTestbed bed, bool badged)
    {
        var button = bed.Find("DailyRewardsButton");
        Assert.Equal(badged, button.FindDeep("BadgeNotification")!.ActiveSelf);
        bed.Click(button.FindDeep("Round")!);
        bed.Seconds(1);
        Assert.True(bed.Context.PopupModel.IsPopupActive(Popup.DailyRewardsPopup.Id));
        return (DailyRewardsPopupBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.DailyRewardsPopup);
    }

    /// <summary>
    /// Closes with the popup's own button instead of through the model, so each test that ends here
    /// also proves the button can be reached.
    /// </summary>
    private static void CloseDaily(CityTestbed bed, DailyRewardsPopupBehaviour popup)
    {
        bed.Click(popup.CloseButton!.Owner);
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.DailyRewardsPopup.Id));
    }

    [Fact]
    public void A_ready_first_day_hero_opens_by_itself_closes_only_by_claiming_and_is_revealed()
    {
        using var bed = new CityTestbed(CityDemo.FirstDayReady);
        bed.Seconds(1);
        var popup = (FirstDayRewardBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.FirstDayReward);
        Assert.True(popup.IsActive);
        Assert.True(popup.CloseOnlyWithClaim);
        // Both ways out are tried, the close button's handler and the back key. Neither may close
        // the popup, and the back key may not bring up the confirm popup in its place.
        popup.OnCloseButtonClicked();
        bed.Seconds(1);
        Assert.True(popup.IsActive);
        bed.Host.Input.PressBack();
        bed.Seconds(1);
        Assert.True(popup.IsActive);
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.ConfirmPopup.Id));
        var heroes = bed.Game.HeroModel.PlayerHeroes.Count;

        bed.Click(popup.Owner.FindDeep("ClaimButton")!);
        // The button is clicked a second time, and the hero count below must still have grown by
        // just one.
        bed.Click(popup.Owner.FindDeep("ClaimButton")!);
        bed.Seconds(2);

        Assert.Equal(heroes + 1, bed.Game.HeroModel.PlayerHeroes.Count);
        Assert.True(bed.Game.TimedRewardsModelReadOnly.GetTimedRewardsDataReadOnly(TimedRewardsModel.FirstDayDefId)!.Claimed);
        var reveal = (NewHeroesBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.NewHeroes);
        Assert.True(reveal.IsActive);

        // Made from its template while the claim command runs, and the hero is kept.
        Assert.True(reveal.GetOpenProperties() is { FromPrefab: true });
        // The newest hero stands last in the player's list, and the card must show that one.
        Assert.Equal(bed.Game.HeroModel.PlayerHeroes[^1].def_id, reveal.Shown!.GetDefinition().def_id);
        Assert.Equal(reveal.Shown.GetStars(), reveal.Stars!.Children.Count);
        Assert.False(bed.Find("FirstDayButton").ActiveSelf);
        // One hero: the claim is offered at once, with no counter and no paging.
        Assert.Equal((true, false, false, ""), (reveal.ClaimButton!.ActiveSelf, reveal.NextButton!.ActiveSelf, reveal.PrevHeroButton!.ActiveSelf, reveal.CountText!.Text));

        bed.Click(reveal.ClaimButton);
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.NewHeroes.Id));
        // With a single hero the reveal ends the matter: no summary of heroes may follow it.
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.SummaryHeroes.Id));
    }

    [Fact]
    public void The_top_row_closes_up_from_the_left_once_the_first_day_hero_is_claimed()
    {
        using var bed = new CityTestbed();
        bed.Seconds(1);
        var hud = bed.Find("Hud").GetComponent<CityHudPanel>()!;
        Assert.Equal(["FirstDayButton", "DailyRewardsButton", "QuestsButton", "EventsButton"], ShownRow(hud).Select(b => b.Name));
        Assert.Equal(RowPlaces(4), ShownRow(hud).Select(b => b.Parent!.Rect!.AnchoredPosition.X));

        var records = (TimedRewardsSessionData)bed.Game.GetSessionModel(TimedRewardsEnvelope.Id)!.ExportData();
        // Puts the start two days back, so the first-day reward is past its waiting time when the
        // claim below is processed.
        records.TimedRewards.Single().TriggeredAt = bed.Game.CurrentTickDateTime.AddDays(-2);
        bed.Game.CommandProcessor.Process(new ClaimTimedRewardInput { TimedRewardDefId = TimedRewardsModel.FirstDayDefId }, false);
        bed.Seconds(1);

        Assert.Equal(["DailyRewardsButton", "QuestsButton", "EventsButton"], ShownRow(hud).Select(b => b.Name));
        // Three buttons must stand at places 0, 1 and 2, so the remaining ones have moved left and
        // no gap stays where the first was.
        Assert.Equal(RowPlaces(3), ShownRow(hud).Select(b => b.Parent!.Rect!.AnchoredPosition.X));
    }

    // The row's shown buttons from the left, by where their slots sit.
    private static List<Brix.Engine.Core.SceneObject> ShownRow(CityHudPanel hud) =>
        hud.RowSlots.SelectMany(s => s.Children).Where(b => b.ActiveSelf).OrderBy(b => b.Parent!.Rect!.AnchoredPosition.X).ToList();

    /// <summary>
    /// Places are counted from the left edge of the row: three buttons stand at 0, one stride and
    /// two strides.
    /// </summary>
    private static IEnumerable<float> RowPlaces(int count) => Enumerable.Range(0, count).Select(i => i * CityHud.SlotStride);

    [Fact]
    public void The_reward_popup_sums_rewards_of_a_kind_and_offers_the_gem_button_only_for_gems_alone()
    {
        var gold = new Reward(RewardType.Currencies, GameCurrencyId.Gold.Id, 50);
        // The two gold rewards of 50 become one of 100 and the 5 gems stay apart, in the order in
        // which each kind first came.
        var combined = RewardSlotsRow.Combine([gold, gold, new Reward(RewardType.Currencies, GameCurrencyId.Gem.Id, 5)]);
        Assert.Equal([100L, 5L], combined.Select(r => r.Amount));

        using var bed = new CityTestbed();
        // The flag says whether the gem button is expected; it also picks the button to click, so
        // both ways of claiming are seen to close the popup.
        foreach (var (rewards, gems) in new[] { (new List<Reward> { new(RewardType.Currencies, GameCurrencyId.Gem.Id, 50) }, true), ([gold], false) })
        {
            bed.Context.PopupModel.OpenPopup(Popup.RewardPopup, new RewardPopupBehaviour.Properties { FromPrefab = true, Rewards = rewards });
            bed.Seconds(1);
            var popup = (RewardPopupBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.RewardPopup);
            Assert.Equal(gems, popup.GemClaimButton!.Owner.ActiveSelf);
            Assert.Equal(!gems, popup.ClaimButton!.Owner.ActiveSelf);
            Assert.Same(popup.Owner.FindDeep("RewardSlots"), Assert.Single(popup.Slots).Parent);
            bed.Click(gems ? popup.GemClaimButton.Owner : popup.ClaimButton.Owner);
            bed.Seconds(1);
            Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.RewardPopup.Id));
        }

        // It offers no way out but its claim button: no close button, and the back key leaves it open.
        bed.Context.PopupModel.OpenPopup(Popup.RewardPopup, new RewardPopupBehaviour.Properties { FromPrefab = true, Rewards = [gold] });
        bed.Seconds(1);
        var shown = (RewardPopupBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.RewardPopup);
        Assert.Null(shown.CloseButton);
        Assert.DoesNotContain(shown.Owner.GetComponentsInChildren<ButtonElement>(false), b => b.Owner.Name == PopupModel.CloseButtonName);
        // Calls the back handler directly; the popup must still be active after a second, long
        // enough for a closing to show.
        bed.Context.BackKey.OnBackButtonPressed();
        bed.Seconds(1);
        Assert.True(bed.Context.PopupModel.IsPopupActive(Popup.RewardPopup.Id));
    }

    [Theory]
    [InlineData("Reward")]
    [InlineData("TowerChest")]
    [InlineData("LevelUpReward")]
    public void A_reward_popups_slots_pop_in_one_after_another_once_it_has_opened(string id)
    {
        using var bed = new CityTestbed();
        List<Reward> rewards = [new(RewardType.Currencies, GameCurrencyId.Gold.Id, 50), new(RewardType.Currencies, GameCurrencyId.Gem.Id, 5)];
        // Single stops the test at once if a name in the data above matches none of the three
        // popups.
        var popupId = new[] { Popup.RewardPopup, Popup.TowerChest, Popup.LevelUpReward }.Single(p => p.Id == id);
        var popups = bed.Context.PopupModel;
        switch (id)
        {
            case "Reward":
                popups.OpenPopup(popupId, new RewardPopupBehaviour.Properties { FromPrefab = true, Rewards = rewards });
                break;
            case "TowerChest":
                popups.OpenPopup(popupId, new ChestPopup.ChestPopupProperties { FromPrefab = true, Rewards = rewards, ChestType = ChestType.Basic });
                break;
            default:
                popups.OpenPopup(popupId, new LevelUpRewardBehaviour.LevelUpPopupProperties { NewLevel = 7, Rewards = rewards });
                break;
        }

        List<Brix.Engine.Core.Transform> icons = [];
        // Steps one frame at a time for up to a second and stops as soon as slots exist, to catch
        // the icons before they start to grow.
        for (var i = 0; i < 30 && icons.Count == 0; i++)
        {
            bed.Seconds(1 / 30f);
            // The popup may not be registered in the first frames, so that is asked before its
            // behaviour is fetched. The three popups keep their slots in different types, which
            // the switch brings together.
            var slots = !bed.Context.PopupModel.IsRegistered(popupId) ? [] : bed.Context.PopupModel.GetPopupBehaviour(popupId) switch
            {
                RewardPopupBehaviour reward => reward.Slots,
                ChestPopup chest => chest.Slots,
                LevelUpRewardBehaviour levelUp => levelUp.Slots,
                _ => [],
            };
            // A slot that has a reward component names its own icon; otherwise the child called
            // "Icon" is taken.
            icons = slots.Select(s => s.GetComponent<IRewardSlot>()?.IconTransform ?? s.FindDeep("Icon")!.Transform).ToList();
        }

        Assert.Equal(2, icons.Count);
        Assert.All(icons, i => Assert.Equal(0, i.LocalScale.X));
        var shown = new int?[2];
        for (var frame = 1; frame <= 90; frame++)
        {
            bed.Seconds(1 / 30f);
            for (var i = 0; i < 2; i++)
            {
                // Keeps the first frame in which the icon has any width: once 15 is stored, later
                // frames leave it alone.
                shown[i] ??= icons[i].LocalScale.X > 0 ? frame : null;
            }
        }

        // The first waits for the window's own opening (half a second), the second follows it.
        Assert.All(shown, f => Assert.NotNull(f));
        // At 30 frames a second, half a second is frame 15, and the range leaves five frames
        // either way.
        Assert.InRange(shown[0]!.Value, 10, 20);
        Assert.True(shown[0] < shown[1], $"pop-ins start at frames {string.Join(", ", shown)}");
        Assert.All(icons, i => Assert.Equal(1, i.LocalScale.X, 3));
    }

    [Fact]
    public void Every_heros_skill_names_on_the_reveal_card_are_readable_and_keep_to_their_own_cells()
    {
        using var fonts = new RealFonts();
        using var bed = new CityTestbed(CityDemo.FirstDayReady);
        bed.Host.TextMeasurer = fonts.Measurer();
        bed.Seconds(1);
        var popup = (FirstDayRewardBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.FirstDayReward);
        bed.Click(popup.Owner.FindDeep("ClaimButton")!);
        bed.Click(popup.Owner.FindDeep("ClaimButton")!);
        bed.Seconds(2);
        var widget = ((NewHeroesBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.NewHeroes)).HeroSkillsWidget!;
        var defs = bed.Game.DefinitionsModel;
        // Collects the names that were really checked, so the test cannot pass on cards that
        // happened to show no text.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in defs.HeroDefModel.GetDefinitions())
        {
            // Draws each hero definition straight onto the open card with made-up session data at
            // level 1 and one star, so the player need not own the hero.
            widget.Draw(new HeroData(row, new HeroSessionData { InstId = 987_654, DefId = row.def_id, Level = 1, Stars = 1 }, defs), false, 0);
            bed.Host.Refresh();
            var shown = widget.HeroSkills.Concat(widget.LeaderSkills).Where(c => c.Owner.ActiveInHierarchy && !string.IsNullOrEmpty(c.DescriptionText!.Text)).ToList();
            var boxes = new List<Brix.Engine.Mathematics.RectF>();
            foreach (var cell in shown)
            {
                var label = cell.DescriptionText!;
                names.Add(label.Text);
                // Takes the font size from the finished layout and not from the label's setting,
                // then applies the scale, to get the size that is really drawn.
                var size = label.Layout.FontSize * label.Transform.LossyScale.Y;
                Assert.True(size >= 22, $"'{label.Text}' is drawn at {size}");
                var box = label.Owner.Rect!.WorldBounds();
                var frame = cell.Owner.Rect!.WorldBounds();
                Assert.True(box.X >= frame.X - 0.01f && box.XMax <= frame.XMax + 0.01f && box.YMax <= frame.YMax + 0.01f, $"'{label.Text}' runs out of its cell");
                Assert.True(label.Layout.Width * label.Transform.LossyScale.X <= box.Width + 0.01f && label.Layout.Height * label.Transform.LossyScale.Y <= box.Height + 0.01f, $"'{label.Text}' runs out of its box");
                Assert.False(box.Overlaps(cell.SkillIcon!.Owner.Rect!.WorldBounds()), $"'{label.Text}' lies over its skill's picture");
                // Compared with the boxes already passed for the same hero; the list starts empty
                // for each hero, since cards are not shown together.
                Assert.DoesNotContain(boxes, b => b.Overlaps(box));
                boxes.Add(box);
            }
        }

        Assert.Contains("Armor Piercer", names);
        Assert.Contains("Powder Charge", names);
    }

    [Fact]
    public void Every_hero_on_the_reveal_card_stands_below_its_star_row()
    {
        using var bed = new CityTestbed(CityDemo.FirstDayReady);
        bed.Seconds(1);
        var popup = (FirstDayRewardBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.FirstDayReward);
        bed.Click(popup.Owner.FindDeep("ClaimButton")!);
        bed.Click(popup.Owner.FindDeep("ClaimButton")!);
        bed.Seconds(2);
        var reveal = (NewHeroesBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.NewHeroes);
        var figure = reveal.HeroUIContainer!;
        // Measured once, before the heroes are swapped, and used as the line that no hero may
        // cross.
        var starsBottom = ScreenTop(bed, reveal.Stars!, bottom: true);
        var tallest = float.MaxValue;
        foreach (var hero in bed.Game.HeroModel.PlayerHeroes)
        {
            figure.ShowHero(hero, false, Brix.Client.Screens.FightView.UnitAnimatorType.Normal, false, 2);
            bed.Seconds(0.1f);
            // Screen y grows down, so the tallest hero has the smallest top: tops of 420 and 380
            // leave 380, which passes if the stars end at 380 or above.
            tallest = Math.Min(tallest, ScreenTop(bed, figure.Owner, bottom: false));
        }

        Assert.True(tallest >= starsBottom, "a hero's head reaches " + tallest + " over the stars ending at " + starsBottom);
    }

    // The highest (or lowest) screen row drawn by the object and its children in the last frame; screen y grows down.
    private static float ScreenTop(CityTestbed bed, Brix.Engine.Core.SceneObject o, bool bottom)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        // Starts at the far end so that the first corner replaces it. If nothing is drawn, that
        // start value comes back unchanged.
        var edge = bottom ? float.MinValue : float.MaxValue;
        foreach (var item in bed.Host.DrawList.Items)
        {
            // Items without a sprite are passed over, so only pictures count towards the edge.
            if (item.Sprite != null && Under(item.Source.Owner, o))
            {
                item.GetScreenCorners(corners);
                foreach (var c in corners)
                {
                    edge = bottom ? Math.Max(edge, c.Y) : Math.Min(edge, c.Y);
                }
            }
        }

        return edge;
    }

    /// <summary>
    /// Counts the object itself as well as its descendants, and gives false for a null child.
    /// </summary>
    private static bool Under(Brix.Engine.Core.SceneObject? child, Brix.Engine.Core.SceneObject o)
    {
        for (; child != null; child = child.Parent)
        {
            if (child == o)
            {
                return true;
            }
        }

        return false;
    }
}
