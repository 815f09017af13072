using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Social;

/// <summary>The HUD's player plate: a tap opens the own profile.</summary>
public sealed class PlayerProfileButton : ButtonElement
{
    public IPopupProcessor? Hud { get; set; }

    protected override void OnClicked()
    {
        base.OnClicked();
        PresentationContext?.PopupModel.OpenPopup(Popup.PlayerProfile, new ScreenProperties(), Hud);
    }
}
