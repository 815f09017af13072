using System.Globalization;
using Brix.Client.App;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Debug.ExpeditionEditor;

/// <summary>
/// The editor's sliding settings panel: a text field for every generator setting. It starts from the settings
/// file when there is one (shown in the fields, nothing saved), else reads the fields as laid out and saves them.
/// A field that does not parse stops the read with its error before anything is saved.
/// </summary>
public sealed class ExpeditionEditorGrid : Component
{
    public const string DataPath = "ExpeditionGeneratorData";

    [NotCopied] private bool _hasData;

    public TextField? ColumnsInput { get; set; }

    public TextField? RowWeights { get; set; }

    public TextField? Seed { get; set; }

    public ExpeditionNodeType[] Types { get; set; } = [];

    public TextField[] Counts { get; set; } = [];

    public TextField[] Weights { get; set; } = [];

    public TextField[] Distances { get; set; } = [];

    public TextField[] FromStart { get; set; } = [];

    public TextField[] CrossRoads { get; set; } = [];

    public ExpeditionEditorGridData Data { get; private set; } = new();

    /// <summary>The store of the settings file; the persistent data folder's unless set before the panel starts.</summary>
    public LocalStore? Store { get; set; }

    /// <summary>The fields' texts become new settings, which are saved.</summary>
    public void UpdateDataFromUi()
    {
        _hasData = false;
        GetData();
    }

    /// <summary>Moves the settings between <see cref="Data"/> and the fields in the direction the panel is in.</summary>
    public void GetData()
    {
        if (_hasData)
        {
            Show();
            return;
        }

        Data = new ExpeditionEditorGridData();
        for (var i = 0; i < Types.Length; i++)
        {
            var type = Types[i];
            var count = IntPair.Parse(Counts[i].Text, type + " count");
            var weight = Int(Weights[i].Text, type + " weight");
            var distance = Int(Distances[i].Text, type + " spacing");
            var from = Int(FromStart[i].Text, type + " first column");
            Data.Types.Add(type);
            Data.Counts.Add(count);
            Data.Weights.Add(weight);
            Data.Distances.Add(distance);
            Data.FromStart.Add(from);
        }

        foreach (var field in CrossRoads)
        {
            Data.CrossRoads.Add(IntPair.Parse(field.Text, "crossroad"));
        }

        Data.ColumnsRange = IntPair.Parse(ColumnsInput?.Text ?? string.Empty, "columns");
        Data.RowWeights = (RowWeights?.Text ?? string.Empty).Split(',').Select(t => Int(t, "row weights")).ToList();
        Data.Seed = Int(Seed?.Text ?? string.Empty, "seed");
        SaveData();
    }

    public void SaveData() => Store?.SaveJson(DataPath, Data);

    protected override void OnStart()
    {
        Store ??= new LocalStore(Brix.Engine.Platform.DataFolder.ForCurrentUser().Root);
        if (Store.Lookup(DataPath) && Store.LoadJson<ExpeditionEditorGridData>(DataPath) is { } stored)
        {
            Data = stored;
            _hasData = true;
        }
        else
        {
            _hasData = false;
        }

        GetData();
    }

    private static int Int(string text, string field) =>
        int.TryParse((text ?? string.Empty).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException(field + ": \"" + text + "\" is not an integer");

    /// <summary>Stored settings into the fields; a type the file lacks, or a crossroad field past its list, keeps its text.</summary>
    private void Show()
    {
        for (var i = 0; i < Types.Length; i++)
        {
            if (Data.GetCount(Types[i]) is { } count)
            {
                Counts[i].Text = count.ToString();
                Weights[i].Text = Text(Data.GetWeight(Types[i]));
                Distances[i].Text = Text(Data.GetDistance(Types[i]));
                FromStart[i].Text = Text(Data.GetFromStart(Types[i]));
            }
        }

        for (var j = 0; j < CrossRoads.Length && j < Data.CrossRoads.Count; j++)
        {
            CrossRoads[j].Text = Data.CrossRoads[j].ToString();
        }

        if (ColumnsInput != null)
        {
            ColumnsInput.Text = Data.ColumnsRange.ToString();
        }

        if (RowWeights != null)
        {
            RowWeights.Text = string.Join(",", Data.RowWeights ?? new List<int>());
        }

        if (Seed != null)
        {
            Seed.Text = Data.Seed.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static string Text(int? value) => (value ?? 0).ToString(CultureInfo.InvariantCulture);
}
