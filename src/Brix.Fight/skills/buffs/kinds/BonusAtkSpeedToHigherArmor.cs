namespace QuillMoor.FightCore;

/// <summary>
/// While the holder's target has more armor than the holder, the holder carries an attack-speed buff of this
/// buff's value (the row of this id followed by "AtkSpeed"); a target with less armor, or none, takes it off.
/// An attack-speed buff on at this buff's removal stays.
/// </summary>
public sealed class BonusAtkSpeedToHigherArmor : CustomBuff
{
    private readonly Action<Unit, Unit> _onChangedTarget;
    private BuffSkillData? _atkSpeedBuffSkillData;
    private bool _isAdded;

    public BonusAtkSpeedToHigherArmor()
    {
        _onChangedTarget = OnChangedTarget;
    }

    public override void OnAdded()
    {
        base.OnAdded();
        Unit!.Fight.Events.UnitChangedTarget.Add(_onChangedTarget);

        // Built once per object, with the value of its first application: a pooled buff always serves the same id.
        _atkSpeedBuffSkillData ??= new BuffSkillData
        {
            Id = Id + "AtkSpeed",
            Value = Value,
            Additive = true,
            ValueIsPercentage = true,
            Chance = 1,
            DurationMin = -1,
            DurationMax = -1,
            BuffTargeting = Targeting.None,
            BuffValueSource = BuffValueSource.BuffValue,
            BuffValueStat = StatName.AtkSpeed,
            StatSource = StatSource.Caster,
            Target = Target.Self,
            TargetModifier = TargetModifier.One,
        };
    }

    public override void OnRemoved()
    {
        Unit!.Fight.Events.UnitChangedTarget.Remove(_onChangedTarget);
        _isAdded = false;
        base.OnRemoved();
    }

    private void OnChangedTarget(Unit unit, Unit target)
    {
        var holder = Unit;
        if (holder == null || unit != holder || Skill == null)
        {
            return;
        }

        var higher = target != null && target.GetTotalStatValue(StatName.Armor) > holder.GetTotalStatValue(StatName.Armor);
        if (higher && !_isAdded)
        {
            Skill.AddNewBuffToUnit(_atkSpeedBuffSkillData!, holder, new BuffApplication(Skill, 0, 0));
            _isAdded = true;
        }
        else if (!higher && _isAdded)
        {
            holder.BuffManager.RemoveBuff(_atkSpeedBuffSkillData!.Id, null, onlyDispellable: false);
            _isAdded = false;
        }
    }
}
