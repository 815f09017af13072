namespace QuillMoor.Common;

public sealed partial class EventAggregator
{
    /// <summary>Flags of one event type for the trigger in progress.</summary>
    public struct EventPropagation
    {
        public bool Stopped;
        public bool StoppedImmedialy;
    }

    /// <summary>Handler lists and propagation flags of one event type.</summary>
    internal sealed class TypeEntry
    {
        public readonly IHandlers?[] Lists = new IHandlers?[PriorityCount];
        public EventPropagation Flags;
        public bool HasFlags;
    }

    /// <summary>The untyped face of one handler list.</summary>
    public interface IHandlers
    {
        void Trigger(IEvent evt, EventAggregator aggregator);
    }

    /// <summary>One registration.</summary>
    public sealed class HandlerSettings<T>
        where T : IEvent
    {
        public readonly EventHandler<T> Handler;
        public readonly bool InvokeOnce;
        public bool Disposed;

        // Walk serial at the moment of removal: walks that began before it still call the entry.
        internal int DisposedAtWalk;

        // Set while a once-entry runs, so a nested trigger cannot call it a second time.
        internal bool Running;

        public HandlerSettings(EventHandler<T> handler, bool invokeOnce)
        {
            Handler = handler;
            InvokeOnce = invokeOnce;
        }
    }

    /// <summary>
    /// The handlers of one event type and priority, oldest first. Walks may nest (a handler raising
    /// the same event type); removals are only marked while any walk is running and applied when
    /// the outermost walk ends, so positions stay valid for every walk in progress.
    /// </summary>
    public sealed class Handlers<T> : IHandlers
        where T : IEvent
    {
        public readonly List<HandlerSettings<T>> Items = new();
        private readonly TypeEntry _entry;
        private int _depth;
        private int _walkSerial;
        private bool _hasDisposed;

        internal Handlers(TypeEntry entry)
        {
            _entry = entry;
        }

        public bool IsTriggering => _depth > 0;

        void IHandlers.Trigger(IEvent evt, EventAggregator aggregator) => Trigger((T)evt, aggregator);

        public void Trigger(T evt, EventAggregator aggregator)
        {
            var walk = ++_walkSerial;
            _depth++;
            try
            {
                for (var i = Items.Count - 1; i >= 0; i--)
                {
                    var entry = Items[i];
                    if (entry.Disposed && entry.DisposedAtWalk < walk)
                    {
                        continue;
                    }

                    if (entry.InvokeOnce)
                    {
                        if (entry.Running || entry.Disposed)
                        {
                            continue;
                        }

                        entry.Running = true;
                        try
                        {
                            entry.Handler(evt);
                        }
                        finally
                        {
                            entry.Running = false;
                        }

                        // Only this registration goes, not another registration of the same handler.
                        MarkDisposed(entry);
                        aggregator.OnOnceHandlerConsumed();
                    }
                    else
                    {
                        entry.Handler(evt);
                    }

                    if (_entry.Flags.StoppedImmedialy)
                    {
                        break;
                    }
                }
            }
            finally
            {
                if (--_depth == 0 && _hasDisposed)
                {
                    Items.RemoveAll(static e => e.Disposed);
                    _hasDisposed = false;
                }
            }
        }

        /// <summary>Removes (or, during a walk, marks) the oldest live registration of the handler.</summary>
        internal bool RemoveFirst(EventHandler<T> handler)
        {
            for (var i = 0; i < Items.Count; i++)
            {
                var entry = Items[i];
                if (entry.Disposed || !entry.Handler.Equals(handler))
                {
                    continue;
                }

                if (_depth > 0)
                {
                    MarkDisposed(entry);
                }
                else
                {
                    Items.RemoveAt(i);
                }

                return true;
            }

            return false;
        }

        private void MarkDisposed(HandlerSettings<T> entry)
        {
            entry.Disposed = true;
            entry.DisposedAtWalk = _walkSerial;
            _hasDisposed = true;
        }
    }
}
