namespace Brix.Client.Screens.Framework.Context;

/// <summary>The application-level popups the presentation context opens for backend errors.</summary>
public interface IApplicationPopups
{
    void PrepareServerError();

    void Forbidden();

    /// <summary>The lost-connection popup whose button restarts the application.</summary>
    void ShowNoConnection(string message);

    void ShowServerError(long code, string message, string hash);

    void ShowNewReleasePopup();

    void ShowNewVersionPopup();

    void ShowMaintenancePopup();
}
