using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public class ArmorCurvePowersTests
{
    // One pooled unit's data changing from fight to fight: the kept powers give the reduction of the whole
    // formula each time, to the bit, and so does the kept reduction. "coef,stars,level[,advance]" per fight (advance
    // 1.5 when left out); -0 and 0 differ in the stars' power.
    [Theory]
    [InlineData("1.1,3,10 1.1,3,10 1.1,4,10 1.1,4,30 1.25,4,30 1.1,3,10")]
    [InlineData("0,2,10 -0,2,10 0,2,10")]
    [InlineData("1.1,1,0 1.1,1,1 1.1,2,1")]
    [InlineData("1.1,3,10 1.1,3,10 1.1,3,11 1.1,3,11 1.1,3,11,2 1.1,3,11,1.5")]
    public void Kept_powers_follow_the_units_data(string fights)
    {
        var curve = new ArmorCurvePowers();
        var data = new UnitData(1) { AdvanceCoef = 1.5 };
        foreach (var fight in fights.Split(' '))
        {
            var parts = fight.Split(',');
            data.StarCoef = double.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            data.Stars = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            data.Level = int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture);
            data.AdvanceCoef = parts.Length > 3 ? double.Parse(parts[3], System.Globalization.CultureInfo.InvariantCulture) : 1.5;
            foreach (var armor in new[] { 0.0, 40, 900, 25000 })
            {
                var kept = FightUtils.CalculateArmorReduction(armor, curve.StarPower(data), data.AdvanceCoef, curve.LevelPower(data));
                var whole = FightUtils.CalculateArmorReduction(armor, data.StarCoef, data.Stars, data.AdvanceCoef, data.Level);
                Assert.Equal(BitConverter.SingleToInt32Bits(whole), BitConverter.SingleToInt32Bits(kept));
            }

            // Hits at the same armor and at armor that changed between them, -0 and 0 among them.
            foreach (var armor in new[] { 40, 40, 900, 40, -0.0, 0.0, 0.0, -0.0, 25000, 25000 })
            {
                var whole = FightUtils.CalculateArmorReduction(armor, data.StarCoef, data.Stars, data.AdvanceCoef, data.Level);
                Assert.Equal(BitConverter.SingleToInt32Bits(whole), BitConverter.SingleToInt32Bits(curve.Reduction(armor, data)));
            }
        }
    }
}
