using System.Numerics;
using Brix.Client.Screens.Expedition;
using Brix.Engine.Core;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Debug.ExpeditionEditor;

/// <summary>
/// The expedition map editor: generates a map from the settings panel, shows it in the map view, writes its map
/// text (without empty nodes) into the text field, and shows a map text typed or pasted there.
/// </summary>
public sealed class ExpeditionEditor : Component
{
    /// <summary>The panel's place (its top left corner under the screen's) when open, and slid out to the left.</summary>
    public static readonly Vector2 OpenPosition = new(20, -80);
    public static readonly Vector2 ClosedPosition = new(-860, -80);
    public const float SlideSeconds = 0.2f;

    [NotCopied] private readonly ExpeditionMapGenerator _expeditionMapGenerator = new();
    [NotCopied] private List<ExpeditionNodeDataSlim> _data = new();

    public ExpeditionMapBehaviour? ExpeditionMapBehaviour { get; set; }

    public ExpeditionEditorGrid? ExpeditionEditorGrid { get; set; }

    public TextField? SaveLoadInputField { get; set; }

    /// <summary>Shows what went wrong, when something did.</summary>
    public Label? ErrorText { get; set; }

    /// <summary>The seed source for a settings seed of 0; the shared generator unless replaced.</summary>
    public Func<int> RandomSeed { get; set; } = () => Random.Shared.Next(int.MinValue, int.MaxValue);

    public IReadOnlyList<ExpeditionNodeDataSlim> LastGenerated => _data;

    public void OnGenerateClicked()
    {
        if (Try(Generate))
        {
            Close();
            ExportToString();
        }
    }

    public void Generate()
    {
        var grid = ExpeditionEditorGrid ?? throw new InvalidOperationException("the editor has no settings panel");
        grid.UpdateDataFromUi();
        grid.UpdateDataFromUi();
        var seed = grid.Data.Seed == 0 ? RandomSeed() : grid.Data.Seed;
        _data = _expeditionMapGenerator.Generate(grid.Data.ToParams(seed)).ConvertAll(n => n.Clone());
        Show(_data);
    }

    public void Open() => Slide(OpenPosition);

    public void Close() => Slide(ClosedPosition);

    /// <summary>Opens the panel when it is out of view (anchored x at 0 or below), closes it otherwise.</summary>
    public void Toggle()
    {
        if (ExpeditionEditorGrid?.Owner.Rect is { } rect && rect.AnchoredPosition.X > 0)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    public void ExportToString()
    {
        var text = new GeneratedExpeditionNodes { Nodes = _data.Where(n => n.Type != ExpeditionNodeType.Empty).ToList() }.ToJson();
        if (SaveLoadInputField != null)
        {
            SaveLoadInputField.Text = text;
        }
    }

    /// <summary>Shows the field's map text; the last generated map stays what an export writes.</summary>
    public void LoadFromString() => Try(() =>
    {
        var map = GeneratedExpeditionNodes.FromJson(SaveLoadInputField?.Text ?? string.Empty);
        map.FillEmptyNodes();
        Show(map.Nodes);
    });

    /// <summary>Shows the map; every node of it gets the editor's node component over its buttons.</summary>
    private void Show(IReadOnlyList<ExpeditionNodeDataSlim> nodes)
    {
        if (ExpeditionMapBehaviour is not { } map)
        {
            return;
        }

        map.SetData(nodes);
        foreach (var node in map.Columns.Values.SelectMany(c => c.Nodes.Values))
        {
            var editor = node.Owner.GetComponent<ExpeditionMapNodeEditor>() ?? node.Owner.AddComponent<ExpeditionMapNodeEditor>();
            editor.ConnectionButtons.Clear();
            editor.ConnectionButtons.AddRange(node.Owner.GetComponentsInChildren<Button>());
            foreach (var button in editor.ConnectionButtons)
            {
                button.OnClick.AddListener(_ => editor.OnConnectionClicked(button));
            }
        }
    }

    private static void Slide(ExpeditionEditorGrid? grid, Vector2 to)
    {
        grid?.Owner.Rect?.AnchorTo(to, SlideSeconds);
    }

    private void Slide(Vector2 to) => Slide(ExpeditionEditorGrid, to);

    private bool Try(Action action)
    {
        try
        {
            action();
            ErrorText?.Owner.SetActive(false);
            return true;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or ArgumentException or InvalidOperationException)
        {
            if (ErrorText != null)
            {
                ErrorText.Text = e.Message;
                ErrorText.Owner.SetActive(true);
            }

            return false;
        }
    }
}
