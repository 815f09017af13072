/*
 * Changes the active flag of a list of scene objects within the call itself, with no delay. The
 * three controls pass a rule for the new state to Set, which first asks PrototypeCondition and
 * leaves the list alone if the check fails. OnStart goes through the same controls, so the start
 * flags obey the check too.
 */
using Brix.Engine.Core;

namespace Brix.Client.Debug.Prototype;

/// <summary>A prototype control that shows, hides or flips objects at once, when its check holds.</summary>
public sealed class FakeEnableWithCheck : Component
{
    public bool EnableOnStart { get; set; }

    public bool DisableOnStart { get; set; }

    public List<SceneObject?> Objects { get; set; } = [];

    public bool UseIf { get; set; }

    public SceneObject? ObjectToCheck { get; set; }

    public bool StateOfObject { get; set; }

#pragma warning disable IDE1006 // the names prototype scenes bind their controls to
    public void __Enable() => Set(_ => true);

    public void __Disable() => Set(_ => false);

    public void __Toggle() => Set(o => !o.ActiveSelf);
#pragma warning restore IDE1006

    protected override void OnStart()
    {
        if (EnableOnStart)
        {
            __Enable();
        }
        else if (DisableOnStart)
        {
            __Disable();
        }
    }

    private void Set(Func<SceneObject, bool> state)
    {
        // Checked once, before the loop: switching ObjectToCheck as part of Objects does not stop
        // the rest. With UseIf on, a null ObjectToCheck fails.
        if (!PrototypeCondition.Holds(UseIf, ObjectToCheck, StateOfObject))
        {
            return;
        }

        foreach (var o in Objects)
        {
            if (o is { IsDestroyed: false })
            {
                o.SetActive(state(o));
            }
        }
    }
}
