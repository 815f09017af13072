namespace QuillMoor.FightCore;

/// <summary>
/// A buff that cleanses its holder once, as it arrives. It never removes itself: a cleanse whose own sign and
/// dispellability match what it removes would otherwise be taken off (and pooled) in the middle of its own addition.
/// </summary>
public abstract class CleanseBuff : Buff
{
    /// <summary>The sign of the buffs removed: true for positive buffs, false for debuffs.</summary>
    protected abstract bool RemovesPositive { get; }

    /// <summary>True when one buff id drawn at random goes; false when every matching buff goes.</summary>
    protected abstract bool RemovesOne { get; }

    public override void OnAdded()
    {
        base.OnAdded();
        BuffManager manager = BuffManager!;
        if (!RemovesOne)
        {
            BuffStacks.RemoveBySign(manager, RemovesPositive, onlyDispellable: true, except: this);
            return;
        }

        Fight fight = Unit!.Fight;
        List<Buff> candidates = fight.SharedLists.GetBuffList();
        BuffStacks.GetBySign(manager, RemovesPositive, onlyDispellable: true, candidates, except: this);
        if (candidates.Count > 0)
        {
            string id = candidates[fight.Random.Int(0, candidates.Count)].Id;
            BuffStacks.RemoveById(manager, id, onlyDispellable: true, except: this);
        }

        fight.SharedLists.ReturnBuffList(candidates);
    }
}
