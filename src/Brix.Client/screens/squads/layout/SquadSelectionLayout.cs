/*
 * Creates the squad selection on a canvas of its own and returns the behaviour that runs it. Build
 * opens the canvas and Fill assembles the window: the grid of nine places, the side column with
 * power, leader aura and fight buttons, the hero strip, the ticket countdown and the question
 * about unsaved changes. The parts are joined through the popup's properties, so their order
 * matters: the grid has to exist before the side column, which looks up the leader's place in it.
 * A glow template for newly opened places is registered once per template store and used by a
 * separate behaviour on the canvas.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Squads;

/// <summary>Builds the squad selection's scene: the nine squad places, power and buttons above the strip of heroes.</summary>
public static class SquadSelectionLayout
{
    /// <summary>Above the campaign's own popups.</summary>
    public const int SortingOrder = 960;
    /// <summary>
    /// The pitch of the grid, with frames 12 smaller at 152. The side column's left margin and the
    /// width of the tag on new places are derived from it as well, so they follow a change.
    /// </summary>
    public const float SlotSize = 164;

    /// <summary>Short enough to stay whole when the window moves down under the ticket bar.</summary>
    public static readonly Vector2 WindowSize = new(1760, 950);

    public static SquadSelectionBehaviour Build(Scene scene, HeroScreenServices s)
    {
        // The popup is created inside the callback and carried out through this variable. The
        // null-forgiving return relies on Screen running the callback before it returns; if it ran
        // later, callers would get null.
        SquadSelectionBehaviour? popup = null;
        s.Kit.Screen(scene, "SquadSelectionCanvas", SortingOrder, canvas => popup = Fill(canvas, s));
        return popup!;
    }

    /// <summary>
    /// Slots must be set before Side runs, and HeroList before its filter buttons are collected.
    /// The confirm panel is the last child added to the canvas, so it is drawn over the window and
    /// the countdown.
    /// </summary>
    private static SquadSelectionBehaviour Fill(SceneObject canvas, HeroScreenServices s)
    {
        var kit = s.Kit;
        var popup = canvas.AddComponent<SquadSelectionBehaviour>();
        var window = Heroes.StoragePopupsLayout.Window(canvas, kit, WindowSize, "Panel");

        // The window moves as a whole inside this view; its popup animation keeps its own place.
        var view = new SceneObject("View", window.Parent, rect: true).Fill();
        window.SetParent(view, false);
        popup.ViewTransform = view.Rect;
        kit.Header(window, s.Text("SQD001"), code: "SQD001");
        popup.CloseButton = kit.CloseButton(window, () => { });
        var top = new SceneObject("Top", window, rect: true).Fill(60, 380, 60, 110);
        popup.Slots = SlotsGrid(top, s);
        Side(top, popup, s);
        var strip = new SceneObject("HeroStrip", window, rect: true).BottomBand(300, up: 50, sides: 50);
        popup.HeroList = HeroStrip(strip, popup, s);
        // Keeps only the filter buttons of this one type; others in the widget are left out. It
        // reads what HeroStrip has just set, so it throws if the filters are missing.
        popup.ElementFilterButtons = [.. popup.HeroList.Filters!.ElementFilterWidget!.Buttons.OfType<Framework.Components.ElementFilterButtonBehaviour>()];
        popup.EntranceCurrency = TicketCountdown(canvas, s);
        popup.ConfirmUnsavedChanges = Confirm(canvas, popup, s);
        RegisterNewSlotEffect(canvas, s);
        canvas.AddComponent<SquadSelectionNewSlotsBehaviour>().HeroSlots = popup.Slots;
        return popup;
    }

    /// <summary>The glow on a place opened during this session, until a hero goes there.</summary>
    private static void RegisterNewSlotEffect(SceneObject canvas, HeroScreenServices s)
    {
        var templates = canvas.Host.Templates;
        // The template store belongs to the host and can outlive one canvas, so a second Build
        // finds the name taken and leaves. The builder below therefore keeps using the services of
        // the first call.
        if (templates.Contains(SquadSelectionNewSlotsBehaviour.DefaultEffectTemplate))
        {
            return;
        }

        templates.Register(SquadSelectionNewSlotsBehaviour.DefaultEffectTemplate, root =>
        {
            root.Fill(-18);
            var glow = s.Kit.Picture(root, s.Kit.Widget("GlowWhite"), new Rgba(1f, 0.85f, 0.3f, 0.85f));
            glow.RaycastTarget = false;
            // The tag sits inside the empty place, clear of its frame; the first hero put there takes the mark away.
            var tag = new SceneObject("New", root, rect: true).Centre(new Vector2(SlotSize - 52, 44));
            s.Kit.Picture(tag, s.Kit.Widget("ButtonRed"), Rgba.White, sliced: true).RaycastTarget = false;
            s.Kit.Title(new SceneObject("Text", tag, rect: true).Fill(8, 4, 8, 6), s.Text("SQD018"), 24);
        }, rect: true);
    }

    private static HeroSlots SlotsGrid(SceneObject top, HeroScreenServices s)
    {
        var kit = s.Kit;
        var area = new SceneObject("Slots", top, rect: true).At(new Vector2(0, 0.5f), new Vector2(3 * SlotSize + 60, 3 * SlotSize + 40), new Vector2(20, 0));
        kit.Picture(area, kit.Widget("PanelInsetDark"), new Rgba(1, 1, 1, 0.7f), sliced: true);
        var group = area.AddComponent<HeroSlots>();
        var slots = new List<Slot>();
        for (var position = 1; position <= 9; position++)
        {
            // Front places (1 to 3) stand nearest the enemy, on the right.
            var column = 2 - ((position - 1) / 3);
            // Mirrors the enemy grid: place 1 is column 2 and row 0, so x = 30 + 328 + 82 - 276 =
            // 164 and y = 266 - 20 - 0 - 82 = 164, the top right. Place 5 lands on 0, 0 and place
            // 9 on -164, -164, the bottom left.
            var row = (position - 1) % 3;
            var x = 30 + (column * (SlotSize + 0)) + (SlotSize / 2) - (area.Rect!.SizeDelta.X / 2);
            var y = (area.Rect.SizeDelta.Y / 2) - 20 - (row * SlotSize) - (SlotSize / 2);
            slots.Add(SquadSlot(area, s, position, new Vector2(x, y)));
        }

        // Stored in place order, so place n is at index n - 1; each slot also carries its number
        // in PositionId.
        group.SlotsList = [.. slots];
        return group;
    }

    /// <summary>
    /// Children are drawn in the order they are made: the aura glow lies under the hero's
    /// container, while the selection glow, the lock shade, the bars and the place number lie over
    /// it. The container stays empty here and is where the hero's tile goes.
    /// </summary>
    private static SquadIconBehaviour SquadSlot(SceneObject area, HeroScreenServices s, int position, Vector2 at)
    {
        var kit = s.Kit;
        var o = new SceneObject("Slot" + position, area, rect: true).Centre(new Vector2(SlotSize - 12, SlotSize - 12), at);
        var back = kit.Picture(o, kit.Widget("HeroFrameDefault"), new Rgba(1, 1, 1, 0.55f), sliced: true);
        var button = o.AddComponent<ButtonElement>();
        button.EngineButton.TargetGraphic = back;
        var slot = o.AddComponent<SquadIconBehaviour>();
        slot.PositionId = position;
        slot.Pools = s.Widgets.Pools;
        var compatible = new SceneObject("AuraCompatible", o, rect: true).Fill(-16);
        slot.LeaderAuraCompatibleImage = kit.Picture(compatible, kit.Widget("Glow"), new Rgba(0.5f, 1f, 0.6f, 0.8f));
        slot.LeaderAuraCompatibleImage.RaycastTarget = false;
        compatible.SetActive(false);
        slot.Container = new SceneObject("Container", o, rect: true).Centre(new Vector2(HeroWidgets.TileSize, HeroWidgets.TileSize));
        var selected = new SceneObject("Selected", o, rect: true).Fill(-8);
        kit.Picture(selected, kit.Widget("GlowWhite"), new Rgba(1f, 0.9f, 0.3f, 0.7f)).RaycastTarget = false;
        slot.SelectedImage = selected;
        var locked = new SceneObject("Locked", o, rect: true).Fill();
        // Without a sprite this is a plain dark sheet that dims the whole place. It takes no
        // raycast, so a tap on a locked place still reaches the place's button.
        kit.Picture(locked, null, new Rgba(0.1f, 0.07f, 0.09f, 0.6f)).RaycastTarget = false;
        slot.LockedImage = locked;
        locked.SetActive(false);
        slot.HeroSliders = HeroSlidersBehaviour.Build(kit, o);
        slot.PositionText = kit.Title(new SceneObject("Position", o, rect: true).At(new Vector2(0, 0), new Vector2(40, 40), new Vector2(6, 4)), position.ToString(System.Globalization.CultureInfo.InvariantCulture), 22, new Rgba(1, 1, 1, 0.5f));
        return slot;
    }

    private static void Side(SceneObject top, SquadSelectionBehaviour popup, HeroScreenServices s)
    {
        var kit = s.Kit;
        // The left margin is 3 * 164 + 120 = 612, which clears the grid's width of 552 and its
        // offset of 20.
        var side = new SceneObject("Side", top, rect: true).Fill(3 * SlotSize + 120, 0, 0, 0);
        var column = kit.Column(side, "Column", spacing: 12, TextAlignment.UpperCentre);
        var power = new SceneObject("Power", column, rect: true).Sized(new Vector2(520, 120));
        kit.Picture(power, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        kit.Text(new SceneObject("Caption", power, rect: true).TopBand(40, down: 8), s.Text("SQD002"), 26, ScreenKit.TextLight);
        popup.PowerText = kit.Title(new SceneObject("Value", power, rect: true).Fill(10, 6, 10, 44), "0", 48, ScreenKit.TextGold);
        var aura = new SceneObject("LeaderAura", column, rect: true).Sized(new Vector2(620, 150));
        kit.Picture(aura, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        // The aura panel stands in the side column but is filled by the slot of place 2, which
        // gets its title, description and lock here. Single throws if no slot or more than one has
        // that number, so a broken grid shows at once.
        var leader = popup.Slots!.SlotsList.OfType<SquadIconBehaviour>().Single(slot => slot.PositionId == 2);
        leader.AuraContainer = aura;
        leader.AuraTitleText = kit.Title(new SceneObject("Title", aura, rect: true).TopBand(50, down: 10), "", 32, ScreenKit.TextGold);
        leader.AuraDescriptionText = kit.Text(new SceneObject("Description", aura, rect: true).Fill(20, 10, 20, 62), "", 24, alignment: TextAlignment.UpperCentre);
        leader.AuraLockImage = kit.Icon(aura, "AuraLock", s.Assets.GetSprite("BadgeLock"), new Vector2(48, 48));
        leader.AuraLockImage.Owner.At(new Vector2(1, 1), new Vector2(48, 48), new Vector2(-14, -14));
        popup.WarningText = kit.Text(new SceneObject("Warning", column, rect: true).Sized(new Vector2(620, 40)), s.Text("SQD003"), 24, ScreenKit.TextDark);
        var buttons = new SceneObject("Buttons", column, rect: true).Sized(new Vector2(620, 110));
        ButtonRows(buttons, popup, s);
        popup.BoostButton = kit.Button(power, "BoostButton", s.Text("SQD016"), ScreenKit.ButtonColour.Yellow, new Vector2(150, 64));
        // A child of the power panel and not of the column, so it is placed freely over the
        // panel's right end and takes no room in the column when shown.
        popup.BoostButton.Owner.At(new Vector2(1, 0.5f), new Vector2(150, 64), new Vector2(-16, -18));
        popup.BoostButton.Owner.SetActive(false);
        popup.SkipToggle = SkipToggle(buttons, s);
    }

    /// <summary>The three rows share one place left of the skip toggle, so whichever shows stands where the others would.</summary>
    private static void ButtonRows(SceneObject buttons, SquadSelectionBehaviour popup, HeroScreenServices s)
    {
        var kit = s.Kit;
        var size = new Vector2(360, 104);
        // Each button fills a panel that Row creates hidden, so a mode is chosen by activating one
        // panel. Two active at once would lie on top of each other.
        popup.ButtonsPanel = Row(buttons, "ButtonsPanel", size);
        popup.ApplyButton = kit.Button(popup.ButtonsPanel, "ApplyButton", s.Text("SQD004"), ScreenKit.ButtonColour.Green, size);
        popup.ApplyButton.Owner.Fill();
        popup.FightButtonsPanel = Row(buttons, "FightButtonsPanel", size);
        popup.FightButton = kit.PriceButton(popup.FightButtonsPanel, "FightButton", s.Text("ARN207"), ScreenKit.ButtonColour.Green, size);
        popup.FightButton.Owner.Fill();
        // Takes the icon of the first price on the fight button; without a price list or an entry
        // in it, CurrencyIcon is null.
        popup.CurrencyIcon = popup.FightButton.PriceListBehaviour?.PriceList.FirstOrDefault()?.CurrencyIcon;
        popup.FightButtonsPvP = Row(buttons, "FightButtonsPvP", size);
        popup.FightButtonPvP = kit.Button(popup.FightButtonsPvP, "FightButtonPvP", s.Text("ARN207"), ScreenKit.ButtonColour.Red, size);
        popup.FightButtonPvP.Owner.Fill();
    }

    /// <summary>Beside the ticket bar the strip shows in the top left corner for a paid fight.</summary>
    private static EntranceCurrencyWidget TicketCountdown(SceneObject canvas, HeroScreenServices s)
    {
        var o = new SceneObject("EntranceCurrency", canvas, rect: true).At(new Vector2(0, 1), TicketCountdownSize, TicketCountdownAt);
        var widget = o.AddComponent<EntranceCurrencyWidget>();
        widget.NextTicketText = s.Kit.Text(new SceneObject("NextTicket", o, rect: true).Fill(), "", 24, ScreenKit.TextLight, TextAlignment.MiddleLeft);
        widget.NextTicketText.RaycastTarget = false;
        return widget;
    }

    private static readonly Vector2 TicketCountdownSize = new(300, 40);
    private static readonly Vector2 TicketCountdownAt = new(420, -38);

    private static SceneObject Row(SceneObject buttons, string name, Vector2 size)
    {
        var row = new SceneObject(name, buttons, rect: true).At(new Vector2(0, 0.5f), size, Vector2.Zero);
        row.SetActive(false);
        return row;
    }

    private static SquadSelectionSkipToggleBehaviour SkipToggle(SceneObject parent, HeroScreenServices s)
    {
        var kit = s.Kit;
        // The toggle is 240 wide at the right end and the button rows 360 at the left, which
        // leaves 20 of the 620 between them. Inside, the text's margin of 76 is the box's 64 plus
        // a gap of 12.
        var o = new SceneObject("SkipToggle", parent, rect: true).At(new Vector2(1, 0.5f), new Vector2(240, 80), Vector2.Zero);
        var skip = o.AddComponent<SquadSelectionSkipToggleBehaviour>();
        var box = new SceneObject("Box", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(64, 64), Vector2.Zero);
        skip.Border = kit.Picture(box, kit.Widget("CheckboxOff"), Rgba.White);
        var toggle = box.AddComponent<Toggle>();
        toggle.TargetGraphic = skip.Border;
        skip.SkipToggle = toggle;
        var check = new SceneObject("Check", box, rect: true).Fill();
        // The Toggle is given only the border as its graphic. The check goes to the skip behaviour
        // and starts hidden, so its state has to be set through CheckImage.
        skip.CheckImage = kit.Picture(check, kit.Widget("CheckboxOn"), Rgba.White);
        skip.CheckImage.RaycastTarget = false;
        check.SetActive(false);
        skip.Text = kit.Title(new SceneObject("Text", o, rect: true).Fill(76, 0, 0, 0), s.Text("SQD005"), 30, alignment: TextAlignment.MiddleLeft);
        return skip;
    }

    /// <summary>
    /// One call fills two owners: the list gets the filters and the scrolling grid, while the popup
    /// gets the panel around the filter bar.
    /// </summary>
    private static HeroSquadListBehaviour HeroStrip(SceneObject strip, SquadSelectionBehaviour popup, HeroScreenServices s)
    {
        var list = strip.AddComponent<HeroSquadListBehaviour>();
        (list.Filters, popup.FilterPanel, list.ScrollWidget) = FilteredHeroes(strip, s);
        return list;
    }

    /// <summary>The element filter bar along the top of <paramref name="strip"/> and a sideways line of hero cells under it.</summary>
    public static (HeroesFiltersBehaviour Filters, SceneObject FilterPanel, ScrollRectWidget Grid) FilteredHeroes(SceneObject strip, HeroScreenServices s)
    {
        var filters = strip.AddComponent<HeroesFiltersBehaviour>();
        var panel = new SceneObject("FilterPanel", strip, rect: true).TopBand(80);
        filters.ElementFilterWidget = HeroListParts.ElementFilter(s, new SceneObject("Bar", panel, rect: true).Centre(new Vector2(440, 76)), 70);
        filters.ElementFilterWidget.Owner.Fill();
        // The top margin of 90 is the filter band's 80 plus a gap of 10.
        var area = new SceneObject("GridArea", strip, rect: true).Fill(0, 0, 0, 90);
        // With vertical off the grid scrolls sideways, and the count of 1 then gives a single line
        // of cells.
        return (filters, panel, HeroListParts.Grid(s, area, columns: 1, vertical: false));
    }

    private static SceneObject Confirm(SceneObject canvas, SquadSelectionBehaviour popup, HeroScreenServices s)
    {
        var kit = s.Kit;
        var panel = new SceneObject("ConfirmUnsavedChanges", canvas, rect: true).Fill();
        kit.Dim(panel);
        var window = kit.Window(panel, "Window", new Vector2(900, 460));
        kit.Header(window, s.Text("SQD006"), code: "SQD006");
        popup.ConfirmCloseButton = kit.CloseButton(window, () => { });
        popup.ConfirmText = kit.Paragraph(window, "Text", "", new Vector2(760, 140), 30);
        // Paragraph returns a label that sits inside a holder, so the holder, reached through
        // Owner.Parent, is what gets placed.
        popup.ConfirmText.Owner.Parent!.Centre(new Vector2(760, 140), new Vector2(0, 40));
        var row = kit.Row(new SceneObject("Buttons", window, rect: true).BottomBand(110, up: 40), "Row", spacing: 30);
        popup.ConfirmDiscardButton = kit.Button(row, "DiscardButton", s.Text("SQD007"), ScreenKit.ButtonColour.Red, new Vector2(300, 96));
        popup.ConfirmApplyButton = kit.Button(row, "SaveButton", s.Text("SQD008"), ScreenKit.ButtonColour.Green, new Vector2(300, 96));
        // The same button under a second property with a narrower type; the cast holds as long as
        // kit.Button makes a TextButtonElement.
        popup.SaveButton = (TextButtonElement)popup.ConfirmApplyButton;
        return panel;
    }
}
