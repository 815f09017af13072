/*
 * Describes one reward as a plain value that can be serialized, with factories for rows and
 * currencies. The type is kept as text and parsed when RewardType is read, so a bad name can sit
 * in a reward until then. Nothing is granted here; RewardsModel does that.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace QuillMoor.Game;

/// <summary>Something the player receives: a type name, the rewarded row's id, an amount and a shown level.</summary>
public struct Reward
{
    public string Type { get; set; }

    public int TypeId { get; set; }

    public long Amount { get; set; }

    public int Level { get; set; }

    /// <summary>
    /// Level 0 means none was given; RewardsDictionary files such a reward under level 1.
    /// </summary>
    public Reward(RewardType type, int typeId, long amount, int level = 0)
    {
        Type = type.ToString();
        TypeId = typeId;
        Amount = amount;
        Level = level;
    }

    /// <summary>Reads <see cref="Type"/> strictly; an empty or unknown name throws.</summary>
    [JsonIgnore]
    public RewardType RewardType
    {
        readonly get => EnumText.Parse<RewardType>(Type, "Reward.Type");
        set => Type = value.ToString();
    }

    public readonly int GetId() => TypeId;

    public readonly long GetAmount() => Amount;

    public static Reward CreateReward(IRewardsModel rewardsModel, string itemId, string type, int amount)
    {
        // Parsed first, because the type decides which sheet the text id is looked up in. An
        // unknown name throws before the lookup.
        var rewardType = EnumText.Parse<RewardType>(type, "reward type");
        return new Reward(rewardType, rewardsModel.GetRewardDefId(rewardType, itemId), amount);
    }

    public static Reward CreateReward(int id, RewardType type, int amount) => new(type, id, amount);

    public static Reward GetCurrencyReward(GameCurrency currency, long amount) => new(RewardType.Currencies, currency.Id, amount);

    public static Reward GetCurrencyReward(int currencyId, long amount) => new(RewardType.Currencies, currencyId, amount);

    /// <summary>
    /// Uses TryParse so that a reward with a bad type can still be printed in error messages,
    /// showing "?" for the parsed type.
    /// </summary>
    public override readonly string ToString()
    {
        var parsed = EnumText.TryParse<RewardType>(Type, out var value) ? value.ToString() : "?";
        return string.Format(CultureInfo.InvariantCulture, "[Reward Type:{0}, TypeId:{1}, Amount:{2}, Level:{3}, RewardType:{4}]", Type, TypeId, Amount, Level, parsed);
    }
}
