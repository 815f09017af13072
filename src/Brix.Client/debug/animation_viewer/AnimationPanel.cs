using Brix.Client.Screens.FightView;

namespace Brix.Client.Debug.AnimationViewer;

/// <summary>The animation buttons; all but <see cref="Remove"/> do nothing while the selected slot shows no rig.</summary>
public sealed class AnimationPanel(SlotSelector slots)
{
    public void PlayGotHit() => On(r => r.Trigger("gotHit"));

    public void PlayBasicAttackWithFakeProjectile() => On(r => r.Trigger("basicAttack"));

    public void PlaySpecialAttackWithFakeProjectile() => On(r => r.Trigger("specialAttack"));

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
