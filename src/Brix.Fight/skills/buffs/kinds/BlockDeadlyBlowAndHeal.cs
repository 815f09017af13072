namespace QuillMoor.FightCore;

/// <summary>Blocks one killing hit on the holder, heals it by value and leaves.</summary>
public sealed class BlockDeadlyBlowAndHeal : BlockDeadlyBlow
{
    protected override void OnBlocked()
    {
        BuffEffects.HealHolder(this, Value);
        BuffManager!.RemoveOneStack(this, onlyDispellable: false, returnToPool: true);
    }
}
