/*
 * Builds the emblem editor's canvas and connects it to its popup behaviour. The left panel holds
 * the guild name, the preview, three steppers made by one helper, and the random and accept
 * buttons; the right side holds a fixed set of touchable cells. The steppers and cells know
 * nothing of each other: they raise events that the popup handles. The popup's Init passes the
 * preview's images on to the steppers, so both must be in place before it runs.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;

namespace Brix.Client.Screens.Guild;

/// <summary>Builds the emblem editor: the preview with the three steppers on the left, the part grid on the right.</summary>
public static class GuildEmblemEditBuilder
{
    /// <summary>
    /// The number of cells is fixed, whatever the definitions hold. A kind with more rows shows its
    /// first 12 in the grid, and the rest can be reached only by stepping or by the random button.
    /// </summary>
    public const int CellCount = 12;

    /// <summary>
    /// One step above the guild form's PopupSorting + 2, so the editor covers the form it was
    /// opened from.
    /// </summary>
    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "GuildEmblemEditCanvas", GuildScreens.PopupSorting + 3, canvas =>
    {
        var popup = canvas.AddComponent<GuildEmblemEditBehaviour>();
        var size = new Vector2(1500, 940);
        var (window, _, closeButton) = GuildWidgets.PopupWindow(kit, canvas, size, popup.Translate("GLD302") ?? "Emblem", popup.OnDiscardClicked, headerWidth: 560);
        popup.CloseButton = closeButton;
        var body = kit.Body(window, top: 110);

        var left = new SceneObject("PreviewPanel", body, rect: true).At(new Vector2(0, 0.5f), new Vector2(560, 760));
        kit.Picture(left, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        popup.GuildName = kit.Title(new SceneObject("GuildName", left, rect: true).TopBand(56, down: 16), "", 36);
        popup.GuildEmblemIcon = GuildEmblemWidgets.Emblem(kit, left, "GuildEmblemIcon", 280);
        // The panel is 760 high. The name ends at 72, the emblem covers 80 to 360, and the 80 high
        // steppers start at 390, 480 and 570, so the last ends at 650, 10 above the buttons at the
        // bottom.
        popup.GuildEmblemIcon.Owner.Top(new Vector2(280, 280), 80);
        popup.SymbolPart = Stepper(kit, left, popup, EmblemPart.Symbol, popup.Translate("GLD303") ?? "Symbol", 390);
        popup.BorderPart = Stepper(kit, left, popup, EmblemPart.Border, popup.Translate("GLD304") ?? "Supporters", 480);
        popup.BackgroundPart = Stepper(kit, left, popup, EmblemPart.Background, popup.Translate("GLD305") ?? "Field", 570);
        var random = kit.Button(left, "RandomizeButton", popup.Translate("GLD306") ?? "Random", ScreenKit.ButtonColour.Blue, new Vector2(240, 80));
        random.Owner.At(new Vector2(0, 0), new Vector2(240, 80), new Vector2(20, 20));
        random.OnClickEvent.AddListener(_ => popup.OnRandomizeClicked());
        var accept = kit.Button(left, "AcceptButton", popup.Translate("GUI004") ?? "OK", ScreenKit.ButtonColour.Green, new Vector2(240, 80));
        accept.Owner.At(new Vector2(1, 0), new Vector2(240, 80), new Vector2(-20, 20));
        accept.OnClickEvent.AddListener(_ => popup.OnAcceptClicked());

        var grid = kit.Grid(new SceneObject("Parts", body, rect: true).Fill(600, 0, 0, 0), "Grid", new Vector2(190, 190), 4, 16);
        for (var i = 0; i < CellCount; i++)
        {
            // With touch on, a tapped cell announces the ids it last drew, and the popup moves the
            // matching stepper.
            var cell = GuildEmblemWidgets.Emblem(kit, grid, "PartCell" + i, 190, touch: true);
            // The order of adding matters, as cell i shows row i of the selected kind.
            popup.Cells.Add(cell);
        }
    });

    private static EmblemPartBehaviour Stepper(ScreenKit kit, SceneObject parent, GuildEmblemEditBehaviour popup, EmblemPart kind, string label, float down)
    {
        var root = new SceneObject(kind + "Part", parent, rect: true).Top(new Vector2(500, 80), down);
        var part = root.AddComponent<EmblemPartBehaviour>();
        part.EmblemPart = kind;
        // Has to be set before the popup hands over the rows: without a lookup the stepper's
        // Refresh returns early and paints nothing.
        part.SpriteLookup = id => kit.Sprite(GuildEmblemIconBehaviour.Atlas, id);
        // Both backgrounds fill the stepper and are made before the buttons, so they lie behind
        // them. The active one comes second and covers the other if both are on.
        part.UnActivePanel = new SceneObject("UnActivePanel", root, rect: true).Fill();
        kit.Picture(part.UnActivePanel, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        part.ActivePanel = new SceneObject("ActivePanel", root, rect: true).Fill();
        kit.Picture(part.ActivePanel, kit.Widget("ButtonYellow"), Rgba.White, sliced: true);
        var select = kit.Button(root, "SelectButton", label, ScreenKit.ButtonColour.Grey, new Vector2(300, 64));
        select.OnClickEvent.AddListener(_ => part.OnClicked());
        var prev = kit.Button(root, "PrevButton", "<", ScreenKit.ButtonColour.Blue, new Vector2(80, 64));
        prev.Owner.At(new Vector2(0, 0.5f), new Vector2(80, 64), new Vector2(8, 0));
        // Stepping changes the row and the preview but does not select the kind, so the grid keeps
        // showing the kind chosen last.
        prev.OnClickEvent.AddListener(_ => part.OnPrevClicked());
        var next = kit.Button(root, "NextButton", ">", ScreenKit.ButtonColour.Blue, new Vector2(80, 64));
        next.Owner.At(new Vector2(1, 0.5f), new Vector2(80, 64), new Vector2(-8, 0));
        next.OnClickEvent.AddListener(_ => part.OnNextClicked());
        return part;
    }
}
