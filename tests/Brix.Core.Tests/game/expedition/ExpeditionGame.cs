using System.Text.Json;
using Brix.Core.Tests.Definitions;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Expedition;

/// <summary>A started game over the sheets the game ships, so expedition fights are the real ones.</summary>
internal static class ExpeditionGame
{
    public static TestSheets ShippedSheets()
    {
        var sheets = new TestSheets();
        sheets.Rows.Clear();
        foreach (var id in Enum.GetNames<DefinitionId>())
        {
            using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolders.Definitions, id + ".json")));
            sheets.Rows[id] = string.Join(",", document.RootElement.GetProperty(id).EnumerateArray().Select(e => e.GetRawText()));
        }

        return sheets;
    }

    /// <summary>A new player with the game's first start profile: its squad stands in the campaign squad.</summary>
    public static TestGame Start(DateTime? start = null)
    {
        var game = TestGame.Start(ShippedSheets(), start);
        game.Run(new SetStartDataInput { StartDefId = game.Context.DefinitionsModel.StartDefModel.GetDefinitions()[0].def_id });
        return game;
    }

    /// <summary>Walks to the first reachable node, or none when there is none.</summary>
    public static ExpeditionNodeDataSlim? MoveOn(TestGame game, Func<ExpeditionNodeDataSlim, bool>? prefer = null)
    {
        var reachable = game.Context.ExpeditionModel.GetReachableNodes();
        var target = reachable.FirstOrDefault(prefer ?? (_ => true)) ?? (reachable.Count > 0 ? reachable[0] : null);
        if (target != null)
        {
            game.Run(new MoveExpeditionInput { NodeId = target.Id });
        }

        return target;
    }
}
