namespace QuillMoor.FightCore;

/// <summary>Pool of units; a unit resets itself when it gets new data.</summary>
public sealed class UnitFactory : RecordPool<Unit>
{
    public UnitFactory()
        : base(128, 32)
    {
    }

    /// <summary>A unit for the record, with team, element and profession set.</summary>
    public Unit FromData(UnitData data)
    {
        var unit = Get();
        unit.IsInFight = true;
        unit.SetData(data);
        unit.Team = data.Team;
        unit.ElementType = FightUtils.ToEnum<ElementType>(data.Element);
        unit.ProfessionType = FightUtils.ToEnum<ProfessionType>(data.Profession);
        return unit;
    }

    public void AddSkillsToUnit(Unit unit, SkillFactory skillFactory)
    {
        var skills = unit.Data.Skills;
        for (var i = 0; i < skills.Count; i++)
        {
            AddSkillToUnit(unit, skills[i], skillFactory);
        }
    }

    public void AddSkillToUnit(Unit unit, SkillData skillData, SkillFactory skillFactory) =>
        unit.SkillManager.AddSkill(skillFactory.GetSkillForSkillData(skillData));
}
