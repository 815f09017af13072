/*
 * Registers the summon screens with the engine host and assembles the summon scene's object tree
 * when the engine asks for it. Registration only stores callbacks, and the kit and widgets are
 * fetched inside them. Build adds the SummonBehaviour, then creates the help button, energy bar,
 * light, three cages and click blocker, and hands each to the behaviour through its properties.
 * Cage builds one machine's panel, and the component type it is given decides the button names and
 * whether there is a free summon. The light and the cage views also go to the animation behaviour,
 * which shares them with the cages.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons;

/// <summary>Builds the summon loop's scene and registers it and the summon popups' templates with the engine.</summary>
public static class SummonScreen
{
    private static readonly Vector2 CagePanel = new(580, 800);

    /// <summary>The "Summon" scene and the "SummaryHeroesPopup", "NewHeroesPopup" and "SummonTooltipPopup" templates; each only once.</summary>
    public static void Register(EngineHost host, ScreenKit kit, HeroWidgets widgets) => Register(host, () => kit, () => widgets);

    /// <summary>The same, with the kit and the hero widgets made when the first of these screens is built.</summary>
    public static void Register(EngineHost host, Func<ScreenKit> kit, Func<HeroWidgets> widgets)
    {
        // The lookup and the registration must use the same name, or a second call would no longer
        // find the first one and would register again.
        if (!host.Scenes.IsRegistered(CoreLoop.Summon.ToString()))
        {
            host.Scenes.Register(CoreLoop.Summon.ToString(), scene => Build(scene, kit()));
        }

        if (!host.Templates.Contains(Popup.SummaryHeroes.Id + "Popup"))
        {
            // The template's key is the popup's Id with "Popup" appended, the same string the
            // check above looks for.
            host.Templates.Register(Popup.SummaryHeroes.Id + "Popup", root => SummaryBehaviour.Build(root, kit(), widgets()), rect: true);
        }

        City.NewHeroesBehaviour.RegisterTemplate(host, kit, () => widgets().Assets);
        // The energy bar's lock shows the VIP levels.
        Shop.Vip.VIPInfoScreen.Register(host, kit);
        if (!host.Templates.Contains(Popup.SummonTooltip.Id + "Popup"))
        {
            host.Templates.Register(Popup.SummonTooltip.Id + "Popup", root => SummonTooltipBehaviour.Build(root, kit()), rect: true);
        }
    }

    /// <summary>The basic cage's one-key summon.</summary>
    public const string BasicKeyButtonName = "ReleaseBasicButton";

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "SummonCanvas", 10, canvas => Build(canvas, kit));

    private static void Build(SceneObject canvas, ScreenKit kit)
    {
        // The behaviour is added before any control, because its Translate supplies the titles and
        // its methods are the click handlers wired below.
        var loop = canvas.AddComponent<SummonBehaviour>();
        var backdrop = FeatureScreens.LoopFrame(canvas, kit, loop, loop.Translate("SUM004") ?? "Summon");
        var help = kit.IconButton(backdrop, "HelpButton", "ButtonInfo", 88);
        help.Owner.TopLeft(new Vector2(88, 88), new Vector2(22, 22));
        help.OnClickEvent.AddListener(loop.OnShowHelpClicked);
        loop.HelpButton = help;
        // Golden summons fill the VIP energy bar; it stands beside the help in the screen's top band.
        loop.EnergyBar = Shop.Vip.VIPEnergyBarWidget.Build(kit, backdrop);
        loop.EnergyBar.Owner.TopLeft(Shop.Vip.VIPEnergyBarWidget.Size, new Vector2(124, 10));

        var flash = new SceneObject("SummonLight", backdrop, rect: true).Fill(60);
        var light = kit.Picture(flash, kit.Widget("GlowWhite"), new Rgba(1, 1, 1, 0.3f), sliced: true);
        // The glow is decoration only; without this it could take taps meant for the controls it
        // overlaps.
        light.RaycastTarget = false;
        // Starts hidden; SummonFlash.SetTrigger switches the light's owner on when one of the
        // summon triggers arrives.
        flash.SetActive(false);
        var animation = canvas.AddComponent<SummonAnimationBehaviour>();
        animation.Animator = flash.AddComponent<SummonFlash>();
        // SummonFlash needs its Light before the first trigger: without it SetTrigger only records
        // the string and OnUpdate returns at once, so nothing glows.
        animation.Animator.Light = light;
        loop.SummonAnimation = animation;

        var row = kit.Row(new SceneObject("Cages", backdrop, rect: true).Fill(40, 40, 40, 100), "Row", spacing: 50);
        // The titles fall back to English when Translate returns null. The tint colours the cage's
        // picture and glow, while the button colour applies to the two paid summons.
        var basic = Cage<BasicSummonBehaviour>(kit, row, "BasicCage", loop.Translate("SUM005") ?? "Basic Summon", new Rgba(0.55f, 0.8f, 1f), ScreenKit.ButtonColour.Blue);
        var golden = Cage<GoldenSummonBehaviour>(kit, row, "GoldenCage", loop.Translate("SUM006") ?? "Golden Summon", new Rgba(1f, 0.82f, 0.3f), ScreenKit.ButtonColour.Yellow);
        var friend = Cage<FriendshipSummonBehaviour>(kit, row, "FriendshipCage", loop.Translate("SUM007") ?? "Friendship Summon", new Rgba(1f, 0.6f, 0.75f), ScreenKit.ButtonColour.Purple);
        loop.BasicSummon = basic;
        loop.GoldenSummon = golden;
        loop.FriendshipSummon = friend;
        // The animation gets the very CageView instances the cages hold, so both work on the same
        // picture and glow.
        animation.BasicCage = basic.View;
        animation.GoldenCage = golden.View;
        animation.FriendCage = friend.View;

        // A fully transparent picture over the whole canvas. It hangs on the canvas rather than on
        // the backdrop, starts inactive, and is handed to the loop, which needs the reference to
        // switch it on.
        var blocker = new SceneObject("ClickBlockingBackground", canvas, rect: true).Fill();
        kit.Picture(blocker, null, Rgba.Clear);
        blocker.SetActive(false);
        loop.ClickBlockingBackground = blocker;
    }

    /// <summary>
    /// Builds one machine's panel from top to bottom and returns its component with the controls
    /// already assigned and their clicks wired. T is added to the panel early, since its Translate
    /// and handlers are used while the rest is built.
    /// </summary>
    private static T Cage<T>(ScreenKit kit, SceneObject row, string name, string title, Rgba tint, ScreenKit.ButtonColour colour)
        where T : CageBehaviour, new()
    {
        var panel = new SceneObject(name, row, rect: true).Sized(CagePanel);
        kit.Picture(panel, kit.Widget("Panel"), Rgba.White, sliced: true);
        var cage = panel.AddComponent<T>();
        kit.Title(new SceneObject("Title", panel, rect: true).TopBand(70, down: 24), title, 40, ScreenKit.TextDark);
        cage.CurrencyBehaviour = kit.CurrencyChip(new SceneObject("Currency", panel, rect: true).TopBand(70, down: 100), "CurrencyChip", 300);
        cage.CurrencyBehaviour.Owner.Centre(new Vector2(300, 64));

        var art = new SceneObject("Cage", panel, rect: true).Centre(new Vector2(300, 300), new Vector2(0, 70));
        // The glow is 420 wide behind 300-wide art, so it reaches 60 past each side. It is created
        // before the picture and starts hidden.
        var glow = kit.Picture(new SceneObject("Glow", art, rect: true).Centre(new Vector2(420, 420)), kit.Widget("Glow"), tint);
        glow.RaycastTarget = false;
        glow.Owner.SetActive(false);
        var picture = kit.Icon(art, "Picture", kit.Sprite("icons/buildings", "Summon"), new Vector2(300, 300));
        // Moves the shared building picture 45% of the way from white to the tint: the golden tint
        // (1, 0.82, 0.3) gives about (1, 0.92, 0.69).
        picture.Colour = Rgba.Lerp(Rgba.White, tint, 0.45f);
        cage.View = art.AddComponent<CageView>();
        cage.View.Cage = picture;
        cage.View.Glow = glow;

        var buttons = kit.Column(new SceneObject("Buttons", panel, rect: true).BottomBand(290, up: 20), "Column", spacing: 14);
        cage.FreeText = kit.Text(new SceneObject("FreeText", buttons, rect: true).Sized(new Vector2(480, 44)), string.Empty, 28, ScreenKit.TextDark);
        // The tutorial points at the basic cage's key summon by its name when the free one is spent.
        var oneName = cage is BasicSummonBehaviour ? BasicKeyButtonName : "Release1Button";
        cage.Release1Button = kit.PriceButton(buttons, oneName, cage.Translate("SUM008") ?? "Summon x1", colour, new Vector2(520, 96));
        cage.Release1Button.OnClickEvent.AddListener(cage.OnOneSummonClicked);
        cage.Release10Button = kit.PriceButton(buttons, "Release10Button", cage.Translate("SUM002") ?? "Summon x10", colour, new Vector2(520, 96));
        cage.Release10Button.OnClickEvent.AddListener(cage.OnTenSummonClicked);
        // The test is on the component's type, so a new cage kind gets the free button and its
        // badge by deriving from FreeSummonCageBehaviour.
        if (cage is FreeSummonCageBehaviour free)
        {
            // The tutorial points at the basic cage's free summon by its name, so the golden one is named apart.
            var freeName = cage is GoldenSummonBehaviour ? "ReleaseFreeGoldenButton" : "ReleaseFreeButton";
            var freeButton = kit.Button(buttons, freeName, cage.Translate("SUM009") ?? "Free summon", ScreenKit.ButtonColour.Green, new Vector2(520, 96));
            // The free button is created last, after the text and the two paid buttons. Index 1
            // moves it directly below the text, giving text, free, x1, x10.
            freeButton.Owner.SiblingIndex = 1;
            freeButton.OnClickEvent.AddListener(free.OnFreeSummonClicked);
            cage.ReleaseFreeButton = freeButton;
            var badge = kit.Icon(freeButton.Owner, "NotificationIcon", kit.Sprite("icons/badges", "BadgeNotification"), new Vector2(56, 56));
            badge.Owner.TopRight(new Vector2(56, 56), new Vector2(-10, -10));
            // The badge lies on the free button, so it must let taps through to it.
            badge.RaycastTarget = false;
            free.NotificationIcon = badge;
        }
        else
        {
            // A cage without free summons hides the text line, and its ReleaseFreeButton is left
            // unset here.
            cage.FreeText.Owner.SetActive(false);
        }

        return cage;
    }
}
