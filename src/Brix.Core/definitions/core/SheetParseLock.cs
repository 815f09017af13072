namespace QuillMoor.BrixApplication;

/// <summary>
/// The lock under which one sheet's rows are parsed, so threads parse different sheets at once. It is
/// re-entrant. A row's parse that needs another sheet waits for the thread parsing it, except when that thread
/// waits, directly or through others, for a lock this thread holds: that wait would never end, so this thread
/// takes the lock over and goes on with the sheet's rows as they stand, as the one thread of a serial parse
/// did. The holder it took over from cannot move meanwhile (it waits on this thread) and gets the lock back
/// when this thread leaves it.
/// </summary>
internal sealed class SheetParseLock
{
    // Guards every lock's holder and every thread's wait, so that a wait is decided on a settled picture.
    private static readonly object Gate = new();

    // Longer than any chain of threads: each link is a thread blocked in this class.
    private const int MaxHops = 4096;

    [ThreadStatic]
    private static Parser? _parser;

    private Parser? _holder;
    private int _depth;

    /// <summary>Enters the lock until the scope is disposed.</summary>
    public Scope Enter()
    {
        var me = _parser ??= new Parser();
        lock (Gate)
        {
            while (true)
            {
                if (_holder == null || _holder == me)
                {
                    _holder = me;
                    _depth++;
                    return new Scope(this, null, 0);
                }

                if (WaitsOn(_holder, me))
                {
                    var scope = new Scope(this, _holder, _depth);
                    _holder = me;
                    _depth = 1;
                    return scope;
                }

                me.WaitingFor = this;
                try
                {
                    Monitor.Wait(Gate);
                }
                finally
                {
                    me.WaitingFor = null;
                }
            }
        }
    }

    // Follows the chain holder -> the lock it waits for -> that lock's holder ...; a chain ends at a running thread.
    private static bool WaitsOn(Parser holder, Parser me)
    {
        var thread = holder;
        for (var hops = 0; hops < MaxHops && thread.WaitingFor is { } awaited; hops++)
        {
            var next = awaited._holder;
            if (next == me)
            {
                return true;
            }

            if (next == null)
            {
                return false;
            }

            thread = next;
        }

        return false;
    }

    private void Exit(Parser? lender, int lenderDepth)
    {
        lock (Gate)
        {
            if (--_depth > 0)
            {
                return;
            }

            _holder = lender;
            _depth = lenderDepth;
            Monitor.PulseAll(Gate);
        }
    }

    /// <summary>One entry into a lock; leaving it hands a taken-over lock back to its holder.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly SheetParseLock _lock;
        private readonly Parser? _lender;
        private readonly int _lenderDepth;

        internal Scope(SheetParseLock sheetLock, Parser? lender, int lenderDepth)
        {
            _lock = sheetLock;
            _lender = lender;
            _lenderDepth = lenderDepth;
        }

        public void Dispose() => _lock.Exit(_lender, _lenderDepth);
    }

    // A thread as the locks see it: what it waits for, if anything.
    internal sealed class Parser
    {
        public SheetParseLock? WaitingFor;
    }
}
