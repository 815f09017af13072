/*
 * Builds the object tree of the hero detail popup and hands its parts to HeroDetailBehaviour
 * through properties. Build makes the window, has Stand fill the left side, then walks Pages to
 * create each tab page with its button on the right. StandWithRibbon is public, so another hero
 * popup can have the same stand and ribbon at its own size. Only structure and starting looks are
 * set here; texts that depend on the hero start empty.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Heroes;

/// <summary>The template of the hero detail popup: the hero's stand on the left, the tab pages on the right.</summary>
public static class HeroDetailLayout
{
    /// <summary>The pages of the tab bar in order, each with the code of its button's label.</summary>
    public static readonly List<(string Label, Func<SceneObject, HeroScreenServices, HeroTabBehaviour> Build)> Pages =
    [
        ("HRO020", HeroInfoLayout.Build),
        ("HRO050", HeroSkillsLayout.Build),
        ("HRO065", HeroEvolveLayout.Build),
        ("HRO070", HeroEquipmentLayout.Build),
    ];

    public static void Build(SceneObject root, HeroScreenServices s)
    {
        var kit = s.Kit;
        root.Fill();
        var popup = root.AddComponent<HeroDetailBehaviour>();
        popup.Assets = s.Assets;
        // Below the currency strip: the chips stood over the window's top frame.
        var window = StoragePopupsLayout.Window(root, kit, new Vector2(1780, 930), "Panel");
        window.Centre(new Vector2(1780, 930), new Vector2(0, -40));
        // The handler is empty on purpose: listeners given to a template are shared by its copies,
        // so none that acts on one particular popup belongs here.
        popup.CloseButton = kit.CloseButton(window, () => { });
        Stand(window, popup, s);
        // The insets run left, bottom, right, top. The left one of 760 leaves room for the stand,
        // whose offset of 44 and width of 700 come to 744.
        var right = new SceneObject("Right", window, rect: true).Fill(760, 40, 50, 60);
        var tabs = root.AddComponent<TabsElement>();
        var bar = new SceneObject("TabBar", right, rect: true).TopBand(76);
        var row = bar.AddComponent<Brix.Engine.Layout.HorizontalLayoutGroup>();
        row.Spacing = 10;
        row.ChildAlignment = TextAlignment.LowerLeft;
        // The top inset of 86 is the tab bar's height of 76 plus a gap of 10.
        var pages = new SceneObject("Pages", right, rect: true).Fill(0, 0, 0, 86);
        kit.Picture(pages, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        foreach (var (label, build) in Pages)
        {
            // The page is built before its button because the button is named after it: the page
            // "EquipmentTab" gets "EquipmentTabButton". Both lists grow in the same pass, so a
            // page and its button share one index.
            var page = build(pages, s);
            tabs.Tabs.Add(page);
            var button = HeroListParts.TabButton(kit, bar, page.Owner.Name + "Button", s.Text(label), 28);
            tabs.Buttons.Add(button);
            // The equipment tab is recognised by its interface and not by its position, so
            // reordering Pages does not hand the popup the wrong button.
            if (page is IEquipmentPage)
            {
                popup.EquipmentTabButton = button;
            }
        }

        popup.TabsElement = tabs;
    }

    /// <summary>
    /// Fills the left side and assigns each part to the popup. The vertical offsets are fixed
    /// numbers measured from the stand's top or bottom edge, so changing the stand's height of 830
    /// changes the room between the upper group and the figure.
    /// </summary>
    private static void Stand(SceneObject window, HeroDetailBehaviour popup, HeroScreenServices s)
    {
        var kit = s.Kit;
        var stand = StandWithRibbon(window, s, new Vector2(700, 830), -10, out var element, out var name);
        popup.HeroDetailElementBehaviour = element;
        popup.HeroNameText = name;
        var levelRow = new SceneObject("Level", stand, rect: true).Top(new Vector2(560, 60), down: 84);
        // The two labels meet near the middle of the 560 wide row: this one ends at 280 and is
        // aligned right, the next starts at 284 and is aligned left, so they read as one text
        // whatever their lengths.
        popup.LevelText = kit.Title(new SceneObject("LevelText", levelRow, rect: true).Fill(0, 0, 280, 0), "", 38, alignment: TextAlignment.MiddleRight);
        popup.MaxLevelText = kit.Title(new SceneObject("MaxLevelText", levelRow, rect: true).Fill(284, 0, 0, 0), "", 32, ScreenKit.TextGold, TextAlignment.MiddleLeft);
        popup.ProfessionImage = kit.Icon(stand, "Profession", null, new Vector2(70, 70));
        popup.ProfessionImage.Owner.At(new Vector2(0, 1), new Vector2(70, 70), new Vector2(60, -120));
        popup.Stars = s.Widgets.LargeStars(stand, 54);
        popup.Stars.Owner.At(new Vector2(0.5f, 1), new Vector2(300, 54), new Vector2(0, -178));
        var glow = new SceneObject("Glow", stand, rect: true).At(new Vector2(0.5f, 0), new Vector2(520, 220), new Vector2(0, 160));
        kit.Picture(glow, kit.Widget("GlowWhite"), new Rgba(1, 1, 1, 0.18f)).RaycastTarget = false;
        var figure = new SceneObject("Figure", stand, rect: true).At(new Vector2(0.5f, 0), new Vector2(420, 520), new Vector2(0, 160));
        // With the pivot at the bottom centre the figure stands 160 above the stand's lower edge,
        // level with the glow's offset, and any scaling grows it upwards instead of around its
        // middle.
        figure.Rect!.Pivot = new Vector2(0.5f, 0);
        // Fully transparent, but unlike the glow it stays a raycast target, which gives the
        // figure's button an area to be hit.
        kit.Picture(figure, null, new Rgba(1, 1, 1, 0));
        figure.AddComponent<Button>();
        popup.HeroUIContainer = figure.AddComponent<HeroUIContainer>();
        popup.HeroUIContainer.Art = s.Art;
        popup.HeroUIContainer.DefaultScale = 2.2f;
        // Only the container is assigned here. While the animator is null and the emitter lists
        // are empty, a celebration comes down to the happy jump and the sound.
        popup.HeroUIContainer.Owner.AddComponent<LevelUpEffectsBehaviour>().HeroUIContainer = popup.HeroUIContainer;
        // Both arrows share this one parent, so the popup can show or hide them together.
        var buttons = new SceneObject("ButtonsPanel", stand, rect: true).Fill();
        popup.ButtonsPanel = buttons;
        popup.PrevButton = Arrow(kit, buttons, "PrevButton", new Vector2(0, 0.5f), new Vector2(56, 0), -1);
        popup.NextButton = Arrow(kit, buttons, "NextButton", new Vector2(1, 0.5f), new Vector2(-56, 0), 1);
        popup.HeroLockBehaviour = Lock(kit, stand, s);
    }

    /// <summary>The dark stand on the left of a hero popup with the name ribbon and its element mark on top.</summary>
    public static SceneObject StandWithRibbon(SceneObject window, HeroScreenServices s, Vector2 size, float y, out HeroDetailElementBehaviour element, out Label name)
    {
        var kit = s.Kit;
        var stand = new SceneObject("Stand", window, rect: true).At(new Vector2(0, 0.5f), size, new Vector2(44, y));
        kit.Picture(stand, kit.Widget("PanelDark"), Rgba.White, sliced: true);
        element = stand.AddComponent<HeroDetailElementBehaviour>();
        element.Assets = s.Assets;
        // The ribbon is 100 narrower than the stand, 600 for a stand of 700, and the negative
        // offset lifts it 30 above the stand's top edge.
        var ribbon = new SceneObject("NameRibbon", stand, rect: true).Top(new Vector2(size.X - 100, 96), down: -30);
        kit.Picture(ribbon, kit.Widget("PopupHeader"), Rgba.White, sliced: true);
        ribbon.AddComponent<Framework.Components.WindowRibbon>();
        // The left inset of 90 is wider than the right one of 40 to make room for the element
        // mark.
        name = kit.Title(new SceneObject("Name", ribbon, rect: true).Fill(90, 14, 40, 8), "", 40);
        element.ElementImage = kit.Icon(ribbon, "Element", null, new Vector2(78, 78));
        element.ElementImage.Owner.At(new Vector2(0, 0.5f), new Vector2(78, 78), new Vector2(62, 4));
        return stand;
    }

    private static ButtonElement Arrow(ScreenKit kit, SceneObject parent, string name, Vector2 anchor, Vector2 offset, int direction)
    {
        var button = kit.IconButton(parent, name, "ButtonPlay", 96);
        button.Owner.At(anchor, new Vector2(96, 96), offset);
        // One picture serves both directions: a negative X scale mirrors the whole button, so a
        // text placed inside it would be mirrored too.
        if (direction < 0)
        {
            button.Owner.Transform.LocalScale = new Vector3(-1, 1, 1);
        }

        return button;
    }

    private static HeroLockBehaviour Lock(ScreenKit kit, SceneObject stand, HeroScreenServices s)
    {
        var o = new SceneObject("Lock", stand, rect: true).At(new Vector2(1, 1), new Vector2(84, 84), new Vector2(-62, -120));
        kit.Picture(o, kit.Widget("ButtonRound"), Rgba.White);
        o.AddComponent<Button>();
        var toggle = o.AddComponent<HeroLockBehaviour>();
        toggle.LockedImage = kit.Icon(o, "Locked", s.Assets.GetSprite("BadgeLock"), new Vector2(56, 56)).Owner;
        // Both states use the same sprite; the unlocked one differs only by its opacity of 35%.
        // They lie on the same spot, and the toggle gets both objects to switch between.
        var open = kit.Icon(o, "Unlocked", s.Assets.GetSprite("BadgeLock"), new Vector2(56, 56));
        open.Colour = new Rgba(1, 1, 1, 0.35f);
        toggle.UnlockedImage = open.Owner;
        return toggle;
    }


}
