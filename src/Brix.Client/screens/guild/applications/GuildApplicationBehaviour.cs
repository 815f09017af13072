/*
 * Holds one applicant for a row of the applications popup and passes that same object on through
 * Answered, with true for accept and false for reject. The row sends no request and does not
 * change its own look on a click; that is left to whoever sets Answered.
 */
using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>One applicant: name and highest stage, with accept and reject.</summary>
public sealed class GuildApplicationBehaviour : Behaviour
{
    public Label? PlayerNameText { get; set; }

    public Label? PlayerPowerText { get; set; }

    public GuildApplicationData? Data { get; private set; }

    public Action<GuildApplicationData, bool>? Answered { get; set; }

    public void SetData(GuildApplicationData application)
    {
        ArgumentNullException.ThrowIfNull(application);
        Data = application;
        PlayerNameText.Put(application.Player?.Name);
        // An applicant without player data is shown with stage 0.
        PlayerPowerText.Put((application.Player?.MaxStage ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    public void OnAcceptClicked()
    {
        // A row that was never filled has nobody to answer for, so the click does nothing.
        if (Data != null)
        {
            Answered?.Invoke(Data, true);
        }
    }

    public void OnRejectClicked()
    {
        if (Data != null)
        {
            Answered?.Invoke(Data, false);
        }
    }
}
