/*
 * Opens the squad selection as different callers would and checks that the right one of its three
 * button rows appears, with its price, and what a click on it does. With a ticket at hand, or for
 * a row without a price, the click closes the popup and hands the squad to SignalSquadChosen; with
 * no ticket for a paid fight it opens the ticket purchase instead. An empty squad locks the
 * buttons of all rows, so no click gets through.
 */
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Client.Tests.Screens.Dungeon;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Heroes;

[Collection(DungeonTestbed.Collection)]
public sealed class SquadSelectionButtonRowsTests
{
    /// <summary>
    /// The paid row is run with the price given directly and with the price left to the entrance;
    /// both ways must look and act the same. Zero tickets are tried only there, as the other rows
    /// ask for none.
    /// </summary>
    [Theory]
    [InlineData(ButtonsType.Campaign, 3, false)]
    [InlineData(ButtonsType.FightWithCost, 3, false)]
    [InlineData(ButtonsType.FightWithCost, 3, true)]
    [InlineData(ButtonsType.PvPFight, 3, false)]
    [InlineData(ButtonsType.FightWithCost, 0, false)]
    [InlineData(ButtonsType.FightWithCost, 0, true)]
    public void The_caller_s_button_row_shows_its_price_and_applies_the_squad_or_offers_the_missing_tickets(ButtonsType type, int tickets, bool byEntrance)
    {
        using var bed = new DungeonTestbed();
        var game = bed.Game;
        var ticket = GameCurrencyId.DungeonTicket;
        // Adds the difference to the wanted stock, so the starting amount does not matter: holding
        // 5 and wanting 3 adds -2.
        Assert.True(game.CurrencyModel.CurrencyAdd(ticket, tickets - game.CurrencyModel.GetCurrencyAmount(ticket)));
        var price = Price.GetCurrencyPrice(ticket, 1);
        var properties = new ShowSquadSelectionProperties
        {
            Squad = game.CampaignModel.Squad,
            AvailableHeroes = game.HeroModel.PlayerHeroesReadOnly,
            ShowFightButtons = type,
            Price = type == ButtonsType.FightWithCost && !byEntrance ? price : null,
            EntranceDefId = byEntrance ? EntranceId.DungeonEntrance : EntranceId.Unknown,
            ShowMarketIfNotEnoughResources = byEntrance,
            FightLoop = FightLoop.Dungeon,
        };
        // Stays null unless the popup reports a squad, which is how "nothing applied" is told from
        // an applied one.
        SquadSlotData[]? chosen = null;
        properties.SignalSquadChosen.AddOnce((slots, _) => chosen = slots);
        bed.Context.PopupModel.OpenPopup<ScreenProperties>(Popup.SquadSelection, properties);
        // The wait also gets past the short time after opening in which the fight button ignores
        // taps.
        bed.Seconds(1);
        var selection = (SquadSelectionBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.SquadSelection);

        var rows = new Dictionary<ButtonsType, SceneObject?>
        {
            [ButtonsType.Campaign] = selection.ButtonsPanel,
            [ButtonsType.FightWithCost] = selection.FightButtonsPanel,
            [ButtonsType.PvPFight] = selection.FightButtonsPvP,
        };
        // All three rows are looked at, so a second row left visible fails as surely as the wrong
        // one.
        Assert.Equal([type], rows.Where(r => r.Value!.ActiveInHierarchy).Select(r => r.Key));
        var button = ShownButton(selection, type);
        Assert.Equal(selection.Translate(type == ButtonsType.Campaign ? "SQD004" : "ARN207"), button.Text!.Text);
        if (type == ButtonsType.FightWithCost)
        {
            // The price is compared with the single-ticket price even when only the entrance was
            // given, so the popup must have worked it out itself.
            Assert.Equal(price, Assert.Single(selection.FightButton!.Prices));
            var pill = selection.FightButton.PriceListBehaviour!.PriceList[0];
            Assert.True(pill.Owner.ActiveInHierarchy);
            Assert.NotNull(pill.CurrencyIcon!.Sprite);
            Assert.Equal("1", pill.AmountText!.Text);
            // The lock for missing currency does not make the button dead: the click below still
            // opens the ticket purchase.
            Assert.Equal(tickets == 0, selection.FightButton.IsLockedBy(LockType.NoCurrencies));
        }

        bed.Click(button.Owner);
        bed.Seconds(2);

        if (tickets == 0)
        {
            // Nothing is applied; the tickets are for sale over the still open squad.
            Assert.Null(chosen);
            Assert.True(IsOpen(bed, Popup.BuyTickets));
            Assert.True(selection.IsActive);
            var buy = (BuyTicketsBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.BuyTickets);
            // The purchase asks for the entrance's price of exactly one ticket, the number that is
            // missing, also when the caller named no entrance.
            Assert.Equal(game.EntrancesModelReadOnly.GetTicketPrice(EntranceId.DungeonEntrance.Id, 1), Assert.Single(buy.BuyButton!.Prices));
            return;
        }

        Assert.False(IsOpen(bed, Popup.BuyTickets));
        Assert.False(selection.IsActive);
        Assert.Equal(PopupCloseType.Apply, selection.CloseType);
        // Empty slots are left out on both sides. The pairs are compared in order, so each hero
        // must also be reported in its own slot.
        var expected = game.CampaignModel.Squad.SquadSlots.Where(s => s.HeroData != null).Select(s => (s.SlotDefinition.def_id, s.HeroData!.InstId));
        Assert.Equal(expected, chosen!.Select(s => (s.SlotDefId, s.HeroInstId)));
    }

    private static bool IsOpen(DungeonTestbed bed, PopupId id) => bed.IsOpen(id);

    /// <summary>
    /// Whatever is neither campaign nor paid fight falls to the PvP button, so a new type needs its
    /// own arm here.
    /// </summary>
    private static TextButtonElement ShownButton(SquadSelectionBehaviour selection, ButtonsType type) => type switch
    {
        ButtonsType.Campaign => selection.ApplyButton!,
        ButtonsType.FightWithCost => selection.FightButton!,
        _ => selection.FightButtonPvP!,
    };

    [Theory]
    [InlineData(ButtonsType.Campaign)]
    [InlineData(ButtonsType.FightWithCost)]
    [InlineData(ButtonsType.PvPFight)]
    public void An_empty_squad_locks_every_row_s_button_and_applies_nothing(ButtonsType type)
    {
        using var bed = new DungeonTestbed();
        // The popup gets a squad of its own making, built from the campaign's and then emptied.
        var squad = new Squad(bed.Game.CampaignModel.Squad);
        // The list is taken first, because removing heroes changes the very slots the query reads.
        foreach (var slot in squad.SquadSlots.Where(s => s.HeroData != null).ToList())
        {
            squad.RemoveFromPosition(slot.SlotDefinition.position);
        }

        var properties = new ShowSquadSelectionProperties { Squad = squad, AvailableHeroes = bed.Game.HeroModel.PlayerHeroesReadOnly, ShowFightButtons = type, Price = Price.GetCurrencyPrice(GameCurrencyId.DungeonTicket, 1), FightLoop = FightLoop.Dungeon };
        var applied = false;
        properties.SignalSquadChosen.AddOnce((_, _) => applied = true);
        bed.Context.PopupModel.OpenPopup<ScreenProperties>(Popup.SquadSelection, properties);
        bed.Seconds(1);
        var selection = (SquadSelectionBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.SquadSelection);

        // The lock is set on all three buttons, including those in rows that are not shown for
        // this type.
        Assert.All(new ButtonElement[] { selection.ApplyButton!, selection.FightButton!, selection.FightButtonPvP! }, b => Assert.True(b.IsLockedBy(LockType.Default)));
        bed.Click(ShownButton(selection, type).Owner);
        bed.Seconds(1);
        // The popup staying open matters as much as the missing signal: closing it would look like
        // an applied squad.
        Assert.False(applied);
        Assert.True(selection.IsActive);
    }
}
