/*
 * Checks the item commands for crafting, selling, disassembling and upgrading, and how item rows
 * turn into stats and prices. Each test starts a game over three item rows, stocks items or
 * currency, runs commands and compares stock, wallet and the latest events. Refusals leave these
 * unchanged, and the Reported helper tells an accepted command from a refused one.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Items;

public sealed class ItemCommandTests
{
    private static TestGame Start()
    {
        var sheets = new TestSheets();
        // boots_1 names two stats but has one value, its disassembly pays gems while its sale pays
        // gold, and the gloves have no cost at all. The tests below rely on each of these cases.
        sheets.Rows["Items"] = """
            {"id":"boots_1","def_id":401,"type":"Boots","level":1,"stat_id":"Armor,Hp","stat_value":"120","selling_currency":"gold","selling_price":25,"disassemble_currency":"gem","disassemble_amount":2,"crafting_currency":"gold","crafting_cost":10,"crafting_currency_2":"gem","crafting_cost_2":4},
            {"id":"boots_2","def_id":402,"type":"Boots","level":2,"stat_id":"Armor","stat_value":"150","crafting_currency":"gold","crafting_cost":30,"crafting_currency_2":"gem","crafting_cost_2":1},
            {"id":"free","def_id":403,"type":"Gloves","level":1,"stat_id":"Armor","stat_value":"1"}
            """;
        return TestGame.Start(sheets);
    }

    /// <summary>
    /// Runs the command and tells whether the list of reports grew. It has the side effects of the
    /// command, so a successful call changes the game.
    /// </summary>
    private static bool Reported(TestGame game, QuillMoor.Common.ICommandInputData input)
    {
        var before = game.Reported.Count;
        game.Run(input);
        return game.Reported.Count > before;
    }

    [Fact]
    public void Crafting_pays_per_item_in_both_currencies_and_a_free_row_costs_nothing()
    {
        using var game = Start();
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, 30);
        game.Wallet.CurrencyAdd(GameCurrencyId.Gem, 12);
        // Three pieces cost 3 × 10 gold and 3 × 4 gems, exactly what the wallet holds.
        game.Run(new CraftItemCommandInputData { ItemDefId = 401, Amount = 3 });
        Assert.Equal((0L, 0L, 3L), (game.Amount(GameCurrencyId.Gold), game.Amount(GameCurrencyId.Gem), game.Context.ItemModel.GetAmount(401)));
        // Both currencies are taken before the item is added.
        Assert.Equal(new[] { "CurrencyRemoved 1 30", "CurrencyRemoved 2 12", "ItemAdded" }, game.LastEvents()[^3..]);
        // The wallet is now empty, so this craft is refused, while the free gloves on the next
        // line still go through.
        game.Run(new CraftItemCommandInputData { ItemDefId = 401, Amount = 1 });
        game.Run(new CraftItemCommandInputData { ItemDefId = 403, Amount = 2 });
        Assert.Equal((3L, 2L), (game.Context.ItemModel.GetAmount(401), game.Context.ItemModel.GetAmount(403)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void Amounts_below_one_are_refused_by_craft_sell_and_disassembly(long amount)
    {
        using var game = Start();
        // Three pieces are in stock, so a refused sale or disassembly is due to the amount and not
        // to a lack of items.
        game.Context.ItemModel.AddAmount(401, 3);
        Assert.False(Reported(game, new CraftItemCommandInputData { ItemDefId = 401, Amount = amount }));
        Assert.False(Reported(game, new SellItemCommandInputData { ItemDefId = 401, Amount = amount }));
        Assert.False(Reported(game, new DisassembleItemCommandInputData { ItemDefId = 401, Amount = amount }));
        Assert.Equal((3L, 0L, 0L), (game.Context.ItemModel.GetAmount(401), game.Amount(GameCurrencyId.Gold), game.Amount(GameCurrencyId.Gem)));
    }

    [Fact]
    public void Selling_and_disassembling_take_what_is_held_and_refuse_more()
    {
        using var game = Start();
        game.Context.ItemModel.AddAmount(401, 7);
        game.Run(new SellItemCommandInputData { ItemDefId = 401, Amount = 4 });
        // A sale removes the items first and then pays 4 × 25. Disassembly below works the other
        // way round, paying 3 × 2 gems before the removal, so listeners see different orders.
        Assert.Equal(new[] { "ItemRemoved", "CurrencyAdded 1 100" }, game.LastEvents()[^2..]);
        game.Run(new DisassembleItemCommandInputData { ItemDefId = 401, Amount = 3 });
        Assert.Equal(new[] { "CurrencyAdded 2 6", "ItemRemoved" }, game.LastEvents()[^2..]);
        // The stack of 7 is used up by 4 and 3, so even a single piece is refused.
        game.Run(new SellItemCommandInputData { ItemDefId = 401, Amount = 1 });
        game.Run(new DisassembleItemCommandInputData { ItemDefId = 401, Amount = 1 });
        Assert.Equal((0L, 100L, 6L), (game.Context.ItemModel.GetAmount(401), game.Amount(GameCurrencyId.Gold), game.Amount(GameCurrencyId.Gem)));

        // A used-up stack stays listed but no longer counts as held.
        Assert.Single(game.Context.ItemModel.PlayerItemsReadOnly);
        Assert.Null(game.Context.ItemModel.GetBestItem(ItemType.Boots));
    }

    [Fact]
    public void An_upgrade_costs_the_next_craft_less_the_disassembly_never_below_zero()
    {
        using var game = Start();
        var items = game.Context.ItemModel;
        items.AddAmount(401, 1);
        // Gold costs 30 because boots_1 disassembles into gems and takes nothing off it. Gems
        // would be 1 − 2 = −1 and are held at 0; the zero entry stays in the list.
        Assert.Equal(new[] { new Price(PriceType.Currencies, 1, 30), new Price(PriceType.Currencies, 2, 0) }, items.GetUpgradePrice(401, 402));
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, 30);
        // The wallet has no gems, which also shows that a zero price entry does not block the
        // upgrade.
        Assert.True(Reported(game, new UpgradeItemCommandInputData { ItemDefId = 401 }));
        Assert.Equal((0L, 1L, 0L), (items.GetAmount(401), items.GetAmount(402), game.Amount(GameCurrencyId.Gold)));
        // Boots 401 are used up, and 402 has no higher row to become, so both are refused for
        // different reasons.
        Assert.False(Reported(game, new UpgradeItemCommandInputData { ItemDefId = 401 }));
        Assert.False(Reported(game, new UpgradeItemCommandInputData { ItemDefId = 402 }));
    }

    [Fact]
    public void Stats_pair_names_with_whole_values_and_armour_is_a_percentage()
    {
        using var game = Start();
        // The item is not held, but the lookup still gives its stats with an amount of 0.
        var boots = game.Context.ItemModel.GetItemsById(401);
        // The single value 120 goes to Armor, the first name; Hp has no partner and adds nothing,
        // so only one stat is listed.
        Assert.Equal((120.0, 0.0, 0L), (boots.Armor, boots.Health, boots.GetAmount()));
        Assert.True(Assert.Single(boots.Stats).IsPercentage);
        // Looking an item up must not put it on the player's list.
        Assert.Empty(game.Context.ItemModel.PlayerItemsReadOnly);
    }
}
