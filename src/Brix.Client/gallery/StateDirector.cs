/*
 * Drives a rig's animation from State on each update. Held states set their boolean and return
 * before the timer is checked, idle leaves the rig alone, and other names are fired as triggers,
 * first after Delay and then once per Period.
 */
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;

namespace Brix.Client.Gallery;

/// <summary>Keeps one rig showing one state: holds a boolean on, or fires a trigger again every few seconds
/// ("dead" is followed by "resurrect" so the death can be seen again).</summary>
internal sealed class StateDirector : Component
{
    private float _clock;
    private bool _dead;

    public RigView? Rig { get; set; }

    public string State { get; set; } = "idle";

    public float Period { get; set; } = 2.4f;

    public float Delay { get; set; } = 0.2f;

    protected override void OnUpdate()
    {
        if (Rig == null)
        {
            return;
        }

        _clock += Host.Time.DeltaTime;
        switch (State)
        {
            case "walk":
                Rig.SetBool("isWalking", true);
                return;
            case "frozen":
                Rig.SetBool("isFrozen", true);
                return;
            case "stunned":
                Rig.SetBool("isStunned", true);
                return;
            case "feared":
                Rig.SetBool("isFeared", true);
                return;
            case "pushed":
                Rig.SetBool("isPushed", true);
                return;
            case "pulled":
                Rig.SetBool("isPulled", true);
                return;
            case "idle":
                return;
        }
        if (_clock < Delay)
        {
            return;
        }

        // Subtracting Period instead of resetting to zero keeps the overshoot, so the rhythm does
        // not drift: with the defaults, triggers fall at about 0.2, 2.6 and 5.0 seconds.
        _clock -= Period;
        switch (State)
        {
            case "dead":
            case "resurrect":
                // Either state starts with "dead" and then alternates, so "resurrect" first shows
                // after Delay + Period.
                Rig.Trigger(_dead ? "resurrect" : "dead");
                _dead = !_dead;
                break;
            default:
                Rig.Trigger(State);
                break;
        }
    }
}
