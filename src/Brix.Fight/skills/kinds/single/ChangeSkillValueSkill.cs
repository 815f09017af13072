using System.Reflection;

namespace QuillMoor.FightCore;

/// <summary>
/// Passive skill: each use changes a number parameter of another of the owner's skills (× or + the
/// modificator), on top of earlier changes. The loaded parameters are shared by every unit and fight, so the
/// first change gives the other skill a private copy, marked modified, and only that copy is written.
/// </summary>
public class ChangeSkillValueSkill : Skill, IPassiveSkill
{
    private static readonly MethodInfo CloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.NonPublic | BindingFlags.Instance)!;

    private ChangeSkillValueSkillData _data = null!;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as ChangeSkillValueSkillData ?? throw new ArgumentException("ChangeSkillValueSkill.SetData wrong data: " + data);
    }

    public override void Use(Unit target)
    {
        var owner = Unit;
        if (owner == null || !IsEnabled || !owner.Status.CanUsePassiveSkills)
        {
            return;
        }

        var other = (Skill)owner.SkillManager.GetSkill(_data.SkillId);
        var record = other.GetData() ?? throw new InvalidOperationException("ChangeSkillValueSkill: skill " + _data.SkillId + " has no data");
        var property = record.GetType().GetProperty(_data.Parameter, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException("Error SkillDefParser failed to GetValue " + record + " - " + _data.Parameter);
        if (property.PropertyType != typeof(double) || !property.CanWrite)
        {
            throw new InvalidOperationException("ChangeSkillValueSkill: " + record + " - " + _data.Parameter + " is not a writable double");
        }

        if (!record.IsModified)
        {
            record = (SkillData)CloneMethod.Invoke(record, null)!;
            record.IsModified = true;
            other.SetData(record);
        }

        var old = (double)property.GetValue(record)!;
        property.SetValue(record, _data.IsPercentage ? old * _data.Modificator : old + _data.Modificator);
        base.Use(target);
    }
}
