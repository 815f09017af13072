/*
 * Turns lock and unlock events into calls on the living button and keeps one remembered lock per
 * scene and name. A lock request for a button that does not exist yet is only stored; the button's
 * created event later finds that entry and applies it. A rename moves the entry to the new name,
 * so a later lookup or replay uses the current address.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

/// <summary>Locks and unlocks buttons on request; the last lock asked for an element is remembered and replayed when it is created.</summary>
public sealed class LockModel : QuillModel<PresentationContext>
{
    private readonly Dictionary<string, Dictionary<string, LockMemory>> _lockStatuses = new(StringComparer.Ordinal);

    public LockModel(PresentationContext context)
        : base(context)
    {
        var events = context.EventAggregator;
        events.Register<LockButtonRequestedEvent>(OnLockButtonRequested, HandlerPriority.Normal);
        events.Register<UnlockButtonRequestedEvent>(OnUnlockButtonRequested, HandlerPriority.Normal);
        events.Register<ButtonElementCreatedEvent>(OnButtonElementCreated, HandlerPriority.Normal);
        events.Register<ButtonElementRenamedEvent>(OnButtonElementRenamed, HandlerPriority.Normal);
    }

    public LockMemory? IsLocked(string scene, string name) =>
        _lockStatuses.TryGetValue(scene, out var map) ? map.GetValueOrDefault(name) : null;

    private void OnLockButtonRequested(LockButtonRequestedEvent e)
    {
        // Translated before storing, so a replay reuses the finished text; without localization
        // the raw code serves as the reason.
        var reason = Context.Localization?.Translate(e.Reason) ?? e.Reason;
        ButtonElement.Get(e.Scene, e.Name)?.Lock(e.LockType, reason, e.IsLockIconVisible, null);
        if (!_lockStatuses.TryGetValue(e.Scene, out var map))
        {
            map = new Dictionary<string, LockMemory>(StringComparer.Ordinal);
            _lockStatuses.Add(e.Scene, map);
        }

        map[e.Name] = new LockMemory(e.Name, e.Scene, e.IsLockIconVisible, reason, e.LockType);
    }

    private void OnUnlockButtonRequested(UnlockButtonRequestedEvent e)
    {
        ButtonElement.Get(e.Scene, e.Name)?.Unlock(e.LockType);
        if (_lockStatuses.TryGetValue(e.Scene, out var map))
        {
            map.Remove(e.Name);
        }
    }

    private void OnButtonElementCreated(ButtonElementCreatedEvent e)
    {
        // The entry stays after the replay, so a button destroyed and created again at the same
        // address is locked again.
        if (IsLocked(e.Scene, e.Name) is { } memory && ButtonElement.Get(e.Scene, e.Name) is { } button)
        {
            button.Lock(memory.LockType, memory.Reason, memory.IsLockIconVisible, null);
        }
    }

    private void OnButtonElementRenamed(ButtonElementRenamedEvent e)
    {
        // Does nothing when the old name has no remembered lock; otherwise the moved entry
        // replaces one already stored under the new name.
        if (_lockStatuses.TryGetValue(e.Scene, out var map) && map.Remove(e.OldName, out var memory))
        {
            map[e.NewName] = memory with { Name = e.NewName };
        }
    }
}

public sealed record LockMemory(string Name, string Scene, bool IsLockIconVisible, string Reason, LockType LockType);
