using Brix.Client.Screens.Shop.CurrencyShops;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Summons;
using QuillMoor.Game;
using QuillMoor.Online.Shop;

namespace Brix.Client.Tests.Screens.Shop;

[Collection(ScreensCollection.Name)]
public sealed class CurrencyShopScreenTests
{
    private static CurrencyShopBehaviour Open(SummonTestbed bed, CurrencyShop section)
    {
        CurrencyShopDemo.Open(bed.Context, section);
        bed.Seconds(1f);
        return bed.Active<CurrencyShopBehaviour>()!;
    }

    [Fact]
    public void The_gems_section_lists_every_gem_pack_with_its_bonus_and_the_desktop_store_sells_nothing()
    {
        using var bed = new SummonTestbed(CoreLoop.None, CurrencyShopDemo.Build);
        var shop = Open(bed, CurrencyShop.Gems);
        var packs = bed.Game.ProductsModel.GetCurrencyShopGemPacks();
        var cells = shop.Cells.Where(c => c.GemPack != null).ToList();
        Assert.Equal(packs.Select(p => p.def_id), cells.Select(c => c.GemPack!.def_id));
        Assert.All(cells, c => Assert.True(c.BonusText!.Owner.ActiveSelf));
        Assert.Equal("Unavailable", cells[0].BuyButton!.SimpleText!.Text);
        Assert.Equal("VIP 0", shop.VipLevelText!.Text);

        var gems = bed.Amount(GameCurrencyId.Gem);
        bed.Click(cells[0].BuyButton!.Owner);
        Assert.Equal(ProductPurchaseResult.NotAvailable, shop.LastPurchase);
        Assert.Equal(gems, bed.Amount(GameCurrencyId.Gem));
    }

    [Fact]
    public void A_key_offer_is_bought_for_gems_and_a_short_wallet_buys_nothing()
    {
        using var bed = new SummonTestbed(CoreLoop.None, CurrencyShopDemo.Build);
        var shop = Open(bed, CurrencyShop.Keys);
        var cell = shop.Cells.First(c => c.Offer?.id == "basic_key_1");
        var (gems, keys) = (bed.Amount(GameCurrencyId.Gem), bed.Amount(GameCurrencyId.BasicKey));
        bed.Click(cell.BuyButton!.Owner);
        Assert.Equal((gems - 60, keys + 1), (bed.Amount(GameCurrencyId.Gem), bed.Amount(GameCurrencyId.BasicKey)));

        var big = shop.Cells.First(c => c.Offer?.id == "golden_key_10");
        var golden = bed.Amount(GameCurrencyId.GoldenKey);
        bed.Click(big.BuyButton!.Owner);
        Assert.Equal((gems - 60, keys + 1), (bed.Amount(GameCurrencyId.Gem), bed.Amount(GameCurrencyId.BasicKey)));
        Assert.Equal(golden, bed.Amount(GameCurrencyId.GoldenKey));
    }

    [Fact]
    public void A_claimed_payment_redraws_the_vip_bar_and_uses_up_the_bonus()
    {
        using var bed = new SummonTestbed(CoreLoop.None, CurrencyShopDemo.Build);
        var shop = Open(bed, CurrencyShop.Gems);
        bed.Game.CommandProcessor.Process(new ClaimPaymentCommandInputData { PaymentId = 1, ProductId = "CS2", WithBonus = true }, false);
        bed.Frames(2);
        Assert.Equal("VIP 2", shop.VipLevelText!.Text);
        Assert.StartsWith("0 / 900", shop.VipProgressText!.Text, StringComparison.Ordinal);
        Assert.All(shop.Cells.Where(c => c.GemPack != null), c => Assert.False(c.BonusText!.Owner.ActiveSelf));
    }
}


[Collection(ScreensCollection.Name)]
public sealed class VipInfoScreenTests
{
    [Fact]
    public void The_shop_info_button_opens_the_vip_levels_with_the_players_level_marked()
    {
        using var bed = new SummonTestbed(CoreLoop.None, (scene, root) => CurrencyShopDemo.Build(scene, root, 450));
        CurrencyShopDemo.Open(bed.Context, CurrencyShop.Gems);
        bed.Seconds(1f);
        bed.Click(bed.Active<CurrencyShopBehaviour>()!.VipInfoButton!.Owner);
        bed.Seconds(1f);
        var info = bed.Active<Brix.Client.Screens.Shop.Vip.VIPInfoBehaviour>()!;
        var rows = bed.Game.DefinitionsModel.VIP.GetDefinitions();
        Assert.Equal(rows.Select(r => "VIP " + r.level), info.Titles.Take(rows.Count).Select(t => t.Text));
        Assert.Equal("100 VIP points", info.Costs[0].Text);
        Assert.StartsWith("+5% gold", info.Benefits[0].Text, StringComparison.Ordinal);
        Assert.NotEqual(Brix.Engine.Mathematics.Rgba.White, info.Frames[0].Colour);
        Assert.Equal(Brix.Engine.Mathematics.Rgba.White, info.Frames[1].Colour);
    }
}
