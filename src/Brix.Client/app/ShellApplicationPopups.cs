using Brix.Client.App.Screens;
using Brix.Client.Screens.Framework.Context;

namespace Brix.Client.App;

/// <summary>The application popups as the presentation context reaches them: the live host, or nothing after it is gone.</summary>
public sealed class ShellApplicationPopups : IApplicationPopups
{
    private static ApplicationPopupsBehaviour? Host => ApplicationPopupsBehaviour.Instance;

    public void PrepareServerError() => Host?.PrepareServerError();

    public void Forbidden() => Host?.Forbidden();

    // Asked for only after PrepareServerError, for the error it announced.
    public void ShowNoConnection(string message) => Host?.ShowAnnouncedNoConnection(message);

    public void ShowServerError(long code, string message, string hash) => Host?.ShowServerError(code, message, hash);

    public void ShowNewReleasePopup() => Host?.ShowNewReleasePopup();

    public void ShowNewVersionPopup() => Host?.ShowNewVersionPopup();

    public void ShowMaintenancePopup() => Host?.ShowMaintenancePopup();
}
