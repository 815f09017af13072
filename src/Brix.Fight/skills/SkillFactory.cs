namespace QuillMoor.FightCore;

/// <summary>Turns skill data into configured skills and keeps returned skills in queues per skill id. Locked.</summary>
public sealed class SkillFactory : KeyedRecordPool<string, Skill>
{
    public SkillFactory()
        : base(157, 8, StringComparer.Ordinal)
    {
    }

    /// <summary>A configured, enabled skill for the data: a pooled one of the same id, or a new one of the data's kind.</summary>
    public Skill GetSkillForSkillData(SkillData? skillData)
    {
        if (skillData == null)
        {
            throw new ArgumentNullException(nameof(skillData), "SkillFactory.GetSkillForSkillData has null skillData!");
        }

        if (skillData.Id == null)
        {
            throw new ArgumentException("SkillFactory.GetSkillForSkillData has null skillData.Id!", nameof(skillData));
        }

        if (TryTake(skillData.Id, out var skill))
        {
            skill.Initialize();
            skill.Enable();
            skill.SetData(skillData);
            return skill;
        }

        skill = SkillKinds.CreateSkillFor(skillData);
        if (skill == null)
        {
            var name = skillData.GetType().FullName ?? skillData.GetType().Name;
            var className = name.EndsWith("Data", StringComparison.Ordinal) ? name[..^4] : name;
            throw new InvalidOperationException("Error SkillFactory - failed to create skill for skillData id: " + skillData.Id + " type: " + className);
        }

        skill.Initialize();
        skill.SetData(skillData);
        return skill;
    }

    /// <summary>Takes a skill back; only the skill manager calls it, once per hand-out.</summary>
    public void ReturnSkill(Skill skill)
    {
        var id = skill.GetData()?.Id ?? skill.Id!;
        skill.OnReturnedToPoolInternal();
        Put(id, skill);
    }

    /// <summary>
    /// A skill its unit kept from its last fight, handed out again for data of the same id: set up as a pooled skill
    /// of that id would be. The caller counts the hand-outs (<see cref="CountRearmed"/>).
    /// </summary>
    internal Skill Rearm(Skill skill, SkillData skillData)
    {
        skill.Initialize();
        skill.Enable();
        skill.SetData(skillData);
        return skill;
    }

    /// <summary>Counts skills set up again by <see cref="Rearm"/> as handed out.</summary>
    internal void CountRearmed(int count) => CountHandedOut(count);

    /// <summary>
    /// Takes a skill back as <see cref="ReturnSkill"/> does, but leaves it with its unit for the unit's next fight.
    /// The caller counts the returns (<see cref="CountKept"/>).
    /// </summary>
    internal void Keep(Skill skill) => skill.KeepWithUnit();

    /// <summary>Counts skills taken back by <see cref="Keep"/> as returned.</summary>
    internal void CountKept(int count) => CountReturned(count);

    /// <summary>Queues a kept skill its unit did not set up again.</summary>
    internal void ReturnKept(Skill skill) => PutKept(skill.Id!, skill);

    /// <summary>Number of skill ids with a queue.</summary>
    public int GetTotalCount() => KeyCount;
}
