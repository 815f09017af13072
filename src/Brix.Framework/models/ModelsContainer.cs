
using QuillMoor.BrixApplication;

namespace QuillMoor.Common;
/// <summary>
/// Initialises, ticks and disposes the objects a context registers. Tickables may be added and
/// removed at any time, also from inside a tick; such changes wait for fixed points of the next
/// <see cref="Tick"/>. Errors raised by registered objects are not caught.
/// </summary>
public sealed class ModelsContainer : IDisposable, ITickable, IInitializable
{
    private readonly IFrameClock? _clock;
    private readonly List<IDisposable> _disposables = new();
    private readonly List<IInitializable> _initializables = new();
    private readonly PendingList<ITickable> _tickables = new();
    private readonly PendingList<ITickableOneSecond> _tickablesOneSecond = new();
    private float _oneSecondTimer;
    private bool _disposed;

    /// <summary>Creates a container that reads the scaled frame time from <paramref name="clock"/> (default: <see cref="FrameClock.Current"/>).</summary>
    public ModelsContainer(IFrameClock? clock = null)
    {
        _clock = clock;
    }

    public bool Disposed => _disposed;

    /// <summary>Registers the model under every role it implements.</summary>
    public void AddModel(IQuillModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (model is IInitializable initializable)
        {
            AddInitializable(initializable);
        }

        if (model is IDisposable disposable)
        {
            AddDisposable(disposable);
        }

        if (model is ITickable tickable)
        {
            AddTickable(tickable);
        }

        if (model is ITickableOneSecond oneSecond)
        {
            AddTickableOneSecond(oneSecond);
        }
    }

    public void AddInitializable(IInitializable initializable) => _initializables.Add(initializable);

    public void AddDisposable(IDisposable disposable) => _disposables.Add(disposable);

    public void AddTickable(ITickable tickable) => _tickables.Add(tickable);

    public void RemoveTickable(ITickable tickable) => _tickables.Remove(tickable);

    public void AddTickableOneSecond(ITickableOneSecond tickable) => _tickablesOneSecond.Add(tickable);

    public void RemoveTickableOneSecond(ITickableOneSecond tickable) => _tickablesOneSecond.Remove(tickable);

    /// <summary>Empties both live lists; pending additions stay for the next tick.</summary>
    public void RemoveAllTickables()
    {
        _tickables.ClearLive();
        _tickablesOneSecond.ClearLive();
    }

    /// <summary>Initialises everything registered since the last call, in registration order.</summary>
    public void Init()
    {
        foreach (var initializable in _initializables)
        {
            initializable.Init();
        }

        _initializables.Clear();
    }

    public void Tick()
    {
        if (_disposed)
        {
            return;
        }

        _tickables.ApplyRemovals();
        var live = _tickables.Live;
        for (var i = 0; i < live.Count; i++)
        {
            live[i].Tick();
        }

        _tickables.ApplyAdditions(null);

        _tickablesOneSecond.ApplyRemovals();
        _oneSecondTimer -= (_clock ?? FrameClock.Current).DeltaTime;
        if (_oneSecondTimer <= 0f)
        {
            // The overshoot is dropped, not carried: the beat restarts from a full second.
            _oneSecondTimer = 1f;
            var oneSecond = _tickablesOneSecond.Live;
            for (var i = 0; i < oneSecond.Count; i++)
            {
                oneSecond[i].TickOneSecond();
            }
        }

        _tickablesOneSecond.ApplyAdditions(static t => t.TickOneSecond());
    }

    /// <summary>Disposes the registered disposables in registration order; the container stays inert afterwards.</summary>
    public void Dispose()
    {
        _disposed = true;
        foreach (var disposable in _disposables)
        {
            disposable.Dispose();
        }

        _disposables.Clear();
    }
}
