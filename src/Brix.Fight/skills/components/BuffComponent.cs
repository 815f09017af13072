namespace QuillMoor.FightCore;

/// <summary>
/// Applies a skill's buff entries for one source and target: every entry on its own chance
/// (<see cref="BuffDistribution.All"/>) or one drawn by weight (<see cref="BuffDistribution.One"/>), each to
/// the units its target rules choose. Duration bonuses are worked out per application and never written
/// into the shared entries.
/// </summary>
public sealed class BuffComponent
{
    private readonly TargetingComponent _targetingComponent = new();
    private readonly List<double> _weights = new(4);
    private Skill _skill = null!;
    private Skill? _triggerSkill;
    private BuffSkillData[] _buffSkillDatas = Array.Empty<BuffSkillData>();
    private BuffDistribution _buffDistribution;
    private EnumColumn<BuffDistribution> _distributionColumn;
    private Unit? _target;
    private Unit? _source;

    /// <summary>As the other form, with the distribution parsed from the row's text unless this component parsed that text before.</summary>
    public void Init(Skill skill, BuffSkillData[] buffSkillDatas, string distributionText, string? rowId) =>
        Init(skill, buffSkillDatas, _distributionColumn.Of(distributionText, rowId, " BuffDistribution"));

    public void Init(Skill skill, BuffSkillData[] buffSkillDatas, BuffDistribution buffDistribution)
    {
        _skill = skill;
        _buffSkillDatas = buffSkillDatas;
        _buffDistribution = buffDistribution;
        _targetingComponent.Init(skill);
    }

    /// <summary>Applies the entries once; <paramref name="triggerSkill"/> is the skill that caused it (may be none).</summary>
    public void ProcessBuffSkillData(Unit? source, Unit? target, Skill? triggerSkill)
    {
        _source = source;
        _target = target;
        _triggerSkill = triggerSkill;
        try
        {
            var random = _skill.Fight!.Random;
            switch (_buffDistribution)
            {
                case BuffDistribution.All:
                    for (var i = 0; i < _buffSkillDatas.Length; i++)
                    {
                        if (random.Float(0, 1) < _buffSkillDatas[i].Chance)
                        {
                            Apply(_buffSkillDatas[i]);
                        }
                    }

                    break;
                case BuffDistribution.One:
                    _weights.Clear();
                    for (var i = 0; i < _buffSkillDatas.Length; i++)
                    {
                        _weights.Add(_buffSkillDatas[i].Chance);
                    }

                    Apply(_buffSkillDatas[random.Weight(_weights)]);
                    break;
                default:
                    throw new InvalidOperationException("Unhandled BuffDistribution: " + _buffDistribution);
            }
        }
        finally
        {
            _triggerSkill = null;
            _source = null;
            _target = null;
        }
    }

    private void Apply(BuffSkillData entry)
    {
        var fight = _skill.Fight!;
        var units = _targetingComponent.GetTargets(_source, _target, entry.Target, entry.TargetModifier, entry.BuffTargeting);
        try
        {
            for (var i = 0; i < units.Count; i++)
            {
                _skill.AddNewBuffToUnit(entry, units[i], ApplicationFor(entry));
            }
        }
        finally
        {
            fight.SharedLists.ReturnUnitList(units);
        }
    }

    private BuffApplication ApplicationFor(BuffSkillData entry)
    {
        var bonusMin = 0;
        var bonusMax = 0;
        if (_triggerSkill != null && _source != null && _triggerSkill.IsTriggerSkillType(TriggerSkillType.Basic))
        {
            var c = _source.GetTotalStatValue(StatName.OnHitEffectsDurationCoef) + 1;
            if (c < 0)
            {
                c = 0;
            }

            bonusMin += (int)(c * entry.DurationMin) - entry.DurationMin;
            bonusMax += (int)(c * entry.DurationMax) - entry.DurationMax;
        }

        if (_skill.IsSpecial && entry.DurationMin >= 0 && _source != null)
        {
            var bonus = (int)_source.GetTotalStatValue(StatName.BonusDurationToSpecialSkillBuffs);
            bonusMin += bonus;
            bonusMax += bonus;
        }

        return new BuffApplication(_triggerSkill, bonusMin, bonusMax);
    }
}
