using Brix.Client.Screens.City;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>Reward rows of offer templates.</summary>
internal static class OfferRewardSlots
{
    /// <summary>A copy of a template shares the template's row object: bind a row of its own to its own container.</summary>
    public static RewardSlotsRow? Rebind(RewardSlotsRow? row, SceneObject owner) =>
        row != null && row.Container != owner.FindDeep(row.Container.Name) && owner.FindDeep(row.Container.Name) is { } container ? new RewardSlotsRow(container, row.Kit) : row;
}
