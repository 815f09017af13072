/*
 * Pins the text and style name that fight numbers get, by calling the static formatter without a
 * scene. Damage is checked for text and style together; heals, energy and shields are checked for
 * text.
 */
using Brix.Client.Screens.FightView;
using QuillMoor.FightCore;

namespace Brix.Client.Tests.Screens.Fight;

public sealed class FlyingTextFormatTests
{
    /// <summary>
    /// The halves tell half-up from half-to-even rounding: 10.5 must give 11, where half-to-even
    /// gives 10. The bonus values 2.0, 1.0 and 0.5 cover above, at and below the neutral 1.
    /// </summary>
    [Theory]
    [InlineData(1234.5, true, 2.0, "-1235!", FlyingTextFormat.CritBonus)]
    [InlineData(99.4, false, 1.0, "-99", FlyingTextFormat.Normal)]
    [InlineData(10.5, false, 0.5, "-11", FlyingTextFormat.Reduced)]
    [InlineData(7, true, 0.8, "-7!", FlyingTextFormat.CritReduced)]
    public void Damage_reads_rounded_half_up_with_its_element_style(double damage, bool crit, double bonus, string text, string style)
    {
        var result = new DamageResult { FinalDamage = damage, IsCritical = crit, ElementBonus = bonus };
        Assert.Equal((text, style), (FlyingTextFormat.DamageText(result), FlyingTextFormat.DamageStyle(result, null)));
    }

    [Fact]
    public void A_critical_special_skill_hit_takes_the_critical_skill_style_over_the_element()
    {
        // Without a skill, a critical hit with bonus 2 would read as CritBonus, as the first row
        // above shows.
        var result = new DamageResult { FinalDamage = 1234.5, IsCritical = true, ElementBonus = 2 };
        var skill = new SpecialSkill();
        Assert.Equal(("-1235!", "FlyingText Crit Normal Skill"), (FlyingTextFormat.DamageText(result), FlyingTextFormat.DamageStyle(result, skill)));
    }

    /// <summary>
    /// A heal of 0.4 rounds to zero yet keeps its plus sign, and 1e15 is where the general format
    /// turns to an exponent.
    /// </summary>
    [Theory]
    [InlineData(0.4, false, "+0")]
    [InlineData(339.5, false, "+340")]
    [InlineData(12, true, "+12!")]
    [InlineData(1e15, false, "+1E+15")]
    public void Heals_read_as_rounded_general_numbers(double heal, bool crit, string text) =>
        Assert.Equal(text, FlyingTextFormat.HealText(heal, crit));

    /// <summary>
    /// Zero is the case without a sign.
    /// </summary>
    [Theory]
    [InlineData(0, "0 Energy")]
    [InlineData(5, "+5 Energy")]
    [InlineData(-3, "-3 Energy")]
    public void Bonus_energy_reads_with_its_sign(int energy, string text) => Assert.Equal(text, FlyingTextFormat.BonusEnergyText(energy));

    [Fact]
    public void Shield_absorption_reads_as_a_loss() => Assert.Equal("-95", FlyingTextFormat.ShieldText(94.6));
}
