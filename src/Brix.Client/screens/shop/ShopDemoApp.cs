using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Screens.Heroes.Demo;
using Brix.Client.Screens.Summons;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop;

/// <summary>The offline game of the shop's developer scenes: the heroes demo at stage 60 with one shop screen registered and a wallet to spend.</summary>
public static class ShopDemoApp
{
    /// <summary>Registers the screen with <paramref name="register"/>, grants <paramref name="wallet"/> and loads the demo panels.</summary>
    public static DemoApplication Build(Scene scene, string assetsRoot, Action<EngineHost, Func<ScreenKit>> register, params (GameCurrency Currency, long Amount)[] wallet)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(register);
        var heroes = HeroesDemoApp.Build(scene, assetsRoot);
        register(scene.Host, () => heroes.Kit);
        var game = heroes.Application.Game;
        game.CampaignModel.SessionModel.GetData().MaxStage = 60;
        foreach (var (currency, amount) in wallet)
        {
            game.CurrencyModel.CurrencyAdd(currency, amount);
        }

        FeatureScreens.DemoPanels(heroes.Application, heroes.Kit, scene);
        return heroes.Application;
    }
}
