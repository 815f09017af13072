using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>The words the quest card and the detail popup share: the duration, the rarity rank and the rewards shown.</summary>
public static class GuildQuestTexts
{
    /// <summary>Under an hour in whole minutes, an hour exactly, otherwise in whole hours.</summary>
    public static string Duration(Behaviour screen, int timeToComplete)
    {
        ArgumentNullException.ThrowIfNull(screen);
        return (timeToComplete switch
        {
            < 3600 => screen.Translate("GLD140", timeToComplete / 60),
            3600 => screen.Translate("GLD139"),
            _ => screen.Translate("GLD138", timeToComplete / 3600),
        }) ?? string.Empty;
    }

    /// <summary>A difficulty's name in the player's language; an unknown difficulty shows as it is written.</summary>
    public static string DifficultyName(Behaviour screen, string? difficulty)
    {
        ArgumentNullException.ThrowIfNull(screen);
        return (DifficultyCode(difficulty) is { } code ? screen.Translate(code) : null) ?? difficulty ?? string.Empty;
    }

    /// <summary>The text code of a difficulty's name; none for an unknown difficulty.</summary>
    public static string? DifficultyCode(string? difficulty) => difficulty switch
    {
        "Common" => "GLD169",
        "Uncommon" => "GLD170",
        "Rare" => "GLD171",
        "Epic" => "GLD172",
        "Legendary" => "GLD173",
        _ => null,
    };

    /// <summary>The rank of a difficulty name, compared exactly; none for an unknown name.</summary>
    public static int? Rarity(string? difficulty) => difficulty switch
    {
        "Common" => 0,
        "Uncommon" => 1,
        "Rare" => 2,
        "Epic" => 3,
        "Legendary" => 4,
        _ => null,
    };

    /// <summary>What claiming the quest grants now, at the player's VIP bonus.</summary>
    public static List<Reward> Rewards(GameContext game, GuildQuestSessionData quest, GuildQuestDefData row)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(quest);
        ArgumentNullException.ThrowIfNull(row);
        var guild = game.GuildModel;
        var id1 = guild.QuestRewardId(row.reward_type_1, row.reward_id_1);
        var id2 = string.IsNullOrEmpty(row.reward_id_2) ? 0 : guild.QuestRewardId(row.reward_type_2, row.reward_id_2);
        return guild.GetQuestRewards(quest.RewardCoef, guild.GetVipQuestCoef(), id1, row.reward_amount_1, row.reward_type_1, id2, row.reward_amount_2, row.reward_type_2);
    }
}
