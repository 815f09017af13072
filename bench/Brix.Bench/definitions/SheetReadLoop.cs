using System.Diagnostics;
using System.Globalization;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Bench.Definitions;

/// <summary>
/// The steady cost of reading sheet texts into rows, warm, in one process: every shipped sheet read again and again
/// (each sheet's text into its row type, nothing indexed), with the time per megabyte and per value read.
/// </summary>
internal static class SheetReadLoop
{
    public static int Run(string[] args)
    {
        var rounds = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var r) ? r : 20;
        var folder = Path.Combine(BenchSheets.Repository(), "data", "definitions");
        var model = new DefinitionsModel(new DefinitionStorage(), false);
        var sheets = model.Storage.GetModels()
            .Select(m => (m.ModelName, Row: m.GetDefDataType(), Bytes: File.ReadAllBytes(Path.Combine(folder, m.ModelName + ".json"))))
            .ToList();
        var bytes = sheets.Sum(s => (long)s.Bytes.Length);
        var c = CultureInfo.InvariantCulture;
        var best = double.MaxValue;
        for (var round = 0; round < rounds; round++)
        {
            var t = Stopwatch.StartNew();
            var rows = 0;
            foreach (var (id, row, text) in sheets)
            {
                rows += SheetJsonReader.Read(row, id, text).Count;
            }

            var ms = t.Elapsed.TotalMilliseconds;
            best = Math.Min(best, ms);
            Console.WriteLine(string.Format(c, "round {0}: {1:F2} ms for {2} rows, {3:F2} MB; load {4}", round, ms, rows, bytes / 1e6,
                File.ReadAllText("/proc/loadavg").Split(' ')[0]));
        }

        Console.WriteLine(string.Format(c, "best {0:F2} ms: {1:F1} ms per MB", best, best / (bytes / 1e6)));
        return 0;
    }
}
