/*
 * Replaces the fixed coefficient of the base area hit with one built from a unit count. The base
 * asks for it while damaging each unit, so the count is taken anew for every unit rather than once
 * per cast.
 */
namespace QuillMoor.FightCore;

/// <summary>The area hit with a coefficient scaled by the number of living units of a team in a given state.</summary>
public class AoEDamageBasedOnStatAndUnitCountSkill : AoEDamageBasedOnStatSkill
{
    private readonly UnitCountComponent _unitCountComponent = new();
    private AoEDamageBasedOnStatAndUnitCountSkillData _data = null!;
    private TriggerTeam _countTeam;
    private OrderedWordSet _countStatus = null!;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as AoEDamageBasedOnStatAndUnitCountSkillData ?? throw new ArgumentException("AoEDamageBasedOnStatAndUnitCountSkill.SetData wrong data: " + data);
        _countTeam = FightUtils.ToEnum<TriggerTeam>(_data.CountTeam, data.Id, " CountTeam");
        _countStatus = _data.Column(nameof(_data.CountStatus), _data.CountStatus, ParseUtils.GetHashSetFromCommaString);
    }

    /// <summary>
    /// With CountValue 0.25, three units counted and ValueCoef 2, the result is 0.75 when not
    /// additive, 3.5 when additive as a percentage and 2.75 when additive as a flat value. A count
    /// of zero gives 0 when not additive, otherwise plain ValueCoef.
    /// </summary>
    protected override double Coefficient(Unit unit)
    {
        var count = _unitCountComponent.GetCount(this, _countTeam, _countStatus);
        var a = _data.CountValue * count;
        var coef = _data.ValueCoef;
        if (!_data.Additive)
        {
            return a;
        }

        return _data.CountValueIsPercentage ? coef * (1 + a) : coef + a;
    }
}
