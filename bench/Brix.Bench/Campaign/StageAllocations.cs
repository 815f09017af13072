/*
 * Measures the bytes that a warmed-up campaign stage allocates on the calling thread. Run sets up
 * the stage benchmark, repeats the reused stage uncounted, then reads the thread's allocation
 * counter before and after the counted stages. The optional listener tallies runtime allocation
 * events by type in the meantime, and its table is printed after the byte figures.
 */
using System.Diagnostics.Tracing;
using System.Globalization;

namespace Brix.Bench.Campaign;

/// <summary>
/// Bytes a warm reused campaign stage allocates on its thread ("--stage-alloc [stages]"), and with "--types" the
/// types of the allocation samples the runtime reports (one about every 100 KB), to find what still allocates.
/// </summary>
internal static class StageAllocations
{
    public static int Run(string[] args)
    {
        // A first argument that is not a number, such as "--types" alone, leaves the count at
        // 20000.
        var stages = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 20000;
        var bench = new CampaignStageBenchmarks();
        bench.Setup();
        for (var i = 0; i < 3000; i++)
        {
            bench.ReusedStage();
        }

        // Created before the counter is read, so that building the listener is not charged to the
        // stages.
        using var listener = args.Contains("--types") ? new AllocationSamples() : null;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < stages; i++)
        {
            bench.ReusedStage();
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} stages: {1} bytes, {2:F1} bytes per stage", stages, bytes, (double)bytes / stages));
        listener?.Print();
        return 0;
    }

    internal sealed class AllocationSamples : EventListener
    {
        /// <summary>
        /// The initializer runs before the base constructor, which can already call
        /// OnEventSourceCreated. Also the lock between the event callback and Print.
        /// </summary>
        private readonly Dictionary<string, int> _types = new();

        public void Print()
        {
            lock (_types)
            {
                foreach (var (type, count) in _types.OrderByDescending(p => p.Value))
                {
                    Console.WriteLine(count.ToString(CultureInfo.InvariantCulture).PadLeft(6) + "  " + type);
                }
            }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            // Matches by prefix because the runtime appends a version suffix to the event name.
            if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null)
            {
                return;
            }

            var type = e.Payload![e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
            lock (_types)
            {
                _types[type] = _types.GetValueOrDefault(type) + 1;
            }
        }
    }
}
