/*
 * Loads a folder of one JSON file per sheet plus version.txt, and gives a result only when
 * everything was read without a problem. Read checks the version, reports JSON files that match no
 * sheet, then parses each sheet of DefinitionsToDownloadStatic into the row type the static
 * catalog names for it. Format problems are gathered in the caller's list instead of ending the
 * run at the first. SqliteBuilder later writes these rows and asks RowTypeOf for the same types.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.DefTool;

/// <summary>The sheets of a definitions folder, read strictly into their row types.</summary>
internal sealed class SheetSet
{
    private SheetSet(string version, Dictionary<string, List<Definition>> rows, Dictionary<string, string> texts)
    {
        Version = version;
        Rows = rows;
        Texts = texts;
    }

    public string Version { get; }

    /// <summary>Rows by sheet id, in <see cref="DefinitionId"/> order.</summary>
    public Dictionary<string, List<Definition>> Rows { get; }

    /// <summary>The sheet texts as read.</summary>
    public Dictionary<string, string> Texts { get; }

    public static Type RowTypeOf(string sheetId) => Catalog.GetModel(sheetId).GetDefDataType();

    private static DefinitionStorage Catalog { get; } = CreateCatalog();

    /// <summary>Reads every sheet file and the version; problems go to the list, naming sheet, row and column.</summary>
    public static SheetSet? Read(string folder, List<string> problems)
    {
        var version = ReadVersion(folder, problems);
        var rows = new Dictionary<string, List<Definition>>(StringComparer.Ordinal);
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var known = new HashSet<string>(DefinitionsModel.DefinitionsToDownloadStatic, StringComparer.Ordinal);
        // Sorted by ordinal so the problems come out in the same order on every machine.
        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (!known.Contains(name))
            {
                problems.Add($"{Path.GetFileName(file)}: no sheet is named {name}");
            }
        }
        foreach (var sheet in DefinitionsModel.DefinitionsToDownloadStatic)
        {
            var path = Path.Combine(folder, sheet + ".json");
            if (!File.Exists(path))
            {
                problems.Add($"sheet {sheet}: the file {sheet}.json is missing");
                continue;
            }
            try
            {
                var bytes = File.ReadAllBytes(path);
                // Rows and text come from the same bytes, and a sheet that fails to parse enters
                // neither dictionary.
                rows[sheet] = SheetJsonReader.Read(RowTypeOf(sheet), sheet, bytes);
                texts[sheet] = System.Text.Encoding.UTF8.GetString(bytes);
            }
            catch (DefinitionFormatException e)
            {
                problems.Add(e.Message);
            }
        }
        // The list decides, so an entry the caller had put in it before the call also gives null.
        return problems.Count == 0 && version != null ? new SheetSet(version, rows, texts) : null;
    }

    private static string? ReadVersion(string folder, List<string> problems)
    {
        var path = Path.Combine(folder, "version.txt");
        if (!File.Exists(path))
        {
            problems.Add("version.txt is missing");
            return null;
        }
        var version = File.ReadAllText(path).Trim();
        // "0" is made of allowed characters, so it needs its own test. The trim above lets a file
        // ending in a newline pass.
        if (!DefinitionsVersion.IsSafe(version) || version == "0")
        {
            problems.Add($"version.txt: \"{version}\" is not a version (letters, digits, '.', '_' and '-' only, not 0)");
            return null;
        }
        return version;
    }

    /// <summary>
    /// Only the constructor's effect on the storage is wanted, so the model itself is dropped.
    /// </summary>
    private static DefinitionStorage CreateCatalog()
    {
        var storage = new DefinitionStorage();
        _ = new DefinitionsModel(storage, false);
        return storage;
    }
}
