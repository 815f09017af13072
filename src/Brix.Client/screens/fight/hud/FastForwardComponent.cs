/*
 * Switches the fight between speed 1 and speed 2 on each tap, moving the flag, the speed and both
 * icons together, and runs the same reset when a fight ends.
 */
using Brix.Engine.Core;

namespace Brix.Client.Screens.FightView;

/// <summary>The x1/x2 button: the icon shows what a tap switches to; every fight starts at x1.</summary>
public sealed class FastForwardComponent : FightComponentBehaviour
{
    public SceneObject? DoubleSpeedIcon { get; set; }

    public SceneObject? NormalSpeedIcon { get; set; }

    public bool IsFastForwardActive { get; private set; }

    public void OnClicked()
    {
        if (IsFastForwardActive)
        {
            SetNormalSpeed();
        }
        else
        {
            SetDoubleSpeed();
        }
    }

    public void SetNormalSpeed()
    {
        IsFastForwardActive = false;
        FightBaseBehaviour.SetSpeed(1);
        // Either icon may be unset; the flag and the speed have changed by then regardless.
        DoubleSpeedIcon?.SetActive(true);
        NormalSpeedIcon?.SetActive(false);
    }

    public void SetDoubleSpeed()
    {
        IsFastForwardActive = true;
        FightBaseBehaviour.SetSpeed(2);
        DoubleSpeedIcon?.SetActive(false);
        NormalSpeedIcon?.SetActive(true);
    }

    protected override void RegisterEvents() => Follow<FightEndedEvent>(OnFightEnded);

    private void OnFightEnded(FightEndedEvent evt)
    {
        // Another loop's fight ending must not drop the speed the player chose here.
        if (IsOwn(evt))
        {
            SetNormalSpeed();
        }
    }
}
