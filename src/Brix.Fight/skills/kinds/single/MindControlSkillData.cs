namespace QuillMoor.FightCore;

public class MindControlSkillData : SpecialSkillData
{
    /// <summary>How far past the caster the controlled unit walks before it changes side.</summary>
    public double Distance { get; set; }
}
