using Brix.Client.App;
using Brix.Client.App.Preloader;
using Brix.Client.Debug;
using Brix.Client.Tests.App;
using Brix.Engine.Rendering.Skin;
using Brix.Tests.Support;
using QuillMoor.Libraries.Logging;

namespace Brix.Client.Tests.Debug;

/// <summary>The developer presets start through the shell into their one scene.</summary>
[Collection("Shell")]
public sealed class ToolPresetsTests
{
    [Theory]
    [InlineData(Preset.AnimationViewer, "AnimationViewer")]
    // The balancing bot's preset has no login step; its start must not wait for one.
    [InlineData(Preset.Bot, "Bot")]
    public void A_developer_preset_leaves_the_preloader_for_its_scene(Preset preset, string scene)
    {
        using var log = new LogCapture("");
        using var shell = new ShellHarness(preset: preset, toolScenes: host =>
        {
            if (preset == Preset.Bot)
            {
                // The real scene starts a long balancing run; the start-up is what is checked here.
                host.Scenes.Register("Bot", _ => { });
            }

            DebugTools.RegisterScenes(host, ShellHarness.DataRoot, new UiSkin());
        });

        shell.RunUntil(() => !shell.App.HasContext<PreloaderContext>() && shell.Host.Scenes.IsLoaded(scene), 900);
        Assert.DoesNotContain(log.Entries, e => e.Type is LogMessageType.Error or LogMessageType.Exception);
    }
}
