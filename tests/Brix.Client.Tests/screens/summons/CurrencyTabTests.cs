/*
 * Checks the storage page that shows currencies as icons, and the badges on currencies the player
 * has not looked at yet. Changes to the wallet have to reach the open page at once: an icon comes
 * with a balance above zero and goes at zero. Badges follow the game's notifications, which are
 * marked seen by a tap on the icon or by leaving the page. OpenCurrencies sets up the badge tests
 * by adding currencies and notifications before it opens the storage and switches to the tab.
 */
using Brix.Client.Screens.Summons.Storage;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Weapons;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Summons;

[Collection(ScreensCollection.Name)]
public sealed class CurrencyTabTests
{
    [Fact]
    public void A_storage_currency_gains_its_icon_above_zero_refreshes_it_and_loses_it_at_zero()
    {
        using var bed = new SummonTestbed(CoreLoop.Storage);
        // Not every root object holds the page, so the search runs through the roots of all loaded
        // scenes and takes the first match.
        var page = bed.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).Select(o => o.GetComponentInChildren<CurrencyTabBehaviour>()).First(p => p != null)!;
        var wallet = bed.Game.CurrencyModel;
        var tags = GameCurrencyId.DisassembleTag;
        // Adding the negative of the balance brings it to zero, whatever the player starts with.
        wallet.CurrencyAdd(tags, -wallet.GetCurrencyAmount(tags));
        Assert.Null(page.IconOf(tags));

        wallet.CurrencyAdd(tags, 5);
        var icon = page.IconOf(tags);
        Assert.Equal(5, icon!.Amount);
        wallet.CurrencyAdd(tags, 2);
        // The icon has to be the same object with a new amount, 5 + 2 = 7, and not a replacement.
        // Taking 7 away then brings the balance back to zero.
        Assert.Same(icon, page.IconOf(tags));
        Assert.Equal(7, icon.Amount);
        wallet.CurrencyAdd(tags, -7);
        Assert.Null(page.IconOf(tags));
    }

    [Fact]
    public void A_currency_kept_out_of_the_storage_never_gets_an_icon()
    {
        using var bed = new SummonTestbed(CoreLoop.Storage);
        var page = bed.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).Select(o => o.GetComponentInChildren<CurrencyTabBehaviour>()).First(p => p != null)!;

        bed.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gold, 1000);

        Assert.Null(page.IconOf(GameCurrencyId.Gold));
        Assert.All(page.Listed, id => Assert.True(bed.Game.DefinitionsModel.CurrencyDefModel.GetDefinition(id)!.in_storage));
        // Hearts in the list shows that the page does list currencies, so the check above did not
        // pass on an empty list.
        Assert.Contains(GameCurrencyId.Hearts.Id, page.Listed);
    }

    /// <summary>
    /// Each currency gets an amount above zero, since one without a balance has no icon to carry
    /// the badge. The tab is found by its type, so its position among the tabs may change.
    /// </summary>
    private static CurrencyTabBehaviour OpenCurrencies(GearTestbed bed, params GameCurrency[] newOnes)
    {
        foreach (var currency in newOnes)
        {
            bed.Game.CurrencyModel.CurrencyAdd(currency, 3);
            bed.Game.NotificationModel.AddNotification(NotificationType.Currencies, currency.Id, true, true, null);
        }

        var loop = bed.OpenStorage();
        var index = loop.Tabs!.Tabs.FindIndex(t => t is CurrencyTabBehaviour);
        loop.Tabs.OnTabClicked(index);
        bed.Frames(2);
        return (CurrencyTabBehaviour)loop.Tabs.Tabs[index];
    }

    /// <summary>
    /// A notification that has been seen is no longer returned by this lookup, so null means seen.
    /// </summary>
    private static bool Unseen(GearTestbed bed, GameCurrency currency) =>
        bed.Game.NotificationModel.GetNotification(NotificationType.Currencies, currency.Id, false) != null;

    [Fact]
    public void A_new_currency_wears_a_badge_until_its_icon_is_tapped_and_the_tap_opens_its_detail()
    {
        using var bed = new GearTestbed(hub: true);
        var page = OpenCurrencies(bed, GameCurrencyId.DisassembleTag, GameCurrencyId.Hearts);
        Assert.True(page.IsBadgeShown(GameCurrencyId.DisassembleTag));
        Assert.True(page.IsBadgeShown(GameCurrencyId.Hearts));
        Assert.True(page.NotificationIcon!.Owner.ActiveSelf, "the tab button shows no badge");

        // The tap goes to the icon's "Hit" child, not to the icon itself.
        bed.Click(page.IconOf(GameCurrencyId.DisassembleTag)!.Owner.Find("Hit")!);
        var detail = bed.Popup<CurrencyDetailBehaviour>(Popup.CurrencyDetail);

        Assert.True(bed.IsShown(Popup.CurrencyDetail));
        Assert.Equal(GameCurrencyId.DisassembleTag.Id, detail.CurrencyData.def_id);
        Assert.False(Unseen(bed, GameCurrencyId.DisassembleTag), "the tapped currency's badge is still unseen");
        Assert.False(page.IsBadgeShown(GameCurrencyId.DisassembleTag));
        Assert.True(Unseen(bed, GameCurrencyId.Hearts), "a tap marked another currency seen");
        Assert.True(page.IsBadgeShown(GameCurrencyId.Hearts));
        // Hearts is still unseen, so the tab button keeps its badge after the first currency is
        // seen.
        Assert.True(page.NotificationIcon.Owner.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_page_marks_every_currency_badge_seen_once()
    {
        using var bed = new GearTestbed(hub: true);
        var page = OpenCurrencies(bed, GameCurrencyId.DisassembleTag, GameCurrencyId.Hearts);
        var loop = bed.OpenStorage();

        // Moving to the first tab leaves the currencies page, which marks both badges seen without
        // a tap on either icon.
        loop.Tabs!.OnTabClicked(0);
        bed.Frames(2);

        Assert.Empty(bed.Game.NotificationModel.GetNotifications(NotificationType.Currencies, false));
        Assert.False(page.IsBadgeShown(GameCurrencyId.Hearts));
        Assert.False(page.NotificationIcon!.Owner.ActiveSelf);

        // A badge that comes while the page is not shown stays until the page is shown and left again.
        bed.Game.NotificationModel.AddNotification(NotificationType.Currencies, GameCurrencyId.Hearts.Id, true, true, null);
        // The page was already left above, so this second Hide must not count as leaving it again.
        page.Hide();
        Assert.True(Unseen(bed, GameCurrencyId.Hearts), "hiding a page not shown marked its badge seen");
        Assert.True(page.IsBadgeShown(GameCurrencyId.Hearts));
    }
}
