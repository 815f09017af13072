/*
 * Checks that ImageReadAhead loads images in advance, hands each one over once and reports failure
 * for what it could not load. The constructor fills a private folder with one real image and one
 * broken one, and Dispose deletes it. The tests start a read-ahead on that folder and ask for
 * names through TryTake.
 */
using Brix.Engine.Raylib.Graphics;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Tests.Graphics;

public sealed class ImageReadAheadTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brix-readahead-" + Guid.NewGuid().ToString("N"));

    public ImageReadAheadTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "ui"));
        File.Copy(AssetPaths.Locate().Resolve("ui/widgets.png")!, Path.Combine(_folder, "ui", "widgets.png"));
        // The file exists and starts like a PNG but has no valid content after that, so it fails
        // while being decoded and not while being found.
        File.WriteAllBytes(Path.Combine(_folder, "ui", "broken.png"), [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void An_image_read_ahead_holds_the_files_pixels_and_is_taken_once()
    {
        // The name is asked for twice on purpose: it still gives one image, so the second take
        // fails and nothing stays pending.
        using var ahead = ImageReadAhead.Start(new AssetPaths(_folder), ["ui/widgets.png", "ui/widgets.png"]);
        var direct = RL.LoadImage(Path.Combine(_folder, "ui", "widgets.png"));
        try
        {
            Assert.True(ahead.TryTake("ui/widgets.png", out var image));
            try
            {
                Assert.Equal((direct.Width, direct.Height, direct.Format), (image.Width, image.Height, image.Format));
                Assert.Equal(Pixels(direct), Pixels(image));
            }
            finally
            {
                // A taken image belongs to the caller, who has to unload it; disposing the
                // read-ahead is not relied on for that.
                RL.UnloadImage(image);
            }

            Assert.False(ahead.TryTake("ui/widgets.png", out _));
            Assert.Equal(0, ahead.Pending);
        }
        finally
        {
            RL.UnloadImage(direct);
        }
    }

    [Theory]
    [InlineData("ui/broken.png")]
    [InlineData("ui/missing.png")]
    [InlineData("../outside.png")]
    [InlineData("ui/never-asked.png")]
    public void What_cannot_be_read_ahead_is_left_to_the_normal_load(string name)
    {
        // The fourth test name is left out of this list, so it covers a name that was never
        // requested.
        using var ahead = ImageReadAhead.Start(new AssetPaths(_folder), ["ui/broken.png", "ui/missing.png", "../outside.png"]);

        Assert.False(ahead.TryTake(name, out _));
    }

    /// <summary>
    /// Copies the pixels out of native memory into a managed array, so it must run before the image
    /// is unloaded.
    /// </summary>
    private static unsafe byte[] Pixels(Raylib_cs.Image image) =>
        new ReadOnlySpan<byte>(image.Data, RL.GetPixelDataSize(image.Width, image.Height, image.Format)).ToArray();
}
