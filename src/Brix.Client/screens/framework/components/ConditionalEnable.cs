/*
 * Gates the switching of Objects behind a check of two other lists. The three double-underscore
 * methods each hand Apply a rule for the new state; Apply asks Condition once and, if it holds,
 * runs the rule on each non-null object. OnStart only logs contradictory flags, so switching still
 * works afterwards.
 */
using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>Switches objects on, off or over, but only while a condition on two lists of objects holds.</summary>
public sealed class ConditionalEnable : Component
{
    public List<SceneObject?> Objects { get; set; } = [];

    public bool IfAllActive { get; set; }

    public bool IfAnyActive { get; set; }

    public List<SceneObject?> ActiveList { get; set; } = [];

    public bool UseInactiveList { get; set; }

    public bool And { get; set; }

    public bool IfAllInactive { get; set; }

    public bool IfAnyInactive { get; set; }

    public List<SceneObject?> InactiveList { get; set; } = [];

    protected override void OnStart()
    {
        if (IfAllActive && IfAnyActive)
        {
            Log.Error("Nemozes dat IfAllActive a IfAnyActive naraz!");
        }

        if (IfAllInactive && IfAnyInactive)
        {
            Log.Error("Nemozes dat IfAllInactive a IfAnyInactive naraz!");
        }
    }

#pragma warning disable SA1300, IDE1006 // the names the scene data binds to
    public void __Enable() => Apply(_ => true);

    public void __Disable() => Apply(_ => false);

    public void __Toggle() => Apply(o => !o.ActiveSelf);
#pragma warning restore SA1300, IDE1006

    /// <summary>Whether the listed objects allow switching now.</summary>
    public bool Condition()
    {
        // The all flag wins if both are set. An empty ActiveList passes it, while a null entry
        // fails it. With neither flag set this side is true, so with And off the inactive side
        // cannot block anything.
        var active = IfAllActive ? ActiveList.TrueForAll(o => o is { ActiveInHierarchy: true })
            : !IfAnyActive || (ActiveList.Count > 0 && ActiveList[0] is { ActiveInHierarchy: true });
        if (!UseInactiveList)
        {
            return active;
        }

        // Here a null entry counts as inactive, so it does not fail the all check.
        var inactive = IfAllInactive ? !InactiveList.Exists(o => o is { ActiveInHierarchy: true })
            : !IfAnyInactive || (InactiveList.Count > 0 && InactiveList[0] is not { ActiveInHierarchy: true });
        return And ? active && inactive : active || inactive;
    }

    private void Apply(Func<SceneObject, bool> state)
    {
        if (!Condition())
        {
            return;
        }

        foreach (var o in Objects)
        {
            if (o != null)
            {
                // The rule runs per object, so toggling a mixed list swaps each one's own state.
                o.SetActive(state(o));
            }
        }
    }
}
