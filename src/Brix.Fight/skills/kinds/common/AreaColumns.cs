namespace QuillMoor.FightCore;

/// <summary>Configures an area component from a row's area settings.</summary>
public static class AreaColumns
{
    public static void Init(AoEComponent component, Unit unit, Skill skill, IAreaColumns c) => component.Init(
        unit,
        skill,
        c.NumberOfLines,
        c.AoERange,
        FightUtils.ToEnum<AoECenter>(c.AoECenter, c.Id, " AoECenter"),
        FightUtils.ToEnum<Target>(c.Target, c.Id, " Target"),
        FightUtils.ToEnum<Targeting>(c.Targeting, c.Id, " Targeting"),
        FightUtils.ToEnum<TriggerTeam>(c.TargetTeam, c.Id, " TargetTeam"));
}
