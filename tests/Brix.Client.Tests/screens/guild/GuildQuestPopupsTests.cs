/*
 * Plays guild quests from the guild screen through the quests popup, the quest detail and the
 * speed-up to the claim. Each test starts with InGuildAsync, which deals quests of chosen
 * definitions, and most go on with OpenQuests and Card to click as a player would. What the server
 * would send is played by calling GuildModel.OnNewQuests with a reason and a list. Results are
 * read twice where it matters: in the popups and in the game's models.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>The guild quests popup, its cards, the quest detail and the speed-up, driven by clicks over the guild screen.</summary>
[Collection(ScreensCollection.Name)]
public sealed class GuildQuestPopupsTests
{
    /// <summary>
    /// The id of the first dealt quest; further ones count up from it, so InGuildAsync(1, 11) makes
    /// quest 70 of definition 1 and quest 71 of definition 11.
    /// </summary>
    private const int QuestId = 70;

    /// <summary>
    /// Puts the player into a guild of their own, opens the guild screen and deals one quest for
    /// each definition id, in the order given. Without ids no quest is dealt. The caller owns the
    /// returned testbed and has to dispose it.
    /// </summary>
    private static async Task<GuildTestbed> InGuildAsync(params int[] defIds)
    {
        var bed = await GuildTestbed.InOwnGuildAsync(91, "Quest Hall");
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        // Clears the quests already there before dealing, because the tests compare exact lists,
        // counts and ids.
        bed.Game.GuildModel.RemoveUnStartedAndUnlockedQuests();
        bed.Game.GuildModel.OnNewQuests("join", defIds.Select((d, i) => new QuestData { QuestId = QuestId + i, DefId = d, RewardCoef = 1.0 }).ToList());
        return bed;
    }

    /// <summary>
    /// Clicks the button in the guild screen's room, so that screen has to be open and free to take
    /// taps.
    /// </summary>
    private static GuildQuestsBehaviour OpenQuests(GuildTestbed bed)
    {
        bed.City.Click(bed.City.Find("Rooms").FindDeep("QuestsButton")!);
        bed.City.Seconds(1.5f);
        var popup = bed.Popup<GuildQuestsBehaviour>(Popup.GuildQuests);
        Assert.True(popup.IsActive);
        return popup;
    }

    /// <summary>
    /// Finds the visible card by the id of its quest, and fails when there is none or more than
    /// one. Look the card up again after the list may have been redrawn, as the tests do after
    /// starting and speeding up a quest.
    /// </summary>
    private static GuildQuestBehaviour Card(GuildQuestsBehaviour popup, int questId) =>
        popup.Owner.GetComponentsInChildren<GuildQuestBehaviour>(false).Single(c => c.Quest?.Id == questId);

    [Fact]
    public async Task The_quests_room_is_badged_while_a_quest_is_unseen_and_the_badge_goes_when_the_quests_popup_closed()
    {
        // The guild screen's own rows show the first quests, which count as seen; the ones below them do not.
        using var bed = await InGuildAsync([.. Enumerable.Range(1, GuildLoopBuilder.QuestRowCount + 2)]);
        var loop = bed.City.Find("GuildCanvas").GetComponent<GuildBehaviour>()!;
        bed.City.Seconds(1.2f);
        // Two more quests were dealt than the guild screen has rows, so exactly these two are
        // still unseen.
        Assert.Equal(2, bed.Game.GuildModel.GuildQuests.Count(q => !q.Seen));
        Assert.True(loop.QuestsNotificationIcon!.ActiveInHierarchy);

        var popup = OpenQuests(bed);
        // Opening the popup is enough to mark the quests as seen; the badge is checked once the
        // popup has closed.
        Assert.All(bed.Game.GuildModel.GuildQuests, q => Assert.True(q.Seen));
        bed.City.Host.Input.PressBack();
        bed.City.Seconds(1);
        Assert.False(popup.IsActive);
        Assert.False(loop.QuestsNotificationIcon.ActiveSelf);

        // A quest dealt later below the rows is new again.
        bed.Game.GuildModel.OnNewQuests("donation_level_up", [new QuestData { QuestId = QuestId + 50, DefId = 1, RewardCoef = 1.0 }]);
        // No time passes after the deal, so the badge must react to the new quests at once.
        Assert.True(loop.QuestsNotificationIcon.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public async Task The_dungeon_room_is_badged_when_the_tickets_reach_their_storage(int tickets, bool badged)
    {
        using var bed = await InGuildAsync(1);
        var loop = bed.City.Find("GuildCanvas").GetComponent<GuildBehaviour>()!;
        var wallet = bed.Game.CurrencyModel;
        wallet.SetCurrencyCapacity(GameCurrencyId.GuildDungeonTicket, 2);
        // Adds the difference to what the wallet holds, which ends at the wanted number whatever
        // it started with and may be negative. With the storage at 2, the counts 0 and 1 give no
        // badge, 2 does, and so does 3, which lies above the storage.
        wallet.CurrencyAdd(GameCurrencyId.GuildDungeonTicket, tickets - wallet.GetCurrencyAmount(GameCurrencyId.GuildDungeonTicket));
        bed.City.Seconds(0.2f);
        Assert.Equal(badged, loop.DungeonNotificationIcon!.ActiveInHierarchy);
    }

    [Fact]
    public async Task Start_on_the_guild_screens_quest_row_opens_the_quest_to_choose_its_heroes_and_starts_nothing()
    {
        using var bed = await InGuildAsync(11);
        var game = bed.Game;
        var loop = bed.City.Find("GuildCanvas").GetComponent<GuildBehaviour>()!;
        bed.City.Seconds(1.2f);
        var row = loop.QuestRows[0];
        Assert.Equal(QuestId, row.Quest!.Id);
        Assert.Equal("Start", row.ActionButton!.Text!.Text);

        bed.City.Click(row.ActionButton.Owner);
        bed.City.Seconds(1.5f);

        var quest = game.GuildModel.GetQuest(QuestId)!;
        // The click on Start must only open the detail: the model may show no start time, no
        // chosen heroes and no locked hero.
        Assert.Null(quest.StartedAt);
        Assert.True(quest.HeroIds is null or { Count: 0 });
        Assert.DoesNotContain(game.HeroModel.PlayerHeroesReadOnly, h => game.GuildModel.IsHeroLocked(h.InstId));
        var detail = bed.Popup<GuildQuestDetailBehaviour>(Popup.GuildQuestDetail);
        Assert.True(detail.IsActive);
        Assert.Equal(row.NameText!.Text, detail.NameText!.Text);
        // No hero has been placed yet, so the detail's own Start is still locked.
        Assert.True(detail.StartButton!.IsLocked);
    }

    [Fact]
    public async Task A_quest_is_staffed_by_auto_fill_started_sped_up_for_gems_and_claimed_for_its_rewards_and_guild_experience()
    {
        using var bed = await InGuildAsync(1, 11);
        var game = bed.Game;
        var popup = OpenQuests(bed);
        // The list does not follow the order of dealing: quest 71 stands before quest 70.
        Assert.Equal([QuestId + 1, QuestId], popup.Shown.Select(q => q.Id));
        Assert.All(game.GuildModel.GuildQuests, q => Assert.True(q.Seen));

        bed.City.Click(Card(popup, QuestId).StartButton!.Owner);
        bed.City.Seconds(1.5f);
        var detail = bed.Popup<GuildQuestDetailBehaviour>(Popup.GuildQuestDetail);
        Assert.True(detail.IsActive);
        Assert.True(detail.StartButton!.IsLocked);
        // There are five places and this quest uses two. Sorting puts the active ones first, so
        // the check counts them without caring which places they are.
        Assert.Equal([true, true, false, false, false], detail.QuestSlots.Select(s => s.Owner.ActiveSelf).OrderByDescending(a => a));
        bed.City.Click(detail.AutofillButton!.Owner);
        Assert.True(detail.IsFulfilled);
        Assert.False(detail.StartButton.IsLocked);
        // Copied into a list of its own, because it is compared with the quest's heroes and their
        // locks after the detail has closed.
        var squad = detail.Squad.ToList();
        Assert.Equal(2, squad.Count);
        bed.City.Click(detail.StartButton.Owner);
        bed.City.Seconds(1.5f);
        Assert.False(detail.IsActive);
        var quest = game.GuildModel.GetQuest(QuestId)!;
        Assert.Equal(squad, quest.HeroIds);
        Assert.All(squad, id => Assert.True(game.GuildModel.IsHeroLocked(id)));

        bed.City.Seconds(1.2f);
        var card = Card(popup, QuestId);
        Assert.False(card.IsFinished);
        Assert.True(card.CancelButton!.Owner.ActiveSelf);

        // The running quest's bar and time left stay clear of its Cancel button, and the time fits its place.
        LayoutChecks.Apart(card.CancelButton.Owner, card.TimeText!.Owner);
        LayoutChecks.Apart(card.CancelButton.Owner, card.TimeSlider!);
        LayoutChecks.Apart(card.CancelButton.Owner, card.SkipButton!.Owner);
        // The time left runs from its first unit down to the seconds ("02h:59m:58s").
        Assert.Matches(@"^(\d\d[hm]:)*\d\ds$", card.TimeText.Text);
        // Compares the width the text needs with the width of its box, so a longer time format
        // would fail here instead of being cut off.
        Assert.True(card.TimeText.PreferredSize.X <= card.TimeText.Owner.Rect!.Size.X, $"'{card.TimeText.Text}' needs {card.TimeText.PreferredSize.X}");
        // Makes sure the speed-up can be paid. The balance is read after this, so that the price
        // is the only difference expected later.
        game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 1000);
        var gems = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        // The price is taken before the click; the popup's button must ask the same amount and the
        // wallet must lose exactly that.
        var price = game.GuildModel.GetSpeedupPrice(QuestId, game.CurrentTickDateTime);
        Assert.True(price.Amount > 0);
        bed.City.Click(card.SkipButton!.Owner);
        bed.City.Seconds(1.5f);
        var speedup = bed.Popup<GuildQuestSpeedupBehaviour>(Popup.GuildQuestSpeedup);
        Assert.True(speedup.IsActive);
        Assert.False(speedup.FreeButton!.Owner.ActiveSelf);
        Assert.Equal(price.Amount, speedup.PriceButton!.Prices.Single().Amount);
        bed.City.Click(speedup.PriceButton.Owner);
        bed.City.Seconds(1.5f);
        Assert.False(speedup.IsActive);
        Assert.Equal(gems - price.Amount, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
        // The speed-up only ends the waiting time; the quest stays in the model until it is
        // claimed.
        Assert.Equal(0, game.GuildModel.GetSecondsLeft(QuestId, game.CurrentTickDateTime));

        card = Card(popup, QuestId);
        Assert.True(card.IsFinished);
        Assert.Equal(GuildQuestBehaviour.CompletedText, card.TimeText!.Text);
        // Looks through all visible labels of the card, so the completed text may not appear a
        // second time beside the time label.
        Assert.Single(card.Owner.GetComponentsInChildren<Brix.Engine.Ui.Label>().Where(l => l.Owner.ActiveInHierarchy), l => l.Text == GuildQuestBehaviour.CompletedText);
        var rewards = card.Rewards.ToList();
        Assert.Equal([GameCurrencyId.Gold.Id, GameCurrencyId.HeroStone.Id], rewards.Select(r => r.TypeId));
        var gold = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
        var xp = bed.Online.MyGuildModel.GetXPValue();
        bed.City.Click(card.ClaimButton!.Owner);
        // A second click before any time has passed must not pay again: the gold below grows by
        // one reward only.
        bed.City.Click(card.ClaimButton.Owner);
        bed.City.Seconds(1);
        Assert.Null(game.GuildModel.GetQuest(QuestId));
        Assert.Equal(gold + rewards[0].Amount, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));
        // A player without VIP still has the base row's +10 % on guild experience.
        Assert.Equal(xp + 11, bed.Online.MyGuildModel.GetXPValue());
        Assert.Equal([QuestId + 1], popup.Shown.Select(q => q.Id));
        // Claiming frees the heroes that were locked when the quest started.
        Assert.All(squad, id => Assert.False(game.GuildModel.IsHeroLocked(id)));
    }

    [Fact]
    public async Task Heroes_go_into_the_places_by_click_and_out_again_and_only_a_full_row_of_places_can_start()
    {
        using var bed = await InGuildAsync(6);
        var game = bed.Game;
        // Opens the detail directly with the quest's data, without going through the quests popup.
        bed.City.Context.PopupModel.OpenPopup(Popup.GuildQuestDetail, new GuildQuestDetailBehaviour.OpenProperties { QuestData = game.GuildModel.GetQuest(QuestId) });
        bed.City.Seconds(1);
        var detail = bed.Popup<GuildQuestDetailBehaviour>(Popup.GuildQuestDetail);
        var list = detail.HeroList!.GetComponent<QuestHeroListBehaviour>()!;
        Assert.Equal(game.HeroModel.PlayerHeroesReadOnly.Count, list.ShownHeroes.Count);
        // Compares the powers and not the heroes, so heroes of equal power may stand in either
        // order.
        Assert.Equal(list.ShownHeroes.OrderByDescending(h => h.Power).Select(h => h.Power), list.ShownHeroes.Select(h => h.Power));

        var slots = detail.QuestSlots.Where(s => s.Owner.ActiveSelf).OrderBy(s => s.PositionId).ToList();
        Assert.Equal(3, slots.Count);
        var heroes = list.ShownHeroes.Take(3).ToList();
        // Fills the first and the third of three places and leaves the middle one empty, a gap
        // that the checks below rely on.
        detail.FillSlot(heroes[0], slots[0]);
        detail.FillSlot(heroes[1], slots[2]);
        // The heroes were placed by calls and not by clicks, so the test refreshes the state
        // itself before reading the power and the lock.
        detail.RefreshFullified();
        // With the gap in the middle, Squad holds just the first hero, while the power and the
        // list's selected heroes count both.
        Assert.Equal([heroes[0].InstId], detail.Squad);
        Assert.Equal(Brix.Core.Framework.NumberFormatter.ToFormattedString(heroes[0].Power + heroes[1].Power), detail.CurrentPowerText!.Text);
        Assert.True(detail.StartButton!.IsLocked);
        Assert.Equal([heroes[0].InstId, heroes[1].InstId], list.SelectedHeroes);

        // A click on a placed hero's tile takes it out again.
        var tile = slots[2].HeroIcon!;
        bed.City.Click(tile.Owner);
        Assert.Null(slots[2].GetHeroData());
        Assert.Equal([heroes[0].InstId], list.SelectedHeroes);
        // Calls the handler directly, past the locked button, so the handler itself must refuse to
        // start with places still empty.
        detail.OnStartClicked();
        Assert.Null(game.GuildModel.GetQuest(QuestId)!.StartedAt);
    }

    [Fact]
    public async Task A_refresh_waits_for_the_server_s_quests_and_a_refund_of_another_action_does_not_end_the_wait()
    {
        using var bed = await InGuildAsync(1, 6);
        var game = bed.Game;
        game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 1000);
        var popup = OpenQuests(bed);
        Assert.Equal([QuestId + 1, QuestId], popup.Shown.Select(q => q.Id));
        Assert.Equal("2/" + popup.MaxQuests, popup.QuestsAmountText!.Text);
        // Both dealt quests are neither started nor kept, so a refresh would replace the two.
        Assert.Equal(2, game.GuildModel.GetNumberOfQuestsToRefresh());
        Assert.False(popup.RefreshButton!.IsLocked);
        var gems = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        var price = popup.RefreshPrice.Amount;
        Assert.True(price > 0);
        bed.City.Click(popup.RefreshButton.Owner);
        Assert.True(popup.IsWaiting);
        Assert.False(popup.IsInteractable);
        // The gems are gone at the click, before any new quest has arrived.
        Assert.Equal(gems - price, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));

        game.EventAggregator.Trigger(new QuillMoor.Online.Refunds.RefundMakeCommand.ActionRefundedEvent(QuillMoor.Online.Refunds.RefundMakeData.GuildDonation, 22101));
        Assert.True(popup.IsWaiting);
        game.GuildModel.OnNewQuests("refresh", [new QuestData { QuestId = 90, DefId = 16, RewardCoef = 1.2 }]);
        // The quests dealt with the reason "refresh" are what ends the wait, and they replace both
        // old ones in the list.
        Assert.False(popup.IsWaiting);
        Assert.Equal([90], popup.Shown.Select(q => q.Id));
        Assert.Equal("1/" + popup.MaxQuests, popup.QuestsAmountText!.Text);

        // New quests of a refresh nobody waits for are not listed until the next refill; the kept quest stays.
        game.CommandProcessor.Process(new GuildQuestLockCommandInputData { QuestId = 90 }, false);
        // The only quest left is kept, so there is nothing a refresh could replace.
        Assert.True(popup.RefreshButton.IsLocked);
        game.GuildModel.OnNewQuests("refresh", [new QuestData { QuestId = 91, DefId = 2, RewardCoef = 1 }]);
        Assert.Equal([90], popup.Shown.Select(q => q.Id));
        // The model already has quest 91 although the popup does not list it, so the two must not
        // be taken for the same list.
        Assert.Equal([90, 91], game.GuildModel.GuildQuests.Select(q => q.Id));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_refresh_whose_quests_are_held_back_leaves_the_popup_closable_by_its_button_or_the_back_key(bool backKey)
    {
        using var bed = await InGuildAsync(1, 6);
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 1000);
        var popup = OpenQuests(bed);
        var gems = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        bed.City.Click(popup.RefreshButton!.Owner);
        bed.City.Seconds(1);
        Assert.True(popup.IsWaiting);

        // The popup is still waiting here: its close button and the back key each have to work
        // without the quests having come.
        bed.CloseBy(backKey, popup.Owner.FindDeep("CloseButton")!);

        bed.City.Seconds(1);
        Assert.False(popup.IsActive);
        // Closing during the wait gives no gems back; the balance stays lower by the price of the
        // refresh.
        Assert.Equal(gems - popup.RefreshPrice.Amount, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));

        // The guild screen under it takes taps again.
        popup = OpenQuests(bed);
        // The wait belongs to the popup that was closed and must not be carried over into the next
        // opening.
        Assert.False(popup.IsWaiting);
    }

    [Theory]
    [InlineData(15, "P,2+,E")]
    [InlineData(9, "1+")]
    [InlineData(5, "P,E")]
    [InlineData(1, "")]
    public async Task The_requirement_badges_show_professions_then_least_stars_then_elements_and_the_rest_stay_hidden(int defId, string badges)
    {
        using var bed = await InGuildAsync(defId);
        bed.City.Context.PopupModel.OpenPopup(Popup.GuildQuestDetail, new GuildQuestDetailBehaviour.OpenProperties { QuestData = bed.Game.GuildModel.GetQuest(QuestId) });
        bed.City.Seconds(1.5f);
        var detail = bed.Popup<GuildQuestDetailBehaviour>(Popup.GuildQuestDetail);
        // Turns each visible badge into a short mark: P for a profession, E for an element, and
        // otherwise the text of the stars, such as "2+". Definition 15 shows all three kinds and
        // reads "P,2+,E".
        var shown = detail.RequirementSlots.Where(b => b.IsShown).Select(b =>
            b.ProfessionIcon!.Owner.ActiveSelf ? "P" : b.ElementIcon!.Owner.ActiveSelf ? "E" : b.StarsAmount!.Text);
        Assert.Equal(badges, string.Join(",", shown));
        // Skipping as many slots as are shown leaves only hidden ones if the visible badges fill
        // the row from its start without a gap.
        Assert.All(detail.RequirementSlots.Skip(shown.Count()), b => Assert.False(b.IsShown));
    }

    [Theory]
    [InlineData(1, "Common")]
    [InlineData(11, "Rare")]
    [InlineData(21, "Legendary")]
    public async Task A_card_names_its_difficulty_and_once_kept_says_so_and_leaves_nothing_to_refresh(int defId, string difficulty)
    {
        using var bed = await InGuildAsync(defId);
        var popup = OpenQuests(bed);
        var card = Card(popup, QuestId);
        Assert.Equal(difficulty, card.QuestIcon!.DifficultyText!.Text);
        Assert.Equal("Keep", card.SaveText!.Text);
        Assert.StartsWith("Reach donation level ", popup.BottomText!.Text, StringComparison.Ordinal);
        Assert.False(popup.RefreshButton!.IsLocked);

        // This is the only quest dealt, so keeping it leaves the refresh without any quest to
        // replace, and the lock on the button has to give that reason.
        bed.City.Click(card.Owner.FindDeep("LockButton")!);
        bed.City.Seconds(0.5f);
        Assert.Equal("Kept", card.SaveText.Text);
        Assert.Equal("Nothing to refresh", popup.RefreshButton.Owner.GetComponentInChildren<ButtonLock>()!.Reason);
    }

    /// <summary>
    /// The cases sit on the borders: 59 seconds are cut down to 0 minutes, 3600 is the first value
    /// read in hours, and 5400, an hour and a half, is cut to 1 h and not rounded up.
    /// </summary>
    [Theory]
    [InlineData(59, "0 min")]
    [InlineData(1800, "30 min")]
    [InlineData(3600, "1 h")]
    [InlineData(5400, "1 h")]
    [InlineData(43200, "12 h")]
    public async Task A_quest_s_duration_reads_in_whole_minutes_under_an_hour_and_in_whole_hours_above(int seconds, string text)
    {
        // No quests are needed; the popup is opened only because Duration takes it as an argument.
        using var bed = await InGuildAsync();
        var popup = OpenQuests(bed);
        Assert.Equal(text, GuildQuestTexts.Duration(popup, seconds));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(11)]
    public async Task A_card_not_started_shows_its_quest_s_duration_once_in_the_short_time_format(int defId)
    {
        using var bed = await InGuildAsync(defId);
        var card = Card(OpenQuests(bed), QuestId);
        var seconds = bed.Game.GuildModel.QuestRow(defId).time_to_complete;
        // Spaces are taken out of every visible label, so the same duration written with a space,
        // as "1 h" for "1h", still counts as a second showing.
        var shown = card.Owner.GetComponentsInChildren<Brix.Engine.Ui.Label>(false).Where(l => l.Owner.ActiveInHierarchy).Select(l => l.Text.Replace(" ", "")).ToList();
        Assert.Single(shown, t => t == card.FormatExpiresTime(seconds));
        // The check above finds the duration once somewhere on the card; this one makes sure that
        // the place is the time label.
        Assert.Equal(card.FormatExpiresTime(seconds), card.TimeText!.Text);
    }
}
