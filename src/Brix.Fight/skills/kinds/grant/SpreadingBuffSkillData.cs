namespace QuillMoor.FightCore;

public class SpreadingBuffSkillData : TriggerSkillData
{
    public string BuffId { get; set; } = string.Empty;

    /// <summary>Accepted from the sheet; the spread always goes to the least-affected nearest teammate.</summary>
    public string SpreadTargeting { get; set; } = string.Empty;

    /// <summary>Accepted from the sheet; changes nothing.</summary>
    public bool PreferringNonHitTarget { get; set; }
}
