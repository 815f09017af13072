/*
 * Checks the wallet: the records made at load, adding and removing amounts, lookups of undefined
 * currencies, capacities and the assets the currency sheet asks to preload. A change goes through
 * CurrencyAdd with a signed amount and shows in three places that the tests compare: the stored
 * amount, the entry in the events logger and the event raised on the aggregator. Tests that count
 * entries or events first set up the held amount, then clear the log and register their handler,
 * so that the setup is not counted.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game;

public sealed class WalletTests
{
    /// <summary>
    /// The expected ids are the seven def_ids of the Currencies sheet. Amounts are 0 even though
    /// the Start sheet lists 500 gold, so loading alone grants nothing from that sheet.
    /// </summary>
    [Fact]
    public void Every_defined_currency_gets_a_stored_record_at_load()
    {
        using var game = TestGame.Start();
        var stored = game.Context.GetSessionModel(CurrenciesEnvelope.Id)!.ExportData() as CurrenciesSessionData;
        Assert.Equal(new[] { 1, 2, 3, 14, 15, 16, 30 }, stored!.Currencies.Select(c => c.DefId).Order());
        Assert.All(game.Wallet.PlayerCurrenciesReadOnly, c => Assert.Equal(0, c.GetAmount()));
    }

    /// <summary>
    /// The log entry carries the size of the change and puts its direction in the name, while the
    /// raised event keeps the sign: removing 5 files "CurrencyRemoved 1 5" but raises Amount -5. A
    /// zero add succeeds and counts as a removal of 0, because only an amount above zero is an add.
    /// </summary>
    [Theory]
    [InlineData(5, 7, "CurrencyAdded 1 7", 12)]
    [InlineData(5, 0, "CurrencyRemoved 1 0", 5)]
    [InlineData(5, -5, "CurrencyRemoved 1 5", 0)]
    public void An_add_files_its_entry_and_raises_the_change(long held, long add, string entry, long after)
    {
        using var game = TestGame.Start();
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, held);
        // Drops the entry filed by the setup add, so the log read below holds only the change
        // under test.
        game.Context.EventsLogger.ClearAndReturnLog();
        var changes = new List<CurrencyModel.OnCurrencyChangedEvent>();
        game.Context.EventAggregator.Register<CurrencyModel.OnCurrencyChangedEvent>(changes.Add);

        Assert.True(game.Wallet.CurrencyAdd(GameCurrencyId.Gold, add));

        Assert.Equal(new[] { entry }, game.Context.EventsLogger.ClearAndReturnLog().Select(TestGame.Describe));
        var change = Assert.Single(changes);
        Assert.Equal((held, add > 0, add, after), (change.PrevAmount, change.Added, change.Amount, change.CurrencyData.GetAmount()));
        Assert.Equal(after, game.Amount(GameCurrencyId.Gold));
    }

    /// <summary>
    /// The cases are 5 - 7 and 0 - 1, which would fall below zero, and long.MaxValue + 1, which
    /// would overflow. CurrencyAdd reports the refusal by returning false, and the balance, log and
    /// event count must be untouched.
    /// </summary>
    [Theory]
    [InlineData(5, -7)]
    [InlineData(0, -1)]
    [InlineData(long.MaxValue, 1)]
    public void A_change_that_cannot_be_held_changes_nothing_files_nothing_raises_nothing(long held, long add)
    {
        using var game = TestGame.Start();
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, held);
        game.Context.EventsLogger.ClearAndReturnLog();
        var raised = 0;
        game.Context.EventAggregator.Register<CurrencyModel.OnCurrencyChangedEvent>(_ => raised++);

        Assert.False(game.Wallet.CurrencyAdd(GameCurrencyId.Gold, add));

        Assert.Equal(held, game.Amount(GameCurrencyId.Gold));
        Assert.Empty(game.Context.EventsLogger.ClearAndReturnLog());
        Assert.Equal(0, raised);
    }

    /// <summary>
    /// No row has def_id 99, so the data lookup returns a usable empty record instead of null,
    /// while the sprite lookup does return null. Gold's row leaves out buy_confirmation, which
    /// reads as false.
    /// </summary>
    [Fact]
    public void A_currency_without_a_row_reads_as_an_empty_record()
    {
        using var game = TestGame.Start();
        var data = game.Wallet.GetCurrencyData(GameCurrency.Get(99));
        Assert.True(data.IsEmpty);
        Assert.Equal(GameCurrencyId.Unknown, data.CurrencyId);
        Assert.Equal(0, data.GetAmount());
        Assert.Null(game.Wallet.GetCurrencySpriteId(GameCurrency.Get(99)));
        Assert.Equal("gem_i", game.Wallet.GetCurrencyIconId(GameCurrencyId.Gem));
        Assert.True(game.Wallet.BuyConfirmationEnabled(2));
        Assert.False(game.Wallet.BuyConfirmationEnabled(1));
    }

    [Fact]
    public void The_same_capacity_twice_raises_one_event_and_survives_a_rebuild()
    {
        using var game = TestGame.Start();
        var raised = new List<int>();
        game.Context.EventAggregator.Register<CurrencyModel.OnCurrencyMaxCapacityChangedEvent>(e => raised.Add(e.CurrencyData.MaxCapacity));

        game.Wallet.SetCurrencyCapacity(GameCurrencyId.Gold, 40);
        game.Wallet.SetCurrencyCapacity(GameCurrencyId.Gold, 40);
        // Rebuilds the wallet after the capacity was set: the 40 must still be there, and the
        // rebuild must not raise a second event.
        game.Wallet.Reset();

        Assert.Equal(new[] { 40 }, raised);
        Assert.Equal(40, game.Wallet.GetCurrencyData(GameCurrencyId.Gold).MaxCapacity);
    }

    /// <summary>
    /// The list holds sprite then icon for each row in sheet order. A row without them, such as xp,
    /// still takes its two places, so 7 rows give 14 entries.
    /// </summary>
    [Fact]
    public void The_currency_sheet_asks_for_every_sprite_and_icon_in_order()
    {
        using var game = TestGame.Start();
        var assets = game.Context.DefinitionsModel.CurrencyDefModel.GetAssetsToPreload()!;
        Assert.Equal(new[] { "gold_s", "gold_i", "gem_s", "gem_i", "", "" }, assets.Take(6));
        Assert.Equal(14, assets.Count);
        Assert.Equal("tower", game.Context.DefinitionsModel.EntranceDefModel.GetEntrance(EntranceId.TowerEntrance)!.id);
    }
}
