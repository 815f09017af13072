namespace QuillMoor.Game;

/// <summary>What the guild screens, the online guild models and other features read of the guild's stored state.</summary>
public interface IGuildModel
{
    /// <summary>The "guild" record; the online own-guild model changes this very record.</summary>
    MyGuildSessionData Guild { get; }

    /// <summary>The live quest list, not a copy: do not keep an enumeration open across a command.</summary>
    GuildQuestsSessionData GuildQuests { get; }

    /// <summary>The member limit of a guild level; 0 without a row.</summary>
    int GetMemberCountByLevel(int level);

    /// <summary>The price of one donation for a player whose highest stage is maxStage.</summary>
    Price GetDonationPrice(int maxStage);

    /// <summary>True while a started quest holds the hero.</summary>
    bool IsHeroLocked(int heroInstId);

    void OnNewQuests(string? source, IReadOnlyList<QuestData>? newQuests);

    /// <summary>The next 11:00 of the server date.</summary>
    DateTime GetNextResetTime();

    bool HasUnseenQuests();

    /// <summary>Held quests neither started nor locked.</summary>
    int GetNumberOfQuestsToRefresh();

    int GetMaxDungeonStage();

    Squad Squad { get; }

    List<Reward> GetDungeonRewards(GuildDungeonDefData row);

    /// <summary>The bonus rewards drawn for one fight that did damageDone to the boss.</summary>
    List<Reward> GetDungeonBonusRewards(GuildDungeonDefData row, long damageDone);

    /// <summary>Every reward the boss's bonus can give.</summary>
    RewardsDictionary GetDungeonAllBonusRewards(GuildDungeonDefData row);

    Price GetSpeedupPrice(int questId, DateTime at);

    int GetDonationLevel();

    void OnUpdateDonationLevelRequested(int donationLevel);

    int GetSecondsLeft(int questId, DateTime at);

    List<Reward> GetQuestRewards(double rewardCoef, double vipCoef, int id1, int amount1, string? type1, int id2, int amount2, string? type2);

    bool HasNewMails();

    /// <summary>The VIP bonus on guild quest rewards and guild experience.</summary>
    double GetVipQuestCoef();
}
