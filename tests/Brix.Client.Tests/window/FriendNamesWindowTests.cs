using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Social;
using Brix.Engine.Raylib;
using Brix.Engine.Raylib.Window;

namespace Brix.Client.Tests.Window;

/// <summary>Player names in the friends list painted in a small real window.</summary>
[Collection(ScreensCollection.Name)]
public sealed class FriendNamesWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brix-friend-names").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    // A long name shrinks to its room; its letters must stay apart, not run into one dark smear.
    [WindowFact]
    public void A_shrunk_name_in_a_small_window_keeps_its_letters_apart()
    {
        using var window = GameWindow.Open(new WindowSettings(960, 540));
        using var backend = new WindowBackend(AssetPaths.Locate(), openAudio: false);
        using var bed = new SocialTestbed();
        var friends = bed.State.Friends;
        var (longOne, shortOne) = (bed.Api.Friends.World.Player(friends[0].Id)!, bed.Api.Friends.World.Player(friends[1].Id)!);
        (longOne.Name, shortOne.Name) = ("RandomPlayer55569", "Wenin84");
        // The window's own fonts measure the names, so a long one shrinks as it does in the game.
        bed.Bed.Host.TextMeasurer = backend.TextMeasurer;
        bed.Bed.Host.Screen.Set(960, 540, 160);
        bed.Open(Popup.Friends);
        bed.Bed.Seconds(1);
        var rows = bed.Bed.Find("FriendsCanvas").GetComponentsInChildren<FriendRowBehaviour>().Where(r => r.Owner.ActiveInHierarchy && r.Data != null).ToList();
        var shrunk = rows.Single(r => r.Data!.Friend.Id == longOne.Id).PlayerNameText!;
        var full = rows.Single(r => r.Data!.Friend.Id == shortOne.Id).PlayerNameText!;
        Assert.True(shrunk.Layout.FontSize < shrunk.FontSize, $"the long name was not shrunk ({shrunk.Layout.FontSize})");
        Assert.Equal(full.FontSize, full.Layout.FontSize);

        var png = WindowShots.Shot(window, backend, bed.Bed.Host, Path.Combine(_dir, "friends.png"));
        var (shrunkInk, fullInk) = (Ink(png, WindowShots.ScreenBox(bed.Bed.Host, shrunk.Owner)), Ink(png, WindowShots.ScreenBox(bed.Bed.Host, full.Owner)));
        // The full-size name wears its outline; the small letters of the shrunk one are drawn plain, so they stay open.
        Assert.True(shrunkInk < fullInk / 2, $"the shrunk name covers {shrunkInk:P0} of its letters' box, a full-size one {fullInk:P0}");
    }

    // The share of dark pixels within the box the dark pixels themselves span: how filled the letters look.
    private static float Ink(PngPixels png, (int X, int Y, int Width, int Height) box)
    {
        int n = 0, x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (var y = box.Y; y < box.Y + box.Height; y++)
        {
            for (var x = box.X; x < box.X + box.Width; x++)
            {
                var c = png[x, y];
                if (c.R + c.G + c.B < 3 * 110)
                {
                    n++;
                    (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
                }
            }
        }

        Assert.True(n > 0, $"no name drawn in {box}");
        return (float)n / ((x1 - x0 + 1) * (y1 - y0 + 1));
    }

}
