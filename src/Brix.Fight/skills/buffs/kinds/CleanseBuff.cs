namespace QuillMoor.FightCore;

/// <summary>
/// A buff that cleanses its holder once, as it arrives. It never removes itself: a cleanse whose own sign and
/// dispellability match what it removes would otherwise be taken off (and pooled) in the middle of its own addition.
/// </summary>
public abstract class CleanseBuff : CustomBuff
{
    /// <summary>The sign of the buffs removed: true for positive buffs, false for debuffs.</summary>
    protected abstract bool RemovesPositive { get; }

    /// <summary>True when one buff id drawn at random goes; false when every matching buff goes.</summary>
    protected abstract bool RemovesOne { get; }

    public override void OnAdded()
    {
        base.OnAdded();
        var manager = BuffManager!;
        var fight = Unit!.Fight;
        var candidates = fight.SharedLists.GetBuffList();
        if (RemovesPositive)
        {
            manager.GetPositiveBuffs(onlyDispellable: true, null, candidates);
        }
        else
        {
            manager.GetNegativeBuffs(onlyDispellable: true, null, candidates);
        }

        candidates.Remove(this);
        if (!RemovesOne)
        {
            // Same order as the manager's own removal: lists in order, newest first within each.
            for (var i = 0; i < candidates.Count; i++)
            {
                manager.RemoveOneStack(candidates[i], onlyDispellable: true, returnToPool: true);
            }
        }
        else if (candidates.Count > 0)
        {
            var id = candidates[fight.Random.Int(0, candidates.Count)].Id;
            candidates.Clear();
            RemoveStacksOfOneCaster(manager, id, candidates);
        }

        fight.SharedLists.ReturnBuffList(candidates);
    }

    // The stacks of the id from one caster, the caster of the first one met, as removal by id does; never this buff.
    private void RemoveStacksOfOneCaster(BuffManager manager, string id, List<Buff> scratch)
    {
        manager.GetBuffs(id, null, scratch);
        Unit? caster = null;
        var casterFixed = false;
        for (var i = 0; i < scratch.Count; i++)
        {
            var b = scratch[i];
            if (b.ParentBuff != null || (casterFixed && b.Caster != caster))
            {
                continue;
            }

            caster = b.Caster;
            casterFixed = true;
            if (b != this)
            {
                manager.RemoveOneStack(b, onlyDispellable: true, returnToPool: true);
            }
        }
    }
}
