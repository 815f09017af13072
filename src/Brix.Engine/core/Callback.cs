namespace Brix.Engine.Core;

/// <summary>The component callbacks the host dispatches (one guarded call site for all of them).</summary>
internal enum Callback
{
    Created,
    Enabled,
    Start,
    Update,
    LateUpdate,
    FixedStep,
    Gui,
    Disabled,
    Destroyed,
    FocusOn,
    FocusOff,
    PauseOn,
    PauseOff,
    LowMemory,
}
