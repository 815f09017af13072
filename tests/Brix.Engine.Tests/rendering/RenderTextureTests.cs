/*
 * Checks cameras that draw into a texture instead of the window. Scene sets up a window camera and
 * a picture camera with opposite culling masks, so a square's layer decides where it appears. A
 * tick then builds the draw list, with the window's items at the top level and the texture's in a
 * pass of their own, and hands it to a renderer that counts the passes drawn. Tests on content
 * read the draw list; tests on when a picture is redrawn read that counter.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using static Brix.Engine.Tests.UiFixture;

namespace Brix.Engine.Tests.Rendering;

public class RenderTextureTests
{
    /// <summary>
    /// The layer that separates picture from window: one camera's mask holds just this bit, the
    /// other's all bits but this one.
    /// </summary>
    private const int PictureLayer = 9;

    /// <summary>
    /// Makes a 100x100 px sprite, which is one world unit wide and high, with its name as the
    /// owner's name so that Names can report it.
    /// </summary>
    private static SpriteRenderer Square(string name, int layer, Vector3 at, int order = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.LocalPosition = at;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Whole(name, new Texture(name + ".png", 100, 100));
        r.SortingOrder = order;
        return r;
    }

    // A window camera that does not see the picture layer, and a camera drawing that layer into a texture.
    private static (EngineHost Host, Camera Window, Camera Picture, RenderTexture Texture) Scene(int width = 640, int height = 360)
    {
        var host = Host();
        var window = Camera("window", 0);
        window.Background = new Rgba(0, 0, 1);
        window.CullingMask = ~(1 << PictureLayer);
        var texture = new RenderTexture(width, height);
        // Depth -1 puts this camera before the window camera at 0, so a mix-up of the two clear
        // colours would show.
        var picture = Camera("picture", -1);
        picture.Background = new Rgba(1, 0, 0);
        picture.CullingMask = 1 << PictureLayer;
        picture.TargetTexture = texture;
        return (host, window, picture, texture);
    }

    /// <summary>
    /// Takes a span, so the same helper serves the window's items and those of a pass.
    /// </summary>
    private static string[] Names(ReadOnlySpan<DrawItem> items) => items.ToArray().Select(i => i.Source.Owner.Name).ToArray();

    [Fact]
    public void A_camera_with_a_texture_draws_its_layer_into_its_own_pass_and_the_window_shows_the_texture()
    {
        var (host, _, picture, texture) = Scene();
        Square("inPicture", PictureLayer, Vector3.Zero);
        Square("inWindow", 0, Vector3.Zero);
        var shown = new SceneObject("shown").AddComponent<SpriteRenderer>();
        // The picture is shown as an ordinary sprite on layer 0, so the window draws it like any
        // other item.
        shown.Sprite = texture.WholeSprite("picture");

        host.Tick(0.01f);

        var pass = Assert.Single(host.DrawList.Passes);
        Assert.Same(texture, pass.Target);
        Assert.Same(picture, pass.TargetCamera);
        Assert.Equal((640, 360), (pass.ScreenWidth, pass.ScreenHeight));
        Assert.Equal(new Rgba(1, 0, 0), pass.ClearColour);
        Assert.Equal(["inPicture"], Names(pass.Items));
        Assert.Equal(["inWindow", "shown"], Names(host.DrawList.Items));
        Assert.Same(texture.Texture, host.DrawList.Items[1].Sprite!.Texture);

        // The texture camera sorts first by depth, yet the window is cleared with the window camera's colour.
        Assert.Equal(new Rgba(0, 0, 1), host.DrawList.ClearColour);
    }

    /// <summary>
    /// The sizes include a square one and one with the usual window size, so a mistaken use of the
    /// window's size or shape would show in at least one case.
    /// </summary>
    [Theory]
    [InlineData(640, 360)]
    [InlineData(300, 300)]
    [InlineData(1920, 1080)]
    public void Places_in_a_texture_follow_the_texture_size_not_the_window(int width, int height)
    {
        var (host, _, picture, _) = Scene(width, height);
        picture.OrthographicSize = 5;
        // With 0 here the view keeps the set height of 10 units, and its width follows from the
        // texture's shape alone.
        picture.DesignAspect = 0;
        picture.Transform.LocalPosition = new Vector3(3, 2, 0);
        Square("inPicture", PictureLayer, new Vector3(4, 2, 0));

        host.Tick(0.01f);

        var item = Assert.Single(host.DrawList.PassAt(0).Items.ToArray());
        // An orthographic size of 5 is half the height, so 10 units fill it. At 640x360 a unit is
        // 36 px, and the square, one unit right of the camera, has its centre at 356,180.
        var pixelsPerUnit = height / 10f;
        var centre = Vector2.Transform(Vector2.Zero, item.ToScreen);
        Assert.Equal(width / 2f + pixelsPerUnit, centre.X, 3);
        Assert.Equal(height / 2f, centre.Y, 3);
        var middle = picture.ViewportToWorldPoint(new Vector2(0.5f, 0.5f));
        Assert.Equal(3, middle.X, 3);
        Assert.Equal(2, middle.Y, 3);
        // For 640x360 the view is 10 * 640 / 360, about 17.78 units wide.
        Assert.Equal(10f * width / height, picture.WorldView.Width, 3);
    }

    /// <summary>
    /// Each case lists the frames, counted from 1, before which a draw is requested, and the number
    /// of passes expected over six ticks. An empty list means no pass at all, and two requests in
    /// frame 2 give one.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 2 }, 1)]
    [InlineData(new[] { 2, 2 }, 1)]
    [InlineData(new[] { 1, 4 }, 2)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 5)]
    public void A_camera_drawing_on_request_draws_once_per_requested_frame(int[] requestFrames, int passes)
    {
        var (host, _, picture, _) = Scene();
        picture.DrawsOnRequest = true;
        Square("inPicture", PictureLayer, Vector3.Zero);
        var renderer = (NullRenderer)host.Renderer;
        var drawnAt = new List<int>();

        for (var frame = 1; frame <= 6; frame++)
        {
            // Runs once per matching entry, so the case 2, 2 calls RequestDraw twice before a
            // single tick.
            foreach (var _ in requestFrames.Where(f => f == frame))
            {
                picture.RequestDraw();
            }

            // The counter only adds up over the run, so comparing it around the tick tells whether
            // this frame drew.
            var before = renderer.PassesDrawn;
            host.Tick(0.01f);
            if (renderer.PassesDrawn > before)
            {
                drawnAt.Add(frame);
            }
        }

        Assert.Equal(passes, renderer.PassesDrawn);
        Assert.Equal(requestFrames.Distinct(), drawnAt);
    }

    /// <summary>
    /// Refresh rebuilds the list without drawing it, so it must not use up the request. The first
    /// tick has none pending and draws no pass, which leaves exactly one for the last tick.
    /// </summary>
    [Fact]
    public void A_request_survives_a_list_built_for_hit_testing_and_is_drawn_by_the_next_frame()
    {
        var (host, _, picture, _) = Scene();
        picture.DrawsOnRequest = true;
        Square("inPicture", PictureLayer, Vector3.Zero);
        host.Tick(0.01f);

        picture.RequestDraw();
        host.Refresh();
        host.Tick(0.01f);

        Assert.Equal(1, ((NullRenderer)host.Renderer).PassesDrawn);
    }

    [Fact]
    public void A_released_texture_is_drawn_no_more()
    {
        var (host, _, _, texture) = Scene();
        Square("inPicture", PictureLayer, Vector3.Zero);
        host.Tick(0.01f);
        texture.Release();
        host.Tick(0.01f);

        // The counter stays at the one pass of the first tick; the second tick added none.
        Assert.Equal(1, ((NullRenderer)host.Renderer).PassesDrawn);
        Assert.Empty(host.DrawList.Passes);
    }
}
