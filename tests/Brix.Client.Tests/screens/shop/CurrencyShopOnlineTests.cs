using Brix.Client.App;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.App;
using Brix.LocalBackend;
using QuillMoor.Game;
using QuillMoor.Online.Shop;

using static Brix.Client.Tests.App.ShellSteps;

namespace Brix.Client.Tests.Screens.Shop;

/// <summary>The currency shop of the whole game against the local backend, driven by clicks.</summary>
[Collection("Shell")]
public sealed class CurrencyShopOnlineTests
{
    [Fact]
    public async Task A_gem_pack_bought_from_the_grid_under_the_local_preset_is_claimed_once_with_its_bonus_and_flies_out_of_its_cell()
    {
        await using var backend = await LocalGameBackend.StartAsync();
        backend.InitialGroups.Clear();
        using var root = new LocalPresetRoot(backend.BaseUrl);
        using var shell = new ShellHarness(preset: Preset.Local, dataRoot: root.Path);
        await StartToHomeAsync(shell);
        var game = shell.App.GetContext<GameContext>();
        var shop = await ShopSteps.OpenGemsShopAsync(shell);
        await ClickUncovered(shell, shop.Tabs.Single(t => t.OffersShop == CurrencyShop.Gems).Button!.Owner);
        for (var i = 0; i < 45; i++)
        {
            shell.Host.Tick(1f / 30f);
        }

        var pack = game.ProductsModel.GetCurrencyShopGemPacks()[0];
        var cell = shop.Cells.Single(c => c.GemPack?.def_id == pack.def_id);
        Assert.Equal(BackendTestProductStore.PriceText, cell.BuyGemButton!.SimpleText!.Text);
        Assert.True(cell.BonusPanel!.ActiveSelf);
        var gems = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        await ClickUncovered(shell, cell.BuyGemButton.Owner);
        await Until(shell, () => shop.LastPurchase != null);
        Assert.Equal(ProductPurchaseResult.Purchased, shop.LastPurchase);

        // The gems pop out of the pack's cell and fly off.
        var flying = shell.Find<FlyingRewardsBehaviour>()!;
        var animator = Assert.Single(flying.Playing);
        Assert.NotNull(animator.RewardSlot);

        // The backend's push claims the payment: the pack's gems and the first-purchase bonus, once.
        await Until(shell, () => game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem) > gems);

        // Two seconds of game time, each frame once the client's exchanges are done: a second claim would be in by then.
        for (var i = 0; i < 60; i++)
        {
            shell.StepUntilQuiet();
            shell.Host.Tick(1f / 30f);
        }

        shell.StepUntilQuiet();

        Assert.Equal(gems + pack.reward_amount + pack.first_time_bonus, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
        Assert.False(game.CurrencyShopModel.IsBonusReady());
        Assert.Empty(flying.Playing);
        Assert.All(shop.Cells.Where(c => c.GemPack != null), c => Assert.False(c.BonusPanel!.ActiveSelf));
    }
}
