using Brix.Client.App.Localization;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.City.Demo;

/// <summary>
/// The city's developer scenes (--scene CityDemo and its tours): a returning player of the built-in data in the
/// city, the campaign fighting behind it, with the English texts; the tours open the quests, the login calendar
/// and the first-day hero.
/// </summary>
public static class CityDemo
{
    public const string Name = "CityDemo";

    public static IEnumerable<(string Name, Action<Scene> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, scene => Build(scene, assetsRoot())),
        (Name + "Pan", scene => Tour(Build(scene, assetsRoot()), (0.5f, c => Pan(c, 3000)))),
        (Name + "Quests", scene => Tour(Build(scene, assetsRoot(), ReadyQuests), (0.6f, c => c.PopupModel.OpenPopup(Popup.DailyQuestsPopup, new DailyQuestsBehaviour.OpenProperties())))),
        (Name + "Daily", scene => Tour(Build(scene, assetsRoot(), GeneratedDays), (0.6f, c => c.PopupModel.OpenPopup(Popup.DailyRewardsPopup, new ScreenProperties { FromPrefab = true })))),
        (Name + "DailyEmpty", scene => Tour(Build(scene, assetsRoot(), NoDays), (0.6f, c => c.PopupModel.OpenPopup(Popup.DailyRewardsPopup, new ScreenProperties { FromPrefab = true })))),
        (Name + "FirstDay", scene => Tour(Build(scene, assetsRoot(), FirstDayReady))),
        (Name + "Rate", scene => Tour(Build(scene, assetsRoot()), (0.6f, c => c.PopupModel.OpenPopup(Popup.RateBox, new RateBoxBehaviour.RateBoxProperties())))),
        (Name + "LevelUp", scene => Tour(Build(scene, assetsRoot()), (0.6f, LevelUp))),
        (Name + "VipLevelUp", scene => Tour(Build(scene, assetsRoot()), (0.6f, VipLevelUp))),
        (Name + "Reveal", scene => Tour(Build(scene, assetsRoot(), FirstDayReady), (1.0f, c => ((FirstDayRewardBehaviour)c.PopupModel.GetPopupBehaviour(Popup.FirstDayReward)).OnClaimClicked()))),
        (Name + "Chest", scene => Tour(Build(scene, assetsRoot()), (0.6f, Chest))),
        (Name + "NewLoot", scene => Tour(Build(scene, assetsRoot()), (0.6f, c => NewLoot(c, 0)))),
        // The weapon's skill opens its tooltip, a template of the hero screens.
        (Name + "NewLootWeapon", scene => Tour(Build(scene, assetsRoot(), beforePresentation: _ => Heroes.HeroScreensRegistry.RegisterLazily(scene.Host, assetsRoot(), Path.Combine(Path.GetTempPath(), "brix-city-demo"))), (0.6f, c => NewLoot(c, 2)))),
        (Name + "Heroes", scene => Tour(Build(scene, assetsRoot()), (1.0f, c => City(c)?.OpenLocation(CoreLoop.Heroes)))),
        (Name + "Campaign", scene => Tour(Build(scene, assetsRoot()), (1.5f, c => City(c)?.OpenLocation(CoreLoop.Campaign)))),
    ];

    /// <summary>Starts the presentation over a fresh player, <paramref name="prepare"/> applied, and loads the city.</summary>
    /// <param name="beforePresentation">Runs before the presentation starts (a demo adds its multiplayer context there).</param>
    public static DemoApplication Build(Scene scene, string assetsRoot, Action<GameContext>? prepare = null, Action<DemoApplication>? beforePresentation = null)
    {
        var host = scene.Host;
        if (!host.Assets.Contains("index") && Directory.Exists(assetsRoot))
        {
            host.Assets.AddFolder(assetsRoot);
        }

        var application = new DemoApplication(host, Path.Combine(assetsRoot, "..", "definitions"), new DemoTexts(EnglishTexts()));
        prepare?.Invoke(application.Game);
        if (!host.Scenes.IsRegistered(Campaign.CampaignScene.Name))
        {
            host.Scenes.Register(Campaign.CampaignScene.Name, s => Campaign.CampaignScene.Build(s, assetsRoot, () => application.Game));
        }

        CityScene.Register(host);
        beforePresentation?.Invoke(application);
        application.AddPresentation(start: true);
        var panels = application.Presentation.PanelModel;
        panels.LoadScene(PanelId.FlyingTexts.Id);
        panels.LoadScene(PanelId.FlyingRewards.Id);
        host.Scenes.Load(Campaign.CampaignScene.Name, LoadMode.Additive);
        host.Scenes.Load(CityScene.Name, LoadMode.Additive);
        return application;
    }

    /// <summary>A gold tower chest waiting for its claim.</summary>
    /// <summary>A claim of a first armor, a first weapon and first keys, as a player who never found any sees it, shown from entry <paramref name="first"/>.</summary>
    public static void NewLoot(PresentationContext context, int first)
    {
        var game = (GameContext)context.GameContext;
        game.NotificationModel.Reset();
        game.NotificationModel.LoadSessionData();
        var model = NewLootModel.Of(context);
        model.ClearBuffer();
        game.CurrencyModel.CurrencyAdd(GameCurrencyId.BasicKey, 3);
        game.ItemModel.AddAmount(1, 1);
        game.WeaponModel.AddNewWeapon(3, 1);
        model.ShowNewRewards(null, null);
        for (var i = 0; i < first; i++)
        {
            context.DelayedCall.To(() => ((NewLootBehaviour)context.PopupModel.GetPopupBehaviour(Popup.NewLoot)).OnNextClicked(), 0.5f + (i * 0.1f));
        }
    }

    public static void Chest(PresentationContext context) => context.PopupModel.OpenPopup(Popup.TowerChest, new ChestPopup.ChestPopupProperties
    {
        Loop = CoreLoop.Tower,
        Description = context.Localization?.Translate("CHS003") ?? string.Empty,
        ChestType = ChestType.Gold,
        Rewards = [new Reward(RewardType.Currencies, GameCurrencyId.Gold.Id, 2500), new Reward(RewardType.Currencies, GameCurrencyId.Gem.Id, 40)],
    });

    /// <summary>The quests ready to claim: the player spent gems and claimed loot, as a day of play does.</summary>
    public static void ReadyQuests(GameContext game)
    {
        game.TickUpdate();
        game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 100);
        game.PriceModel.Pay(Price.GetGemPrice(100));
        for (var i = 0; i < 3; i++)
        {
            game.EventAggregator.Trigger(new CampaignModel.OnCampaignLootClaimedEvent());
        }
    }

    /// <summary>The backend generated the first three login days; two can be claimed now.</summary>
    public static void GeneratedDays(GameContext game)
    {
        var data = (DailyRewardsSessionData)game.GetSessionModel(DailyRewardsEnvelope.Id)!.ExportData();
        var now = game.CurrentTickDateTime;

        // These days stand for the whole calendar, in place of any the game kept for itself offline.
        data.Generated.Clear();
        data.Generated.Add(new DailyRewardGenerated { Id = 1, DefId = 1, InstantiatedDailyRewardsGroup = 1, ClaimAvailableFrom = now.AddHours(-30) });
        data.Generated.Add(new DailyRewardGenerated { Id = 2, DefId = 2, InstantiatedDailyRewardsGroup = 1, ClaimAvailableFrom = now.AddHours(-6) });
        data.Generated.Add(new DailyRewardGenerated { Id = 3, DefId = 3, InstantiatedDailyRewardsGroup = 1, ClaimAvailableFrom = now.AddHours(18) });
        (data.NextDefinitionId, data.NextInstantiatedRewardsGroup) = (4, 1);
        game.DailyRewardsModel.RefreshDailyRewardsData();
    }

    /// <summary>The calendar holds no day at all, as for a player whose backend never generated one.</summary>
    public static void NoDays(GameContext game)
    {
        var data = (DailyRewardsSessionData)game.GetSessionModel(DailyRewardsEnvelope.Id)!.ExportData();
        data.Generated.Clear();
        (data.NextDefinitionId, data.NextInstantiatedRewardsGroup) = (0, 0);
        game.DailyRewardsModel.RefreshDailyRewardsData();
    }

    /// <summary>The first-day hero was triggered a day ago: it is ready, and the city offers it by itself.</summary>
    public static void FirstDayReady(GameContext game) =>
        game.TimedRewardsModel.CreateTimedReward(TimedRewardsModel.FirstDayDefId, game.CurrentTickDateTime.AddDays(-1));

    public static CityBehaviour? City(PresentationContext context) =>
        context.Host.Engine.Scenes.GetScene(CityScene.Name)?.RootObjects.Select(r => r.GetComponent<CityBehaviour>()).FirstOrDefault(c => c != null);

    /// <summary>Enough experience for the next level, as a won stage would give.</summary>
    private static void LevelUp(PresentationContext context)
    {
        var game = (GameContext)context.GameContext;
        game.CurrencyModel.CurrencyAdd(GameCurrencyId.Xp, game.PlayerModel.GetMaxXp());
    }

    // Two VIP levels at once, as one large purchase brings them.
    private static void VipLevelUp(PresentationContext context)
    {
        var game = (GameContext)context.GameContext;
        game.CurrencyModel.CurrencyAdd(VIPModel.Currency, game.DefinitionsModel.VIP.GetDefinitions().Where(r => r.level is 1 or 2).Sum(r => (long)r.vip_xp));
    }

    private static void Pan(PresentationContext context, float x) =>
        context.Host.Engine.Scenes.GetScene(CityScene.Name)?.RootObjects.Select(r => r.GetComponentInChildren<MainScreenCameraPan>()).FirstOrDefault(c => c != null)?.Focus(x);

    private static void Tour(DemoApplication application, params (float Seconds, Action<PresentationContext> Step)[] steps)
    {
        var tour = application.RootObject.AddComponent<DemoTour>();
        tour.Steps.AddRange(steps);
    }

    private static Dictionary<string, string> EnglishTexts()
    {
        var loader = new EngineDictionaryLoader { Resources = DataResources.Locate() };
        return loader.LoadDictionary("Localization/EN/game");
    }
}
