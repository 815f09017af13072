using System.Globalization;
using System.Text;
using System.Text.Json;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.DataGen;

/// <summary>
/// The generated rows of every sheet. Writes one file per sheet (one row a line) and loads the same texts
/// into a definitions model, so a balance run fights exactly what would be written.
/// </summary>
internal sealed class SheetSet
{
    private readonly Dictionary<string, List<SheetRow>> _sheets = new(StringComparer.Ordinal);

    public SheetSet(string version)
    {
        Version = version;
    }

    public string Version { get; }

    public SheetRow Add(string sheet)
    {
        if (!_sheets.TryGetValue(sheet, out var rows))
        {
            if (Array.IndexOf(DefinitionsModel.DefinitionsToDownloadStatic, sheet) < 0)
            {
                throw new ArgumentException("no such sheet: " + sheet);
            }

            rows = new List<SheetRow>();
            _sheets.Add(sheet, rows);
        }

        var row = new SheetRow();
        rows.Add(row);
        return row;
    }

    public IReadOnlyList<SheetRow> Rows(string sheet) =>
        _sheets.TryGetValue(sheet, out var rows) ? rows : Array.Empty<SheetRow>();

    /// <summary>The file text of a sheet: the row list under the sheet id, one row a line.</summary>
    public string Text(string sheet)
    {
        var rows = Rows(sheet);
        if (rows.Count == 0)
        {
            return "{ \"" + sheet + "\": [] }\n";
        }

        var text = new StringBuilder();
        text.Append("{ \"").Append(sheet).Append("\": [\n");
        for (var i = 0; i < rows.Count; i++)
        {
            text.Append("  ");
            AppendRow(text, rows[i]);
            text.Append(i + 1 < rows.Count ? ",\n" : "\n");
        }

        text.Append("] }\n");
        return text.ToString();
    }

    /// <summary>Writes every sheet file and version.txt; returns the names of files whose text changed.</summary>
    public List<string> WriteTo(string folder)
    {
        Directory.CreateDirectory(folder);
        var changed = new List<string>();
        foreach (var sheet in DefinitionsModel.DefinitionsToDownloadStatic)
        {
            WriteIfChanged(Path.Combine(folder, sheet + ".json"), Text(sheet), changed);
        }

        WriteIfChanged(Path.Combine(folder, "version.txt"), Version + "\n", changed);
        return changed;
    }

    /// <summary>A parsed definitions model over these sheets.</summary>
    public DefinitionsModel Load()
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        foreach (var sheet in DefinitionsModel.DefinitionsToDownloadStatic)
        {
            storage.LoadFromJson(sheet, Text(sheet));
        }

        storage.AfterAllDownloaded();
        definitions.ParseAll();
        return definitions;
    }

    private static void WriteIfChanged(string path, string text, List<string> changed)
    {
        if (File.Exists(path) && File.ReadAllText(path) == text)
        {
            return;
        }

        File.WriteAllText(path, text);
        changed.Add(Path.GetFileName(path));
    }

    private static void AppendRow(StringBuilder text, SheetRow row)
    {
        text.Append('{');
        for (var i = 0; i < row.Cells.Count; i++)
        {
            var cell = row.Cells[i];
            if (i > 0)
            {
                text.Append(", ");
            }

            text.Append('"').Append(cell.Key).Append("\": ");
            text.Append(cell.Value switch
            {
                string s => JsonSerializer.Serialize(s),
                bool b => b ? "true" : "false",
                int n => n.ToString(CultureInfo.InvariantCulture),
                long n => n.ToString(CultureInfo.InvariantCulture),
                double d => Math.Round(d, 4).ToString("R", CultureInfo.InvariantCulture),
                _ => throw new InvalidOperationException("unsupported value in column " + cell.Key),
            });
        }

        text.Append('}');
    }
}
