/*
 * Holds independent lock flags for one core loop, which counts as locked while at least one flag
 * is true.
 */
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>The lock flags of one core loop, by lock type.</summary>
public sealed class CoreLoopData
{
    private readonly Dictionary<LockType, bool> _locks = new();

    public CoreLoopData(CoreLoop coreLoopId)
    {
        CoreLoopId = coreLoopId;
    }

    public CoreLoop CoreLoopId { get; }

    /// <summary>
    /// Released types stay stored as false, so with two types locked, unlocking one still gives
    /// true.
    /// </summary>
    public bool IsLocked => _locks.ContainsValue(true);

    public void SetLock(LockType lockType, bool value) => _locks[lockType] = value;

    public void Lock(LockType lockType)
    {
        if (!IsLockedBy(lockType))
        {
            _locks[lockType] = true;
        }
    }

    public void Unlock(LockType lockType)
    {
        if (IsLockedBy(lockType))
        {
            _locks[lockType] = false;
        }
    }

    /// <summary>
    /// A type that was never set reads as false.
    /// </summary>
    public bool IsLockedBy(LockType lockType) => _locks.GetValueOrDefault(lockType);
}
