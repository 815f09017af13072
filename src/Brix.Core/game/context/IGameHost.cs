using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>The application-wide services the game context takes from its host (the main context, or a headless host).</summary>
public interface IGameHost
{
    DefinitionsModel Definitions { get; }

    /// <summary>The server time cached at the start of the frame (UTC).</summary>
    DateTime CurrentTickDateTime { get; }

    /// <summary>Frame timing of the game context's ticks.</summary>
    IFrameClock FrameClock { get; }

    ISession Session { get; }

    /// <summary>The progress: stored records by key.</summary>
    ModelsStore ModelsStore { get; }

    IModelsDeviceStore DeviceStore { get; }

    /// <summary>Reports executed commands to the backend; none when nothing is reported (offline or read-only backend).</summary>
    INetworkCommandProcessor? NetworkProcessor { get; }

    /// <summary>Whether the debug grants ("weapons:add_random", "items:add_random") are registered: debug and offline-test presets only.</summary>
    bool DebugCommands => false;

    /// <summary>Whether the build's debug settings switch the dungeons off: the dungeon model then loads and ticks nothing.</summary>
    bool IsDungeonDisabled => false;

    /// <summary>Translates a text code with arguments; none while localization is not ready.</summary>
    Func<string, object[], string>? Translate { get; }
}
