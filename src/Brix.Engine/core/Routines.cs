using System.Collections;
using Brix.Engine.Diagnostics;
using Brix.Engine.Hosting;

namespace Brix.Engine.Core;

/// <summary>
/// Routines: enumerators that run until their first yield when started, then resume once per frame after the
/// update pass. A routine may yield null (next frame), <see cref="WaitSeconds"/>, <see cref="WaitUntil"/>,
/// <see cref="WaitForFrameEnd"/> (later in the same frame, after layout), a Task,
/// another enumerator (run nested) or a <see cref="RoutineHandle"/> (wait for it). A routine owned by a component
/// stops when that component is destroyed or its object becomes inactive. Exceptions end the routine and are logged.
/// </summary>
public sealed class Routines
{
    private readonly EngineHost _host;
    private readonly List<RoutineHandle> _running = [];

    internal Routines(EngineHost host) => _host = host;

    /// <summary>How many routines are running.</summary>
    public int Count => _running.Count;

    /// <summary>Starts a routine, runs it to its first yield and returns its handle.</summary>
    public RoutineHandle Start(IEnumerator routine, Component? owner = null)
    {
        var handle = new RoutineHandle(routine, owner);
        _running.Add(handle);
        Advance(handle);
        return handle;
    }

    /// <summary>Stops a routine; stopping an ended one does nothing.</summary>
    public void Stop(RoutineHandle handle)
    {
        handle.IsRunning = false;
    }

    /// <summary>Stops every routine of one component.</summary>
    public void StopOwnedBy(Component owner)
    {
        foreach (var h in _running)
        {
            if (h.Owner == owner)
            {
                h.IsRunning = false;
            }
        }
    }

    /// <summary>Starts a routine that calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time.</summary>
    public RoutineHandle After(float seconds, Action action, Component? owner = null) => Start(AfterBody(seconds, action), owner);

    private static IEnumerator AfterBody(float seconds, Action action)
    {
        yield return new WaitSeconds(seconds);
        action();
    }

    internal void Step() => Step(frameEnd: false);

    /// <summary>Resumes the routines waiting for the end of the frame.</summary>
    internal void StepFrameEnd() => Step(frameEnd: true);

    private void Step(bool frameEnd)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var h = _running[i];
            if (!h.IsRunning)
            {
                continue;
            }

            if (h.Waiting is WaitForFrameEnd != frameEnd)
            {
                continue;
            }

            if (h.Owner != null && (h.Owner.IsDestroyed || !h.Owner.Owner.ActiveInHierarchy))
            {
                h.IsRunning = false;
                continue;
            }
            if (Ready(h))
            {
                Advance(h);
            }
        }
        _running.RemoveAll(h => !h.IsRunning);
    }

    private bool Ready(RoutineHandle h)
    {
        switch (h.Waiting)
        {
            case null:
                return true;
            case WaitSeconds w:
                return (w.Real ? _host.Time.RealTime : _host.Time.Time) >= h.WaitUntil;
            case WaitUntil u:
                try
                {
                    return u.Condition();
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, "routine condition");
                    h.IsRunning = false;
                    return false;
                }
            case Task t:
                return t.IsCompleted;
            case RoutineHandle other:
                return !other.IsRunning;
            default:
                return true;
        }
    }

    private void Advance(RoutineHandle h)
    {
        h.Waiting = null;
        while (h.IsRunning)
        {
            var top = h.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, h.Owner?.ToString() ?? "routine");
                h.IsRunning = false;
                return;
            }
            if (!moved)
            {
                h.Stack.Pop();
                if (h.Stack.Count == 0)
                {
                    h.IsRunning = false;
                }

                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                h.Stack.Push(nested);
                continue;
            }
            h.Waiting = yielded;
            if (yielded is WaitSeconds w)
            {
                h.WaitUntil = (w.Real ? _host.Time.RealTime : _host.Time.Time) + w.Seconds;
            }

            return;
        }
    }
}
