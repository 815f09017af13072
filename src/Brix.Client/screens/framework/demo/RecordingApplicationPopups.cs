/*
 * Appends one line per call to a list in call order, so a test or demo can check which popups were
 * requested without showing them.
 */
using Brix.Client.Screens.Framework.Context;

namespace Brix.Client.Screens.Framework.Demo;

/// <summary>Application popups that write down what they were asked to show.</summary>
public sealed class RecordingApplicationPopups : IApplicationPopups
{
    public List<string> Shown { get; } = new();

    public void PrepareServerError() => Shown.Add("PrepareServerError");

    public void Forbidden() => Shown.Add("Forbidden");

    public void ShowNoConnection(string message) => Shown.Add("NoConnection:" + message);

    /// <summary>
    /// Only the code is kept, as in "ServerError:500"; message and hash are dropped.
    /// </summary>
    public void ShowServerError(long code, string message, string hash) => Shown.Add("ServerError:" + code);

    public void ShowNewReleasePopup() => Shown.Add("NewRelease");

    public void ShowNewVersionPopup() => Shown.Add("NewVersion");

    public void ShowMaintenancePopup() => Shown.Add("Maintenance");
}
