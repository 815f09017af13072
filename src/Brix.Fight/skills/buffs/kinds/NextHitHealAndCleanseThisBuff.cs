namespace QuillMoor.FightCore;

/// <summary>
/// When a skill of the holder hits the holder's current target, heals the holder by value × the stack size
/// once for the whole stack; every stack leaves at its next update.
/// </summary>
public sealed class NextHitHealAndCleanseThisBuff : ReceivedDamageBuff
{
    private bool _removeOnNextFrame;

    public override void OnAdded()
    {
        base.OnAdded();
        _removeOnNextFrame = false;
    }

    public override void Update(double deltaTime)
    {
        base.Update(deltaTime);
        if (Unit != null && _removeOnNextFrame)
        {
            _removeOnNextFrame = false;
            BuffManager!.RemoveOneStack(this, onlyDispellable: false, returnToPool: true);
        }
    }

    protected override void OnReceivedDamage(Unit damaged, Skill skill, DamageResult result)
    {
        var holder = Unit!;
        if (_removeOnNextFrame || skill.Unit != holder || damaged != holder.AI.Target)
        {
            return;
        }

        var stack = holder.Fight.SharedLists.GetBuffList();
        BuffManager!.GetStack(Id, Caster, stack);
        BuffEffects.HealHolder(this, Value * stack.Count);
        for (var i = 0; i < stack.Count; i++)
        {
            if (stack[i] is NextHitHealAndCleanseThisBuff member)
            {
                member._removeOnNextFrame = true;
            }
        }

        holder.Fight.SharedLists.ReturnBuffList(stack);
    }
}
