/*
 * Sets up a playable demo of the screen framework. Build loads the art, registers the scenes and
 * templates, starts an offline application with a presentation, builds the hub and loads the
 * panels, in that order, as the later steps use what the earlier ones provide. Entries wraps Build
 * into named variants, and Tour adds timed steps that open screens as a player would. The hub's
 * buttons and the tour steps share the same small open methods where they show the same thing.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Rendering.Skin;

namespace Brix.Client.Screens.Framework.Demo;

/// <summary>
/// The screens demo (--scene ScreensDemo): a city-like hub whose buttons open the heroes loop, a popup of its
/// own scene, two popups made from templates and a link; the currency strip and the floating texts are panels.
/// </summary>
public static class ScreensDemo
{
    /// <summary>
    /// Also the prefix of each variant's name, as in "ScreensDemoLoop".
    /// </summary>
    public const string Name = "ScreensDemo";

    /// <summary>The hub, then the hub with the loop and a popup over it, stacked template popups, and floating texts.</summary>
    public static IEnumerable<(string Name, Action<Scene, UiSkin> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, (scene, _) => Build(scene, assetsRoot())),
        (Name + "Loop", (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, c => c.CoreLoopModel.OpenLoop(DemoIds.Loop, null)), (1.2f, OpenDetail))),
        (Name + "Popups", (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, OpenRewards), (0.5f, OpenConfirm))),
        (Name + "Rewards", (scene, _) => Tour(Build(scene, assetsRoot()), (0.2f, OpenRewards), (1.0f, c => ((RewardsDemoPopup)c.PopupModel.GetPopupBehaviour(DemoIds.Rewards)).Claim()))),
        (Name + "Texts", (scene, _) => Tour(Build(scene, assetsRoot()), (0.1f, OpenDetail), (0.9f, ShowTexts))),
    ];

    /// <summary>Builds the hub and starts a presentation over an offline game; the art lies under <paramref name="assetsRoot"/>.</summary>
    public static DemoApplication Build(Scene scene, string assetsRoot)
    {
        var host = scene.Host;
        // The "index" asset tells whether art is already loaded, so building again on the same
        // host doesn't add the folder twice; a missing folder is skipped.
        if (!host.Assets.Contains("index") && Directory.Exists(assetsRoot))
        {
            host.Assets.AddFolder(assetsRoot);
        }

        var kit = new ScreenKit(host);
        // Must precede the panel loads and any opening, since those find scenes and templates by
        // the names registered here.
        Register(host, kit);
        // The definitions lie beside the art folder: "data/art" leads to "data/definitions".
        // DemoApplication keeps the first set it loads this way, so a later build with another
        // folder still gets the first.
        var application = new DemoApplication(host, Path.Combine(assetsRoot, "..", "definitions"), new DemoTexts());
        // Started before the hub is built, because DemoCity sets its zoom flag in Init only if a
        // presentation context exists.
        application.AddPresentation(start: true);
        BuildHub(scene, kit);
        application.Presentation.PanelModel.LoadScene(PanelId.CurrenciesUI.Id);
        application.Presentation.PanelModel.LoadScene(PanelId.FlyingTexts.Id);
        application.Presentation.PanelModel.LoadScene(PanelId.FlyingRewards.Id);
        return application;
    }

    private static void Tour(DemoApplication application, params (float Seconds, Action<PresentationContext> Step)[] steps)
    {
        var tour = application.RootObject.AddComponent<DemoTour>();
        // The steps have to be in the list before the tour starts, as DemoTour schedules what it
        // holds at that moment; the seconds count from there.
        tour.Steps.AddRange(steps);
    }

    private static void OpenDetail(PresentationContext c) => c.PopupModel.OpenPopup(DemoIds.HeroDetail, new HeroDetailPopup.Properties { Hero = "FrostMage" });

    /// <summary>
    /// FromPrefab is set for the two popups made from templates, matching their IsFromPrefab; the
    /// hero detail has its own scene and leaves it out.
    /// </summary>
    private static void OpenConfirm(PresentationContext c) =>
        c.PopupModel.OpenPopup(DemoIds.Confirm, new ConfirmDemoPopup.Properties { FromPrefab = true, Question = "Sell the rusty sword for 120 gold?" });

    private static void OpenRewards(PresentationContext c) => c.PopupModel.OpenPopup(DemoIds.Rewards, new ScreenProperties { FromPrefab = true });

    private static void ShowTexts(PresentationContext c)
    {
        c.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, "Welcome back, commander!");
        // Finds the upgrade button by popup id and object name and clicks its lock. It needs the
        // detail popup to be open, so the tour opens that at 0.1 s and comes here at 0.9 s; if a
        // part is missing, nothing happens.
        ButtonElement.Get(DemoIds.HeroDetail.Id, "UpgradeButton")?.Owner.GetComponentInChildren<ButtonLock>()?.OnClicked();
    }

    private static void Register(EngineHost host, ScreenKit kit)
    {
        kit.RegisterFrameworkScenes();
        // Scenes are registered under the plain loop name or popup id.
        RegisterScene(host, DemoIds.Loop.ToString(), scene => HeroesLoop.Build(scene, kit));
        RegisterScene(host, DemoIds.HeroDetail.Id, scene => HeroDetailPopup.Build(scene, kit));
        // Templates take the popup id plus "Popup", the same form CurrencyDetailBehaviour.Register
        // uses.
        RegisterTemplate(host, DemoIds.Confirm.Id + "Popup", root => ConfirmDemoPopup.Build(root, kit));
        RegisterTemplate(host, DemoIds.Rewards.Id + "Popup", root => RewardsDemoPopup.Build(root, kit));
    }

    private static void BuildHub(Scene scene, ScreenKit kit) => kit.Screen(scene, "HubCanvas", 0, canvas => BuildHub(canvas, kit));

    private static void BuildHub(SceneObject canvas, ScreenKit kit)
    {
        var scene = canvas.Scene;
        var background = new SceneObject("Background", canvas, rect: true).Fill();
        // Without the map asset the picture gets no sprite, so the hub can still be built when no
        // art was found.
        kit.Picture(background, scene.Host.Assets.Contains("map/Map1") ? scene.Host.Assets.Load<Sprite>("map/Map1") : null, Rgba.White);
        canvas.AddComponent<DemoCity>();
        var popups = new SceneObject("PopupsContainer", canvas, rect: true).Fill();
        // The container is a child of the hub's canvas and is given to the behaviour that sits on
        // it.
        popups.AddComponent<PopupsBehaviour>().PopupsContainer = popups;

        var window = kit.Window(canvas, "Hub", new Vector2(900, 760), "PanelDark");
        window.Centre(new Vector2(900, 760), new Vector2(-420, -60));
        kit.Header(window, "Screens");
        // Eight buttons in two columns make four rows: 2 x 390 + 22 = 802 wide and 4 x 96 + 3 x 22
        // = 450 high, which leaves room for another row in the 900 x 760 window.
        var grid = kit.Grid(kit.Body(window, top: 120, inset: 40), "Buttons", new Vector2(390, 96), columns: 2, spacing: 22);
        HubButton(kit, grid, "Heroes", ScreenKit.ButtonColour.Green, "ButtonStats", c => c.CoreLoopModel.OpenLoop(DemoIds.Loop, null));
        HubButton(kit, grid, "Hero detail", ScreenKit.ButtonColour.Blue, "ButtonInfo", c => c.PopupModel.OpenPopup(DemoIds.HeroDetail, new HeroDetailPopup.Properties { Hero = "Knight" }));
        HubButton(kit, grid, "Confirm", ScreenKit.ButtonColour.Purple, "ButtonQuests", OpenConfirm);
        HubButton(kit, grid, "Rewards", ScreenKit.ButtonColour.Yellow, "Chest", OpenRewards);
        // Opens the same popup as "Hero detail", but through the link model with the hero given as
        // text.
        HubButton(kit, grid, "Link", ScreenKit.ButtonColour.Blue, "ButtonLink", c => c.UseLinkModel.ShowLink(DemoIds.HeroDetail.Id, properties: "hero:Paladin"));
        // The click action is empty because this button only demonstrates the lock placed on it
        // next.
        var locked = HubButton(kit, grid, "Locked", ScreenKit.ButtonColour.Green, "ButtonShop", _ => { });
        locked.Lock(LockType.Tutorial, locked.Translate("DEMO_LOCKED"), true, null);
        var blink = HubButton(kit, grid, "Blink", ScreenKit.ButtonColour.Red, "ButtonClock", _ => { });
        // Added afterwards because the handler needs the button itself, which exists only once
        // HubButton has returned.
        blink.OnClickEvent.AddListener(() => Toggle(blink));
        var refuse = HubButton(kit, grid, "Refuse", ScreenKit.ButtonColour.Grey, "ButtonSkip", _ => { });
        refuse.OnClickEvent.AddListener(() => refuse.ShowNegativeResponse(refuse.Translate("DEMO_NOT_YET")));
    }

    private static TextButtonElement HubButton(ScreenKit kit, Brix.Engine.Core.SceneObject grid, string label, ScreenKit.ButtonColour colour, string icon, Action<PresentationContext> onClick)
    {
        // The object is named after its label, so "Heroes" becomes "HeroesButton".
        var button = kit.Button(grid, label + "Button", label, colour, new Vector2(390, 96), icon);
        button.OnClickEvent.AddListener(() =>
        {
            // The context is looked up at each click, and a click without one does nothing.
            if (button.PresentationContext is { } context)
            {
                onClick(context);
            }
        });
        return button;
    }

    private static void Toggle(ButtonElement button)
    {
        // The button's own state decides, so the toggle stays right even if something else started
        // or stopped the blinking.
        if (button.IsBlinking)
        {
            button.StopBlink();
        }
        else
        {
            button.StartBlink();
        }
    }

    private static void RegisterScene(EngineHost host, string name, Action<Scene> build)
    {
        // The first registration stays, with the kit its build action captured, so the demo can be
        // built repeatedly on one host.
        if (!host.Scenes.IsRegistered(name))
        {
            host.Scenes.Register(name, build);
        }
    }

    private static void RegisterTemplate(EngineHost host, string name, Action<SceneObject> build)
    {
        // Same rule as for scenes: a name already taken is left alone.
        if (!host.Templates.Contains(name))
        {
            host.Templates.Register(name, build, rect: true);
        }
    }
}
