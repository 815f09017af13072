namespace QuillMoor.FightCore;

/// <summary>
/// The working values of one buff application: the skill whose statistics feed the value and the bonus
/// milliseconds added to the duration range. They travel with the call, because the <see cref="BuffSkillData"/>
/// they belong to is shared by fights on other threads and must not be written.
/// </summary>
public readonly record struct BuffApplication(Skill? SkillForStats, int BonusDurationMin, int BonusDurationMax)
{
    public static BuffApplication None => default;
}
