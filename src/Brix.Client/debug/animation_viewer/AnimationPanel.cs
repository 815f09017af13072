using Brix.Client.Screens.FightView;

namespace Brix.Client.Debug.AnimationViewer;

/// <summary>
/// The animation buttons; all but <see cref="Remove"/> do nothing while the selected slot shows no rig. The attacks
/// shoot the weapon's projectile when it has one.
/// </summary>
public sealed class AnimationPanel(SlotSelector slots, FakeShots shots)
{
    /// <summary>The viewer's shots and their pool.</summary>
    public FakeShots Shots => shots;

    public void PlayGotHit() => On(r => r.Trigger("gotHit"));

    public void PlayBasicAttackWithFakeProjectile() => On(shots.PlayBasicAttack);

    public void PlaySpecialAttackWithFakeProjectile() => On(shots.PlaySpecialAttack);

    public void PlayDead() => On(r => r.Trigger("dead"));

    public void PlayResurrect() => On(r => r.Trigger("resurrect"));

    public void PlayWalking() => On(r => r.SetBool("isWalking", true));

    public void StopWalking() => On(r => r.SetBool("isWalking", false));

    public void Remove() => slots.HideHero();

    private void On(Action<RigView> act)
    {
        if (slots.SelectedRig is { } rig)
        {
            act(rig);
        }
    }
}
