namespace QuillMoor.FightCore;

/// <summary>Places its buffs once, when it joins its unit; its entries name their units by side and modifier.</summary>
public class LeaderAuraBuffForElementSkill : Skill
{
    private readonly BuffComponent _buffComponent = new();

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        var own = data as LeaderAuraBuffForElementSkillData ?? throw new ArgumentException("LeaderAuraBuffForElementSkill.SetData wrong data: " + data);
        BuffEntries.Bind(_buffComponent, this, own, data.Id);
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        _buffComponent.ProcessBuffSkillData(unit, null, null);
    }
}
