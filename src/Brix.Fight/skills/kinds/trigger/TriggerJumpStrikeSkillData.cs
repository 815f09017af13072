namespace QuillMoor.FightCore;

public class TriggerJumpStrikeSkillData : TriggerSkillData
{
    /// <summary>How far beyond the enemy the unit lands.</summary>
    public int JumpDistance { get; set; }

    public string JumpTargeting { get; set; } = string.Empty;

    /// <summary>Milliseconds in the air.</summary>
    public double LandDelay { get; set; }
}
