using Brix.Client.App;
using Brix.Client.App.Screens;

namespace Brix.Client.Tests.App;

[Collection("Shell")]
public sealed class StartFailureTests
{
    public static TheoryData<StartFailure, string, string, string> Failures => new()
    {
        { StartFailure.Login, "No internet connection", "Please check your internet connection.", "Retry" },
        { StartFailure.Definitions, "No internet connection", "Please check your internet connection.", "Retry" },
        { StartFailure.Progress, "Server Error []", "An error occurred. Please restart the app. Meow :(", "Restart" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_step_shows_its_popup_stops_and_its_restart_reaches_the_first_screen(StartFailure failure, string title, string message, string button)
    {
        using var shell = new ShellHarness(failure, prepare: folder =>
        {
            if (failure == StartFailure.Progress)
            {
                File.WriteAllText(Path.Combine(folder, QuillMoor.Game.ProgressFile.FileName), "{\"data\": [damaged");
            }
        });

        ErrorPopupBehaviour? popup = null;
        shell.RunUntil(() => (popup = Shown()) != null);

        Assert.Equal(title, popup!.Description1Text.Text);
        Assert.Equal(message, popup.Description2Text.Text);
        Assert.Equal(button, popup.ButtonText.Text);
        Assert.True(popup.RestartButton.Owner.ActiveInHierarchy);
        Assert.True(ApplicationContextComponent.IsStopped);
        var counter = ApplicationContextComponent.RestartCounter;

        shell.ClearFailure();
        popup.RestartButton.Press();
        var home = shell.StartToHome();

        Assert.True(home.IsFilled);
        Assert.False(ApplicationContextComponent.IsStopped);
        Assert.True(ApplicationContextComponent.IsSessionInvalid(counter - 1));
        ErrorPopupBehaviour? Shown() =>
            shell.Host.Scenes.LoadedScenes.Append(shell.Host.Scenes.PersistentScene)
                .SelectMany(s => s.RootObjects)
                .SelectMany(o => o.GetComponentsInChildren<ErrorPopupBehaviour>(includeInactive: true))
                .FirstOrDefault(p => p.Owner.ActiveInHierarchy && p.Description2Text.Text.Length > 0);
    }
}
