/*
 * Tests the application's popups on a bare engine host, without a whole shell or a backend. The
 * constructor prepares the host and its scenes, Popups builds the popup component with the
 * settings a test wants, and the test then raises a log line, a direct call or a dispatched
 * message and reads the widgets. Whether the application is stopped or restarting, and what the
 * error scene shows, is kept in static members. These are therefore reset before and after each
 * test.
 */
using Brix.Client.App;
using Brix.Client.App.Screens;
using Brix.Engine.Core;
using Brix.Engine.Diagnostics;
using Brix.Engine.Hosting;
using Brix.Engine.Rendering.Skin;
using QuillMoor.Libraries.Logging;

namespace Brix.Client.Tests.App;

/// <summary>
/// xunit runs the classes of one collection one after another, which matters here because they
/// share static application state.
/// </summary>
[Collection("Shell")]
public sealed class ApplicationPopupsTests : IDisposable
{
    private readonly EngineHost _host = new();

    /// <summary>
    /// The host is made current before anything is built on it. With no active localization the
    /// popups use their English fallback texts, which the tests compare word for word.
    /// </summary>
    public ApplicationPopupsTests()
    {
        _host.MakeCurrent();
        _host.Assets.AddFolder(Path.Combine(ShellHarness.DataRoot, "assets"));
        ApplicationContextComponent.ResetForTests();
        Brix.Client.App.Localization.LocalizationProvider.SetActiveInstance(null);
        // Registering only stores how to build the scene; the error popup is created when a server
        // error loads it.
        _host.Scenes.Register(ApplicationPopupsBehaviour.ErrorSceneName, scene =>
            ErrorPopupBehaviour.Create(ShellWidgets.Canvas(scene, "ErrorScene", 100), new ShellWidgets(_host.Assets, new UiSkin())));
        // An empty scene is loaded so that there is an active one for Popups to place its root
        // object in.
        _host.Scenes.Register("Other", _ => { });
        _host.Scenes.Load("Other");
    }

    /// <summary>
    /// Clears the static state, so that the next test does not meet an old error or a stopped
    /// application, and then destroys the popups. The roots are copied to a list first because
    /// destroying them changes the collections being walked.
    /// </summary>
    public void Dispose()
    {
        ErrorPopupBehaviour.Properties = null;
        ApplicationContextComponent.ResetForTests();
        foreach (var popups in _host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).ToList())
        {
            popups.Destroy(true);
        }
    }

    /// <summary>
    /// The level is a threshold. None lets nothing through, Fatal lets exceptions and asserts
    /// through, and Error, Warning and Debug each reach one kind further down. The false rows test
    /// the kind just below a threshold.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.None, LogKind.Exception, false)]
    [InlineData(LogLevel.Fatal, LogKind.Exception, true)]
    [InlineData(LogLevel.Fatal, LogKind.Assert, true)]
    [InlineData(LogLevel.Fatal, LogKind.Error, false)]
    [InlineData(LogLevel.Error, LogKind.Error, true)]
    [InlineData(LogLevel.Error, LogKind.Warning, false)]
    [InlineData(LogLevel.Warning, LogKind.Warning, true)]
    [InlineData(LogLevel.Warning, LogKind.Log, false)]
    [InlineData(LogLevel.Debug, LogKind.Log, true)]
    public void The_exception_log_level_decides_which_logged_kinds_become_client_error_popups(LogLevel level, LogKind kind, bool allowed) =>
        Assert.Equal(allowed, Popups(new GameSettings { ExceptionLogLevel = level }).IsLogTypeAllowed(kind));

    [Fact]
    public void Without_localization_a_client_warning_shows_english_fallbacks_and_continue_closes_without_a_restart()
    {
        var popups = Popups(new GameSettings { Preset = Preset.Dev, ExceptionLogLevel = LogLevel.Warning, ShowContinueOnException = true });

        // The popup is reached only by way of the engine log; the test does not call it directly.
        EngineLog.Warning("a warning worth a popup");

        var popup = popups.ErrorPopup;
        Assert.Equal("Client Warning", popup.Description1Text.Text);
        Assert.Equal("An error occurred. Please restart the app. Meow :(", popup.Description2Text.Text);
        Assert.Equal("Restart", popup.ButtonText.Text);
        // A client warning shows its bare message here, without the "Debug: " prefix that a lost
        // connection gets.
        Assert.Equal("a warning worth a popup", popup.DebugText.Text);
        // ShowContinueOnException swaps the buttons: Continue is offered in place of Restart.
        Assert.True(popup.ContinueButton.Owner.ActiveSelf);
        Assert.False(popup.RestartButton.Owner.ActiveSelf);
        popup.ContinueButton.Press();
        Assert.False(popup.IsShown);
        Assert.False(ApplicationContextComponent.Restarting);

        // The first popup is already closed, so it is not an open popup that holds this one back:
        // a client warning is shown once only.
        EngineLog.Warning("a second one is not shown");
        Assert.False(popup.IsShown);
    }

    /// <summary>
    /// For code 3 the server's own message is shown to the player; for code 500 it is replaced by
    /// the general text.
    /// </summary>
    [Theory]
    [InlineData(3, "token expired", "token expired")]
    [InlineData(500, "boom", "An error occurred. Please restart the app. Meow :(")]
    public void A_server_error_stops_and_shows_error_scene_with_its_message_once(long code, string message, string shown)
    {
        var popups = Popups(new GameSettings { Preset = Preset.Prod });

        popups.ShowServerError(code, message, "abcd1234");
        // The first error wins. This later one must not replace its message or its id in the
        // properties checked below.
        popups.ShowServerError(7, "later", "ffff");
        // The error scene is loaded through the host's frames, so it is ticked before the scene is
        // looked up.
        _host.TickFrames(2);

        Assert.True(ApplicationContextComponent.IsStopped);
        // The properties are compared by value as a whole. The title carries the id given with the
        // error, here "Error [abcd1234]", and the debug text is empty.
        Assert.Equal(new ErrorPopupBehaviour.OpenProperties(shown, "Error [abcd1234]", "Restart", true, ""), ErrorPopupBehaviour.Properties);
        var scene = _host.Scenes.GetScene(ApplicationPopupsBehaviour.ErrorSceneName)!;
        var popup = scene.RootObjects[0].GetComponentInChildren<ErrorPopupBehaviour>(includeInactive: true)!;
        // The popup in the loaded scene must have taken its text from those static properties.
        Assert.Equal(shown, popup.Description2Text.Text);
    }

    [Fact]
    public void No_connection_is_ignored_while_the_error_popup_shows_and_does_not_block_a_later_server_error()
    {
        var popups = Popups(new GameSettings { Preset = Preset.Dev });

        popups.ShowNoConnection("first", ButtonAction.Relogin);
        popups.ShowNoConnection("second", ButtonAction.Restart);

        // Both the text and the button action stay those of the first call.
        Assert.Equal("Debug: first", popups.ErrorPopup.DebugText.Text);
        Assert.Equal(ButtonAction.Relogin, popups.Action);
        // A lost connection reported this way does not stop the application, which is why the
        // server error that follows still gets through.
        Assert.False(ApplicationContextComponent.IsStopped);
        popups.ShowServerError(9, "after", "x");
        Assert.NotNull(ErrorPopupBehaviour.Properties);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_without_a_detail_after_one_that_had_one_shows_no_debug_line(bool refusedCommands)
    {
        var popups = Popups(new GameSettings { Preset = Preset.Dev });
        // Fills the debug line first, so that a text left over from this popup would show up in
        // the next one.
        popups.ShowNoConnection("socket closed", ButtonAction.Continue);
        var popup = popups.ErrorPopup;
        Assert.Equal("Debug: socket closed", popup.DebugText.Text);
        popup.ContinueButton.Press();
        Assert.False(popup.IsShown);

        if (refusedCommands)
        {
            popups.ShowCommandsRefused(reloadProgress: false);
        }
        else
        {
            // The save failure is given a text, yet the debug line has to stay empty.
            popups.ShowSaveFailed("the disk is full");
        }

        Assert.True(popup.IsShown);
        Assert.Equal("", popup.DebugText.Text);
    }

    [Fact]
    public void A_lost_connection_the_screens_announced_as_a_server_error_shows_the_no_connection_popup_and_stops()
    {
        var popups = Popups(new GameSettings { Preset = Preset.Dev });
        // This object is given no reference to the popups built above, yet its calls have to end
        // up in them.
        var screens = new ShellApplicationPopups();

        // After the announcement a report from elsewhere is held back, so that the screens' own
        // report is the one shown.
        screens.PrepareServerError();
        popups.ShowNoConnection("from elsewhere", ButtonAction.Restart);
        Assert.False(popups.ErrorPopup.IsShown);
        screens.ShowNoConnection("gone");

        var popup = popups.ErrorPopup;
        Assert.True(popup.IsShown);
        Assert.Equal(("No internet connection", "Please check your internet connection.", "Retry", "Debug: gone"),
            (popup.Description1Text.Text, popup.Description2Text.Text, popup.ButtonText.Text, popup.DebugText.Text));
        Assert.True(popup.RestartButton.Owner.ActiveSelf);
        // The same popup as a plain lost connection, but having been announced as a server error
        // it also stops the application.
        Assert.True(ApplicationContextComponent.IsStopped);
        popup.RestartButton.Press();
        Assert.True(ApplicationContextComponent.Restarting);
    }

    /// <summary>
    /// The running update shows a text without a button and leaves the application going. The
    /// finished one stops it and offers the restart.
    /// </summary>
    [Theory]
    [InlineData(MigrationPopupMessageType.ShowMigrationPopup, "Your game was updated\nApplying update...", false, false)]
    [InlineData(MigrationPopupMessageType.UpdateMigrationPopup, "Update successful\nPlease restart your game.", true, true)]
    public void A_migration_message_shows_its_text_and_only_the_finished_migration_stops_and_offers_a_restart(
        MigrationPopupMessageType message, string text, bool button, bool stops)
    {
        var popups = Popups(new GameSettings { Preset = Preset.Dev });

        // The message goes through the static dispatcher, so this also checks that the new popups
        // listen to it.
        ApplicationMessagesDispatcher.DispatchMigrationPopupEvent(message);

        var popup = popups.MigrationPopup;
        Assert.True(popup.IsShown);
        Assert.Equal(text, popup.Description1Text.Text);
        Assert.Equal(button, popup.RestartButton.Owner.ActiveSelf);
        Assert.Equal(stops, ApplicationContextComponent.IsStopped);
        if (button)
        {
            popup.RestartButton.Press();
            // The button goes away with the first press, so the restart cannot be asked for twice.
            Assert.False(popup.RestartButton.Owner.ActiveSelf);
            Assert.True(ApplicationContextComponent.Restarting);
        }
        else
        {
            // Without a button the player cannot close this popup; only the hide message does.
            ApplicationMessagesDispatcher.DispatchMigrationPopupEvent(MigrationPopupMessageType.HideMigrationPopup);
            Assert.False(popup.IsShown);
        }
    }

    [Fact]
    public void The_sign_in_hint_shows_its_fallback_texts_until_ok_and_nothing_while_the_application_restarts()
    {
        var popups = Popups(new GameSettings { Preset = Preset.Dev });
        var hint = popups.GameCenterPopup;
        Assert.False(hint.IsShown);

        ApplicationMessagesDispatcher.DispatchMigrationPopupEvent(MigrationPopupMessageType.ShowGamCenterPopup);

        Assert.True(hint.IsShown);
        Assert.Equal("Connect account", hint.TitleText.Text);
        Assert.Equal("Please enter your device Settings from the home screen - select Game Center & enable it to connect your account.", hint.DescriptionText.Text);
        hint.OkButton.Press();
        Assert.False(hint.IsShown);

        // From here on the application counts as restarting, and Show must do nothing.
        ApplicationContextComponent.Restart(true, false);
        hint.Show("late", "late");
        Assert.False(hint.IsShown);
    }

    /// <summary>
    /// A null name stands for a player without any game data, who is shown with an empty name and
    /// zeros instead of causing an error.
    /// </summary>
    [Theory]
    [InlineData("Ann", 7, 312, "Ann", "7", "312")]
    [InlineData(null, 0, 0, "", "0", "0")]
    public void Each_side_of_an_account_conflict_shows_its_players_name_level_and_stage(string? name, int level, int stage, string shownName, string shownLevel, string shownStage)
    {
        var popups = Popups(new GameSettings { Preset = Preset.Dev });
        var data = new QuillMoor.Online.BrixRestorePlayerData
        {
            PlayerId = "41",
            GameData = name == null ? null : new QuillMoor.Online.RestoreGameData { Name = name, Level = level, Stage = stage },
        };

        popups.AccountConflictPopup.RestoredPlayer.SetData(data);

        var shown = popups.AccountConflictPopup.RestoredPlayer;
        Assert.Equal((shownName, shownLevel, shownStage), (shown.NameText.Text, shown.LevelText.Text, shown.StageText.Text));
    }

    /// <summary>
    /// The settings are fixed at creation, so each test builds its own component. The root is
    /// placed in the active scene, where Dispose finds it again.
    /// </summary>
    private ApplicationPopupsBehaviour Popups(GameSettings settings)
    {
        var root = new SceneObject("Root", _host.Scenes.ActiveScene);
        return ApplicationPopupsBehaviour.Create(root, new ShellWidgets(_host.Assets, new UiSkin()), settings);
    }
}
