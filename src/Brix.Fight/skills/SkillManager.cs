namespace QuillMoor.FightCore;

/// <summary>A unit's skills in order of addition: updated every step, looked up by id or kind, returned at the fight's end.</summary>
public sealed class SkillManager
{
    private readonly List<Skill> _removeList = new(4);
    private readonly List<Skill> _list = new(8);

    // Parallel to _list, index for index: the skill where it has something to do in a step (a step of its own or
    // a duration), null where the pass skips it. Performance: the pass reads this one array and touches only the
    // skills it calls; a skill reports a change of its step through OnStepChanged.
    private Skill?[] _stepping = new Skill?[8];

    // _list.Count, kept here so that the pass reads neither the list nor the list of expired skills.
    private int _count;

    public Unit Unit { get; set; } = null!;

    /// <summary>The skills in order of addition; changed only through this manager.</summary>
    public IReadOnlyList<Skill> List => _list;

    /// <summary>
    /// Updates the skills present when the pass starts, then removes expired temporary skills. A skill with
    /// nothing to do in a step (no step of its own, no duration) is not called. Skills added or removed during the
    /// pass shift the walk as they shift the list: it goes by index up to the length the list had at the start.
    /// </summary>
    public void Update(double deltaTime)
    {
        var count = _count;
        var expired = false;
        for (var i = 0; i < count && i < _count; i++)
        {
            var skill = _stepping[i];
            if (skill == null)
            {
                continue;
            }

            skill.Update(deltaTime);
            if (skill.HasDuration && skill.DurationLeft <= 0)
            {
                _removeList.Add(skill);
                expired = true;
            }
        }

        if (expired)
        {
            for (var i = 0; i < _removeList.Count; i++)
            {
                RemoveSkill(_removeList[i].GetData()?.Id ?? _removeList[i].Id!);
            }

            _removeList.Clear();
        }
    }

    public void AddSkill(Skill skill)
    {
        if (_stepping.Length == _count)
        {
            Array.Resize(ref _stepping, _count * 2);
        }

        _list.Add(skill);
        _stepping[_count++] = Steps(skill);
        skill.AddToUnit(Unit);
        OnStepChanged(skill);
    }

    /// <summary>A skill of this unit started or stopped having something to do in a step.</summary>
    public void OnStepChanged(Skill skill)
    {
        for (var i = 0; i < _list.Count; i++)
        {
            if (ReferenceEquals(_list[i], skill))
            {
                _stepping[i] = Steps(skill);
                return;
            }
        }
    }

    /// <summary>A stat of the unit changed; energy skills resting on their readiness compare it again.</summary>
    public void OnUnitStatChanged(StatName name)
    {
        if (name is StatName.Energy or StatName.EnergyMax)
        {
            WakeSpecialSkills();
        }
    }

    public bool HasSkill(string skillId) => IndexOf(skillId) >= 0;

    public ISkill GetSkill(string skillId)
    {
        var i = IndexOf(skillId);
        return i >= 0 ? _list[i] : throw new KeyNotFoundException("Unit " + Unit + " is missing skill: " + skillId);
    }

    public bool HasSkill<T>()
        where T : class => FindFirst<T>() != null;

    public T GetSkill<T>()
        where T : class => FindFirst<T>() ?? throw new KeyNotFoundException("Unit " + Unit + " is missing skill: " + typeof(T).Name);

    /// <summary>Whether the unit has an energy skill (targeting's "with energy" rules).</summary>
    public bool HasSpecialSkill()
    {
        for (var i = 0; i < _list.Count; i++)
        {
            if (_list[i].IsSpecial)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first skill of a kind, or null.</summary>
    public T? FindFirst<T>()
        where T : class
    {
        for (var i = 0; i < _list.Count; i++)
        {
            if (_list[i] is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Removes the first skill with that id and returns it to the fight's skill pool.</summary>
    public void RemoveSkill(string id)
    {
        var i = IndexOf(id);
        if (i < 0)
        {
            return;
        }

        var skill = _list[i];
        skill.RemoveFromUnit(Unit);
        _list.RemoveAt(i);
        _count--;
        Array.Copy(_stepping, i + 1, _stepping, i, _count - i);
        _stepping[_count] = null;
        Unit.Fight.Factories.SkillFactory.ReturnSkill(skill);
    }

    public void RemoveAllSkills()
    {
        var factory = Unit.Fight.Factories.SkillFactory;
        for (var i = 0; i < _list.Count; i++)
        {
            _list[i].RemoveFromUnit(Unit);
            factory.ReturnSkill(_list[i]);
        }

        Array.Clear(_stepping, 0, _count);
        _count = 0;
        _list.Clear();
        _removeList.Clear();
    }

    private void WakeSpecialSkills()
    {
        for (var i = 0; i < _count; i++)
        {
            if (_stepping[i] == null && _list[i] is SpecialSkill special)
            {
                special.OnEnergyChanged();
            }
        }
    }

    private static Skill? Steps(Skill skill) => skill.HasOwnStep || skill.HasDuration ? skill : null;

    private int IndexOf(string id)
    {
        for (var i = 0; i < _list.Count; i++)
        {
            if (string.Equals(_list[i].GetData()?.Id, id, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
