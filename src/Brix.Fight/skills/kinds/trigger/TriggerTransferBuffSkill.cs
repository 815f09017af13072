/*
 * Takes buffs off one unit and gives them to another. `OnTrigger` resolves both units through
 * `Pick`, gathers candidates, filters them by age and sign, then draws ids at random and moves
 * their dispellable stacks. The two scratch lists are borrowed from the fight after the early
 * exits, then cleared and returned at the end.
 */
namespace QuillMoor.FightCore;

/// <summary>
/// On its trigger, moves up to a number of randomly drawn buff ids, with all their stacks, from one unit to
/// another (its own unit or its AI's target); stacks younger than a second stay.
/// </summary>
public class TriggerTransferBuffSkill : TriggerKindSkill
{
    /// <summary>
    /// Compared with `&lt;`, so a buff aged exactly 1000 may already move.
    /// </summary>
    private const double MinAge = 1000;

    private TriggerTransferBuffSkillData _data = null!;
    private BuffStealType _buffStealType;
    private BuffTransfer _buffTransferSource;
    private BuffTransfer _buffTransferTarget;

    public override void SetData(SkillData data)
    {
        _data = data as TriggerTransferBuffSkillData ?? throw new ArgumentException("TriggerTransferBuffSkill.SetData wrong data: " + data);
        base.SetData(data);
        _buffStealType = FightUtils.ToEnum<BuffStealType>(_data.BuffType, data.Id, " BuffType");
        _buffTransferSource = FightUtils.ToEnum<BuffTransfer>(_data.BuffTransferSource, data.Id, " BuffTransferSource");
        _buffTransferTarget = FightUtils.ToEnum<BuffTransfer>(_data.BuffTransferTarget, data.Id, " BuffTransferTarget");
    }

    protected override void OnTrigger(Unit? source, Skill? skill, Unit? target)
    {
        var owner = Unit!;
        if (skill == null || source == null || target == null)
        {
            return;
        }

        // Comes before the units are resolved, so the skill counts as used even if nothing moves.
        Use(target);
        var giver = Pick(_buffTransferSource);
        var receiver = Pick(_buffTransferTarget);
        if (giver == null || receiver == null)
        {
            return;
        }

        var fight = owner.Fight;
        var candidates = fight.SharedLists.GetBuffList();
        var stack = fight.SharedLists.GetBuffList();
        // Without an id the giver's stacks are gathered; with one there is at most a single
        // candidate, and so a single draw.
        if (_data.BuffTransfer.Length == 0)
        {
            giver.BuffManager.GetStacks(null, candidates);
        }
        else if (giver.BuffManager.GetBuff(_data.BuffTransfer, null) is Buff one)
        {
            candidates.Add(one);
        }

        // Sign matters only for `OnlyPositive` and `OnlyNegative`; any other steal type lets both
        // signs through.
        candidates.RemoveAll(b => b.Age < MinAge
            || (_buffStealType == BuffStealType.OnlyPositive && !b.IsPositive)
            || (_buffStealType == BuffStealType.OnlyNegative && b.IsPositive));
        // Counts draws, not stacks: a count of 2 can move five stacks if the two ids hold three
        // and two. A draw whose stacks are all skipped still uses up one.
        for (var moved = 0; moved < _data.TransferCount && candidates.Count > 0; moved++)
        {
            var index = fight.Random.Int(0, candidates.Count - 1);
            var id = candidates[index].Id;
            candidates.RemoveAt(index);
            stack.Clear();
            // Collected in a list of its own, because the loop below takes stacks off the giver as
            // it goes.
            giver.BuffManager.GetStack(id, null, stack);
            for (var i = 0; i < stack.Count; i++)
            {
                var buff = stack[i];
                // Passes over stacks that cannot be dispelled or are not held by the giver.
                if (!buff.IsDispellable || buff.Unit != giver)
                {
                    continue;
                }

                // The same buff object goes on to the receiver, so it must not enter the pool
                // here; the owner becomes its caster before it is added.
                giver.BuffManager.RemoveOneStack(buff, onlyDispellable: true, returnToPool: false);
                buff.IsTransfered = true;
                buff.Caster = owner;
                if (!AddBuffToUnit(buff, receiver) && !receiver.Status.Alive)
                {
                    // A dead receiver leaves the buff with the caller: nobody takes it, so it goes back to the pool.
                    buff.ReturnToPool();
                }
            }
        }

        stack.Clear();
        candidates.Clear();
        fight.SharedLists.ReturnBuffList(stack);
        fight.SharedLists.ReturnBuffList(candidates);
    }

    /// <summary>
    /// Any value but `Self` means the AI's target, which may be null; `OnTrigger` then stops.
    /// </summary>
    private Unit? Pick(BuffTransfer who) => who == BuffTransfer.Self ? Unit : Unit!.AI.Target;
}
