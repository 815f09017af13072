/*
 * Plays the boss event screens through a testbed that runs real game models and popups under a
 * hand-driven clock. Bed brings the game to the first boss event with tickets in hand, and
 * BossPanel or WorldBossPanel then opens the event's detail panel from the events list. The tests
 * act by clicking, by raising the squad-selected event or by handing a backend push to BossLink,
 * let time pass with bed.Seconds, and then read popups, balances and claims. Order matters
 * throughout: the event must be active before its row can be clicked, and damage or ranking
 * sources must be set before the panel asks them.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Events;
using Brix.Client.Screens.Events.Bosses;
using Brix.Client.Screens.Events.Demo;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Framework;
using Brix.Core.Framework;
using QuillMoor.FightCore;
using QuillMoor.Game;
using QuillMoor.Online.Events;
using static QuillMoor.Game.CampaignMapModel;

namespace Brix.Client.Tests.Screens.Events;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not run at the same time
/// as other tests under the same collection name.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class BossPanelsTests
{
    // The calendar's first boss event and world boss, a week apart.
    private const int EventBossFirstId = 301;

    /// <summary>
    /// Returns a testbed with the first boss event running and the events screen open, and hands
    /// out that screen's loop. The caller owns the bed and disposes it, which the tests do with a
    /// using declaration.
    /// </summary>
    private static EventsTestbed Bed(out EventsLoopBehaviour loop)
    {
        var bed = new EventsTestbed(EventsDemo.Played, _ => FixedEventLeaderBoardSource.Ranking(1, 30));
        BossScreens.Register(bed.Host, new ScreenKit(bed.Host), Tests.Art.ArtFiles.Root);
        Brix.Client.Screens.Heroes.HeroScreensRegistry.RegisterLazily(bed.Host, Tests.Art.ArtFiles.Root, Path.Combine(Path.GetTempPath(), "brix-boss-tests"));
        // Currency 31 is the ticket a boss fight costs. Tests that send one squad expect exactly 2
        // left afterwards, so they rely on the balance being 3 here.
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrency.Get(31), 3);

        // The weekend's boss starts after the week's two other events, one a second.
        for (var i = 0; i < 10 && bed.Game.EventsModel.GetActiveEventInstance(EventBossFirstId) == null; i++)
        {
            // Each frame advances the game by one second, and the loop stops as soon as the event
            // is active. Ten frames is the limit, so an event that never starts cannot hang the
            // test.
            bed.App.GameHost.Frame(bed.Game, 1f);
        }

        // Reports a missing event here, where the cause is plain, instead of later as a missing
        // row in the events list. The screen is opened after this point, with the event already
        // active.
        Assert.NotNull(bed.Game.EventsModel.GetActiveEventInstance(EventBossFirstId));
        loop = bed.Open();
        return bed;
    }

    // The weekend's boss, opened from the events list.
    private static BossEventDetailBehaviour BossPanel(EventsTestbed bed, EventsLoopBehaviour loop)
    {
        // The list is rebuilt first so that it holds the running event. Single then throws if the
        // row is missing or appears twice, and the type check on the detail proves that the row
        // led to the weekend boss's panel.
        loop.RefreshEventsList();
        loop.Rows.Single(r => r.Row?.id == "boss_1").OnClick();
        bed.Seconds(0.5f);
        return Assert.IsType<BossEventDetailBehaviour>(loop.Detail);
    }

    /// <summary>
    /// The cast goes through object because T is constrained to a class and nothing more. A popup
    /// of another type throws here. Getting a behaviour does not prove that its popup is showing,
    /// so tests check IsOpen where that matters.
    /// </summary>
    private static T Opened<T>(EventsTestbed bed, PopupId id)
        where T : class => (T)(object)bed.Context.PopupModel.GetPopupBehaviour(id);

    /// <summary>
    /// Reads the active popups, so a popup that has been closed counts as not open even if its
    /// behaviour can still be fetched.
    /// </summary>
    private static bool IsOpen(EventsTestbed bed, PopupId id) => bed.Context.PopupModel.ActivePopups.Any(p => p.GetPopupId() == id);

    // The weekend after: the world boss runs, and its panel is opened from the events list.
    private static EventGlobalBossDetailBehaviour WorldBossPanel(EventsTestbed bed, IGlobalBossDamageSource? damage = null)
    {
        // Moves a bed that already runs the first boss on to the world boss. The clock is set to a
        // fixed moment, then frames run until event 302 (301 + 1) is active. Calling it again on
        // the same bed sets the same moment and finds the event running, so it just opens a fresh
        // panel.
        var game = bed.Game;
        bed.App.GameHost.CurrentTickDateTime = new DateTime(2027, 1, 2, 12, 0, 0, DateTimeKind.Utc);
        for (var i = 0; i < 10 && game.EventsModel.GetActiveEventInstance(EventBossFirstId + 1) == null; i++)
        {
            bed.App.GameHost.Frame(game, 1f);
        }

        Assert.NotNull(game.EventsModel.GetActiveEventInstance(EventBossFirstId + 1));

        var loop = bed.Loop!;
        if (damage != null)
        {
            // Must be set before the row is clicked, because the panel asks for everyone's damage
            // when it starts. The factory returns the same instance each time, so its request
            // count adds up over several panels.
            loop.GlobalBossDamageSource = () => damage;
        }

        loop.RefreshEventsList();
        loop.Rows.Single(r => r.Row?.id == "worldboss_2").OnClick();
        bed.Seconds(0.5f);
        return Assert.IsType<EventGlobalBossDetailBehaviour>(loop.Detail);
    }

    /// <summary>
    /// Takes the smallest and largest X of the world corners, so the result does not depend on the
    /// order of the corners. The object must have a rect.
    /// </summary>
    private static (float Left, float Right) Edges(Brix.Engine.Core.SceneObject o)
    {
        var corners = o.Rect!.GetWorldCorners();
        return (corners.Min(c => c.X), corners.Max(c => c.X));
    }

    /// <summary>
    /// Builds a squad from the slots open at unlock level 1 or lower, giving the first hero the
    /// first slot and so on. Three such slots take the first three heroes; with fewer heroes than
    /// slots, the remaining slots are left out.
    /// </summary>
    private static SquadSlotData[] Squad(GameContext game)
    {
        var slots = game.DefinitionsModel.PlayerSquadSlotsDefModel.GetSquadSlots("boss_event").Where(s => s.unlock_level <= 1).ToList();
        return game.HeroModel.PlayerHeroes.Take(slots.Count).Select((h, i) => new SquadSlotData { SlotDefId = slots[i].def_id, HeroInstId = h.InstId }).ToArray();
    }

    [Fact]
    public void A_boss_fight_enters_from_the_header_waits_for_the_backends_fight_and_shows_its_rewards_once()
    {
        using var bed = Bed(out var loop);
        var game = bed.Game;
        var panel = BossPanel(bed, loop);
        // The source has to be in place before the download, which asks it for the ranking. The
        // half second that follows lets the answer fill the rows.
        panel.LeaderBoardSource = bed.Source;
        panel.DownloadLeaderBoard();
        bed.Seconds(0.5f);
        Assert.Equal(BossEventDetailBehaviour.ShownRows, panel.Rows.Count);
        // The player's own row is separate from the ranked rows counted above.
        Assert.True(panel.MyRow!.Owner.ActiveSelf);

        loop.Owner.GetComponentInChildren<EventDetailHeaderBehaviour>()!.EnterButton!.InvokeClickedEvent();
        bed.Seconds(1);
        var enter = Opened<EventBossEnterFightBehaviour>(bed, Popup.EventBossEnterFightPopup);
        Assert.True(IsOpen(bed, Popup.EventBossEnterFightPopup));
        // The popup must show the boss of this event, so the first enemy hero's definition is
        // compared with the panel's own boss.
        Assert.Equal(panel.BossFight!.boss_id, enter.EnemyFightTeam!.Squads[0].HeroDatas[0].GetDefinition().id);

        // The boss stands as its animated figure beside its shown skills, lowest level first, each with its picture.
        Assert.NotNull(enter.HeroUiContainer!.GetUnitAnimator());
        var bossSkills = enter.EnemyFightTeam.Squads[0].HeroDatas[0].Skills.Where(s => s.show_in_ui).ToList();
        var rows = enter.HeroSkillRows.Where(r => r.Owner.ActiveSelf).ToList();
        // Both sides are sorted, so this proves that the same skills are shown, whatever their
        // order. The order is checked separately on the next line: levels 1, 5, 5 pass there,
        // while 5, 1 fails.
        Assert.Equal(bossSkills.Select(s => s.id).Order(), rows.Select(r => r.SkillIcon!.Skill!.id).Order());
        Assert.Equal(rows.Select(r => r.SkillIcon!.Skill!.level_required).Order(), rows.Select(r => r.SkillIcon!.Skill!.level_required));
        Assert.All(rows, r => Assert.NotNull(r.SkillIcon!.IconImage!.Sprite));
        bed.Click(rows[0].SkillIcon!.Owner);
        bed.Seconds(0.5f);
        Assert.True(IsOpen(bed, Popup.WeaponSkillTooltip));
        Opened<Brix.Client.Screens.Heroes.SkillTooltipBehaviour>(bed, Popup.WeaponSkillTooltip).OnCloseButtonClicked();
        bed.Seconds(0.5f);

        // The squad goes out with one ticket; while its fight is awaited the panel neither closes nor starts another.
        bed.Context.EventAggregator.Trigger(new EventBossEnterFightBehaviour.OnEventBossSquadSelectedEvent(Squad(game), true));
        bed.Seconds(0.2f);
        // One ticket is paid when the squad is sent, 3 - 1 = 2, before any answer from the
        // backend.
        Assert.Equal(2, game.CurrencyModel.GetCurrencyAmount(GameCurrency.Get(31)));
        Assert.True(panel.LoadingAnimation!.ActiveSelf);
        Assert.False(panel.CanCloseDetail());

        // The backend's push: its fight is claimed, and the fight popup replays it on the pushed seed.
        var boss = panel.BossFight;
        // The expected damage comes from running the same fight here, with the saved squad, the
        // same boss and the seed 4242 that the push carries. A made-up figure would not have to
        // match what the popup works out when it replays the fight.
        var team = SquadFightTeam.FromSquad(game.SquadsModel.GetSquad("boss_event", null), game.DefinitionsModel);
        var damage = EventBossFight.Run(game.DefinitionsModel, 0, boss, team, 4242, 0, new FightFactories()).Damage;
        var push = new EventSystemBossFightDealDamageCommandEvent { FightId = 5, BossFightDefId = boss.def_id, Seed = 4242, Damage = damage };
        BossLink.Of(bed.Context)!.OnEventSystemBossFightDealDamageCommand(push);
        // Long enough for the popup to open, replay the fight and put the victory window on top.
        bed.Seconds(2.5f);

        var fight = Opened<BossEventFightPopupBehaviour>(bed, Popup.BossEventFightPopup);
        // The pushed damage and the replay share team, boss and seed, so the popup must have found
        // nothing that differs.
        Assert.Null(fight.LastDifference);

        // The fight's boss bar was readied for this boss: a boss event's bar counts the damage towards its rewards.
        var gauge = fight.FightBehaviour!.Parts.OfType<EventBossBarComponent>().Single().EventBossSliderBehaviour!.UnitBar!;
        Assert.Equal((boss.def_id, BossEventUnitBarType.Damage), (gauge.EventBossFightDefId, gauge.BarType));
        Assert.True(IsOpen(bed, Popup.Victory));
        var shown = Assert.IsType<VictoryBehaviour.VictoryPopupProperties>(Opened<VictoryBehaviour>(bed, Popup.Victory).GetOpenProperties());
        Assert.Equal((FightLoop.BossEvent, (double)damage, true, false), (shown.Loop, shown.BossEventDamage, shown.ShowElementalEyesIcons, shown.ShowEnemyIcons));
        // How many rewards the damage earns depends on the definitions, so the test asks for at
        // least one and sets no upper bound.
        Assert.InRange(shown.BossRewardsCount, 1, int.MaxValue);
        var victory = Opened<VictoryBehaviour>(bed, Popup.Victory);
        // Measures the drawn layout. The skull must begin 8 to 40 units to the right of the damage
        // bar: with the bar ending at 500, a left edge from 508 to 540 passes. The count must
        // begin no further left than the skull's right edge.
        var (barRight, skull) = (Edges(victory.BossEventPanel!).Right, Edges(victory.BossEventRewardsIcon!.FindDeep("Icon")!));
        Assert.InRange(skull.Left - barRight, 8, 40);
        Assert.True(Edges(victory.BossEventRewardsCount!.Owner).Left >= skull.Right, "the rewards count sits on the skull");
        // This is the first fight of the event, so the ranking value equals this fight's damage
        // alone.
        Assert.Equal(damage, game.EventLeaderBoardModel.GetCurrentValue(panel.Event!.EventDefData.def_id));
        // Once the fight has arrived the panel is no longer waiting, so it may be closed again.
        Assert.True(panel.CanCloseDetail());

        // Claiming the victory lists the claimed rewards, currencies first; closing the list closes the fight.
        var claimed = ((BossEventFightPopupBehaviour.BossEventFightPopupProperties)fight.GetOpenProperties()!).RewardsDictionary!;
        // The rewards were read from the fight popup's properties before this click, so they can
        // be compared with the list that the click opens.
        Opened<VictoryBehaviour>(bed, Popup.Victory).OnClaimClicked();
        bed.Seconds(2);
        Assert.True(IsOpen(bed, Popup.RewardsList));
        // The fight popup stays open beneath the list; it goes away when the list is claimed.
        Assert.True(IsOpen(bed, Popup.BossEventFightPopup));
        var list = Opened<Brix.Client.Screens.Altar.RewardsListBehaviour>(bed, Popup.RewardsList);
        var listed = Assert.IsType<Brix.Client.Screens.Altar.RewardsListBehaviour.Properties>(list.GetOpenProperties()).Rewards;
        // Both sides are sorted by type alone, and OrderBy keeps equal elements in their given
        // order. Two rewards of one type must therefore appear in the same order on both sides for
        // this to pass.
        Assert.Equal(claimed.ToList().OrderBy(r => r.Type).Select(r => (r.Type, r.TypeId, r.Amount)), listed.OrderBy(r => r.Type).Select(r => (r.Type, r.TypeId, r.Amount)));
        // Currencies get key 0 and all other rewards key 1. Because the sort is stable, Items 7,
        // Currency 1, Items 3 becomes Currency 1, Items 7, Items 3.
        Assert.Equal(listed.OrderBy(r => r.RewardType == RewardType.Currencies ? 0 : 1).ToList(), list.ShownRewards);
        Assert.Equal("Rewards", list.TitleText!.Text);
        Assert.Equal(listed.Count, list.Slots.Count);
        // With the close button hidden, the claim button is the way out of this list.
        Assert.False(list.CloseButton!.Owner.ActiveSelf);
        bed.Click(list.ClaimYellowButton!.Owner);
        bed.Seconds(2);
        Assert.False(IsOpen(bed, Popup.RewardsList));
        Assert.False(IsOpen(bed, Popup.BossEventFightPopup));

        // The same push again grants nothing and opens nothing.
        var gold = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
        BossLink.Of(bed.Context)!.OnEventSystemBossFightDealDamageCommand(push);
        // Waits as long as the first push needed to show its fight, so a second popup would be
        // open by now if the repeated push had been accepted. Gold was read after the first claim,
        // so an unchanged balance means nothing was granted twice.
        bed.Seconds(2.5f);
        Assert.False(IsOpen(bed, Popup.BossEventFightPopup));
        Assert.Equal(gold, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));
    }

    [Fact]
    public void A_boss_fight_whose_squad_fell_gives_its_rewards_under_the_defeats_title_without_a_victory_cheer()
    {
        // Here the squad loses, yet the damage it dealt still earns rewards. The window is the
        // same Victory popup as after a win, so an open Victory popup alone does not tell how the
        // fight ended.
        using var bed = Bed(out var loop);
        var game = bed.Game;
        var panel = BossPanel(bed, loop);
        bed.Context.EventAggregator.Trigger(new EventBossEnterFightBehaviour.OnEventBossSquadSelectedEvent(Squad(game), true));
        bed.Seconds(0.2f);

        var boss = panel.BossFight!;
        var team = SquadFightTeam.FromSquad(game.SquadsModel.GetSquad("boss_event", null), game.DefinitionsModel);
        var run = EventBossFight.Run(game.DefinitionsModel, 0, boss, team, 4242, 0, new FightFactories());
        // A precondition for the rest of the test: in the last of the fights every unit of team 0
        // must be dead. If changed definitions let the squad survive, the test fails here instead
        // of complaining about the title.
        Assert.True(run.Fights[^1].Team0.TrueForAll(u => !u.IsAlive), "the boss outlasts the whole squad");
        BossLink.Of(bed.Context)!.OnEventSystemBossFightDealDamageCommand(
            new EventSystemBossFightDealDamageCommandEvent { FightId = 5, BossFightDefId = boss.def_id, Seed = 4242, Damage = run.Damage });
        bed.Seconds(2.5f);

        // The damage still earns its rewards window, but it does not call the fight a victory or cheer everyone standing.
        Assert.True(IsOpen(bed, Popup.Victory));
        var victory = Opened<VictoryBehaviour>(bed, Popup.Victory);
        Assert.Equal("Defeat", victory.TitleText!.Text);
        // The bubble's text sits in a parent object, and it is the parent that is switched off, so
        // that is what is checked.
        Assert.False(victory.BubbleText!.Owner.Parent!.ActiveSelf);
        Assert.Null(victory.Professor);
        Assert.True(victory.BossEventPanel!.ActiveSelf);
        // Claiming works as after a win and leads on to the rewards list.
        victory.OnClaimClicked();
        bed.Seconds(2);
        Assert.True(IsOpen(bed, Popup.RewardsList));
    }

    /// <summary>
    /// The first case pushes the fight while the panel still waits for it. The second pushes it two
    /// seconds after the wait has run out, when the panel has already gone back to normal and may
    /// have its currency bar showing.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(BossEventDetailBehaviour.WaitingForFightSeconds + 2)]
    public void A_boss_fight_shows_without_the_events_currency_bar_however_late_it_comes_and_the_panel_gets_the_bar_back(float late)
    {
        using var bed = Bed(out var loop);
        var game = bed.Game;
        var panel = BossPanel(bed, loop);
        // Searches the root objects of the persistent scene first, then those of the loaded
        // scenes, and takes the panel below the first root that has one. First throws if there is
        // none.
        var bar = CityGame.Below<CurrenciesPanel>(bed.Host.Scenes.PersistentScene.RootObjects.Concat(bed.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects)).First(o => CityGame.Below<CurrenciesPanel>(o) != null))!;
        // The bar must have something to show before the fight. Otherwise the null checks further
        // down would pass without proving that the fight cleared it.
        Assert.NotNull(bar.CurrentProperties);

        bed.Context.EventAggregator.Trigger(new EventBossEnterFightBehaviour.OnEventBossSquadSelectedEvent(Squad(game), false));
        bed.Seconds(late);
        var boss = panel.BossFight!;
        // The damage is a plain 10 and not the outcome of a simulated fight, as this test looks at
        // the currency bar and not at the replay.
        var push = new EventSystemBossFightDealDamageCommandEvent { FightId = 5, BossFightDefId = boss.def_id, Seed = 4242, Damage = 10 };
        BossLink.Of(bed.Context)!.OnEventSystemBossFightDealDamageCommand(push);
        bed.Seconds(2.5f);
        Assert.True(IsOpen(bed, Popup.BossEventFightPopup));
        Assert.Null(bar.CurrentProperties);

        // What asks the events screen for its bar meanwhile (a ticket refill, a login again) leaves the fight clear.
        loop.ReDrawCurrencies();
        bed.Seconds(0.5f);
        // Still null after a redraw was asked for, so the request did not bring the bar back over
        // the fight.
        Assert.Null(bar.CurrentProperties);

        // Back on the panel after the fight, its ticket bar returns.
        bed.Context.PopupModel.CloseAllPopups();
        bed.Seconds(3);
        // Having properties again is not enough: the list must contain the ticket currency, which
        // shows that it is the boss panel's own bar.
        Assert.Contains(GameCurrency.Get(31), bar.CurrentProperties!.Currencies);
    }

    /// <summary>
    /// With no ticket the button must offer a purchase; with three it must start the fight. Both
    /// cases follow the same clicks and part at the end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_squads_fight_button_starts_a_boss_fight_only_with_a_ticket_and_without_one_offers_tickets(int tickets)
    {
        using var bed = Bed(out var loop);
        var game = bed.Game;
        var ticket = GameCurrency.Get(31);
        // Adds the difference to reach the wanted balance. From the bed's 3 tickets, the case 0
        // adds -3 and the case 3 adds 0, and the call must report success for both.
        Assert.True(game.CurrencyModel.CurrencyAdd(ticket, tickets - game.CurrencyModel.GetCurrencyAmount(ticket)));
        // Saves a squad beforehand, because the test applies the selection below without picking
        // any heroes.
        game.SquadsModel.SetSquadData(game.DefinitionsModel.PlayerSquadsDefModel.GetDefinition("boss_event", false, true)!.def_id, Squad(game), FightLoop.BossEvent);
        var panel = BossPanel(bed, loop);
        loop.Owner.GetComponentInChildren<EventDetailHeaderBehaviour>()!.EnterButton!.InvokeClickedEvent();
        bed.Seconds(1);
        // Goes through the entry popup and the squad selection as a player would, while other
        // tests raise the squad-selected event directly and skip both.
        Opened<EventBossEnterFightBehaviour>(bed, Popup.EventBossEnterFightPopup).OnSelectSquad();
        bed.Seconds(1);
        var selection = Opened<Brix.Client.Screens.Squads.SquadSelectionBehaviour>(bed, Popup.SquadSelection);
        selection.OnApplyClicked();
        bed.Seconds(1.5f);

        // BossLink keeps track of which boss a fight is awaited for, so this tells whether a fight
        // was really sent.
        var waiting = BossLink.Of(bed.Context)!.IsWaitingForFight(panel.BossFight!.def_id);
        if (tickets == 0)
        {
            // Nothing is paid or sent; the tickets are for sale over the still open squad.
            Assert.False(waiting);
            Assert.Equal(0, game.CurrencyModel.GetCurrencyAmount(ticket));
            Assert.True(IsOpen(bed, Popup.BuyTickets));
            Assert.True(IsOpen(bed, Popup.SquadSelection));
            var buy = Opened<Brix.Client.Screens.Dungeon.BuyTicketsBehaviour>(bed, Popup.BuyTickets).Owner.GetComponent<Brix.Engine.Ui.Canvas>()!;
            // A canvas with a higher sorting order is drawn in front. Both popups are open at
            // once, so the purchase has to rank above the squad to be seen.
            Assert.True(buy.SortingOrder > selection.Owner.GetComponent<Brix.Engine.Ui.Canvas>()!.SortingOrder, "the ticket purchase draws behind the squad");
            Assert.False(panel.LoadingAnimation!.ActiveSelf);
        }
        else
        {
            Assert.True(waiting);
            // One ticket is paid, 3 - 1 = 2, and the squad selection closes because the fight is
            // under way.
            Assert.Equal(tickets - 1, game.CurrencyModel.GetCurrencyAmount(ticket));
            Assert.False(IsOpen(bed, Popup.BuyTickets));
            Assert.False(IsOpen(bed, Popup.SquadSelection));
        }
    }

    /// <summary>
    /// Days are rounded up and a single day is named without a number. 10 and 24 hours both give
    /// "the day", 48 hours give 2 days, and 60 hours, or 2.5 days, give 3.
    /// </summary>
    [Theory]
    [InlineData(24.0, "in the day after")]
    [InlineData(10.0, "in the day after")]
    [InlineData(48.0, "in the 2 days after")]
    [InlineData(60.0, "in the 3 days after")]
    public void The_boss_description_names_its_claiming_days_in_words_that_fit_their_number(double hours, string expected)
    {
        using var bed = Bed(out var loop);
        var panel = BossPanel(bed, loop);
        var instance = panel.Event!;

        var text = panel.ClaimPeriodText(TimeSpan.FromHours(hours))!;

        Assert.Contains(expected, text, StringComparison.Ordinal);
        // Rules out a shortened unit such as "2 d " in the sentence.
        Assert.DoesNotContain(" d ", text, StringComparison.Ordinal);
        // The panel's own description must use the time between the end of play and the end of the
        // event, which is the claiming period.
        Assert.Equal(panel.ClaimPeriodText(instance.EndTime - instance.AvailableEndTime), panel.DescriptionText!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rewards_list_puts_the_currencies_first_when_asked_and_otherwise_keeps_the_order_given(bool currencyFirst)
    {
        using var bed = Bed(out _);
        // Currencies and items alternate, and item 7 stands before item 3. A list that sorted by
        // id, or reordered within a group, would therefore fail in one of the two cases.
        List<Reward> rewards = [new Reward(RewardType.Items, 7, 1), new Reward(RewardType.Currencies, 1, 500), new Reward(RewardType.Items, 3, 1), new Reward(RewardType.Currencies, 31, 2)];
        bed.Context.PopupModel.OpenPopup(Popup.RewardsList, new Brix.Client.Screens.Altar.RewardsListBehaviour.Properties { FromPrefab = true, Rewards = rewards, ShowCurrencyFirst = currencyFirst, ReadOnly = true });
        bed.Seconds(1);
        var list = Opened<Brix.Client.Screens.Altar.RewardsListBehaviour>(bed, Popup.RewardsList);

        (RewardType, int)[] expected = currencyFirst
            ? [(RewardType.Currencies, 1), (RewardType.Currencies, 31), (RewardType.Items, 7), (RewardType.Items, 3)]
            : [(RewardType.Items, 7), (RewardType.Currencies, 1), (RewardType.Items, 3), (RewardType.Currencies, 31)];
        // Compares element by element, so the order counts as well as the contents.
        Assert.Equal(expected, list.ShownRewards.Select(r => (r.RewardType, r.TypeId)));
        Assert.Equal(4, list.Slots.Count);
        // A read-only list has the title "Loot", shows the close button and hides the claim
        // button. The claimable list after a boss fight is the reverse, with "Rewards" as its
        // title.
        Assert.Equal("Loot", list.TitleText!.Text);
        Assert.True(list.CloseButton!.Owner.ActiveSelf);
        Assert.False(list.ClaimYellowButton!.Owner.ActiveSelf);
        bed.Click(list.CloseButton.Owner);
        bed.Seconds(1);
        Assert.False(IsOpen(bed, Popup.RewardsList));
    }

    [Fact]
    public void A_rank_chest_shows_read_only_while_the_boss_is_played_and_the_own_one_is_claimed_once_in_the_claiming_period()
    {
        using var bed = Bed(out var loop);
        var game = bed.Game;
        var panel = BossPanel(bed, loop);
        panel.LeaderBoardSource = bed.Source;
        panel.DownloadLeaderBoard();
        bed.Seconds(0.5f);
        var instance = panel.Event!;
        // Reads the popup's properties afresh on each call. The chest is opened several times with
        // different properties, so a value kept from an earlier opening would describe the wrong
        // one.
        Brix.Client.Screens.City.ChestPopup.ChestPopupProperties Shown() =>
            (Brix.Client.Screens.City.ChestPopup.ChestPopupProperties)Opened<Brix.Client.Screens.City.ChestPopup>(bed, Popup.TowerChest).GetOpenProperties()!;

        // While the boss is played: the first place's chest, read-only with the time left, and nothing claimed.
        panel.Rows[0].OnClicked();
        bed.Seconds(0.5f);
        Assert.True(Opened<Brix.Client.Screens.City.ChestPopup>(bed, Popup.TowerChest).IsActive);
        var chest = Opened<Brix.Client.Screens.City.ChestPopup>(bed, Popup.TowerChest);
        Assert.Equal((true, true, false, CoreLoop.Events), (Shown().ReadOnly, Shown().ShowTimer, Shown().ShowClaimedChest, Shown().Loop));
        Assert.Equal(bed.Context.Localization!.Translate("EVT025"), Shown().Description);
        // Looking at a chest during play must not mark the event's reward as claimed.
        Assert.False(game.EventLeaderBoardModelReadOnly.IsRewardClaimed(instance.EventDefData.def_id));
        chest.OnCloseButtonClicked();
        bed.Seconds(0.5f);

        // In the claiming period the ranking's answer claims the player's band at once and shows it claimable.
        game.EventLeaderBoardModel.UpdateLeaderBoard(instance.EventDefData.def_id, 1200);
        // The score of 1200 is recorded first, then the clock moves five minutes past the end of
        // play, which is where the claiming period begins.
        bed.App.GameHost.CurrentTickDateTime = instance.AvailableEndTime.AddMinutes(5);
        bed.Seconds(1.2f);
        // The test expects the player at rank 31 and reads that rank's rewards from the model, to
        // compare them with what is paid out.
        var band = game.EventLeaderBoardModelReadOnly.GetRewardsForRank(31, instance.EventDefData.id!);
        var currency = GameCurrency.Get(band.First(r => r.Type == "Currencies").TypeId);
        // The balance has to be read before the ranking is downloaded, since the claim happens
        // when its answer arrives and not when the chest is tapped.
        var before = game.CurrencyModel.GetCurrencyAmount(currency);
        panel.DownloadLeaderBoard();
        bed.Seconds(0.5f);
        Assert.True(Opened<Brix.Client.Screens.City.ChestPopup>(bed, Popup.TowerChest).IsActive);
        Assert.Equal((false, false, true), (Shown().ReadOnly, Shown().ShowTimer, Shown().ShowClaimedChest));
        Assert.True(game.EventLeaderBoardModelReadOnly.IsRewardClaimed(instance.EventDefData.def_id));
        var rewards = Shown().Rewards;
        Assert.NotEmpty(rewards);
        chest.OnCloseButtonClicked();
        bed.Seconds(0.5f);
        // A band may hold the same currency in several entries, so they are added up: entries of
        // 500 and 200 must raise the balance by 700.
        var earned = band.Where(r => r.Type == "Currencies" && r.TypeId == currency.Id).Sum(r => r.Amount);
        Assert.Equal(before + earned, game.CurrencyModel.GetCurrencyAmount(currency));

        // Tapped again, the own chest opens read-only as claimed, and grants nothing more.
        panel.MyRow!.OnClicked();
        bed.Seconds(0.5f);
        Assert.Equal((true, true), (Shown().ReadOnly, Shown().ShowClaimedChest));
        Assert.Equal(before + earned, game.CurrencyModel.GetCurrencyAmount(currency));
        Assert.True(panel.MyRow.CheckImage!.ActiveSelf);
    }

    /// <summary>
    /// A share of 1 deals damage equal to the boss's whole hit points, a share of 0 deals none. The
    /// first must lead to the results window, the second to the defeat.
    /// </summary>
    [Theory]
    [InlineData(1.0, true)]
    [InlineData(0.0, false)]
    public void A_world_boss_fight_that_earned_anything_shows_the_boss_results_with_the_backends_figures_else_the_defeat(double share, bool earned)
    {
        using var bed = Bed(out _);
        var game = bed.Game;
        bed.App.GameHost.CurrentTickDateTime = new DateTime(2027, 1, 2, 12, 0, 0, DateTimeKind.Utc);
        // Brings the world boss event to life as WorldBossPanel does, but opens no panel, because
        // the fight popup is opened directly below.
        for (var i = 0; i < 10 && game.EventsModel.GetActiveEventInstance(EventBossFirstId + 1) == null; i++)
        {
            bed.App.GameHost.Frame(game, 1f);
        }

        var row = game.EventsModel.GetActiveEventInstance(EventBossFirstId + 1)!.EventDefData;
        var boss = EventsModel.BossFightOf(game.DefinitionsModel, row)!;
        // Everyone together has already dealt 40 percent. With 1000 hit points that is 400, so the
        // results must show 600 left, and the player's 1000 is shown in full although it exceeds
        // what was left.
        var everyone = (long)(boss.cummulative_enemy_hp * 0.4);
        var damage = (long)(boss.cummulative_enemy_hp * share);
        var team = SquadFightTeam.FromSquad(game.SquadsModel.GetSquad("boss_event", null), game.DefinitionsModel);
        // Passes the popup what a started fight would give it. The enemies are built with the same
        // 77 that the data carries as seed and with the same damage of everyone that the popup is
        // told.
        bed.Context.PopupModel.OpenPopup(Popup.EventGlobalBossFightPopup, new EventGlobalBossFightPopupBehaviour.EventGlobalBossFightPopupProperties
        {
            EventDefData = row,
            EventBossFightDefData = boss,
            OffenseFightTeam = team,
            DefenseFightTeam = EventBossFight.Enemies(game.DefinitionsModel, boss, 77, everyone),
            Skip = true,
            Data = new EventSystemGlobalBossStartFightCommandData { FightId = 12, Params = { Seed = 77 }, DamageDone = damage, BossDefeated = earned },
            GlobalDamageDone = everyone,
            FromPrefab = true,
        });
        bed.Seconds(2.5f);

        // Just one of the two windows may open, and the ordinary victory window opens in neither
        // case.
        Assert.Equal(earned, IsOpen(bed, Popup.GuildDungeonResults));
        Assert.Equal(!earned, IsOpen(bed, Popup.Defeat));
        Assert.False(IsOpen(bed, Popup.Victory));
        if (earned)
        {
            var results = (Brix.Client.Screens.Guild.GuildDungeonResultsBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.GuildDungeonResults);
            var shown = results.Shown!;
            Assert.Equal(((long)boss.cummulative_enemy_hp - everyone, damage, true, (long)boss.cummulative_enemy_hp), (shown.BossHp, shown.DamageDealt, shown.BossDefeated, shown.TotalBossHp));
            Assert.NotEmpty(shown.Rewards);

            // The world boss's rewards come as a list that scrolls, merged, with no bonus rewards.
            var merged = new RewardsDictionary();
            // Merges the shown rewards the way the list is expected to, so two entries of the same
            // reward count as one slot when the slots are compared below.
            merged.AddRewards(shown.Rewards);
            Assert.True(shown.UseScrollWidget);
            Assert.True(results.ScrollWidget!.Owner.ActiveSelf);
            Assert.False(results.RewardsScroll!.ActiveSelf);
            // Counts active children, so slots that exist but are switched off do not disturb the
            // number.
            Assert.Equal(merged.ToList().Count, results.ScrollWidget.Content!.Owner.Children.Count(c => c.ActiveSelf));
            results.OnClaimClicked();
        }
        else
        {
            Opened<DefeatBehaviour>(bed, Popup.Defeat).OnCloseButtonClicked();
        }

        bed.Seconds(1.5f);
        // Closing either window, results or defeat, must close the fight popup beneath it too.
        Assert.False(IsOpen(bed, Popup.EventGlobalBossFightPopup));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_world_boss_fight_held_undelivered_past_the_loading_cover_lets_no_second_fight_start_until_its_push_or_refund(bool pushed)
    {
        using var bed = Bed(out _);
        // Must be set before the squad is sent, so that the fight command is held as undelivered.
        // This is what sets the test apart from the one on a fight that was taken but never
        // answered.
        bed.App.HoldsUndeliveredCommands = true;
        var game = bed.Game;
        var ticket = GameCurrency.Get(31);
        var panel = WorldBossPanel(bed);
        // Taken once the world boss panel is open, and clicked again at each stage to see whether
        // the entry popup opens.
        var enter = bed.Loop!.Owner.GetComponentInChildren<EventDetailHeaderBehaviour>()!.EnterButton!;
        bed.Context.EventAggregator.Trigger(new EventBossEnterFightBehaviour.OnEventBossSquadSelectedEvent(Squad(game), true));
        bed.Seconds(0.2f);
        Assert.Equal(2, game.CurrencyModel.GetCurrencyAmount(ticket));

        // The cover gives up, the fight is still awaited: the header says the connection is lost, opens no entry, and a
        // squad sent anyway pays nothing.
        bed.Seconds((float)EventGlobalBossDetailBehaviour.LoadingSeconds + 1);
        Assert.False(panel.IsLoading);
        Assert.True(IsOpen(bed, Popup.NoInternet));
        enter.InvokeClickedEvent();
        bed.Seconds(1);
        Assert.False(IsOpen(bed, Popup.EventBossEnterFightPopup));
        bed.Context.EventAggregator.Trigger(new EventBossEnterFightBehaviour.OnEventBossSquadSelectedEvent(Squad(game), true));
        bed.Seconds(0.2f);
        // The second squad was sent past the header by raising the event directly. The balance is
        // still 2, so the panel itself refuses it and not just the button.
        Assert.Equal(2, game.CurrencyModel.GetCurrencyAmount(ticket));
        Assert.False(panel.IsLoading);

        if (pushed)
        {
            // The push is empty, with default values throughout. Its arrival is enough to end the
            // waiting.
            BossLink.Of(bed.Context)!.OnGlobalBossFightPushed(new EventSystemGlobalBossStartFightCommandEvent());
        }
        else
        {
            // The other way out: a refund of the world boss fight, raised on the game's event
            // aggregator, also ends the waiting. The test checks that a new entry is possible, not
            // the balance.
            game.EventAggregator.Trigger(new QuillMoor.Online.Refunds.RefundMakeCommand.ActionRefundedEvent(QuillMoor.Online.Refunds.RefundMakeData.GlobalBossFight, 0));
        }

        enter.InvokeClickedEvent();
        bed.Seconds(1);
        Assert.True(IsOpen(bed, Popup.EventBossEnterFightPopup));
    }

    /// <summary>
    /// Runs the same course for both kinds of boss. Their panels share a base class, which is why
    /// one variable can hold either.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_boss_fight_the_backend_took_but_never_answered_is_no_longer_awaited_once_its_wait_ran_out(bool worldBoss)
    {
        using var bed = Bed(out var loop);
        var game = bed.Game;
        BossEventPanelBehaviour panel = worldBoss ? WorldBossPanel(bed) : BossPanel(bed, loop);
        var enter = bed.Loop!.Owner.GetComponentInChildren<EventDetailHeaderBehaviour>()!.EnterButton!;
        bed.Context.EventAggregator.Trigger(new EventBossEnterFightBehaviour.OnEventBossSquadSelectedEvent(Squad(game), true));
        bed.Seconds(0.2f);
        // The ticket was paid on sending, 3 - 1 = 2. The same figure is expected at the end, as
        // the expired wait gives nothing back and opening the entry popup costs nothing.
        Assert.Equal(2, game.CurrencyModel.GetCurrencyAmount(GameCurrency.Get(31)));

        // Nothing is held back: the wait's end unlocks the boss, with no word of a lost connection, and a new entry opens.
        bed.Seconds((float)BossEventDetailBehaviour.WaitingForFightSeconds + 1);
        Assert.False(panel.LoadingAnimation!.ActiveSelf);
        // Commands are not held as undelivered in this test, so an unanswered fight must not be
        // reported as a lost connection.
        Assert.False(IsOpen(bed, Popup.NoInternet));
        enter.InvokeClickedEvent();
        bed.Seconds(1);
        Assert.True(IsOpen(bed, Popup.EventBossEnterFightPopup));
        Assert.Equal(2, game.CurrencyModel.GetCurrencyAmount(GameCurrency.Get(31)));
    }

    /// <summary>
    /// The shares 0, 0.45, 0.85 and 1.3 must fill the bar to 1, 0.55, 0.15 and 0. The last deals
    /// more damage than the boss has hit points and checks that the bar stops at empty.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.45)]
    [InlineData(0.85)]
    [InlineData(1.3)]
    public void The_world_boss_bar_shows_the_remaining_share_and_a_mark_is_reached_where_the_emptied_bar_passes_it(double share)
    {
        using var bed = Bed(out _);
        var game = bed.Game;
        var panel = WorldBossPanel(bed);
        var hp = (long)EventsModel.BossFightOf(game.DefinitionsModel, panel.Event!.EventDefData)!.cummulative_enemy_hp;
        // Sets everyone's damage directly. The panel takes it over when RefreshDamageDone is
        // called, so the two lines belong together in this order, and the host is refreshed before
        // positions are measured.
        panel.OfflineGlobalDamage = (long)(hp * share);
        panel.RefreshDamageDone();
        bed.Host.Refresh();

        // The bar never shows below empty, and its figure is what is left of the boss, not what was dealt.
        var fill = panel.HPSlider!.FillAmount;
        // Compared to three decimals, which absorbs the fraction lost when the damage is cut to a
        // whole number.
        Assert.Equal(Math.Max(0, 1 - share), fill, 3);
        var remaining = Math.Max(0, hp - panel.OfflineGlobalDamage);
        Assert.Equal(NumberFormatter.ToFormattedString(remaining) + " / " + NumberFormatter.ToFormattedString(hp), panel.HPSliderValueText!.Text);

        // The bar empties from the left, so its edge stands at everyone's share; each mark and its pointer stand at their threshold.
        Assert.Equal((Brix.Engine.Ui.ImageType.Filled, Brix.Engine.Ui.FillMethod.Horizontal, 1), (panel.HPSlider.Type, panel.HPSlider.FillMethod, panel.HPSlider.FillOrigin));
        var (left, right) = Edges(panel.HPSlider.Owner);
        var pointers = panel.PointerContainer!.Children.ToList();
        // Fixes the number of marks, so the loop below cannot pass by running over an empty or
        // shortened list.
        Assert.Equal(4, panel.ThresholdRewards.Count);
        Assert.Equal(panel.ThresholdRewards.Count, pointers.Count);
        for (var i = 0; i < panel.ThresholdRewards.Count; i++)
        {
            var (row, button) = (panel.ThresholdRewards[i].Row!, panel.ThresholdRewards[i].ClaimButton!);
            // Turns a threshold in percent into a position on the bar. For a bar from 100 to 500,
            // a threshold of 25 lies at 100 + 400 * 25 / 100 = 200.
            var at = left + ((right - left) * row.threshold / 100f);
            var (markLeft, markRight) = Edges(button.Owner.Parent!);
            var (pointerLeft, pointerRight) = Edges(pointers[i]);
            // Mark and pointer are compared by their centres, so their widths do not matter.
            Assert.Equal(at, (markLeft + markRight) / 2, 1);
            Assert.Equal(at, (pointerLeft + pointerRight) / 2, 1);
            // Nothing has been claimed in this test, so a visible claim button means the mark is
            // reached. The 0.01 allows for rounding: a fill of 0.55 may give 44.99999 instead of
            // 45, which must still reach a threshold of 45.
            Assert.Equal((1 - fill) * 100 >= row.threshold - 0.01, button.Owner.ActiveSelf);

            // A mark not reached names the hit points the boss must fall to, as the figure counts them, and no
            // pointer runs through the figure.
            if (!button.Owner.ActiveSelf)
            {
                // Counts down as the bar's figure does. With 1000 hit points and a mark at 400
                // damage, the text reads 600.
                Assert.Equal(NumberFormatter.ToFormattedString(hp - row.threshold_damage), panel.ThresholdRewards[i].StateText!.Text);
            }

            Assert.False(Overlap(pointers[i], panel.HPSliderValueText.Owner), "the figure stands clear of the pointers");
        }
    }

    /// <summary>
    /// True when the boxes around both objects overlap in X and in Y. The comparisons are strict,
    /// so boxes that merely touch do not overlap: 0 to 10 and 10 to 20 fail at 10 &lt; 10.
    /// </summary>
    private static bool Overlap(Brix.Engine.Core.SceneObject a, Brix.Engine.Core.SceneObject b)
    {
        var (ca, cb) = (a.Rect!.GetWorldCorners(), b.Rect!.GetWorldCorners());
        return ca.Min(c => c.X) < cb.Max(c => c.X) && cb.Min(c => c.X) < ca.Max(c => c.X)
            && ca.Min(c => c.Y) < cb.Max(c => c.Y) && cb.Min(c => c.Y) < ca.Max(c => c.Y);
    }

    [Fact]
    public void The_world_boss_panel_offers_the_marks_everyone_reached_and_a_claimed_mark_stays_claimed()
    {
        using var bed = Bed(out _);
        var game = bed.Game;
        var panel = WorldBossPanel(bed);
        var boss = EventsModel.BossFightOf(game.DefinitionsModel, panel.Event!.EventDefData)!;
        // At 45 percent the first two marks are reached and the last two are not, so both kinds
        // can be tried in one test.
        panel.OfflineGlobalDamage = (long)(boss.cummulative_enemy_hp * 0.45);
        panel.RefreshDamageDone();

        Assert.Equal(new[] { true, true, false, false }, panel.ThresholdRewards.Select(m => m.ClaimButton!.Owner.ActiveSelf));
        Assert.Equal([CampaignMapRewardState.ReadyToClaim, CampaignMapRewardState.ReadyToClaim, CampaignMapRewardState.NotReached, CampaignMapRewardState.NotReached], panel.ThresholdRewards.Select(m => m.RewardState));
        var gold = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
        panel.ThresholdRewards[0].ClaimButton!.InvokeClickedEvent();
        // This mark is not reached. Its click must grant nothing, so the gold below rises by the
        // first mark's 20000 and no more.
        panel.ThresholdRewards[2].ClaimButton!.InvokeClickedEvent();
        bed.Seconds(0.5f);

        Assert.Equal(gold + 20000, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));
        Assert.Equal(new[] { false, true, false, false }, panel.ThresholdRewards.Select(m => m.ClaimButton!.Owner.ActiveSelf));
        Assert.Equal(CampaignMapRewardState.Claimed, panel.ThresholdRewards[0].RewardState);
        Assert.Equal("Claimed", panel.ThresholdRewards[0].StateText!.Text);
        Assert.True(game.EventSystemGlobalBossModelReadOnly.IsThresholdRewardClaimed(panel.ThresholdRewards[0].DefId));
        // The claim button is hidden by now, so the claim is called directly, to prove that a
        // repeated one is refused by the panel and not just kept out of reach.
        panel.ClaimMark(panel.ThresholdRewards[0].DefId);
        Assert.Equal(gold + 20000, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));
    }

    [Fact]
    public void Claiming_a_world_boss_mark_lists_what_it_gave_and_the_final_chests_claim_opens_no_list()
    {
        using var bed = Bed(out _);
        var game = bed.Game;
        var panel = WorldBossPanel(bed);
        var boss = EventsModel.BossFightOf(game.DefinitionsModel, panel.Event!.EventDefData)!;
        var chestRow = GlobalBossThresholdRewards.RowsOf(game.DefinitionsModel, boss).Chest!;
        // The chest's own threshold reaches the chest, and the first mark is claimable at that
        // damage as well, so one setting serves both halves of the test.
        panel.OfflineGlobalDamage = chestRow.threshold_damage;
        panel.RefreshDamageDone();
        bed.Seconds(0.5f);

        // A mark's claim: its rewards (all of the row's, not only the one the mark shows) in the rewards list.
        var mark = panel.ThresholdRewards[0];
        // Read from the mark's definition row, which may hold more rewards than the one picture
        // the mark shows.
        var given = mark.Row!.GetRewards(game.RewardsModel);
        bed.Click(mark.ClaimButton!.Owner);
        bed.Seconds(1f);
        Assert.True(IsOpen(bed, Popup.RewardsList));
        var list = Opened<Brix.Client.Screens.Altar.RewardsListBehaviour>(bed, Popup.RewardsList);
        var listed = Assert.IsType<Brix.Client.Screens.Altar.RewardsListBehaviour.Properties>(list.GetOpenProperties()).Rewards;
        Assert.Equal(given.OrderBy(r => r.Type).Select(r => (r.Type, r.TypeId, r.Amount)), listed.OrderBy(r => r.Type).Select(r => (r.Type, r.TypeId, r.Amount)));
        Assert.Equal(bed.Context.Localization!.Translate("BLD032"), list.TitleText!.Text);
        bed.Click(list.ClaimYellowButton!.Owner);
        bed.Seconds(1.5f);
        Assert.False(IsOpen(bed, Popup.RewardsList));
        // The same panel object must still be there, so closing the list did not close or rebuild
        // the detail.
        Assert.Same(panel, bed.Loop!.Detail);

        // The final chest's claim: the chest popup shows its rewards, no list follows.
        bed.Click(panel.ChestButton!.Owner);
        bed.Seconds(0.5f);
        var chest = Opened<Brix.Client.Screens.City.ChestPopup>(bed, Popup.TowerChest);
        bed.Click(chest.ClaimButton!.Owner);
        // Gives a rewards list as much time as it had after the mark, so its absence means that
        // none was going to open.
        bed.Seconds(1.5f);
        Assert.True(game.EventSystemGlobalBossModelReadOnly.IsThresholdRewardClaimed(chestRow.def_id));
        Assert.False(IsOpen(bed, Popup.RewardsList));
    }

    [Fact]
    public void Tapping_the_world_boss_chest_shows_its_rewards_and_once_everyone_reached_it_claims_it_once()
    {
        using var bed = Bed(out _);
        var game = bed.Game;
        var panel = WorldBossPanel(bed);
        var boss = EventsModel.BossFightOf(game.DefinitionsModel, panel.Event!.EventDefData)!;
        var chestRow = GlobalBossThresholdRewards.RowsOf(game.DefinitionsModel, boss).Chest!;
        var rewards = chestRow.GetRewards(game.RewardsModel);
        var currency = GameCurrency.Get(rewards.First(r => r.RewardType == RewardType.Currencies).TypeId);
        // Adds up all entries of the chosen currency, since the chest may list it more than once.
        var earned = rewards.Where(r => r.RewardType == RewardType.Currencies && r.TypeId == currency.Id).Sum(r => r.Amount);
        // Both helpers look the popup up again on each call, because this test opens the chest
        // three times with different properties.
        Brix.Client.Screens.City.ChestPopup Chest() => Opened<Brix.Client.Screens.City.ChestPopup>(bed, Popup.TowerChest);
        Brix.Client.Screens.City.ChestPopup.ChestPopupProperties Shown() => (Brix.Client.Screens.City.ChestPopup.ChestPopupProperties)Chest().GetOpenProperties()!;

        // Not reached yet: the tap shows the chest's rewards read-only, with nothing to claim.
        panel.OfflineGlobalDamage = chestRow.threshold_damage - 1;
        // One point of damage below the threshold is the last value at which the chest must still
        // be locked. Later the exact threshold must open it, so the two settings pin the boundary.
        panel.RefreshDamageDone();
        bed.Click(panel.ChestButton!.Owner);
        bed.Seconds(0.5f);
        Assert.True(IsOpen(bed, Popup.TowerChest));
        Assert.Equal((true, true, CoreLoop.Events), (Shown().ReadOnly, Shown().ShowClosePopupButton, Shown().Loop));
        Assert.Equal(rewards.Select(r => (r.RewardType, r.TypeId, r.Amount)), Shown().Rewards.Select(r => (r.RewardType, r.TypeId, r.Amount)));
        Assert.False(Chest().ClaimButton!.Owner.ActiveSelf);
        Chest().OnCloseButtonClicked();
        bed.Seconds(1f);

        // Everyone's damage reached it: the tap offers the claim, and the popup's claim grants the chest once.
        panel.OfflineGlobalDamage = chestRow.threshold_damage;
        panel.RefreshDamageDone();
        // Read after the first visit, so the gain measured below comes from the claim alone.
        var before = game.CurrencyModel.GetCurrencyAmount(currency);
        bed.Click(panel.ChestButton.Owner);
        bed.Seconds(0.5f);
        Assert.False(Shown().ReadOnly);
        bed.Click(Chest().ClaimButton!.Owner);
        bed.Seconds(0.5f);
        Assert.True(game.EventSystemGlobalBossModelReadOnly.IsThresholdRewardClaimed(chestRow.def_id));
        Assert.Equal(before + earned, game.CurrencyModel.GetCurrencyAmount(currency));
        // After the claim the button's text changes to the translation of BLD032, the same text
        // that titles the list of a claimed mark.
        Assert.Equal(bed.Context.Localization!.Translate("BLD032"), panel.ChestButton.Text!.Text);

        // Claimed: tapped again it shows read-only and grants nothing more.
        bed.Seconds(1f);
        bed.Click(panel.ChestButton.Owner);
        bed.Seconds(0.5f);
        Assert.True(Shown().ReadOnly);
        // The balance still shows one payment, so the third visit did not pay again.
        Assert.Equal(before + earned, game.CurrencyModel.GetCurrencyAmount(currency));
    }

    [Fact]
    public void The_world_boss_chest_is_guarded_until_everyone_reaches_it_then_open_and_completed()
    {
        using var bed = Bed(out _);
        var game = bed.Game;
        var panel = WorldBossPanel(bed);
        var chestRow = ChestRow(game, panel.Event!.EventDefData);
        bed.Host.Refresh();

        // Still guarded: the guarded picture and the chest's name.
        Assert.True(panel.ChestHolder!.ActiveInHierarchy);
        // Guarded and opened are two separate pictures, and exactly one may be shown. Checking
        // both catches a state in which they overlap or both vanish.
        Assert.Equal((true, false), (panel.ChestGuarded!.Owner.ActiveSelf, panel.ChestOpened!.Owner.ActiveSelf));
        Assert.Equal("BossChestGuarded", panel.ChestGuarded.Sprite!.Name);
        Assert.Equal("BossChestOpened", panel.ChestOpened.Sprite!.Name);
        Assert.Equal("World Boss Chest", panel.ChestName!.Text);

        // Reached after a fight (read again, not at the panel's start): open and completed, and the chest waits for a tap.
        panel.OfflineGlobalDamage = chestRow.threshold_damage;
        panel.RefreshDamageDone();
        Assert.Equal((false, true), (panel.ChestGuarded.Owner.ActiveSelf, panel.ChestOpened.Owner.ActiveSelf));
        Assert.Equal("Completed", panel.ChestName.Text);
        bed.Seconds(0.5f);
        // The chest was reached through a refresh and not by the panel's start, so its popup must
        // not open by itself. The half second before gives it the chance to.
        Assert.False(IsOpen(bed, Popup.TowerChest));

        // A tap on the picture offers the claim; once claimed the chest stays open and completed.
        bed.Click(panel.ChestHolder);
        bed.Seconds(0.5f);
        var chest = Opened<Brix.Client.Screens.City.ChestPopup>(bed, Popup.TowerChest);
        Assert.False(((Brix.Client.Screens.City.ChestPopup.ChestPopupProperties)chest.GetOpenProperties()!).ReadOnly);
        bed.Click(chest.ClaimButton!.Owner);
        bed.Seconds(1.5f);
        Assert.True(game.EventSystemGlobalBossModelReadOnly.IsThresholdRewardClaimed(chestRow.def_id));
        // Claiming must not put the guarded picture or the chest's name back.
        Assert.Equal((false, true), (panel.ChestGuarded.Owner.ActiveSelf, panel.ChestOpened.Owner.ActiveSelf));
        Assert.Equal("Completed", panel.ChestName.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_world_boss_panel_starting_on_a_reached_chest_offers_it_by_itself_only_while_it_is_unclaimed(bool reached)
    {
        using var bed = Bed(out _);
        var game = bed.Game;
        // The row is read from the definitions because the damage source needs the boss's hit
        // points before the panel exists.
        var row = game.DefinitionsModel.EventsDefModel.GetDefinitions().Single(e => e.id == "worldboss_2");
        var hp = (long)EventsModel.BossFightOf(game.DefinitionsModel, row)!.cummulative_enemy_hp;
        // Answers with the full hit points when the chest should be reached and with half of them
        // when it should not.
        var damage = new AnsweringDamageSource(reached ? hp : hp / 2);
        var panel = WorldBossPanel(bed, damage);
        bed.Seconds(0.5f);
        // Opening the panel asks for the damage exactly once. The later counts of 2 and 3 build on
        // this.
        Assert.Equal(1, damage.Requests);
        Assert.Equal(reached, IsOpen(bed, Popup.TowerChest));
        if (!reached)
        {
            Assert.Equal("World Boss Chest", panel.ChestName!.Text);
            // An unreached chest has nothing to offer, so this case ends here and the rest covers
            // the reached one.
            return;
        }

        var chest = Opened<Brix.Client.Screens.City.ChestPopup>(bed, Popup.TowerChest);
        Assert.False(((Brix.Client.Screens.City.ChestPopup.ChestPopupProperties)chest.GetOpenProperties()!).ReadOnly);
        Assert.Equal("Completed", panel.ChestName!.Text);

        // Read again later (after a fight), the reached chest does not offer itself a second time.
        chest.OnCloseButtonClicked();
        bed.Seconds(1f);
        // Asks a second time on the same panel and gets the same answer. The offer belongs to the
        // panel's start, so the popup must stay closed.
        panel.GetDamageDone();
        bed.Seconds(0.5f);
        Assert.Equal(2, damage.Requests);
        Assert.False(IsOpen(bed, Popup.TowerChest));

        // Claimed, then the panel opened again: it starts on the open chest without its popup.
        bed.Click(panel.ChestHolder!);
        bed.Seconds(0.5f);
        bed.Click(Opened<Brix.Client.Screens.City.ChestPopup>(bed, Popup.TowerChest).ClaimButton!.Owner);
        bed.Seconds(1.5f);
        Assert.True(game.EventSystemGlobalBossModelReadOnly.IsThresholdRewardClaimed(ChestRow(game, row).def_id));
        Assert.False(IsOpen(bed, Popup.TowerChest));
        bed.Loop!.CloseDetail();
        bed.Seconds(0.5f);
        // Reuses the same source, so its third request proves that the new panel asked for itself.
        // The chest is claimed by now, and a reached but claimed chest must not offer itself.
        var again = WorldBossPanel(bed, damage);
        bed.Seconds(0.5f);
        Assert.Equal(3, damage.Requests);
        Assert.NotSame(panel, again);
        Assert.False(IsOpen(bed, Popup.TowerChest));
        Assert.Equal((false, true), (again.ChestGuarded!.Owner.ActiveSelf, again.ChestOpened!.Owner.ActiveSelf));
        Assert.Equal("Completed", again.ChestName!.Text);
    }

    /// <summary>
    /// Finds the chest's row by way of the event's boss. The null-forgiving operators check
    /// nothing, so an event without a boss or a chest fails where the missing value is first used.
    /// </summary>
    private static GlobalBossThresholdRewardDefData ChestRow(GameContext game, EventDefData worldBoss) =>
        GlobalBossThresholdRewards.RowsOf(game.DefinitionsModel, EventsModel.BossFightOf(game.DefinitionsModel, worldBoss)!).Chest!;

    /// <summary>Everyone's damage as the backend would answer it, on the next update after the query.</summary>
    private sealed class AnsweringDamageSource(long damage) : IGlobalBossDamageSource
    {
        /// <summary>
        /// Holds one waiting answer, or null for none. A new request before the next update
        /// replaces the earlier one, whose callback is then never called.
        /// </summary>
        private Action<long?>? _pending;

        /// <summary>
        /// Counts requests as they are made, so one that is cancelled before its answer still
        /// counts.
        /// </summary>
        public int Requests { get; private set; }

        /// <summary>
        /// Stores the callback and accepts every request, whatever the boss. The answer is not
        /// given inside this call, so the asking panel has to cope with the time in between.
        /// </summary>
        public bool Request(int bossDefId, Action<long?> answer)
        {
            Requests++;
            _pending = answer;
            return true;
        }

        public void Cancel() => _pending = null;

        public void Update()
        {
            var answer = _pending;
            // Cleared before the callback runs. If the callback asks again, its new request stays
            // stored for the next update; clearing afterwards would lose it.
            _pending = null;
            answer?.Invoke(damage);
        }
    }
}
