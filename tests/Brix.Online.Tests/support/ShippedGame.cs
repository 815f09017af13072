using System.Text.Json;
using System.Text.Json.Nodes;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Online.Tests.Support;

/// <summary>A new player over the shipped sheets whose game reports to the harness's backend, as the server-fought loops need.</summary>
public static class ShippedGame
{
    /// <summary>Started at the backend's server time, with the online game commands and the first start profile.</summary>
    public static (HeadlessGameHost Host, GameContext Game) Start(OnlineHarness h, DefinitionsModel shipped)
    {
        var host = new HeadlessGameHost(shipped, null, h.Fake.ServerTime) { NetworkProcessor = new CustomNetworkProcessor(h.Backend, true, []) };
        var game = host.StartGame(out _);
        OnlineCommands.Register(game.CommandProcessor);
        game.CommandProcessor.Process(new SetStartDataInput { StartDefId = shipped.StartDefModel.GetDefinitions()[0].def_id }, false);
        return (host, game);
    }

    /// <summary>The backend holds the player's progress: the heroes it fights with are the game's own records.</summary>
    public static void HoldHeroes(OnlineHarness h, GameContext game)
    {
        var heroes = (HeroesSessionData)game.GetSessionModel("hero_storage")!.ExportData();
        h.Fake.InitialData["heroes"] = new JsonArray(new JsonObject { ["Type"] = "hero_storage", ["Data"] = JsonSerializer.SerializeToNode(heroes) }).ToJsonString();
    }
}
