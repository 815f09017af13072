using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>
/// The campaign scene: the campaign fight with its HUD. In the game it waits for the game state and then fights
/// the player's campaign; as a developer scene (CampaignDemo) it plays a fresh offline game of the built-in data.
/// </summary>
public static class CampaignScene
{
    public const string Name = "Campaign";
    public const string DemoName = "CampaignDemo";
    public const string LootDemoName = "CampaignLootDemo";
    public const string StageInfoDemoName = "CampaignStageInfoDemo";
    public const string WelcomeBackDemoName = "CampaignWelcomeBackDemo";
    public const string HelpDemoName = "CampaignHelpDemo";
    public const string BossDemoName = "CampaignBossDemo";
    public const string MapDemoName = "CampaignMapDemo";
    public const string ResetDemoName = "CampaignResetDemo";
    public const string TimeTravelDemoName = "CampaignTimeTravelDemo";

    /// <summary>Sorting order of the campaign's popups, above the fight's black fade.</summary>
    public const int PopupCanvasOrder = 950;

    /// <summary>The game state once the presentation has it ready; null before.</summary>
    public static GameContext? PresentedGame() =>
        QuillEngineBehavior<PresentationContext>.Context is { IsGameContextReady: true } presentation ? presentation.GameContext as GameContext : null;

    /// <summary>Builds the scene's starter; <paramref name="game"/> is asked each frame until it gives the started game.</summary>
    public static CampaignStarter Build(Scene scene, string assetsRoot, Func<GameContext?> game)
    {
        var starter = new SceneObject("Campaign", scene).AddComponent<CampaignStarter>();
        starter.Game = game;
        starter.AssetsRoot = assetsRoot;
        return starter;
    }

    /// <summary>
    /// The fight scene of the campaign over the game's definitions, begun at once. The absence since the last stage
    /// is fought first, so the first run plays the stage the player came back to.
    /// </summary>
    public static CampaignFightBehaviour BuildFight(Scene scene, string assetsRoot, GameContext game, Func<long>? offlineClock = null)
    {
        var offline = CampaignOfflineReturn.Apply(game, offlineClock);
        var art = new ArtLibrary(scene.Host, assetsRoot);
        var factories = QuillEngineBehavior<PresentationContext>.Context?.FightFactories ?? new FightFactories();
        var services = new FightSceneServices(new EventAggregator(), game.DefinitionsModel, factories, art);
        var root = FightSceneBuilder.Build<CampaignFightBehaviour>(scene, FightLoop.Campaign, services);
        if (QuillEngineBehavior<PresentationContext>.Context is { } presentation)
        {
            // The tutorial follows the campaign's results on the presentation's hub.
            services.Events.Register<StageWonEvent>(presentation.EventAggregator.Trigger);
            services.Events.Register<StageLostEvent>(presentation.EventAggregator.Trigger);
            services.Events.Register<WaveWonEvent>(presentation.EventAggregator.Trigger);
            services.Events.Register<BossHpSlider.BossDamageReceivedEvent>(presentation.EventAggregator.Trigger);
            FightSoundRelay.Forward(root, presentation.EventAggregator);
        }

        var localization = QuillEngineBehavior<PresentationContext>.Context?.Localization;
        string Text(string code, string english) => localization?.Translate(code) ?? english;
        root.StageWord = () => Text("BLD021", "Stage");
        var loot = RewardsComponent.Create(root, game);
        var popups = PopupCanvas(scene);
        loot.LootView = CampaignLootBehaviour.Create(popups, art, game.DefinitionsModel, services.Events, Text("BLD014", "Loot"), game, Text);
        var welcomeBack = WelcomeBackPopupBehaviour.Create(popups, art, game, root.GetStageTranslatedText, Text);
        var map = Map.CampaignMapBehaviour.Create(popups, art, game, services.Events, Text);
        // Without a presentation the sheet's codes still read in English, as in the developer scenes.
        var english = localization == null ? Weapons.Demo.GearTexts.English(assetsRoot) : null;
        var help = CampaignHelpBehaviour.Create(popups, art, game.DefinitionsModel, (code, fallback) => localization?.Translate(code) ?? (english!.Translate(code) is var t && t != code ? t : fallback));
        root.Owner.GetComponentInChildren<HelpComponent>(includeInactive: true)!.OpenView = help.Show;
        var hud = CampaignHud.Build(root, game, popups, map, Text);
        loot.Caption = hud.Caption;
        loot.Text = Text;
        if (QuillEngineBehavior<PresentationContext>.Context?.Settings.Preset == "Test" && root.Canvas is { } fightCanvas)
        {
            // The test build's developers read a tapped fighter's live numbers, as in the fight test.
            UnitInspectorPanel.Create(root, fightCanvas.Owner);
        }
        var screen = root.Owner.AddComponent<CampaignBehaviour>();
        screen.Set(root, welcomeBack, offline);
        var info = FightUi.Pinned("Stage Info Button", root.Canvas!.Owner, 456, 32, 96, 96);
        FightUi.Picture(info, art.Sprite("ui/widgets", "ButtonRound"), Rgba.White).RaycastTarget = true;
        FightUi.Picture(FightUi.At("Icon", info, 16, 16, 64, 64), art.Sprite("icons/buttons", "ButtonStats"), Rgba.White);
        info.AddComponent<Button>().OnClick.AddListener(screen.OnStageInfoClicked);
        root.Begin(game);
        if (QuillEngineBehavior<PresentationContext>.Context is { } shell)
        {
            // The game's city covers the campaign until the player steps into it.
            screen.FollowCity(shell.EventAggregator);
        }
        else
        {
            screen.OnActivateStarted();
        }

        return root;
    }

    /// <summary>The canvas of the campaign's popups, above the black fade and above every popup of the popup stack.</summary>
    private static SceneObject PopupCanvas(Scene scene)
    {
        var popups = new SceneObject("Campaign Popups", scene, rect: true);
        var canvas = popups.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = PopupCanvasOrder;
        popups.AddComponent<CanvasScaler>();
        popups.AddComponent<GraphicRaycaster>();
        return popups;
    }

    /// <summary>
    /// The developer scene: a fresh player of the built-in data, its game ticked by the scene. With a data folder the
    /// progress is saved there and a returning player continues it, at <paramref name="startTime"/> (now without one).
    /// </summary>
    public static CampaignFightBehaviour BuildDemo(Scene scene, string assetsRoot, DefinitionsModel? definitions = null, string? dataFolder = null, DateTime? startTime = null, Func<long>? offlineClock = null)
    {
        var defs = definitions ?? BuiltInDefinitions.Definitions;
        var host = new HeadlessGameHost(defs, dataFolder, startTime ?? DateTime.UtcNow);
        var game = host.StartGame(out _);
        if (game.PlayerModel.GetStartId() == 0 && defs.StartDefModel.GetDefinitions().FirstOrDefault() is { } start)
        {
            game.CommandProcessor.Process(new SetStartDataInput { StartDefId = start.def_id }, false);
        }

        var root = BuildFight(scene, assetsRoot, game, offlineClock);
        root.Owner.AddComponent<CampaignGameTicker>().Start(host, game);
        return root;
    }

    /// <summary>The developer scene with the loot popup: the first loot is claimed as soon as a stage has ended.</summary>
    public static CampaignFightBehaviour BuildLootDemo(Scene scene, string assetsRoot)
    {
        var root = BuildDemo(scene, assetsRoot);
        var loot = root.Owner.GetComponent<RewardsComponent>()!;
        root.Owner.AddComponent<OnceWhen>().Set(() => !loot.IsLootEmpty && loot.FightViewDataProvider.LastStageFinished, loot.OnLootClicked);
        return root;
    }

    /// <summary>The developer scene with the stage statistics open once the first stage is won.</summary>
    public static CampaignFightBehaviour BuildStageInfoDemo(Scene scene, string assetsRoot)
    {
        var root = BuildDemo(scene, assetsRoot);
        var screen = root.Owner.GetComponent<CampaignBehaviour>()!;
        root.Owner.AddComponent<OnceWhen>().Set(() => root.Game.CampaignModel.GetMaxStageIdEver() >= 2, screen.OnStageInfoClicked);
        return root;
    }

    // Seeded players open at the moment they were saved: no absence, no offline run.
    private static readonly DateTime Now = DateTime.UtcNow;

    /// <summary>The campaign's later developer scenes, each built over the assets under the given root.</summary>
    public static IEnumerable<(string Name, Action<Scene> Build)> Entries(Func<string> assetsRoot) =>
    [
        (WelcomeBackDemoName, scene => BuildWelcomeBackDemo(scene, assetsRoot())),
        (HelpDemoName, scene => BuildHelpDemo(scene, assetsRoot())),
        (BossDemoName, scene => BuildBossDemo(scene, assetsRoot())),
        (MapDemoName, scene => BuildMapDemo(scene, assetsRoot())),
        (ResetDemoName, scene => BuildResetDemo(scene, assetsRoot())),
        (TimeTravelDemoName, scene => BuildTimeTravelDemo(scene, assetsRoot())),
    ];

    /// <summary>
    /// The developer scene of a returning player: three stages were won three hours ago in a throw-away data folder,
    /// then the game opens again and greets with the offline run.
    /// </summary>
    public static CampaignFightBehaviour BuildWelcomeBackDemo(Scene scene, string assetsRoot) =>
        BuildDemo(scene, assetsRoot, BuiltInDefinitions.Definitions, SeedPlayer("welcome-back", 3, DateTime.UtcNow.AddHours(-3)));

    /// <summary>The developer scene with the campaign help open on its buff and debuff page.</summary>
    public static CampaignFightBehaviour BuildHelpDemo(Scene scene, string assetsRoot)
    {
        var root = BuildDemo(scene, assetsRoot);
        var help = scene.RootObjects.Select(o => o.GetComponentInChildren<CampaignHelpBehaviour>(includeInactive: true)).First(v => v != null)!;
        root.Owner.GetComponentInChildren<HelpComponent>(includeInactive: true)!.Open();
        help.OnTabClicked(1);
        return root;
    }

    /// <summary>The developer scene at the gate of the first boss: stages 1 to 9 won just now, the boss button up.</summary>
    public static CampaignFightBehaviour BuildBossDemo(Scene scene, string assetsRoot) =>
        BuildDemo(scene, assetsRoot, BuiltInDefinitions.Definitions, SeedPlayer("boss", 9, Now), Now);

    /// <summary>The developer scene of the campaign map: 26 stages won, the map opened at once and its line running.</summary>
    public static CampaignFightBehaviour BuildMapDemo(Scene scene, string assetsRoot)
    {
        var root = BuildDemo(scene, assetsRoot, BuiltInDefinitions.Definitions, SeedPlayer("map", 26, Now), Now);
        root.Owner.GetComponent<CampaignHud>()!.MapButton.Open();
        return root;
    }

    /// <summary>The developer scene of the reset screen: 15 stages won and their loot claimed, so raw prestige is held.</summary>
    public static CampaignFightBehaviour BuildResetDemo(Scene scene, string assetsRoot)
    {
        var root = BuildDemo(scene, assetsRoot, BuiltInDefinitions.Definitions, SeedPlayer("reset", 15, Now), Now);
        root.Owner.GetComponent<CampaignHud>()!.ResetScreen.Open();
        return root;
    }

    /// <summary>The developer scene of a reset confirmed at once: the time-travel animation, then the reward.</summary>
    public static CampaignFightBehaviour BuildTimeTravelDemo(Scene scene, string assetsRoot)
    {
        var root = BuildResetDemo(scene, assetsRoot);
        var screen = root.Owner.GetComponent<CampaignHud>()!.ResetScreen;
        root.Owner.AddComponent<OnceWhen>().Set(() => root.StateMachine.GetCurrentState() == FightState.MoveUnitsToFightStartPosition, screen.OnPrestigeClicked);
        return root;
    }

    /// <summary>
    /// A throw-away data folder of a player who won the first <paramref name="stagesWon"/> stages with their loot,
    /// the last at <paramref name="at"/>, and claimed it.
    /// </summary>
    private static string SeedPlayer(string name, int stagesWon, DateTime at)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brix-campaign-demo-" + name);
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }

        var defs = BuiltInDefinitions.Definitions;
        using var host = new HeadlessGameHost(defs, folder, at);
        var game = host.StartGame(out _);
        game.CommandProcessor.Process(new SetStartDataInput { StartDefId = defs.StartDefModel.GetDefinitions()[0].def_id }, false);
        for (var stage = 1; stage <= stagesWon; stage++)
        {
            // The squad takes each boss as soon as it stands at its gate.
            if (game.CampaignModel.IsBossStageButton)
            {
                game.CommandProcessor.Process(new CampaignStartBossStageInput(), false);
            }

            game.CommandProcessor.Process(new CampaignStageStartInput(), false);
            var loot = game.CampaignModel.GetRewardsForStage(stage).ToList();
            game.CommandProcessor.Process(new CampaignStageWonInput { Stage = stage, Rewards = loot, Seed = stage }, false);
        }

        game.CommandProcessor.Process(new ClaimCampaignRewardsInput { Rewards = game.CampaignModel.GetRewards().ToList() }, false);

        game.Dispose();
        return folder;
    }

    private sealed class OnceWhen : Component
    {
        private Func<bool>? _when;
        private Action? _then;

        public void Set(Func<bool> when, Action then)
        {
            _when = when;
            _then = then;
        }

        protected override void OnUpdate()
        {
            if (_when != null && _when())
            {
                _when = null;
                _then!();
            }
        }
    }
}
