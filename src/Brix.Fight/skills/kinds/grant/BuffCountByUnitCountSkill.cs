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
        if (!_isListeningForChanges || owner == null || !IsEnabled || !owner.Status.CanUsePassiveSkills || !owner.Status.Alive || owner.Fight.FightData.IsFinished)
        {
            return;
        }

        _isListeningForChanges = false;
        var fight = owner.Fight;
        var units = fight.SharedLists.GetUnitList();
        switch (_countTeam)
        {
            case TriggerTeam.AnyTeam:
                units.AddRange(fight.Units);
                break;
            case TriggerTeam.FriendTeam:
                FightHelper.GetMyTeam(owner, units);
                break;
            case TriggerTeam.EnemyTeam:
                FightHelper.GetEnemyTeam(owner, units);
                break;
            default:
                fight.SharedLists.ReturnUnitList(units);
                throw new InvalidOperationException("BuffCountByUnitCountSkill unhandled CountTeam: " + _countTeam);
        }

        var wanted = 0;
        for (var i = 0; i < units.Count; i++)
        {
            if (units[i].Status.Alive && FightUtils.IsTriggerStatusValid(units[i], _triggerStatus))
            {
                wanted++;
            }
        }

        units.Clear();
        fight.SharedLists.ReturnUnitList(units);
        var present = fight.SharedLists.GetBuffList();
        owner.BuffManager.GetBuffs(_buffSkillData.Id, null, present);
        for (var n = present.Count; n < wanted; n++)
        {
            AddNewBuffToUnit(_buffSkillData, owner);
        }

        for (var i = 0; i < present.Count - wanted; i++)
        {
            owner.BuffManager.RemoveOneStack(present[i], onlyDispellable: false, returnToPool: true);
        }

        present.Clear();
        fight.SharedLists.ReturnBuffList(present);
        _isListeningForChanges = true;
    }
}
