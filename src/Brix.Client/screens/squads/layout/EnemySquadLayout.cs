/*
 * Builds the object trees for two popups: the enemy squad with its nine places and wave buttons,
 * and the detail view of one enemy hero. Each build method adds the popup's behaviour to the root,
 * then creates the widgets and hands them over through that behaviour's properties, so the class
 * keeps no state of its own. The squad build goes through Slot for each place and Waves for the
 * buttons. Stand and SkillIcon are shared pieces: Stand also serves the hero menu, and SkillIcon
 * makes both the leader's aura skill and the weapon skill. Values that depend on an enemy start
 * empty, zero or hidden.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Layout;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Squads;

/// <summary>The templates of the enemy squad popup and the enemy hero detail popup.</summary>
public static class EnemySquadLayout
{
    /// <summary>
    /// The pitch from one place to the next, not the size of a frame: Slot makes frames 12 smaller,
    /// 164, which leaves a gap of 12 between neighbours. The grid panel's size is derived from it
    /// too.
    /// </summary>
    public const float SlotSize = 176;

    public static void BuildSquad(SceneObject root, HeroScreenServices s)
    {
        var kit = s.Kit;
        root.Fill();
        var popup = root.AddComponent<EnemySquadPopup>();
        var window = StoragePopupsLayout.Window(root, kit, new Vector2(1280, 900), "Panel");
        popup.Caption = kit.Header(window, "", 640);
        popup.CloseButton = kit.CloseButton(window, () => { });
        var area = new SceneObject("Slots", window, rect: true).At(new Vector2(0.5f, 1), new Vector2(3 * SlotSize + 60, 3 * SlotSize + 40), new Vector2(-250, -130));
        area.Rect!.Pivot = new Vector2(0.5f, 1);
        kit.Picture(area, kit.Widget("PanelInsetDark"), new Rgba(1, 1, 1, 0.7f), sliced: true);
        for (var position = 1; position <= 9; position++)
        {
            // The enemy faces the player: its front places (1 to 3) stand on the left.
            var column = (position - 1) / 3;
            // Places run down each column in threes, measured from the panel's centre with y
            // upwards. Place 1 is column 0 and row 0, so x = 30 + 0 + 88 - 294 = -176 and y = 284
            // - 20 - 0 - 88 = 176; place 5 lands on 0, 0 and place 9 on 176, -176. The 30 and 20
            // are the margins already counted in the panel's size, so change both together.
            var row = (position - 1) % 3;
            var x = 30 + (column * SlotSize) + (SlotSize / 2) - (area.Rect.SizeDelta.X / 2);
            var y = (area.Rect.SizeDelta.Y / 2) - 20 - (row * SlotSize) - (SlotSize / 2);
            // Added in place order, so a place's slot is found at index position - 1; the slot
            // itself does not store its place number.
            popup.SquadSlots.Add(Slot(area, s, position, new Vector2(x, y)));
        }

        var side = new SceneObject("Side", window, rect: true).At(new Vector2(1, 1), new Vector2(440, 560), new Vector2(-60, -130));
        side.Rect!.Pivot = new Vector2(1, 1);
        var power = new SceneObject("Power", side, rect: true).Top(new Vector2(440, 140));
        kit.Picture(power, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        kit.Text(new SceneObject("Caption", power, rect: true).TopBand(44, down: 10), s.Text("SQD009"), 28, ScreenKit.TextLight);
        popup.PowerText = kit.Title(new SceneObject("Value", power, rect: true).Fill(10, 8, 10, 54), "0", 52, ScreenKit.TextGold);
        kit.Paragraph(side, "Hint", s.Text("SQD010"), new Vector2(420, 200), 26).Owner.Parent!.At(new Vector2(0.5f, 0.5f), new Vector2(420, 200), new Vector2(0, 0));
        Waves(side, s, popup);
        var buttons = new SceneObject("Buttons", window, rect: true).BottomBand(120, up: 40);
        popup.SelectSquadButton = kit.Button(buttons, "SelectSquadButton", s.Text("SQD011"), ScreenKit.ButtonColour.Green, new Vector2(440, 110));
        popup.SelectSquadButton.Owner.Centre(new Vector2(440, 110));
    }

    /// <summary>The most waves an enemy side brings; the floor sheets hold up to three.</summary>
    public const int MaxWaves = 5;

    // Under the hint: the caption and one numbered button per wave, the shown one marked.
    private static void Waves(SceneObject side, HeroScreenServices s, EnemySquadPopup popup)
    {
        var kit = s.Kit;
        var panel = new SceneObject("Waves", side, rect: true).BottomBand(150);
        kit.Text(new SceneObject("Caption", panel, rect: true).TopBand(44), s.Text("BLD022"), 28, ScreenKit.TextDark);
        var row = new SceneObject("Buttons", panel, rect: true).BottomBand(90, up: 6);

        // Only the buttons of the side's waves stay active, and the row centres them.
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAlignment.MiddleCentre;
        layout.Spacing = 8;
        const float size = 80;
        // Five buttons of 80 with four gaps of 8 take 432 of the side's 440, so raising MaxWaves
        // also needs smaller buttons or a wider side.
        for (var i = 0; i < MaxWaves; i++)
        {
            // Name and label count from 1 while tab.Wave keeps i, which counts from 0: the button
            // reading 3 carries Wave 2.
            var button = kit.Button(row, "Wave" + (i + 1), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), ScreenKit.ButtonColour.Blue, new Vector2(size, size));
            var selected = new SceneObject("Selected", button.Owner, rect: true).Fill();
            kit.Picture(selected, kit.Widget("ButtonYellow"), Rgba.White, sliced: true).RaycastTarget = false;
            // As the first sibling the mark is drawn before the button's other children, so it
            // covers the face but not the number. It takes no raycast, so a tap still reaches the
            // button.
            selected.SetAsFirstSibling();
            selected.SetActive(false);
            var tab = button.Owner.AddComponent<EnemyWaveTab>();
            (tab.Button, tab.Selected, tab.Wave) = (button, selected, i);
            popup.WaveTabs.Add(tab);
        }

        popup.WavesPanel = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// Creation order is drawing order here: the aura glow comes before the hero tile and shines
    /// from behind it, while the bars, boss mark and leader skill come later and lie on top. Place
    /// 2, the middle of the front column, is the leader's. The other places leave AuraFrameImage
    /// and LeaderAuraSkill null, which EnemySquadSlot covers with null checks.
    /// </summary>
    private static EnemySquadSlot Slot(SceneObject area, HeroScreenServices s, int position, Vector2 at)
    {
        var kit = s.Kit;
        var o = new SceneObject("Slot" + position, area, rect: true).Centre(new Vector2(SlotSize - 12, SlotSize - 12), at);
        kit.Picture(o, kit.Widget("HeroFrameDefault"), new Rgba(1, 1, 1, 0.4f), sliced: true);
        var slot = o.AddComponent<EnemySquadSlot>();
        slot.Assets = s.Assets;
        if (position == 2)
        {
            var aura = new SceneObject("AuraFrame", o, rect: true).Fill(-14);
            slot.AuraFrameImage = kit.Picture(aura, kit.Widget("Glow"), new Rgba(1f, 0.45f, 0.4f, 0.8f));
            slot.AuraFrameImage.RaycastTarget = false;
            aura.SetActive(false);
        }

        var holder = new SceneObject("Hero", o, rect: true).Centre(new Vector2(HeroWidgets.TileSize, HeroWidgets.TileSize));
        slot.HeroIcon = s.Widgets.Create<HeroIcon>(HeroIcon.Template, holder);
        slot.HeroIcon.Owner.Fill();
        slot.HeroIcon.Draggable = false;
        slot.HeroSliders = HeroSlidersBehaviour.Build(kit, o);
        // Between the tile's element and profession badges, rising over its top edge, so it covers neither.
        slot.BossIconImage = kit.Icon(o, "Boss", s.Assets.GetSprite("BadgeBoss"), new Vector2(48, 48));
        slot.BossIconImage.Owner.At(new Vector2(0.5f, 1), new Vector2(48, 48), new Vector2(0, 8));
        // EnemySquadSlot.SetData only switches this mark on, so it has to begin hidden, and
        // ResetData must run before the slot is reused for a hero who is no boss.
        slot.BossIconImage.Owner.SetActive(false);
        if (position == 2)
        {
            slot.LeaderAuraSkill = SkillIcon(o, s, "LeaderAura", 64);
            slot.LeaderAuraSkill.Owner.At(new Vector2(0, 0), new Vector2(64, 64), new Vector2(-10, -10));
        }

        return slot;
    }

    /// <summary>A framed, tappable skill picture with its lock badge, hidden until it is given a skill.</summary>
    public static SkillIconBehaviour SkillIcon(SceneObject parent, HeroScreenServices s, string name, float size) => SkillIcon<SkillIconBehaviour>(parent, s, name, size);

    /// <summary>The same picture for a widget that shows a skill as a <typeparamref name="T"/>.</summary>
    public static T SkillIcon<T>(SceneObject parent, HeroScreenServices s, string name, float size)
        where T : SkillIconBehaviour, new()
    {
        // The inner sizes follow the frame: for 110 the picture is 88 and the lock 49.5. Only the
        // size is set here, so the caller places the icon afterwards, as Slot and BuildHeroDetail
        // do.
        var kit = s.Kit;
        var o = new SceneObject(name, parent, rect: true).Sized(new Vector2(size, size));
        kit.Picture(o, kit.Widget("ItemIconFrame"), Rgba.White, sliced: true);
        o.AddComponent<Button>();
        var icon = o.AddComponent<T>();
        icon.IconImage = kit.Icon(o, "Picture", null, new Vector2(size * 0.8f, size * 0.8f));
        icon.LockImage = kit.Icon(o, "Lock", s.Assets.GetSprite("BadgeLock"), new Vector2(size * 0.45f, size * 0.45f));
        icon.LockImage.Owner.At(new Vector2(1, 0), new Vector2(size * 0.45f, size * 0.45f), new Vector2(4, -4));
        o.SetActive(false);
        return icon;
    }

    /// <summary>The hero's stand of the small hero popups: ribbon with name and element, stars, portrait, figure and power.</summary>
    public static HeroStand Stand(SceneObject window, HeroScreenServices s, string powerCaption)
    {
        var kit = s.Kit;
        var stand = HeroDetailLayout.StandWithRibbon(window, s, new Vector2(600, 800), 0, out var element, out var name);
        var stars = s.Widgets.LargeStars(stand, 50);
        stars.Owner.At(new Vector2(0.5f, 1), new Vector2(300, 50), new Vector2(0, -100));
        var portrait = new SceneObject("Portrait", stand, rect: true).At(new Vector2(0, 1), new Vector2(110, 110), new Vector2(30, -160));
        var icon = s.Widgets.Create<HeroIcon>(HeroIcon.Template, portrait);
        icon.Owner.Fill();
        icon.Draggable = false;
        var figureObject = new SceneObject("Figure", stand, rect: true).At(new Vector2(0.5f, 0), new Vector2(420, 480), new Vector2(0, 150));
        // With the pivot at the bottom centre the figure is held by its lower edge, so a greater
        // height grows it upwards and not down into the power panel.
        figureObject.Rect!.Pivot = new Vector2(0.5f, 0);
        var figure = figureObject.AddComponent<HeroUIContainer>();
        figure.Art = s.Art;
        figure.DefaultScale = 2.0f;
        var power = new SceneObject("PowerPanel", stand, rect: true).At(new Vector2(0.5f, 0), new Vector2(420, 100), new Vector2(0, 30));
        kit.Picture(power, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        kit.Text(new SceneObject("Caption", power, rect: true).TopBand(36, down: 6), s.Text(powerCaption), 24, ScreenKit.TextLight);
        var value = kit.Title(new SceneObject("Value", power, rect: true).Fill(10, 6, 10, 42), "0", 40, ScreenKit.TextGold);
        return new HeroStand(element, name, stars, icon, figure, value, power);
    }

    /// <summary>
    /// The right side holds two overlapping parts: a skills area that fills all of it and, along
    /// the bottom, the weapon panel, created later and so drawn on top. The weapon panel begins
    /// hidden; showing it must go together with shortening SkillsArea, or the last skills would lie
    /// behind it.
    /// </summary>
    public static void BuildHeroDetail(SceneObject root, HeroScreenServices s)
    {
        var kit = s.Kit;
        root.Fill();
        var popup = root.AddComponent<EnemyHeroDetailBehaviour>();
        popup.Assets = s.Assets;
        // Wide enough for the full skill rows beside the hero's stand.
        var window = StoragePopupsLayout.Window(root, kit, new Vector2(1620, 900), "Panel");
        popup.CloseButton = kit.CloseButton(window, () => { });
        var stand = Stand(window, s, "SQD009");
        popup.HeroDetailElementBehaviour = stand.Element;
        popup.HeroNameText = stand.Name;
        popup.Stars = stand.Stars;
        popup.HeroIcon = stand.Icon;
        popup.HeroUIContainer = stand.Figure;
        popup.PowerText = stand.Power;
        popup.PowerPanel = stand.PowerPanel;
        var right = new SceneObject("Right", window, rect: true).Fill(680, 50, 30, 60);

        // The skills scroll in their own clipped area, which ends above the weapon panel while that is shown.
        var skills = new SceneObject("SkillsArea", right, rect: true).Fill();
        // The mask cuts off rows that scroll past the area. The clear image draws nothing but
        // gives the area a surface, so a drag that starts between two rows can still move the
        // list.
        skills.AddComponent<RectMask>();
        skills.AddComponent<Image>().Colour = Rgba.Clear;
        popup.SkillsArea = skills;
        popup.HeroSkillsWidget = HeroSkillsLayout.Widget(skills, s);
        var rows = popup.HeroSkillsWidget.Owner;
        // The rows keep the right edge free for the bar that shows when they scroll.
        var room = ScrollList.BarWidth + 14;
        // Stretched along the top edge, the rows are made narrower by room and moved left by half
        // of it. If the area were 900 wide and room 30, they would be 870 wide and centred at 435,
        // so they run from 0 to 870 and leave the last 30 free.
        rows.Rect!.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-room / 2, 0), new Vector2(-room, 0));
        // The scroll range depends on the content's real height, so the fitter sets it from the
        // rows' preferred size; without it the range would not follow the number of skills.
        rows.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var view = skills.AddComponent<ScrollView>();
        view.Content = rows.Rect;
        view.Viewport = skills.Rect;
        view.Horizontal = false;
        view.MovementType = MovementType.Clamped;
        popup.SkillsView = view;
        popup.SkillsBar = ScrollList.Bar(kit, skills, view);
        popup.NoSkillsText = kit.Title(new SceneObject("NoSkills", skills, rect: true).Centre(new Vector2(700, 120)), s.Text("SQD017"), 34, ScreenKit.TextDark);
        var weapon = new SceneObject("WeaponPanel", right, rect: true).BottomBand(EnemyHeroDetailBehaviour.WeaponPanelHeight);
        kit.Picture(weapon, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        popup.RightPanel = weapon;
        var iconHolder = new SceneObject("WeaponIcon", weapon, rect: true).At(new Vector2(0, 0.5f), new Vector2(140, 140), new Vector2(20, 0));
        // If the template or its component is not found this stays null, and the next line's null
        // check skips the placing.
        popup.WeaponIcon = iconHolder.Host.Templates.Instantiate(WeaponIcon.Template, iconHolder)?.GetComponent<WeaponIcon>();
        popup.WeaponIcon?.Owner.Fill();
        popup.GunNameText = kit.Title(new SceneObject("GunName", weapon, rect: true).Fill(180, 20, 140, 20), "", 34, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        popup.Skills = SkillIcon(weapon, s, "WeaponSkill", 110);
        popup.Skills.Owner.At(new Vector2(1, 0.5f), new Vector2(110, 110), new Vector2(-20, 0));
        weapon.SetActive(false);
    }
}
