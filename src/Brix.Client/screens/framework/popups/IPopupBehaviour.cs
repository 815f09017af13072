using Brix.Engine.Rendering;

namespace Brix.Client.Screens.Framework;

/// <summary>What the popup model needs of a popup's component.</summary>
public interface IPopupBehaviour
{
    PopupState PopupState { get; }

    int SortingOrder { get; }

    bool IsInteractable { get; set; }

    bool IsWaitingForAnswer { get; }

    ButtonElement? CloseButton { get; }

    /// <summary>False for a see-through layer over a window (a speaker): the window keeps its title and close button.</summary>
    bool CoversWindowsBelow { get; }

    PopupId GetPopupId();

    ScreenProperties? GetOpenProperties();

    void OpenWithUnknownProperties(UnknownPopupProperties properties);

    Camera? GetMainCamera();

    void DrawCurrencies(bool afterActivateStarted);
}
