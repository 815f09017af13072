/*
 * Keeps, per action type, a list of ids and one countdown shared by the whole list. AddLock fills
 * the list and restarts the countdown, and Tick lowers it by frame time and empties the list at
 * zero. Until Init creates both dictionaries, AddLock and Tick do nothing and IsLocked returns
 * false.
 */
using QuillMoor.BrixApplication;

namespace Brix.Client.Screens.Framework;

/// <summary>Social actions the player just took, treated as done until 60 s after the last new one of their kind.</summary>
public sealed class PendingLock : QuillModel<PresentationContext>, ITickable
{
    public const float UnlockSeconds = 60f;

    private Dictionary<PendingLockType, List<Lock>>? _locks;
    private Dictionary<PendingLockType, float>? _timeToUnlock;

    public PendingLock(PresentationContext context)
        : base(context)
    {
        context.ModelsContainer.AddTickable(this);
        context.ModelsContainer.AddInitializable(this);
        context.ModelsContainer.AddDisposable(this);
    }

    public enum PendingLockType
    {
        FriendRequest = 0,
        GiftClaimed = 1,
        GiftSent = 2,
    }

    public override void Init()
    {
        base.Init();
        _locks = new Dictionary<PendingLockType, List<Lock>>();
        _timeToUnlock = new Dictionary<PendingLockType, float>();
    }

    /// <summary>Marks the id pending; a new id restarts the type's 60 s, a known one changes nothing.</summary>
    public void AddLock(PendingLockType type, int id, DateTime dateTime)
    {
        if (_locks == null || _timeToUnlock == null)
        {
            return;
        }

        if (!_locks.TryGetValue(type, out var list))
        {
            list = new List<Lock>();
            _locks.Add(type, list);
            // Both dictionaries gain the type together, so Tick can index the countdown by any key
            // of _locks.
            _timeToUnlock[type] = 0;
        }

        if (list.Exists(l => l.Id == id))
        {
            return;
        }

        list.Add(new Lock(id, dateTime));
        // The countdown covers the whole list: id 7 added at 0 s and id 8 at 50 s are both
        // released at about 110 s.
        _timeToUnlock[type] = UnlockSeconds;
    }

    public bool IsLocked(PendingLockType type, int id) => _locks != null && _locks.TryGetValue(type, out var list) && list.Exists(l => l.Id == id);

    /// <summary>
    /// Throws unless IsLocked is true for the same type and id, so check that first.
    /// </summary>
    public DateTime GetLockTime(PendingLockType type, int id) => _locks![type].Find(l => l.Id == id)!.DateTime;

    public void Tick()
    {
        if (_locks == null || _timeToUnlock == null)
        {
            return;
        }

        var delta = QuillMoor.Common.FrameClock.Current.DeltaTime;
        // The loop changes countdown values and list contents but not _locks itself, so
        // enumerating its keys stays valid.
        foreach (var type in _locks.Keys)
        {
            if (_timeToUnlock[type] <= 0)
            {
                continue;
            }

            _timeToUnlock[type] -= delta;
            if (_timeToUnlock[type] <= 0)
            {
                _timeToUnlock[type] = 0;
                _locks[type].Clear();
            }
        }
    }

    public sealed record Lock(int Id, DateTime DateTime);
}
