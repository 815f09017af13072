using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// A periodic buff: while it lies on the unit, the stack (same id and caster) hits its holder every
/// <see cref="Buff.TickRate"/> milliseconds with the sum of the stack's values, each cut to a whole number.
/// One buff of the stack, the ticking one, keeps the countdown; when it leaves, the next follower updated
/// takes over with a full countdown. Ticks fall exactly every tick rate of the holder's time (the remainder of a
/// step carries over), so step length does not change how often a poison bites.
/// </summary>
public class TickrateBuff : Buff
{
    private bool _isMain;
    private double _ticksLeft;

    /// <summary>True for the buff of its stack that counts down and ticks.</summary>
    public bool IsMain => _isMain;

    protected override bool FeedsStat => false;

    public override void OnAdded()
    {
        base.OnAdded();
        _isMain = false;
        if (BuffManager!.GetStackCount(Id, Caster) == 1)
        {
            SetAsMain();
        }
    }

    public override void Update(double deltaTime)
    {
        base.Update(deltaTime);
        if (Unit == null)
        {
            return;
        }

        if (!_isMain)
        {
            TryClaimMain();
            return;
        }

        _ticksLeft -= deltaTime;
        if (_ticksLeft <= 0)
        {
            _ticksLeft += TickRate;
            if (Skill != null && StatName == StatName.Hp)
            {
                DealTickDamage();
            }
        }
    }

    public override void Reset()
    {
        base.Reset();
        _isMain = false;
        _ticksLeft = 0;
    }

    private void SetAsMain()
    {
        _isMain = true;
        _ticksLeft = TickRate;
    }

    private void TryClaimMain()
    {
        var lists = Unit!.Fight.SharedLists.GetBuffList();
        BuffManager!.GetStack(Id, Caster, lists);
        var hasMain = false;
        for (var i = 0; i < lists.Count && !hasMain; i++)
        {
            hasMain = lists[i] is TickrateBuff t && t._isMain;
        }

        Unit.Fight.SharedLists.ReturnBuffList(lists);
        if (!hasMain)
        {
            SetAsMain();
        }
    }

    private void DealTickDamage()
    {
        var holder = Unit!;
        var skill = Skill!;
        var fight = holder.Fight;
        var stack = fight.SharedLists.GetBuffList();
        BuffManager!.GetStack(Id, Caster, stack);
        double damage = 0;
        for (var i = 0; i < stack.Count; i++)
        {
            damage += Math.Truncate(stack[i].Value);
        }

        if (fight.FightLogEnabled)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "TickrateBuff.Tick Buff:{0}, Damage:{1}, StackCount:{2}", this, damage, stack.Count));
        }

        fight.SharedLists.ReturnBuffList(stack);
        var p = fight.Records.TakeParameters();
        p.CanCrit = false;
        p.CanMiss = false;
        p.CanBeDodged = false;
        p.IsFromBuff = true;

        // The hit may kill the holder, which returns this buff to its pool: keep what is needed first.
        var result = holder.Damage(null, skill, damage, p);
        fight.Events.BuffDealtDamage.Dispatch(this, result.Target!, result);
        skill.OnDamageDealt(result);
        fight.Records.Return(result);
    }
}
