namespace QuillMoor.FightCore;

/// <summary>
/// The two powers of a unit's armor curve (<see cref="FightUtils.ArmorStarPower"/>, <see cref="FightUtils.ArmorLevelPower"/>),
/// kept from hit to hit. Performance: each hit took them again with Math.Pow; they are taken again whenever the
/// stars, their coefficient (to the bit: -0 is not 0 here) or the level differ from those they came from
/// (a pooled unit gets new data). The last reduction is kept too: a unit is hit again and again at the same armor,
/// and the reduction's own power or exponential cost more than the comparisons.
/// </summary>
public sealed class ArmorCurvePowers
{
    private bool _hasReduction;
    private long _reductionArmor;
    private long _reductionStarPower;
    private long _reductionAdvanceCoef;
    private long _reductionLevelPower;
    private float _reduction;

    private bool _hasStarPower;
    private double _starCoef;
    private int _stars;
    private double _starPower;
    private bool _hasLevelPower;
    private int _level;
    private double _levelPower;

    public double StarPower(UnitData data)
    {
        if (!_hasStarPower || BitConverter.DoubleToInt64Bits(_starCoef) != BitConverter.DoubleToInt64Bits(data.StarCoef) || _stars != data.Stars)
        {
            _starCoef = data.StarCoef;
            _stars = data.Stars;
            _starPower = FightUtils.ArmorStarPower(_starCoef, _stars);
            _hasStarPower = true;
        }

        return _starPower;
    }

    public double LevelPower(UnitData data)
    {
        if (!_hasLevelPower || _level != data.Level)
        {
            _level = data.Level;
            _levelPower = FightUtils.ArmorLevelPower(_level);
            _hasLevelPower = true;
        }

        return _levelPower;
    }

    /// <summary>
    /// <see cref="FightUtils.CalculateArmorReduction(double, double, double, double)"/> of the armor with the data's
    /// curve, worked out again only when the armor or one of the curve's values differs from the last call's, to the bit.
    /// </summary>
    public float Reduction(double armor, UnitData data)
    {
        var starPower = StarPower(data);
        var advanceCoef = data.AdvanceCoef;
        var levelPower = LevelPower(data);
        var armorBits = BitConverter.DoubleToInt64Bits(armor);
        var starBits = BitConverter.DoubleToInt64Bits(starPower);
        var advanceBits = BitConverter.DoubleToInt64Bits(advanceCoef);
        var levelBits = BitConverter.DoubleToInt64Bits(levelPower);
        if (!_hasReduction || armorBits != _reductionArmor || starBits != _reductionStarPower || advanceBits != _reductionAdvanceCoef || levelBits != _reductionLevelPower)
        {
            _reduction = FightUtils.CalculateArmorReduction(armor, starPower, advanceCoef, levelPower);
            _reductionArmor = armorBits;
            _reductionStarPower = starBits;
            _reductionAdvanceCoef = advanceBits;
            _reductionLevelPower = levelBits;
            _hasReduction = true;
        }

        return _reduction;
    }
}
