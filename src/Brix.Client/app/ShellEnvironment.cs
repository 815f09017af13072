using Brix.Engine.Hosting;
using Brix.Client.App.Localization;
using QuillMoor.Online;

namespace Brix.Client.App;

/// <summary>
/// What the program hands the application before the start scene loads: where data, definitions and the player's
/// files are, the wall clock, and (for tests and the developer option --fail) a step that is made to fail.
/// </summary>
public sealed class ShellEnvironment
{
    public required DataResources Resources { get; init; }

    /// <summary>The folder holding the shipped definitions ("Definitions/" and "definitions/SQLite/").</summary>
    public required string PackagedPath { get; init; }

    /// <summary>The player's persistent folder: progress, session, preferences, caches.</summary>
    public required string PersistentFolder { get; init; }

    /// <summary>The device's UTC clock (the pause rule and the offline backend's time).</summary>
    public Func<DateTime> UtcNow { get; init; } = () => DateTime.UtcNow;

    /// <summary>The preset to load; None reads "Configs/Preset".</summary>
    public Preset Preset { get; init; } = Preset.None;

    /// <summary>Adds the developer tools the settings ask for to the application's root; never called in production.</summary>
    public Action<Brix.Engine.Core.SceneObject, GameSettings>? DebugTools { get; init; }

    /// <summary>Registers the scenes of the developer presets (fight test, balancing bot, animation viewer).</summary>
    public Action<EngineHost>? ToolScenes { get; init; }

    /// <summary>The fight-test preset's definitions source, made by the developer tools.</summary>
    public FightTestDefinitionsFactory? FightTestDefinitions { get; init; }

    public StartFailure ForcedFailure { get; init; }

    /// <summary>Builds the backend in place of the preset's choice (tests with a local backend); null keeps the preset's.</summary>
    public Func<OnlineServices, IBrixBackend>? BackendOverride { get; init; }

    /// <summary>How the game backend's client reaches the network; null for the system's handler and clock (tests watch requests in flight).</summary>
    public TransportOptions? Transport { get; init; }

    /// <summary>The platform's game-service sign-in; null for the desktop's, which has none.</summary>
    public IPlatformSignIn? PlatformSignIn { get; init; }

    /// <summary>The generated UI shapes the window can draw (its own skin).</summary>
    public Brix.Engine.Rendering.Skin.UiSkin Skin { get; init; } = new();

    /// <summary>Environment variables (secrets); the process environment unless a test gives its own.</summary>
    public Func<string, string?> Variables { get; init; } = Environment.GetEnvironmentVariable;
}
