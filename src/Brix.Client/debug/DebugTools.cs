using Brix.Client.App;
using Brix.Client.Debug.ClickBot;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Rendering.Skin;

namespace Brix.Client.Debug;

/// <summary>The developer tools: the scenes of the developer presets, and the tools a preset puts under the application's root.</summary>
public static class DebugTools
{
    /// <summary>Registers the scenes the developer presets start with, over the data folder.</summary>
    public static void RegisterScenes(EngineHost host, string dataFolder, UiSkin skin)
    {
        Register(host, Bot.BotScene.Name, scene => Bot.BotScene.Build(scene, skin, dataFolder));
        foreach (var (name, build) in AnimationViewer.AnimationViewerScene.Entries(() => Path.Combine(dataFolder, "assets")))
        {
            Register(host, name, scene => build(scene, skin));
        }
    }

    public static void Install(SceneObject root, GameSettings settings)
    {
        if (settings.ClickTestBot)
        {
            root.AddComponent<TestBotBehaviour>();
        }
    }

    private static void Register(EngineHost host, string name, Action<Scene> build)
    {
        if (!host.Scenes.IsRegistered(name))
        {
            host.Scenes.Register(name, build);
        }
    }
}
