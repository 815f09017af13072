using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>Raises each scheduled parameterless event type once, on the next tick of the game context.</summary>
public sealed class EventsDispatchScheduler : QuillModel<GameContext>, ITickable
{
    private List<Type>? _events;
    private List<Type>? _spare;

    public EventsDispatchScheduler(GameContext context)
        : base(context)
    {
        context.ModelsContainer.AddInitializable(this);
        context.ModelsContainer.AddDisposable(this);
        context.ModelsContainer.AddTickable(this);
    }

    public override void Init()
    {
        base.Init();
        _events = new List<Type>();
        _spare = new List<Type>();
    }

    public void ScheduleEvent(Type eventType)
    {
        if (_events is not null && !_events.Contains(eventType))
        {
            _events.Add(eventType);
        }
    }

    public void Tick()
    {
        if (!_initialized || _disposed || _events is null || _events.Count == 0)
        {
            return;
        }

        // The pass walks its own list: an event scheduled by a handler goes to the next tick instead of being lost.
        var pass = _events;
        _events = _spare!;
        _spare = null;
        try
        {
            foreach (var type in pass)
            {
                Context.EventAggregator.Trigger(type);
            }
        }
        catch
        {
            // As before a throw: the whole pass is raised again next tick, followed by what its handlers scheduled.
            var retry = new List<Type>(pass);
            foreach (var type in _events)
            {
                if (!retry.Contains(type))
                {
                    retry.Add(type);
                }
            }

            _events = retry;
            pass.Clear();
            _spare = pass;
            throw;
        }

        pass.Clear();
        _spare = pass;
    }

    public override void Dispose()
    {
        base.Dispose();
        _events?.Clear();
        _events = null;
    }
}
