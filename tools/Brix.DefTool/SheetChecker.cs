/*
 * Finds faults in a sheet set that has already been read, adding each as one line of text to a
 * shared list. Check first collects the keys of each sheet, then looks up references against them,
 * compares wave weights with waves, and last loads the sheets into a real DefinitionsModel to run
 * the rows' own parsing. That last step runs only while the list is empty. DefTool.Check rejects
 * the whole set if one problem comes back.
 */
using System.Globalization;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.DefTool;

/// <summary>
/// Checks the rows of a read sheet set against each other: repeated keys, references to rows that do
/// not exist, and rows whose own parse fails. Each problem names the sheet, the row and the column.
/// </summary>
internal static class SheetChecker
{
    public static List<string> Check(SheetSet set)
    {
        var problems = new List<string>();
        var intKeys = new Dictionary<string, HashSet<int>>(StringComparer.Ordinal);
        var textKeys = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        // Keys of all sheets are gathered before the first reference is checked, since a sheet may
        // refer to one that comes later in the set.
        foreach (var (sheet, rows) in set.Rows)
        {
            var layout = RowLayout.Of(SheetSet.RowTypeOf(sheet));
            intKeys[sheet] = CollectKeys(sheet, rows, layout.IntKey, v => (int)v!, problems);
            textKeys[sheet] = CollectKeys(sheet, rows, layout.StringKey, v => (string?)v, problems);
        }
        foreach (var (sheet, rows) in set.Rows)
        {
            var layout = RowLayout.Of(SheetSet.RowTypeOf(sheet));
            foreach (var column in layout.Columns.Where(c => c.Reference != null))
            {
                CheckReferences(sheet, rows, column, intKeys, textKeys, problems);
            }
        }
        CheckWaveWeights(set, problems);
        CheckParse(set, problems);
        return problems;
    }

    /// <summary>
    /// Only rows that are EnemyDefData are compared, whatever their sheet; a null from
    /// WaveWeightsMismatch means there is nothing to report. Row numbers in these messages count
    /// from 0.
    /// </summary>
    private static void CheckWaveWeights(SheetSet set, List<string> problems)
    {
        foreach (var (sheet, rows) in set.Rows)
        {
            for (var i = 0; i < rows.Count; i++)
            {
                if (rows[i] is EnemyDefData enemy && enemy.WaveWeightsMismatch() is { } m)
                {
                    problems.Add($"sheet {sheet}: row {i}, column \"wave_weights\": {m.Weights} weights for {m.Waves} waves");
                }
            }
        }
    }

    /// <summary>
    /// Returns the distinct keys of one column and reports repeats on the way. A sheet without such
    /// a key column gives an empty set, so any lookup in it fails.
    /// </summary>
    private static HashSet<T> CollectKeys<T>(string sheet, List<Definition> rows, RowColumn? key, Func<object?, T?> read, List<string> problems)
    {
        var seen = new HashSet<T>();
        if (key == null)
        {
            return seen;
        }

        for (var i = 0; i < rows.Count; i++)
        {
            var value = read(key.Get(rows[i]));
            // Null and empty text are no keys: they are neither stored nor reported. An integer 0
            // does count, so two rows with key 0 are a repeat.
            if (value == null || value is "")
            {
                continue;
            }
            // A text key that names another sheet's row (GachaChances.gacha_id) groups rows: repeats are its purpose.
            if (!seen.Add(value) && key.Reference == null)
            {
                problems.Add($"sheet {sheet}: row {i}, column \"{key.Name}\": the id {value} is repeated");
            }
        }
        return seen;
    }

    /// <summary>
    /// Reads a cell as zero, one or several ids. Integer 0, null and empty text refer to nothing.
    /// In a list column "a,,b" gives a and b; parts are not trimmed, so a space after a comma
    /// becomes part of the id.
    /// </summary>
    private static void CheckReferences(string sheet, List<Definition> rows, RowColumn column,
        Dictionary<string, HashSet<int>> intKeys, Dictionary<string, HashSet<string>> textKeys, List<string> problems)
    {
        var target = column.Reference!.Sheet.ToString();
        // References to a sheet that is not in the set go unchecked; the dictionary lookups below
        // would throw for it.
        if (!intKeys.ContainsKey(target))
        {
            return;
        }

        for (var i = 0; i < rows.Count; i++)
        {
            var value = column.Get(rows[i]);
            IEnumerable<string> ids = value switch
            {
                int n when n != 0 => [n.ToString(CultureInfo.InvariantCulture)],
                string s when column.Reference.List => s.Split(',', StringSplitOptions.RemoveEmptyEntries),
                string s when s.Length > 0 => [s],
                _ => [],
            };
            foreach (var id in ids)
            {
                // Integers are looked up among the target's integer keys, text among its text
                // keys; the id string of an integer serves only the message.
                var found = value is int n2 ? intKeys[target].Contains(n2) : textKeys[target].Contains(id);
                if (!found)
                {
                    problems.Add($"sheet {sheet}: row {i}, column \"{column.Name}\": {id} names no row of {target}");
                }
            }
        }
    }

    // Runs every row's own parse over a model of the sheets, as the game would on first use.
    private static void CheckParse(SheetSet set, List<string> problems)
    {
        // Rows with broken keys or references could fail to parse for that reason alone, so
        // parsing waits until the earlier checks are clean.
        if (problems.Count > 0)
        {
            return;
        }

        ParseAll(set, problems);
    }

    /// <summary>
    /// The model is built over the storage before the sheets are loaded, and only for its effect on
    /// that storage. Loading uses the sheets' text, not the rows already read.
    /// </summary>
    private static void ParseAll(SheetSet set, List<string> problems)
    {
        var storage = new DefinitionStorage();
        _ = new DefinitionsModel(storage, false);
        foreach (var sheet in set.Rows.Keys)
        {
            storage.LoadFromJson(sheet, set.Texts[sheet]);
        }

        foreach (var model in storage.GetModels())
        {
            // Catching per model lets one run report each sheet that fails instead of stopping at
            // the first.
            try
            {
                model.Init();
            }
            catch (Exception e)
            {
                problems.Add($"sheet {model.ModelName}: the sheet does not initialise: {e.Message}");
            }
        }
        // A second loop, so that each model has been through Init before the first row is parsed.
        // A sheet whose Init failed is still parsed here and may add row problems too.
        foreach (var model in storage.GetModels())
        {
            ((IRowParseCheck)model).ParseEachRow((i, e) =>
                problems.Add($"sheet {model.ModelName}: row {i}: the row does not parse: {e.Message}"));
        }
    }
}
