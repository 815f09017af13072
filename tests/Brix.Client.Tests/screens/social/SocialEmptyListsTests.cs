/*
 * Taps through the friends, add-friend and mails popups and checks the lines shown in place of
 * missing rows. Setting Offline makes the testbed answer queries with null, and each list then has
 * to show the no-connection line once; with answers, a list with rows has to show no such line.
 * Tap moves the screens and lets time pass, and Reasons then reads the canvas's labels, so a check
 * belongs after the tap that changes the page.
 */
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Social;

/// <summary>Lists of the friends and mails popups that have no rows say why, in place of the rows.</summary>
[Collection(ScreensCollection.Name)]
public sealed class SocialEmptyListsTests
{
    private const string NoConnection = "No connection to the game server: this list cannot be loaded. Try again later.";

    /// <summary>
    /// The second that passes after the click lets the popup or page react before its labels are
    /// read.
    /// </summary>
    private static void Tap(SocialTestbed bed, SceneObject target)
    {
        bed.Bed.Click(target);
        bed.Bed.Seconds(1);
    }

    /// <summary>Every line shown in the canvas that names a reason for an empty list.</summary>
    private static List<string> Reasons(SocialTestbed bed, string canvas) =>
        bed.Bed.Find(canvas).GetComponentsInChildren<Label>(false).Select(l => l.Text).Where(t => t == NoConnection || t.StartsWith("No ", StringComparison.Ordinal) || t.StartsWith("Your mailbox", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Without_the_game_server_each_friends_list_says_it_cannot_be_loaded()
    {
        using var bed = new SocialTestbed { Offline = true };
        Tap(bed, bed.Bed.Find("FriendsButton").FindDeep("Round")!);
        Assert.Equal([NoConnection], Reasons(bed, "FriendsCanvas"));

        Tap(bed, bed.Bed.Find("FriendsCanvas").FindDeep("AddButton")!);
        Assert.Equal([NoConnection], Reasons(bed, "AddFriendCanvas"));
        // Both pages live in AddFriendCanvas, so a single line here also shows that the line of
        // the page just left is no longer read.
        Tap(bed, bed.Bed.Find("AddFriendCanvas").FindDeep("RequestsButton")!);
        Assert.Equal([NoConnection], Reasons(bed, "AddFriendCanvas"));
    }

    [Fact]
    public void An_accept_lost_with_the_game_server_leaves_the_other_requests_readable_without_the_no_connection_line_over_them()
    {
        using var bed = new SocialTestbed();
        Tap(bed, bed.Bed.Find("FriendsButton").FindDeep("Round")!);
        Tap(bed, bed.Bed.Find("FriendsCanvas").FindDeep("AddButton")!);
        Tap(bed, bed.Bed.Find("AddFriendCanvas").FindDeep("RequestsButton")!);
        var page = bed.Bed.Find("AddFriendCanvas").GetComponentInChildren<Brix.Client.Screens.Social.FriendRequestsBehaviour>()!;
        // With two or more requests, at least one row is left after the accept: from 2 rows, kept
        // is 1. With a single request the list would end empty and a reason line would be right.
        Assert.True(page.ShownRequests.Count >= 2);
        var kept = page.ShownRequests.Count - 1;

        // The game server goes away; the accept fails and the page asks for its requests again, in vain.
        bed.PostsLost = true;
        // Offline cuts off queries and PostsLost fails posts; the testbed checks them separately,
        // so losing the server altogether takes both.
        bed.Offline = true;
        Tap(bed, bed.Bed.Find("AddFriendCanvas").FindDeep("AcceptButton")!);
        bed.Bed.Seconds(1);

        // The accepted row is gone although its post failed, and the failed reload has not emptied
        // the list.
        Assert.Equal(kept, page.ShownRequests.Count);
        Assert.Empty(Reasons(bed, "AddFriendCanvas"));
    }

    [Theory]
    [InlineData("Tab0")]
    [InlineData("Tab1")]
    [InlineData("Tab2")]
    public void Without_the_game_server_each_mails_page_says_its_mails_cannot_be_loaded(string tab)
    {
        using var bed = new SocialTestbed { Offline = true };
        Tap(bed, bed.Bed.Find("MailsButton").FindDeep("Round")!);
        Tap(bed, bed.Bed.Find("MailsCanvas").FindDeep(tab)!);
        Assert.Equal([NoConnection], Reasons(bed, "MailsCanvas"));
    }

    /// <summary>
    /// A null tab reads the popup on the page it opens with; the mails case goes to Tab1 first.
    /// </summary>
    [Theory]
    [InlineData("FriendsButton", "FriendsCanvas", null)]
    [InlineData("MailsButton", "MailsCanvas", "Tab1")]
    public void With_the_game_server_a_list_with_rows_shows_no_reason(string button, string canvas, string? tab)
    {
        using var bed = new SocialTestbed();
        Tap(bed, bed.Bed.Find(button).FindDeep("Round")!);
        if (tab != null)
        {
            Tap(bed, bed.Bed.Find(canvas).FindDeep(tab)!);
        }

        Assert.Empty(Reasons(bed, canvas));
    }
}
