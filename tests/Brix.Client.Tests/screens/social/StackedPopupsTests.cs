/*
 * Opens one social popup over another and checks that nothing of the lower popup's header shows
 * around the upper one. Box turns each part's bounds into offsets from the centre of its own
 * canvas, which makes parts of different canvases comparable, and Covers compares those offsets.
 * Id and Open turn the names in the test data into popup ids and opening properties, and the lower
 * popup has to be opened first.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Guild;
using Brix.Engine.Core;

namespace Brix.Client.Tests.Screens.Social;

/// <summary>A social popup opened over another covers the lower one's header with its own window and header.</summary>
[Collection(ScreensCollection.Name)]
public sealed class StackedPopupsTests
{
    /// <summary>The part's box from the centre of its canvas: each popup has a canvas of its own.</summary>
    private static (float Left, float Bottom, float Right, float Top) Box(SceneObject part)
    {
        // Taking the canvas centre away puts all parts on one origin: in a canvas from 0 to 1920,
        // a part whose left edge is at 100 gets -860.
        var canvas = part.GetComponentInParent<Brix.Engine.Ui.Canvas>()!.RootCanvas.Owner;
        var (cl, cb, cr, ct) = LayoutChecks.Box(canvas);
        var (l, b, r, t) = LayoutChecks.Box(part);
        var (x, y) = ((cl + cr) / 2, (cb + ct) / 2);
        return (l - x, b - y, r - x, t - y);
    }

    /// <summary>True when no pixel of the lower header lies outside the upper window and its header.</summary>
    private static bool Covers(SceneObject upperWindow, SceneObject upperHeader, SceneObject lowerHeader)
    {
        var (wl, wb, wr, wt) = Box(upperWindow);
        var (hl, _, hr, ht) = Box(upperHeader);
        var (l, b, r, t) = Box(lowerHeader);
        // Sides and bottom have to lie within the window, with one unit of tolerance for rounding.
        // The top is judged apart, because the upper header may rise above its window.
        var underWindow = l >= wl - 1 && r <= wr + 1 && b >= wb - 1;
        // With the window's top at 400 and the upper header's at 450, a lower header reaching 430
        // is covered only if it also lies between the upper header's sides.
        return underWindow && (t <= wt + 1 || (t <= ht + 1 && l >= hl - 1 && r <= hr + 1));
    }

    [Theory]
    [InlineData("Friends", "PlayerDetail")]
    [InlineData("AddFriend", "PlayerDetail")]
    [InlineData("Mails", "WriteMail")]
    public void The_upper_popup_covers_the_header_of_the_one_it_opened_over(string lower, string upper)
    {
        using var bed = new SocialTestbed();
        var friend = bed.Api.Friends.World.Player(bed.Api.Friends.World.FriendsOf(SocialTestbed.Player)[0])!;
        Open(bed, lower, friend);
        Open(bed, upper, friend);
        var lowerId = Id(lower);
        var upperId = Id(upper);
        // The lower popup has to be still open, or there would be no header left to cover.
        Assert.True(bed.Context.PopupModel.IsPopupActive(lowerId));
        var window = WindowOf(bed, upperId);
        var lowerHeader = WindowOf(bed, lowerId).FindDeep("Header")!;
        Assert.True(Covers(window, window.FindDeep("Header")!, lowerHeader), $"{lower}'s header {Box(lowerHeader)} shows beside {upper}'s window {Box(window)}");
    }

    private static SceneObject WindowOf(SocialTestbed bed, PopupId popup) => ((Behaviour)bed.Context.PopupModel.GetPopupBehaviour(popup)).Owner.FindDeep("Window")!;

    /// <summary>
    /// Names without a case of their own fall through to WriteMail, so a new popup in the test data
    /// needs its own case here and, if it takes properties, in Open.
    /// </summary>
    private static PopupId Id(string name) => name switch
    {
        "Friends" => Popup.Friends,
        "AddFriend" => Popup.AddFriend,
        "Mails" => Popup.Mails,
        "PlayerDetail" => Popup.PlayerDetail,
        _ => Popup.WriteMail,
    };

    private static void Open(SocialTestbed bed, string name, QuillMoor.Game.PlayerDetailData friend)
    {
        var properties = name switch
        {
            "PlayerDetail" => new PlayerDetailBehaviour.OpenProperties { PlayerData = friend, ShowSendMessage = true },
            "WriteMail" => new WriteMailBehaviour.OpenProperties { RecipientData = friend },
            _ => (ScreenProperties)new ScreenProperties(),
        };
        bed.Context.PopupModel.OpenPopup(Id(name), properties);
        bed.Bed.Seconds(1);
    }
}
