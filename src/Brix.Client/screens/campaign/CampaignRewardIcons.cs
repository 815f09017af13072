using Brix.Client.Screens.FightView;
using Brix.Engine.Rendering;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>The icon of a campaign reward: a currency's own icon, a shard's, else the chest.</summary>
public static class CampaignRewardIcons
{
    public static Sprite Of(ArtLibrary art, DefinitionsModel definitions, Reward reward)
    {
        if (reward.RewardType == RewardType.Shards)
        {
            return art.Sprite("icons/items", "Shard");
        }

        var currency = reward.RewardType == RewardType.Currencies ? definitions.CurrencyDefModel.GetDefinition(reward.TypeId, true, false) : null;
        var atlas = art.Atlas("icons/currencies");
        return (currency != null ? atlas.GetSprite(currency.icon) : null) ?? atlas.GetSprite("Chest")!;
    }
}
