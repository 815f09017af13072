using Brix.Client.App.Localization;
using Brix.Engine.Core;
using Brix.Engine.Diagnostics;
using QuillMoor.Libraries.Logging;
using QuillMoor.Online;

namespace Brix.Client.App.Screens;

/// <summary>
/// The application-level popups, on their own canvas beside the root, independent of the screens: client and
/// server errors, versions, maintenance, lost connection, logins elsewhere, migration, the sign-in hint and account
/// conflicts. Texts are translated when localization exists and fall back to fixed English otherwise.
/// </summary>
public sealed class ApplicationPopupsBehaviour : Component
{
    public const string ErrorSceneName = "ErrorScene";
    private static readonly LogKind[] TypeOrder = [LogKind.Exception, LogKind.Assert, LogKind.Error, LogKind.Warning, LogKind.Log];
    private bool _destroyed;
    private bool _isErrorPopupShowed;
    private bool _serverErrorOccured;

    public static ApplicationPopupsBehaviour? Instance { get; private set; }

    public ErrorPopupBehaviour ErrorPopup { get; set; } = null!;

    public MessagePopupBehaviour NewVersionPanel { get; set; } = null!;

    public MigrationPopupBehaviour MigrationPopup { get; set; } = null!;

    public GameCenterPopupBehaviour GameCenterPopup { get; set; } = null!;

    public AccountConflictPopupBehaviour AccountConflictPopup { get; set; } = null!;

    public GameSettings Settings { get; set; } = null!;

    public ButtonAction Action { get; private set; } = ButtonAction.Relogin;

    private bool IsProd => Settings.Preset == Preset.Prod;

    // The technical detail under a message: never in a game a player runs.
    private string Detail(string detail) => Settings.ShowsDebugTexts ? detail : "";

    /// <summary>Builds the host and its hidden popups on a canvas under the given (persistent) parent.</summary>
    public static ApplicationPopupsBehaviour Create(SceneObject parent, ShellWidgets widgets, GameSettings settings)
    {
        var canvas = ShellWidgets.Canvas(parent, "ApplicationPopups", 30000);
        var error = ErrorPopupBehaviour.Create(canvas, widgets);
        var host = canvas.AddComponent<ApplicationPopupsBehaviour>();
        host.Settings = settings;
        host.ErrorPopup = error;
        error.PopupsHost = host;
        host.NewVersionPanel = MessagePopupBehaviour.Create(canvas, widgets, "NewVersionPanel", "Green");
        host.NewVersionPanel.Button.OnClick.AddListener(host.OnGetNewVersionClicked);
        host.MigrationPopup = MigrationPopupBehaviour.Create(canvas, widgets);
        host.GameCenterPopup = GameCenterPopupBehaviour.Create(canvas, widgets);
        host.AccountConflictPopup = AccountConflictPopupBehaviour.Create(canvas, widgets);
        error.Hide();
        return host;
    }

    public static string Translate(string code, string fallback) => LocalizationProvider.GetActiveInstance()?.Translate(code) ?? fallback;

    public static string Translate((string Code, string Fallback) text) => Translate(text.Code, text.Fallback);

    public void ShowClientError(string message, string uuid, bool warning)
    {
        try
        {
            if (_isErrorPopupShowed || _serverErrorOccured || _destroyed || ApplicationContextComponent.IsStopped || IgnoredErrors.IsIgnored(message))
            {
                return;
            }

            _isErrorPopupShowed = true;
            var id = string.IsNullOrEmpty(uuid) ? "" : " [" + uuid + "]";
            var title = IsProd ? "Error [" + uuid + "]" : "Client " + (warning ? "Warning" : "Error") + id;
            Action = warning && Settings.ShowContinueOnException ? ButtonAction.Continue : ButtonAction.Restart;
            ErrorPopup.Show(title, Translate(PopupTexts.ErrorMessage), Translate(PopupTexts.RestartButton), true, Detail(message));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Reporting a logged error must never log a new one in turn.
            _ = e;
        }
    }

    public void ShowServerError(long code, string message, string uuid)
    {
        if (_isErrorPopupShowed || _destroyed || ApplicationContextComponent.IsStopped)
        {
            return;
        }

        var title = IsProd ? "Error [" + uuid + "]" : "Server Error [" + uuid + "]";
        var text = code == 3 ? message : Translate(PopupTexts.ErrorMessage);
        ApplicationContextComponent.Stop();
        _isErrorPopupShowed = true;
        Action = ButtonAction.Restart;
        ErrorPopupBehaviour.Properties = new ErrorPopupBehaviour.OpenProperties(text, title, Translate(PopupTexts.RestartButton), true, Detail(message));
        LoadErrorScene();
    }

    /// <summary>
    /// The progress file could not be read and was moved aside: the player reads where the copy is, and the restart
    /// begins a new player (the file is gone from its place, so the next start finds none).
    /// </summary>
    public void ShowProgressDamaged(string keptAs, string reason)
    {
        if (_isErrorPopupShowed || _destroyed || ApplicationContextComponent.IsStopped)
        {
            return;
        }

        _isErrorPopupShowed = true;
        var message = string.Format(System.Globalization.CultureInfo.InvariantCulture, Translate(PopupTexts.ProgressDamagedMessage), keptAs);
        ShowInPlace(ButtonAction.Restart, PopupTexts.ProgressDamagedTitle, message, PopupTexts.RestartButton, Detail(reason));
    }

    /// <summary>Saving has started to fail: the player reads why once, and plays on while the game keeps trying.</summary>
    public void ShowSaveFailed(string reason)
    {
        if (_isErrorPopupShowed || _serverErrorOccured || _destroyed || ApplicationContextComponent.IsStopped || ErrorPopup.IsShown)
        {
            return;
        }

        Action = ButtonAction.Continue;
        var message = string.Format(System.Globalization.CultureInfo.InvariantCulture, Translate(PopupTexts.SaveFailedMessage), reason);
        ErrorPopup.Show(Translate(PopupTexts.SaveFailedTitle), message, Translate(PopupTexts.ContinueButton), true, "");
    }

    /// <summary>
    /// The backend refused reported actions, which were dropped: the player reads so once; when the game already
    /// plays on them, the button restarts it so that it loads the backend's copy of the progress.
    /// </summary>
    public void ShowCommandsRefused(bool reloadProgress)
    {
        if (_isErrorPopupShowed || _serverErrorOccured || _destroyed || ApplicationContextComponent.IsStopped || ErrorPopup.IsShown)
        {
            return;
        }

        if (reloadProgress)
        {
            ShowInPlace(ButtonAction.Restart, PopupTexts.CommandsRefusedTitle, PopupTexts.CommandsRefusedReload, PopupTexts.ContinueButton, "");
            return;
        }

        ShowInPlace(ButtonAction.Continue, PopupTexts.CommandsRefusedTitle, PopupTexts.CommandsRefusedLoaded, PopupTexts.ContinueButton, "");
    }

    public void ShowNewVersionPopup()
    {
        if (_destroyed || ApplicationContextComponent.IsStopped)
        {
            return;
        }

        Action = ButtonAction.NewVersion;
        ApplicationContextComponent.Stop();
        NewVersionPanel.Show(Translate(PopupTexts.NewReleaseTitle), Translate(PopupTexts.NewReleaseMessage), Translate(PopupTexts.RestartButton), true);
    }

    public void ShowNewReleasePopup()
    {
        if (_destroyed || ApplicationContextComponent.IsStopped)
        {
            return;
        }

        ShowInPlace(ButtonAction.Restart, PopupTexts.NewReleaseTitle, PopupTexts.NewReleaseMessage, PopupTexts.RestartButton, "");
    }

    public void ShowMaintenancePopup() => ShowInPlace(ButtonAction.Restart, PopupTexts.MaintenanceTitle, PopupTexts.MaintenanceMessage, PopupTexts.MaintenanceButton, "");

    public void ShowNoConnection(string message, ButtonAction action)
    {
        if (_isErrorPopupShowed || _serverErrorOccured || ErrorPopup.IsShown)
        {
            return;
        }

        ShowInPlace(action, PopupTexts.NoConnectionTitle, PopupTexts.NoConnectionMessage, PopupTexts.NoConnectionButton, Detail("Debug: " + message));
    }

    /// <summary>The game's own data could not be read: saying "no connection" would send the player after the wrong cause.</summary>
    public void ShowDataDamaged(string reason)
    {
        if (_isErrorPopupShowed || _serverErrorOccured || ErrorPopup.IsShown)
        {
            return;
        }

        ShowInPlace(ButtonAction.Restart, PopupTexts.DataDamagedTitle, PopupTexts.DataDamagedMessage, PopupTexts.RestartButton, Detail("Debug: " + reason));
    }

    /// <summary>
    /// The screens announced a server error that turned out to be a lost connection: it is the error that was on
    /// its way, so its no-connection popup shows instead of leaving the stopped screens without any.
    /// </summary>
    public void ShowAnnouncedNoConnection(string message)
    {
        _serverErrorOccured = false;
        ShowNoConnection(message, ButtonAction.Restart);
    }

    public void Forbidden()
    {
        Action = ButtonAction.Restart;
        ErrorPopupBehaviour.Properties = new ErrorPopupBehaviour.OpenProperties(
            Translate(PopupTexts.LoggedTwiceMessage), Translate(PopupTexts.LoggedTwiceTitle), "Restart", true, "");
        LoadErrorScene();
    }

    // The error scene is drawn under this canvas: a popup left open here would cover its restart button.
    private void LoadErrorScene()
    {
        AccountConflictPopup.Owner.SetActive(false);
        MigrationPopup.Hide();
        GameCenterPopup.Hide();
        Host.Scenes.Load(ErrorSceneName);
    }

    public void ShowMigrationPopup() => MigrationPopup.Show(Translate(PopupTexts.MigrationRunning), false);

    public void UpdateMigrationPopup()
    {
        ApplicationContextComponent.Stop();
        MigrationPopup.Show(Translate(PopupTexts.MigrationDone), true, Translate(PopupTexts.RestartButton));
    }

    public void HideMigrationPopup() => MigrationPopup.Hide();

    public void ShowGameCenterPopup() => GameCenterPopup.Show(Translate(PopupTexts.SignInHintTitle), Translate(PopupTexts.SignInHintText));

    public void ShowAccountConflictPopup(IBrixBackend backend, BrixRestorePlayerData current, BrixRestorePlayerData restored) =>
        AccountConflictPopup.Show(backend, current, restored);

    public void Hide() => ErrorPopup.Hide();

    public void PrepareServerError() => _serverErrorOccured = true;

    /// <summary>Opens the store page; desktop builds have no store, so the shell restarts into the installed version.</summary>
    public void OnGetNewVersionClicked() => ApplicationContextComponent.Restart(true, false);

    /// <summary>Whether a logged message of this kind becomes a client-error popup under the preset's level.</summary>
    public bool IsLogTypeAllowed(LogKind kind)
    {
        var level = (int)Settings.ExceptionLogLevel;
        return level != (int)LogLevel.None && Array.IndexOf(TypeOrder, kind) <= level;
    }

    protected override void OnCreated()
    {
        Instance = this;
        EngineLog.Subscribe(OnLogMessageReceived);
        ApplicationMessagesDispatcher.MigrationPopupEvent += AppMessagesEventHandler;
        ApplicationMessagesDispatcher.AccountConflictEvent += AccountConflictEventHandler;
    }

    protected override void OnDestroyed()
    {
        _destroyed = true;
        EngineLog.Unsubscribe(OnLogMessageReceived);
        ApplicationMessagesDispatcher.MigrationPopupEvent -= AppMessagesEventHandler;
        ApplicationMessagesDispatcher.AccountConflictEvent -= AccountConflictEventHandler;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void ShowInPlace(ButtonAction action, (string, string) title, (string, string) message, (string, string) button, string debug) =>
        ShowInPlace(action, title, Translate(message), button, debug);

    private void ShowInPlace(ButtonAction action, (string, string) title, string message, (string, string) button, string debug)
    {
        Action = action;
        if (action is ButtonAction.Restart or ButtonAction.NewVersion)
        {
            ApplicationContextComponent.Stop();
        }

        ErrorPopupBehaviour.Properties = null;
        ErrorPopup.Show(Translate(title), message, Translate(button), true, debug);
    }

    private void OnLogMessageReceived(EngineLogEntry entry)
    {
        if (Settings != null && IsLogTypeAllowed(entry.Kind))
        {
            ShowClientError(entry.Message, "", entry.Kind == LogKind.Warning);
        }
    }

    private void AppMessagesEventHandler(MigrationPopupMessageType type)
    {
        if (_destroyed || ApplicationContextComponent.IsStopped)
        {
            return;
        }

        switch (type)
        {
            case MigrationPopupMessageType.UpdateMigrationPopup:
                UpdateMigrationPopup();
                break;
            case MigrationPopupMessageType.ShowMigrationPopup:
                ShowMigrationPopup();
                break;
            case MigrationPopupMessageType.HideMigrationPopup:
                HideMigrationPopup();
                break;
            case MigrationPopupMessageType.ShowGamCenterPopup:
                ShowGameCenterPopup();
                break;
        }
    }

    private void AccountConflictEventHandler(IBrixBackend backend, BrixRestorePlayerData current, BrixRestorePlayerData restored)
    {
        if (!_destroyed && !ApplicationContextComponent.IsStopped)
        {
            ShowAccountConflictPopup(backend, current, restored);
        }
    }
}
