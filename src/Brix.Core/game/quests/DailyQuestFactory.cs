/*
 * Turns a stored record and its sheet row into a running quest. The row is parsed into
 * DailyQuestData first, because the parsed objective picks the class to build, and Init then
 * attaches the data and subscribes the quest to its events. DailyQuestsModel uses this both when
 * it loads stored quests and when it adds newly generated ones.
 */
namespace QuillMoor.Game;

/// <summary>Builds the quest kind of a row's objective.</summary>
public static class DailyQuestFactory
{
    public static DailyQuest Create(DailyQuestSessionData sessionData, DailyQuestDefData defData, GameContext gameContext)
    {
        var data = new DailyQuestData(sessionData, defData, gameContext.RewardsModel);
        var quest = Create(data.QuestObjective);
        // The quest listens from here on, so whoever drops it must call UnregisterEvents or it
        // goes on counting.
        quest.Init(data, gameContext);
        return quest;
    }

    /// <summary>
    /// An objective without an arm, such as CompleteEvent or Summon5, throws, so a row using it
    /// cannot become a quest.
    /// </summary>
    public static DailyQuest Create(QuestObjective questObjective) => questObjective switch
    {
        QuestObjective.CompleteQuest => new CompleteQuestDailyQuest(),
        QuestObjective.Summon => new SummonDailyQuest(),
        QuestObjective.LevelUp => new LevelUpDailyQuest(),
        QuestObjective.Advance => new AdvanceDailyQuest(),
        QuestObjective.Evolve => new EvolveDailyQuest(),
        QuestObjective.ClaimLoot => new ClaimLootDailyQuest(),
        QuestObjective.UseTicket => new UseTicketDailyQuest(),
        QuestObjective.RefreshMarket => new RefreshMarketDailyQuest(),
        QuestObjective.SendHearts => new SendHeartsDailyQuest(),
        QuestObjective.Reset => new ResetDailyQuest(),
        QuestObjective.Spend => new SpendDailyQuest(),
        QuestObjective.WinFight => new WinFightDailyQuest(),
        QuestObjective.Buy => new BuyDailyQuest(),
        QuestObjective.Equip => new EquipDailyQuest(),
        QuestObjective.ReachStage => new ReachStageDailyQuest(),
        QuestObjective.Purchase => new PurchaseDailyQuest(),
        QuestObjective.ReachLevel => new ReachLevelDailyQuest(),
        _ => throw new InvalidOperationException("DailyQuestsFactory is unable to create quest for objective: " + questObjective),
    };
}
