/*
 * Counts living units that satisfy the status list and brings the owner's stacks of one buff to
 * that number. Unlike a kind that waits for Update, it does so at once, inside the event that
 * reports a death, a resurrection, the fight's start or a buff change. Adding or removing its own
 * stacks raises such buff events again, so _isListeningForChanges is shut for the length of a
 * recalculation. The same flag is shut while the skill is disabled or back in the pool.
 */
namespace QuillMoor.FightCore;

/// <summary>Keeps its unit's stacks of one buff equal to the number of living units of a team in a given state.</summary>
public class BuffCountByUnitCountSkill : ListeningSkill, IPassiveSkill
{
    private readonly Action<Unit, Skill> _onUnit;
    private readonly Action<Unit, Buff> _onBuff;
    private readonly Action _onStart;
    private BuffCountByUnitCountSkillData _data = null!;
    private BuffSkillData _buffSkillData = null!;
    private OrderedWordSet _triggerStatus = null!;
    private TriggerTeam _countTeam;
    /// <summary>
    /// Gate checked first by Recalculate; false means that events are heard but ignored.
    /// </summary>
    private bool _isListeningForChanges;

    public BuffCountByUnitCountSkill()
    {
        _onUnit = (_, _) => Recalculate();
        _onBuff = (_, _) => Recalculate();
        _onStart = Recalculate;
    }

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as BuffCountByUnitCountSkillData ?? throw new ArgumentException("TriggerCountBuffByBuffTagSkill.SetData wrong data: " + data);
        _buffSkillData = _data.Buffs.BuffSkillDatas.Length > 0 ? _data.Buffs.BuffSkillDatas[0] : throw new ArgumentException("TriggerCountBuffByBuffTagSkill.SetData no buff entry: " + data);
        _countTeam = FightUtils.ToEnum<TriggerTeam>(_data.CountTeam, data.Id, " CountTeam");
        _triggerStatus = _data.Column(nameof(_data.CountStatus), _data.CountStatus, ParseUtils.GetHashSetFromCommaString);
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        // Reopens the gate that OnReturnedToPool shut; otherwise a reused skill would ignore its
        // events until it was next enabled.
        _isListeningForChanges = true;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _isListeningForChanges = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _isListeningForChanges = false;
    }

    protected override void Subscribe(FightEvents events)
    {
        events.UnitDied.Add(_onUnit);
        events.UnitResurrected.Add(_onUnit);
        events.FightStarted.Add(_onStart);
        events.UnitReceivedBuff.Add(_onBuff);
        events.UnitLostBuff.Add(_onBuff);
    }

    protected override void Unsubscribe(FightEvents events)
    {
        events.UnitDied.Remove(_onUnit);
        events.UnitResurrected.Remove(_onUnit);
        events.FightStarted.Remove(_onStart);
        events.UnitReceivedBuff.Remove(_onBuff);
        events.UnitLostBuff.Remove(_onBuff);
    }

    protected override void OnReturnedToPool()
    {
        _isListeningForChanges = false;
        base.OnReturnedToPool();
    }

    private void Recalculate()
    {
        var owner = Unit;
        // A dead owner keeps the stacks it has, since nothing is added or removed until an event
        // finds it alive.
        if (!_isListeningForChanges || owner == null || !IsEnabled || !owner.Status.CanUsePassiveSkills || !owner.Status.Alive || owner.Fight.FightData.IsFinished)
        {
            return;
        }

        // Shut before the first stack changes, or each AddNewBuffToUnit would start a nested
        // recalculation on a half-finished number.
        _isListeningForChanges = false;
        var fight = owner.Fight;
        // AnyTeam counts over all the fight's units, the other two over the targetable lists of
        // one team. The enemy is found by flipping the team number, which relies on teams being 0
        // and 1.
        var wanted = _countTeam switch
        {
            TriggerTeam.AnyTeam => CountLiving(fight.Units),
            TriggerTeam.FriendTeam => CountLiving(fight.GetTargetables(owner.Team)),
            TriggerTeam.EnemyTeam => CountLiving(fight.GetTargetables(owner.Team == 0 ? 1 : 0)),
            _ => throw new InvalidOperationException("BuffCountByUnitCountSkill unhandled CountTeam: " + _countTeam),
        };

        // Performance: the stacks are gathered only when some must go; the count alone tells how many to add.
        var buffs = owner.BuffManager;
        var present = buffs.GetStackCount(_buffSkillData.Id, null);
        // With 1 present and 3 wanted, n takes 1 and 2, so two stacks are added. The loop is
        // bounded by the count taken beforehand, so a refused buff cannot make it run on.
        for (var n = present; n < wanted; n++)
        {
            AddNewBuffToUnit(_buffSkillData, owner);
        }

        if (present > wanted)
        {
            var stacks = fight.SharedLists.GetBuffList();
            buffs.GetBuffs(_buffSkillData.Id, null, stacks);
            // With 5 stacks and 2 wanted, the first three in the list go and the last two stay.
            // The borrowed list is what is walked, so removing from the manager does not shift the
            // indexes.
            for (var i = 0; i < stacks.Count - wanted; i++)
            {
                buffs.RemoveOneStack(stacks[i], onlyDispellable: false, returnToPool: true);
            }

            // Emptied before it goes back, so the shared list holds no buffs for its next
            // borrower.
            stacks.Clear();
            fight.SharedLists.ReturnBuffList(stacks);
        }

        // Reached after adding, removing or finding nothing to do, so the next event is heard
        // again.
        _isListeningForChanges = true;
    }

    // Counted in the lists the fight keeps, without a copy: nothing here changes them.
    private int CountLiving(List<Unit> units)
    {
        var count = 0;
        for (var i = 0; i < units.Count; i++)
        {
            // The owner is counted like any other unit when it is in the list and fits the
            // statuses.
            if (units[i].Status.Alive && FightUtils.IsTriggerStatusValid(units[i], _triggerStatus))
            {
                count++;
            }
        }

        return count;
    }
}
