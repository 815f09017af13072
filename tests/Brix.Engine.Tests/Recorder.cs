/*
 * Journals the engine's callbacks as text, so a test can compare the order of a component's life
 * with a plain list.
 */
using Brix.Engine.Core;

namespace Brix.Engine.Tests;

/// <summary>Writes every callback it gets into a shared journal as "name:Callback".</summary>
public class Recorder : Component
{
    /// <summary>
    /// Each recorder starts with its own list. Assign one list to several to see their order
    /// relative to each other; entries noted earlier stay in the old list.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Tag { get; set; } = "r";

    public Action? OnUpdateAction { get; set; }

    private void Note(string what) => Journal.Add(Tag + ":" + what);

    protected override void OnCreated() => Note("Created");

    protected override void OnEnabled() => Note("Enabled");

    protected override void OnStart() => Note("Start");

    protected override void OnUpdate()
    {
        Note("Update");
        // Runs after the note, so whatever the action causes is journaled behind "Update".
        OnUpdateAction?.Invoke();
    }

    protected override void OnLateUpdate() => Note("LateUpdate");

    protected override void OnFixedStep() => Note("FixedStep");

    protected override void OnDisabled() => Note("Disabled");

    protected override void OnDestroyed() => Note("Destroyed");

    /// <summary>
    /// The flag becomes part of the entry, as in "r:FocusTrue".
    /// </summary>
    protected override void OnFocus(bool focused) => Note("Focus" + focused);

    protected override void OnPause(bool paused) => Note("Pause" + paused);

    protected override void OnLowMemory() => Note("LowMemory");
}
