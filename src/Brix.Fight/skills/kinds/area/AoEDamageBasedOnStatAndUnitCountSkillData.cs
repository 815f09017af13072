namespace QuillMoor.FightCore;

public class AoEDamageBasedOnStatAndUnitCountSkillData : AoEDamageBasedOnStatSkillData
{
    public float CountValue { get; set; }

    public bool Additive { get; set; }

    public bool CountValueIsPercentage { get; set; }

    public string CountTeam { get; set; } = string.Empty;

    /// <summary>Comma list of status names every counted unit must satisfy.</summary>
    public string CountStatus { get; set; } = string.Empty;
}
