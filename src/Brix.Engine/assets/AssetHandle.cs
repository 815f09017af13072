using Brix.Engine.Diagnostics;

namespace Brix.Engine.Assets;

/// <summary>
/// An asset load in progress or done. Completion callbacks run on the main thread during a frame (at once when
/// added after completion). A load of the wrong type fails with a reason. Handles are cached and never released.
/// </summary>
public sealed class AssetHandle<T> where T : class
{
    private readonly TaskCompletionSource<T?> _task = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Action<AssetHandle<T>>? _completed;

    internal AssetHandle(string address) => Address = address;

    public string Address { get; }

    public AssetStatus Status { get; private set; }

    public bool IsDone => Status != AssetStatus.Pending;

    /// <summary>The asset once succeeded, else null.</summary>
    public T? Result { get; private set; }

    /// <summary>Why it failed (empty otherwise).</summary>
    public string Error { get; private set; } = "";

    /// <summary>Completes with the result (null on failure) when the load ends.</summary>
    public Task<T?> Task => _task.Task;

    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone)
            {
                Run(value);
            }
            else
            {
                _completed += value;
            }
        }
        remove => _completed -= value;
    }

    internal void Succeed(T result)
    {
        Result = result;
        Status = AssetStatus.Succeeded;
        Finish();
    }

    internal void Fail(string error)
    {
        Error = error;
        Status = AssetStatus.Failed;
        Finish();
    }

    private void Finish()
    {
        _task.TrySetResult(Result);
        var callbacks = _completed;
        _completed = null;
        if (callbacks == null)
        {
            return;
        }

        foreach (var d in callbacks.GetInvocationList())
        {
            Run((Action<AssetHandle<T>>)d);
        }
    }

    private void Run(Action<AssetHandle<T>> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "asset callback " + Address);
        }
    }

    /// <summary>Address, status and the reason of a failure, for messages such as a failed-load log line.</summary>
    public override string ToString() => Status == AssetStatus.Failed ? $"{Address} ({Status}: {Error})" : $"{Address} ({Status})";
}
