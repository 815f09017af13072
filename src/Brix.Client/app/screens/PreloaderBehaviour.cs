/*
 * Builds the loading screen and steers it by application events. Create lays out the widgets;
 * OnStart subscribes to the main context's events and replays a failure that was recorded earlier;
 * OnUpdate moves the bar. Handlers for failures pass them to the shared application popups, and
 * the login handlers show or hide the sign-in panel. The end comes in two separate steps: the
 * loading-finished event sends the bar to 100, and the remove request fades the screen and unloads
 * its scene.
 */
using Brix.Client.App.Localization;
using Brix.Client.App.Preloader;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Online;

namespace Brix.Client.App.Screens;

/// <summary>
/// What the player sees from the splash to the first screen: a bar that moves on its own while the start-up steps
/// run (eased from 10 towards 91 over 27 s, held at 90 until loading ends), every start-up failure turned into its
/// application popup, and a fade-out that unloads this screen's scene when the game starts.
/// </summary>
public sealed class PreloaderBehaviour : Component
{
    public const float FAKE_DURATION = 27.0f;

    /// <summary>
    /// Stays null when OnStart finds no application; the login clicks and OnDestroyed then have
    /// nothing to trigger or release.
    /// </summary>
    private MainContext? _mainContext;
    /// <summary>
    /// Set by the finished event or read in OnStart; the bar itself reacts in the next OnUpdate.
    /// </summary>
    private bool _isLoadingFinished;
    /// <summary>
    /// Makes the jump to 100 happen once instead of on every frame after loading ends.
    /// </summary>
    private bool _isFinishing;
    /// <summary>
    /// Seconds of fake loading so far; it advances only while the bar is still moving.
    /// </summary>
    private float _currentTime;
    /// <summary>
    /// Set when an outdated version or maintenance ends the start-up. Nothing clears it, so the bar
    /// stays frozen, even if loading is reported finished afterwards.
    /// </summary>
    private bool _stopped;

    public Label ProgressText { get; private set; } = null!;

    public Image ProgressImage { get; private set; } = null!;

    public SceneObject PreloaderPanel { get; private set; } = null!;

    public SceneObject BackgroundPanel { get; private set; } = null!;

    public Image FadeBlackImage { get; private set; } = null!;

    public SceneObject LoginPanel { get; private set; } = null!;

    public Label LoginError { get; private set; } = null!;

    public int Progress { get; private set; }

    /// <summary>The scene was asked to unload at the end of the fade-out.</summary>
    public bool Removed { get; private set; }

    /// <summary>The bar at time t: 10 + 81 × (1 − 2^(−10 t / 27)), cut toward zero; 91 from t = 27.</summary>
    public static int FakeProgress(float t) => t >= FAKE_DURATION ? 91 : (int)(10 + 81 * (1 - Math.Pow(2, -10 * t / FAKE_DURATION)));

    /// <summary>
    /// The start-up texts follow the language through the translation service alone (the screens' framework is not
    /// up yet); before the service exists they keep their English.
    /// </summary>
    private static void TranslateStartTexts(params (Label Label, string Code)[] texts)
    {
        // With no service the labels keep the English text that Create gave them.
        if (LocalizationProvider.GetActiveInstance() == null)
        {
            return;
        }

        foreach (var (label, code) in texts)
        {
            LocalizationBehaviour.Handle(label, code)!.OverrideFont = true;
        }
    }

    public static PreloaderBehaviour Create(SceneObject canvas, ShellWidgets widgets)
    {
        var background = ShellWidgets.Fill("BackgroundPanel", canvas);
        ShellWidgets.Picture(background, widgets.Skin.White, ShellWidgets.Night);
        var glow = ShellWidgets.Centred("Glow", background, 1500, 1100, 80);
        ShellWidgets.Picture(glow, widgets.Skin.Glow, new Rgba(0.35f, 0.55f, 1f, 0.35f));
        var panel = ShellWidgets.Fill("PreloaderPanel", canvas);
        var logo = ShellWidgets.Centred("Logo", panel, 1200, 220, 170);
        ShellWidgets.Outlined(logo, "Brix", 180, ShellWidgets.Gold);
        var tagline = ShellWidgets.Centred("Tagline", panel, 1200, 60, 30);
        ShellWidgets.Outlined(tagline, "Heroes, squads and endless battles", 36, ShellWidgets.Cream);
        if (LocalizationProvider.GetActiveInstance() != null)
        {
            // The tagline is laid out in English; its code is found from that text on its first frame.
            tagline.AddComponent<AutoLocalizatorBehaviour>();
        }

        var heroes = ShellWidgets.Centred("Heroes", panel, 560, 110, -90);
        string[] portraits = ["PortraitKnight", "PortraitArcher", "PortraitWizard", "PortraitPriestess"];
        for (var i = 0; i < portraits.Length; i++)
        {
            // Frames are 110 wide with a step of 140, so they sit at 10, 150, 290 and 430, and the
            // last ends at 540 inside the 560 wide holder.
            var frame = ShellWidgets.At(portraits[i], heroes, i * 140 + 10, 0, 110, 110);
            ShellWidgets.Picture(frame, widgets.Sprite("HeroFrameRare"), Rgba.White, ImageType.Sliced);
            var icon = widgets.Icon("icons/portraits", portraits[i]);
            if (icon != null)
            {
                ShellWidgets.Picture(ShellWidgets.At("Icon", frame, 10, 10, 90, 90), icon, Rgba.White);
            }
        }

        var barHolder = ShellWidgets.Centred("Bar", panel, 1000, 64, -260);
        var fill = widgets.Bar(barHolder, "Progress", 0, 0, 1000, 64, "BarFillGreen");
        var text = ShellWidgets.Outlined(ShellWidgets.Fill("ProgressText", barHolder), "0%", 34, ShellWidgets.Cream);
        var loading = ShellWidgets.Centred("Loading", panel, 1000, 50, -320);
        var loadingText = ShellWidgets.Text(loading, "Loading", 28, ShellWidgets.Hex("#C9D3F5"));
        var login = ShellWidgets.Centred("LoginPanel", canvas, 800, 300, -120);
        ShellWidgets.Picture(login, widgets.Sprite("Popup"), Rgba.White, ImageType.Sliced);
        var loginError = ShellWidgets.Text(ShellWidgets.At("LoginError", login, 40, 40, 720, 120), "", 28, ShellWidgets.Ink);
        var signIn = widgets.Button(login, "Login", 60, 180, 320, 90, "Green", out var signInText);
        signInText.Text = "Sign in";
        var guest = widgets.Button(login, "Guest", 420, 180, 320, 90, "Blue", out var guestText);
        guestText.Text = "Guest";
        // The sign-in panel stays hidden until a Google login failure asks the player to choose.
        login.SetActive(false);
        TranslateStartTexts((loadingText, "PRL001"), (signInText, "PRL002"), (guestText, "PRL003"));
        VersionBehaviour.Create(panel);
        var fade = ShellWidgets.Fill("FadeBlack", canvas);
        var fadeImage = ShellWidgets.Picture(fade, widgets.Skin.White, new Rgba(0, 0, 0, 0));
        // The overlay covers the whole canvas, so while it caught pointer input the login buttons
        // beneath it could not be pressed.
        fadeImage.RaycastTarget = false;
        // The component sits on the canvas itself, and its widgets must be assigned before OnStart
        // runs, since that already writes to the bar and the login panel.
        var preloader = canvas.AddComponent<PreloaderBehaviour>();
        preloader.ProgressText = text;
        preloader.ProgressImage = fill;
        preloader.PreloaderPanel = panel;
        preloader.BackgroundPanel = background;
        preloader.FadeBlackImage = fadeImage;
        preloader.LoginPanel = login;
        preloader.LoginError = loginError;
        signIn.OnClick.AddListener(preloader.OnLoginClicked);
        guest.OnClick.AddListener(preloader.OnGuestLoginClicked);
        return preloader;
    }

    public void UpdateProgress(int value)
    {
        Progress = value;
        // Dividing by 100f keeps the fraction, so 45 fills 0.45; an integer division would give 0
        // for every value below 100.
        ProgressImage.FillAmount = value / 100f;
        ProgressText.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }

    public void FinishFakeLoading() => UpdateProgress(100);

    public void OnLoginClicked()
    {
        // Hidden before the request goes out, so one choice cannot be sent twice;
        // OnGoogleLoginFailed brings the panel back.
        LoginPanel.SetActive(false);
        _mainContext?.EventAggregator.Trigger<LoginStep.GoogleLoginRequestedEvent>();
    }

    public void OnGuestLoginClicked()
    {
        LoginPanel.SetActive(false);
        _mainContext?.EventAggregator.Trigger<LoginStep.GuestLoginRequestedEvent>();
    }

    protected override void OnStart()
    {
        LoadTimeTracker.StopCounting(LoadStep.ShowPreloader);
        var application = ApplicationContextComponent.RootBehaviour?.Application;
        if (application == null)
        {
            return;
        }

        _mainContext = application.MainContext;
        // Loading may have finished before this screen started, and the event would then never
        // reach it, so the present state is read as well. The preloader context is asked for only
        // if it exists.
        _isLoadingFinished = application.HasContext<PreloaderContext>() && application.GetContext<PreloaderContext>().ApplicationStart.IsLoadingFinished;
        var events = _mainContext.EventAggregator;
        events.RegisterOnce<ApplicationStart.StartLoadingFinishedEvent>(OnStartLoadingFinished);
        events.Register<LoginStep.LoginSuccessfulEvent>(OnConnectingSuccessful);
        events.Register<LoginResponseDataHandler.LoginFailedEvent>(OnConnectingFailed);
        events.Register<LoginStep.GoogleLoginFailedEvent>(OnGoogleLoginFailed);
        events.RegisterOnce<ErrorResponseDataHandler.ClientVersionOutdated>(OnClientVersionOutdated);
        events.RegisterOnce<ErrorResponseDataHandler.ReleaseVersionOutdated>(OnReleaseVersionOutdated);
        events.RegisterOnce<ErrorResponseDataHandler.BackendMaintenance>(OnMaintenance);
        events.Register<ErrorResponseDataHandler.ServerError>(OnServerError);
        events.Register<DefinitionsLoader.DownloadFailedEvent>(OnDownloadDefinitionsFailed);
        events.Register<ProgressLoader.ProgressFileDamagedEvent>(OnProgressFileDamaged);
        events.Register<ApplicationFlowEvents.RemovePreloaderRequestedEvent>(OnRemovePreloaderRequested);
        _mainContext.InitialDataParser.InitialDataParseFailed += OnDataParseFailed;
        LoginPanel.SetActive(false);
        // Gives the same 10 as FakeProgress(0), so the first update does not make the bar jump.
        UpdateProgress(10);
        // A failure raised before the handlers above were registered would go unseen, so the
        // recorded one is passed to the same handler its event would have reached. With no
        // recorded failure no case matches.
        switch (_mainContext.Failures.First)
        {
            case LoginResponseDataHandler.LoginFailedEvent login:
                OnConnectingFailed(login);
                break;
            case ErrorResponseDataHandler.ServerError server:
                OnServerError(server);
                break;
            case DefinitionsLoader.DownloadFailedEvent definitions:
                OnDownloadDefinitionsFailed(definitions);
                break;
            case InitialDataParser.DataParseFailedEventArgs parse:
                OnDataParseFailed(parse);
                break;
            case ProgressLoader.ProgressFileDamagedEvent damaged:
                OnProgressFileDamaged(damaged);
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (_stopped)
        {
            return;
        }

        if (_isLoadingFinished && !_isFinishing)
        {
            _isFinishing = true;
            UpdateProgress(100);
        }

        // The formula gives 50 after 2.7 s (10 + 81 × 0.5 = 50.5, cut) and 80 after 8.1 s. It
        // reaches 90 at about 17.1 s, where this condition stops it. Only one very long frame,
        // from below 90 to past 27 s, can leave 91.
        if (!_isLoadingFinished && Progress <= 89)
        {
            _currentTime += Host.Time.DeltaTime;
            UpdateProgress(FakeProgress(_currentTime));
        }
    }

    /// <summary>
    /// Mirrors the registrations in OnStart, so an event added there needs its line here too;
    /// otherwise the main context would go on calling a destroyed screen. Some may already be gone,
    /// such as the login pair after a successful login.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (_mainContext == null)
        {
            return;
        }

        var events = _mainContext.EventAggregator;
        events.Unregister<ApplicationStart.StartLoadingFinishedEvent>(OnStartLoadingFinished);
        events.Unregister<LoginStep.LoginSuccessfulEvent>(OnConnectingSuccessful);
        events.Unregister<LoginResponseDataHandler.LoginFailedEvent>(OnConnectingFailed);
        events.Unregister<LoginStep.GoogleLoginFailedEvent>(OnGoogleLoginFailed);
        events.Unregister<ErrorResponseDataHandler.ClientVersionOutdated>(OnClientVersionOutdated);
        events.Unregister<ErrorResponseDataHandler.ReleaseVersionOutdated>(OnReleaseVersionOutdated);
        events.Unregister<ErrorResponseDataHandler.BackendMaintenance>(OnMaintenance);
        events.Unregister<ErrorResponseDataHandler.ServerError>(OnServerError);
        events.Unregister<DefinitionsLoader.DownloadFailedEvent>(OnDownloadDefinitionsFailed);
        events.Unregister<ProgressLoader.ProgressFileDamagedEvent>(OnProgressFileDamaged);
        events.Unregister<ApplicationFlowEvents.RemovePreloaderRequestedEvent>(OnRemovePreloaderRequested);
        _mainContext.InitialDataParser.InitialDataParseFailed -= OnDataParseFailed;
    }

    /// <summary>
    /// Looked up on each use because the popups host may be absent; a failure then shows no popup,
    /// but the handlers still do the rest of their work.
    /// </summary>
    private static ApplicationPopupsBehaviour? Popups => ApplicationPopupsBehaviour.Instance;

    private void OnStartLoadingFinished(ApplicationStart.StartLoadingFinishedEvent e) => _isLoadingFinished = true;

    private void OnConnectingSuccessful(LoginStep.LoginSuccessfulEvent e)
    {
        var events = _mainContext!.EventAggregator;
        events.Unregister<LoginStep.LoginSuccessfulEvent>(OnConnectingSuccessful);
        // Once logged in, this screen no longer turns login failures into popups.
        events.Unregister<LoginResponseDataHandler.LoginFailedEvent>(OnConnectingFailed);
        // Closes only a popup whose action is to log in again, which the success has settled; a
        // popup about anything else stays open.
        if (Popups is { Action: ButtonAction.Relogin } popups)
        {
            popups.Hide();
        }
    }

    private void OnConnectingFailed(LoginResponseDataHandler.LoginFailedEvent e)
    {
        // The order of the tests matters: a 403 is a refusal whatever its error code. After that,
        // code 0 without a hash counts as no connection, while code 0 with a hash still goes to
        // the server error popup.
        if (e.StatusCode == 403)
        {
            Popups?.Forbidden();
        }
        else if (e.ErrorCode == 0 && string.IsNullOrEmpty(e.Hash))
        {
            Popups?.ShowNoConnection(e.Error, ButtonAction.Restart);
        }
        else
        {
            Popups?.ShowServerError(e.ErrorCode, "Login Error: " + e.Error, e.Hash);
        }
    }

    private void OnGoogleLoginFailed(LoginStep.GoogleLoginFailedEvent e)
    {
        LoginPanel.SetActive(true);
        // Clears the line when there is no error text, so a message from an earlier attempt does
        // not remain.
        LoginError.Text = string.IsNullOrEmpty(e.Error) ? "" : "Error: " + e.Error;
    }

    private void OnClientVersionOutdated(ErrorResponseDataHandler.ClientVersionOutdated e)
    {
        Popups?.ShowNewVersionPopup();
        // Stops the bar even if no popup could be shown.
        _stopped = true;
    }

    private void OnReleaseVersionOutdated(ErrorResponseDataHandler.ReleaseVersionOutdated e)
    {
        Popups?.ShowNewReleasePopup();
        _stopped = true;
    }

    private void OnMaintenance(ErrorResponseDataHandler.BackendMaintenance e)
    {
        Popups?.ShowMaintenancePopup();
        _stopped = true;
    }

    private void OnServerError(ErrorResponseDataHandler.ServerError e)
    {
        if (e.StatusCode == 403)
        {
            // As with a login, a 403 is answered first, before the code is looked at.
            Popups?.Forbidden();
        }
        else if (e.Code == ClientErrorCodes.RequestTimeout && !CollectionFailures.IsRefusedRequest(e.Code, e.StatusCode))
        {
            // A timeout code alone is not enough: if the code and status together mean that the
            // request was refused, it is shown as a server error instead.
            Popups?.ShowNoConnection(e.Message, ButtonAction.Restart);
        }
        else
        {
            Popups?.ShowServerError(e.Code, e.Message, e.Hash);
        }
    }

    private void OnDownloadDefinitionsFailed(DefinitionsLoader.DownloadFailedEvent e)
    {
        // Checked before the error code, because unreadable data is not a connection problem, even
        // when the code is 0.
        if (e.Unreadable)
        {
            Popups?.ShowDataDamaged(e.Error);
            return;
        }

        if (e.ErrorCode == 0)
        {
            Popups?.ShowNoConnection(e.Error, ButtonAction.Restart);
            return;
        }

        Log.Warning("Download definitions " + e.Error);
        Popups?.ShowServerError(e.ErrorCode, "Download definitions failed: " + e.Error, e.Hash);
    }

    private void OnProgressFileDamaged(ProgressLoader.ProgressFileDamagedEvent e) => Popups?.ShowProgressDamaged(e.KeptAs, e.Reason);

    private void OnDataParseFailed(InitialDataParser.DataParseFailedEventArgs e)
    {
        Log.Warning(e.Message);
        // A parse failure brings no error code of its own, so 0 is passed; the hash still
        // identifies the data.
        Popups?.ShowServerError(0, "Parse error" + e.Message, e.Hash);
    }

    private void OnRemovePreloaderRequested(ApplicationFlowEvents.RemovePreloaderRequestedEvent e)
    {
        // Waits 1 s, darkens to half black in 0.1 s, and swaps out the panels under that shade.
        // After another 0.1 s the shade clears in 0.1 s, and the scene unloads 0.1 s later, about
        // 1.4 s after the request. The steps are chained through OnComplete, so the scene holding
        // these widgets is unloaded only after the last fade.
        FadeBlackImage.FadeTo(0.5f, 0.1f).SetDelay(1f).OnComplete(() =>
        {
            BackgroundPanel.SetActive(false);
            PreloaderPanel.SetActive(false);
            FadeBlackImage.RaycastTarget = false;
            FadeBlackImage.FadeTo(0f, 0.1f).SetDelay(0.1f).OnComplete(() => Host.Tweens.Delay(0.1f, UnloadThisScene));
        });
    }

    private void UnloadThisScene()
    {
        Removed = true;
        // Takes the name from the owner's scene, so it unloads whichever scene this screen was
        // built in.
        Host.Scenes.UnloadInBackground(Owner.Scene.Name);
    }
}
