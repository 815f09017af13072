/*
 * Builds the object trees of the hero tile, the list cell and the slot in code, and registers them
 * as named templates of a host. Register is the entry point: it makes the tile pool, registers the
 * templates, points them at the pool and only then activates the pool's holder. Afterwards Create
 * copies a template by name, and the copy carries the pool reference along. The list cell has a
 * tile of its own built in, while the hero slot has just an empty container for one. The private
 * builders share small helpers that make pictures hidden and deaf to taps until a caller decides
 * otherwise.
 */
using System.Numerics;
using Brix.Client.App.Assets;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Framework.Pools;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Heroes;

/// <summary>
/// The hero widgets' templates ("HeroIcon", "HeroIconSlot", "HeroSlot" and the star effect) and the pool their slots
/// take tiles from. Registered once per host, after the presentation context exists; screens then copy the
/// templates by name.
/// </summary>
public sealed partial class HeroWidgets
{
    /// <summary>
    /// Registered as a template under this name and also handed to each tile as StarEffectTemplate,
    /// so both sides must use the same constant.
    /// </summary>
    public const string StarEffect = "HeroIconStarEffect";
    public const float TileSize = 150;
    /// <summary>
    /// Leaves a margin of 7 on each side of a centred tile: (164 - 150) / 2.
    /// </summary>
    public const float CellSize = 164;

    private readonly ScreenKit _kit;
    private readonly SimpleAssetModel _assets;

    private HeroWidgets(ScreenKit kit, SimpleAssetModel assets, Pools pools)
    {
        _kit = kit;
        _assets = assets;
        Pools = pools;
    }

    /// <summary>The sprites by name the widgets show.</summary>
    public SimpleAssetModel Assets => _assets;

    /// <summary>The pool of hero tiles that slots take from and give back to.</summary>
    public Pools Pools { get; }

    /// <summary>
    /// Registers the templates (once per host) and makes the tile pool under <paramref name="poolsParent"/> (an
    /// object kept across scene loads).
    /// </summary>
    public static HeroWidgets Register(EngineHost host, ScreenKit kit, SimpleAssetModel assets, SceneObject poolsParent)
    {
        // Built inactive so that the pools initialise with their template already set.
        var holder = new SceneObject("HeroIconPools", poolsParent);
        holder.SetActive(false);
        var poolsBehaviour = holder.AddComponent<PoolsBehaviour>();
        var widgets = new HeroWidgets(kit, assets, new Pools(poolsBehaviour));
        var templates = host.Templates;
        // The tile's name stands for all four templates: if it is present, the others are taken as
        // registered too. The attaching below runs either way, so the templates always point at
        // the pool made by this call.
        if (!templates.Contains(HeroIcon.Template))
        {
            templates.Register(StarEffect, widgets.StarEffectTemplate, rect: true);
            // The lambda drops the HeroIcon that BuildIcon returns; BuildIconSlot needs that
            // return value when it builds a tile inside a cell.
            templates.Register(HeroIcon.Template, root => widgets.BuildIcon(root), rect: true);
            templates.Register(HeroIconSlot.Template, widgets.BuildIconSlot, rect: true);
            templates.Register(HeroSlot.Template, widgets.BuildHeroSlot, rect: true);
        }

        HeroRewardSlot.Register(host, kit);

        // Copies share these references with their templates, so every copy gives its tiles back to this pool.
        widgets.Attach(templates.Get(HeroIcon.Template)!);
        widgets.Attach(templates.Get(HeroIconSlot.Template)!);
        widgets.Attach(templates.Get(HeroSlot.Template)!);
        // The pool makes its tiles from this registered template, which already has its pool
        // reference from the Attach call above.
        poolsBehaviour.Templates.Add(templates.Get(HeroIcon.Template)!.GetComponent<HeroIcon>()!);
        holder.SetActive(true);
        return widgets;
    }

    /// <summary>A copy of a hero widget template under <paramref name="parent"/>.</summary>
    public T Create<T>(string template, SceneObject parent)
        where T : Component
    {
        // Both exceptions point to a setup mistake: the first to a host on which Register has not
        // run or a misspelt name, the second to a template that lacks the requested component.
        var o = parent.Host.Templates.Instantiate(template, parent) ?? throw new InvalidOperationException(template + " is not registered");
        return o.GetComponent<T>() ?? throw new InvalidOperationException(template + " has no " + typeof(T).Name);
    }

    /// <summary>Gives the widgets of a copied tree this pool.</summary>
    public void Attach(SceneObject o)
    {
        // Each widget type holds its own Pools reference and gets its own loop; a new pooled
        // widget type needs one here as well, or its copies have no pool.
        foreach (var icon in o.GetComponentsInChildren<HeroIcon>(true))
        {
            icon.Pools = Pools;
        }

        foreach (var cell in o.GetComponentsInChildren<HeroIconSlot>(true))
        {
            cell.Pools = Pools;
        }

        foreach (var slot in o.GetComponentsInChildren<HeroSlot>(true))
        {
            slot.Pools = Pools;
        }

        foreach (var slot in o.GetComponentsInChildren<HeroSlotBehaviour>(true))
        {
            slot.Pools = Pools;
        }
    }

    /// <summary>
    /// Builds a tile on the given root, either for the tile template or directly inside a list
    /// cell. Sprites that depend on the hero are left empty here; only the background, the level
    /// plate and the notification badge get theirs.
    /// </summary>
    private HeroIcon BuildIcon(SceneObject root)
    {
        root.Centre(new Vector2(TileSize, TileSize));
        var background = _kit.Picture(root, _kit.Widget("HeroFrameDefault"), Rgba.White, sliced: true);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = background;
        var icon = root.AddComponent<HeroIcon>();
        icon.Assets = _assets;
        var content = new SceneObject("Content", root, rect: true).Fill();
        icon.ContentRoot = content;
        // Just the container and the template's name are set; no effect object is made at this
        // point.
        icon.StarEffectContainer = new SceneObject("StarEffect", content, rect: true).Fill();
        icon.StarEffectTemplate = StarEffect;
        // 150 - 34 gives a portrait of 116, raised by 14 to leave room for the level plate and the
        // stars at the lower edge.
        icon.Icon = Image(content, "Portrait", new Vector2(TileSize - 34, TileSize - 34), new Vector2(0.5f, 0.5f), new Vector2(0, 14));
        icon.FrameImage = _kit.Picture(new SceneObject("Frame", content, rect: true).Fill(), null, Rgba.White, sliced: true);
        icon.FrameImage.Type = ImageType.Sliced;
        icon.FrameImage.RaycastTarget = false;
        icon.ElementImage = Image(content, "Element", new Vector2(46, 46), new Vector2(0, 1), new Vector2(4, -4));
        icon.ProfessionIcon = Image(content, "Profession", new Vector2(40, 40), new Vector2(1, 1), new Vector2(-6, -6));
        // The level is read at a glance in the smallest window; its plate sits just above the stars.
        var level = new SceneObject("LevelPanel", content, rect: true).At(new Vector2(0.5f, 0), new Vector2(96, 30), new Vector2(0, 30));
        _kit.Picture(level, _kit.Widget("PanelInsetDark"), new Rgba(1, 1, 1, 0.85f), sliced: true).RaycastTarget = false;
        icon.LevelPanel = level;
        icon.Level = _kit.Title(new SceneObject("Level", level, rect: true).Fill(4, 0, 4, 0), "", 24);
        ScreenKit.OneLine(icon.Level, 22);
        icon.Stars = StarRow(content, 5, 26);
        // StarRow does not size its row, so it is done here: 5 * 26 = 130 wide, matching the
        // places and star size passed above and leaving 10 free on each side of the tile.
        icon.Stars.Owner.At(new Vector2(0.5f, 0), new Vector2(5 * 26, 26), new Vector2(0, 2));
        icon.NotificationIcon = Image(content, "Notification", new Vector2(40, 40), new Vector2(1, 1), new Vector2(8, 8));
        icon.NotificationIcon.Sprite = _kit.Sprite("icons/badges", "BadgeNotification");
        icon.NotificationIcon.Owner.SetActive(false);
        var gray = root.AddComponent<GrayScaleBehaviour>();
        // The pictures that turn gray together. The stars, the level and the notification badge
        // are not in the list and keep their colours.
        gray.GrayScaleImages = [icon.Icon, icon.FrameImage, icon.ElementImage, icon.ProfessionIcon, background];
        icon.GrayScaleBehaviour = gray;
        icon.DraggableContainer = DragProxy(root);
        return icon;
    }

    /// <summary>
    /// The picture that stands for the tile while it is dragged: portrait and frame only, without
    /// level, stars or badges. It starts inactive.
    /// </summary>
    private HeroIconDragProxy DragProxy(SceneObject tile)
    {
        var o = new SceneObject("DragProxy", tile, rect: true).Centre(new Vector2(TileSize, TileSize));
        var proxy = o.AddComponent<HeroIconDragProxy>();
        proxy.Assets = _assets;
        _kit.Picture(o, _kit.Widget("HeroFrameDefault"), Rgba.White, sliced: true).RaycastTarget = false;
        proxy.Portrait = Image(o, "Portrait", new Vector2(TileSize - 26, TileSize - 26), new Vector2(0.5f, 0.5f), new Vector2(0, 6));
        // Image returns its object hidden. The portrait is switched on here so that activating the
        // proxy alone is enough to show it.
        proxy.Portrait.Owner.SetActive(true);
        proxy.Frame = _kit.Picture(new SceneObject("Frame", o, rect: true).Fill(), null, Rgba.White, sliced: true);
        proxy.Frame.Type = ImageType.Sliced;
        proxy.Frame.RaycastTarget = false;
        // Without this the proxy under the pointer would catch the raycasts itself, and the slot
        // beneath it would not be found as a drop target.
        o.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        o.SetActive(false);
        return proxy;
    }

    private void BuildIconSlot(SceneObject root)
    {
        root.Centre(new Vector2(CellSize, CellSize));
        var cell = root.AddComponent<HeroIconSlot>();
        // The tile is built in place, so a list cell keeps the same tile for its whole life
        // instead of borrowing one from the pool.
        var tile = new SceneObject(HeroIcon.Template, root, rect: true);
        cell.HeroIcon = BuildIcon(tile);
        var selected = new SceneObject("Selected", root, rect: true).Fill();
        _kit.Picture(selected, _kit.Widget("GlowWhite"), new Rgba(0.35f, 0.85f, 0.4f, 0.35f)).RaycastTarget = false;
        var check = Image(selected, "Check", new Vector2(64, 64), new Vector2(0.5f, 0.5f), Vector2.Zero);
        check.Sprite = _kit.Sprite("icons/badges", "BadgeCheck");
        // The check is switched on for good; whether it is seen then depends on its parent, the
        // Selected object, alone.
        check.Owner.SetActive(true);
        cell.SelectedImage = selected;
        var locked = new SceneObject("Locked", root, rect: true).At(new Vector2(1, 0), new Vector2(48, 48), new Vector2(-14, 30));
        _kit.Picture(locked, _kit.Sprite("icons/badges", "BadgeLock"), Rgba.White).RaycastTarget = false;
        cell.LockedImage = locked;
        cell.HeroSliders = HeroSlidersBehaviour.Build(_kit, root);
        cell.NotificationIcon = Image(root, "CellNotification", new Vector2(40, 40), new Vector2(1, 1), new Vector2(0, 0));
        cell.NotificationIcon.Sprite = _kit.Sprite("icons/badges", "BadgeNotification");
        // A fresh cell starts neither selected nor locked; both overlays are made active above and
        // hidden only once they are complete.
        selected.SetActive(false);
        locked.SetActive(false);
    }

    /// <summary>
    /// The slot is 30 taller than a tile. The container is moved up by 15, half of that, so the
    /// tile fills the top 150 and the lower 30 is left for the amount.
    /// </summary>
    private void BuildHeroSlot(SceneObject root)
    {
        root.Centre(new Vector2(TileSize, TileSize + 30));
        var slot = root.AddComponent<HeroSlot>();
        // A picture with alpha 0 draws nothing but gives the button an area over the whole slot.
        // Unlike the decorations, it must keep its raycast target, or the slot would not react to
        // taps.
        var hit = _kit.Picture(root, null, new Rgba(1, 1, 1, 0));
        root.AddComponent<Button>().TargetGraphic = hit;
        // Pooled tiles sit at their parent's pivot, so the container is pivoted at its centre.
        slot.Container = new SceneObject("Container", root, rect: true).Centre(new Vector2(TileSize, TileSize), new Vector2(0, 15));
        slot.AmountText = _kit.Title(new SceneObject("Amount", root, rect: true).BottomBand(32), "", 28, alignment: TextAlignment.MiddleCentre);
    }

    private void StarEffectTemplate(SceneObject root)
    {
        // The negative inset lets the glow reach 18 beyond its container on each side.
        root.Fill(-18);
        _kit.Picture(root, _kit.Widget("Glow"), new Rgba(1f, 0.8f, 0.25f, 0.55f)).RaycastTarget = false;
    }

    /// <summary>
    /// A row of star pictures without sprites; StarsBehaviour2 finds them by name through the
    /// lookup given here. The caller has to place and size the row.
    /// </summary>
    private StarsBehaviour2 StarRow(SceneObject parent, int places, float size)
    {
        var row = new SceneObject("Stars", parent, rect: true);
        var stars = row.AddComponent<StarsBehaviour2>();
        stars.SpriteLookup = name => _kit.Sprite("icons/badges", name);
        var images = new Image[places];
        for (var i = 0; i < places; i++)
        {
            // The x is the star's centre, which is why the pivot is moved to the middle below.
            // With size 26 the five centres are 13, 39, 65, 91 and 117.
            var o = new SceneObject("Star" + i, row, rect: true).At(new Vector2(0, 0.5f), new Vector2(size, size), new Vector2(size * i + size / 2, 0));
            o.Rect!.Pivot = new Vector2(0.5f, 0.5f);
            images[i] = _kit.Picture(o, null, Rgba.White);
            images[i].RaycastTarget = false;
        }

        stars.StarsImages = images;
        return stars;
    }

    /// <summary>
    /// Makes a picture without a sprite and hides it, so that no blank white square shows before a
    /// sprite is set. Callers that want it visible must activate its owner. It ignores raycasts,
    /// which leaves taps to the button behind it.
    /// </summary>
    private Image Image(SceneObject parent, string name, Vector2 size, Vector2 anchor, Vector2 offset)
    {
        var o = new SceneObject(name, parent, rect: true).At(anchor, size, offset);
        var image = _kit.Picture(o, null, Rgba.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        o.SetActive(false);
        return image;
    }
}
