using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.FightView;

/// <summary>The help button: opens the campaign help from its template.</summary>
public sealed class HelpComponent : FightComponentBehaviour
{
    /// <summary>A scene that builds its help itself shows it through this instead of the popup template.</summary>
    public Action? OpenView { get; set; }

    public void Open()
    {
        if (OpenView != null)
        {
            OpenView();
            return;
        }

        var presentation = Services.Presentation ?? QuillMoor.Common.QuillEngineBehavior<PresentationContext>.Context;
        if (presentation == null || !Host.Templates.Contains(Popup.CampaignHelp.Id + "Popup"))
        {
            Log.Warning("The fight help needs the " + Popup.CampaignHelp.Id + " popup, which this scene has not got");
            return;
        }

        presentation.PopupModel.OpenPopup(Popup.CampaignHelp, new ScreenProperties { FromPrefab = true });
    }
}
