/*
 * Drives start-up into its failures and checks the popup's exact wording, whether the application
 * stopped and what the button then does. The prepare callback spoils the data folder before the
 * game reads it, or a StartFailure value makes a step fail. Each test steps the shell until a
 * filled popup is visible, then presses its button: restart leads to the city, quit asks the
 * platform shell to close, and continue lets the game go on. The stop flag and restart counter are
 * static on ApplicationContextComponent, which is why the class shares the Shell collection.
 */
using Brix.Client.App;
using Brix.Client.App.Screens;

namespace Brix.Client.Tests.App;

[Collection("Shell")]
public sealed class StartFailureTests
{
    /// <summary>
    /// One row per failure: the step that fails, then the popup's title, message and button
    /// caption. The texts are compared whole, so a change of wording in the game has to be made
    /// here too.
    /// </summary>
    public static TheoryData<StartFailure, string, string, string> Failures => new()
    {
        { StartFailure.Login, "No internet connection", "Please check your internet connection.", "Retry" },
        // The game's own sheets are missing: that is no connection problem, and the popup says so.
        { StartFailure.Definitions, "Game data damaged", "The game's data could not be read, so the game cannot start. Your progress is kept. Restart to try again; if this stays, reinstall the game.", "Restart" },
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
        // The condition also stores what it found, so the assertions look at the very popup that
        // ended the wait.
        shell.RunUntil(() => (popup = Shown()) != null);

        Assert.Equal(title, popup!.Description1Text.Text);
        Assert.Equal(message, popup.Description2Text.Text);
        Assert.Equal(button, popup.ButtonText.Text);
        Assert.True(popup.RestartButton.Owner.ActiveInHierarchy);
        Assert.True(ApplicationContextComponent.IsStopped);
        var counter = ApplicationContextComponent.RestartCounter;

        // The failure has to be lifted before the press, or the restarted run would meet it again
        // and never reach the city.
        shell.ClearFailure();
        popup.RestartButton.Press();
        var home = shell.StartToHome();

        Assert.True(home.IsFilled);
        Assert.False(ApplicationContextComponent.IsStopped);
        Assert.True(ApplicationContextComponent.IsSessionInvalid(counter - 1));
        // Inside this method the name Shown means this local function, which uses the captured
        // shell, and not the static method that takes one.
        ErrorPopupBehaviour? Shown() =>
            shell.Host.Scenes.LoadedScenes.Append(shell.Host.Scenes.PersistentScene)
                .SelectMany(s => s.RootObjects)
                .SelectMany(o => o.GetComponentsInChildren<ErrorPopupBehaviour>(includeInactive: true))
                .FirstOrDefault(p => p.Owner.ActiveInHierarchy && p.Description2Text.Text.Length > 0);
    }

    [Fact]
    public void A_damaged_progress_file_is_named_with_the_place_of_its_copy_and_the_restart_begins_a_new_player()
    {
        const string damaged = "{\"data\": [damaged";
        using var shell = new ShellHarness(StartFailure.Progress, prepare: folder => File.WriteAllText(Path.Combine(folder, QuillMoor.Game.ProgressFile.FileName), damaged));

        ErrorPopupBehaviour? popup = null;
        shell.RunUntil(() => (popup = Shown(shell)) != null);

        // The end of the copy's name varies, so it is found by pattern, and Single also proves
        // that only one copy was made.
        var copy = Assert.Single(Directory.GetFiles(shell.Folder, QuillMoor.Game.ProgressFile.FileName + ".corrupt-*"));
        Assert.Equal(damaged, File.ReadAllText(copy));
        // The damaged file no longer has the progress file's name, which leaves that name free for
        // the new player.
        Assert.False(File.Exists(Path.Combine(shell.Folder, QuillMoor.Game.ProgressFile.FileName)));
        Assert.Equal("Progress file damaged", popup!.Description1Text.Text);
        // The message holds the full path, so the game must write it in the same form as GetFiles
        // returns it for shell.Folder.
        Assert.Equal("Your saved progress could not be read, so the game kept the damaged file aside as " + copy + " and changed nothing in it. Restart to begin again with a new player.", popup.Description2Text.Text);
        Assert.Equal("Restart", popup.ButtonText.Text);
        Assert.True(ApplicationContextComponent.IsStopped);

        shell.ClearFailure();
        popup.RestartButton.Press();
        var home = shell.StartToHome();

        Assert.True(home.IsFilled);
        Assert.Equal(1, shell.App.GetContext<QuillMoor.Game.GameContext>().PlayerModel.GetLevel());
        // Read again after the new player has started: the restart must not touch the copy.
        Assert.Equal(damaged, File.ReadAllText(copy));
    }

    [Fact]
    public void A_data_folder_another_game_holds_is_refused_with_its_reason_and_the_button_closes_the_game()
    {
        FileStream? held = null;
        // FileShare.None makes any other open of the lock file fail while this stream lives. The
        // callback has to run within the constructor, because held is read right after it.
        using var shell = new ShellHarness(prepare: folder =>
            held = new FileStream(Path.Combine(folder, QuillMoor.Game.DataFolderLock.FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        using (held)
        {
            ErrorPopupBehaviour? popup = null;
            shell.RunUntil(() => (popup = Shown(shell)) != null);

            Assert.Equal(DataFolderRefusal.Title, popup!.Description1Text.Text);
            Assert.Equal($"The game is already running on the data folder {shell.Folder}; close it before starting another one.", popup.Description2Text.Text);
            Assert.Equal("Quit", popup.ButtonText.Text);
            // The refusal comes before an application is created, unlike the other failures, where
            // a running one is stopped.
            Assert.Null(ApplicationContextComponent.RootBehaviour?.Application);

            popup.RestartButton.Press();
            // The headless shell only counts the request, so the test process itself goes on.
            Assert.Equal(1, ((Brix.Engine.Platform.HeadlessShell)shell.Host.Shell).QuitRequests);
        }
    }

    [Fact]
    public void Saves_that_fail_are_told_once_with_their_reason_and_the_game_plays_on()
    {
        // A directory that already has the progress file's name makes it impossible to write a
        // file there.
        using var shell = new ShellHarness(prepare: folder => Directory.CreateDirectory(Path.Combine(folder, QuillMoor.Game.ProgressFile.FileName)));
        ErrorPopupBehaviour? popup = null;
        shell.RunUntil(() => (popup = Shown(shell)) != null, 3000);

        Assert.Equal("Progress not saved", popup!.Description1Text.Text);
        // Only the opening and the file name are checked; the rest of the reason in the brackets
        // is left open.
        Assert.StartsWith("Your progress cannot be saved (", popup.Description2Text.Text, StringComparison.Ordinal);
        Assert.Contains(QuillMoor.Game.ProgressFile.FileName, popup.Description2Text.Text, StringComparison.Ordinal);
        Assert.True(popup.ContinueButton.Owner.ActiveInHierarchy);
        // A failed save, unlike a failed start, leaves the application running both while the
        // popup is up and after it closes.
        Assert.False(ApplicationContextComponent.IsStopped);

        popup.ContinueButton.Press();
        shell.Step();
        Assert.False(popup.IsShown);
        Assert.False(ApplicationContextComponent.IsStopped);
    }

    /// <summary>
    /// Inactive popups are searched too and then filtered out by ActiveInHierarchy. The text
    /// condition skips a popup that is active but has no message yet, so callers never compare
    /// against an empty one.
    /// </summary>
    private static ErrorPopupBehaviour? Shown(ShellHarness shell) =>
        shell.Host.Scenes.LoadedScenes.Append(shell.Host.Scenes.PersistentScene)
            .SelectMany(s => s.RootObjects)
            .SelectMany(o => o.GetComponentsInChildren<ErrorPopupBehaviour>(includeInactive: true))
            .FirstOrDefault(p => p.Owner.ActiveInHierarchy && p.Description2Text.Text.Length > 0);
}
