/*
 * Opens the client's developer scenes at several window sizes and measures where their popup
 * windows are drawn. CatalogScene owns a headless engine: it loads a scene, runs some seconds of
 * frames and tears everything down on disposal. The tests and their small helpers pick out the
 * active components that fit a window to the canvas, then compare drawn rects in pixels with the
 * window's edges, the currency chips, other popups or the same scene at another size. Comparisons
 * between sizes open one scene after the other.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Showcase;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering.Skin;
using Brix.Engine.Ui;
using QuillMoor.Common;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>
/// The main screens' popup windows, opened by their developer scenes as the client opens them, on small, 4:3 and
/// 16:9 windows: each window with its ribbon and close button stands inside the window, clear of the currency strip.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class WindowFitTests
{
    private static readonly string[] Scenes =
    [
        "DungeonDemoMarket", "SummonDemoSummary", "SummonDemoReveal", "CityDemoQuests", "CityDemoChest", "ArenaDemoBattleLog", "ArenaDemoLeaderBoard",
        "GuildDemoSpeedUp", "TowerDemoEnemySquad", "SocialDemoFriends", "HeroesDemoDetail", "CurrencyShopDemoGrid",
        "ExpeditionDemoShop", "GearDemoWeaponDetail", "HeroesDemoLoop", "GearDemoWeapons",
    ];

    /// <summary>
    /// The first and last sizes are 16:9, 960x600 is 16:10 and 1024x768 is 4:3. Each scene runs at
    /// each size, so 16 scenes give 64 cases.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(960, 540), (960, 600), (1024, 768), (1280, 720)];

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var scene in Scenes)
        {
            foreach (var (width, height) in Sizes)
            {
                cases.Add(scene, width, height);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_window_stands_inside_the_window_with_its_ribbon_clear_of_the_currency_strip(string scene, int width, int height)
    {
        using var screen = new CatalogScene(scene, width, height, seconds: 4);

        var windows = screen.Active<WindowCanvasFit>().ToList();
        // The loops below would pass on a scene with no windows. The chips are not required here:
        // a scene without a currency strip is checked for the window's edges alone.
        Assert.NotEmpty(windows);
        var chips = screen.Active<CurrencyBehaviour>().Select(c => c.Owner).ToList();
        foreach (var window in windows.Select(w => w.Window!.Owner))
        {
            // The "or" belongs to the name pattern, so ActiveSelf applies to both names. The
            // window itself is added last, so that its frame is checked along with its ribbon and
            // close button.
            var parts = window.Children.Where(c => c.ActiveSelf && c.Name is "Header" or "CloseButton").Append(window).ToList();
            foreach (var part in parts)
            {
                WindowBounds.AssertInside(part.Rect!.WorldBounds(), width, height, scene + " " + part.Name);
            }

            foreach (var ribbon in parts.Where(p => p.Name == "Header"))
            {
                Assert.All(chips, c => WindowBounds.AssertApart(c.Rect!.WorldBounds(), ribbon.Rect!.WorldBounds(), scene + " " + c.Name + " against the ribbon"));
            }
        }
    }

    // A window without a ribbon over its edge still keeps its frame below the currency chips.
    [Theory]
    [InlineData("HeroesDemoDetail", 960, 540)]
    [InlineData("HeroesDemoDetail", 1280, 720)]
    [InlineData("HeroesDemoDetail", 1024, 768)]
    public void The_hero_detail_window_keeps_its_frame_clear_of_the_currency_chips(string scene, int width, int height)
    {
        using var screen = new CatalogScene(scene, width, height, seconds: 4);
        var chips = screen.Active<CurrencyBehaviour>().Select(c => c.Owner).ToList();
        // Here the chips are the point of the test, so a scene that shows none must fail.
        Assert.NotEmpty(chips);
        foreach (var window in screen.Active<WindowCanvasFit>().Select(w => w.Window!.Owner))
        {
            Assert.All(chips, c => WindowBounds.AssertApart(c.Rect!.WorldBounds(), window.Rect!.WorldBounds(), $"{scene} at {width}x{height}: {c.Name} against {window.Name}"));
        }
    }

    // A small 16:9 window shows the same picture as a 1280 x 720 one, only smaller: no popup outgrows what it opens over.
    [Theory]
    [InlineData("ScreensDemoPopups")]
    [InlineData("TowerDemoBoost")]
    [InlineData("CityDemoRate")]
    [InlineData("SocialDemoDeleteMail")]
    [InlineData("GuildDemoSpeedUp")]
    [InlineData("OffersDemoCurrency")]
    [InlineData("AltarDemoRetired")]
    public void Every_window_at_960x540_stands_where_it_stands_at_1280x720_scaled_with_the_window(string scene)
    {
        var small = Windows(scene, 960, 540);
        var usual = Windows(scene, 1280, 720);
        // The rects are paired by position in the two lists, so the counts must agree before the
        // loop.
        Assert.Equal(usual.Count, small.Count);
        for (var i = 0; i < usual.Count; i++)
        {
            var (a, b) = (small[i], usual[i]);
            var what = $"{scene} window {i}: {a} at 960x540 against {b} at 1280x720";
            // Both 960/1280 and 540/720 are 0.75, so a window at X 400 in the larger picture
            // belongs at 300 in the smaller one, give or take less than a pixel.
            Assert.True(MathF.Abs(a.X - (b.X * 0.75f)) < 1 && MathF.Abs(a.Y - (b.Y * 0.75f)) < 1 && MathF.Abs(a.Width - (b.Width * 0.75f)) < 1 && MathF.Abs(a.Height - (b.Height * 0.75f)) < 1, what);
        }
    }

    // A question over a list or a shop keeps its ribbon and its close button clear of those of the window under it.
    [Theory]
    [InlineData("SocialDemoDeleteMail", 960, 540)]
    [InlineData("SocialDemoDeleteMail", 960, 600)]
    [InlineData("GuildDemoSpeedUp", 960, 540)]
    [InlineData("GuildDemoSpeedUp", 960, 600)]
    [InlineData("OffersDemoCurrency", 960, 540)]
    public void A_popup_over_a_window_keeps_its_ribbon_clear_of_the_ribbon_below(string scene, int width, int height)
    {
        using var screen = new CatalogScene(scene, width, height, seconds: 4);
        var windows = screen.Active<WindowCanvasFit>().Select(f => f.Window!.Owner).ToList();
        Assert.True(windows.Count >= 2, scene + " shows one window");
        // Gives null for a part that is missing or hidden, and the pair is then skipped below.
        RectF? Part(SceneObject window, string name) => window.Children.FirstOrDefault(c => c.ActiveSelf && c.Name == name)?.Rect!.WorldBounds();
        // The order is that in which the scene's objects are walked; the last two windows are
        // taken as the popup and the window under it.
        var (below, top) = (windows[^2], windows[^1]);
        foreach (var lower in new[] { "Header", "CloseButton" })
        {
            foreach (var upper in new[] { "Header", "CloseButton" })
            {
                if (Part(below, lower) is { } a && Part(top, upper) is { } b)
                {
                    WindowBounds.AssertApart(a, b, $"{scene} at {width}x{height}: the {upper} of {top.Name} against the {lower} below");
                }
            }
        }
    }

    // The height a 16:10 window shows beyond 16:9 grows a window, as far as its room allows.
    [Theory]
    [InlineData("CityDemoQuests")]
    [InlineData("DungeonDemoMarket")]
    [InlineData("ArenaDemoBattleLog")]
    [InlineData("GuildDemoSpeedUp")]
    [InlineData("SocialDemoPlayer")]
    [InlineData("ScreensDemoPopups")]
    [InlineData("TowerDemoBoost")]
    [InlineData("CityDemoRate")]
    public void A_windows_text_is_drawn_at_960x600_as_large_as_the_windows_height_allows(string scene)
    {
        var small = TextHeight(scene, 960, 600);
        var usual = TextHeight(scene, 1280, 720);
        // The text must scale at least with the height, 600/720 or 0.833, and not with the width,
        // 0.75. Text 24 pixels high at 1280x720 needs about 20 here; shrinking by width would give
        // 18 and fail.
        Assert.True(small >= usual * 600 / 720 - 0.01f, $"{small} px at 960x600 against {usual} px at 1280x720");
    }

    [Fact]
    public void A_5_4_window_shows_the_dungeon_market_as_tall_as_a_16_9_window_of_its_height_does()
    {
        // Both windows are 1024 high, and 1820 is the 16:9 width for that height. The drawn
        // heights must agree to one decimal.
        Assert.Equal(WindowHeight("DungeonDemoMarket", 1820, 1024), WindowHeight("DungeonDemoMarket", 1280, 1024), 1);
    }

    [Theory]
    [InlineData("HeroesDemoLoop", "Window", 920)]
    [InlineData("GearDemoWeapons", "Storage", 920)]
    [InlineData("CurrencyShopDemoGrid", "Window", 900)]
    public void A_list_window_is_its_own_height_on_16_9_and_grows_taller_on_4_3_to_show_more_rows(string scene, string window, float designed)
    {
        // At 1920x1080 the height in canvas units must equal the designed one.
        Assert.Equal(designed, ListWindow(scene, window, 1920, 1080).Rect!.SizeDelta.Y, 1);
        using var tall = new CatalogScene(scene, 1280, 1024, seconds: 4);
        // Exactly one active window may bear this name; none or several make the lookup throw.
        var grown = tall.Active<WindowCanvasFit>().Single(f => f.Window!.Owner.Name == window).Window!;
        // A window designed at 920 must pass 1070 units at 1280x1024. The check after it uses
        // pixels, so the extra height may not push the window over the edge.
        Assert.True(grown.SizeDelta.Y > designed + 150, $"{grown.SizeDelta.Y} units high");
        WindowBounds.AssertInside(grown.WorldBounds(), 1280, 1024, window);
    }

    private static SceneObject ListWindow(string scene, string window, int width, int height)
    {
        using var screen = new CatalogScene(scene, width, height, seconds: 4);
        return screen.Active<WindowCanvasFit>().Single(f => f.Window!.Owner.Name == window).Window!.Owner;
    }

    // Pixels of the largest text size in the first window (font size times the window's pixels per unit).
    private static float TextHeight(string scene, int width, int height)
    {
        using var screen = new CatalogScene(scene, width, height, seconds: 4);
        var window = screen.Active<WindowCanvasFit>().First().Window!.Owner;
        var perUnit = window.Rect!.WorldBounds().Height / window.Rect.Height;
        // Hidden and empty labels are left out, as their font size says nothing about what is
        // seen. At least one label must remain, or Max throws.
        return window.GetComponentsInChildren<Label>().Where(l => l.Owner.ActiveInHierarchy && l.Text.Length > 0).Max(l => l.FontSize) * perUnit;
    }

    private static List<RectF> Windows(string scene, int width, int height)
    {
        using var screen = new CatalogScene(scene, width, height, seconds: 4);
        // The list is filled before the scene is disposed; a query left to run later would find
        // its objects gone.
        return screen.Active<WindowCanvasFit>().Select(f => f.Window!.WorldBounds()).ToList();
    }

    private static float WindowHeight(string scene, int width, int height)
    {
        using var screen = new CatalogScene(scene, width, height, seconds: 4);
        return screen.Active<WindowCanvasFit>().First().Window!.Rect!.WorldBounds().Height;
    }

    /// <summary>A developer scene of the client's list on a headless engine, run for some seconds of frames.</summary>
    internal sealed class CatalogScene : IDisposable
    {
        private readonly EngineHost _host = new();

        /// <summary>
        /// The order matters: the host is made current and given its size and measurer before the
        /// scenes are registered and loaded, so the first layout already uses them. With no
        /// measurer given, the host keeps its own.
        /// </summary>
        public CatalogScene(string scene, int width, int height, float seconds, Brix.Engine.Text.ITextMeasurer? measurer = null)
        {
            _host.MakeCurrent();
            _host.Screen.Set(width, height, 96);
            _host.TextMeasurer = measurer ?? _host.TextMeasurer;
            SceneCatalog.Register(_host, new UiSkin());
            _host.Scenes.Load(scene);
            // Four seconds become 120 frames of a thirtieth of a second, enough for opening
            // animations to settle before anything is measured.
            _host.TickFrames((int)(seconds * 30), 1f / 30f);
            _host.Refresh();
        }

        /// <summary>
        /// Walks the loaded scenes and then the persistent one, and drops components that are
        /// hidden themselves or by a parent. The query runs when it is enumerated, so callers must
        /// do that before the scene is disposed.
        /// </summary>
        public IEnumerable<T> Active<T>()
            where T : Component =>
            _host.Scenes.LoadedScenes.Append(_host.Scenes.PersistentScene).SelectMany(s => s.RootObjects)
                .SelectMany(o => o.GetComponentsInChildren<T>()).Where(c => c.Owner.ActiveInHierarchy);

        public void Dispose()
        {
            // The presentation context is static and would outlive this scene, so it is disposed
            // first, then the application's other contexts, and the objects last.
            if (QuillEngineBehavior<PresentationContext>.Context?.CommonApplication is DemoApplication app)
            {
                app.DisposeContext<PresentationContext>();
                app.DisposeContexts();
            }

            // Both loops walk copies, because destroying a root changes the list it came from.
            foreach (var scene in _host.Scenes.LoadedScenes.Append(_host.Scenes.PersistentScene).ToList())
            {
                foreach (var root in scene.RootObjects.ToList())
                {
                    root.Destroy(now: true);
                }
            }
        }
    }
}
