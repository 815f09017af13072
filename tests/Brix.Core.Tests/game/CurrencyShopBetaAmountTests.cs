
/*
 * Checks how the shop's beta amount is worked out: the player level, rounded up to a multiple of
 * five, is raised to the currency's exponent from the constants row and multiplied by the base
 * amount.
 */
using Brix.Core.Framework;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game;

public class CurrencyShopBetaAmountTests
{
    private static readonly Constants Row = new() { offer_exponent_gold = 2, offer_exponent_hs = 1, offer_exponent_prestige = 0.5 };

    /// <summary>
    /// Gold has exponent 2 here, so level 7 gives 10^2 * 3 = 300, and level 10 stays at 10.
    /// </summary>
    [Theory]
    [InlineData(7, 300)] // level rounds up to 10
    [InlineData(10, 300)]
    [InlineData(11, 675)] // 15^2 * 3
    public void Level_rounds_up_to_a_multiple_of_five(int level, long expected)
    {
        Assert.Equal(expected, CurrencyShopBetaAmount.GetBetaAmount(GameCurrencyId.Gold, 3, level, Row));
    }

    [Fact]
    public void Each_currency_takes_its_exponent_and_others_are_refused()
    {
        // Level 9 counts as 10, and exponent 1 gives 10 * 2.5 = 25.
        Assert.Equal(25, CurrencyShopBetaAmount.GetBetaAmount(GameCurrencyId.HeroStone, 2.5, 9, Row));
        Assert.Equal(6, CurrencyShopBetaAmount.GetBetaAmount(GameCurrencyId.Prestige, 2, 9, Row)); // sqrt(10) * 2 = 6.32
        var ex = Assert.Throws<ArgumentException>(() => CurrencyShopBetaAmount.GetBetaAmount(GameCurrencyId.Gem, 1, 1, Row));
        Assert.StartsWith("Don't use beta amount with: ", ex.Message);
    }
}
