/*
 * Runs one sheet load from start to finish and prints where its time, JIT work, CPU and
 * allocations went. Run takes baseline readings, makes the models, loads the sheets, calls
 * AfterAllDownloaded, parses, and takes the readings again before it formats any output. The
 * optional listeners collect JIT and type-load events meanwhile. The end time of each phase goes
 * into a list, which PrintTypes uses to assign every loaded type to the phase it finished in.
 */
using System.Diagnostics;
using System.Globalization;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Bench.Definitions;

/// <summary>
/// Where a fresh process spends its sheet load: file reads, the JSON loads, the models' Init and the parse of
/// every row, all sheets at once as the game's start parses them (with <c>oneByOne</c>, sheet by sheet, the
/// slowest sheets named). One run per process: the first-use costs are the point. <c>folder</c> is the sheets'
/// folder (data/definitions by default); the game's reader takes its sheet pack when it holds one.
/// </summary>
internal static class LoadProbe
{
    public static int Run(bool listJit = false, bool oneByOne = false, bool listTypes = false, string? folder = null)
    {
        // Both listeners start before the baselines are read, so making them is not in the
        // differences. Handling their events during the load still is, so runs with a listener are
        // not comparable with runs without one.
        using var listener = listJit ? new JitListener() : null;
        listener?.Start();
        using var typeListener = listTypes ? new TypeLoadListener() : null;
        typeListener?.Start();
        var phases = new List<(string Phase, DateTime End)>();
        folder ??= Path.Combine(BenchSheets.Repository(), "data", "definitions");
        var jitBefore = System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds;
        var methodsBefore = System.Runtime.JitInfo.GetCompiledMethodCount();
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
        // True asks for an exact count, which is slower to get. It is therefore read before the
        // stopwatch starts, and at the end only after the total time has been taken.
        var allocatedBefore = GC.GetTotalAllocatedBytes(true);
        var gcsBefore = GC.CollectionCount(0);
        var total = Stopwatch.StartNew();
        var storage = new DefinitionStorage();
        var model = new DefinitionsModel(storage, false);
        var created = total.Elapsed.TotalMilliseconds;
        phases.Add(("models made", DateTime.UtcNow));
        var ids = DefinitionsModel.DefinitionsToDownloadStatic;
        // One slot per sheet when loading one by one. The joint read puts its whole time in slot
        // 0, so the sum is right in both modes.
        var reads = new double[ids.Length];
        // Filled only in one-by-one mode, under the sheet id, and looked up later by ModelName; a
        // model without an entry shows a load time of 0.
        var loads = new Dictionary<string, double>(StringComparer.Ordinal);
        var times = new List<(string Sheet, double Load, double Parse)>();
        var source = "the sheet files";
        var loading = Stopwatch.StartNew();
        if (oneByOne)
        {
            for (var i = 0; i < ids.Length; i++)
            {
                var t = Stopwatch.StartNew();
                var text = File.ReadAllText(Path.Combine(folder, ids[i] + ".json"));
                reads[i] = t.Elapsed.TotalMilliseconds;
                t.Restart();
                storage.LoadFromJson(ids[i], text);
                loads[ids[i]] = t.Elapsed.TotalMilliseconds;
            }
        }
        else
        {
            var t = Stopwatch.StartNew();
            var files = FolderSheets.Read(folder, ids);
            reads[0] = t.Elapsed.TotalMilliseconds;
            // A sheet that cannot be read ends the probe with exit code 1 and no report, since
            // times of a partial load would mean nothing.
            if (files.FailedSheet != null)
            {
                Console.Error.WriteLine("cannot read " + files.FailedSheet + ": " + files.Failure!.Message);
                return 1;
            }

            // Only a label for the report: a note from the reader wins, otherwise the presence of
            // the pack file in the folder decides.
            source = files.PackNote ?? (File.Exists(Path.Combine(folder, SheetPack.FileName)) ? "the sheet pack" : "the sheet files");
            storage.LoadAllFromJson(files.Sheets);
        }

        var loaded = loading.Elapsed.TotalMilliseconds;
        phases.Add(("sheets loaded", DateTime.UtcNow));
        // This is a share of the sheets-loaded time, not an addition to it: with 50 ms loaded and
        // 10 ms read, 40 ms went to the JSON loads and the loop.
        var read = reads.Sum();

        var init = Stopwatch.StartNew();
        storage.AfterAllDownloaded();
        var initMs = init.Elapsed.TotalMilliseconds;
        phases.Add(("Init", DateTime.UtcNow));
        var parsing = Stopwatch.StartNew();
        if (oneByOne)
        {
            foreach (var m in storage.GetModels())
            {
                var t = Stopwatch.StartNew();
                m.Parse();
                times.Add((m.ModelName, loads.GetValueOrDefault(m.ModelName), t.Elapsed.TotalMilliseconds));
            }
        }
        else
        {
            storage.ParseAll();
        }

        var parsed = parsing.Elapsed.TotalMilliseconds;

        // The total is taken first, then the counters, and the listeners stop last, so neither
        // reading the counters nor the report below counts towards the total.
        var all = total.Elapsed.TotalMilliseconds;
        phases.Add(("parses", DateTime.UtcNow));
        var cpu = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds - cpuBefore;
        var allocated = GC.GetTotalAllocatedBytes(true) - allocatedBefore;
        var gcs = GC.CollectionCount(0) - gcsBefore;
        var jit = System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds - jitBefore;
        var methods = System.Runtime.JitInfo.GetCompiledMethodCount() - methodsBefore;
        var listed = listener?.Stop();
        var types = typeListener?.Stop();
        var c = CultureInfo.InvariantCulture;
        var how = (oneByOne ? "one by one" : "on " + SheetWorkers.ThreadsFor(ids.Length) + " threads") + ", from " + source;
        Console.WriteLine(string.Format(c, "total {0:F1} ms: models made {1:F1}, sheets loaded {2:F1} ({3}; files read {4:F1}{5}), Init {6:F1}, parses {7:F1}",
            all, created, loaded, how, read, oneByOne ? string.Format(c, ", JSON loads {0:F1}", loads.Values.Sum()) : "", initMs, parsed));
        Console.WriteLine(string.Format(c, "  JIT {0:F1} ms for {1} methods; process CPU {2:F1} ms; allocated {3:F1} MB, {4} collections, GC paused {5:F1} ms",
            jit, methods, cpu, allocated / 1e6, gcs, GC.GetTotalPauseDuration().TotalMilliseconds));
        // The list is empty unless the sheets were parsed one by one, so the normal mode prints
        // nothing here.
        foreach (var (sheet, load, parse) in times.OrderByDescending(x => x.Load + x.Parse).Take(8))
        {
            Console.WriteLine(string.Format(c, "  {0,-28} load {1,6:F1} ms  parse {2,6:F1} ms", sheet, load, parse));
        }

        if (listed != null)
        {
            Console.WriteLine(string.Format(c, "  listed {0} methods, {1:F1} ms; by type:", listed.Count, listed.Sum(m => m.Ms)));
            // JitListener joins type and method with a dot, so there is always one to cut at:
            // "A.B.Run" is grouped under "A.B".
            foreach (var group in listed.GroupBy(m => m.Name[..m.Name.LastIndexOf('.')]).OrderByDescending(g => g.Sum(m => m.Ms)).Take(25))
            {
                Console.WriteLine(string.Format(c, "    {0,-70} {1,4} methods {2,6:F1} ms", group.Key, group.Count(), group.Sum(m => m.Ms)));
            }

            foreach (var (name, ms) in listed.OrderByDescending(m => m.Ms).Take(25))
            {
                Console.WriteLine(string.Format(c, "    {0,-90} {1,6:F2} ms", name, ms));
            }
        }

        if (types != null)
        {
            PrintTypes(types, phases);
        }

        return 0;
    }

    // Loads nest (a generic type loads its arguments), so the times overlap; the counts are what to compare.
    private static void PrintTypes(List<(string Name, double Ms, DateTime End)> types, List<(string Phase, DateTime End)> phases)
    {
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "  loaded {0} types", types.Count));
        // The first phase has no lower bound, so it also takes the types loaded between the
        // listener's start and the first reading.
        var from = DateTime.MinValue;
        foreach (var (phase, end) in phases)
        {
            // Each phase excludes its start and includes its end, so no type is counted twice.
            // Both sides are UTC times, which the comparison needs. Types that finish after the
            // last phase are in the total above but in no phase.
            var inPhase = types.Where(t => t.End > from && t.End <= end).ToList();
            Console.WriteLine(string.Format(c, "    {0,-14} {1,5} types", phase, inPhase.Count));
            foreach (var group in inPhase.GroupBy(t => Generic(t.Name)).OrderByDescending(g => g.Count()).Take(12))
            {
                Console.WriteLine(string.Format(c, "      {0,-70} {1,5}", group.Key, group.Count()));
            }

            from = end;
        }
    }

    /// <summary>
    /// Cuts a type name at its first generic or array mark, so all instances of one generic type
    /// share a group: "Foo`1[Bar]" gives "Foo". A name without a mark is kept whole.
    /// </summary>
    private static string Generic(string name)
    {
        var angle = name.IndexOfAny(['<', '[', '`']);
        return angle < 0 ? name : name[..angle];
    }
}
