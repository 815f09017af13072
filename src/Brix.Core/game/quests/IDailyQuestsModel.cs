/*
 * Offers the held quests for reading, by set or by def id, and leaves out the generating and
 * claiming methods of DailyQuestsModel. Callers unsure of an id can ask HasQuest first, which
 * returns false where the other def id lookups throw.
 */
namespace QuillMoor.Game;

/// <summary>The player's quests as screens read them; a def id that no held quest has fails.</summary>
public interface IDailyQuestsModel
{
    bool IsUsingInitialQuests { get; }

    List<DailyQuestData> GetQuests(QuestType questType);

    bool IsQuestReadyToClaim(QuestType questType);

    DailyQuestData GetMainQuest(QuestType questType);

    bool HasQuest(int defId);

    bool GetIsMain(int defId);

    bool GetIsClaimed(int defId);

    bool GetIsReadyToClaim(int defId);

    Reward GetReward(int defId);

    int GetTargetCount(int defId);

    int GetCompletedCount(int defId);

    string GetLoca(int defId, Func<string, object[], string>? translate);

    string GetIcon(int defId);

    string GetPrelink(int defId);

    string GetPrelinkLoop(int defId);

    string GetPrelinkProperties(int defId);

    int GetSecondsLeftToReset(QuestType questType);
}
