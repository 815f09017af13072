using Brix.Client.App.Screens;
using Brix.Engine.Diagnostics;

namespace Brix.Client.Tests.App;

[Collection("Shell")]
public sealed class SplashTests
{
    [Theory]
    [InlineData("first failure", true)]
    [InlineData("RawDataProvider unable to load from url x", false)]
    public void The_first_error_stops_the_splash_and_shows_its_text_unless_it_is_the_ignored_one(string first, bool shown)
    {
        using var shell = new ShellHarness();
        shell.RunUntil(() => shell.Find<SplashBehaviour>()?.Preloader != null);
        var splash = shell.Find<SplashBehaviour>()!;
        var posted = new List<string>();
        SplashBehaviour.PostForm = (url, record) =>
        {
            posted.Add(record);
            return Task.CompletedTask;
        };

        EngineLog.Warning("a warning is never shown");
        EngineLog.Error(first);
        EngineLog.Error("second failure");
        shell.Host.TickFrames(2);

        Assert.Equal(shown, splash.Stopped);
        Assert.Equal(shown, splash.ErrorPanel.ActiveSelf);
        if (shown)
        {
            Assert.StartsWith("first failure\n", splash.ErrorText.Text, StringComparison.Ordinal);
        }

        // The offline preset has no error log address: nothing leaves the machine.
        Assert.Empty(posted);
        SplashBehaviour.PostForm = null;
    }
}
