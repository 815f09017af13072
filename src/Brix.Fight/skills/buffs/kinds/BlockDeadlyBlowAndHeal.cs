namespace QuillMoor.FightCore;

/// <summary>Blocks one killing hit on the holder, heals it by value and leaves.</summary>
public sealed class BlockDeadlyBlowAndHeal : BlockDeadlyBlow
{
    protected override void OnBlocked()
    {
        var manager = BuffManager;
        BuffEffects.HealHolder(this, Value);

        // The heal can make a threshold passive strip this buff or place a fresh one over it; then it has already left.
        if (manager != null && BuffManager == manager)
        {
            manager.RemoveOneStack(this, onlyDispellable: false, returnToPool: true);
        }
    }
}
