using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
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

    /// <summary>A framed reward icon with its amount under it, 130 wide and 140 high, at (x, y) in <paramref name="row"/>.</summary>
    public static SceneObject Slot(SceneObject row, ArtLibrary art, DefinitionsModel definitions, Reward reward, double amount, float x, float y)
    {
        var slot = FightUi.At("Reward", row, x, y, 130, 140);
        FightUi.Picture(FightUi.At("Frame", slot, 0, 0, 130, 130), art.Sprite("ui/widgets", "ItemIconFrameDefault"), Rgba.White, ImageType.Sliced);
        FightUi.Picture(FightUi.At("Icon", slot, 17, 10, 96, 96), Of(art, definitions, reward), Rgba.White);
        FightUi.Text(FightUi.At("Amount", slot, 0, 90, 130, 44), Brix.Core.Framework.NumberFormatter.ToFormattedString(amount), 30, FightUi.Cream, material: FightUi.OutlineMaterial);
        return slot;
    }
}
