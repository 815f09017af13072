using System.Numerics;
using Brix.Client.Gallery;
using Brix.Client.Screens.FightView;
using Brix.Client.Showcase;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering.Skin;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Debug.Prototype;

/// <summary>
/// A clickable prototype of a hero stall, built only from the prototype controls: cards are added and taken away,
/// the info panel shows after a short delay, buying needs the panel open, a pointer jumps to the buy button, the
/// hero on show swings its weapon, and two popup scenes open and close over it. Nothing here reads the game.
/// </summary>
public static class PrototypeScene
{
    public const string Name = "Prototype";
    public const string NotBoughtPopup = "PrototypeNotBought";
    public const string ThanksPopup = "PrototypeThanks";

    /// <summary>How long the info panel takes to answer its button (scaled game time).</summary>
    public const float InfoDelay = 0.25f;

    /// <summary>How long the popups take to open after their button.</summary>
    public const float PopupDelay = 0.2f;

    /// <summary>From the buy button's corner to the pointer's: centred just above the button.</summary>
    public static readonly Vector3 PointerOffset = new(90, 100, 0);

    private static readonly string[] Portraits = ["PortraitKnight", "PortraitSorceress", "PortraitWizard"];

    /// <summary>The prototype's parts, for tests to find what a player taps.</summary>
    public sealed record Parts(
        IReadOnlyDictionary<string, Button> Buttons,
        SceneObject Cards,
        SceneObject InfoPanel,
        SceneObject SoldStamp,
        SceneObject Pointer,
        RigView? Hero);

    /// <summary>The three scenes, for the scene list (--scene).</summary>
    public static IEnumerable<(string Name, Action<Scene, UiSkin> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, (scene, _) => Build(scene, new ArtLibrary(scene.Host, assetsRoot()))),
        (NotBoughtPopup, (scene, _) => BuildPopup(scene, new ArtLibrary(scene.Host, assetsRoot()), NotBoughtPopup, "Not bought yet", "Open the info panel and tap Buy first.")),
        (ThanksPopup, (scene, _) => BuildPopup(scene, new ArtLibrary(scene.Host, assetsRoot()), ThanksPopup, "Thank you!", "The hero joins your squad.")),
    ];

    public static Parts Build(Scene scene, ArtLibrary art)
    {
        ArgumentNullException.ThrowIfNull(scene);
        GalleryKit.Camera(scene, "#243049");
        var canvas = GalleryKit.Canvas(scene);
        GalleryKit.Heading(art, canvas, "Hero stall", "A clickable prototype: every button drives one prototype control.");
        var buttons = new Dictionary<string, Button>();

        // The cards: one template, three copies to start with.
        var cardsPanel = Ui.At("CardsPanel", canvas, 60, 200, 1140, 330);
        Ui.Picture(cardsPanel, art.Sprite("ui/widgets", "PanelDark"), Rgba.White, ImageType.Sliced);
        var cards = Ui.At("Cards", cardsPanel, 30, 30, 1080, 270);
        var layout = cards.AddComponent<Brix.Engine.Layout.HorizontalLayoutGroup>();
        layout.Spacing = 20;
        // The template stays active under a hidden holder, so its copies show.
        var templates = Ui.At("Templates", canvas, 0, 0, 0, 0);
        templates.SetActive(false);
        var template = Card(templates, art, Portraits[0]);
        foreach (var portrait in Portraits)
        {
            Card(cards, art, portrait);
        }

        var prefabs = cards.AddComponent<FakePrefabs>();
        prefabs.Prefab = template;
        prefabs.Container = cards.Rect;
        prefabs.AtEnd = true;
        buttons["Add"] = Button(canvas, art, "AddButton", "Add card", "ButtonGreen", 60, 560, prefabs.__Add);
        buttons["Remove"] = Button(canvas, art, "RemoveButton", "Remove card", "ButtonRed", 360, 560, prefabs.__Remove);

        // The info panel answers its button after a delay.
        var info = Ui.At("InfoPanel", canvas, 1240, 200, 620, 330);
        Ui.Picture(info, art.Sprite("ui/widgets", "Panel"), Rgba.White, ImageType.Sliced);
        GalleryKit.Outlined(Ui.At("InfoTitle", info, 20, 16, 580, 60), "Knight", 40, GalleryKit.Cream);
        var infoText = Ui.Text(Ui.At("InfoText", info, 30, 90, 560, 210), "Holds the line with shield and sword.\nPower 1 200\nPrice 300 gems", 28, GalleryKit.Ink, TextAlignment.UpperLeft, Ui.Body);
        infoText.Wrap = true;
        var sold = Ui.At("SoldStamp", info, 360, 200, 230, 90);
        Ui.Picture(sold, art.Sprite("ui/widgets", "ButtonRed"), Rgba.White, ImageType.Sliced);
        GalleryKit.Outlined(Ui.Fill("Text", sold, 4), "SOLD", 40, GalleryKit.Cream);
        sold.SetActive(false);
        info.SetActive(false);
        var infoToggle = canvas.AddComponent<FakeEnable>();
        infoToggle.Delay = InfoDelay;
        infoToggle.Objects = [info];
        buttons["Info"] = Button(canvas, art, "InfoButton", "Info", "ButtonBlue", 660, 560, infoToggle.__Toggle);

        // Buying only stamps the card while its info is open.
        var buy = new SceneObject("BuyLogic", canvas);
        var stamp = buy.AddComponent<FakeEnableWithCheck>();
        stamp.Objects = [sold];
        stamp.UseIf = true;
        stamp.ObjectToCheck = info;
        stamp.StateOfObject = true;
        buttons["Buy"] = Button(canvas, art, "BuyButton", "Buy", "ButtonYellow", 960, 560, stamp.__Enable);

        // A tutorial-style pointer that jumps over the buy button.
        var pointer = Ui.At("Pointer", canvas, 60, 900, 90, 90);
        Ui.Picture(pointer, art.Sprite("ui/widgets", "MapPlayerMarker"), Rgba.White);
        var position = pointer.AddComponent<FakePosition>();
        position.Object = pointer.Rect;
        position.AnchorObject = buttons["Buy"].Owner.Rect;
        position.Offset = PointerOffset;
        buttons["Point"] = Button(canvas, art, "PointButton", "Point at Buy", "ButtonBlue", 1260, 560, position.__Position);

        // The hero on show.
        RigView? hero = null;
        try
        {
            hero = RigView.Build(art, "HeroKnight", new SceneObject("HeroStage", scene), 1000);
            hero.Owner.Transform.LocalPosition = new Vector3(-5.6f, -4.9f, 0);
            hero.Owner.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentException or System.Text.Json.JsonException or IOException)
        {
            Log.Warning("Prototype: the hero cannot be shown: " + e.Message);
        }

        var swing = canvas.AddComponent<FakeAnimation>();
        swing.Trigger = "basicAttack";
        swing.Animators = hero == null ? [] : [hero.Animator];
        buttons["Attack"] = Button(canvas, art, "AttackButton", "Attack", "ButtonGreen", 960, 700, swing.__SetTrigger);

        // "Continue" opens the thanks popup once the card is sold, else the reminder.
        var next = canvas.AddComponent<FakeSceneManagerSwitch>();
        next.SceneNameIfActive = ThanksPopup;
        next.SceneNameIfNotActive = NotBoughtPopup;
        next.LoadSceneMode = LoadMode.Additive;
        next.ObjectToCheck = sold;
        buttons["Continue"] = Button(canvas, art, "ContinueButton", "Continue", "ButtonGreen", 1560, 560, next.__Load);

        var help = canvas.AddComponent<FakeSceneManager>();
        help.SceneName = NotBoughtPopup;
        help.Delay = PopupDelay;
        help.UseIf = true;
        help.ObjectToCheck = sold;
        help.StateOfObject = false;
        buttons["Help"] = Button(canvas, art, "HelpButton", "Help", "ButtonBlue", 1260, 700, help.__Load);
        return new Parts(buttons, cards, info, sold, pointer, hero);
    }

    /// <summary>A popup scene over the prototype; its close button unloads it after the popup delay.</summary>
    public static Button BuildPopup(Scene scene, ArtLibrary art, string name, string title, string text)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = GalleryKit.Canvas(scene);
        canvas.Parent!.GetComponent<Canvas>()!.SortingOrder = 500;
        Ui.Picture(Ui.Fill("Shade", canvas), null, new Rgba(0, 0, 0, 0.55f)).RaycastTarget = true;
        var popup = Ui.At("Popup", canvas, 560, 300, 800, 460);
        Ui.Picture(popup, art.Sprite("ui/widgets", "Panel"), Rgba.White, ImageType.Sliced);
        var header = Ui.At("Header", popup, 100, -40, 600, 100);
        Ui.Picture(header, art.Sprite("ui/widgets", "PopupHeader"), Rgba.White, ImageType.Sliced);
        GalleryKit.Outlined(Ui.Fill("Title", header, 6), title, 44, GalleryKit.Cream);
        var body = Ui.Text(Ui.At("Text", popup, 60, 110, 680, 160), text, 32, GalleryKit.Ink, TextAlignment.MiddleCentre, Ui.Body);
        body.Wrap = true;
        var close = canvas.AddComponent<FakeSceneManager>();
        close.SceneName = name;
        close.Delay = PopupDelay;
        return Button(popup, art, "CloseButton", "Close", "ButtonRed", 250, 320, close.__Unload);
    }

    private static SceneObject Card(SceneObject parent, ArtLibrary art, string portrait)
    {
        var card = Ui.At("Card", parent, 0, 0, 200, 270);
        Ui.Picture(card, art.Sprite("ui/widgets", "Panel"), Rgba.White, ImageType.Sliced);
        Ui.Picture(Ui.At("Portrait", card, 28, 24, 144, 144), art.Sprite("icons/portraits", portrait), Rgba.White);
        GalleryKit.Outlined(Ui.At("Name", card, 10, 180, 180, 70), portrait["Portrait".Length..], 28, GalleryKit.Cream, TextAlignment.MiddleCentre, 3);
        return card;
    }

    private static Button Button(SceneObject parent, ArtLibrary art, string name, string caption, string sprite, float x, float y, Action click) =>
        AnimationViewer.AnimationViewerScene.TextButton(parent, art, name, caption, sprite, x, y, 270, 100, 30, click);
}
