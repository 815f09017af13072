using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons.Shards;

/// <summary>
/// The reward slot of hero or weapon shards: the shard's slot (picture, stars, element) with the rewarded amount on
/// its bar, the bar filled as far as that amount goes towards one summon.
/// </summary>
public sealed class ShardRewardSlot : Behaviour, ITemplatedRewardSlot
{
    [NotCopied] private long _amount;

    public ShardSlot? Slot { get; set; }

    public CanvasGroup? Group { get; set; }

    public SceneObject GameObject => Owner;

    public Transform? IconTransform => Slot?.Icon?.Icon?.Transform;

    public long Amount
    {
        get => _amount;
        set
        {
            _amount = value;
            Slot?.SetAmount(value);
            Slot?.BasicAmountText?.Text = NumberFormatter.ToFormattedString(value) + "x";
        }
    }

    public void SetReward(Reward reward, PopupId parentPopup)
    {
        // A reward of a shard the sheet does not hold is a definitions error.
        _ = DefinitionsModel?.ShardsDefModel.GetDefinition(reward.TypeId, false, true) ?? throw new InvalidOperationException("no shard " + reward.TypeId);
        Slot?.SetShardData(GameContext?.ShardModelReadOnly.CreateNewShardData(reward.TypeId, reward.Amount), parentPopup);
        Amount = reward.Amount;
    }

    public void GreyScale(bool on)
    {
        Slot?.Icon?.Icon?.Material = on ? GrayscaleMaterial : null;
        Group?.Alpha = on ? 0.8f : 1f;
    }

    public void ReturnToPool()
    {
        GreyScale(false);
        Owner.Destroy();
    }

    /// <summary>Registers the slot as the shards' reward slot template once per host.</summary>
    public static void Register(EngineHost host, Func<ScreenKit> kit)
    {
        var name = RewardIconModel.TemplateName(RewardType.Shards);
        if (!host.Templates.Contains(name))
        {
            host.Templates.Register(name, root => Build(root, kit()), rect: true);
        }
    }

    private static void Build(SceneObject root, ScreenKit kit)
    {
        root.Centre(ShardWidgets.SlotSize);
        var slot = root.AddComponent<ShardRewardSlot>();
        slot.Group = root.AddComponent<CanvasGroup>();
        slot.Slot = ShardWidgets.Slot(kit, root, "ShardSlot");
        slot.Slot.Owner.Centre(ShardWidgets.SlotSize, Vector2.Zero);
    }
}
