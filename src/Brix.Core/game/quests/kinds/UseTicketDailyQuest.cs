namespace QuillMoor.Game;

/// <summary>Counts tickets spent on the tower, the arena or the dungeon, as its target names.</summary>
public sealed class UseTicketDailyQuest : PricePayedDailyQuest
{
    protected override void OnCurrencyPayed(GameCurrency gameCurrency, long amount)
    {
        base.OnCurrencyPayed(gameCurrency, amount);
        var fits = (Target == QuestTarget.Tower && gameCurrency == GameCurrencyId.TowerTicket)
            || (Target == QuestTarget.Arena && gameCurrency == GameCurrencyId.ArenaTicket)
            || (Target == QuestTarget.Dungeon && gameCurrency == GameCurrencyId.DungeonTicket);
        if (fits)
        {
            AddCompletedCount(amount);
        }
    }
}
