namespace QuillMoor.FightCore;

/// <summary>
/// The two powers of a unit's armor curve (<see cref="FightUtils.ArmorStarPower"/>, <see cref="FightUtils.ArmorLevelPower"/>),
/// kept from hit to hit. Performance: each hit took them again with Math.Pow; they are taken again whenever the
/// stars, their coefficient (to the bit: -0 is not 0 here) or the level differ from those they came from
/// (a pooled unit gets new data).
/// </summary>
public sealed class ArmorCurvePowers
{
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
}
