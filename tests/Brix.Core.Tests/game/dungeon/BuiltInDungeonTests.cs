/*
 * Loads the shipped definition files into a fresh storage and cross-checks the dungeon sheets
 * against each other without starting a game. Each schedule row leads, through its def_id, to its
 * stages and bonus stages in either the normal or the heroic sheets, and their enemy lists lead on
 * to the squads.
 */
using Brix.Core.Tests.Definitions;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Dungeon;

/// <summary>Every shipped dungeon has stages 1 to N with enemies that exist and bonus stages that can open.</summary>
public sealed class BuiltInDungeonTests
{
    [Fact]
    public void Every_dungeon_of_the_week_has_ordered_stages_with_known_enemies_and_reachable_bonus_stages()
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        foreach (var id in Enum.GetNames<DefinitionId>())
        {
            // Each DefinitionId name must have a JSON file of the same name, or the read throws
            // before anything is checked.
            storage.LoadFromJson(id, File.ReadAllText(Path.Combine(DataFolders.Definitions, id + ".json")));
        }

        storage.AfterAllDownloaded();
        var schedule = definitions.DungeonTimesDefModel.GetDefinitions();
        // One is subtracted because the enum also counts None; Distinct folds the normal and
        // heroic rows of a type together.
        Assert.Equal(Enum.GetValues<DungeonType>().Length - 1, schedule.Select(r => r.DungeonType).Distinct().Count());
        foreach (var dungeon in schedule)
        {
            List<DungeonDefData> stages = dungeon.is_heroic
                ? [.. definitions.HeroicDungeonDefModel.GetDefinitions().Where(s => s.dungeon_id == dungeon.def_id)]
                : [.. definitions.NormalDungeonDefModel.GetDefinitions().Where(s => s.dungeon_id == dungeon.def_id)];
            // Sorting first lets rows stand in any sequence, yet a gap or duplicate fails: 1, 2, 2
            // is not 1, 2, 3.
            Assert.Equal(Enumerable.Range(1, stages.Count), stages.Select(s => s.order).Order());
            Assert.True(stages.Count >= dungeon.unlock_after, dungeon.id + " cannot open its heroic variant");
            List<DungeonBonusStageDefData> bonus = dungeon.is_heroic
                ? [.. definitions.HeroicDungeonBonusStageDefModel.GetDefinitions().Where(s => s.dungeon_id == dungeon.def_id)]
                : [.. definitions.NormalDungeonBonusStageDefModel.GetDefinitions().Where(s => s.dungeon_id == dungeon.def_id)];
            Assert.All(bonus, b => Assert.InRange(b.unlock_stage, 1, stages.Count));
            foreach (var row in stages.Cast<EnemyDefData>().Concat(bonus))
            {
                Assert.All(row.enemies.Split(','), squad => Assert.NotNull(definitions.SquadsDefModel.GetDefinition(squad, true, false)));
            }
        }
    }
}
