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

    /// <summary>Number of skill ids with a queue.</summary>
    public int GetTotalCount() => KeyCount;
}
