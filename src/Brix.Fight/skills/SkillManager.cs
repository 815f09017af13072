namespace QuillMoor.FightCore;

/// <summary>A unit's skills in order of addition: updated every step, looked up by id or kind, returned at the fight's end.</summary>
public sealed class SkillManager
{
    private readonly List<Skill> _removeList = new(4);

    public Unit Unit { get; set; } = null!;

    public List<Skill> List { get; } = new(8);

    /// <summary>
    /// Updates the skills present when the pass starts, then removes expired temporary skills. A skill with
    /// nothing to do in a step (no step of its own, no duration) is not called.
    /// </summary>
    public void Update(double deltaTime)
    {
        var count = List.Count;
        for (var i = 0; i < count && i < List.Count; i++)
        {
            var skill = List[i];
            if (!skill.HasOwnStep && !skill.HasDuration)
            {
                continue;
            }

            skill.Update(deltaTime);
            if (skill.HasDuration && skill.DurationLeft <= 0)
            {
                _removeList.Add(skill);
            }
        }

        if (_removeList.Count > 0)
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
        List.Add(skill);
        skill.AddToUnit(Unit);
    }

    public bool HasSkill(string skillId) => IndexOf(skillId) >= 0;

    public ISkill GetSkill(string skillId)
    {
        var i = IndexOf(skillId);
        return i >= 0 ? List[i] : throw new KeyNotFoundException("Unit " + Unit + " is missing skill: " + skillId);
    }

    public bool HasSkill<T>()
        where T : class => FindFirst<T>() != null;

    public T GetSkill<T>()
        where T : class => FindFirst<T>() ?? throw new KeyNotFoundException("Unit " + Unit + " is missing skill: " + typeof(T).Name);

    /// <summary>Whether the unit has an energy skill (targeting's "with energy" rules).</summary>
    public bool HasSpecialSkill()
    {
        for (var i = 0; i < List.Count; i++)
        {
            if (List[i].IsSpecial)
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
        for (var i = 0; i < List.Count; i++)
        {
            if (List[i] is T match)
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

        var skill = List[i];
        skill.RemoveFromUnit(Unit);
        List.RemoveAt(i);
        Unit.Fight.Factories.SkillFactory.ReturnSkill(skill);
    }

    public void RemoveAllSkills()
    {
        var factory = Unit.Fight.Factories.SkillFactory;
        for (var i = 0; i < List.Count; i++)
        {
            List[i].RemoveFromUnit(Unit);
            factory.ReturnSkill(List[i]);
        }

        List.Clear();
        _removeList.Clear();
    }

    private int IndexOf(string id)
    {
        for (var i = 0; i < List.Count; i++)
        {
            if (string.Equals(List[i].GetData()?.Id, id, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
