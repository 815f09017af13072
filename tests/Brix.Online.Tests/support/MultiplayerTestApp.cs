using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Online.Tests.Support;

/// <summary>The application a multiplayer context is added to: the harness's backend and reply chain over a started game.</summary>
public sealed class MultiplayerTestApp(OnlineHarness h, IGameContext game) : CommonApplication, IMultiplayerHost
{
    public IBrixBackend Backend => h.Backend;
    public ErrorResponseDataHandler ErrorHandler => h.ErrorHandler;
    public IGameContext GameContext => game;
    public IFrameClock FrameClock { get; } = new ManualFrameClock();
    public IRestartGuard RestartGuard => h.Guard;
}
