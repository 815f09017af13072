using Prometheus;

namespace Brix.Server.Hosting;

/// <summary>
/// The "metrics" page: the offline queue's length, running and free calculation slots, read at scrape time,
/// a histogram of calculation times per route, and the process and runtime figures (memory, CPU, collections,
/// threads). Its own registry, so nothing else leaks into the page.
/// </summary>
public sealed class ServerMetrics
{
    private readonly Histogram _durations;

    public ServerMetrics(Func<(int Queued, int Running, int Free)> snapshot)
    {
        Registry = Prometheus.Metrics.NewCustomRegistry();
        DotNetStats.Register(Registry);
        var factory = Prometheus.Metrics.WithCustomRegistry(Registry);
        var queue = factory.CreateGauge("QueueSize", "Offline calculations waiting for a slot.");
        var running = factory.CreateGauge("RunningCount", "Offline calculations running or delivering their result.");
        var free = factory.CreateGauge("FreeCount", "Offline calculation slots free.");
        _durations = factory.CreateHistogram(
            "calculation_duration_seconds",
            "Time to calculate one request, by route.",
            new HistogramConfiguration { LabelNames = ["route"], Buckets = Histogram.ExponentialBuckets(0.001, 2, 16) });
        Registry.AddBeforeCollectCallback(() =>
        {
            (var q, var r, var f) = snapshot();
            queue.Set(q);
            running.Set(r);
            free.Set(f);
        });
    }

    public CollectorRegistry Registry { get; }

    public void ObserveCalculation(string route, double seconds) => _durations.WithLabels(route.Length == 0 ? "offline_legacy" : route).Observe(seconds);

    public Task WriteAsync(Stream destination, CancellationToken cancellation) => Registry.CollectAndExportAsTextAsync(destination, cancellation);
}
