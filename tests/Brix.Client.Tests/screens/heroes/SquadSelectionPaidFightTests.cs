/*
 * Drives the squad selection for paid fights, with free and campaign openings for contrast, from
 * opening to closing. Open sets the ticket stock, builds the properties, subscribes to the signals
 * and shows the popup; the returned Opened collects the chosen squad and the price animation
 * requests, which the tests read after clicks and waits. Time is part of the behaviour: taps are
 * ignored just after opening, the countdown refreshes by the second and closing takes a while, so
 * the waits between steps must stay long enough. Strip finds the currency bar, which lives in a
 * scene of its own.
 */
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Client.Tests.Screens.Dungeon;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Heroes;

/// <summary>The squad selection in front of a fight that costs a ticket: its ticket bar, countdown, button and purchase.</summary>
[Collection(DungeonTestbed.Collection)]
public sealed class SquadSelectionPaidFightTests
{
    private static readonly GameCurrency Ticket = GameCurrencyId.DungeonTicket;

    /// <summary>
    /// Holds what one opened popup has produced so far. Its values change as the bed runs, because
    /// the handlers registered in Open write into it.
    /// </summary>
    private sealed class Opened
    {
        public required DungeonTestbed Bed { get; init; }

        public SquadSelectionBehaviour Selection { get; set; } = null!;

        /// <summary>
        /// Null as long as no squad was applied.
        /// </summary>
        public SquadSlotData[]? Chosen { get; set; }

        /// <summary>
        /// One entry for each request to fly a price, in the order they were raised.
        /// </summary>
        public List<PriceAnimationWidget.ShowPriceCurrencyRequestedEvent> Coins { get; } = [];
    }

    /// <summary>
    /// Sets the stock of the currency to exactly the given number of tickets and opens the popup.
    /// With byEntrance the price comes from the entrance and no price is passed; without it the
    /// entrance argument is ignored. A caller that names an entrance must pass the matching ticket
    /// too, or the stock is set for another currency than the one asked for.
    /// </summary>
    private static Opened Open(DungeonTestbed bed, long tickets, ButtonsType type = ButtonsType.FightWithCost, bool byEntrance = true,
        List<ElementType>? elements = null, float wait = 1, GameCurrency? ticket = null, Entrance? entrance = null)
    {
        var game = bed.Game;
        var currency = ticket ?? Ticket;
        Assert.True(game.CurrencyModel.CurrencyAdd(currency, tickets - game.CurrencyModel.GetCurrencyAmount(currency)));
        var properties = new ShowSquadSelectionProperties
        {
            Squad = game.CampaignModel.Squad,
            AvailableHeroes = game.HeroModel.PlayerHeroesReadOnly,
            ShowFightButtons = type,
            Price = type == ButtonsType.FightWithCost && !byEntrance ? Price.GetCurrencyPrice(currency, 1) : null,
            EntranceDefId = byEntrance ? entrance ?? EntranceId.DungeonEntrance : EntranceId.Unknown,
            ShowMarketIfNotEnoughResources = byEntrance,
            FightLoop = FightLoop.Dungeon,
            ElementFilter = elements,
            ShowWarningText = type == ButtonsType.Campaign,
            ReportChangeOnClose = type == ButtonsType.Campaign,
        };
        var opened = new Opened { Bed = bed };
        // Handlers are attached before the popup opens, so nothing raised during opening is
        // missed.
        properties.SignalSquadChosen.AddOnce((slots, _) => opened.Chosen = slots);
        bed.Context.EventAggregator.Register<PriceAnimationWidget.ShowPriceCurrencyRequestedEvent>(opened.Coins.Add);
        bed.Context.PopupModel.OpenPopup<ScreenProperties>(Popup.SquadSelection, properties);
        // The default second is past the time in which the fight button ignores taps; a shorter
        // wait is for tests of that time itself.
        bed.Seconds(wait);
        opened.Selection = bed.Popup<SquadSelectionBehaviour>(Popup.SquadSelection);
        return opened;
    }

    /// <summary>
    /// Searches inactive objects too, so the strip is found even while it is hidden. The scene must
    /// be loaded and hold a strip, or this throws.
    /// </summary>
    private static CurrenciesPanel Strip(DungeonTestbed bed) =>
        bed.Host.Scenes.GetScene(PanelId.CurrenciesUI.Id)!.RootObjects.Select(o => o.GetComponentInChildren<CurrenciesPanel>(true)).First(p => p != null)!;

    [Fact]
    public void The_fight_button_ignores_the_tap_that_opened_the_popup_and_answers_half_a_second_later()
    {
        using var bed = new DungeonTestbed();
        // At 0.2 seconds the popup is still inside the half second in which a tap must not count.
        var opened = Open(bed, 3, wait: 0.2f);
        var selection = opened.Selection;

        bed.Click(selection.FightButton!.Owner);
        // The second does two jobs: it shows that the early tap was dropped and not merely
        // delayed, and it brings the popup past its waiting time for the next click.
        bed.Seconds(1);
        Assert.Null(opened.Chosen);
        Assert.True(selection.IsActive);
        Assert.False(bed.IsOpen(Popup.BuyTickets));

        bed.Click(selection.FightButton.Owner);
        bed.Seconds(1);
        Assert.NotNull(opened.Chosen);
        Assert.Equal(PopupCloseType.Apply, selection.CloseType);
    }

    [Fact]
    public void A_fight_without_tickets_waits_as_long_before_it_offers_them()
    {
        using var bed = new DungeonTestbed();
        // With no ticket the button leads to the purchase instead of the fight, and the same delay
        // has to guard that way as well.
        var opened = Open(bed, 0, wait: 0.2f);

        bed.Click(opened.Selection.FightButton!.Owner);
        bed.Seconds(1);
        Assert.False(bed.IsOpen(Popup.BuyTickets));

        bed.Click(opened.Selection.FightButton.Owner);
        bed.Seconds(1);
        Assert.True(bed.IsOpen(Popup.BuyTickets));
    }

    /// <summary>
    /// The last value tells whether a ticket should fly. It does so for a paid fight whether its
    /// price was passed or came from the entrance.
    /// </summary>
    [Theory]
    [InlineData(ButtonsType.FightWithCost, true, true)]
    [InlineData(ButtonsType.FightWithCost, false, true)]
    [InlineData(ButtonsType.PvPFight, false, false)]
    [InlineData(ButtonsType.Campaign, false, false)]
    public void A_paid_fight_flies_its_ticket_from_the_bar_to_the_fight_button_and_a_free_one_flies_nothing(ButtonsType type, bool byEntrance, bool flies)
    {
        using var bed = new DungeonTestbed();
        // The animation widget lives in this scene, so it must be loaded before the click for a
        // flight to have somewhere to run.
        bed.Context.PanelModel.LoadScene(PanelId.FlyingRewards.Id);
        var opened = Open(bed, 3, type, byEntrance);
        var selection = opened.Selection;
        var button = type switch
        {
            ButtonsType.FightWithCost => (ButtonElement)selection.FightButton!,
            ButtonsType.PvPFight => selection.FightButtonPvP!,
            _ => selection.ApplyButton!,
        };

        bed.Click(button.Owner);
        if (!flies)
        {
            bed.Seconds(1);
            Assert.Empty(opened.Coins);
            // Without this, a click that did nothing at all would also pass as "no coin flown".
            Assert.NotNull(opened.Chosen);
            return;
        }

        // Checked right after the click: the request is raised at once, and just one time.
        var coin = Assert.Single(opened.Coins);
        Assert.Equal(Ticket, coin.CurrencyId);
        // Positions are fractions of the view from 0 to 1, so the allowed distance of 0.02 is two
        // percent of the screen.
        var icon = ViewportPosition.Of(selection.CurrencyIcon!.Owner.Rect, selection.CanvasCamera);
        Assert.True(System.Numerics.Vector2.Distance(icon, coin.TargetPosition) < 0.02f, $"lands at {coin.TargetPosition}, the icon is at {icon}");
        // Keeps the comparison honest: two positions that are both zero or off screen would agree
        // with each other as well.
        Assert.InRange(coin.TargetPosition.X, 0.01f, 0.99f);
        Assert.InRange(coin.TargetPosition.Y, 0.01f, 0.99f);

        // The coin flies over the popup it lands on.
        var flying = bed.Host.Scenes.LoadedScenes.Append(bed.Host.Scenes.PersistentScene).SelectMany(s => s.RootObjects)
            .Select(o => o.GetComponentInChildren<PriceAnimationWidget>(true)).First(w => w != null)!;
        Assert.NotEmpty(flying.Instances);
        Assert.True(CurrenciesPanel.SortingOrderOf(flying) > CurrenciesPanel.SortingOrderOf(selection));
        // While the ticket flies the button is switched off, so a second tap cannot start the
        // fight twice.
        Assert.False(selection.FightButton!.Interactable);
        bed.Seconds(2);
        // After two seconds the flight is over, its instance is gone and the squad has been
        // applied.
        Assert.Empty(flying.Instances);
        Assert.NotNull(opened.Chosen);
    }

    /// <summary>
    /// Campaign has its own height for the window; the two fight rows share one.
    /// </summary>
    [Theory]
    [InlineData(ButtonsType.Campaign, SquadSelectionBehaviour.CampaignViewY)]
    [InlineData(ButtonsType.FightWithCost, SquadSelectionBehaviour.FightViewY)]
    [InlineData(ButtonsType.PvPFight, SquadSelectionBehaviour.FightViewY)]
    public void Each_button_row_sets_the_window_s_height_and_the_window_stays_whole_below_the_strip(ButtonsType type, float y)
    {
        // Both sizes run inside one test, each with a testbed of its own that is disposed before
        // the next is built.
        foreach (var (width, height) in new[] { (1280, 720), (960, 540) })
        {
            using var bed = new DungeonTestbed(width: width, height: height);
            var opened = Open(bed, 3, type);
            var view = opened.Selection.ViewTransform!;
            Assert.Equal(y, view.LocalPosition.Y);

            bed.Host.Refresh();
            var window = view.Owner.Children.Single().Rect!.WorldBounds();
            // World bounds are in window pixels, so lying within 0 and the width and height means
            // that no edge is cut off.
            Assert.True(window.Y >= 0 && window.YMax <= height && window.X >= 0 && window.XMax <= width, $"window {window} in {width}x{height}");

            // The row's button stands clear of the element filters under it.
            var selection = opened.Selection;
            var button = (type switch { ButtonsType.Campaign => selection.ApplyButton!, ButtonsType.FightWithCost => selection.FightButton!, _ => selection.FightButtonPvP! }).Owner.Rect!.WorldBounds();
            foreach (var filter in selection.ElementFilterButtons.Select(f => f.Owner.Rect!.WorldBounds()))
            {
                // Two rectangles are apart if one ends before the other begins on at least one
                // axis; any of the four conditions is enough.
                Assert.True(filter.XMax < button.X || filter.X > button.XMax || filter.YMax < button.Y || filter.Y > button.YMax, $"filter {filter} under button {button} in {width}x{height}");
            }
            if (type == ButtonsType.FightWithCost)
            {
                // The ticket bar stands in the top left corner, clear of the window below it.
                var bar = Strip(bed).BehaviourCurrencies.Single(b => b.Owner.ActiveInHierarchy).Owner.Rect!.WorldBounds();
                // y grows upwards here, so the bar is above the window when its lower edge is at
                // or over the window's upper edge. Its right edge must stay left of the middle, at
                // 1280 wide below 640.
                Assert.True(bar.XMax < width / 2f && bar.Y >= window.YMax && bar.YMax <= height, $"bar {bar} over window {window} in {width}x{height}");
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_paid_fight_shows_its_ticket_bar_over_the_popup_with_the_next_ticket_s_countdown(bool byEntrance)
    {
        using var bed = new DungeonTestbed();
        // The tower is used because its tickets refill over time, which is what gives a countdown
        // to show.
        var ticket = GameCurrencyId.TowerTicket;
        // With byEntrance false only a price in tower tickets is passed, and the popup has to find
        // the refilling entrance from that currency.
        var opened = Open(bed, 0, byEntrance: byEntrance, ticket: ticket, entrance: EntranceId.TowerEntrance);
        var selection = opened.Selection;
        var entrance = bed.Game.EntrancesModelReadOnly.GetEntranceData(EntranceId.TowerEntrance)!;
        // A precondition: with no refill running there would be no time left to compare.
        Assert.True(entrance.IsSpawning, "an empty entrance refills");

        var strip = Strip(bed);
        // The strip is taken over by the popup while that is open; the last check of the test sees
        // it given back.
        Assert.Same(selection, strip.CurrentProperties!.Behaviour);
        var bars = strip.BehaviourCurrencies.Where(b => b.Owner.ActiveInHierarchy).ToList();
        // Exactly one bar, for the fight's own ticket, so the currencies of the screen below are
        // hidden.
        Assert.Equal([ticket], bars.Select(b => b.Id));
        Assert.True(CurrenciesPanel.SortingOrderOf(strip) > CurrenciesPanel.SortingOrderOf(selection), "the bar draws over the popup");

        var countdown = selection.EntranceCurrency!.NextTicketText!;
        Assert.True(countdown.Owner.ActiveInHierarchy);
        var left = bed.Game.EntrancesModelReadOnly.GetRemainingTimeToSpawn(entrance);
        Assert.Equal(selection.Translate("BLD001", selection.FormatRemainingTime(left)), countdown.Text);
        // A missing translation could put the bare code on both sides of the comparison above,
        // which would then still hold.
        Assert.DoesNotContain("BLD001", countdown.Text, StringComparison.Ordinal);

        // Full again: the countdown goes within a second; closed, the strip is the screen's below again.
        Assert.True(bed.Game.CurrencyModel.CurrencyAdd(ticket, bed.Game.EntrancesModel.GetStorageCapacity(entrance.Def)));
        // The countdown is refreshed once a second, so the wait is a little longer than that.
        bed.Seconds(1.2f);
        Assert.False(countdown.Owner.ActiveInHierarchy);
        selection.OnCloseButtonClicked();
        bed.Seconds(1.5f);
        Assert.NotSame(selection, strip.CurrentProperties?.Behaviour);
    }

    [Fact]
    public void An_entrance_refilled_at_the_daily_reset_shows_no_countdown_even_with_a_refill_start_stored()
    {
        using var bed = new DungeonTestbed();
        var entrance = (EntranceData)bed.Game.EntrancesModelReadOnly.GetEntranceData(EntranceId.GuildDungeon)!;
        // A refill start is stored on purpose before opening. The popup must not take it alone as
        // a sign that tickets are refilling.
        entrance.SpawningStartedAt = bed.Game.CurrentTickDateTime;
        var opened = Open(bed, 20, ticket: entrance.Ticket, entrance: EntranceId.GuildDungeon);
        // Long enough for at least one refresh, so a countdown that only appears on the first tick
        // is caught too.
        bed.Seconds(1.2f);

        var countdown = opened.Selection.EntranceCurrency!.NextTicketText!;
        Assert.False(countdown.Owner.ActiveInHierarchy, $"shows \"{countdown.Text}\"");
    }

    [Fact]
    public void A_free_fight_shows_no_countdown()
    {
        using var bed = new DungeonTestbed();
        var opened = Open(bed, 0, ButtonsType.PvPFight, byEntrance: false);
        bed.Seconds(1.2f);
        // The whole currency element is hidden, not just its countdown text, as a free fight has
        // no ticket to speak of.
        Assert.False(opened.Selection.EntranceCurrency!.Owner.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Buying_the_missing_ticket_goes_on_to_the_fight(bool byEntrance)
    {
        using var bed = new DungeonTestbed();
        var opened = Open(bed, 0, byEntrance: byEntrance);
        var selection = opened.Selection;
        // Read before the purchase; gems pay for the ticket and are compared against this at the
        // end.
        var gems = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);

        bed.Click(selection.FightButton!.Owner);
        bed.Seconds(1);
        var buy = bed.Popup<BuyTicketsBehaviour>(Popup.BuyTickets);
        var price = Assert.Single(buy.BuyButton!.Prices);
        bed.Click(buy.BuyButton.Owner);
        // One wait covers the purchase, the closing of its popup, the flight of the ticket and the
        // closing of the squad, all from a single click.
        bed.Seconds(2);

        Assert.False(bed.IsOpen(Popup.BuyTickets));
        Assert.False(selection.IsActive);
        Assert.Equal(PopupCloseType.Apply, selection.CloseType);
        Assert.NotNull(opened.Chosen);
        Assert.NotEmpty(opened.Chosen!);
        // The stock went from 0 to 1 and stays there: applying the squad does not take the ticket.
        Assert.Equal(1, bed.Game.CurrencyModel.GetCurrencyAmount(Ticket));
        Assert.Equal(gems - price.Amount, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
        // The single animation is for the ticket spent on the fight; the gems paid in the purchase
        // raise none.
        Assert.Equal(Ticket, Assert.Single(opened.Coins).CurrencyId);
    }

    [Fact]
    public void Closing_the_ticket_purchase_leaves_the_squad_open_and_applies_nothing()
    {
        using var bed = new DungeonTestbed();
        var opened = Open(bed, 0);

        bed.Click(opened.Selection.FightButton!.Owner);
        bed.Seconds(1);
        // Closes by the popup's own handler, as leaving without buying would.
        bed.Popup<BuyTicketsBehaviour>(Popup.BuyTickets).OnCloseButtonClicked();
        bed.Seconds(1.5f);

        Assert.False(bed.IsOpen(Popup.BuyTickets));
        // The squad must neither close nor go on to the fight, so that the player can still change
        // it or try again.
        Assert.True(opened.Selection.IsActive);
        Assert.Null(opened.Chosen);
    }

    [Fact]
    public void The_back_key_asks_before_it_drops_a_changed_squad_and_leaves_an_unchanged_one_at_once()
    {
        using var bed = new DungeonTestbed();
        // Campaign is the type for which Open sets ReportChangeOnClose, so this is the opening
        // that can ask about unsaved changes.
        var opened = Open(bed, 3, ButtonsType.Campaign);
        var selection = opened.Selection;
        var closes = new List<PopupCloseType>();
        ((ShowSquadSelectionProperties)selection.GetOpenProperties()!).SignalClosed.Add(closes.Add);
        var hero = (HeroData)selection.WorkingSquad!.SquadSlots.First(s => s.HeroData != null).HeroData!;
        // The slot is looked up while the hero still stands in it; once freed, the hero could no
        // longer lead back to it.
        var slot = selection.GetSlotByHero(hero)!;

        // Changed: the question comes; a second back closes only the question.
        selection.FreeSlot(hero, true);
        bed.Context.BackKey.OnBackButtonPressed();
        bed.Seconds(0.5f);
        Assert.True(selection.IsActive);
        Assert.True(selection.ConfirmUnsavedChanges!.ActiveSelf);
        bed.Context.BackKey.OnBackButtonPressed();
        bed.Seconds(0.5f);
        Assert.True(selection.IsActive);
        Assert.False(selection.ConfirmUnsavedChanges.ActiveSelf);
        // Neither press has closed the popup so far, so no close may have been reported.
        Assert.Empty(closes);

        // Put back where it stood: back leaves at once, as the back button does, and applies nothing.
        selection.FillSlot(hero, slot);
        // The squad is compared with its opening state and not flagged at the first edit: putting
        // the hero back makes it count as unchanged.
        bed.Context.BackKey.OnBackButtonPressed();
        bed.Seconds(1.5f);
        Assert.False(selection.IsActive);
        // One close of type Back, so the earlier presses left no stray signal behind.
        Assert.Equal([PopupCloseType.Back], closes);
        Assert.Null(opened.Chosen);
    }

    [Fact]
    public void Tapping_the_locked_apply_of_an_empty_squad_says_why_over_the_popup()
    {
        using var bed = new DungeonTestbed();
        // The message is drawn by a widget in this scene, which has to be loaded before the click.
        bed.Context.PanelModel.LoadScene(PanelId.FlyingTexts.Id);
        var opened = Open(bed, 3, ButtonsType.Campaign);
        var selection = opened.Selection;
        // Empty slots hold no hero and are dropped by OfType. The list is fixed first, since
        // removing heroes changes the slots being read.
        foreach (var hero in selection.WorkingSquad!.SquadSlots.Select(s => s.HeroData).OfType<HeroData>().ToList())
        {
            selection.RemoveHeroFromSlot(hero);
        }

        bed.Seconds(1);
        Assert.True(selection.ApplyButton!.IsLockedBy(LockType.Default));
        bed.Click(selection.ApplyButton.Owner);
        // A short wait, so the message is looked for while it is still on screen.
        bed.Seconds(0.3f);

        var texts = bed.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).Select(r => r.GetComponentInChildren<FlyingUITextsBehaviour>()).First(f => f != null)!;
        // The text is compared with the translated reason, so a message with another cause does
        // not pass.
        Assert.Contains(texts.Instances, t => t.Owner.ActiveInHierarchy && t.Text == selection.Translate(SquadSelectionBehaviour.EmptySquadCode));
        Assert.True(CurrenciesPanel.SortingOrderOf(texts) > CurrenciesPanel.SortingOrderOf(selection), "the message draws over the popup");
        Assert.Null(opened.Chosen);
    }

    /// <summary>
    /// Null stands for no filter given, in which case all the buttons are expected.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(new[] { ElementType.Fire })]
    [InlineData(new[] { ElementType.Water, ElementType.Moon })]
    public void Only_the_offered_elements_have_filter_buttons(ElementType[]? offered)
    {
        using var bed = new DungeonTestbed();
        var opened = Open(bed, 3, elements: offered?.ToList());
        var shown = opened.Selection.ElementFilterButtons.Where(b => b.Owner.ActiveInHierarchy).Select(b => b.ElementType);
        var all = opened.Selection.ElementFilterButtons.Select(b => b.ElementType);
        // Compares whole sequences, so the buttons must also stand in the order offered, Water
        // before Moon, with none missing or extra.
        Assert.Equal(offered ?? all, shown);
    }
}
