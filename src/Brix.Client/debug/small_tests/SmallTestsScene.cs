/*
 * Builds a debug scene of seven overlapping pages beside a column of menu buttons, and lets a host
 * register and open it. Register has to run before Open, because Open loads the scene by name.
 * Build creates the page roots first, has one builder per page fill its root, then wires the menu
 * to a local Show that switches the active page. Two pages also own a root outside the canvas for
 * their rigs, which Show toggles under the same page name. Build returns the pieces in a Pages
 * record, through which Entries puts a chosen page on display.
 */
using System.Globalization;
using System.Numerics;
using Brix.Client.Gallery;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Showcase;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;

namespace Brix.Client.Debug.SmallTests;

/// <summary>
/// The developer scene "SmallTests": a menu of the small test behaviours, each on its own page that starts the
/// first time it is shown. The debug panel opens it over the game; its close button takes it away again.
/// </summary>
public static class SmallTestsScene
{
    /// <summary>
    /// The key under which the scene is registered, loaded and unloaded, and the prefix of the page
    /// entries, as in "SmallTestsRandom".
    /// </summary>
    public const string Name = "SmallTests";
    /// <summary>
    /// Kept below the debug panel's own order, so the panel that opened the scene stays on top of
    /// it.
    /// </summary>
    public const int CanvasSorting = DebugTools.PanelSorting - 100;

    /// <summary>
    /// These names key the page roots and the menu buttons, and Build also looks them up as
    /// literals such as roots["Chat"], so a rename here alone ends in a KeyNotFoundException. The
    /// first name is the page shown at the start.
    /// </summary>
    private static readonly string[] PageNames = ["Random", "FillSlots", "TimeMachine", "Assets", "Animations", "BigNumber", "Chat"];
    /// <summary>
    /// Matched to PageNames by index: a page added or moved there needs the same change here.
    /// </summary>
    private static readonly string[] Captions = ["Random timing", "Slot filler", "Time machine", "Asset loading", "Animations", "Big number", "Chat measuring"];

    /// <summary>The scene's parts, for tests to drive as the buttons do.</summary>
    public sealed record Pages(
        IReadOnlyDictionary<string, Button> MenuButtons,
        IReadOnlyDictionary<string, SceneObject> Roots,
        RandomGeneratorTestBehaviour Random,
        FillSlotsBehaviour FillSlots,
        Button TimeMachineButton,
        AddressablesTest Assets,
        EffectTestBehaviour Animations,
        IReadOnlyList<Button> AnimationButtons,
        BigIntegerShowcase BigNumber,
        ChatBehaviour Chat,
        Button CloseButton)
    {
        /// <summary>
        /// Relies on Show leaving exactly one page root active; with none active, First would
        /// throw.
        /// </summary>
        public string Shown => Roots.First(r => r.Value.ActiveSelf).Key;
    }

    /// <summary>The menu, and one scene per page already shown (the random test run once), for screenshots.</summary>
    public static IEnumerable<(string Name, Action<Scene, Brix.Engine.Rendering.Skin.UiSkin> Build)> Entries(Func<string> assetsRoot) =>
        new[] { (Name, (Action<Scene, Brix.Engine.Rendering.Skin.UiSkin>)((scene, _) => Build(scene, new ArtLibrary(scene.Host, assetsRoot())))) }
            .Concat(PageNames.Select(page => (Name + page, (Action<Scene, Brix.Engine.Rendering.Skin.UiSkin>)((scene, _) =>
            {
                // assetsRoot is called when the entry is built, not when the list is made, so the
                // list can exist before the folder is known.
                var pages = Build(scene, new ArtLibrary(scene.Host, assetsRoot()));
                // Goes through the menu button rather than around it, so the screenshot shows what
                // a click would show.
                pages.MenuButtons[page].Press();
                // The result text of this page stays empty until a run has finished, so the run is
                // made here. StartTest creates its generator if there is none yet, which lets it
                // work before the component has started.
                if (page == "Random")
                {
                    pages.Random.StartTest();
                }
            }))));

    /// <summary>
    /// Can be called again on the same host: a name already registered is left alone, so the
    /// assetsRoot of the first call stays in force.
    /// </summary>
    public static void Register(Brix.Engine.Hosting.EngineHost host, string assetsRoot)
    {
        if (!host.Scenes.IsRegistered(Name))
        {
            host.Scenes.Register(Name, scene => Build(scene, new ArtLibrary(scene.Host, assetsRoot)));
        }

        // The popup is a scene of its own, registered under the popup's id and checked separately,
        // because it may be registered already while the test scene is not.
        if (!host.Scenes.IsRegistered(Popup.FakeTimemachine.Id))
        {
            host.Scenes.Register(Popup.FakeTimemachine.Id, scene => FakeTimemachineBehaviour.Build(scene, new ScreenKit(host)));
        }
    }

    /// <summary>Loads the scene over whatever runs; a second press while it shows changes nothing.</summary>
    public static void Open(Brix.Engine.Hosting.EngineHost host)
    {
        if (!host.Scenes.IsLoaded(Name))
        {
            // Additive loading keeps the running scenes loaded, which the close button counts on
            // when it looks for more than one.
            host.Scenes.Load(Name, LoadMode.Additive);
        }
    }

    /// <summary>
    /// Fills the scene and returns its parts. The builders run while the pages are still active;
    /// the call to Show near the end then leaves just the first one on.
    /// </summary>
    public static Pages Build(Scene scene, ArtLibrary art)
    {
        GalleryKit.Camera(scene, "#1E2436");
        var canvas = GalleryKit.Canvas(scene);
        // GalleryKit.Canvas hands back a child to place content in; the Canvas component sits on
        // that child's parent, so the order is set there.
        canvas.Parent!.GetComponent<Canvas>()!.SortingOrder = CanvasSorting;
        Ui.Text(Ui.At("Title", canvas, 400, 20, 1120, 60), "Test behaviours", 44, GalleryKit.Cream, TextAlignment.MiddleCentre, GalleryKit.Title);
        var menu = new Dictionary<string, Button>();
        var roots = new Dictionary<string, SceneObject>();
        for (var i = 0; i < PageNames.Length; i++)
        {
            // The pages share one rectangle to the right of the menu, which ends at x = 360, so
            // two active pages would draw over each other.
            roots[PageNames[i]] = Ui.At(PageNames[i] + "Page", canvas, 400, 100, 1500, 960);
        }

        // Roots for rigs and other sprites that live in the scene rather than on the canvas. They
        // are not children of their page, so hiding the page would not hide them; Show does that
        // through the shared name.
        var world = new Dictionary<string, SceneObject>();
        var random = BuildRandom(roots["Random"], art);
        var fill = BuildFillSlots(roots["FillSlots"], art);
        var timeMachine = BuildTimeMachine(roots["TimeMachine"], art);
        world["Assets"] = new SceneObject("AssetsWorld", scene);
        var assets = BuildAssets(roots["Assets"], world["Assets"], art);
        world["Animations"] = new SceneObject("AnimationsWorld", scene);
        var (animations, animationButtons) = BuildAnimations(roots["Animations"], world["Animations"], art);
        var bigNumber = BuildBigNumber(roots["BigNumber"], art);
        var chat = BuildChat(roots["Chat"], art);

        // Switches both sets of roots by comparing names. It reads the dictionaries when called,
        // so it must first run after the builders have filled them.
        void Show(string page)
        {
            foreach (var (name, root) in roots)
            {
                root.SetActive(name == page);
            }

            // A page without a world root matches nothing here, so going from "Animations" to
            // "Chat" switches both world roots off.
            foreach (var (name, root) in world)
            {
                root.SetActive(name == page);
            }
        }

        for (var i = 0; i < PageNames.Length; i++)
        {
            // A copy per pass for the click handler to capture. Capturing i instead would have the
            // handlers share one variable, which is 7 after the loop and outside PageNames.
            var page = PageNames[i];
            menu[page] = TextButton(canvas, art, page + "Button", Captions[i], "ButtonBlue", 20, 110 + (i * 100), 340, 86, 28, () => Show(page));
        }

        var close = TextButton(canvas, art, "CloseButton", "Close", "ButtonRed", 20, 14, 340, 70, 28, () =>
        {
            // Over the game the scene goes away; shown on its own there is nothing to go back to.
            if (scene.Host.Scenes.LoadedScenes.Count > 1)
            {
                scene.Host.Scenes.Unload(Name);
            }
        });
        // Comes after the builders, since a world root added later would stay active behind the
        // first page.
        Show(PageNames[0]);
        return new Pages(menu, roots, random, fill, timeMachine, assets, animations, animationButtons, bigNumber, chat, close);
    }

    /// <summary>
    /// The button is wired before ResultText is set; that works because StartTest reads the
    /// property when it is clicked.
    /// </summary>
    private static RandomGeneratorTestBehaviour BuildRandom(SceneObject page, ArtLibrary art)
    {
        var test = page.AddComponent<RandomGeneratorTestBehaviour>();
        Panel(page, art, "Nine seeded draws between 1 and 1000, timed; every draw counts in the first counter.");
        TextButton(page, art, "StartTestButton", "Start test", "ButtonGreen", 40, 100, 320, 86, 30, test.StartTest);
        var result = Ui.Text(Ui.At("ResultText", page, 40, 210, 1420, 720), string.Empty, 13, GalleryKit.Cream, TextAlignment.UpperLeft, Ui.Body);
        // Format breaks the line only after a hundred entries, and a hundred entries such as "100
        // = 0 | " take about a thousand characters, far more than 1420 units hold at size 13.
        result.Wrap = true;
        test.ResultText = result;
        return test;
    }

    private static FillSlotsBehaviour BuildFillSlots(SceneObject page, ArtLibrary art)
    {
        var harness = page.AddComponent<FillSlotsBehaviour>();
        Panel(page, art, "Fifteen candidates of random power in category 0; the heuristic fills seven slots of at least 5000 power.");
        var list = Ui.Text(Ui.At("Candidates", page, 40, 210, 1420, 700), string.Empty, 26, GalleryKit.Cream, TextAlignment.UpperLeft, Ui.Body);
        // Rebuilds the whole text from the dictionary: a line per category in key order, with "-"
        // for an empty one. A candidate with id 3 and power 5200 reads "#3 5,200", whatever the
        // system culture.
        void Draw() => list.Text = string.Join("\n", harness.HeroesDict.OrderBy(c => c.Key).Select(c =>
            "Category " + c.Key.ToString(CultureInfo.InvariantCulture) + ": " + (c.Value.Count == 0 ? "-" : string.Join(", ", c.Value.Select(q => "#" + q.Id.ToString(CultureInfo.InvariantCulture) + " " + q.Power.ToString("N0", CultureInfo.InvariantCulture))))));
        TextButton(page, art, "GenerateButton", "Generate", "ButtonGreen", 40, 100, 320, 86, 30, () =>
        {
            // Generate comes before Draw because the label holds a snapshot and does not follow
            // the dictionary by itself.
            harness.Generate();
            Draw();
        });
        TextButton(page, art, "FillButton", "Fill", "ButtonYellow", 380, 100, 320, 86, 30, harness.Fill);
        Draw();
        return harness;
    }

    private static Button TimeMachineButtonFor(SceneObject page, ArtLibrary art, Label status) =>
        TextButton(page, art, "OpenButton", "Open", "ButtonGreen", 40, 100, 320, 86, 30, () =>
        {
            // The presentation context is null when no game is running. The click then explains
            // itself in the status line instead of failing, and a later successful click clears
            // that message.
            if (QuillEngineBehavior<PresentationContext>.Context is { } presentation)
            {
                presentation.PopupModel.OpenPopup(Popup.FakeTimemachine, new ScreenProperties());
                status.Text = string.Empty;
            }
            else
            {
                status.Text = "The popup opens over a running game (the debug panel of the Test preset).";
            }
        });

    private static Button BuildTimeMachine(SceneObject page, ArtLibrary art)
    {
        Panel(page, art, "The placeholder popup \"FakeTimemachine\": it shows itself, and its button closes it.");
        // Made before the button, whose click handler writes to it.
        var status = GalleryKit.Outlined(Ui.At("Status", page, 40, 220, 1420, 60), string.Empty, 28, GalleryKit.Cream, TextAlignment.MiddleLeft, 3);
        return TimeMachineButtonFor(page, art, status);
    }

    private static AddressablesTest BuildAssets(SceneObject page, SceneObject world, ArtLibrary art)
    {
        Panel(page, art, "Five seconds after the page starts two rigs, a weapon and a background load by id; the first attacks every two seconds.", true);
        // Sits on the world root, not on the page, so it is switched together with the objects it
        // shows. Its art and background holder are handed over here, while the scene is still
        // being built.
        var test = world.AddComponent<AddressablesTest>();
        test.Art = art;
        var bg = new SceneObject("BG", world);
        bg.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        test.BG = bg;
        var status = GalleryKit.Outlined(Ui.At("Status", page, 40, 110, 1420, 60), string.Empty, 30, GalleryKit.Cream, TextAlignment.MiddleLeft, 3);
        // The text is composed from the test's state at the time Show is called. Until Initialized
        // is true it reports the wait; afterwards a missing rig or background appears as "-".
        page.AddComponent<AnimationViewer.AnimationViewerScene.ViewerText>().Show = () => status.Text = test.Initialized
            ? "Loaded: " + (test.Hero?.Id ?? "-") + ", " + (test.Second?.Id ?? "-") + ", " + (test.Background?.Name ?? "-") + "   attacks " + test.BasicAttacks.ToString(CultureInfo.InvariantCulture)
            : "Waiting for five seconds of scene time";
        return test;
    }

    private static (EffectTestBehaviour Test, IReadOnlyList<Button> Buttons) BuildAnimations(SceneObject page, SceneObject world, ArtLibrary art)
    {
        Panel(page, art, "Every rig under the container plays what the button names.", true);
        var units = new SceneObject("UnitsContainer", world);
        foreach (var (id, x) in new[] { ("HeroKnight", 0f), ("HeroSorceress", 2.6f), ("BossOgreKing", 5.2f) })
        {
            // Guards one rig at a time: missing or malformed art for one is logged and the loop
            // goes on to the next. Exception types outside the filter still stop the build.
            try
            {
                // The rigs stand 2.6 units apart on one ground line at y = -2.4.
                RigView.Build(art, id, units, 1000).Transform.LocalPosition = new Vector3(x, -2.4f, 0);
            }
            catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentException or System.Text.Json.JsonException or IOException)
            {
                Log.Warning("SmallTests: rig " + id + " cannot be shown: " + e.Message);
            }
        }

        var test = world.AddComponent<EffectTestBehaviour>();
        test.UnitsContainer = units;
        var actions = new (string Caption, Action Act)[]
        {
            ("Walk", test.OnWalk), ("Idle", test.OnIdle), ("Got hit", test.OnGotHit), ("Basic attack", test.OnBasicAttack), ("Special attack", test.OnSpecialAttack),
        };
        // Object names drop the spaces but keep the case, so "Got hit" becomes "GothitButton".
        // Five buttons at steps of 290 end at x = 1470, inside the 1500 wide page. ToList creates
        // them once; a lazy sequence would add new buttons at each enumeration.
        var buttons = actions.Select((a, i) => TextButton(page, art, a.Caption.Replace(" ", string.Empty, StringComparison.Ordinal) + "Button", a.Caption, "ButtonGreen", 40 + (i * 290), 100, 270, 86, 28, a.Act)).ToList();
        return (test, buttons);
    }

    private static BigIntegerShowcase BuildBigNumber(SceneObject page, ArtLibrary art)
    {
        Panel(page, art, "The number is written into every field once, at the start; it keeps growing underneath.");
        // The container holds nothing but the four number fields, "Text1" to "Text4", in rows of
        // 120; the live value further down is a child of the page and so stays out of it.
        var container = Ui.At("TextsContainer", page, 40, 110, 1420, 500);
        for (var i = 0; i < 4; i++)
        {
            GalleryKit.Outlined(Ui.At("Text" + (i + 1).ToString(CultureInfo.InvariantCulture), container, 0, i * 120, 1420, 100), string.Empty, 60, GalleryKit.Cream, TextAlignment.MiddleLeft, 4);
        }

        var showcase = page.AddComponent<BigIntegerShowcase>();
        showcase.TextsContainer = container;
        var live = GalleryKit.Outlined(Ui.At("Live", page, 40, 660, 1420, 80), string.Empty, 36, Ui.Hex("#FFE08A"), TextAlignment.MiddleLeft, 3);
        // Reads the current Value, so growth can be compared with the fields above.
        page.AddComponent<AnimationViewer.AnimationViewerScene.ViewerText>().Show = () => live.Text = "Now: " + showcase.Value.ToString(CultureInfo.InvariantCulture);
        return showcase;
    }

    private static ChatBehaviour BuildChat(SceneObject page, ArtLibrary art)
    {
        Panel(page, art, "Four sample lines measured in a chat text field of fixed width.");
        var content = Ui.At("TextContent", page, 40, 110, 600, 400);
        Ui.Picture(content, art.Sprite("ui/widgets", "PanelInsetDark"), Rgba.White, ImageType.Sliced);
        // The sample is 360 wide and wraps, so a longer line grows in height and not in width.
        var sample = Ui.Text(Ui.At("TextPrefab", content, 20, 20, 360, 360), string.Empty, 28, GalleryKit.Cream, TextAlignment.UpperLeft, Ui.Body);
        sample.Wrap = true;
        var input = Ui.At("InputField", page, 40, 540, 600, 80);
        // The picture takes pointer hits so that the text field on the same object can be clicked.
        Ui.Picture(input, art.Sprite("ui/widgets", "PanelInset"), Rgba.White, ImageType.Sliced).RaycastTarget = true;
        var field = input.AddComponent<TextField>();
        field.TextLabel = Ui.Text(Ui.Fill("Text", input, 12), string.Empty, 28, GalleryKit.Ink, TextAlignment.MiddleLeft, Ui.Body);
        var chat = page.AddComponent<ChatBehaviour>();
        (chat.TextPrefab, chat.TextContent, chat.InputField) = (sample, content, field);
        var log = Ui.Text(Ui.At("Log", page, 680, 110, 780, 800), string.Empty, 22, GalleryKit.Cream, TextAlignment.UpperLeft, Ui.Body);
        log.Wrap = true;
        // Joins the whole log again at each call, with a blank line between entries.
        page.AddComponent<AnimationViewer.AnimationViewerScene.ViewerText>().Show = () => log.Text = string.Join("\n\n", chat.Logged);
        return chat;
    }

    // Pages over world rigs keep only the frame's edge so the rigs show unshaded.
    private static void Panel(SceneObject page, ArtLibrary art, string description, bool overWorld = false)
    {
        // Goes in as the page's first child, so that what the builders add afterwards lies over
        // it; they call Panel before adding their own controls.
        Ui.Picture(Ui.Fill("Back", page), art.Sprite("ui/widgets", "Panel"), new Rgba(1, 1, 1, overWorld ? 0.08f : 0.35f), ImageType.Sliced);
        GalleryKit.Outlined(Ui.At("Description", page, 40, 20, 1420, 60), description, 26, GalleryKit.Cream, TextAlignment.MiddleLeft, 3);
    }

    private static Button TextButton(SceneObject parent, ArtLibrary art, string name, string caption, string sprite, float x, float y, float w, float h, float size, Action click) =>
        AnimationViewer.AnimationViewerScene.TextButton(parent, art, name, caption, sprite, x, y, w, h, size, click);
}
