using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// Features that only the game server can carry out (founding or joining a guild) say so in the offline game before
/// they take anything, instead of paying and then waiting for an answer that never comes.
/// </summary>
public static class OfflineNotice
{
    public const string TextCode = "SYS062";

    public const string TitleCode = "SYS063";

    /// <summary>True when the game runs without a server; the player is then told so in a popup.</summary>
    public static bool Refuses(Behaviour screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (screen.GameContext is not GameContext { IsOffline: true } || screen.PresentationContext is not { } presentation)
        {
            return false;
        }

        string Text(string code) => presentation.Localization?.Translate(code) ?? code;
        presentation.PopupModel.OpenPopup(Popup.ConfirmPopup, new ConfirmPopupBehaviour.Properties
        {
            Context = ConfirmPopupBehaviour.Context.UnknownError,
            Title = Text(TitleCode),
            Text = Text(TextCode),
            CancelButtonText = Text("GUI012"),
            ShowConfirmButton = false,
        });
        return true;
    }
}
