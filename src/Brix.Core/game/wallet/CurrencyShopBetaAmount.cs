
using QuillMoor.Game;

namespace Brix.Core.Framework;
/// <summary>The level-scaled amount of currency-shop offers.</summary>
public static class CurrencyShopBetaAmount
{
    /// <summary>
    /// L^e × <paramref name="origValue"/>, truncated, with L the player's level rounded up to a
    /// multiple of 5 and e the currency's offer exponent (gold, hero stones, prestige only), from the game's definitions.
    /// </summary>
    public static long GetBetaAmount(int rewardTypeInt, double origValue, IGameContext gameContext)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        return GetBetaAmount(rewardTypeInt, origValue, gameContext.PlayerModelReadOnly.GetLevel(), gameContext.DefinitionsModel.ConstantDefModel.Constants);
    }

    /// <summary>The same for a given level and constants row.</summary>
    public static long GetBetaAmount(int rewardTypeInt, double origValue, int playerLevel, Constants constants)
    {
        var currency = GameCurrency.Get(rewardTypeInt);
        double exponent;
        if (currency == GameCurrencyId.Gold)
        {
            exponent = constants.offer_exponent_gold;
        }
        else if (currency == GameCurrencyId.HeroStone)
        {
            exponent = constants.offer_exponent_hs;
        }
        else if (currency == GameCurrencyId.Prestige)
        {
            exponent = constants.offer_exponent_prestige;
        }
        else
        {
            throw new ArgumentException("Don't use beta amount with: " + currency);
        }

        var level = (int)Math.Ceiling(playerLevel / 5.0) * 5;
        return (long)(Math.Pow(level, exponent) * origValue);
    }
}
