/*
 * Builds the hero information tab, the detailed stats popup and the advance popup, wiring created
 * labels and buttons into the behaviour that will fill them. The tab and both popups share Stats,
 * which makes the damage, health and armour tiles, and the tab and the advance popup share
 * PriceRow. Rise values exist just where the caller asks for them. Nothing here reads a hero: the
 * builders fix structure, size and starting visibility, and leave the values to the behaviours.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Layout;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;

namespace Brix.Client.Screens.Heroes;

/// <summary>The information page of the hero detail popup and the stats and advance popups.</summary>
public static class HeroInfoLayout
{
    public static HeroTabBehaviour Build(SceneObject pages, HeroScreenServices s)
    {
        var kit = s.Kit;
        var page = new SceneObject("InfoTab", pages, rect: true).Fill(30);
        var tab = page.AddComponent<InfoTabBehaviour>();
        tab.Assets = s.Assets;
        // The page is stacked in bands from the top: this row takes 0 to 130 and the stats take
        // 150 to 320. The row needs 420 + 24 + 420 = 864 of width for its two panels.
        var top = kit.Row(new SceneObject("Top", page, rect: true).TopBand(130), "TopRow", spacing: 24);
        var profession = new SceneObject("Profession", top, rect: true).Sized(new Vector2(420, 120));
        kit.Picture(profession, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        tab.ProfessionImage = kit.Icon(profession, "Icon", null, new Vector2(90, 90));
        tab.ProfessionImage.Owner.At(new Vector2(0, 0.5f), new Vector2(90, 90), new Vector2(18, 0));
        tab.ProfessionText = kit.Title(new SceneObject("Text", profession, rect: true).Fill(120, 0, 16, 0), "", 36, alignment: TextAlignment.MiddleLeft);
        tab.PowerText = StoragePopupsLayout.Value(kit, top, "Power", s.Text("HRO021"), new Vector2(420, 120), 44);
        tab.HeroStatsWidget = Stats(s, new SceneObject("Stats", page, rect: true).TopBand(170, down: 150), withRise: true);
        tab.AllStatsButton = kit.Button(page, "AllStatsButton", s.Text("HRO022"), ScreenKit.ButtonColour.Blue, new Vector2(320, 84), "ButtonStats");
        tab.AllStatsButton.Owner.At(new Vector2(0.5f, 1), new Vector2(320, 84), new Vector2(0, -380));
        // Grouping the level controls under one object lets the tab hide them together with a
        // single switch.
        var buttons = new SceneObject("ButtonsPanel", page, rect: true).BottomBand(260, up: 10);
        tab.ButtonsPanel = buttons;
        var level = new SceneObject("LevelPanel", buttons, rect: true).Fill();
        tab.LevelPanel = level;
        // The row comes back inactive, so the tab must activate the price's object before a price
        // can be seen.
        tab.Price = PriceRow(kit, level);
        tab.LevelUpButton = kit.PriceButton(level, "LevelUpButton", s.Text("HRO023"), ScreenKit.ButtonColour.Green, new Vector2(560, 120));
        tab.LevelUpButton.Owner.At(new Vector2(0.5f, 0), new Vector2(560, 120), new Vector2(0, 70));
        // The relay lives on the button's object but has to reach the page, so it is given the tab
        // here. Moving it off the button would part it from the control it serves.
        tab.LevelUpButton.Owner.AddComponent<LevelUpHoldRelay>().Page = tab;
        // Placed in the same rectangle as the level up button, so the page looks the same
        // whichever one is offered. The tab must show one at a time, or they cover each other.
        tab.AdvanceButton = kit.PriceButton(level, "AdvanceButton", s.Text("HRO024"), ScreenKit.ButtonColour.Yellow, new Vector2(560, 120), pills: 2);
        tab.AdvanceButton.Owner.At(new Vector2(0.5f, 0), new Vector2(560, 120), new Vector2(0, 70));
        // A child of the page and not of the buttons panel: hiding that panel must not take the
        // ribbon with it, since the ribbon can stand in its place.
        var max = new SceneObject("MaximumLevelReached", page, rect: true).BottomBand(160, up: 60, sides: 120);
        kit.Picture(max, kit.Widget("Ribbon"), Rgba.White, sliced: true);
        kit.Title(new SceneObject("Text", max, rect: true).Fill(20), s.Text("HRO025"), 40, ScreenKit.TextGold);
        tab.MaximumLevelReachedPanel = max;
        max.SetActive(false);
        return tab;
    }

    /// <summary>Damage, health and armour side by side, with the next level's values under them when asked.</summary>
    public static HeroStatsWidget Stats(HeroScreenServices s, SceneObject area, bool withRise)
    {
        var kit = s.Kit;
        var row = kit.Row(area, "StatsRow", spacing: 20);
        // The widget goes on the area the caller passed, not on the inner row, so toggling the
        // area toggles the widget too. Without rise the three rise labels are null, and code that
        // uses the widget has to allow for that.
        var widget = area.AddComponent<HeroStatsWidget>();
        (widget.DamageText, widget.DamageRiseText) = Stat(kit, row, "Damage", s.Text("HRO026"), withRise);
        (widget.HealthText, widget.HealthRiseText) = Stat(kit, row, "Health", s.Text("HRO027"), withRise);
        (widget.ArmorText, widget.ArmorRiseText) = Stat(kit, row, "Armor", s.Text("HRO028"), withRise);
        return widget;
    }

    public static void BuildStatsPopup(SceneObject root, HeroScreenServices s)
    {
        var kit = s.Kit;
        root.Fill();
        var popup = root.AddComponent<HeroStatsBehaviour>();
        var window = StoragePopupsLayout.Window(root, kit, new Vector2(1100, 780));
        kit.Header(window, s.Text("HRO030"), code: "HRO030");
        popup.CloseButton = kit.CloseButton(window, () => { });
        var body = kit.Body(window, top: 130);
        // Tiles without a rise are 120 tall; centred in this 150 band they end at 135. The grid
        // below starts at 157, which is 135 plus its spacing of 22, so the two blocks read as one
        // table. A change to the tile height, the band or the spacing needs a new inset.
        popup.BasicStats = Stats(s, new SceneObject("Basic", body, rect: true).TopBand(150), withRise: false);
        // The other stats follow the basic row at the grid's own spacing, not centred with a band above them.
        var grid = kit.Grid(new SceneObject("More", body, rect: true).Fill(0, 0, 0, 157), "Grid", new Vector2(300, 110), columns: 3, spacing: 22);
        // Keeps the rows packed against the top edge so that the gap to the basic row holds. The
        // eight values fill three columns as rows of 3, 3 and 2.
        grid.GetComponent<GridLayoutGroup>()!.ChildAlignment = TextAlignment.UpperCentre;
        popup.CritChance = StoragePopupsLayout.Value(kit, grid, "CritChance", s.Text("HRO031"), new Vector2(300, 110));
        popup.CritDamage = StoragePopupsLayout.Value(kit, grid, "CritDamage", s.Text("HRO032"), new Vector2(300, 110));
        popup.HitChance = StoragePopupsLayout.Value(kit, grid, "HitChance", s.Text("HRO033"), new Vector2(300, 110));
        popup.DodgeChance = StoragePopupsLayout.Value(kit, grid, "DodgeChance", s.Text("HRO034"), new Vector2(300, 110));
        popup.CCResist = StoragePopupsLayout.Value(kit, grid, "CCResist", s.Text("HRO035"), new Vector2(300, 110));
        popup.MovingSpeed = StoragePopupsLayout.Value(kit, grid, "MovingSpeed", s.Text("HRO036"), new Vector2(300, 110));
        popup.AttackSpeed = StoragePopupsLayout.Value(kit, grid, "AttackSpeed", s.Text("HRO037"), new Vector2(300, 110));
        popup.Range = StoragePopupsLayout.Value(kit, grid, "Range", s.Text("HRO038"), new Vector2(300, 110));
    }

    public static void BuildAdvancePopup(SceneObject root, HeroScreenServices s)
    {
        var kit = s.Kit;
        root.Fill();
        var popup = root.AddComponent<HeroAdvanceBehaviour>();
        var window = StoragePopupsLayout.Window(root, kit, new Vector2(1100, 900));
        kit.Header(window, s.Text("HRO040"), code: "HRO040");
        popup.CloseButton = kit.CloseButton(window, () => { });
        var body = kit.Body(window, top: 130);
        var top = kit.Row(new SceneObject("Top", body, rect: true).TopBand(200), "TopRow", spacing: 30);
        popup.HeroIcon = s.Widgets.Create<HeroIcon>(HeroIcon.Template, top);
        popup.HeroIcon.Owner.Sized(new Vector2(HeroWidgets.TileSize, HeroWidgets.TileSize));
        popup.LevelValueText = StoragePopupsLayout.Value(kit, top, "Level", s.Text("HRO041"), new Vector2(200, 120));
        popup.LevelCapFromText = StoragePopupsLayout.Value(kit, top, "CapFrom", s.Text("HRO042"), new Vector2(200, 120));
        popup.LevelCapToText = StoragePopupsLayout.Value(kit, top, "CapTo", s.Text("HRO043"), new Vector2(200, 120));
        // The bands leave 20 between them: the top row ends at 200, power runs from 220 to 340 and
        // the stats from 360 to 530.
        var power = kit.Row(new SceneObject("Power", body, rect: true).TopBand(120, down: 220), "PowerRow", spacing: 30);
        popup.PowerText = StoragePopupsLayout.Value(kit, power, "PowerNow", s.Text("HRO021"), new Vector2(300, 110));
        popup.PowerRiseText = StoragePopupsLayout.Value(kit, power, "PowerNext", s.Text("HRO044"), new Vector2(300, 110), 34);
        popup.PowerRiseText.Colour = ScreenKit.TextGold;
        popup.HeroStatsWidget = Stats(s, new SceneObject("Stats", body, rect: true).TopBand(170, down: 360), withRise: true);
        var bottom = new SceneObject("Bottom", body, rect: true).BottomBand(130);
        popup.Price = PriceRow(kit, bottom);
        popup.Price.Owner.SetActive(false);
        popup.AdvanceButton = kit.PriceButton(bottom, "AdvanceButton", s.Text("HRO024"), ScreenKit.ButtonColour.Yellow, new Vector2(560, 120), pills: 2);
    }

    private static (Brix.Engine.Ui.Label Now, Brix.Engine.Ui.Label? Rise) Stat(ScreenKit kit, SceneObject row, string name, string caption, bool withRise)
    {
        // The tile grows from 120 to 150 to make room for the rise line. The caption covers 6 to
        // 50 and the current value 48 to 104, so both fit the shorter tile, while the rise line
        // reaches 142.
        var o = new SceneObject(name, row, rect: true).Sized(new Vector2(300, withRise ? 150 : 120));
        kit.Picture(o, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        kit.Text(new SceneObject("Caption", o, rect: true).TopBand(44, down: 6), caption, 26, ScreenKit.TextLight);
        var now = kit.Title(new SceneObject("Now", o, rect: true).TopBand(56, down: 48), "", 42);
        if (!withRise)
        {
            return (now, null);
        }

        var rise = kit.Title(new SceneObject("Next", o, rect: true).TopBand(40, down: 102), "", 28, new Rgba(0.55f, 0.95f, 0.45f, 1));
        return (now, rise);
    }

    /// <summary>
    /// Makes a price list with a single pill and returns it hidden; the caller's behaviour sets the
    /// price and activates the owner. The parent decides where it lands, 30 above its bottom edge.
    /// </summary>
    public static PriceListWidget PriceRow(ScreenKit kit, SceneObject parent)
    {
        var o = new SceneObject("Price", parent, rect: true).At(new Vector2(0.5f, 0), new Vector2(420, 56), new Vector2(0, 30));
        var list = o.AddComponent<PriceListWidget>();
        var pill = kit.PricePill(o, 200);
        // Stretches the pill over the 420 by 56 row, which overrides the width of 200 it was made
        // with.
        pill.Owner.Fill();
        list.PriceList.Add(pill);
        o.SetActive(false);
        return list;
    }
}
