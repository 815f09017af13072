/*
 * Tests the fight's background on a real fight scene, driven by the same events the game sends.
 * The first class checks which background is shown: layered art, the flat fallback, the parallax
 * placement and putting it away. The second replaces the host's renderer with a recorder and
 * checks how the back layers are drawn into one texture, when that texture is redrawn and when it
 * is freed. In both, a request event starts the background and ticked frames move and draw it.
 */
using Brix.Client.Screens.FightView;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class BackgroundComponentTests
{
    private readonly FightSceneHost _fight = new();

    /// <summary>
    /// Found again on each use; Single also fails if the scene ever holds two of these parts.
    /// </summary>
    private BackgroundComponent Layered => _fight.Root.Parts.OfType<BackgroundComponent>().Single();

    private FlatBackgroundComponent Flat => _fight.Root.Parts.OfType<FlatBackgroundComponent>().Single();

    /// <summary>
    /// The request names this scene's own fight loop, since requests for other loops are ignored.
    /// </summary>
    private void Show(string id) => _fight.Events.Trigger(new ShowFightBackgroundRequestedEvent(_fight.Root.FightLoop, id));

    [Fact]
    public void An_id_without_layered_art_falls_back_to_a_flat_background_without_failing()
    {
        // The listener must be registered before the request, because the fallback is asked for
        // while Show runs.
        var flatRequests = new List<ShowFlatFightBackgroundRequestedEvent>();
        _fight.Events.Register<ShowFlatFightBackgroundRequestedEvent>(flatRequests.Add);
        Show("BgNowhere");
        Assert.Equal(["BgNowhere"], Assert.Single(flatRequests).BackgroundIds);
        Assert.Equal("BgNowhere", Layered.ShownBackgroundId);
        Assert.Equal(1, Flat.Count);

        // The same id again in the stage is already served.
        Show("BgNowhere");
        Assert.Single(flatRequests);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(37.3f)]
    [InlineData(-90f)]
    public void Each_layer_takes_its_depth_of_the_camera_s_movement_and_keeps_a_copy_under_the_camera(float cameraX)
    {
        Show("BgForest");
        var camera = _fight.Root.Camera!.Transform;
        // Only X is replaced, so the camera keeps the height and distance the scene gave it.
        camera.LocalPosition = camera.LocalPosition with { X = cameraX };
        _fight.Host.Tick(FightSceneHost.Frame);

        var background = Layered.Owner.GetComponentInChildren<ParallaxBackground>()!;
        Assert.NotEmpty(background.Layers);
        // The layers are placed in the background's own units, so the camera's world position is
        // divided by its scale: 37.3 at a scale of 2 becomes 18.65.
        var x = camera.Position.X / background.Transform.LocalScale.X;
        foreach (var layer in background.Layers)
        {
            var at = layer.Transform.LocalPosition.X;
            // A layer may differ from its parallax place only by whole widths. With x 10, depth
            // 0.5 and width 4 that place is 5; the layer lies at 9, one copy further, which is
            // within half a width of the camera.
            var copies = (at - (x * layer.Depth)) / layer.Width;
            Assert.Equal(MathF.Round(copies), copies, 3);
            Assert.InRange(at, x - (layer.Width / 2) - 0.01f, x + (layer.Width / 2) + 0.01f);
        }
    }

    [Fact]
    public void Flat_sprites_lie_side_by_side_from_the_centre()
    {
        var forest = _fight.Services.Art.Image("backgrounds/BgForest/sky");
        // Pixels become world units here: 200 pixels at 100 per unit make a width of 2, so three
        // sprites lie at 0, 2 and 4.
        var w = forest.Width / forest.PixelsPerUnit;
        _fight.Events.Trigger(new ShowFlatFightBackgroundRequestedEvent(_fight.Root.FightLoop, ["backgrounds/BgForest/sky", "backgrounds/BgForest/sky", "backgrounds/BgForest/sky"]));
        Assert.Equal([0, w, 2 * w], Flat.Positions);
    }

    [Fact]
    public void The_dispose_request_and_the_stage_end_put_the_background_away_and_the_next_request_shows_it_again()
    {
        Show("BgForest");
        // The number of sprites with the background up. It must drop after the dispose request and
        // return to the same figure when shown again, so nothing is left over or doubled.
        var shown = _fight.Root.Owner.Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Brix.Engine.Rendering.SpriteRenderer>()).Count();
        _fight.Events.Trigger(new DisposeFightBackgroundRequestedEvent(_fight.Root.FightLoop));
        Assert.Equal("", Layered.ShownBackgroundId);
        Assert.True(_fight.Root.Owner.Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Brix.Engine.Rendering.SpriteRenderer>()).Count() < shown);

        Show("BgForest");
        Assert.Equal("BgForest", Layered.ShownBackgroundId);
        Assert.Equal(shown, _fight.Root.Owner.Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Brix.Engine.Rendering.SpriteRenderer>()).Count());

        _fight.Events.Trigger(new StageEndedEvent(_fight.Root.FightLoop));
        Assert.Equal("", Layered.ShownBackgroundId);

        // Another loop's requests are not ours.
        _fight.Events.Trigger(new ShowFightBackgroundRequestedEvent(FightLoop.Arena, "BgForest"));
        Assert.Equal("", Layered.ShownBackgroundId);
    }
}

[Collection(FightSceneCollection.Name)]
public sealed class BackgroundPictureTests
{
    private readonly FightSceneHost _fight = new();
    private readonly PassRecorder _passes = new();

    /// <summary>
    /// Installed before any test ticks a frame, so the recorder sees the first picture being drawn.
    /// </summary>
    public BackgroundPictureTests() => _fight.Host.Renderer = _passes;

    private BackgroundComponent Layered => _fight.Root.Parts.OfType<BackgroundComponent>().Single();

    /// <summary>Keeps what each drawn texture pass held, and the window's items of the last frame.</summary>
    private sealed class PassRecorder : Brix.Engine.Rendering.IRenderer
    {
        /// <summary>
        /// Grows over the whole test and is never cleared, so its count is the number of times the
        /// picture was drawn.
        /// </summary>
        public List<(Brix.Engine.Rendering.RenderTexture Target, string[] Layers)> Drawn { get; } = [];

        public Brix.Engine.Rendering.DrawItem[] Window { get; private set; } = [];

        public void Render(Brix.Engine.Rendering.DrawList frame)
        {
            foreach (var pass in frame.Passes)
            {
                Drawn.Add((pass.Target!, Layers(pass.Items)));
            }

            Window = frame.Items.ToArray();
        }
    }

    /// <summary>
    /// The screen gets its size before the background is asked for, so the first picture already
    /// has that size. Three frames then let it be drawn.
    /// </summary>
    private void ShowForest(int width = 1280, int height = 720)
    {
        _fight.Host.Screen.Set(width, height);
        _fight.Root.ActivateView();
        _fight.Events.Trigger(new ShowFightBackgroundRequestedEvent(_fight.Root.FightLoop, "BgForest"));
        _fight.Host.TickFrames(3, FightSceneHost.Frame);
    }

    /// <summary>
    /// Each tile's parent is its layer. Repeated copies fall together in the order first drawn:
    /// tiles of sky, sky and far give sky, far.
    /// </summary>
    private static string[] Layers(ReadOnlySpan<Brix.Engine.Rendering.DrawItem> items) =>
        items.ToArray().Where(i => i.Source.Owner.Name == "tile").Select(i => i.Source.Owner.Parent!.Name).Distinct().ToArray();

    [Fact]
    public void The_layers_behind_the_units_are_drawn_into_the_picture_and_the_front_layer_stays_in_front_of_them()
    {
        ShowForest();

        var (target, layers) = Assert.Single(_passes.Drawn);
        Assert.Equal(["sky", "far", "mid", "ground"], layers);
        Assert.Equal((1280, 720), (target.Width, target.Height));

        // The fight camera shows the picture where the back layers sorted, then the front layer; none of the back layers itself.
        var window = _passes.Window;
        Assert.Equal(["front"], Layers(window));
        // FindIndex gives -1 when nothing matches, so the check below first makes sure the picture
        // is there at all. A lower index is drawn earlier, which puts the picture behind the front
        // layer's tiles.
        var picture = Array.FindIndex(window, i => i.Sprite?.Texture == target.Texture);
        Assert.True(picture >= 0 && picture < Array.FindIndex(window, i => i.Source.Owner.Name == "tile"));
    }

    [Fact]
    public void A_still_fight_draws_its_picture_once_and_again_only_while_the_camera_moves()
    {
        ShowForest();
        _fight.Host.TickFrames(20, FightSceneHost.Frame);
        Assert.Single(_passes.Drawn);

        // A parallax step: the layers slide against each other, so the picture is drawn again, once per moved frame.
        var camera = _fight.Root.Camera!.Transform;
        for (var i = 1; i <= 3; i++)
        {
            camera.LocalPosition += new System.Numerics.Vector3(0.5f, 0, 0);
            _fight.Host.Tick(FightSceneHost.Frame);
        }

        _fight.Host.TickFrames(10, FightSceneHost.Frame);
        // One drawing from the start and one for each of the three moved frames; the still frames
        // before and after add none.
        Assert.Equal(4, _passes.Drawn.Count);
        Assert.Equal(4, Layered.Picture!.Redraws);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(800, 1000)]
    public void A_resized_window_gets_a_picture_of_its_new_size_and_the_old_one_is_freed(int width, int height)
    {
        ShowForest();
        _fight.Host.Screen.Set(width, height);
        _fight.Host.TickFrames(3, FightSceneHost.Frame);

        // One pass for each size, so the resize costs a single redraw and the two targets can be
        // told apart by their order.
        Assert.Equal(2, _passes.Drawn.Count);
        var (old, now) = (_passes.Drawn[0].Target, _passes.Drawn[1].Target);
        Assert.Equal((width, height), (now.Width, now.Height));
        Assert.True(old.IsReleased);
        Assert.False(now.IsReleased);
    }

    [Fact]
    public void Without_a_background_the_picture_is_not_shown_and_the_scene_end_frees_it()
    {
        ShowForest();
        var texture = _passes.Drawn.Single().Target;
        _fight.Events.Trigger(new DisposeFightBackgroundRequestedEvent(_fight.Root.FightLoop));
        _fight.Host.TickFrames(3, FightSceneHost.Frame);
        Assert.DoesNotContain(_passes.Window, i => i.Sprite?.Texture == texture.Texture);
        // Hiding the background must not draw the picture once more.
        Assert.Single(_passes.Drawn);

        // Unloading the scene ends the fight view that owns the texture; the frames after it give
        // the release time to happen.
        _fight.Host.Scenes.Unload("FightTest");
        _fight.Host.TickFrames(2, FightSceneHost.Frame);
        Assert.True(texture.IsReleased);
    }
}
