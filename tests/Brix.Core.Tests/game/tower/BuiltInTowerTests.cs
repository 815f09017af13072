/*
 * Loads the shipped definitions and checks the rules that tie the tower tables together, without
 * running a game. One test walks the regular floors, the other matches secret floors with their
 * bands.
 */
using Brix.Core.Tests.Definitions;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Tower;

/// <summary>The tower the game ships can be climbed: floors 1 to N, a chest per floor, secret floors inside their bands.</summary>
public sealed class BuiltInTowerTests
{
    [Fact]
    public void Floors_are_numbered_from_one_and_every_fought_floor_has_enemies_and_a_known_chest()
    {
        var definitions = DataFolders.Shipped();
        var floors = definitions.TowerDefModel.GetDefinitions();
        Assert.True(floors.Count > 100);
        Assert.Equal(Enumerable.Range(1, floors.Count), floors.Select(f => f.Floor));
        // The last floor is left out, so it alone may lack enemies or a known chest.
        foreach (var row in definitions.TowerDefModel.GetDefinitions(string.Empty).Take(floors.Count - 1).Cast<TowerDefData>())
        {
            Assert.False(string.IsNullOrEmpty(row.enemies), "floor " + row.def_id + " has no enemies");
            Assert.Contains(row.chest, new[] { "Basic", "Gold", "Steel" });
            // A floor can list several squads separated by commas, and each name must resolve to a
            // definition.
            Assert.All(row.enemies.Split(','), squad => Assert.NotNull(definitions.SquadsDefModel.GetDefinition(squad, true, false)));
        }
    }

    [Fact]
    public void Every_secret_floor_triggers_inside_its_band_and_no_band_starts_on_floor_one()
    {
        var definitions = DataFolders.Shipped();
        var groups = definitions.TowerSecretGroupsDefModel.GetDefinitions();
        Assert.NotEmpty(groups);
        // A band's secret floor is drawn by the chest claim that leads to its first floor, and a
        // new tower stands on floor one without any claim.
        Assert.DoesNotContain(groups, g => g.min_floor == 1);
        foreach (var secret in definitions.TowerSecretDefModel.GetDefinitions())
        {
            // Fails when the secret floor names a missing band or a duplicated one.
            var group = groups.Single(g => g.def_id == secret.group);
            Assert.InRange(secret.trigger_floor, group.min_floor, group.max_floor);
            Assert.True(secret.time_limit > 0);
            Assert.Equal(string.Empty, ((ITowerFloor)secret).Chest);
        }

        // Looks from the other side: a band with no secret floor in its range also fails.
        Assert.All(groups, g => Assert.NotEmpty(definitions.TowerSecretDefModel.GetDefinitionsInRange(g.min_floor, g.max_floor)));
    }
}
