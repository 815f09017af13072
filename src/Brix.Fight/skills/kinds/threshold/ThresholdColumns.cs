namespace QuillMoor.FightCore;

/// <summary>Configures a threshold component from a row's threshold settings.</summary>
public static class ThresholdColumns
{
    public static void Init(ThresholdComponent component, Skill skill, IThresholdColumns c) => component.Init(
        skill,
        FightUtils.ToEnum<Threshold>(c.Threshold, c.Id, " Threshold"),
        c.ThresholdValue,
        c.ThresholdString,
        FightUtils.ToEnum<Target>(c.ThresholdTarget, c.Id, " ThresholdTarget"));
}
