using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>
/// Donating while the game server is stopped and the game already told the player the connection is lost: the
/// player reads why nothing happens, pays nothing and keeps the buttons; once the server runs again the same tap
/// donates.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class GuildDonationStoppedBackendTests
{
    private const int GuildId = 94;

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public async Task A_donation_after_the_lost_connection_was_put_away_says_there_is_no_connection_and_goes_through_once_the_server_runs(int amount)
    {
        using var bed = await GuildTestbed.InOwnGuildAsync(GuildId, "Coin Keep");
        var guild = bed.Backend.World.Guilds.Single(g => g.Id == GuildId);
        bed.RelayGuildCommands(warnOnHeld: true);
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gold, 1_000_000);
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        var popup = OpenDonation(bed);
        Brix.Engine.Core.SceneObject Button() => (amount == 10 ? popup.Donate10Button : popup.DonateButton)!.Owner;

        // With the server stopped, the popup's next opening reports to nobody and the game says the connection is lost.
        await bed.StopBackendAsync();
        bed.City.Click(popup.CloseButton!.Owner);
        bed.City.Seconds(1);
        popup = OpenDonation(bed);
        bed.City.Seconds(NoConnectionSeconds);
        var lost = bed.Popup<NoInternetBehaviour>(Popup.NoInternet);
        Assert.True(lost.IsActive);
        bed.City.Click(lost.CloseButton!.Owner);
        bed.City.Seconds(1);
        Assert.False(lost.IsActive);

        var gold = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
        var held = (guild.DonationLevel, guild.Donations);
        bed.City.Click(Button());
        bed.City.Seconds(1.5f);

        NoConnectionNoticeChecks.AssertShownThenClose(bed.City);

        // Nothing paid, nothing waiting, nothing locked.
        Assert.Equal(gold, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));
        Assert.True(popup.IsActive && popup.IsInteractable);
        Assert.False(popup.IsWaiting);
        Assert.True(Button().ActiveInHierarchy);
        Assert.Equal(held, (guild.DonationLevel, guild.Donations));

        // The server runs again and takes what the game held; the same tap now donates.
        await bed.StartBackendAgainAsync();
        bed.DeliverHeld();
        var price = amount == 10 ? popup.Donate10Price : popup.DonatePrice;
        bed.City.Click(Button());
        bed.City.Seconds(1.5f);

        Assert.False(bed.City.Context.PopupModel.IsPopupActive(Popup.ConfirmPopup), "the donation failed again with the server running");
        Assert.False(popup.IsWaiting);
        Assert.Equal(gold - price.Amount, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));
        Assert.NotEqual(held, (guild.DonationLevel, guild.Donations));
        Assert.Equal((guild.DonationLevel, guild.Donations), (bed.Online.MyGuildModel.GetDonationLevel(), bed.Online.MyGuildModel.GetDonationValue()));
    }

    private const float NoConnectionSeconds = PresentationContext.NoConnectionDelay + 1;

    private static GuildDonationBehaviour OpenDonation(GuildTestbed bed)
    {
        bed.City.Click(bed.City.Find("DonationButton"));
        bed.City.Seconds(1.5f);
        var popup = bed.Popup<GuildDonationBehaviour>(Popup.GuildDonation);
        Assert.True(popup.IsActive);
        return popup;
    }
}
