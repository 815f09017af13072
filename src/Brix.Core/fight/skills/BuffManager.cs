namespace QuillMoor.FightCore;

/// <summary>
/// The buffs on one unit, in order of addition: adding (with the holder's refusals), removing with child
/// buffs, stepping, queries, and the stat totals that <see cref="Unit.GetTotalStatValue"/> combines.
/// Every buff added here is one stack; the stacking rules of the buff kinds decide before adding.
/// </summary>
public sealed class BuffManager
{
    private readonly List<Buff> _expired = new(4);
    private readonly Signal<string, bool> _refusalSignal = new();
    private bool _refused;

    public BuffManager()
    {
        _refusalSignal.Add(OnRefusalAnswer);
    }

    public Unit Unit { get; set; } = null!;

    /// <summary>Every stack on the unit, top-level and children, in order of addition.</summary>
    public List<Buff> Buffs { get; } = new(8);

    /// <summary>Raised without payload whenever a buff is added or removed.</summary>
    public Signal SignalBuffsChanged { get; } = new();

    public Signal<Buff> SignalBuffReceived { get; } = new();

    public Signal<Buff> SignalBuffRemoved { get; } = new();

    /// <summary>Offers a buff: listeners of <see cref="FightEvents.UnitBeforeReceiveBuff"/> may refuse it. True when taken.</summary>
    public bool AddBuff(Buff buff)
    {
        _refused = false;
        Unit.Fight.Events.UnitBeforeReceiveBuff.Dispatch(Unit, buff, _refusalSignal);
        if (_refused)
        {
            return false;
        }

        Attach(buff);
        SignalBuffReceived.Dispatch(buff);
        Announce(buff);
        return true;
    }

    /// <summary>Adds without refusals and without <see cref="SignalBuffReceived"/> (children of an accepted buff).</summary>
    public void AddBuffSilent(Buff buff)
    {
        Attach(buff);
        Announce(buff);
    }

    /// <summary>Removes one stack with its children and returns them to the pool.</summary>
    public void RemoveBuff(Buff buff)
    {
        int index = Buffs.IndexOf(buff);
        if (index < 0)
        {
            return;
        }

        for (int i = buff.ChildBuffs.Count - 1; i >= 0; i--)
        {
            RemoveBuff(buff.ChildBuffs[i]);
        }

        Buffs.RemoveAt(index);
        buff.OnRemoved();
        SignalBuffRemoved.Dispatch(buff);
        if (buff.StatName != StatName.None)
        {
            Unit.InvalidateStatCache(buff.StatName);
        }

        Unit.Fight.Events.UnitLostBuff.Dispatch(Unit, buff);
        SignalBuffsChanged.Dispatch();
        buff.BuffFactory?.ReturnBuff(buff);
    }

    /// <summary>Removes every buff (only the dispellable ones when asked), newest first.</summary>
    public void RemoveAllBuffs(bool onlyDispellable)
    {
        for (int i = Buffs.Count - 1; i >= 0; i--)
        {
            if (i >= Buffs.Count)
            {
                continue;
            }

            Buff buff = Buffs[i];
            if (buff.ParentBuff == null && (!onlyDispellable || buff.IsDispellable))
            {
                RemoveBuff(buff);
            }
        }
    }

    /// <summary>Steps every buff present at the start; removes those whose time ran out afterwards.</summary>
    public void Update(double deltaTime)
    {
        int count = Buffs.Count;
        for (int i = 0; i < count && i < Buffs.Count; i++)
        {
            Buff buff = Buffs[i];
            buff.Update(deltaTime);
            if (buff.HasDuration && buff.Duration <= 0 && buff.ParentBuff == null)
            {
                _expired.Add(buff);
            }
        }

        if (_expired.Count > 0)
        {
            for (int i = 0; i < _expired.Count; i++)
            {
                RemoveBuff(_expired[i]);
            }

            _expired.Clear();
        }
    }

    public bool HasBuff(BuffType type) => GetFirstBuff(type) != null;

    public Buff? GetFirstBuff(BuffType type)
    {
        for (int i = 0; i < Buffs.Count; i++)
        {
            if (Buffs[i].Type == type)
            {
                return Buffs[i];
            }
        }

        return null;
    }

    public bool HasBuffWithTag(string tag)
    {
        for (int i = 0; i < Buffs.Count; i++)
        {
            if (Buffs[i].Tags.Contains(tag))
            {
                return true;
            }
        }

        return false;
    }

    public bool HasBuffWithIdOrTag(string tag)
    {
        for (int i = 0; i < Buffs.Count; i++)
        {
            if (Buffs[i].Id == tag || Buffs[i].Tags.Contains(tag))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a buff of the kind with that row code is present.</summary>
    public bool HasBuffOfKind(string code)
    {
        for (int i = 0; i < Buffs.Count; i++)
        {
            if (Buffs[i].Code == code)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Sum of the additive (not percentage) values on the stat.</summary>
    public double GetAdditiveStatValue(StatName stat)
    {
        double sum = 0;
        for (int i = 0; i < Buffs.Count; i++)
        {
            Buff b = Buffs[i];
            if (b.IsStatSet && b.StatName == stat && b.IsAdditive && !b.IsPercentage)
            {
                sum += b.StatValue;
            }
        }

        return sum;
    }

    /// <summary>baseValue plus baseValue × each percentage; for AtkSpeed it acts on the rate 1000 / baseValue.</summary>
    public double GetAdditivePercentageStatValue(StatName stat, double baseValue)
    {
        bool atkSpeed = stat == StatName.AtkSpeed;
        double value = atkSpeed ? 1000 / baseValue : baseValue;
        double result = value;
        bool any = false;
        for (int i = 0; i < Buffs.Count; i++)
        {
            Buff b = Buffs[i];
            if (b.IsStatSet && b.StatName == stat && b.IsPercentage)
            {
                result += value * b.StatValue;
                any = true;
            }
        }

        if (!any)
        {
            return baseValue;
        }

        return atkSpeed ? 1000 / result : result;
    }

    /// <summary>The value of the last direct buff that sets the stat.</summary>
    public double GetDirectStatValue(StatName stat, out bool hasAny)
    {
        hasAny = false;
        double value = 0;
        for (int i = 0; i < Buffs.Count; i++)
        {
            Buff b = Buffs[i];
            if (b.IsStatSet && b.StatName == stat && !b.IsAdditive && !b.IsPercentage)
            {
                value = b.StatValue;
                hasAny = true;
            }
        }

        return value;
    }

    private void Attach(Buff buff)
    {
        buff.Unit = Unit;
        buff.BuffManager = this;
        Buffs.Add(buff);
        buff.OnAdded();
        if (buff.StatName != StatName.None)
        {
            Unit.InvalidateStatCache(buff.StatName);
        }
    }

    private void Announce(Buff buff)
    {
        Unit.Fight.Events.UnitReceivedBuff.Dispatch(Unit, buff);
        SignalBuffsChanged.Dispatch();
    }

    // Listeners refuse a buff by answering (reason, false).
    private void OnRefusalAnswer(string reason, bool accept)
    {
        if (!accept)
        {
            _refused = true;
        }
    }
}
