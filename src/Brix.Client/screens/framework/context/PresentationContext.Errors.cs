using QuillMoor.Online;

namespace Brix.Client.Screens.Framework;

public sealed partial class PresentationContext
{
    /// <summary>The code of a request that timed out on the client.</summary>
    public const long RequestTimeoutCode = 3001;

    /// <summary>Seconds a connection warning waits before the lost-connection popup.</summary>
    public const float NoConnectionDelay = 30f;

    private ErrorResponseDataHandler.ServerError? _serverError;
    private bool _processServerErrorNextFrame;
    private IDelayedTask? _delayedShowNoConnection;

    /// <summary>The main context warns that the backend did not answer; the popup follows unless it recovers.</summary>
    public void NoConnectionWarningHandler()
    {
        _delayedShowNoConnection?.Kill(false);
        _delayedShowNoConnection = DelayedCall.To(ShowNoConnection, NoConnectionDelay);
    }

    private void RegisterErrorHandlers()
    {
        var main = MainEventAggregator;
        main.Register<ErrorResponseDataHandler.ReleaseVersionOutdated>(OnReleaseVersionOutdated);
        main.Register<ErrorResponseDataHandler.ClientVersionOutdated>(OnClientVersionOutdated);
        main.Register<ErrorResponseDataHandler.BackendMaintenance>(OnBackendMaintenance);
        main.Register<ErrorResponseDataHandler.ServerError>(OnServerErrorHandler);
        main.Register<ErrorResponseDataHandler.SucessResponse>(OnSuccessResponse);
    }

    private void UnregisterMainHandlers()
    {
        var main = MainEventAggregator;
        main.Unregister<ErrorResponseDataHandler.ReleaseVersionOutdated>(OnReleaseVersionOutdated);
        main.Unregister<ErrorResponseDataHandler.ClientVersionOutdated>(OnClientVersionOutdated);
        main.Unregister<ErrorResponseDataHandler.BackendMaintenance>(OnBackendMaintenance);
        main.Unregister<ErrorResponseDataHandler.ServerError>(OnServerErrorHandler);
        main.Unregister<ErrorResponseDataHandler.SucessResponse>(OnSuccessResponse);
        _delayedShowNoConnection?.Kill(false);
        _delayedShowNoConnection = null;
    }

    private void OnReleaseVersionOutdated(ErrorResponseDataHandler.ReleaseVersionOutdated e) => _host.ApplicationPopups.ShowNewReleasePopup();

    private void OnClientVersionOutdated(ErrorResponseDataHandler.ClientVersionOutdated e) => _host.ApplicationPopups.ShowNewVersionPopup();

    private void OnBackendMaintenance(ErrorResponseDataHandler.BackendMaintenance e) => _host.ApplicationPopups.ShowMaintenancePopup();

    private void OnSuccessResponse(ErrorResponseDataHandler.SucessResponse e) => PopupModel.ClosePopup(Popup.NoInternet);

    private void OnServerErrorHandler(ErrorResponseDataHandler.ServerError error)
    {
        if (_processServerErrorNextFrame || Stopped)
        {
            return;
        }

        _host.ApplicationPopups.PrepareServerError();
        _serverError = error;
        _processServerErrorNextFrame = true;
    }

    private void ProcessServerError()
    {
        if (!_processServerErrorNextFrame || _serverError == null)
        {
            return;
        }

        _processServerErrorNextFrame = false;
        var error = _serverError;
        var popups = _host.ApplicationPopups;
        if (error.StatusCode == 403)
        {
            popups.Forbidden();
        }
        else if (error.Code == RequestTimeoutCode && !CollectionFailures.IsRefusedRequest(error.Code, error.StatusCode))
        {
            popups.ShowNoConnection(error.Message);
        }
        else
        {
            popups.ShowServerError(error.Code, error.Message, error.Hash);
        }

        Stopped = true;
    }

    // The backend keeps trying on its own: the player waits on "Connection Lost", which closes with the first answer
    // (or restarts the game when closed), instead of losing the run to a restart.
    private void ShowNoConnection()
    {
        _delayedShowNoConnection = null;
        if (_host.IsLostConnectionWarningSet)
        {
            ShowConnectionLost();
        }
    }

    /// <summary>"Connection Lost" for a screen whose answer did not come in time; once, however often it is asked for.</summary>
    public void ShowConnectionLost()
    {
        if (!Stopped && !PopupModel.IsPopupOpeningOrActive(Popup.NoInternet))
        {
            PopupModel.OpenPopup(Popup.NoInternet, new NoInternetBehaviour.OpenProperties());
        }
    }
}
