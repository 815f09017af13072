namespace QuillMoor.FightCore;

public class SacrificeSkillData : SkillData
{
    /// <summary>Share of the owner's hit points given to the friend it saves.</summary>
    public double SacrificeHpTransferCoef { get; set; }
}
