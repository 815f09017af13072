using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// The city scene ("MainScene"): the panorama with a building per feature on a horizontal scroll view, its
/// parallax layers, the HUD, and the popups that open from it.
/// </summary>
public static class CityScene
{
    public const string Name = "MainScene";

    /// <summary>Above the fight's canvas, below its black fade (40): the city covers the campaign running behind it.</summary>
    public const int CitySorting = 35;

    /// <summary>Above the city and the fight's HUD, below the fight's black fade (40), so a stage change darkens the city button too.</summary>
    public const int ReturnSorting = 38;

    public const int PopupSorting = 60;

    /// <summary>The size of the button back to the city over every other screen, and its gap to the top right corner.</summary>
    public static readonly Vector2 ReturnButtonSize = new(240, 90);

    public static readonly Vector2 ReturnButtonInset = new(24, 130);

    /// <summary>The panorama's width at the 1920 x 1080 reference; the view shows half of it.</summary>
    public const float WorldWidth = 3840;

    /// <summary>Where each building stands along the road (its centre, reference pixels) and how large it is drawn.</summary>
    public static readonly (CoreLoop Loop, float X, float Scale)[] Layout =
    [
        (CoreLoop.Heroes, 260, 0.78f), (CoreLoop.Storage, 520, 0.8f), (CoreLoop.Campaign, 820, 0.82f), (CoreLoop.Summon, 1110, 0.8f),
        (CoreLoop.Blacksmith, 1370, 0.8f), (CoreLoop.Altar, 1620, 0.8f), (CoreLoop.Market, 1870, 0.8f), (CoreLoop.Tower, 2090, 0.74f),
        (CoreLoop.Dungeon, 2330, 0.8f), (CoreLoop.Events, 2570, 0.8f), (CoreLoop.Arena, 2830, 0.74f), (CoreLoop.ResetCampaign, 3060, 0.74f),
        (CoreLoop.Guild, 3270, 0.74f), (CoreLoop.Expedition, 3500, 0.78f), (CoreLoop.Raid, 3720, 0.72f),
    ];

    /// <summary>The canvas that carries the city's behaviour.</summary>
    public const string CanvasName = "CityCanvas";

    /// <summary>The sky image's top row: a window taller than 16:9 shows more of it above the layers.</summary>
    public static readonly Rgba SkyTop = new(98 / 255f, 184 / 255f, 240 / 255f, 1);

    /// <summary>
    /// The parallax layers, back to front: image, left edge (a layer without a width spans the world), bottom edge
    /// above the screen's bottom, width, height, share of the pan they follow, and whether the pan moves them up and
    /// down instead (the sun stays in its place on screen and sinks a little as the player pans east).
    /// </summary>
    private static readonly (string Image, float Left, float Bottom, float Width, float Height, float Depth, bool Vertical)[] Layers =
    [
        ("city/sky", 0, 0, 0, 1080, 0.1f, false), ("city/sun", 1240, 690, 400, 400, 0.05f, true),
        ("city/far", 0, 330, 0, 840, 0.3f, false), ("city/mid", 0, 300, 0, 720, 0.6f, false),
    ];

    /// <summary>Registers the city with the game's rules: a loop opens when its scene or screen exists; the campaign runs behind.</summary>
    public static void Register(EngineHost host) => Register(host, loop => HasScreen(host, loop), RunsBehind);

    /// <summary>
    /// A loop has a screen when a loop component is registered for it or a scene of its name is; the time machine's
    /// reset screen lives in the campaign's HUD, so it has one whenever the campaign does.
    /// </summary>
    public static bool HasScreen(EngineHost host, CoreLoop loop) =>
        host.Scenes.IsRegistered(loop.ToString()) || Presentation()?.CoreLoopModel.IsRegistered(loop) == true
        || (loop == CoreLoop.ResetCampaign && host.Scenes.IsRegistered(CoreLoop.Campaign.ToString()));

    /// <summary>
    /// The campaign fights on behind the city until it opens as a loop of its own; the time machine steps aside to it
    /// too, and the campaign opens its reset screen.
    /// </summary>
    public static bool RunsBehind(CoreLoop loop) =>
        (loop == CoreLoop.Campaign || loop == CoreLoop.ResetCampaign) && Presentation()?.CoreLoopModel.IsRegistered(loop) != true;

    /// <summary>Registers the city scene, its popups and the shared screens it needs (each only once).</summary>
    public static void Register(EngineHost host, Func<CoreLoop, bool> hasScreen, Func<CoreLoop, bool> runsBehind)
    {
        var kit = new ScreenKit(host);
        kit.RegisterFrameworkScenes();
        if (!host.Scenes.IsRegistered(Name))
        {
            host.Scenes.Register(Name, scene => Build(scene, kit, hasScreen, runsBehind));
        }

        if (!host.Scenes.IsRegistered(Popup.DailyQuestsPopup.Id))
        {
            host.Scenes.Register(Popup.DailyQuestsPopup.Id, scene => DailyQuestsBehaviour.Build(scene, kit));
        }

        if (!host.Scenes.IsRegistered(Popup.NewHeroes.Id))
        {
            host.Scenes.Register(Popup.NewHeroes.Id, scene => NewHeroesBehaviour.Build(scene, kit));
        }

        Brix.Client.App.Assets.SimpleAssetModel? assets = null;
        NewHeroesBehaviour.RegisterTemplate(host, () => kit, () => assets ??= Brix.Client.App.Assets.SimpleAssetModel.ForHost(host));

        if (!host.Scenes.IsRegistered(Popup.NewLoot.Id))
        {
            host.Scenes.Register(Popup.NewLoot.Id, scene => NewLootBehaviour.Build(scene, kit));
        }

        if (!host.Scenes.IsRegistered(Popup.RateBox.Id))
        {
            host.Scenes.Register(Popup.RateBox.Id, scene => RateBoxBehaviour.Build(scene, kit));
        }

        if (!host.Scenes.IsRegistered(Popup.LevelUpReward.Id))
        {
            host.Scenes.Register(Popup.LevelUpReward.Id, scene => LevelUpRewardBehaviour.Build(scene, kit));
        }

        Template(host, Popup.DailyRewardsPopup, root => DailyRewardsPopupBehaviour.Build(root, kit));
        Template(host, Popup.FirstDayReward, root => FirstDayRewardBehaviour.Build(root, kit));
        Template(host, Popup.RewardPopup, root => RewardPopupBehaviour.Build(root, kit));
        Template(host, Popup.TowerChest, root => ChestPopup.Build(root, kit));
        Social.SocialScreens.Register(host, kit);
        Shop.Offers.OfferScreens.Register(host, kit);
    }

    public static CityBehaviour Build(Scene scene, ScreenKit kit, Func<CoreLoop, bool> hasScreen, Func<CoreLoop, bool> runsBehind)
    {
        CityBehaviour? city = null;
        kit.Screen(scene, CanvasName, CitySorting, canvas => city = BuildCity(canvas, kit, hasScreen, runsBehind));
        kit.Screen(scene, "CityReturnCanvas", ReturnSorting, canvas =>
        {
            var back = kit.Button(canvas, "CityButton", city!.Translate("CTY001") ?? "City", ScreenKit.ButtonColour.Blue, ReturnButtonSize, "ButtonHome");
            back.Owner.TopRight(ReturnButtonSize, ReturnButtonInset);
            back.OnClickEvent.AddListener(city.ReturnToCity);
            city.ReturnButton = back.Owner;
            back.Owner.SetActive(false);
        });
        kit.Screen(scene, "CityPopupsCanvas", PopupSorting, canvas =>
        {
            var container = new SceneObject("PopupsContainer", canvas, rect: true).Fill();
            container.AddComponent<PopupsBehaviour>().PopupsContainer = container;
        });
        new SceneObject("MainScene", scene).AddComponent<MainSceneBehaviour>();
        return city!;
    }

    /// <summary>A badge or new mark at the top right of its parent, hidden until asked for.</summary>
    public static SceneObject Badge(ScreenKit kit, SceneObject parent, string sprite, Vector2 size, Vector2? inset = null)
    {
        var badge = new SceneObject(sprite, parent, rect: true).TopRight(size, inset ?? new Vector2(-8, -8));
        kit.Picture(badge, kit.Sprite("icons/badges", sprite), Rgba.White);
        badge.SetActive(false);
        return badge;
    }

    private static CityBehaviour BuildCity(SceneObject canvas, ScreenKit kit, Func<CoreLoop, bool> hasScreen, Func<CoreLoop, bool> runsBehind)
    {
        var view = new SceneObject("View", canvas, rect: true).Fill();
        var city = canvas.AddComponent<CityBehaviour>();
        city.View = view;
        city.OpensAsLoop = loop => hasScreen(loop) && !runsBehind(loop);
        city.RunsBehind = runsBehind;
        // The still layers are drawn into one picture; it covers the whole window, so the campaign running behind
        // never shows through nor takes a click.
        var picture = CityBackgroundPicture.Build(view);
        var parallax = picture.Layers;
        kit.Picture(parallax, null, SkyTop);
        var camera = view.AddComponent<MainScreenCameraPan>();
        camera.Picture = picture;
        foreach (var (image, left, bottom, width, height, depth, vertical) in Layers)
        {
            var layer = new SceneObject(image[(image.IndexOf('/') + 1)..], parallax, rect: true)
                .At(new Vector2(0, 0), new Vector2(width > 0 ? width : WorldWidth, height), new Vector2(left, bottom));
            kit.Picture(layer, Whole(canvas, image), Rgba.White);
            CityParallaxLayer follower = vertical ? layer.AddComponent<CityParallaxY>() : layer.AddComponent<CityParallax>();
            follower.Depth = depth;
            camera.Layers.Add(follower);
        }

        camera.Layers.Add(HighSky(canvas, kit, parallax));

        var scroll = view.AddComponent<ScrollView>();
        scroll.Vertical = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.Viewport = view.Rect;
        var content = new SceneObject("Content", view, rect: true).At(new Vector2(0, 0), new Vector2(WorldWidth, 1080));
        scroll.Content = content.Rect;
        camera.ScrollView = scroll;
        camera.Content = content.Rect;
        foreach (var layer in camera.Layers)
        {
            layer.Follow = content.Rect;
        }
        var ground = new SceneObject("ground", content, rect: true).At(new Vector2(0, 0), new Vector2(WorldWidth, 600));
        kit.Picture(ground, Whole(canvas, "city/ground"), Rgba.White).RaycastTarget = true;

        var notifications = canvas.AddComponent<CityNotificationsBehaviour>();
        notifications.Slots = city.Slots;

        // The buildings load after the city shows, the first of the layout first; their templates wait here.
        content.AddComponent<AddressableElementsLoader>();
        var templates = new SceneObject("BuildingTemplates", canvas, rect: true);
        templates.SetActive(false);
        for (var i = 0; i < Layout.Length; i++)
        {
            var (loop, x, scale) = Layout[i];
            city.Slots.Add(Slot(content, templates, kit, loop, x, scale, Layout.Length - i, hasScreen));
        }

        var front = new SceneObject("front", content, rect: true).At(new Vector2(0, 0), new Vector2(WorldWidth, 200), new Vector2(0, -90));
        kit.Picture(front, Whole(canvas, "city/front"), Rgba.White);
        city.Hud = CityHud.Build(canvas, kit);
        city.Hud.City = city;
        return city;
    }

    /// <summary>The building's slot in the city, and its template registered under the slot's address.</summary>
    private static CityAddressableElement Slot(SceneObject content, SceneObject templates, ScreenKit kit, CoreLoop loop, float x, float scale, int priority, Func<CoreLoop, bool> hasScreen)
    {
        var sprite = kit.Sprite("city/buildings", loop.ToString());
        var size = sprite == null ? new Vector2(300, 300) : new Vector2(sprite.Region.Width, sprite.Region.Height) * scale;
        var bounds = new Vector2(Math.Max(size.X, 230), size.Y + 150);
        var slot = new SceneObject(loop.ToString(), content, rect: true).At(new Vector2(0, 0), bounds, new Vector2(x - (bounds.X / 2), 200));
        var element = slot.AddComponent<CityAddressableElement>();
        element.CoreLoop = loop;
        element.Priority = priority;
        element.AssetReference = BuildingAddress(loop);
        var template = Building(templates, kit, loop, size, hasScreen);
        content.Scene.Host.Assets.Register(element.AssetReference, template);
        return element;
    }

    /// <summary>The address of a building's template.</summary>
    public static string BuildingAddress(CoreLoop loop) => "city/building/" + loop;

    private static SceneObject Building(SceneObject templates, ScreenKit kit, CoreLoop loop, Vector2 size, Func<CoreLoop, bool> hasScreen)
    {
        var sprite = kit.Sprite("city/buildings", loop.ToString());
        var root = new SceneObject(loop + " Building", templates, rect: true).Fill();
        var picture = new SceneObject("Picture", root, rect: true).At(new Vector2(0.5f, 0), size, new Vector2(0, 60));
        var image = kit.Picture(picture, sprite, Rgba.White);
        image.RaycastTarget = true;
        var sign = new SceneObject("Sign", root, rect: true).At(new Vector2(0.5f, 1), new Vector2(92, 92));
        var signImage = kit.Picture(sign, kit.Sprite("icons/buildings", loop.ToString()), Rgba.White);
        var plate = new SceneObject("NamePlate", root, rect: true).At(new Vector2(0.5f, 0), new Vector2(230, 60), new Vector2(0, 10));
        var plateImage = kit.Picture(plate, kit.Widget("Ribbon"), Rgba.White, sliced: true);
        var label = kit.Title(new SceneObject("Name", plate, rect: true).Fill(12, 6, 12, 6), loop.ToString(), 26);
        var location = loop == CoreLoop.Dungeon ? root.AddComponent<Dungeon.DungeonCityLocation>() : root.AddComponent<CityLocation>();
        location.DefId = loop;
        location.Text = label;
        location.HasScreen = hasScreen;
        location.Images.AddRange([image, signImage, plateImage]);
        location.NotificationIcon = Badge(kit, sign, "BadgeNotification", new Vector2(52, 52), new Vector2(-30, -4)).GetComponent<Image>();
        location.NewIcon = Badge(kit, root, "BadgeNew", new Vector2(86, 86), new Vector2(10, 60)).GetComponent<Image>();
        if (loop == CoreLoop.Dungeon)
        {
            Dungeon.CityBuildingDungeonBehaviour.Build(kit, picture);
        }

        return root;
    }

    private static PresentationContext? Presentation() => QuillMoor.Common.QuillEngineBehavior<PresentationContext>.Context;

    /// <summary>
    /// A window narrower than 16:9 shows more height than the layers were drawn for: above the sky, the sky's top colour
    /// with clouds repeats up to the window's top, moving as the sky does. On 16:9 and wider it has no height.
    /// </summary>
    private static CityParallax HighSky(SceneObject canvas, ScreenKit kit, SceneObject parallax)
    {
        var sky = Layers[0];
        var high = new SceneObject("highsky", parallax, rect: true);
        high.Rect!.Place(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0), new Vector2(sky.Left, sky.Height), new Vector2(WorldWidth, -sky.Height));
        var image = kit.Picture(high, Whole(canvas, "city/highsky"), Rgba.White);
        image.Type = ImageType.Tiled;

        // The picture is painted at half the reference size, as the sky is: one copy spans the world's width.
        image.PixelsPerUnitMultiplier = image.Sprite is { Width: > 0 } picture ? picture.Width / WorldWidth : 1;
        image.RaycastTarget = false;
        var follower = high.AddComponent<CityParallax>();
        follower.Depth = sky.Depth;
        return follower;
    }

    private static Sprite? Whole(SceneObject o, string address) =>
        o.Scene.Host.Assets.Contains(address) ? o.Scene.Host.Assets.Load<Sprite>(address) : null;

    private static void Template(EngineHost host, PopupId popup, Action<SceneObject> build)
    {
        var name = popup.Id + "Popup";
        if (!host.Templates.Contains(name))
        {
            host.Templates.Register(name, build, rect: true);
        }
    }
}
