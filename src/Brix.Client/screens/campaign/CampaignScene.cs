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

    /// <summary>The fight scene of the campaign over the game's definitions, begun at once.</summary>
    public static CampaignFightBehaviour BuildFight(Scene scene, string assetsRoot, GameContext game)
    {
        var art = new ArtLibrary(scene.Host, assetsRoot);
        var services = new FightSceneServices(new EventAggregator(), game.DefinitionsModel, new FightFactories(), art);
        var root = FightSceneBuilder.Build<CampaignFightBehaviour>(scene, FightLoop.Campaign, services);
        var localization = QuillEngineBehavior<PresentationContext>.Context?.Localization;
        string Text(string code, string english) => localization?.Translate(code) ?? english;
        root.StageWord = () => Text("BLD021", "Stage");
        var loot = RewardsComponent.Create(root, game);
        var popups = PopupCanvas(scene);
        loot.LootView = CampaignLootView.Create(popups, art, game.DefinitionsModel, services.Events, Text("BLD014", "Loot"));
        var stageInfo = StageInfoView.Create(popups, art, game, root.GetStageTranslatedText, Text);
        var info = FightUi.At("Stage Info Button", root.Canvas!.Owner, 456, 32, 96, 96);
        FightUi.Picture(info, art.Sprite("ui/widgets", "ButtonRound"), Rgba.White).RaycastTarget = true;
        FightUi.Picture(FightUi.At("Icon", info, 16, 16, 64, 64), art.Sprite("icons/buttons", "ButtonStats"), Rgba.White);
        info.AddComponent<Button>().OnClick.AddListener(stageInfo.Show);
        root.Begin(game);
        root.ActivateView();
        return root;
    }

    /// <summary>The canvas of the campaign's popups, above the black fade.</summary>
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

    /// <summary>The developer scene: a fresh player of the built-in data, its game ticked by the scene.</summary>
    public static CampaignFightBehaviour BuildDemo(Scene scene, string assetsRoot, DefinitionsModel? definitions = null)
    {
        var defs = definitions ?? BuiltInDefinitions.Definitions;
        var host = new HeadlessGameHost(defs, null, DateTime.UtcNow);
        var game = host.StartGame(out _);
        if (defs.StartDefModel.GetDefinitions().FirstOrDefault() is { } start)
        {
            game.CommandProcessor.Process(new SetStartDataInput { StartDefId = start.def_id }, false);
        }

        var root = BuildFight(scene, assetsRoot, game);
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
        var view = scene.RootObjects.Select(o => o.GetComponentInChildren<StageInfoView>(includeInactive: true)).First(v => v != null)!;
        root.Owner.AddComponent<OnceWhen>().Set(() => root.Game.CampaignModel.GetMaxStageIdEver() >= 2, view.Show);
        return root;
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
