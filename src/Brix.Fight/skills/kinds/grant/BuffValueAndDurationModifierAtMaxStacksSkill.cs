namespace QuillMoor.FightCore;

/// <summary>
/// While a chosen buff stands at its stack limit on a unit, each of its stacks has its value and time left
/// multiplied once; when the stack drops below the limit they are divided back.
/// </summary>
public class BuffValueAndDurationModifierAtMaxStacksSkill : ListeningSkill, IPassiveSkill
{
    private readonly List<Buff> _boostedBuffs = new(4);
    private readonly Action<Unit, Buff> _onBuffReceived;
    private readonly Action<Unit, Buff> _onBuffChanged;
    private BuffValueAndDurationModifierAtMaxStacksSkillData _data = null!;

    public BuffValueAndDurationModifierAtMaxStacksSkill()
    {
        _onBuffReceived = OnBuffReceived;
        _onBuffChanged = OnBuffChanged;
    }

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as BuffValueAndDurationModifierAtMaxStacksSkillData ?? throw new ArgumentException("BuffValueAndDurationModifierAtMaxStacksSkill.SetData wrong data: " + data);
    }

    protected override void Subscribe(FightEvents events)
    {
        events.UnitReceivedBuff.Add(_onBuffReceived);
        events.UnitLostBuff.Add(_onBuffChanged);
    }

    protected override void Unsubscribe(FightEvents events)
    {
        events.UnitReceivedBuff.Remove(_onBuffReceived);
        events.UnitLostBuff.Remove(_onBuffChanged);
    }

    protected override void OnReturnedToPool()
    {
        _boostedBuffs.Clear();
        base.OnReturnedToPool();
    }

    private void OnBuffReceived(Unit unit, Buff buff)
    {
        // A boosted stack that ended went back to the pool still counted as boosted; when its object comes back as
        // a new stack it has its own value and time, so it is boosted afresh rather than divided. A moved stack
        // keeps its boost.
        if (!buff.IsTransfered && Unit != null && !unit.Fight.FightData.IsFinished)
        {
            _boostedBuffs.Remove(buff);
        }

        OnBuffChanged(unit, buff);
    }

    private void OnBuffChanged(Unit unit, Buff buff)
    {
        var fight = unit.Fight;
        if (Unit == null || fight.FightData.IsFinished || !Matches(buff))
        {
            return;
        }

        var stack = fight.SharedLists.GetBuffList();
        unit.BuffManager.GetBuffs(buff.Id, null, stack);
        var atLimit = stack.Count == buff.Data.StackLimit;
        for (var i = 0; i < stack.Count; i++)
        {
            var b = stack[i];
            var boosted = _boostedBuffs.Contains(b);
            if (atLimit && !boosted)
            {
                b.Value *= _data.ValueCoef;
                b.Duration *= _data.DurationCoef;
                _boostedBuffs.Add(b);
            }
            else if (!atLimit && boosted)
            {
                b.Value /= _data.ValueCoef;
                b.Duration /= _data.DurationCoef;
                _boostedBuffs.Remove(b);
            }
        }

        stack.Clear();
        fight.SharedLists.ReturnBuffList(stack);
    }

    private bool Matches(Buff buff)
    {
        var entries = _data.Buffs;
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i] == buff.Id || buff.Tags.Contains(entries[i]))
            {
                return true;
            }
        }

        return false;
    }
}
