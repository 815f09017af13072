namespace QuillMoor.FightCore;

/// <summary>Every killing hit on the holder gives back the hit points it took, so the kill check finds the holder alive; the buff stays.</summary>
public class BlockDeadlyBlow : ReceivedDamageBuff
{
    protected sealed override void OnReceivedDamage(Unit damaged, Skill skill, DamageResult result)
    {
        var holder = Unit!;
        if (damaged != holder || holder.Stats.Hp > 0)
        {
            return;
        }

        holder.Stats.Hp = result.HpTaken;
        OnBlocked();
    }

    /// <summary>Runs after a blow was blocked.</summary>
    protected virtual void OnBlocked()
    {
    }
}
