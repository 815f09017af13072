using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Online.Tests.Support;

/// <summary>The player's game as the Local preset starts it: progress from the harness's backend, game commands reported to it.</summary>
public static class BackendGame
{
    /// <param name="multiplayer">Adds the multiplayer context, which runs the commands the backend pushes.</param>
    public static (HeadlessGameHost Host, GameContext Game) Start(OnlineHarness h, DefinitionsModel sheets, bool multiplayer = false)
    {
        ArgumentNullException.ThrowIfNull(h);
        var host = new HeadlessGameHost(sheets, null, h.Fake.ServerTime) { NetworkProcessor = new CustomNetworkProcessor(h.Backend, true, GameCommandTable.LocalInputTypes) };
        var game = new GameContext(host);
        game.Init();
        OnlineCommands.Register(game.CommandProcessor);
        if (multiplayer)
        {
            new MultiplayerTestApp(h, game).AddContext<MultiplayerContext>().Start();
        }

        var loaded = false;
        h.Backend.SetInitialDataKeys(host.ModelsStore.Keys);
        h.Backend.AllDataLoaded += (_, _) => loaded = true;
        h.StartGame();
        h.Backend.LoadData(new StoreParser(host.ModelsStore));
        h.RunUntil(() => loaded);
        game.Start();
        game.TickUpdate();
        return (host, game);
    }
}
