using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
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
        if (QuillEngineBehavior<PresentationContext>.Context?.Localization is { } localization)
        {
            root.StageWord = () => localization.Translate("BLD021");
        }

        root.Begin(game);
        root.ActivateView();
        return root;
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
}
