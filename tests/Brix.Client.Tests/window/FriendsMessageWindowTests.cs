/*
 * Checks by pixel counts that a floating message hides the fight button below it at full strength
 * and lets it show through while fading. The test drives a friends popup, takes one picture before
 * the message, one at full alpha and one during the fade, and counts red pixels in the same
 * overlap box in all three. The order matters: the first picture must precede the click that
 * raises the message, since it proves there was a button to cover.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Social;
using Brix.Engine.Raylib;
using Brix.Engine.Raylib.Window;

namespace Brix.Client.Tests.Window;

/// <summary>The friends popup painted in the real window with a floating message over its rows.</summary>
[Collection(ScreensCollection.Name)]
public sealed class FriendsMessageWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brix-friends-message").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [WindowFact]
    public void A_failed_fight_message_covers_the_fight_button_under_it_until_it_fades()
    {
        using var window = GameWindow.Open(new WindowSettings(1920, 1080));
        using var backend = new WindowBackend(AssetPaths.Locate(), openAudio: false);
        using var bed = new SocialTestbed();
        bed.Open(Popup.Friends);
        var rows = bed.Bed.Find("FriendsCanvas").GetComponentsInChildren<FriendRowBehaviour>().Where(r => r.Owner.ActiveInHierarchy && r.Data != null).ToList();
        var before = WindowShots.Shot(window, backend, bed.Bed.Host, Path.Combine(_dir, "before.png"));
        // Going offline only after the popup has its rows makes the click fail with the message
        // instead of starting a fight.
        bed.Offline = true;
        bed.Bed.Click(rows[0].Owner.FindDeep("FightButton")!);
        var texts = bed.Bed.Find("FlyingTextsCanvas").GetComponent<FlyingUITextsBehaviour>()!;
        // Steps in 1/120 s and stops at the first frame where the message is opaque, so the full
        // picture is taken before any fading; 60 steps cap the wait at half a second.
        for (var frame = 0; frame < 60 && (texts.Instances.Count == 0 || texts.Instances[0].Alpha < 1); frame++)
        {
            bed.Bed.Host.TickFrames(1, 1f / 120f);
        }

        var message = Assert.Single(texts.Instances);
        Assert.Equal(("No internet connection", 1f), (message.Text, message.Alpha));
        var plate = WindowShots.ScreenBox(bed.Bed.Host, message.Owner.FindDeep("Plate")!);
        // Takes the first row whose button overlaps the plate by more than 20 pixels both ways;
        // First throws if none does, so a layout without overlap cannot pass.
        var under = rows.Select(r => Intersect(plate, WindowShots.ScreenBox(bed.Bed.Host, r.Owner.FindDeep("FightButton")!))).First(b => b.Width > 20 && b.Height > 20);

        var full = WindowShots.Shot(window, backend, bed.Bed.Host, Path.Combine(_dir, "full.png"));
        Assert.True(Red(before, under) > under.Width * under.Height / 2, $"no fight button under the message at {under}");
        Assert.Equal(0, Red(full, under));
        Assert.True(Bright(full, plate) > 500, "the message's text is not drawn on its plate");

        // Fading out, the plate lets the buttons under it show through: they then look drawn over it.
        bed.Bed.Seconds(1.2f);
        // The picture below only means something in mid-fade: the message must still be there, yet
        // thin enough for red to come through. The plate still dulls the button, so a quarter of
        // the box is enough, against half before.
        Assert.InRange(message.Alpha, 0.05f, 0.6f);
        var fading = WindowShots.Shot(window, backend, bed.Bed.Host, Path.Combine(_dir, "fading.png"));
        Assert.True(Red(fading, under) > under.Width * under.Height / 4, "the fight button does not show through the fading message");
    }

    private static (int X, int Y, int Width, int Height) Intersect((int X, int Y, int Width, int Height) a, (int X, int Y, int Width, int Height) b)
    {
        int x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        int x1 = Math.Min(a.X + a.Width, b.X + b.Width), y1 = Math.Min(a.Y + a.Height, b.Y + b.Height);
        // Boxes that do not meet would give a negative size: spans 0..10 and 30..40 give 10 - 30 =
        // -20, which becomes 0 and fails the size filter.
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>
    /// Low green and blue are required too, so white letters do not count as red.
    /// </summary>
    private static int Red(PngPixels png, (int X, int Y, int Width, int Height) box) =>
        Count(png, box, c => c.R > 150 && c.G < 110 && c.B < 110);

    private static int Bright(PngPixels png, (int X, int Y, int Width, int Height) box) =>
        Count(png, box, c => c.R > 200 && c.G > 200 && c.B > 200);

    private static int Count(PngPixels png, (int X, int Y, int Width, int Height) box, Func<Raylib_cs.Color, bool> match)
    {
        var n = 0;
        for (var y = box.Y; y < box.Y + box.Height; y++)
        {
            for (var x = box.X; x < box.X + box.Width; x++)
            {
                n += match(png[x, y]) ? 1 : 0;
            }
        }

        return n;
    }
}
