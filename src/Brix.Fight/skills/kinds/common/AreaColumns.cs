namespace QuillMoor.FightCore;

/// <summary>Configures an area component from a row's area settings.</summary>
public static class AreaColumns
{
    public static void Init(AoEComponent component, Unit unit, Skill skill, IAreaColumns c) => component.Init(unit, skill, c);
}
