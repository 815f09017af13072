/*
 * Drives the event tower's screens with taps and drags: the ranking panel, the tower popup, its
 * fights, chests and ranking popups. Each test builds its own testbed, opens the panel over a
 * ranking with the player at a chosen place, and often goes on into the tower through Enter.
 * Nothing moves by itself, so a tap is followed by stepped seconds before the result is read.
 * Fights are not played out; the tests trigger the stage's win or the chosen squad as events and
 * check what the models and screens make of it.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Events;
using Brix.Client.Screens.Events.Demo;
using Brix.Client.Screens.Events.Tower;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Client.Screens.Tower;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Tests.Screens.Events.Tower;

/// <summary>
/// xUnit runs the tests of one collection one after another, never side by side.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class EventTowerScreenTests
{
    /// <summary>
    /// Keeps tracked events in the order they arrive, so a test can check both the name and the
    /// data of what the fight reported.
    /// </summary>
    private sealed class Records : ITrackingModel
    {
        public List<(string Name, object Data)> Seen { get; } = new();

        public void TrackEvent(string eventName, object eventData) => Seen.Add((eventName, eventData));
    }

    /// <summary>
    /// The index is the player's place counted from zero, so 6 puts the player at rank 7, and -1
    /// leaves the player out of the list. The ranking is built anew at each request, with the score
    /// the game holds at that moment, so a download after a won floor carries the new value.
    /// </summary>
    private static FixedEventLeaderBoardSource Ranking(EventTowerTestbed bed, int index) =>
        new(_ => EventTowerDemo.Ranking(bed.Game.PlayerModelReadOnly.GetPlayerId(), index, bed.Game.EventLeaderBoardModelReadOnly.GetCurrentValue(EventTowerTestbed.EventId)));

    /// <summary>
    /// Needs the event's panel to be open, since the enter button belongs to its header. Single
    /// makes the helper fail at once if the header or the popup is missing or shown twice.
    /// </summary>
    private static EventTowerPopupBehaviour Enter(EventTowerTestbed bed, TowerEventDetailBehaviour panel)
    {
        var header = bed.Shown<Brix.Client.Screens.Events.EventDetailHeaderBehaviour>().Single();
        bed.Click(header.EnterButton!.Owner);
        bed.Seconds(1);
        return bed.Shown<EventTowerPopupBehaviour>().Single();
    }

    /// <summary>
    /// Buttons without floor data are passed over before the condition sees them, so conditions
    /// need no null check. First throws when no button carries the wanted floor.
    /// </summary>
    private static TowerButton Cell(TowerBehaviour tower, Func<TowerFloorData, bool> which) =>
        tower.ScrollWidget!.Owner.GetComponentsInChildren<TowerButton>(false).First(b => b.Data != null && which(b.Data));

    /// <summary>Taps the current floor, fills the squad with the strongest heroes and applies it.</summary>
    private static void ChooseSquad(EventTowerTestbed bed, TowerBehaviour tower)
    {
        bed.Click(Cell(tower, d => d == tower.ListDataModel!.CurrentFloor).Owner);
        bed.Seconds(1);
        var enemy = bed.Shown<EnemySquadPopup>().Single();
        // The popup must carry the tower event's own fight loop and a price of exactly one event
        // ticket; the ticket checks in the tests build on that price.
        Assert.Equal((FightLoop.TowerEvent, bed.Ticket.Id, 1L), (enemy.Properties!.FightLoop, enemy.Properties.Price!.Value.Id, enemy.Properties.Price.Value.Amount));
        Assert.Equal(bed.Game.DefinitionsModel.ConstantDefModel.Constants.event_tower_boost_koef, enemy.Properties.SquadBoostParams!.BoostKoef);
        bed.Click(enemy.SelectSquadButton!.Owner);
        bed.Seconds(1);
        var selection = (SquadSelectionBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.SquadSelection);
        // The strongest hero goes first into the next free slot, up to five. When no slot is left
        // the lookup gives null and the hero is skipped, so a squad with fewer slots is filled
        // without an error.
        foreach (var hero in bed.Game.HeroModel.PlayerHeroesReadOnly.OrderByDescending(h => h.Power).Take(5))
        {
            var slot = selection.GetSlotByPositionId(selection.GetNextFreeSlotPosition(SquadHeroType.Hero));
            if (slot != null)
            {
                selection.FillSlot(hero, slot);
            }
        }

        // The slots were filled by direct calls, so power and buttons are brought up to date
        // before the squad is applied.
        selection.UpdatePowerAndButtons();
        selection.OnApplyClicked();
        bed.Seconds(1);
    }

    [Fact]
    public void A_floor_is_climbed_from_the_events_loop_the_fight_reports_the_event_and_its_chest_moves_the_tower_up()
    {
        using var bed = new EventTowerTestbed();
        var panel = bed.OpenPanel(Ranking(bed, 24));
        Assert.Equal(bed.TowerId, panel.TowerDefId);
        // Counted before the squad is chosen: the ticket has to be gone as soon as the fight
        // starts, not when it is won.
        var tickets = bed.Game.CurrencyModel.GetCurrencyAmount(bed.Ticket);
        var popup = Enter(bed, panel);
        var tower = popup.Tower!;
        Assert.True(tower.IsActive);
        Assert.Equal(1, tower.ListDataModel!.GetCurrentFloor());
        Assert.True(tower.EndsInPanel!.ActiveSelf);
        Assert.StartsWith("Ends in", tower.EndsInText!.Text);
        Assert.Equal("Frozen Tower", tower.Title!.Text);

        var driver = tower.Owner.GetComponent<TowerEventFightBehaviour>()!;
        // Records go to the application's analytics, which the driver asks for at each record.
        var records = new Records();
        // Without a source the driver has no tracking. The source is set before the squad is
        // chosen, so the fight's record ends up in the list.
        Assert.Null(driver.Tracking);
        driver.TrackingSource = () => records;
        ChooseSquad(bed, tower);
        Assert.Equal(tickets - 1, bed.Game.CurrencyModel.GetCurrencyAmount(bed.Ticket));
        Assert.False(tower.Owner.ActiveSelf);
        // The events screen under the popup is hidden too, or it would cover the played floor.
        var events = (EventsLoopBehaviour)bed.Context.CoreLoopModel.GetLoopBehaviour(CoreLoop.Events);
        Assert.False(events.Owner.ActiveSelf);
        Assert.True(driver.FightUI!.ActiveSelf);
        Assert.Equal(EventTowerTestbed.EventId, driver.EventId);

        // The stage ends on the fight scene: the result goes out at once, the victory popup later.
        var floorId = tower.ListDataModel.GetCurrentFloorId();
        driver.FightBehaviour!.Services.Events.Trigger(new StageWonEvent(FightLoop.TowerEvent, 1));
        var model = bed.Game.TowerEventModel;
        // No time is stepped between the win and these checks, so the beaten floor, the score of 1
        // and the record must all be in place when the trigger returns.
        Assert.True(model.IsCurrentFloorBeaten(EventTowerTestbed.EventId, bed.TowerId));
        Assert.Equal(1, bed.Game.EventLeaderBoardModel.GetCurrentValue(EventTowerTestbed.EventId));
        // Single also proves that one win leaves one record, not a second one from the start of
        // the fight or from the popup.
        var (name, data) = records.Seen.Single();
        var record = (QuillMoor.Online.EventTowerFightTrackEvent)data;
        Assert.Equal(("event_tower_fight", "win", "regular", bed.TowerId, floorId), (name, record.Action, record.Type, record.TowerDefId, record.FloorDefId));
        bed.Seconds(2.5f);
        var victory = bed.Shown<VictoryBehaviour>().Single();
        bed.Seconds(2);
        victory.OnClaimClicked();
        bed.Seconds(1.5f);
        Assert.True(tower.Owner.ActiveSelf);
        Assert.True(events.Owner.ActiveSelf);
        Assert.False(driver.FightUI.ActiveSelf);

        // The beaten floor is still the current one, because its chest has not been opened; the
        // same lookup that found the fight now finds the chest.
        var beaten = Cell(tower, d => d == tower.ListDataModel.CurrentFloor);
        Assert.Equal(TowerButton.State.Beaten, beaten.Data!.State);
        bed.Click(beaten.Owner);
        bed.Seconds(1);
        var chest = bed.Shown<ChestPopup>().Single();
        // The model is on floor 2 as soon as the chest is shown, before it is claimed. The list is
        // checked after the claim, when its new current floor has to be unlocked.
        Assert.Equal(2, model.GetCurrentFloor(EventTowerTestbed.EventId, bed.TowerId));
        bed.Seconds(1);
        bed.Click(chest.ClaimButton!.Owner);
        bed.Seconds(1);
        Assert.Equal(2, tower.ListDataModel.GetCurrentFloor());
        Assert.Equal(TowerButton.State.Unlocked, tower.ListDataModel.CurrentFloor!.State);

        // Closing the popup asks the panel for its ranking again.
        var asked = ((FixedEventLeaderBoardSource)panel.Source).Asked.Count;
        popup.OnCloseButtonClicked();
        bed.Seconds(1);
        Assert.Equal(asked + 1, ((FixedEventLeaderBoardSource)panel.Source).Asked.Count);
    }

    [Fact]
    public void After_the_playable_window_a_floor_tap_shows_the_notice_and_a_chosen_squad_starts_nothing()
    {
        using var bed = new EventTowerTestbed();
        var panel = bed.OpenPanel(Ranking(bed, 24));
        var popup = Enter(bed, panel);
        var tower = popup.Tower!;
        bed.Click(Cell(tower, d => d == tower.ListDataModel!.CurrentFloor).Owner);
        bed.Seconds(1);
        Assert.Single(bed.Shown<EnemySquadPopup>());

        // The window closes while the enemy popup is open.
        var end = bed.Game.EventsModelReadOnly.GetEventInstance(EventTowerTestbed.EventId)!.AvailableEndTime;
        // One long frame carries the clock a second past the end: with 3600 seconds left, the step
        // is 3601.
        bed.App.GameHost.Frame(bed.Game, (float)(end - bed.Game.CurrentTickDateTime).TotalSeconds + 1);
        var tickets = bed.Game.CurrencyModel.GetCurrencyAmount(bed.Ticket);
        // The choice is announced as an event, as the enemy popup would do it. The slot holds a
        // hero the player owns, so the closed window is the reason for the refusal and not an
        // empty squad.
        bed.Context.EventAggregator.Trigger(new EnemySquadPopup.OnSquadChosenEvent { FightLoop = FightLoop.TowerEvent, SquadSlotsData = [new SquadSlotData { SlotDefId = 1, HeroInstId = bed.Game.HeroModel.PlayerHeroesReadOnly[0].InstId }] });
        bed.Seconds(1);
        Assert.Equal(tickets, bed.Game.CurrencyModel.GetCurrencyAmount(bed.Ticket));
        Assert.True(tower.Owner.ActiveSelf);
        Assert.True(bed.Context.PopupModel.IsPopupOpeningOrActive(Popup.InfoPopup));
        // The end time is refreshed by hand, and with the window over the countdown has to
        // disappear.
        tower.RefreshEndTime();
        Assert.False(tower.EndsInPanel!.ActiveSelf);
    }

    /// <summary>
    /// A rank of 57 shows as "57." beside the floor the game keeps. A rank of 0 means unranked, and
    /// then both position and value show a dash, even though the answer carries a value.
    /// </summary>
    [Theory]
    [InlineData(57, "57.", true)]
    [InlineData(0, "-", false)]
    public void The_towers_ranking_button_opens_the_event_tower_ranking_whose_pinned_row_shows_the_floor_this_game_keeps(int myRank, string position, bool valueShown)
    {
        using var bed = new EventTowerTestbed();
        var panel = bed.OpenPanel(Ranking(bed, 24));
        var tower = Enter(bed, panel).Tower!;
        bed.Click(tower.Owner.FindDeep("LeaderBoardButton")!);
        bed.Seconds(1);
        var popup = bed.Shown<TowerEventLeaderBoardPopup>().Single();
        Assert.Equal(Popup.TowerEventLeaderBoard, popup.PopupId);
        // Both rankings exist as popups, so the test also makes sure that the general event
        // ranking did not open in place of the tower's.
        Assert.DoesNotContain(bed.Shown<EventLeaderBoardPopup>(), p => p.PopupId == Popup.EventLeaderBoardPopup);

        // The backend's own figure lags behind a won floor still being reported; the pinned row shows the game's.
        var kept = bed.Game.EventLeaderBoardModelReadOnly.GetCurrentValue(EventTowerTestbed.EventId);
        var answer = EventTowerDemo.Ranking(bed.Game.PlayerModelReadOnly.GetPlayerId(), -1, 0);
        answer.MyRank = myRank;
        // The answer is set 40 above the game's own value, so a row that showed the backend's
        // figure would fail the check.
        answer.MyValue = kept + 40;
        var source = new FixedEventLeaderBoardSource(_ => answer);
        // The new source is put in after the popup has opened and is asked by hand, which is why
        // it has seen exactly one request.
        popup.Source = source;
        popup.DownloadLeaderBoard();
        bed.Seconds(0.5f);
        Assert.Single(source.Asked);
        Assert.True(popup.MyRow!.Owner.ActiveSelf);
        Assert.Equal(position, popup.MyRow.PositionText!.Text);
        Assert.Equal(valueShown ? Brix.Core.Framework.NumberFormatter.ToFormattedString(kept) : "-", popup.MyRow.MaxFloorValueText!.Text);
    }

    [Fact]
    public void Without_a_ticket_the_fight_button_is_locked_and_a_chosen_squad_starts_nothing()
    {
        using var bed = new EventTowerTestbed();
        var panel = bed.OpenPanel(Ranking(bed, 24));
        var tower = Enter(bed, panel).Tower!;
        // Adding the negative of the whole amount leaves exactly zero tickets, whatever the
        // testbed started with.
        bed.Game.CurrencyModel.CurrencyAdd(bed.Ticket, -bed.Game.CurrencyModel.GetCurrencyAmount(bed.Ticket));
        bed.Click(Cell(tower, d => d == tower.ListDataModel!.CurrentFloor).Owner);
        bed.Seconds(1);
        var enemy = bed.Shown<EnemySquadPopup>().Single();
        Assert.True(enemy.SelectSquadButton!.IsLocked);
        // The tap goes to the locked button on purpose: the lock has to stop it, so no squad
        // selection may open.
        bed.Click(enemy.SelectSquadButton.Owner);
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupOpeningOrActive(Popup.SquadSelection));

        // A squad announced anyway (a stale popup) is refused before anything is sent or played.
        var driver = tower.Owner.GetComponent<TowerEventFightBehaviour>()!;
        var floor = tower.ListDataModel!.GetCurrentFloor();
        bed.Context.EventAggregator.Trigger(new EnemySquadPopup.OnSquadChosenEvent { FightLoop = FightLoop.TowerEvent, SquadSlotsData = [new SquadSlotData { SlotDefId = 1, HeroInstId = bed.Game.HeroModel.PlayerHeroesReadOnly[0].InstId }] });
        bed.Seconds(1);
        Assert.Equal(0, bed.Game.CurrencyModel.GetCurrencyAmount(bed.Ticket));
        Assert.True(tower.Owner.ActiveSelf);
        // The pattern also holds when the fight's UI was never built and is null, which is just as
        // good a sign that no fight began.
        Assert.False(driver.FightUI is { ActiveSelf: true });
        Assert.True(bed.Context.PopupModel.IsPopupOpeningOrActive(Popup.InfoPopup));
        Assert.Equal(floor, bed.Game.TowerEventModel.GetCurrentFloor(EventTowerTestbed.EventId, bed.TowerId));
        Assert.False(bed.Game.TowerEventModel.IsCurrentFloorBeaten(EventTowerTestbed.EventId, bed.TowerId));
    }

    [Fact]
    public void A_squad_without_heroes_starts_nothing_and_keeps_the_ticket()
    {
        using var bed = new EventTowerTestbed();
        var panel = bed.OpenPanel(Ranking(bed, 24));
        var tower = Enter(bed, panel).Tower!;
        var tickets = bed.Game.CurrencyModel.GetCurrencyAmount(bed.Ticket);
        // With at least one ticket in hand, the refusal below can only come from the squad and not
        // from a missing price.
        Assert.True(tickets > 0);
        bed.Click(Cell(tower, d => d == tower.ListDataModel!.CurrentFloor).Owner);
        bed.Seconds(1);
        var driver = tower.Owner.GetComponent<TowerEventFightBehaviour>()!;
        // A hero id of 0 marks the slot as empty, so this squad has a slot but nobody in it.
        bed.Context.EventAggregator.Trigger(new EnemySquadPopup.OnSquadChosenEvent { FightLoop = FightLoop.TowerEvent, SquadSlotsData = [new SquadSlotData { SlotDefId = 1, HeroInstId = 0 }] });
        bed.Seconds(1);
        Assert.Equal(tickets, bed.Game.CurrencyModel.GetCurrencyAmount(bed.Ticket));
        Assert.True(tower.Owner.ActiveSelf);
        Assert.False(driver.FightUI is { ActiveSelf: true });
        Assert.True(bed.Context.PopupModel.IsPopupOpeningOrActive(Popup.InfoPopup));
    }

    [Fact]
    public void After_the_window_the_ranking_claims_the_own_band_chest_once_and_marks_the_own_row()
    {
        using var bed = new EventTowerTestbed(game => EventTowerDemo.Climb(game, true));
        var end = bed.Game.EventsModelReadOnly.GetEventInstance(EventTowerTestbed.EventId)!.AvailableEndTime;
        // The clock passes the end of the window by a minute before the panel opens, because the
        // reward is claimed only once the event can no longer be played.
        bed.App.GameHost.Frame(bed.Game, (float)(end - bed.Game.CurrentTickDateTime).TotalSeconds + 60);
        // Gems are counted before the panel opens, since opening it downloads the ranking and
        // claims the reward without a tap.
        var gems = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        var panel = bed.OpenPanel(Ranking(bed, 2));

        // Index 2 is rank 3, so the band looked up here is the one for third place, and its first
        // reward amount is what the gems have to grow by.
        var band = bed.Game.EventLeaderBoardModelReadOnly.GetRewardsDefinition(3, "tower_1")!;
        Assert.True(bed.Game.EventLeaderBoardModelReadOnly.IsRewardClaimed(EventTowerTestbed.EventId));
        Assert.True(panel.Claimed);
        Assert.Equal(gems + band.rewards.reward_amount_1, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
        var chest = bed.Shown<ChestPopup>().Single();
        Assert.Equal("Third place", ((ChestPopup.ChestPopupProperties)chest.GetOpenProperties()!).Description);

        // A second ranking claims nothing more.
        panel.DownloadLeaderBoard();
        bed.Seconds(1);
        Assert.Equal(gems + band.rewards.reward_amount_1, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
        Assert.Contains(panel.Rows, r => r.IsMe && r.CheckImage!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 7, false)]
    [InlineData(2, 4, true)]
    public void Each_tower_row_says_how_many_backgrounds_its_floors_cycle_and_whether_they_show_captions(int towerId, int backgrounds, bool captions)
    {
        using var bed = new EventTowerTestbed();
        var instance = bed.Game.EventsModelReadOnly.GetEventInstance(EventTowerTestbed.EventId)!;
        // The popup is opened directly with a tower id, so both towers can be tested with the same
        // event instance.
        bed.Context.PopupModel.OpenPopup(Popup.EventTower, new EventTowerPopupBehaviour.EventTowerProperties { TowerDefId = towerId, EventInstance = instance, FromPrefab = true });
        bed.Seconds(1);
        var list = bed.Shown<EventTowerPopupBehaviour>().Single().Tower!.ListDataModel!;
        var rows = list.GetFilteredData();
        // Background ids count from 1, so the highest id in use equals the number of backgrounds:
        // 7 for tower 1 and 4 for tower 2.
        Assert.Equal(backgrounds, rows.Max(r => r.BackgroundId));
        Assert.All(rows, r => Assert.InRange(r.BackgroundId, 1, backgrounds));
        // The flag is the reverse of the test's parameter: a tower with captions must not use the
        // floor number as its caption. Only regular floors are held to this.
        Assert.All(rows.Where(r => r.Type == TowerFloorType.Regular), r => Assert.Equal(captions, !r.UseFloorAsCaption));
    }

    [Fact]
    public void A_tap_on_another_players_ranked_row_of_the_panel_shows_the_chest_of_that_rank_to_look_at()
    {
        using var bed = new EventTowerTestbed();
        var panel = bed.OpenPanel(Ranking(bed, 2));
        Assert.All(panel.Rows, r => Assert.IsType<TowerEventDetailItemBehaviour>(r));
        // The row has to be visible, belong to someone else and carry a real rank, as a rank of 0
        // has no place to look up a chest for.
        var other = panel.Rows.First(r => r.Owner.ActiveInHierarchy && !r.IsMe && r.Data is { Rank: > 0 });
        var band = bed.Game.EventLeaderBoardModelReadOnly.GetRewardsDefinition(other.Data!.Rank, "tower_1")!;

        // The tap lands on the floor text inside the row, so it also checks that a child does not
        // swallow the row's tap.
        bed.Click(other.MaxFloorValueText!.Owner);
        bed.Seconds(1);

        var chest = bed.Shown<ChestPopup>().Single();
        Assert.Equal(panel.Title(band), ((ChestPopup.ChestPopupProperties)chest.GetOpenProperties()!).Description);
        // The chest is only on show: looking at another player's band must leave the own reward
        // unclaimed.
        Assert.False(bed.Game.EventLeaderBoardModelReadOnly.IsRewardClaimed(EventTowerTestbed.EventId));
    }

    /// <summary>
    /// An end of 0 leaves the band open, so 11 and 0 read "Places 11+". Equal ends give a single
    /// number, and a band for rank 1 gets its name instead of numbers.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "First place")]
    [InlineData(4, 10, "Places 4-10")]
    [InlineData(11, 0, "Places 11+")]
    [InlineData(7, 7, "Places 7")]
    public void Band_titles_name_the_top_three_and_give_the_ranks_of_the_others(int from, int to, string title)
    {
        using var bed = new EventTowerTestbed();
        var panel = bed.OpenPanel(Ranking(bed, 24));
        Assert.Equal(title, panel.Title(new TowerEventRewardsDefData { position_from = from, position_to = to }));
    }
    /// <summary>
    /// Gives the names of active rows in the order the panel keeps them. An active row can still
    /// lie outside the visible part of the list; Within tells the two apart.
    /// </summary>
    private static List<string> NamesShown(TowerEventDetailBehaviour panel) =>
        panel.Rows.Where(r => r.Owner.ActiveInHierarchy).Select(r => r.PlayerNameText!.Text).ToList();

    /// <summary>
    /// A child that does not exist counts as not shown, the same as one that is inactive.
    /// </summary>
    private static bool Shows(TowerEventDetailBehaviour panel, string name) => panel.Owner.FindDeep(name) is { ActiveInHierarchy: true };

    // The player drags the list up by about three rows, as a finger would.
    private static void DragUp(EventTowerTestbed bed, TowerEventDetailBehaviour panel, float by = 340)
    {
        bed.Host.Refresh();
        var view = panel.ScrollWidget!.Owner.Rect!.WorldBounds();
        var x = view.Center.X;
        // World heights count up from the bottom and screen pixels down from the top, so the
        // height is turned over. On a screen 1080 high with the view at 200 and 500 tall, the
        // finger starts at world height 300, which is pixel 780, and a drag of 340 ends at 440.
        var from = new Vector2(x, bed.Host.Screen.Height - (view.Y + view.Height * 0.2f));
        bed.Host.Input.Drag(from, from - new Vector2(0, by), 8);
        bed.Seconds(1);
    }

    [Fact]
    public void The_panels_ranking_scrolls_to_its_last_rank_and_a_far_down_rank_opens_its_chest()
    {
        using var bed = new EventTowerTestbed();
        var panel = bed.OpenPanel(Ranking(bed, 0));
        Assert.Equal(["You", "Borin 2", "Cass 3"], NamesShown(panel).Take(3));
        Assert.False(Shows(panel, "EmptyText"));
        Assert.Null(panel.Owner.FindDeep("Down"));

        // Listed, the player needs no pinned row, and the list runs the panel's full height.
        Assert.False(panel.MyRow!.Owner.ActiveInHierarchy);
        // Measured while no row is pinned; the shortened list further down is compared with this
        // height.
        var full = panel.ScrollWidget!.Owner.Rect!.WorldBounds().Height;

        // The number of drags is capped so that a list that will not scroll ends in the failed
        // check below instead of an endless loop.
        for (var i = 0; i < 12 && !NamesShown(panel).Contains("Jory 30"); i++)
        {
            DragUp(bed, panel);
        }

        Assert.Contains("Jory 30", NamesShown(panel));
        // The row must lie inside the view, or the tap on it would land outside the list.
        var far = panel.Rows.First(r => r.Data is { Rank: >= 20 } && Within(r.Owner, panel.ScrollWidget.Owner));
        var band = bed.Game.EventLeaderBoardModelReadOnly.GetRewardsDefinition(far.Data!.Rank, "tower_1")!;
        bed.Click(far.MaxFloorValueText!.Owner);
        bed.Seconds(1);
        var chest = bed.Shown<ChestPopup>().Single();
        Assert.Equal(panel.Title(band), ((ChestPopup.ChestPopupProperties)chest.GetOpenProperties()!).Description);

        // A ranking without the player pins the own row under a list shortened to make room for it.
        panel.Source = Ranking(bed, -1);
        panel.DownloadLeaderBoard();
        bed.Seconds(0.5f);
        Assert.True(panel.MyRow.Owner.ActiveInHierarchy);
        bed.Host.Refresh();
        // Exactly the pinned row's height has to be taken from the list, compared to one decimal
        // place. The next check needs the list's bottom edge at or above the row's top edge.
        Assert.Equal(full - TowerEventDetailBehaviour.PinHeight, panel.ScrollWidget.Owner.Rect.WorldBounds().Height, 1);
        Assert.True(panel.ScrollWidget.Owner.Rect.WorldBounds().Y >= panel.MyRow.Owner.Rect!.WorldBounds().YMax, "the pinned row covers the list");
    }

    [Fact]
    public void The_own_row_is_pinned_to_the_foot_below_the_view_lets_go_in_view_and_is_pinned_to_the_top_above_it()
    {
        using var bed = new EventTowerTestbed();
        var panel = bed.OpenPanel(Ranking(bed, 6));
        bed.Host.Refresh();
        // The player at index 6 is pinned from the start, so this is the short height; the full
        // one is expected to be larger by the pin's height.
        var shortened = panel.ScrollWidget!.Owner.Rect!.WorldBounds().Height;

        // Seventh place is below the first view: the own row waits under a shortened list.
        Assert.DoesNotContain("You", NamesShown(panel).Take(4));
        Assert.True(panel.MyRow!.Owner.ActiveInHierarchy);
        Assert.False(panel.MyRowTop!.Owner.ActiveInHierarchy);
        Assert.Equal("7.", panel.MyRow.PositionText!.Text);
        Assert.True(panel.ScrollWidget.Owner.Rect.WorldBounds().Y >= panel.MyRow.Owner.Rect!.WorldBounds().YMax, "the pinned row covers the list");

        // Dragged into view, the place shows in the list itself and the list runs full height again.
        for (var i = 0; i < 6 && panel.MyRow.Owner.ActiveInHierarchy; i++)
        {
            DragUp(bed, panel, 120);
        }

        Assert.False(panel.MyRow.Owner.ActiveInHierarchy);
        Assert.False(panel.MyRowTop.Owner.ActiveInHierarchy);
        var mine = panel.Rows.Single(r => r.IsMe && r.Owner.ActiveInHierarchy);
        Assert.True(Within(mine.Owner, panel.ScrollWidget.Owner), "the own row is in view");
        bed.Host.Refresh();
        Assert.Equal(shortened + TowerEventDetailBehaviour.PinHeight, panel.ScrollWidget.Owner.Rect.WorldBounds().Height, 1);

        // Dragged past, the own row is held over the list's top, and tapping it opens the own band's chest.
        DragUp(bed, panel);
        DragUp(bed, panel);
        Assert.True(panel.MyRowTop.Owner.ActiveInHierarchy);
        Assert.False(panel.MyRow.Owner.ActiveInHierarchy);
        Assert.Equal(bed.Game.PlayerModelReadOnly.GetPlayerDetailData().Name, panel.MyRowTop.PlayerNameText!.Text);
        bed.Host.Refresh();
        var list = panel.ScrollWidget.Owner.Rect.WorldBounds();
        var pinned = panel.MyRowTop.Owner.Rect!.WorldBounds();
        // The upper pin lies over the list instead of shortening it, so its edges must fall within
        // the list's, with one unit allowed at the top.
        Assert.True(pinned.Y >= list.Y && pinned.YMax <= list.YMax + 1, "the top pin lies over the list");
        bed.Click(panel.MyRowTop.MaxFloorValueText!.Owner);
        bed.Seconds(1);
        var chest = bed.Shown<ChestPopup>().Single();
        var band = bed.Game.EventLeaderBoardModelReadOnly.GetRewardsDefinition(7, "tower_1")!;
        Assert.Equal(panel.Title(band), ((ChestPopup.ChestPopupProperties)chest.GetOpenProperties()!).Description);
    }

    /// <summary>
    /// The player stands at rank 13, at rank 28 or is not listed; in each case the list has to
    /// start with the leaders and not at the player's own row.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(27)]
    [InlineData(-1)]
    public void Each_download_of_the_panels_ranking_shows_it_from_first_place_wherever_the_player_stands(int own)
    {
        using var bed = new EventTowerTestbed();
        var panel = bed.OpenPanel(Ranking(bed, own));
        Assert.Equal(0, panel.FirstShown);
        Assert.Equal(["Ayla 1", "Borin 2", "Cass 3"], NamesShown(panel).Take(3));

        // Dragged down the list, a fresh ranking brings the leaders back into view.
        DragUp(bed, panel);
        DragUp(bed, panel);
        // Proves that the drags really moved the list; otherwise the return to first place below
        // would pass without anything having happened.
        Assert.DoesNotContain("Ayla 1", NamesShown(panel));
        panel.DownloadLeaderBoard();
        bed.Seconds(0.5f);
        Assert.Equal(0, panel.FirstShown);
        Assert.Equal("Ayla 1", NamesShown(panel)[0]);
    }

    /// <summary>
    /// Compares heights only and allows one unit at either edge for rounding. In a list from 200 to
    /// 700, a row from 199.5 to 280 counts as inside, while one from 190 to 270 does not.
    /// </summary>
    private static bool Within(SceneObject row, SceneObject list)
    {
        var (r, l) = (row.Rect!.WorldBounds(), list.Rect!.WorldBounds());
        return r.Y >= l.Y - 1 && r.YMax <= l.YMax + 1;
    }

    /// <summary>
    /// No answer at all (null) is told as a missing connection, while an answer without entries
    /// means that nobody has won a floor yet. The own row stays pinned in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, "The ranking needs a connection to the game server.")]
    [InlineData(true, "Nobody has won a floor yet. Win one to lead the ranking!")]
    public void A_panel_without_ranked_players_says_why_and_pins_the_own_row(bool answered, string why)
    {
        using var bed = new EventTowerTestbed();
        var panel = bed.OpenPanel(new FixedEventLeaderBoardSource(_ => answered ? new QuillMoor.Online.Events.EventLeaderBoardsData() : null));
        Assert.Empty(NamesShown(panel));
        Assert.True(Shows(panel, "EmptyText"));
        Assert.Equal(why, panel.Owner.FindDeep("EmptyText")!.GetComponent<Brix.Engine.Ui.Label>()!.Text);
        Assert.True(panel.MyRow!.Owner.ActiveInHierarchy);
    }
}
