using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Guild;

namespace Brix.Client.Tests.Screens.Social;

/// <summary>The social windows' parts stay apart and a selected tab looks selected.</summary>
[Collection(ScreensCollection.Name)]
public sealed class SocialLayoutTests
{
    [Fact]
    public void The_friends_window_leaves_the_hearts_chip_above_its_header_uncovered()
    {
        using var bed = new SocialTestbed();
        bed.Open(Popup.Friends);
        bed.Bed.Host.Refresh();

        var chips = bed.Bed.Find("CurrenciesCanvas").GetComponentsInChildren<CurrencyBehaviour>().Where(c => c.Owner.ActiveInHierarchy).ToList();
        Assert.NotEmpty(chips);
        var header = bed.Bed.Find("FriendsCanvas").FindDeep("Header")!;
        Assert.All(chips, chip => LayoutChecks.Apart(chip.Owner, header));
    }

    [Fact]
    public void The_add_friend_tabs_show_which_page_is_open()
    {
        using var bed = new SocialTestbed();
        bed.Open(Popup.AddFriend);
        var popup = bed.Popup<AddFriendBehaviour>(Popup.AddFriend);
        Assert.Equal(("ButtonYellow", "ButtonBlue"), (popup.RecommendedTab!.Background!.Sprite!.Name, popup.RequestsTab!.Background!.Sprite!.Name));

        bed.Bed.Click(popup.Owner.FindDeep("RequestsButton")!);
        bed.Bed.Seconds(0.5f);
        Assert.Equal(("ButtonBlue", "ButtonYellow"), (popup.RecommendedTab.Background.Sprite!.Name, popup.RequestsTab.Background.Sprite!.Name));
    }
}
