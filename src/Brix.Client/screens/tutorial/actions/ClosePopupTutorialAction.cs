/*
 * Resolves the step's id to a PopupId while parsing, then on execution calls the popup model
 * directly instead of raising an event.
 */
using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Closes a popup as its close button would.</summary>
public sealed class ClosePopupTutorialAction : TutorialAction
{
    /// <summary>
    /// Stays Popup.None until the parameters are parsed.
    /// </summary>
    private PopupId _popup = Popup.None;

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _popup = Popup.GetPopupIdByString(id);
    }

    public override void Execute()
    {
        PresentationContext.PopupModel.ClosePopup(_popup, false);
    }
}
