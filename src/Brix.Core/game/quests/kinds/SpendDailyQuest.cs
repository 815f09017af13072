/*
 * Adds the paid amount, not the number of payments, to the progress: paying 300 gems adds 300.
 * Other currencies are ignored.
 */
namespace QuillMoor.Game;

/// <summary>Counts gems spent.</summary>
public sealed class SpendDailyQuest : PricePayedDailyQuest
{
    protected override void OnCurrencyPayed(GameCurrency gameCurrency, long amount)
    {
        base.OnCurrencyPayed(gameCurrency, amount);
        if (Target == QuestTarget.Gem && gameCurrency == GameCurrencyId.Gem)
        {
            AddCompletedCount(amount);
        }
    }
}
