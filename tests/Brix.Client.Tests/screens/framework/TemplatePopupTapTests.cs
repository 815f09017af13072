/*
 * Opens five popups from their templates and closes each by a tap on its close button. The theory
 * passes a popup's name to a helper that registers the screen where needed, opens it with its own
 * properties and returns its id. The test then uses that id to check that the popup is shown, to
 * find the button inside the live copy, and to check that the popup has gone.
 */
using Brix.Client.Screens.Altar;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Items;
using Brix.Client.Screens.Shop.CurrencyShops;
using Brix.Client.Screens.Shop.Vip;
using Brix.Client.Tests.Screens.Weapons;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>Popups copied from templates close by a tap on the copy's own close button.</summary>
[Collection(ScreensCollection.Name)]
public sealed class TemplatePopupTapTests
{
    /// <summary>
    /// Each name selects a case in Open. "CurrencyShop" has no case of its own and is served by the
    /// default branch, so a name added here without a case would open the currency shop and test
    /// that instead.
    /// </summary>
    public static TheoryData<string> Popups => ["ItemList", "ItemDetail", "RewardsList", "VIPInfo", "CurrencyShop"];

    /// <summary>
    /// The item list and item detail are opened with no registration here; the other three must be
    /// registered on the host before OpenPopup asks for them. All set FromPrefab.
    /// </summary>
    private static PopupId Open(GearTestbed bed, string popup)
    {
        var kit = new ScreenKit(bed.Host);
        switch (popup)
        {
            case "ItemList":
                bed.Popups.OpenPopup(Popup.ItemList, new ItemListBehaviour.OpenProperties { FromPrefab = true, Items = bed.Items.GetItemsByType(ItemType.Boots) });
                return Popup.ItemList;
            case "ItemDetail":
                // Takes the first pair of boots, so the testbed's definitions must hold at least
                // one.
                bed.Popups.OpenPopup(Popup.ItemDetail, new ItemDetailBehaviour.OpenProperties { FromPrefab = true, ItemData = bed.Items.GetItemsByType(ItemType.Boots)[0], State = ItemDetailBehaviour.State.Unequipped });
                return Popup.ItemDetail;
            case "RewardsList":
                AltarScreen.RegisterRewardsList(bed.Host, () => kit);
                bed.Popups.OpenPopup(Popup.RewardsList, new RewardsListBehaviour.Properties { FromPrefab = true, ReadOnly = true });
                return Popup.RewardsList;
            case "VIPInfo":
                VIPInfoScreen.Register(bed.Host, () => kit);
                bed.Popups.OpenPopup(Popup.VIPInfo, new VIPInfoBehaviour.OpenProperties { FromPrefab = true });
                return Popup.VIPInfo;
            default:
                CurrencyShopScreen.Register(bed.Host, () => kit);
                bed.Popups.OpenPopup(Popup.CurrencyShop, new CurrencyShopOpenProperties { FromPrefab = true });
                return Popup.CurrencyShop;
        }
    }

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_tap_on_the_close_button_of_the_copy_closes_it(string popup)
    {
        using var bed = new GearTestbed(hub: true);
        var id = Open(bed, popup);
        // Frames are run before the state is read, here after opening and again after the tap, so
        // that both changes have time to finish.
        bed.Frames(30);
        Assert.True(bed.IsShown(id));
        // The search for the button starts from the owner of the live behaviour, so the tap lands
        // on the copy's button and not on the template's.
        var copy = (Brix.Engine.Core.Component)bed.Popups.GetPopupBehaviour(id);

        bed.Click(copy.Owner.FindDeep("CloseButton")!);
        bed.Frames(30);

        Assert.False(bed.IsShown(id));
    }
}
