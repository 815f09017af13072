/*
 * Checks how a paid product turns into rewards and how a stored payment is claimed. A reference is
 * a prefix and a def_id: "CS3" is gem pack 3 and "OP12" is offer pack 12. ProductsModel resolves
 * it to the pack's content plus the VIP xp of the pack's product. The claim command finds the
 * payment by its id, grants what the stored reference holds, and takes the payment off the
 * unclaimed list. The first-purchase bonus is tracked by CurrencyShopModel and is used up by a
 * claim that receives it.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Shop;

public sealed class ProductsTests
{
    /// <summary>Gem pack 3 (product "gems_s", 50 VIP xp) gives 100 gems and a 100-gem bonus; offer pack 12 (product "pack_p", no VIP xp) two slots.</summary>
    private static TestSheets Sheets() => new MarketSheets().Build(s =>
    {
        s.Rows["Products"] = """{"id":"gems_s","def_id":1,"vip_xp":50},{"id":"pack_p","def_id":2,"vip_xp":0}""";
        s.Rows["Currencies"] += ",{\"id\":\"vip_xp\",\"def_id\":24}";
        s.Rows["CurrencyShopPacks"] = """{"id":"pack_small","def_id":3,"product_id":"gems_s","reward_type":"Currencies","reward_id":"gem","reward_amount":100,"first_time_bonus":100}""";
        s.Rows["Offers"] = """{"id":"starter","def_id":1}""";
        // Slots 1 and 3 are filled and slot 2 is absent, so reading must go on past a gap.
        s.Rows["Packs"] = """{"id":"starter_pack","def_id":12,"offer":"starter","product_id":"pack_p","reward_type_1":"Currencies","reward_id_1":"gold","reward_amount_1":500,"reward_type_3":"Currencies","reward_id_3":"gem","reward_amount_3":30}""";
    });

    /// <summary>
    /// Starts a game with payments already waiting. They are added through a cast straight into the
    /// list the model returns, so this depends on GetUnclaimedProducts handing out its own List and
    /// not a copy. Ids may repeat, which one test needs.
    /// </summary>
    private static TestGame Start(params (int Id, string Reference)[] payments)
    {
        var game = TestGame.Start(Sheets());
        foreach (var (id, reference) in payments)
        {
            ((List<ProductSessionData>)game.Context.ProductsModel.GetUnclaimedProducts()).Add(new ProductSessionData { Id = id, ReferenceId = reference });
        }

        return game;
    }

    /// <summary>
    /// The bonus is added into the same gem entry, 100 + 100 = 200, and not listed apart. "OP12"
    /// ignores the bonus flag, and its product's 0 VIP xp makes no entry.
    /// </summary>
    [Theory]
    [InlineData("CS3", false, "Currencies:2 x100,Currencies:24 x50")]
    [InlineData("CS3", true, "Currencies:2 x200,Currencies:24 x50")]
    [InlineData("OP12", true, "Currencies:1 x500,Currencies:2 x30")]
    public void A_product_holds_its_pack_content_and_its_vip_experience(string reference, bool bonus, string expected)
    {
        using var game = Start();
        var rewards = game.Context.ProductsModel.GetRewardsFromProduct(reference, bonus);
        Assert.Equal(expected, string.Join(",", rewards.Select(r => r.Type + ":" + r.TypeId + " x" + r.Amount)));
    }

    /// <summary>
    /// Number 3 exists as a gem pack and 999 does not, yet both give the same message, so the
    /// prefix is judged first.
    /// </summary>
    [Theory]
    [InlineData("XX3")]
    [InlineData("XX999")]
    public void An_unknown_prefix_fails_before_any_row_is_looked_up(string reference)
    {
        using var game = Start();
        var products = game.Context.ProductsModel;
        Assert.Equal("Unknown productId:" + reference, Assert.Throws<InvalidOperationException>(() => products.GetRewardsFromProduct(reference, false)).Message);
        Assert.Equal("Unknown productId:" + reference, Assert.Throws<InvalidOperationException>(() => products.GetFirstTimeBonus(reference)).Message);
        // The number after the prefix takes no sign, so "CS-1" fails while it is parsed and never
        // reaches a lookup.
        Assert.Throws<FormatException>(() => ProductsModel.ParseReferenceId("CS-1"));
        // An offer pack has no first-time bonus, and asking for it gives 0 where an unknown prefix
        // throws.
        Assert.Equal((100, 0), (products.GetFirstTimeBonus("CS3"), products.GetFirstTimeBonus("OP12")));
    }

    [Fact]
    public void Claiming_removes_the_first_payment_with_its_id_grants_the_content_and_uses_up_the_bonus()
    {
        // Two payments share id 7, so the claim must take away one of them and leave the other.
        using var game = Start((7, "CS3"), (7, "CS3"), (8, "OP12"));
        game.Run(new ClaimPaymentCommandInputData { PaymentId = 7, ProductId = "CS3", WithBonus = true });
        Assert.Equal([7, 8], game.Context.ProductsModel.GetUnclaimedProducts().Select(p => p.Id));
        // 100 gems of content and 100 of bonus, with 50 VIP xp from "gems_s".
        Assert.Equal((200L, 50L), (game.Amount(GameCurrencyId.Gem), game.Amount(GameCurrencyId.VIPXP)));
        Assert.False(game.Context.CurrencyShopModel.IsBonusReady());
        Assert.Equal("payments:claim", game.Reported[^1].Input.GetCommandName());

        // An unknown payment grants nothing, and a payment is claimed by its own stored product.
        game.Run(new ClaimPaymentCommandInputData { PaymentId = 99, ProductId = "OP12" });
        Assert.Equal((200L, 0L), (game.Amount(GameCurrencyId.Gem), game.Amount(GameCurrencyId.Gold)));
        // The input names "CS3" with a bonus, but payment 8 was stored as "OP12": the wallet gains
        // 30 gems (200 + 30 = 230) and 500 gold.
        game.Run(new ClaimPaymentCommandInputData { PaymentId = 8, ProductId = "CS3", WithBonus = true });
        Assert.Equal((230L, 500L), (game.Amount(GameCurrencyId.Gem), game.Amount(GameCurrencyId.Gold)));
        Assert.Equal([7], game.Context.ProductsModel.GetUnclaimedProducts().Select(p => p.Id));
    }

    /// <summary>
    /// The bonus needs three things at once: a gem pack, the request and a ready bonus. If the pack
    /// or the request is missing, the bonus stays ready for a later purchase.
    /// </summary>
    [Theory]
    [InlineData("CS3", true, true, 200L, false)]
    [InlineData("CS3", false, true, 100L, true)]
    [InlineData("CS3", true, false, 100L, false)]
    [InlineData("OP12", true, true, 30L, true)]
    public void The_first_purchase_bonus_comes_only_with_a_gem_pack_while_it_is_ready(string reference, bool asked, bool ready, long gems, bool readyAfter)
    {
        using var game = Start((4, reference));
        if (!ready)
        {
            // Uses up the bonus before the payment is claimed, which gives the "not ready" case.
            game.Context.CurrencyShopModel.ClaimBonus();
        }

        game.Run(new ClaimPaymentCommandInputData { PaymentId = 4, ProductId = reference, WithBonus = asked });
        // The second run finds no payment with id 4 any more, so it grants nothing and is not
        // reported; that is why a single claim is expected below.
        game.Run(new ClaimPaymentCommandInputData { PaymentId = 4, ProductId = reference, WithBonus = asked });

        Assert.Equal(gems, game.Amount(GameCurrencyId.Gem));
        Assert.Equal(readyAfter, game.Context.CurrencyShopModel.IsBonusReady());
        Assert.Single(game.Reported, r => r.Input is ClaimPaymentCommandInputData);
    }

    [Fact]
    public void Unclaimed_payments_survive_a_restart()
    {
        using var game = Start((4, "CS3"));
        // The payment was added outside any command, so an unrelated one is run before the
        // restart.
        game.Run(new CurrencyShopOpenCommandInputData());
        using var again = game.Restart(Sheets());
        Assert.True(again.Context.ProductsModel.HasUnclaimedProducts());
        Assert.Equal("CS3", again.Context.ProductsModel.GetUnclaimedProducts()[0].ReferenceId);
    }
}
