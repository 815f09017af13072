using System.Collections.Concurrent;
using QuillMoor.Common;

/// <summary>
/// Scheduler of callbacks that run after some seconds of game time or in the next frame,
/// advanced once per frame by its owner. Disposing it silences every pending callback.
/// </summary>
public sealed partial class DelayedCall : IDisposable
{
    private static readonly Comparison<DelayedAction> ByEndTime = static (a, b) => a.CompareByEndTime(b);

    private readonly IFrameClock? _clock;
    private readonly List<DelayedAction> _delayedTasks = new();
    private readonly List<DelayedAction> _snapshot = new();
    private readonly List<DelayedAction> _tasksToComplete = new();
    private readonly List<DelayedTask> _tasksToRemove = new();
    private readonly ConcurrentQueue<AsyncDelayedTask> _timerTasksDue = new();

    /// <summary>Creates a scheduler that reads frame numbers from <paramref name="clock"/> (default: <see cref="FrameClock.Current"/>).</summary>
    public DelayedCall(IFrameClock? clock = null)
    {
        _clock = clock;
    }

    public bool Disposed { get; private set; }

    /// <summary>The starter of the routines of <see cref="ToRoutine"/> (the application root).</summary>
    public IDelayedRoutineStarter? RoutineStarter { get; set; }

    /// <summary>Number of timed and next-frame tasks still held.</summary>
    public int PendingCount => _delayedTasks.Count;

    private int FrameNumber => (_clock ?? FrameClock.Current).FrameCount;

    /// <summary>Runs the callback once the given seconds of scaled game time have passed; null once disposed.</summary>
    public IDelayedTask? To(DelayedDelegate callback, float seconds)
    {
        if (Disposed)
        {
            return null;
        }

        var task = ToAction(callback, seconds, false);
        _delayedTasks.Add(task);
        return task;
    }

    /// <summary>Runs the callback in the first update of a later frame; null once disposed.</summary>
    public IDelayedTask? ToNextFrame(DelayedDelegate callback)
    {
        if (Disposed)
        {
            return null;
        }

        var task = ToAction(callback, 0f, true);
        _delayedTasks.Add(task);
        return task;
    }

    /// <summary>A new timed or next-frame task, not yet scheduled.</summary>
    public DelayedAction ToAction(DelayedDelegate callback, float seconds, bool nextFrame)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return new DelayedAction(this, callback, seconds, nextFrame, FrameNumber);
    }

    /// <summary>Runs the callback when a value tween of the engine from 1 to 0 over the seconds completes; null once disposed.</summary>
    public IDelayedTask? ToTween(DelayedDelegate callback, float seconds, Brix.Engine.Hosting.EngineHost? host = null)
    {
        if (Disposed)
        {
            return null;
        }

        ArgumentNullException.ThrowIfNull(callback);
        var runner = (host ?? Brix.Engine.Hosting.EngineHost.Current ?? throw new InvalidOperationException("No engine host is running.")).Tweens;
        var task = new DelayedTweener(this, callback);
        task.Start(runner, seconds);
        return task;
    }

    /// <summary>Runs the callback from an engine routine after the given seconds of scaled time; null once disposed.</summary>
    public IDelayedTask? ToRoutine(DelayedDelegate callback, float seconds)
    {
        if (Disposed)
        {
            return null;
        }

        ArgumentNullException.ThrowIfNull(callback);
        var starter = RoutineStarter ?? throw new InvalidOperationException("DelayedCall.ToRoutine needs a routine starter.");
        var task = new DelayedRoutine(this, callback);
        task.Start(starter, seconds);
        return task;
    }

    /// <summary>Runs the callback after the given seconds of real time, in this scheduler's next update; null once disposed.</summary>
    public IDelayedTask? ToTask(DelayedDelegate callback, float seconds)
    {
        if (Disposed)
        {
            return null;
        }

        ArgumentNullException.ThrowIfNull(callback);
        var task = new AsyncDelayedTask(this, callback);
        _ = ExecuteAfterDelayTask(() => _timerTasksDue.Enqueue(task), seconds, task.Token);
        return task;
    }

    /// <summary>Waits on the platform timer and then calls the callback; a cancelled wait is silent, other errors are logged.</summary>
    public static async Task ExecuteAfterDelayTask(DelayedDelegate callback, float seconds, CancellationToken token)
    {
        try
        {
            await Task.Delay(TimeSpan.FromSeconds(Math.Max(0f, seconds)), token).ConfigureAwait(false);
            callback();
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception ex)
        {
            Log.Error("Delayed task failed: " + ex);
        }
    }

    /// <summary>Advances the scheduler by one frame of scaled time.</summary>
    public void Update(float deltaTime)
    {
        if (Disposed)
        {
            return;
        }

        var frame = FrameNumber;
        RunDueTimerTasks();
        if (_delayedTasks.Count > 0)
        {
            // Walk a snapshot: callbacks may schedule tasks, which are first advanced next update.
            _snapshot.AddRange(_delayedTasks);
            try
            {
                foreach (var task in _snapshot)
                {
                    task.Update(deltaTime, frame);
                }
            }
            finally
            {
                _snapshot.Clear();
            }
        }

        if (_tasksToComplete.Count > 0)
        {
            if (_tasksToComplete.Count > 1)
            {
                _tasksToComplete.Sort(ByEndTime);
            }

            foreach (var task in _tasksToComplete)
            {
                task.OnComplete();
            }

            _tasksToComplete.Clear();
        }

        if (_tasksToRemove.Count > 0)
        {
            foreach (var task in _tasksToRemove)
            {
                if (task is DelayedAction action)
                {
                    _delayedTasks.Remove(action);
                }
            }

            _tasksToRemove.Clear();
        }
    }

    /// <summary>Kills every pending task without its callback; scheduling returns nothing from now on.</summary>
    public void Dispose()
    {
        if (Disposed)
        {
            return;
        }

        foreach (var task in _delayedTasks.ToArray())
        {
            task.Kill(false);
        }

        Disposed = true;
        _delayedTasks.Clear();
        _tasksToComplete.Clear();
        _tasksToRemove.Clear();
        while (_timerTasksDue.TryDequeue(out var task))
        {
            task.Kill(false);
        }
    }

    internal void QueueCompletion(DelayedAction task)
    {
        if (!_tasksToComplete.Contains(task) && _delayedTasks.Contains(task))
        {
            _tasksToComplete.Add(task);
        }
    }

    internal void QueueRemoval(DelayedTask task)
    {
        if (task is DelayedAction action && !_tasksToRemove.Contains(task) && _delayedTasks.Contains(action))
        {
            _tasksToRemove.Add(task);
        }
    }

    private void RunDueTimerTasks()
    {
        while (_timerTasksDue.TryDequeue(out var task))
        {
            task.OnComplete();
        }
    }
}
