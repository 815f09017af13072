/*
 * Rolls the win and chest rewards of regular and secret floors from their definition rows, using
 * the tower's random generator. Nothing is granted here: the win and claim commands receive the
 * lists in their inputs and add them.
 */
namespace QuillMoor.Game;

public sealed partial class TowerModel
{
    // Drawn by the screen just before the win or claim command that carries them, so the seed logs travel with it.
    public List<Reward> GetRewardsForFloor(int floorId) => VictoryRewards(FloorRow(floorId));

    public List<Reward> GetLoseRewardsForFloor(int floorId) => new();

    public List<Reward> GetChestRewardsForFloor(int floorId) => ChestRewards(FloorRow(floorId));

    public List<Reward> GetRewardsForSecretFloor(int floorId) => VictoryRewards(SecretRow(floorId));

    public List<Reward> GetChestRewardsForSecretFloor(int floorId) => ChestRewards(SecretRow(floorId));

    private TowerDefData FloorRow(int floorId) => Definitions.TowerDefModel.GetDefinition(floorId, false, true)!;

    private List<Reward> VictoryRewards(EnemyDefData row)
    {
        // Attached only when the row has none yet, so repeated rolls keep the first one.
        row.Dependency ??= Context.RewardsModel;
        var rewards = new List<Reward>();
        AddCurrency(rewards, row.currency_1, row.currency_1_amount);
        AddCurrency(rewards, row.currency_2, row.currency_2_amount);
        AddCurrency(rewards, row.currency_3, row.currency_3_amount);
        AddCurrency(rewards, row.currency_4, row.currency_4_amount);
        var weighted = row.Rewards;
        // An empty table returns before the chance roll, so such a row uses up no roll.
        if (weighted.Count == 0 || !Random.GetRandomChance(row.chance_for_rewards))
        {
            return rewards;
        }

        // The weights are in the same order as the entries, so the drawn index fits both lists.
        var chosen = weighted[Random.RandomIndexByWeights(weighted.ConvertAll(w => w.Weight))];
        rewards.AddRange(Context.RewardsModel.GenerateRandomRewards(Random, chosen.Reward, chosen.LevelRange));
        return rewards;
    }

    private List<Reward> ChestRewards(EnemyDefData row) => Context.RewardsModel.GenerateOneTimeRewards(Random, row);

    private void AddCurrency(List<Reward> into, string currency, int amount)
    {
        // An amount of zero or less also skips the id lookup.
        if (amount >= 1)
        {
            into.Add(new Reward(RewardType.Currencies, Context.RewardsModel.GetRewardDefId(RewardType.Currencies, currency), amount));
        }
    }
}
