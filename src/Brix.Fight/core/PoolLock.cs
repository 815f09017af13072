using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace QuillMoor.FightCore;

/// <summary>
/// The lock of a pool whose every hold is a few dozen instructions: a spin lock, one atomic exchange to enter and a
/// plain store to leave, where a monitor called into the runtime twice, looked the thread up and made two exchanges.
/// A mutable struct, free by default: keep it in a field that is not readonly and take <see cref="Hold"/> on the
/// field itself.
/// </summary>
internal struct PoolLock
{
    private int _held;

    /// <summary>Enters the lock until the returned hold is disposed (<c>using var held = _lock.Hold();</c>).</summary>
    [UnscopedRef]
    public Held Hold()
    {
        if (Interlocked.CompareExchange(ref _held, 1, 0) != 0)
        {
            WaitAndEnter(ref _held);
        }

        return new Held(ref _held);
    }

    // Out of line: a pool's lock is nearly never held by another thread.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void WaitAndEnter(ref int held)
    {
        var wait = default(SpinWait);
        do
        {
            wait.SpinOnce();
        }
        while (Volatile.Read(ref held) != 0 || Interlocked.CompareExchange(ref held, 1, 0) != 0);
    }

    /// <summary>A hold of the lock; disposing it leaves the lock.</summary>
    public readonly ref struct Held
    {
        private readonly ref int _held;

        public Held(ref int held) => _held = ref held;

        public void Dispose() => Volatile.Write(ref _held, 0);
    }
}
