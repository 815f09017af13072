using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.FightView;

/// <summary>The help button: opens the campaign help from its template.</summary>
public sealed class HelpComponent : FightComponentBehaviour
{
    public void Open()
    {
        var presentation = Services.Presentation ?? QuillMoor.Common.QuillEngineBehavior<PresentationContext>.Context;
        if (presentation == null || !Host.Templates.Contains(Popup.CampaignHelp.Id + "Popup"))
        {
            Log.Warning("The fight help needs the " + Popup.CampaignHelp.Id + " popup, which this scene has not got");
            return;
        }

        presentation.PopupModel.OpenPopup(Popup.CampaignHelp, new ScreenProperties { FromPrefab = true });
    }
}
