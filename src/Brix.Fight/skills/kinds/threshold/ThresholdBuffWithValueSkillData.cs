namespace QuillMoor.FightCore;

public class ThresholdBuffWithValueSkillData : BuffColumnsSkillData
{
    /// <summary>The first step of damage received, then the increment to each further step.</summary>
    public string Thresholds { get; set; } = string.Empty;

    /// <summary>When true the steps are shares of the unit's max health, so they grow with the unit.</summary>
    public bool ThresholdsOfMaxHp { get; set; }

    /// <summary>The buff's stat value after 1, 2, 3 … steps.</summary>
    public string BuffValues { get; set; } = string.Empty;

    public double[] ThresholdArray { get; private set; } = Array.Empty<double>();

    public double[] ValueArray { get; private set; } = Array.Empty<double>();

    public override void Parse()
    {
        base.Parse();
        ThresholdArray = ParseUtils.GetDoubleArrayFromCommaString(Thresholds);
        ValueArray = ParseUtils.GetDoubleArrayFromCommaString(BuffValues);
    }
}
