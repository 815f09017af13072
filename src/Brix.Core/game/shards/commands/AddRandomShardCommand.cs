/*
 * Picks a shard row with the client-only generator and grants it through ShardModel.AddAmount, so
 * the grant is logged and announced.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"shard:add_random_shard": a developer grant of 100 shards of a row picked off the seeded generators.</summary>
public sealed class AddRandomShardCommand : GameCommand
{
    public const long GrantAmount = 100;

    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        _ = (AddRandomShardCommandInputData)actionData;
        var rows = gameContext.DefinitionsModel.ShardsDefModel.GetDefinitions();
        // On an empty sheet GetRandomInt(0, 0) would return 0 and rows[0] would throw.
        if (rows.Count > 0)
        {
            gameContext.ShardModel.AddAmount(rows[new RandomGeneratorClientOnlyModel().GetRandomInt(0, rows.Count)].def_id, GrantAmount);
        }

        return new AddRandomShardCommandOutputData();
    }
}
