/*
 * Supplies tests with definition sheets, in memory and on disk. The repository root is searched
 * for once, and the path of the definitions folder is built from it. Shipped reads that folder
 * into a model, CopyOfDefinitions duplicates it so a test can damage the copy, and WriteGenerated
 * fills a folder with made-up rows derived from each sheet's column layout. TempFolder creates its
 * directory when constructed and deletes it on Dispose, so callers hold it in a using.
 */
using System.Text.Json;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Core.Tests.Definitions;

/// <summary>The repository's definitions folder, temporary copies of it and generated sheet folders.</summary>
internal static class DataFolders
{
    /// <summary>
    /// Runs when the type is initialised; if no root is found, the first use of the class fails
    /// with a TypeInitializationException.
    /// </summary>
    public static string Repository { get; } = FindRepository();

    public static string Definitions => Path.Combine(Repository, "data", "definitions");

    /// <summary>The sheets the game ships, loaded as the game loads them.</summary>
    public static DefinitionsModel Shipped()
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        // Each name of the enum needs a file of that name; a missing one throws here.
        foreach (var id in Enum.GetNames<DefinitionId>())
        {
            storage.LoadFromJson(id, File.ReadAllText(Path.Combine(Definitions, id + ".json")));
        }

        // Called once, after the last sheet is in.
        storage.AfterAllDownloaded();
        return definitions;
    }

    /// <summary>A fresh temporary folder, removed when the returned handle is disposed.</summary>
    public static TempFolder Temp() => new(Path.Combine(Path.GetTempPath(), "brix-defs-" + Guid.NewGuid().ToString("N")));

    /// <summary>A temporary copy of the repository's definitions folder.</summary>
    public static TempFolder CopyOfDefinitions()
    {
        var temp = Temp();
        // Takes the top level only, and files other than sheets, such as version.txt, come along.
        foreach (var file in Directory.EnumerateFiles(Definitions))
        {
            File.Copy(file, Path.Combine(temp.Path, Path.GetFileName(file)));
        }

        return temp;
    }

    /// <summary>
    /// Writes every sheet with the given number of rows of varied values of each column's type (unique
    /// keys, fractions, large numbers, quotes and non-ASCII text), plus a version file.
    /// </summary>
    public static void WriteGenerated(string folder, int rowsPerSheet, string version = "7")
    {
        File.WriteAllText(Path.Combine(folder, "version.txt"), version);
        var storage = new DefinitionStorage();
        // Constructed for its effect on the storage: GetModel below asks the storage for each
        // sheet's model.
        _ = new DefinitionsModel(storage, false);
        foreach (var sheet in DefinitionsModel.DefinitionsToDownloadStatic)
        {
            var layout = RowLayout.Of(storage.GetModel(sheet).GetDefDataType());
            using var stream = File.Create(Path.Combine(folder, sheet + ".json"));
            using var json = new Utf8JsonWriter(stream);
            json.WriteStartObject();
            json.WriteStartArray(sheet);
            for (var i = 0; i < rowsPerSheet; i++)
            {
                json.WriteStartObject();
                foreach (var column in layout.Columns)
                {
                    WriteValue(json, sheet, column, layout, i);
                }

                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
    }

    /// <summary>
    /// Values depend only on sheet, column and row number, so each run writes the same data. The
    /// name length sets columns of one type apart.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter json, string sheet, RowColumn column, RowLayout layout, int i)
    {
        var salt = column.Name.Length;
        switch (column.Kind)
        {
            case ColumnKind.Int:
                // Keys count 1, 2, 3; other columns can go negative, as row 0 of a five-letter
                // column gives -5.
                json.WriteNumber(column.Name, column == layout.IntKey ? i + 1 : i * 7 - salt);
                break;
            case ColumnKind.Long:
                // The cast comes first so that the product is computed as a long; even row 0
                // exceeds the int range.
                json.WriteNumber(column.Name, (long)int.MaxValue * (3 + i) + salt);
                break;
            case ColumnKind.Float:
                json.WriteNumber(column.Name, 0.1f * (i + 1) + salt);
                break;
            case ColumnKind.Double:
                // Row 0 is negative, row 1 zero and later rows positive. The added 1 keeps the
                // divisor above zero.
                json.WriteNumber(column.Name, Math.PI * (i - 1) / (salt + 1));
                break;
            case ColumnKind.Bool:
                json.WriteBoolean(column.Name, (i + salt) % 2 == 0);
                break;
            default:
                // The first Constants row must carry this id, or the sheet fails its Init. The row
                // number keeps the other text keys unique.
                json.WriteString(column.Name, column == layout.StringKey && sheet == "Constants" && i == 0
                    ? "constants" : $"{sheet}-{column.Name}-{i} \"q\" 'é' ✓");
                break;
        }
    }

    private static string FindRepository()
    {
        // Climbs from the test's output folder until a parent holds the solution file or there is
        // no parent left.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Brix.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("repository root not found from " + AppContext.BaseDirectory);
    }
}

internal sealed class TempFolder : IDisposable
{
    public TempFolder(string path)
    {
        Path = path;
        Directory.CreateDirectory(path);
    }

    public string Path { get; }

    /// <summary>
    /// Only builds the path and creates nothing. The namespace is spelled out because the Path
    /// property hides the class here.
    /// </summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // A folder that is already gone raises a kind of IOException too, so disposing twice does
        // no harm.
        try
        {
            Directory.Delete(Path, true);
        }
        catch (IOException)
        {
            // A file still open elsewhere is left to the system's temporary-file clean-up.
        }
    }
}
