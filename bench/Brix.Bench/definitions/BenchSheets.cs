/*
 * Prepares definition folders on disk and turns them into databases for the benchmarks. A row
 * count of zero copies the repository's sheets; another count writes a version file and one JSON
 * file per downloadable sheet, with cells shaped by the column kinds of the sheet's row type. The
 * database step reads such a folder back and writes its result into the same folder, which the
 * caller has to delete.
 */
using System.Text.Json;
using Brix.DefTool;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Bench.Definitions;

/// <summary>Sheet folders for the benchmarks: the repository's built-in data, or generated rows in every sheet.</summary>
internal static class BenchSheets
{
    public static string CreateFolder(int generatedRowsPerSheet)
    {
        // A new GUID gives separate calls separate folders, so a leftover folder does not collide
        // with a new one.
        var folder = Path.Combine(Path.GetTempPath(), "brix-bench-defs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        if (generatedRowsPerSheet == 0)
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Repository(), "data", "definitions")))
            {
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            }
        }
        else
        {
            Generate(folder, generatedRowsPerSheet);
        }
        return folder;
    }

    /// <summary>Checks nothing: reads the folder and writes its database; returns the database path.</summary>
    public static string BuildDatabase(string folder, out Dictionary<string, string> texts)
    {
        var set = SheetSet.Read(folder, []) ?? throw new InvalidOperationException("bench sheets do not read");
        // The file name follows the sheets' version, so building an unchanged folder again targets
        // the same path.
        var path = Path.Combine(folder, SqliteBuilder.FileName(set.Version));
        SqliteBuilder.Build(set, path);
        texts = set.Texts;
        return path;
    }

    private static void Generate(string folder, int rows)
    {
        File.WriteAllText(Path.Combine(folder, "version.txt"), "1");
        var storage = new DefinitionStorage();
        // Built for its effect on the storage, which must know the sheets' models before GetModel
        // is asked for their row types; the object itself is not used.
        _ = new DefinitionsModel(storage, false);
        foreach (var sheet in DefinitionsModel.DefinitionsToDownloadStatic)
        {
            var layout = RowLayout.Of(storage.GetModel(sheet).GetDefDataType());
            using var stream = File.Create(Path.Combine(folder, sheet + ".json"));
            // Declared after the stream, so it is disposed first and flushes its buffered JSON
            // while the file is still open.
            using var json = new Utf8JsonWriter(stream);
            json.WriteStartObject();
            json.WriteStartArray(sheet);
            for (var i = 0; i < rows; i++)
            {
                json.WriteStartObject();
                foreach (var c in layout.Columns)
                {
                    switch (c.Kind)
                    {
                        case ColumnKind.Int:
                            // Integer keys run from 1 to the row count without duplicates; other
                            // integers cycle from 0 to 49, so index 120 gives 121 as key and 20
                            // elsewhere.
                            json.WriteNumber(c.Name, c == layout.IntKey ? i + 1 : i % 50);
                            break;
                        case ColumnKind.Long:
                            json.WriteNumber(c.Name, 1000L * i);
                            break;
                        case ColumnKind.Float:
                            json.WriteNumber(c.Name, 0.5f * i);
                            break;
                        case ColumnKind.Double:
                            json.WriteNumber(c.Name, 0.25 * i);
                            break;
                        case ColumnKind.Bool:
                            json.WriteBoolean(c.Name, i % 2 == 0);
                            break;
                        default:
                            // Cells that rows parse as lists hold lists; key texts are unique.
                            json.WriteString(c.Name, c.Name == "random_seed" ? "1,2" : sheet == "Constants" && c == layout.StringKey && i == 0 ? "constants" : c.Name + "_" + i);
                            break;
                    }
                }
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
    }

    /// <summary>
    /// Looks for the solution file from the program's folder upwards, then from the working folder
    /// upwards; the first match wins.
    /// </summary>
    public static string Repository()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Brix.slnx")))
                {
                    return dir.FullName;
                }
            }
        }
        throw new InvalidOperationException("repository not found");
    }
}
