/*
 * Times start-up steps for LoadTimeEventSender. StartCounting adds a record, StopCounting fills in
 * its durations and SetTracked takes it out of the ready list. The records, the order counter and
 * the offset are shared by all callers and guarded by Gate, so a step may be stopped on another
 * thread than the one that started it.
 */
using System.Diagnostics;

namespace QuillMoor.Online;

/// <summary>
/// Start-up step timings, each step measured once per run. Static, so it survives restarts; <see cref="Dispose"/>
/// at a restart begins a new measurement from that moment.
/// </summary>
public static class LoadTimeTracker
{
    private const string Tag = "LoadTime";
    private static readonly object Gate = new();
    private static readonly List<TimeRecord> Times = new();
    private static readonly Stopwatch Watch = Stopwatch.StartNew();
    /// <summary>
    /// Clock time at which the current measurement began, in seconds; zero until the first Dispose.
    /// </summary>
    private static double _timeOffset;
    private static int _stepOrder;

    /// <summary>Real time since start-up; replaced by tests.</summary>
    public static Func<double> Clock { get; set; } = () => Watch.Elapsed.TotalSeconds;

    public static double GetTime() => Clock();

    public static void StartCounting(LoadAction action, LoadStep step, bool isFinal)
    {
        lock (Gate)
        {
            // The first start wins. A stopped step also stays listed, so it cannot be measured
            // again until Dispose.
            if (Times.Exists(t => t.Step == step))
            {
                return;
            }

            // The splash counts from the beginning of the measurement, not from this call: with
            // offset 0, a call at 0.8 s and a stop at 2 s, its step time is 2 s.
            Times.Add(new TimeRecord
            {
                Action = action,
                Step = step,
                Order = _stepOrder++,
                IsFinal = isFinal,
                StartTime = step == LoadStep.ShowSplash ? _timeOffset : GetTime(),
            });
        }
        OnlineLog.Debug("LoadTime Start: " + step, Tag);
    }

    public static void StopCounting(LoadStep step)
    {
        TimeRecord? record;
        lock (Gate)
        {
            record = Times.Find(t => t.Step == step);
            // A stop without a start is ignored, and so is a second stop, which would lengthen the
            // step.
            if (record == null || record.Stopped)
            {
                return;
            }

            // One reading serves both durations: with offset 10, start 12 and stop 15, the step
            // took 3 s and the total is 5 s.
            var now = GetTime();
            record.StepTime = now - record.StartTime;
            record.TotalTime = now - _timeOffset;
            record.Stopped = true;
        }
        OnlineLog.Debug("LoadTime End: " + step + ", duration: " + record.StepTime.ToString(System.Globalization.CultureInfo.InvariantCulture), Tag);
    }

    /// <summary>Stopped records not yet reported, in the order their steps started.</summary>
    public static List<TimeRecord> GetReadyRecords()
    {
        lock (Gate)
        {
            // The list is new but holds the same record objects.
            return Times.FindAll(t => t.Stopped && !t.Tracked);
        }
    }

    public static void SetTracked(LoadStep step)
    {
        lock (Gate)
        {
            var record = Times.Find(t => t.Step == step);
            if (record != null)
            {
                record.Tracked = true;
            }
        }
    }

    /// <summary>
    /// Unreported records are lost here. The clock runs on, so the offset moves to now and later
    /// totals count from this moment.
    /// </summary>
    public static void Dispose()
    {
        lock (Gate)
        {
            _stepOrder = 0;
            Times.Clear();
            _timeOffset = GetTime();
        }
    }
}
