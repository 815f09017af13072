/*
 * Builds object trees for hero evolution and hands the live pieces to behaviour components, which
 * fill and drive them later. Build lays out a tab page with two alternative contents, an info
 * paragraph and an evolve panel, and returns its behaviour. BuildList turns a given root into a
 * popup that holds a scrolling grid of heroes, a count and a done button. Captions are translated
 * once, while building, whereas texts created as "" wait for the behaviour.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;

namespace Brix.Client.Screens.Heroes;

/// <summary>The evolution page of the hero detail popup and the evolve hero list popup.</summary>
public static class HeroEvolveLayout
{
    public static HeroTabBehaviour Build(SceneObject pages, HeroScreenServices s)
    {
        var kit = s.Kit;
        var page = new SceneObject("EvolveTab", pages, rect: true).Fill(24);
        var tab = page.AddComponent<EvolveTabBehaviour>();
        tab.Assets = s.Assets;
        tab.InfoText = kit.Paragraph(page, "Info", "", new Vector2(760, 160), 32);
        // The label sits inside an object made by the kit, so the parent is what gets sized and
        // kept as the panel. Hiding the label alone would leave that parent standing.
        tab.InfoPanel = tab.InfoText.Owner.Parent!.Centre(new Vector2(760, 160));
        var panel = new SceneObject("EvolvePanel", page, rect: true).Fill();
        tab.EvolvePanel = panel;
        tab.Stars = s.Widgets.LargeStars(panel, 64);
        tab.Stars.Owner.At(new Vector2(0.5f, 1), new Vector2(350, 64), new Vector2(0, -20));
        // Bands are measured from the panel's top: the caps take 100 to 220 and the slots below
        // take 240 to 490, which leaves a gap of 20. Changing one height means moving the band
        // under it.
        var caps = kit.Row(new SceneObject("Caps", panel, rect: true).TopBand(120, down: 100), "CapsRow", spacing: 30);
        tab.CurrentLevelCapText = StoragePopupsLayout.Value(kit, caps, "CurrentCap", s.Text("HRO042"), new Vector2(300, 110));
        tab.LevelCapText = StoragePopupsLayout.Value(kit, caps, "NewCap", s.Text("HRO043"), new Vector2(300, 110));
        tab.LevelCapText.Colour = ScreenKit.TextGold;
        var slots = kit.Row(new SceneObject("Slots", panel, rect: true).TopBand(250, down: 240), "SlotsRow", spacing: 80);
        (tab.Hero1IconSlot, tab.Hero1CountText, tab.Slot1CompletedImage, tab.PlusPanel1) = EvolveSlot(slots, s, "Slot1", s.Text("HRO061"));
        (tab.Hero2IconSlot, tab.Hero2CountText, tab.Slot2CompletedImage, tab.PlusPanel2) = EvolveSlot(slots, s, "Slot2", s.Text("HRO062"));
        tab.EvolveButton = kit.PriceButton(panel, "EvolveButton", s.Text("HRO060"), ScreenKit.ButtonColour.Purple, new Vector2(560, 120));
        tab.EvolveButton.Owner.At(new Vector2(0.5f, 0), new Vector2(560, 120), new Vector2(0, 40));
        var notification = new SceneObject("Notification", tab.EvolveButton.Owner, rect: true).At(new Vector2(1, 1), new Vector2(44, 44), new Vector2(10, 10));
        // The badge overlaps the button's corner, so it must not take pointer hits, or clicks
        // there would miss the button.
        kit.Picture(notification, s.Assets.GetSprite("BadgeNotification"), Rgba.White).RaycastTarget = false;
        tab.NotificationImage = notification;
        return tab;
    }

    public static void BuildList(SceneObject root, HeroScreenServices s)
    {
        var kit = s.Kit;
        root.Fill();
        var popup = root.AddComponent<HeroEvolveListBehaviour>();
        var window = StoragePopupsLayout.Window(root, kit, new Vector2(1300, 820));
        kit.Header(window, s.Text("HRO063"), code: "HRO063");
        popup.CloseButton = kit.CloseButton(window, () => { });
        var body = kit.Body(window, top: 120);
        // Fill takes left, bottom, right, top. The 120 at the bottom clears the 100 high button
        // band and leaves 20 between them.
        var grid = new SceneObject("GridArea", body, rect: true).Fill(0, 120, 0, 0);
        popup.ScrollWidget = HeroListParts.Grid(s, grid, columns: 6);
        popup.NoAgentsText = EmptyListNote.Build(kit, grid, "HRO066", 1000, ScreenKit.TextDark);
        var bottom = new SceneObject("Bottom", body, rect: true).BottomBand(100);
        popup.CountText = kit.Title(new SceneObject("Count", bottom, rect: true).At(new Vector2(0, 0.5f), new Vector2(200, 80), new Vector2(20, 0)), "", 40);
        popup.DoneButton = kit.Button(bottom, "DoneButton", s.Text("HRO064"), ScreenKit.ButtonColour.Green, new Vector2(320, 96));
        popup.DoneButton.Owner.At(new Vector2(1, 0.5f), new Vector2(320, 96), new Vector2(-10, 0));
    }

    /// <summary>
    /// Makes one hero slot and returns the parts the tab must update. The plus is a child of the
    /// cell and goes wherever the cell goes, while the count and the completed badge belong to the
    /// slot itself.
    /// </summary>
    private static (HeroIconSlot Cell, Brix.Engine.Ui.Label Count, SceneObject Done, SceneObject Plus) EvolveSlot(SceneObject row, HeroScreenServices s, string name, string caption)
    {
        var kit = s.Kit;
        var o = new SceneObject(name, row, rect: true).Sized(new Vector2(260, 250));
        kit.Text(new SceneObject("Caption", o, rect: true).TopBand(40), caption, 26, ScreenKit.TextDark);
        var cell = s.Widgets.Create<HeroIconSlot>(HeroIconSlot.Template, o);
        cell.Owner.Centre(new Vector2(HeroWidgets.CellSize, HeroWidgets.CellSize), new Vector2(0, -6));
        var plus = kit.Icon(cell.Owner, "Plus", kit.ButtonIcon("ButtonPlus"), new Vector2(70, 70));
        plus.Colour = new Rgba(1, 1, 1, 0.85f);
        var count = kit.Title(new SceneObject("Count", o, rect: true).BottomBand(40), "", 32);
        var done = new SceneObject("Completed", o, rect: true).At(new Vector2(1, 1), new Vector2(56, 56), new Vector2(-20, -40));
        kit.Picture(done, s.Assets.GetSprite("BadgeCheck"), Rgba.White).RaycastTarget = false;
        // A new slot starts as not completed; the badge stays hidden until the returned object is
        // activated.
        done.SetActive(false);
        return (cell, count, done, plus.Owner);
    }
}
