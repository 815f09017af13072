using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"shard:sell": takes that many shards for the stack's price of one shard each.</summary>
public sealed class SellShardCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (SellShardCommandInputData)actionData;
        var shards = gameContext.ShardModel;
        var stack = shards.GetShardById(input.ShardDefId);

        // A negative amount would add shards and take currency; zero would report a sale of nothing.
        if (input.Amount < 1 || stack.IsEmpty || stack.GetAmount() < input.Amount)
        {
            return null;
        }

        shards.AddAmount(input.ShardDefId, -input.Amount);
        foreach (var reward in stack.GetSellRewards(gameContext.RewardsModel))
        {
            gameContext.CurrencyModel.CurrencyAdd(GameCurrency.Get(reward.TypeId), checked(reward.Amount * input.Amount));
        }

        return new SellShardCommandOutputData();
    }
}
