using Brix.Client.Screens.City.Demo;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>
/// The offers' developer scenes (--scene OffersDemo...): the city of a player who reached stage 45, so the
/// beginner, growth, veteran and week offers are on; the city pops the beginner pack up by itself. The tours
/// open the growth packs, the week of riches bought two days ago, and the free subscription's detail.
/// </summary>
public static class OffersDemo
{
    public const string Name = "OffersDemo";

    public static IEnumerable<(string Name, Action<Scene> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, scene => Build(scene, assetsRoot(), Reach45)),
        (Name + "Packs", scene => Tour(Build(scene, assetsRoot(), Reach45), (1.5f, c => Open(c, "growth")))),
        (Name + "Keys", scene => Tour(Build(scene, assetsRoot(), Reach(60)), (1.5f, c => Open(c, "keys")))),
        (Name + "Timed", scene => Tour(Build(scene, assetsRoot(), BoughtWeek), (1.5f, OpenBoughtWeek))),
        (Name + "Currency", scene => Tour(Build(scene, assetsRoot(), Reach(12)), (1.0f, c => c.PopupModel.OpenPopup(Popup.CurrencyDetail, new CurrencyDetailBehaviour.OpenProperties { CurrencyData = c.GameContext.CurrencyModelReadOnly.GetCurrencyData(GameCurrencyId.Gem), ReadOnly = true, FromPrefab = true })))),
        (Name + "Subscription", scene => Tour(Build(scene, assetsRoot(), Reach(12)), (1.0f, c => City(c)?.Owner.FindDeep("SubscriptionButton")?.GetComponent<SubscriptionHUDButtonBehaviour>()?.InvokeClickedEvent()))),
    ];

    /// <summary>The city over <paramref name="prepare"/>, with the currency shop the HUD buttons open.</summary>
    public static DemoApplication Build(Scene scene, string assetsRoot, Action<GameContext>? prepare)
    {
        CurrencyShops.CurrencyShopScreen.Register(scene.Host);
        return CityDemo.Build(scene, assetsRoot, prepare);
    }

    /// <summary>The offers of every stage up to 45 triggered one by one, as the campaign reaches them.</summary>
    public static void Reach45(GameContext game) => Reach(45)(game);

    public static Action<GameContext> Reach(int stage) => game =>
    {
        game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 300);
        foreach (var row in game.DefinitionsModel.Offers.GetDefinitions().Where(o => o.trigger_value <= stage).OrderBy(o => o.trigger_value))
        {
            game.CampaignModel.SessionModel.GetData().MaxStage = row.trigger_value;
            game.EventAggregator.Trigger(new CampaignModel.OnNewMaxStageEvent { MaxStage = row.trigger_value });
        }

        game.CampaignModel.SessionModel.GetData().MaxStage = stage;
        game.OffersModel.TickOneSecond();
    };

    /// <summary>The week offer bought two days and an hour ago: days 1 to 3 are ready, day 4 comes in 23 hours.</summary>
    public static void BoughtWeek(GameContext game)
    {
        Reach45(game);
        game.CommandProcessor.Process(new OfferActivateInput { OfferDefIds = game.OffersModel.GetOffersToActivate() }, false);
        var week = game.OffersModel.Offers.Single(o => o.DefData.Subtype() == OfferSubType.Timed).PackList[0];
        game.ProductsModel.StorePayment(1, ProductsModel.OfferPackReferenceId(week.DefId));
        game.CommandProcessor.Process(new ClaimPaymentCommandInputData { PaymentId = 1, ProductId = ProductsModel.OfferPackReferenceId(week.DefId) }, false);
        foreach (var day in game.StageTimedPacksModel.SessionData)
        {
            day.AvailableFrom = OfferTime.Format(OfferTime.Parse(day.AvailableFrom).AddHours(-49));
        }
    }

    public static void Open(PresentationContext context, string offerId)
    {
        if (context.GameContext.OffersModelReadOnly.GetActiveOffers().FirstOrDefault(o => o.DefData.id == offerId) is { } offer)
        {
            context.PopupModel.CloseAllPopups();
            OfferPopups.OpenOfferPopup(context.PopupModel, null, 0, offer);
        }
    }

    public static void OpenBoughtWeek(PresentationContext context)
    {
        if (context.GameContext.StageTimedPacksModelReadOnly.GetFirstOfferWithUnclaimedItems() is { } offer)
        {
            context.PopupModel.CloseAllPopups();
            OfferPopups.OpenOfferPopup(context.PopupModel, null, 0, offer);
        }
    }

    private static City.CityBehaviour? City(PresentationContext context) => CityDemo.City(context);

    private static DemoApplication Tour(DemoApplication application, params (float Seconds, Action<PresentationContext> Step)[] steps)
    {
        var tour = application.RootObject.AddComponent<DemoTour>();
        tour.Steps.AddRange(steps);
        return application;
    }
}
