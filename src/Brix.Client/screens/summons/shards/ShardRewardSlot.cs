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

    /// <summary>
    /// Fits the slot into a reward row's cell at the other kinds' size: its picture fills the cell as their frames
    /// do, and the bar lies over the picture's foot (where they write their amounts) with the amount still at the
    /// size the full slot writes it.
    /// </summary>
    public void FitTo(Vector2 cell)
    {
        if (Slot is not { } slot || cell.X <= 0 || cell.Y <= 0)
        {
            return;
        }

        var picture = ShardWidgets.PictureSize;
        var scale = MathF.Min(cell.X / picture.X, cell.Y / picture.Y);
        slot.Owner.Centre(picture, Vector2.Zero);
        slot.Owner.Transform.LocalScale = new Vector3(scale, scale, 1);
        if (scale >= 1)
        {
            return;
        }

        // Shrunk with the picture the amount would be too small to read: it keeps its drawn size, on a bar just
        // tall enough to hold it, so most of the picture still shows above.
        slot.Owner.Find("Progress")?.BottomBand((ShardWidgets.AmountSize + 6) / scale, up: 0, sides: 8);
        slot.BasicAmountText?.FontSize = ShardWidgets.AmountSize / scale;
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
