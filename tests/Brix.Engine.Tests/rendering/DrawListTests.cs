/*
 * Builds small scenes through the shared fixture, ticks the host and compares the host's draw list
 * with a hand-worked order, place or colour. Objects are created without being handed the host,
 * yet turn up in its list, so each test makes its host first. A change to a scene shows only in
 * the list built by the next tick, hence the tick before each look at it. Most checks go through
 * Order, which turns the list into owner names, first drawn first.
 */
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Rendering;
using static Brix.Engine.Tests.UiFixture;

namespace Brix.Engine.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// Gives the owner names in drawing order, the bottom item first. Names may repeat: a world
    /// sprite seen by two cameras stands in the list once for each of them.
    /// </summary>
    private static string[] Order(EngineHost host) => host.DrawList.Items.ToArray().Select(i => i.Source.Owner.Name).ToArray();

    /// <summary>
    /// Sorts by camera depth first, then by sorting order within a camera, then by place in the
    /// tree. The cameras are made in the reverse of their depth order, so creation order cannot
    /// give the expected result.
    /// </summary>
    [Fact]
    public void Order_is_camera_depth_then_sorting_order_then_tree_order_with_overlays_last()
    {
        var host = Host();
        // A canvas without a camera is an overlay. Its order of -5 is the lowest here and it is
        // made first, yet it must come last, because overlays follow all the camera canvases.
        var overlay = Canvas("overlay", sortingOrder: -5);
        Box("overlayBox", overlay, 0, 0, 10, 10);
        var front = Camera("front", depth: 2);
        var back = Camera("back", depth: 1);
        var popup = Canvas("popup", 10, front);
        Box("popupA", popup, 0, 0, 10, 10);
        var child = Box("popupB", popup, 0, 0, 10, 10);
        Box("popupB.child", child.Owner, 0, 0, 5, 5);
        var main = Canvas("main", 0, back);
        Box("mainBox", main, 0, 0, 10, 10);
        // The nested canvas sorts by its own order of 100, not by its place in the tree: mainBox2,
        // a later sibling at the parent's order 0, is drawn before nestedBox.
        var nested = Canvas("nested", 100, parent: main);
        Box("nestedBox", nested, 0, 0, 10, 10);
        Box("mainBox2", main, 0, 0, 10, 10);
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Whole("s", new Texture("t.png", 10, 10));
        // With order 50 the sprite falls between main (0) and nested (100) for the back camera,
        // and after popup (10) for the front one. Both cameras see it, so its name is expected
        // twice.
        sprite.SortingOrder = 50;

        host.Tick(0.01f);
        Assert.Equal(
            ["mainBox", "mainBox2", "sprite", "nestedBox", "popupA", "popupB", "popupB.child", "sprite", "overlayBox"],
            Order(host));
    }

    /// <summary>
    /// A world renderer placed below an overlay canvas leaves the camera's world and is sorted
    /// among the overlays: 10 lies between the canvases at 0 and 20.
    /// </summary>
    [Fact]
    public void A_sprite_under_an_overlay_canvas_draws_with_the_overlays_by_its_sorting_order()
    {
        var host = Host();
        Camera("cam", 0);
        var low = Canvas("low", 0);
        Box("lowBox", low, 0, 0, 10, 10);
        var high = Canvas("high", 20);
        Box("highBox", high, 0, 0, 10, 10);
        var figure = new SceneObject("figure", low).AddComponent<SpriteRenderer>();
        figure.Sprite = Sprite.Whole("s", new Texture("t.png", 10, 10));
        figure.SortingOrder = 10;
        figure.Transform.LocalPosition = new(100, 200, 0);

        host.Tick(0.01f);

        Assert.Equal(["lowBox", "figure", "highBox"], Order(host));
        // Single also proves that the camera in the scene does not draw the figure a second time;
        // the null camera marks the item as an overlay one.
        var item = host.DrawList.Items.ToArray().Single(i => i.Source.Owner.Name == "figure");
        Assert.Null(item.Camera);
    }

    /// <summary>
    /// All the sprites share one sorting order, so depth decides: the larger z is further away and
    /// is drawn first. Near is made before far, so tree order would give the opposite result.
    /// </summary>
    [Fact]
    public void Culling_mask_depth_and_disabled_cameras_decide_world_sprites()
    {
        var host = Host();
        var cam = Camera("cam", 0);
        // Bit n of the mask stands for layer n. Only bit 0 is set, so the sprite on layer 1 is
        // left out.
        cam.CullingMask = 1 << 0;
        var texture = new Texture("t.png", 100, 100);
        SpriteRenderer Make(string name, float z, int layer)
        {
            var r = new SceneObject(name).AddComponent<SpriteRenderer>();
            r.Sprite = Sprite.Whole(name, texture);
            r.Transform.LocalPosition = new(0, 0, z);
            r.Owner.Layer = layer;
            return r;
        }
        Make("near", 1, 0);
        Make("far", 5, 0);
        Make("hidden", 0, 1);
        host.Tick(0.01f);
        Assert.Equal(["far", "near"], Order(host));

        // World sprites reach the list only through an enabled camera, so with the sole camera off
        // nothing remains.
        cam.Enabled = false;
        host.Tick(0.01f);
        Assert.Empty(Order(host));
    }

    [Fact]
    public void A_camera_of_its_own_scene_covers_another_scene_loaded_on_the_same_spot()
    {
        var host = Host();
        // Registers a scene builder, loads the scene beside those already there and returns its
        // camera. The camera is looked up straight after Load with no tick between, so the builder
        // must have run by the time Load returns.
        Camera Fight(string name, float depth)
        {
            host.Scenes.Register(name, scene =>
            {
                var cam = new SceneObject(name + "Camera", scene).AddComponent<Camera>();
                cam.Depth = depth;
                var unit = new SceneObject(name + "Unit", scene).AddComponent<SpriteRenderer>();
                unit.Sprite = Sprite.Whole("s", new Texture("t.png", 10, 10));
                var hud = new SceneObject(name + "Canvas", scene, rect: true);
                var canvas = hud.AddComponent<Brix.Engine.Ui.Canvas>();
                canvas.RenderMode = Brix.Engine.Ui.RenderMode.ScreenCamera;
                canvas.WorldCamera = cam;
                canvas.SortingOrder = 100;
                hud.AddComponent<Brix.Engine.Ui.CanvasScaler>();
                Box(name + "CanvasBox", hud, 0, 0, 10, 10);
            });
            // Additive keeps the first scene loaded when the second arrives; the test needs both
            // at once.
            host.Scenes.Load(name, LoadMode.Additive);
            return host.Scenes.GetScene(name)!.RootObjects.Select(o => o.GetComponent<Camera>()).First(c => c != null)!;
        }

        var back = Fight("back", 0);
        var front = Fight("front", 5);
        host.Tick(0.01f);
        // Sharing one world, each camera draws the other scene's unit too.
        Assert.Equal(["backUnit", "frontUnit", "backCanvasBox", "backUnit", "frontUnit", "frontCanvasBox"], Order(host));

        // From here a camera leaves out the other scene's unit. The whole picture of back (depth
        // 0) then lies under the whole picture of front (depth 5), instead of both units showing
        // twice.
        back.OwnSceneOnly = true;
        front.OwnSceneOnly = true;
        host.Tick(0.01f);
        Assert.Equal(["backUnit", "backCanvasBox", "frontUnit", "frontCanvasBox"], Order(host));
    }

    [Fact]
    public void World_sprite_is_sized_by_pixels_per_unit_and_camera_size()
    {
        var host = Host();
        var cam = Camera("cam", 0);
        cam.OrthographicSize = 5.4f; // 1080 px = 10.8 units: 100 px per unit
        var r = new SceneObject("s").AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Whole("s", new Texture("t.png", 200, 100), pivot: new(0, 0));
        r.Transform.LocalPosition = new(1, 1, 0);
        host.Tick(0.01f);
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        host.DrawList[0].GetScreenCorners(c);
        // Corner 0 is the pivot corner at world (1, 1): 100 px right of the window's centre and
        // 100 px above it, as screen y runs down.
        Assert.Equal(960 + 100, c[0].X, 2);
        Assert.Equal(540 - 100, c[0].Y, 2);
        // Corner 2 lies opposite. The 200x100 px sprite covers 2x1 units, so it ends at world (3,
        // 2), which is 300 px right and 200 px up.
        Assert.Equal(960 + 300, c[2].X, 2);
        Assert.Equal(540 - 200, c[2].Y, 2);
    }

    [Fact]
    public void Components_added_or_removed_later_change_what_is_drawn()
    {
        var host = Host();
        var canvas = Canvas("c");
        var box = Box("box", canvas, 0, 0, 10, 10);
        // Without a graphic component the object takes part in layout only, so the first list
        // holds just the box.
        var plain = new SceneObject("late", canvas, rect: true);
        host.Tick(0.01f);
        Assert.Equal(["box"], Order(host));
        plain.AddComponent<Brix.Engine.Ui.Label>().Text = "x";
        box.Destroy();
        host.Tick(0.01f);
        Assert.Equal(["late"], Order(host));
        // The group's alpha is multiplied into the colour of the graphic on the same object,
        // giving 0.5 for the opaque label.
        plain.AddComponent<Brix.Engine.Ui.CanvasGroup>().Alpha = 0.5f;
        host.Tick(0.01f);
        Assert.Equal(0.5f, host.DrawList[0].Colour.A, 4);
    }
}
