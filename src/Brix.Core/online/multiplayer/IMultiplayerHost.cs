using QuillMoor.Common;
using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>What the multiplayer context takes from the application that adds it.</summary>
public interface IMultiplayerHost
{
    IBrixBackend Backend { get; }

    /// <summary>Head of the main reply chain; the context joins its executor behind it.</summary>
    ErrorResponseDataHandler ErrorHandler { get; }

    IGameContext GameContext { get; }

    IFrameClock FrameClock { get; }

    IRestartGuard RestartGuard { get; }
}
