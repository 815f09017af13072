using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>A screen's component started: its scene or instance is ready.</summary>
public sealed record ScreenActivatedEvent(string ScreenName) : IEvent;

/// <summary>A screen's scene or instance went away.</summary>
public sealed record ScreenUnActivatedEvent(string ScreenName) : IEvent;

public sealed record OnPopupOpenStartedEvent(PopupId PopupId) : IEvent;

public sealed record OnPopupOpenCompletedEvent(PopupId PopupId) : IEvent;

public sealed record OnPopupCloseStartedEvent(PopupId PopupId) : IEvent;

public sealed record OnPopupCloseCompletedEvent(PopupId PopupId) : IEvent;

public sealed record OnLoopOpenStartedEvent(CoreLoop CoreLoop) : IEvent;

public sealed record OnLoopOpenCompletedEvent(CoreLoop CoreLoop, bool FocusWithTween) : IEvent;

public sealed record OnLoopCloseStartedEvent(CoreLoop CoreLoop) : IEvent;

public sealed record OnLoopCloseCompletedEvent(CoreLoop CoreLoop) : IEvent;

/// <summary>Asks the loop to open, with name/value properties or none.</summary>
public sealed record OnLoopOpenRequestedEvent(CoreLoop CoreLoop, UnknownPopupProperties? Properties) : IEvent;

public sealed record OnLoopCloseRequestedEvent(CoreLoop CoreLoop, bool WithAnimation) : IEvent;

public sealed record OnLoopCloseRequestedFromBackButtonEvent(CoreLoop CoreLoop) : IEvent;

/// <summary>The city moves to a loop's location once the loop's scene is ready.</summary>
public sealed record OnLocationOpenAfterSceneLoadedEvent(CoreLoop CoreLoop, UnknownPopupProperties? Properties) : IEvent;

/// <summary>The city camera finished zooming out after a loop closed.</summary>
public sealed record OnLocationZoomOutCompletedEvent : IEvent;

public sealed record LoopLockChanged(CoreLoop CoreLoop, LockType LockType, bool Value) : IEvent;
