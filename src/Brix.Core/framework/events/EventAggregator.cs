namespace QuillMoor.Common;

/// <summary>
/// Typed publish/subscribe hub of one module context. Handlers run synchronously, by priority
/// (<see cref="HandlerPriority.High"/> first) and within a priority from the newest registration down.
/// Errors raised by handlers are not caught: they end the trigger and reach the caller.
/// </summary>
public sealed partial class EventAggregator
{
    private const int PriorityCount = 2;

    private readonly Dictionary<Type, IHandlers?[]> _handlersDictionary = new();
    private readonly Dictionary<Type, IEvent> _eventInstancePool = new();
    private readonly Dictionary<Type, EventPropagation> _propagationFlags = new();

    /// <summary>Registrations minus removals, over all event types.</summary>
    public int NumberOfHandlers { get; private set; }

    public int GetNumberOfHandlers() => NumberOfHandlers;

    /// <summary>Appends a registration; the same handler may be registered several times.</summary>
    public void Register<T>(EventHandler<T> handler, HandlerPriority priority = HandlerPriority.Normal, bool registerOnce = false)
        where T : IEvent
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!_handlersDictionary.TryGetValue(typeof(T), out var lists))
        {
            lists = new IHandlers?[PriorityCount];
            _handlersDictionary.Add(typeof(T), lists);
        }

        var index = PriorityIndex(priority);
        if (lists[index] is not Handlers<T> list)
        {
            list = new Handlers<T>();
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
        if (handler == null || !_handlersDictionary.TryGetValue(typeof(T), out var lists))
        {
            return;
        }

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
        if (!_handlersDictionary.TryGetValue(type, out var lists))
        {
            return;
        }

        _propagationFlags.TryAdd(type, default);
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

                if (_propagationFlags[type].Stopped)
                {
                    return;
                }
            }
        }
        finally
        {
            // A stop concerns the trigger that asked for it, not every later one.
            _propagationFlags[type] = default;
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

        if (typeof(T).IsValueType)
        {
            Trigger((T)instance);
        }
        else
        {
            Trigger(instance);
        }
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
        var type = RuntimeType(evt);
        _propagationFlags.TryGetValue(type, out var flags);
        flags.Stopped = true;
        _propagationFlags[type] = flags;
    }

    /// <summary>Ends the current trigger after the current handler.</summary>
    public void StopPropagationImmediately<T>(T evt)
        where T : IEvent
    {
        _propagationFlags[RuntimeType(evt)] = new EventPropagation { Stopped = true, StoppedImmedialy = true };
    }

    public bool IsStoppedImmediatly<T>(T evt)
        where T : IEvent
    {
        return _propagationFlags.TryGetValue(RuntimeType(evt), out var flags) && flags.StoppedImmedialy;
    }

    internal bool IsStoppedImmediatly(Type type)
    {
        return _propagationFlags.TryGetValue(type, out var flags) && flags.StoppedImmedialy;
    }

    internal void OnOnceHandlerConsumed() => NumberOfHandlers--;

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
