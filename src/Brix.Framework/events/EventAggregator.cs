namespace QuillMoor.Common;

/// <summary>
/// Typed publish/subscribe hub of one module context. Handlers run synchronously, by priority
/// (<see cref="HandlerPriority.High"/> first) and within a priority from the newest registration down.
/// Errors raised by handlers are not caught: they end the trigger and reach the caller.
/// </summary>
public sealed partial class EventAggregator
{
    private const int PriorityCount = 2;

    // One entry per event type: its handler lists by priority and its propagation flags, so a
    // trigger needs a single lookup (performance: keeps dispatch to ten handlers near 100 ns).
    private readonly Dictionary<Type, TypeEntry> _handlersDictionary = new();
    private readonly Dictionary<Type, IEvent> _eventInstancePool = new();

    /// <summary>Registrations minus removals, over all event types.</summary>
    public int NumberOfHandlers { get; private set; }

    public int GetNumberOfHandlers() => NumberOfHandlers;

    /// <summary>Appends a registration; the same handler may be registered several times.</summary>
    public void Register<T>(EventHandler<T> handler, HandlerPriority priority = HandlerPriority.Normal, bool registerOnce = false)
        where T : IEvent
    {
        ArgumentNullException.ThrowIfNull(handler);
        var entry = Entry(typeof(T));
        var lists = entry.Lists;
        var index = PriorityIndex(priority);
        if (lists[index] is not Handlers<T> list)
        {
            list = new Handlers<T>(entry);
            lists[index] = list;
        }

        list.Items.Add(new HandlerSettings<T>(handler, registerOnce));
        NumberOfHandlers++;
    }

    /// <summary>Registers a handler that removes itself after its first call.</summary>
    public void RegisterOnce<T>(EventHandler<T> handler, HandlerPriority priority = HandlerPriority.Normal)
        where T : IEvent => Register(handler, priority, true);

    /// <summary>Removes the oldest registration of the handler from each priority list of <typeparamref name="T"/>.</summary>
    public void Unregister<T>(EventHandler<T> handler)
        where T : IEvent
    {
        if (handler == null || !_handlersDictionary.TryGetValue(typeof(T), out var entry))
        {
            return;
        }

        var lists = entry.Lists;
        for (var i = 0; i < PriorityCount; i++)
        {
            if (lists[i] is Handlers<T> list && list.RemoveFirst(handler))
            {
                NumberOfHandlers--;
            }
        }
    }

    /// <summary>Raises the event to the handlers of its run-time type.</summary>
    public void Trigger<T>(T evt)
        where T : IEvent
    {
        ArgumentNullException.ThrowIfNull(evt);
        var type = typeof(T).IsValueType ? typeof(T) : evt.GetType();
        if (!_handlersDictionary.TryGetValue(type, out var entry))
        {
            return;
        }

        entry.HasFlags = true;
        var lists = entry.Lists;
        try
        {
            for (var i = 0; i < PriorityCount; i++)
            {
                var list = lists[i];
                if (list != null)
                {
                    // Fast path: the static type is the run-time type, so no boxing or cast.
                    if (list is Handlers<T> typed)
                    {
                        typed.Trigger(evt, this);
                    }
                    else
                    {
                        list.Trigger(evt, this);
                    }
                }

                if (entry.Flags.Stopped)
                {
                    return;
                }
            }
        }
        finally
        {
            // A stop concerns the trigger that asked for it, not every later one.
            entry.Flags = default;
        }
    }

    /// <summary>Raises the pooled instance of a payload-less event type.</summary>
    public void Trigger(Type eventType)
    {
        Trigger(GetEventInstance(eventType));
    }

    /// <summary>Raises the pooled instance of <typeparamref name="T"/>; allocation-free once the instance exists.</summary>
    public void Trigger<T>()
        where T : IEvent, new()
    {
        if (!_eventInstancePool.TryGetValue(typeof(T), out var instance))
        {
            instance = new T();
            _eventInstancePool.Add(typeof(T), instance);
        }

        // The pooled instance is exactly a T, so the typed fast path applies.
        Trigger((T)instance);
    }

    /// <summary>The reusable instance of an event type, created with its parameterless constructor on first use.</summary>
    public IEvent GetEventInstance(Type eventType)
    {
        ArgumentNullException.ThrowIfNull(eventType);
        if (_eventInstancePool.TryGetValue(eventType, out var instance))
        {
            return instance;
        }

        if (!typeof(IEvent).IsAssignableFrom(eventType))
        {
            throw new ArgumentException($"{eventType.FullName} is not an event type", nameof(eventType));
        }

        instance = (IEvent)Activator.CreateInstance(eventType)!;
        _eventInstancePool.Add(eventType, instance);
        return instance;
    }

    /// <summary>Ends the current trigger after the priority being walked.</summary>
    public void StopPropagation<T>(T evt)
        where T : IEvent
    {
        var entry = Entry(RuntimeType(evt));
        entry.HasFlags = true;
        entry.Flags.Stopped = true;
    }

    /// <summary>Ends the current trigger after the current handler.</summary>
    public void StopPropagationImmediately<T>(T evt)
        where T : IEvent
    {
        var entry = Entry(RuntimeType(evt));
        entry.HasFlags = true;
        entry.Flags = new EventPropagation { Stopped = true, StoppedImmedialy = true };
    }

    public bool IsStoppedImmediatly<T>(T evt)
        where T : IEvent
    {
        return _handlersDictionary.TryGetValue(RuntimeType(evt), out var entry) && entry.Flags.StoppedImmedialy;
    }

    /// <summary>Whether the type has a propagation record (made by its first trigger or stop).</summary>
    public bool HasPropagationRecord(Type eventType) => _handlersDictionary.TryGetValue(eventType, out var entry) && entry.HasFlags;

    internal void OnOnceHandlerConsumed() => NumberOfHandlers--;

    private TypeEntry Entry(Type type)
    {
        if (!_handlersDictionary.TryGetValue(type, out var entry))
        {
            entry = new TypeEntry();
            _handlersDictionary.Add(type, entry);
        }

        return entry;
    }

    private static Type RuntimeType<T>(T evt)
        where T : IEvent => typeof(T).IsValueType ? typeof(T) : evt!.GetType();

    private static int PriorityIndex(HandlerPriority priority)
    {
        var index = (int)priority;
        if ((uint)index >= PriorityCount)
        {
            throw new ArgumentOutOfRangeException(nameof(priority));
        }

        return index;
    }
}
