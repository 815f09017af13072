/*
 * Drives a chain of backend calls by events: Start requests the endpoints, their arrival sends the
 * login, and the login answer stores the player id and sets a flag. The next Tick turns that flag
 * into IsWorking = false, which lets the step runner go on. Backend handlers are attached just
 * before their request and detached when the answer arrives, while the event aggregator handlers
 * live from the constructor to Dispose.
 */
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Client.App.Preloader;

/// <summary>
/// Endpoint discovery, then login (remember-me token or guest). A failed request raises no event here: the step
/// stays working and the response chain's error events reach the preloader screen.
/// </summary>
public sealed class LoginStep : PreloadStep
{
    private const string Tag = "Preloader";
    private readonly GameSettings _gameSettings;
    private readonly EventAggregator _eventAggregator;
    private readonly ISession _session;
    private readonly IBrixBackend _backend;
    /// <summary>
    /// Set by the login answer and consumed by Tick, so IsWorking drops only inside a tick of the
    /// step runner and not in the middle of a backend callback.
    /// </summary>
    private bool _finishNextTick;

    public LoginStep(GameSettings gameSettings, EventAggregator eventAggregator, ISession session, IBrixBackend backend)
    {
        _gameSettings = gameSettings;
        _eventAggregator = eventAggregator;
        _session = session;
        _backend = backend;
        _eventAggregator.Register<ReLoginRequestedEvent>(OnReLoginRequested);
        _eventAggregator.Register<GoogleLoginRequestedEvent>(OnLoginButton);
        _eventAggregator.Register<GuestLoginRequestedEvent>(OnGuestButton);
    }

    public override void Start()
    {
        base.Start();
        RequestEndpoints();
    }

    public override void Tick()
    {
        if (IsWorking && _finishNextTick)
        {
            _finishNextTick = false;
            IsWorking = false;
            Log.Debug("Finish login", Tag);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        _eventAggregator.Unregister<ReLoginRequestedEvent>(OnReLoginRequested);
        _eventAggregator.Unregister<GoogleLoginRequestedEvent>(OnLoginButton);
        _eventAggregator.Unregister<GuestLoginRequestedEvent>(OnGuestButton);
        // Removing a handler that is not attached does nothing, so both lines hold at whatever
        // point of the chain the step is disposed.
        _backend.EndpointsObtained -= OnEndpointsObtained;
        _backend.PlayerLogged -= OnPlayerLogged;
    }

    private void RequestEndpoints()
    {
        Log.Debug("LoginToBackend: Get Urls", Tag);
        LoadTimeTracker.StartCounting(LoadAction.Preloader, LoadStep.GetUrls, false);
        // Attached before the call, so an answer raised during GetEndpoints itself is not missed.
        _backend.EndpointsObtained += OnEndpointsObtained;
        _backend.GetEndpoints(_gameSettings.ApiUrls);
    }

    private void OnEndpointsObtained(object? sender, UrlsObtainedEventArgs e)
    {
        _backend.EndpointsObtained -= OnEndpointsObtained;
        LoadTimeTracker.StopCounting(LoadStep.GetUrls);
        if (_gameSettings.EnabledLogging)
        {
            Log.Debug("LoginToBackend: Login", Tag);
        }

        // The endpoints can arrive after disposal; logging in then would attach a new PlayerLogged
        // handler that Dispose has already passed by.
        if (_disposed)
        {
            Log.Warning("Login called on disposed LoginStep");
            return;
        }

        _backend.PlayerLogged += OnPlayerLogged;
        LoadTimeTracker.StartCounting(LoadAction.Preloader, LoadStep.Login, false);
        _backend.Login();
    }

    private void OnPlayerLogged(object? sender, PlayerLoggedEventArgs e)
    {
        _backend.PlayerLogged -= OnPlayerLogged;
        LoadTimeTracker.StopCounting(LoadStep.Login);
        var answer = e.LoginResponseData;
        GameSettings.SupportUrl = answer.SupportUrl ?? "";
        // The session changes only for an id that fits an int: "42" stores and saves 42, while a
        // null, empty, non-numeric or too large id leaves the stored one as it was. The login
        // counts as successful either way.
        if (!string.IsNullOrEmpty(answer.PlayerId) && int.TryParse(answer.PlayerId, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id))
        {
            _session.playerId = id;
            _session.Save();
        }

        _finishNextTick = true;
        // Listeners run while IsWorking is still true, since the step ends only in its next Tick.
        _eventAggregator.Trigger<LoginSuccessfulEvent>();
    }

    /// <summary>
    /// Goes back to endpoint discovery and not straight to the login, which follows from the
    /// endpoints' answer.
    /// </summary>
    private void OnReLoginRequested(ReLoginRequestedEvent e) => RequestEndpoints();

    // The sign-in buttons continue the login of the platform; the step has nothing to do with them.
    private void OnLoginButton(GoogleLoginRequestedEvent e)
    {
    }

    private void OnGuestButton(GuestLoginRequestedEvent e)
    {
    }

    public sealed class LoginSuccessfulEvent : IEvent;

    public sealed class ReLoginRequestedEvent : IEvent;

    public sealed class GoogleLoginRequestedEvent : IEvent;

    public sealed class GuestLoginRequestedEvent : IEvent;

    public sealed class GoogleLoginFailedEvent : IEvent
    {
        public string Error { get; init; } = "";
    }
}
