/*
 * Builds the reward lists of an event tower floor from its definition row: currency slots, defeat
 * slots and one-time rewards. All three go through FloorRow, so an unknown floor id throws instead
 * of giving an empty list. They only read rewards; granting happens elsewhere, as in ClaimChest.
 */
namespace QuillMoor.Game;

public sealed partial class TowerEventModel
{
    /// <summary>The floor's currency slots with an amount.</summary>
    public List<Reward> GetRewardsForFloor(int floorId)
    {
        var row = FloorRow(floorId);
        var rewards = new List<Reward>();
        AddCurrency(rewards, row.currency_1, row.currency_1_amount);
        AddCurrency(rewards, row.currency_2, row.currency_2_amount);
        AddCurrency(rewards, row.currency_3, row.currency_3_amount);
        AddCurrency(rewards, row.currency_4, row.currency_4_amount);
        return rewards;
    }

    /// <summary>The floor's defeat slots with an amount; such a slot without a known reward type fails.</summary>
    public List<Reward> GetLoseRewardsForFloor(int floorId)
    {
        var row = FloorRow(floorId);
        var rewards = new List<Reward>();
        foreach (var (type, id, amount) in row.DefeatSlots())
        {
            // Skips an empty slot without ending the loop: amounts 5, 0, 2 give two rewards.
            if (amount >= 1)
            {
                rewards.Add(Reward.CreateReward(Context.RewardsModel, id, type, amount));
            }
        }

        return rewards;
    }

    /// <summary>The floor's one-time rewards as they stand.</summary>
    public List<Reward> GetChestRewardsForFloor(int floorId)
    {
        var row = FloorRow(floorId);
        // Set before OneTimeRewards is read; a dependency the row already holds is kept.
        row.Dependency ??= Context.RewardsModel;
        return row.OneTimeRewards.ConvertAll(r => r.Reward);
    }

    private TowerEventFloorDefData FloorRow(int floorId) =>
        Floors.GetDefinition(floorId, false, true) ?? throw new InvalidDataException("EventTowerFloors has no row " + floorId);

    /// <summary>
    /// Takes the currency's text id and stores its numeric def id; an amount of 0 or less adds
    /// nothing, before any lookup.
    /// </summary>
    private void AddCurrency(List<Reward> into, string currency, int amount)
    {
        if (amount >= 1)
        {
            into.Add(new Reward(RewardType.Currencies, Context.RewardsModel.GetRewardDefId(RewardType.Currencies, currency), amount));
        }
    }
}
