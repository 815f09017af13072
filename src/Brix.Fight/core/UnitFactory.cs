namespace QuillMoor.FightCore;

/// <summary>
/// Pool of units, locked, shared by the fights of one owner; a unit resets itself when it gets new data. A record
/// fought again (the waves and stages of a reused calculator) gets the unit object it had last time when that is
/// free, or one that kept the skills of the same hero (<see cref="SkillManager.KeepAllSkills"/>), so its set-up
/// re-arms them instead of taking others from the skill pool. Which object a record gets never changes a result:
/// every unit and skill is reset on hand-out.
/// </summary>
public sealed class UnitFactory
{
    // A spin lock: a fight takes and returns every unit of every wave (see PoolLock).
    private PoolLock _lock;

    // Free units, the oldest first.
    private readonly List<Unit> _free = new(32);
    private int _handedOut;

    /// <summary>A free unit (the oldest) or a new one, not yet given a record.</summary>
    public Unit Get()
    {
        using (_lock.Hold())
        {
            _handedOut++;
            return _free.Count > 0 ? TakeAt(0) : Make();
        }
    }

    /// <summary>Takes a unit back; the fight has already returned its skills and buffs.</summary>
    public void Return(Unit unit)
    {
        using (_lock.Hold())
        {
            _handedOut--;
            _free.Add(unit);
        }
    }

    /// <summary>A unit for the record, with team, element and profession set.</summary>
    public Unit FromData(UnitData data)
    {
        var unit = Take(data);
        data.KeptUnit = unit;
        unit.IsInFight = true;
        unit.SetData(data);
        unit.Team = data.Team;
        unit.ElementType = unit.Kinds.ElementOf(data.Element);
        unit.ProfessionType = unit.Kinds.ProfessionOf(data.Profession);
        return unit;
    }

    /// <summary>
    /// Gives the unit the skills of its record, in the record's order: a skill the unit kept from its last fight
    /// under the same id is set up again, the others come from the skill pool; kept skills left over go back to it.
    /// </summary>
    public void AddSkillsToUnit(Unit unit, SkillFactory skillFactory)
    {
        var manager = unit.SkillManager;
        var skills = unit.Data.Skills;
        var rearmed = 0;
        for (var i = 0; i < skills.Count; i++)
        {
            var data = skills[i];
            var kept = data == null ? null : manager.TakeKept(data);
            if (kept == null)
            {
                manager.AddSkill(skillFactory.GetSkillForSkillData(data));
            }
            else
            {
                rearmed++;
                manager.AddSkill(skillFactory.Rearm(kept, data!));
            }
        }

        if (rearmed > 0)
        {
            skillFactory.CountRearmed(rearmed);
        }

        manager.ReturnKept(skillFactory);
    }

    public void AddSkillToUnit(Unit unit, SkillData skillData, SkillFactory skillFactory) =>
        unit.SkillManager.AddSkill(skillFactory.GetSkillForSkillData(skillData));

    /// <summary>Number of free units.</summary>
    public int GetTotalCount()
    {
        using (_lock.Hold())
        {
            return _free.Count;
        }
    }

    /// <summary>Number of units handed out and not returned.</summary>
    public int GetDiff()
    {
        using (_lock.Hold())
        {
            return _handedOut;
        }
    }

    /// <summary>Forgets the free units; units handed out before stay valid and come back normally.</summary>
    public void ClearCache()
    {
        using (_lock.Hold())
        {
            _free.Clear();
            _handedOut = 0;
        }
    }

    // The record's own unit when it is free here; else the oldest free unit that kept skills of the record's ids (a
    // unit of the same hero); else the oldest free one, or a new one. No more units are made than fight at once:
    // a unit of its own for every record of every wave would fight with a larger working set in every step.
    private Unit Take(UnitData data)
    {
        using (_lock.Hold())
        {
            _handedOut++;
            var own = data.KeptUnit;
            if (own != null && ReferenceEquals(own.Data, data))
            {
                // By reference: the list's own search would call Equals on every free unit it passes.
                for (var i = 0; i < _free.Count; i++)
                {
                    if (ReferenceEquals(_free[i], own))
                    {
                        return TakeAt(i);
                    }
                }
            }

            for (var i = 0; i < _free.Count; i++)
            {
                if (_free[i].SkillManager.KeepsSkillsOf(data.Skills))
                {
                    return TakeAt(i);
                }
            }

            return _free.Count == 0 ? Make() : TakeAt(0);
        }
    }

    private Unit TakeAt(int i)
    {
        var unit = _free[i];
        _free.RemoveAt(i);
        return unit;
    }

    private static Unit Make() => new();
}

/// <summary>
/// A unit's last record's element and profession texts with their members: a record fought again (waves and
/// stages of a reused calculator) brings the same text objects, which need no second lookup.
/// </summary>
internal struct RecordKinds
{
    private string? _element;
    private ElementType _elementType;
    private string? _profession;
    private ProfessionType _professionType;

    public ElementType ElementOf(string? text)
    {
        if (!ReferenceEquals(text, _element) || text == null)
        {
            _elementType = FightUtils.ToEnum<ElementType>(text);
            _element = text;
        }

        return _elementType;
    }

    public ProfessionType ProfessionOf(string? text)
    {
        if (!ReferenceEquals(text, _profession) || text == null)
        {
            _professionType = FightUtils.ToEnum<ProfessionType>(text);
            _profession = text;
        }

        return _professionType;
    }
}
