/*
 * Gathers what the shell needs to start into one ShellEnvironment and gives the splash its way to
 * post logs. A forced failure swaps the player's folder for a new temporary one before the
 * environment is built.
 */
using Brix.Client.App.Localization;
using Brix.Client.App.Screens;
using Brix.Engine.Platform;
using Brix.Engine.Rendering.Skin;

namespace Brix.Client.App;

/// <summary>The program's shell environment: the data folder, the shipped definitions and the player's folder.</summary>
public static class ShellStart
{
    /// <summary>
    /// Shared by all posts; one that takes longer than ten seconds is cancelled and its task faults
    /// or ends cancelled.
    /// </summary>
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    public static ShellEnvironment Environment(UiSkin skin, StartFailure fail, Action<Brix.Engine.Core.SceneObject, GameSettings>? debugTools = null, Preset preset = Preset.None, Action<Brix.Engine.Hosting.EngineHost>? toolScenes = null,
        FightTestDefinitionsFactory? fightTestDefinitions = null)
    {
        SplashBehaviour.PostForm = PostLog;
        var persistent = DataFolder.ForCurrentUser().Root;
        if (fail != StartFailure.None)
        {
            // A run made to fail works in an empty folder of its own, so the player's real
            // progress is neither read nor overwritten.
            persistent = Directory.CreateTempSubdirectory("brix-fail-").FullName;
            if (fail == StartFailure.Progress)
            {
                // The text breaks off inside an array, so it cannot be parsed as JSON. Login and
                // Definitions need no file and travel only as ForcedFailure.
                File.WriteAllText(Path.Combine(persistent, QuillMoor.Game.ProgressFile.FileName), "{\"data\": [damaged");
            }
        }

        return new ShellEnvironment
        {
            Resources = DataResources.Locate(),
            PackagedPath = AppContext.BaseDirectory,
            PersistentFolder = persistent,
            ForcedFailure = fail,
            Skin = skin,
            DebugTools = debugTools,
            Preset = preset,
            ToolScenes = toolScenes,
            FightTestDefinitions = fightTestDefinitions,
        };
    }

    private static async Task PostLog(string url, string record)
    {
        using var content = new FormUrlEncodedContent([new KeyValuePair<string, string>("LOG", record)]);
        using var response = await Http.PostAsync(new Uri(url), content).ConfigureAwait(false);
    }
}
