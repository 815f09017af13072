using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"shard:summon": takes the shards of that many heroes and summons them.</summary>
public sealed class SummonFromShardCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (SummonFromShardCommandInputData)actionData;
        var row = gameContext.DefinitionsModel.ShardsDefModel.GetDefinition(input.ShardDefId)!;
        var shards = gameContext.ShardModel;

        // No making of weapons from shards exists: a weapon shard is refused rather than taken for nothing.
        if (input.Amount < 1 || EnumText.Parse<ShardType>(row.type, "Shards.type") != ShardType.Hero)
        {
            return null;
        }

        if (!gameContext.HeroModel.IsEnoughStorageCapacity(input.Amount))
        {
            return null;
        }

        var required = (long)row.amount * input.Amount;
        if (shards.GetShardAmount(input.ShardDefId) < required || !shards.CanSummon(row))
        {
            return null;
        }

        var heroes = new List<HeroModel.HeroIdWithStars>(input.Amount);
        for (var i = 0; i < input.Amount; i++)
        {
            heroes.Add(shards.GenerateHeroFromShard(row));
        }

        gameContext.HeroModel.AddNewHeroes(heroes, HeroModel.HeroSource.Shard, (int)Gacha.None);
        shards.AddAmount(input.ShardDefId, -required);
        return new SummonFromShardCommandOutputData();
    }
}
