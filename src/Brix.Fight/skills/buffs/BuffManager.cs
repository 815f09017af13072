using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// The buffs of one unit in three lists (additive, additive percentage, direct), each oldest first. It takes
/// or refuses new buffs by their stacking type and the holder's refusal listeners, removes buffs one stack at
/// a time with their children, answers buff queries and gives the buffs' share of every stat total.
/// Belongs to one fight's thread; no lock.
/// </summary>
public sealed partial class BuffManager
{
    private readonly List<Buff> _additiveList = new(8);
    private readonly List<Buff> _additivePercentageList = new(4);
    private readonly List<Buff> _directList = new(4);
    private readonly List<Buff>[] _allLists;
    private readonly Signal<string, bool> _signalBeforeReceiveBuffResponse = new();
    private readonly Queue<HashSet<string>> _stringHashSetPool = new(3);
    private bool _canNextBuffBeAdded;

    // Buffs in the three lists together (BuffCount), held buffs with a step beyond ageing (SteppingCount, HasStep),
    // and the steps counted while there is none: the age of each held buff lags by RestingSteps steps of
    // RestingDelta each, less the Buff.AgedSteps it has already added; they are added one by one when its age is
    // read, when it leaves (kept in the buff until read) and before the next full step. They live in the unit
    // (BuffPass). Performance: most steps find no buffs, most holders keep a few permanent stat buffs, and the
    // unit's step reads the counts there instead of this object and the lists.
    private Unit _unit = null!;

    public BuffManager()
    {
        _allLists = new[] { _additiveList, _additivePercentageList, _directList };
        _signalBeforeReceiveBuffResponse.Add(OnBeforeReceiveBuffResponse);
    }

    public Unit Unit
    {
        get => _unit;
        set => _unit = value;
    }

    // The step's counts, kept in the unit.
    private ref BuffPass P => ref _unit.BuffPass;

    /// <summary>After every add (silent ones too) and once after every removal of a top-level buff with its children.</summary>
    public Signal SignalBuffsChanged { get; } = new();

    /// <summary>After a buff was taken through <see cref="AddBuff"/>.</summary>
    public Signal<Buff> SignalBuffReceived { get; } = new();

    /// <summary>After a top-level buff was removed.</summary>
    public Signal<Buff> SignalBuffRemoved { get; } = new();

    /// <summary>
    /// Offers a buff made by <see cref="BuffFactory.CreateBuff(BuffSkillData, Skill, Unit, BuffApplication)"/>.
    /// Stacking rules compare it only with stacks of the same id and caster. True when it now lies on the unit;
    /// on false the buff is untouched and the caller returns it to its pool.
    /// </summary>
    public bool AddBuff(Buff buff)
    {
        var fight = Unit.Fight;
        if (fight.FightLogEnabled)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "BuffManager.AddBuff Unit:{0}, Buff:{1}", Unit, buff));
        }

        switch (buff.StackingType)
        {
            case BuffStackingType.Override:
                // The old stacks go even when a refusal listener then turns the new buff away.
                RemoveBuff(buff.Id, buff.Caster, onlyDispellable: false);
                return InternalAddBuff(buff);
            case BuffStackingType.OverrideIfStronger:
                var existing = GetBuff(buff.Id, buff.Caster);
                if (existing == null)
                {
                    return InternalAddBuff(buff);
                }

                if (!buff.IsStrongerThan(existing))
                {
                    return false;
                }

                RemoveOneStack(existing, onlyDispellable: false, returnToPool: true);
                return InternalAddBuff(buff);
            case BuffStackingType.Stack:
                return InternalAddBuff(buff);
            case BuffStackingType.StackWithLimit:
                return GetStackCount(buff.Id, buff.Caster) < buff.StackLimit && InternalAddBuff(buff);
            case BuffStackingType.StackWithLimitThenOverrideWeakest:
                return AddReplacing(buff, byStrength: true);
            case BuffStackingType.StackWithLimitThenOverrideOldest:
                return AddReplacing(buff, byStrength: false);
            default:
                throw new InvalidOperationException("Unhandled Buff stacking type: " + buff.StackingType);
        }
    }

    /// <summary>Appends without stacking rules or refusals and without <see cref="SignalBuffReceived"/> (child buffs).</summary>
    public void AddBuffSilent(Buff buff)
    {
        if (buff == null)
        {
            throw new ArgumentNullException(nameof(buff), "BuffManager.AddBuffSilent buff is null");
        }

        var fight = Unit.Fight;
        if (fight.FightLogEnabled)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "BuffManager.AddBuffSilent Unit:{0}, Buff:{1}", Unit, buff));
        }

        Attach(buff);
        fight.Events.UnitReceivedBuff.Dispatch(Unit, buff);
        SignalBuffsChanged.Dispatch();
        Unit.InvalidateStatCache(buff.StatName);
    }

    /// <summary>The common add: asks the refusal listeners, then appends and announces the buff.</summary>
    public bool InternalAddBuff(Buff buff)
    {
        if (buff == null)
        {
            throw new ArgumentNullException(nameof(buff), "BuffManager.InternalAddBuff buff is null");
        }

        var fight = Unit.Fight;
        _canNextBuffBeAdded = true;
        fight.Events.UnitBeforeReceiveBuff.Dispatch(Unit, buff, _signalBeforeReceiveBuffResponse);
        if (fight.FightLogEnabled)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "BuffManager.InternalAddBuff Unit:{0}, Buff:{1}, canBeAdded:{2}", Unit, buff, _canNextBuffBeAdded));
        }

        if (!_canNextBuffBeAdded)
        {
            return false;
        }

        Attach(buff);
        SignalBuffReceived.Dispatch(buff);
        fight.Events.UnitReceivedBuff.Dispatch(Unit, buff);
        SignalBuffsChanged.Dispatch();
        Unit.InvalidateStatCache(buff.StatName);
        return true;
    }

    /// <summary>A refusal listener's answer: one false is final for the buff being offered.</summary>
    public void OnBeforeReceiveBuffResponse(string source, bool canBeAdded)
    {
        var fight = Unit?.Fight;
        if (fight != null && fight.FightLogEnabled)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "BuffManager.OnBeforeReceiveBuffResponse source:{0}, canBeAdded:{1}, _canNextBuffBeAdded:{2}", source, canBeAdded, _canNextBuffBeAdded));
        }

        if (!canBeAdded)
        {
            _canNextBuffBeAdded = false;
        }
    }

    /// <summary>
    /// Removes one top-level stack with its children (newest child first). Ignored for a null buff, a child,
    /// a buff without holder, or a non-dispellable buff when only dispellable ones may go. With
    /// <paramref name="returnToPool"/> clear (a transfer) the buff and its children keep their state.
    /// </summary>
    public void RemoveOneStack(Buff? buff, bool onlyDispellable, bool returnToPool)
    {
        if (buff == null || buff.ParentBuff != null || (onlyDispellable && !buff.IsDispellable) || buff.Unit == null)
        {
            return;
        }

        var fight = Unit.Fight;
        if (fight.FightLogEnabled)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "BuffManager.RemoveOneStack Unit:{0}, Buff:{1}", Unit, buff));
        }

        for (var i = buff.ChildBuffs.Count - 1; i >= 0; i--)
        {
            var child = buff.ChildBuffs[i];
            Detach(child);
            fight.Events.UnitLostBuff.Dispatch(Unit, child);
            child.OnRemoved();
            Unit.InvalidateStatCache(child.StatName);
            if (returnToPool)
            {
                child.ReturnToPool();
            }
        }

        Detach(buff);
        SignalBuffRemoved.Dispatch(buff);
        fight.Events.UnitLostBuff.Dispatch(Unit, buff);
        buff.OnRemoved();
        SignalBuffsChanged.Dispatch();
        Unit.InvalidateStatCache(buff.StatName);
        if (returnToPool)
        {
            buff.ReturnToPool();
        }
    }

    /// <summary>Removes that one stack with its children and returns them to the pool.</summary>
    public void RemoveBuff(Buff buff) => RemoveOneStack(buff, onlyDispellable: false, returnToPool: true);

    /// <summary>Removes the top-level stacks of an id; with no caster given, those of the first caster met (newest first, list by list).</summary>
    public void RemoveBuff(string id, Unit? caster, bool onlyDispellable) => RemoveMatching(id, null, caster, onlyDispellable);

    /// <summary>Removes the tagged top-level buffs; with no caster given, those of the first caster met.</summary>
    public void RemoveBuffsByTag(string tag, Unit? caster, bool onlyDispellable) => RemoveMatching(null, tag, caster, onlyDispellable);

    public void RemoveAllBuffs(bool onlyDispellable) => RemoveWhere(onlyDispellable, positive: true, negative: true);

    public void RemovePositiveBuffs(bool onlyDispellable) => RemoveWhere(onlyDispellable, positive: true, negative: false);

    public void RemoveNegativeBuffs(bool onlyDispellable) => RemoveWhere(onlyDispellable, positive: false, negative: true);

    /// <summary>
    /// Steps every buff, list by list, newest first; an expiring buff removes itself during its own update.
    /// Called once per step while the holder lives.
    /// </summary>
    public void Update(double deltaTime) => Step(ref P, this, deltaTime);

    /// <summary>The step of <see cref="Update"/> on the counts where they are kept; the unit's step calls it directly.</summary>
    internal static void Step(ref BuffPass p, BuffManager manager, double deltaTime)
    {
        if (p.BuffCount == 0)
        {
            return;
        }

        if (p.SteppingCount == 0 && (p.RestingSteps == 0 || deltaTime == p.RestingDelta))
        {
            p.RestingDelta = deltaTime;
            p.RestingSteps++;
            return;
        }

        manager.StepLists(deltaTime);
    }

    private void StepLists(double deltaTime)
    {
        CatchUpAges();
        if (_additiveList.Count > 0)
        {
            UpdateList(_additiveList, deltaTime);
        }

        if (_additivePercentageList.Count > 0)
        {
            UpdateList(_additivePercentageList, deltaTime);
        }

        if (_directList.Count > 0)
        {
            UpdateList(_directList, deltaTime);
        }
    }

    /// <summary>Adds the steps counted while the buffs only aged to every held buff's age.</summary>
    internal void CatchUpAges()
    {
        ref var p = ref P;
        var steps = p.RestingSteps;
        if (steps == 0)
        {
            return;
        }

        p.RestingSteps = 0;
        var delta = p.RestingDelta;
        for (var l = 0; l < _allLists.Length; l++)
        {
            var list = _allLists[l];
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var b = list[i];
                b.AddAge(delta, steps - b.AgedSteps);
                b.AgedSteps = 0;
            }
        }
    }

    /// <summary>
    /// Adds the counted steps to one held buff's age, for a read of it. Each held buff notes how many of the
    /// count it has, so buffs joining or leaving never make the others add theirs: a buff taken while the count
    /// runs starts at the count, one leaving keeps its own share for when its age is read.
    /// </summary>
    internal void CatchUp(Buff buff)
    {
        ref var p = ref P;
        var steps = p.RestingSteps - buff.AgedSteps;
        if (steps > 0)
        {
            buff.AddAge(p.RestingDelta, steps);
            buff.AgedSteps = p.RestingSteps;
        }
    }

    /// <summary>A held buff is about to start or stop having a step beyond ageing.</summary>
    internal void OnStepChanging(Buff buff, bool willStep)
    {
        CatchUpAges();
        if (buff.HasStep != willStep)
        {
            P.SteppingCount += willStep ? 1 : -1;
        }
    }

    private static void UpdateList(List<Buff> list, double deltaTime)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (i < list.Count)
            {
                list[i].Update(deltaTime);
            }
        }
    }

    /// <summary>The list a buff belongs in: additive percentage, additive, or direct.</summary>
    public List<Buff> GetListForBuff(Buff buff) =>
        buff.IsAdditive ? (buff.IsPercentage ? _additivePercentageList : _additiveList) : _directList;

    /// <summary>True unless only dispellable buffs count and this one is not.</summary>
    public static bool IsValid(Buff buff, bool onlyDispellable) => !onlyDispellable || buff.IsDispellable;

    public HashSet<string> GetStringHashSet() => _stringHashSetPool.Count > 0 ? _stringHashSetPool.Dequeue() : new HashSet<string>(StringComparer.Ordinal);

    public void ReturnStringHashSet(HashSet<string> set)
    {
        set.Clear();
        _stringHashSetPool.Enqueue(set);
    }

    private void Attach(Buff buff)
    {
        buff.TakeLag();
        ref var p = ref P;
        GetListForBuff(buff).Add(buff);
        p.BuffCount++;
        if (buff.HasStep)
        {
            p.SteppingCount++;
        }

        buff.AgedSteps = p.RestingSteps;
        buff.HeldBy = this;
        buff.BuffManager = this;
        buff.Unit = Unit;
        buff.OnAdded();
        buff.OnAddedInternal();
    }

    private void Detach(Buff buff)
    {
        if (GetListForBuff(buff).Remove(buff))
        {
            ref var p = ref P;
            p.BuffCount--;
            if (buff.HasStep)
            {
                p.SteppingCount--;
            }

            buff.KeepLag(p.RestingSteps - buff.AgedSteps, p.RestingDelta);
            buff.AgedSteps = 0;
            buff.HeldBy = null;
            if (p.BuffCount == 0)
            {
                // Nothing left to lag: the count starts again with the next buff.
                p.RestingSteps = 0;
            }
        }
    }

    // The new buff goes on before the replaced stack leaves, so its OnAdded still sees limit + 1 stacks.
    private bool AddReplacing(Buff buff, bool byStrength)
    {
        var stacks = Unit.Fight.SharedLists.GetBuffList();
        try
        {
            GetBuffs(buff.Id, buff.Caster, stacks);
            if (stacks.Count < buff.StackLimit)
            {
                return InternalAddBuff(buff);
            }

            var replaced = byStrength ? FindWeakest(stacks) : FindOldest(stacks);
            var wins = replaced == null || (byStrength ? buff.IsStrongerThan(replaced) : buff.Age < replaced.Age);
            if (!wins || !InternalAddBuff(buff))
            {
                return false;
            }

            RemoveOneStack(replaced, onlyDispellable: false, returnToPool: true);
            return true;
        }
        finally
        {
            Unit.Fight.SharedLists.ReturnBuffList(stacks);
        }
    }

    // Explicit tie rule instead of an unstable sort: of stacks that compare equal the oldest added
    // (the last one in the newest-first list) is replaced, the same on client and server.
    private static Buff? FindWeakest(List<Buff> newestFirst)
    {
        Buff? weakest = null;
        for (var i = newestFirst.Count - 1; i >= 0; i--)
        {
            var b = newestFirst[i];
            if (weakest == null || weakest.IsStrongerThan(b))
            {
                weakest = b;
            }
        }

        return weakest;
    }

    private static Buff? FindOldest(List<Buff> newestFirst)
    {
        Buff? oldest = null;
        for (var i = newestFirst.Count - 1; i >= 0; i--)
        {
            var b = newestFirst[i];
            if (oldest == null || b.Age > oldest.Age)
            {
                oldest = b;
            }
        }

        return oldest;
    }

    private void RemoveMatching(string? id, string? tag, Unit? caster, bool onlyDispellable)
    {
        var casterFixed = caster != null;
        for (var l = 0; l < _allLists.Length; l++)
        {
            var list = _allLists[l];
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (i >= list.Count)
                {
                    continue;
                }

                var b = list[i];
                var matches = id != null ? b.Id == id : b.HasTag(tag!);
                if (!matches || b.ParentBuff != null || (casterFixed && b.Caster != caster))
                {
                    continue;
                }

                if (!casterFixed)
                {
                    caster = b.Caster;
                    casterFixed = true;
                }

                RemoveOneStack(b, onlyDispellable, returnToPool: true);
            }
        }
    }

    private void RemoveWhere(bool onlyDispellable, bool positive, bool negative)
    {
        for (var l = 0; l < _allLists.Length; l++)
        {
            var list = _allLists[l];
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (i >= list.Count)
                {
                    continue;
                }

                var b = list[i];
                if (b.ParentBuff == null && (b.IsPositive ? positive : negative))
                {
                    RemoveOneStack(b, onlyDispellable, returnToPool: true);
                }
            }
        }
    }
}
