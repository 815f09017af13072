/*
 * Builds the map editor's screen in code and wires its components to each other. Build registers
 * assets if needed, then lays out the map, bar, error line and settings panel in the canvas
 * callback and returns the ExpeditionEditor that the bar's buttons call. Grid fills the panel from
 * the standard settings, one row of fields per type. The grid component reads these texts when it
 * starts without stored settings, so each starting text must be one it can parse.
 */
using System.Globalization;
using System.Numerics;
using Brix.Client.App;
using Brix.Client.Screens.Expedition;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Debug.ExpeditionEditor;

/// <summary>
/// The map editor's tool scene (--scene ExpeditionEditor): the map view over the whole screen, the settings panel
/// that slides in from the top left, the map text field and the tool's buttons. Its fields start with the game's
/// own generator settings.
/// </summary>
public static class ExpeditionEditorScene
{
    public const string Name = "ExpeditionEditor";

    /// <summary>
    /// Fits the type rows: columns are 170 apart and rows 60, which leaves gaps of 20 and 8 between
    /// fields.
    /// </summary>
    private static readonly Vector2 FieldSize = new(150, 52);

    /// <summary>Builds the tool; <paramref name="store"/> keeps the panel's settings (the persistent data folder's when none).</summary>
    public static ExpeditionEditor Build(Scene scene, string assetsRoot, LocalStore? store = null)
    {
        var host = scene.Host;
        // A host that already knows the "index" asset keeps its assets as they are, and a folder
        // that does not exist is passed over without an error.
        if (!host.Assets.Contains("index") && Directory.Exists(assetsRoot))
        {
            host.Assets.AddFolder(assetsRoot);
        }

        var kit = new ScreenKit(host);
        ExpeditionEditor? editor = null;
        kit.Screen(scene, "ExpeditionEditorCanvas", 0, canvas =>
        {
            kit.Picture(new SceneObject("Backdrop", canvas, rect: true).Fill(), null, new Rgba(0.16f, 0.13f, 0.2f, 1));
            var mapArea = new SceneObject("MapArea", canvas, rect: true).Fill(0, 140, 0, 0);
            editor = canvas.AddComponent<ExpeditionEditor>();
            editor.ExpeditionMapBehaviour = ExpeditionLayout.Map(mapArea, kit);
            var bar = new SceneObject("Bar", canvas, rect: true).BottomBand(130, 0, 0);
            kit.Picture(bar, kit.Widget("PanelDark"), Rgba.White, sliced: true);
            var field = new SceneObject("SaveLoadInputField", bar, rect: true).At(new Vector2(0, 0.5f), new Vector2(980, 90), new Vector2(20, 0));
            editor.SaveLoadInputField = Field(kit, field, "");
            var e = editor;
            // Buttons step by 220, their width of 200 and a gap of 20. The text field starts at 20
            // and is 980 wide, so it ends at 1000, just before the first button.
            Button(kit, bar, "GenerateButton", "Generate", 1020, ScreenKit.ButtonColour.Green, e.OnGenerateClicked);
            Button(kit, bar, "LoadButton", "Load", 1240, ScreenKit.ButtonColour.Blue, e.LoadFromString);
            Button(kit, bar, "ExportButton", "Export", 1460, ScreenKit.ButtonColour.Blue, e.ExportToString);
            Button(kit, bar, "SettingsButton", "Settings", 1680, ScreenKit.ButtonColour.Yellow, e.Toggle);
            editor.ErrorText = kit.Text(new SceneObject("ErrorText", canvas, rect: true).TopBand(60, 10, 20), "", 28, ScreenKit.Negative);
            // Stays hidden until a generate or load fails with an exception the editor catches;
            // the next one that succeeds hides it again.
            editor.ErrorText.Owner.SetActive(false);
            editor.ExpeditionEditorGrid = Grid(kit, canvas, store);
        });
        // Relies on kit.Screen running the callback before it returns; a deferred callback would
        // make this null.
        return editor!;
    }

    private static ExpeditionEditorGrid Grid(ScreenKit kit, SceneObject canvas, LocalStore? store)
    {
        var p = ExpeditionMapSettings.Standard(0);
        var panel = new SceneObject("ExpeditionEditorGrid", canvas, rect: true).At(new Vector2(0, 1), new Vector2(960, 700), Vector2.Zero);
        // The pivot matches the top left anchor, so the editor's open and closed positions place
        // the panel's top left corner. The panel starts at x 20, which Toggle takes as open, so
        // the first press of Settings closes it.
        panel.Rect!.Pivot = new Vector2(0, 1);
        panel.Rect.AnchoredPosition = ExpeditionEditor.OpenPosition;
        kit.Picture(panel, kit.Widget("Panel"), Rgba.White, sliced: true);
        var grid = panel.AddComponent<ExpeditionEditorGrid>();
        // Must be set before the component starts: OnStart puts the data folder's store in place
        // of a null one, then looks there for saved settings.
        grid.Store = store;
        // Runs downwards from the panel's top edge: the general settings sit at -40, the headers
        // at -120 and the first type at -180.
        var y = -40f;
        grid.ColumnsInput = Labelled(kit, panel, "Columns", p.ColumnsRange.Min + "," + p.ColumnsRange.Max, 40, y);
        grid.RowWeights = Labelled(kit, panel, "Row weights", string.Join(",", p.RowWeights), 330, y);
        // While this field holds 0, each generate draws a fresh seed; any other number repeats
        // that seed.
        grid.Seed = Labelled(kit, panel, "Seed", "0", 620, y);
        y -= 80;
        string[] headers = ["Type", "Count", "Weight", "Spacing", "From"];
        for (var c = 0; c < headers.Length; c++)
        {
            // The header positions 40, 210, 380, 550 and 720 are the same x values the type rows
            // use below.
            kit.Text(new SceneObject(headers[c], panel, rect: true).At(new Vector2(0, 1), new Vector2(160, 40), new Vector2(40 + (c * 170), y)), headers[c], 24, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        }

        // The keys of Weights decide which types get a row, and in what order.
        var types = p.Weights.Select(w => w.Key).ToArray();
        var counts = new List<TextField>();
        var weights = new List<TextField>();
        var distances = new List<TextField>();
        var from = new List<TextField>();
        foreach (var type in types)
        {
            y -= 60;
            kit.Text(new SceneObject(type.ToString(), panel, rect: true).At(new Vector2(0, 1), new Vector2(160, 50), new Vector2(40, y)), type.ToString(), 24, ScreenKit.TextDark, TextAlignment.MiddleLeft);
            var (min, max) = p.GetCount(type);
            // Written as "min,max", the text the grid hands to IntPair.Parse when it reads the
            // field back.
            counts.Add(Field(kit, At(panel, type + "Count", 210, y), min + "," + max));
            // Invariant culture matches the grid's own integer parsing, so the system's language
            // does not affect the round trip.
            weights.Add(Field(kit, At(panel, type + "Weight", 380, y), p.GetWeight(type).ToString(CultureInfo.InvariantCulture)));
            distances.Add(Field(kit, At(panel, type + "Distance", 550, y), p.GetDistance(type).ToString(CultureInfo.InvariantCulture)));
            from.Add(Field(kit, At(panel, type + "FromStart", 720, y), p.GetFromStart(type).ToString(CultureInfo.InvariantCulture)));
        }

        y -= 70;
        // A labelled field takes 130 + 150 = 280, so a step of 290 leaves a gap of 10.
        var crossRoads = p.CrossRoads.Select((c, i) => Labelled(kit, panel, "Crossroad " + (i + 1), c.Min + "," + c.Max, 40 + (i * 290), y)).ToArray();
        // The grid walks Types and uses the same index in the four arrays below, so they must keep
        // the order and length of the loop above. CrossRoads is separate and has its own length.
        grid.Types = types;
        grid.Counts = [.. counts];
        grid.Weights = [.. weights];
        grid.Distances = [.. distances];
        grid.FromStart = [.. from];
        grid.CrossRoads = crossRoads;
        return grid;
    }

    /// <summary>
    /// Offsets count from the panel's top left corner, so y is negative for anything inside it.
    /// </summary>
    private static SceneObject At(SceneObject panel, string name, float x, float y) =>
        new SceneObject(name, panel, rect: true).At(new Vector2(0, 1), FieldSize, new Vector2(x, y));

    private static TextField Labelled(ScreenKit kit, SceneObject panel, string label, string text, float x, float y)
    {
        kit.Text(new SceneObject(label + "Label", panel, rect: true).At(new Vector2(0, 1), new Vector2(130, 52), new Vector2(x, y)), label, 22, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        return Field(kit, new SceneObject(label, panel, rect: true).At(new Vector2(0, 1), FieldSize, new Vector2(x + 130, y)), text);
    }

    private static TextField Field(ScreenKit kit, SceneObject o, string text)
    {
        kit.Picture(o, kit.Widget("InputField"), Rgba.White, sliced: true);
        var field = o.AddComponent<TextField>();
        // The label is attached before the text is assigned, so the field already has somewhere to
        // show it.
        field.TextLabel = kit.Text(new SceneObject("Text", o, rect: true).Fill(12, 0, 12, 0), "", 22, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        field.Text = text;
        return field;
    }

    private static void Button(ScreenKit kit, SceneObject bar, string name, string caption, float x, ScreenKit.ButtonColour colour, Action onClick)
    {
        var button = kit.Button(bar, name, caption, colour, new Vector2(200, 90));
        // Anchored to the middle of the bar's left edge, which makes x a distance from that edge.
        button.Owner.At(new Vector2(0, 0.5f), new Vector2(200, 90), new Vector2(x, 0));
        button.OnClickEvent.AddListener(onClick);
    }
}
