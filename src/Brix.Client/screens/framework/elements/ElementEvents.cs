/*
 * Carries messages about screen elements as immutable records addressed by scene and element name.
 * Created and renamed events report a change that has already happened, while show, hide, lock and
 * unlock events ask for one and can be sent before the element exists.
 */
using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

public sealed record VisualElementCreatedEvent(string Name, string Scene, string? TutorialID) : IEvent;

public sealed record VisualElementRenamedEvent(string OldName, string NewName, string Scene) : IEvent;

public sealed record ButtonElementCreatedEvent(string Name, string Scene) : IEvent;

public sealed record ButtonElementRenamedEvent(string OldName, string NewName, string Scene) : IEvent;

public sealed record ShowElementRequestedEvent(string Name, string Scene) : IEvent;

public sealed record HideElementRequestedEvent(string Name, string Scene) : IEvent;

/// <summary>Locks a button by address; <see cref="Reason"/> is a translation code.</summary>
public sealed record LockButtonRequestedEvent(string Name, string Scene, bool IsLockIconVisible, string Reason, LockType LockType) : IEvent;

public sealed record UnlockButtonRequestedEvent(string Name, string Scene, LockType LockType) : IEvent;
