using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.City;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>What the player reads when a tap could not reach the game server, and the tap that puts it away.</summary>
internal static class NoConnectionNoticeChecks
{
    /// <summary>Asserts the notice is up with its title, text and only a close button, then closes it by a tap.</summary>
    public static void AssertShownThenClose(CityTestbed city)
    {
        ArgumentNullException.ThrowIfNull(city);
        var notice = (ConfirmPopupBehaviour)city.Context.PopupModel.GetPopupBehaviour(Popup.ConfirmPopup);
        Assert.True(notice.IsActive);
        Assert.Equal(("No internet connection", "Please check your internet connection.", "Close"),
            (notice.TitleText!.Text, notice.Text!.Text, notice.ButtonCancelText!.Text));
        Assert.False(notice.ButtonConfirm!.Owner.ActiveSelf);
        city.Click(notice.CloseButton!.Owner);
        city.Seconds(1);
        Assert.False(notice.IsActive);
    }
}
