using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>Reward rows of offer templates.</summary>
internal static class OfferRewardSlots
{
    /// <summary>A copy of a template shares the template's row object: bind a row of its own to its own container.</summary>
    public static RewardSlotsRow? Rebind(RewardSlotsRow? row, SceneObject owner) =>
        row != null && row.Container != owner.FindDeep(row.Container.Name) && owner.FindDeep(row.Container.Name) is { } container ? new RewardSlotsRow(container, row.Kit) : row;

    /// <summary>
    /// The grid sizes each slot to its cell, but a picture that keeps its own size would spill over its neighbours
    /// and the limit row: such a picture is scaled down whole to the cell. The shard slot, a picture with a bar
    /// under it, lays its bar over the picture so the picture fills the cell as the other slots' frames do.
    /// </summary>
    public static void FitToCells(RewardSlotsRow? row, Vector2 cell)
    {
        foreach (var slot in row?.Slots ?? [])
        {
            if (slot.GetComponent<Summons.Shards.ShardRewardSlot>() is { } shard)
            {
                shard.FitTo(cell);
                continue;
            }

            foreach (var part in slot.Children)
            {
                if (part.Rect is not { } rect || rect.AnchorMin != rect.AnchorMax || rect.SizeDelta.X <= 0 || rect.SizeDelta.Y <= 0)
                {
                    continue;
                }

                var scale = MathF.Min(1, MathF.Min(cell.X / rect.SizeDelta.X, cell.Y / rect.SizeDelta.Y));
                part.Transform.LocalScale = new Vector3(scale, scale, 1);
            }
        }
    }
}
