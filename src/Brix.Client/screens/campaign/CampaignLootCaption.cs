using System.Globalization;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>The caption of a loot icon landing on the loot button: "+", the amount when above 1, and the reward's name.</summary>
public static class CampaignLootCaption
{
    public const string LootFullCode = "FGT025";

    /// <summary><paramref name="translate"/> takes a code and arguments; an unknown row gives the caption without a name.</summary>
    public static string Of(Reward reward, DefinitionsModel definitions, Func<string, object[], string> translate)
    {
        var prefix = reward.Amount < 2 ? "+" : "+" + reward.Amount.ToString(CultureInfo.InvariantCulture) + " ";
        return prefix + Name(reward, definitions, translate);
    }

    private static string Name(Reward reward, DefinitionsModel definitions, Func<string, object[], string> translate)
    {
        switch (reward.RewardType)
        {
            case RewardType.Currencies when definitions.CurrencyDefModel.GetDefinition(reward.TypeId, true, false) is { } row:
                return translate(reward.Amount < 2 ? row.name : row.name_plural, []);
            case RewardType.Heroes when definitions.HeroDefModel.GetDefinition(reward.TypeId, true, false) is { } row:
                return translate(row.name, []);
            case RewardType.Weapons when definitions.WeaponsDefModel.GetDefinition(reward.TypeId, true, false) is { } row:
                return translate(row.name, []);
            case RewardType.Items when definitions.ItemDefModel.GetDefinition(reward.TypeId, true, false) is { } row:
                return translate(row.name, [reward.Level]);
            case RewardType.Shards when definitions.ShardsDefModel.GetDefinition(reward.TypeId, true, false) is { } row:
                return translate(row.name, []);
            case RewardType.PlayerIcons when definitions.PlayerIconsDefModel.GetDefinition(reward.TypeId, true, false) is { } row:
                return row.icon;
            default:
                // A random weapon has no name of its own until it is drawn.
                return string.Empty;
        }
    }
}
