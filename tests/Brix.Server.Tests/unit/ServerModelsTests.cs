/*
 * Checks the weapon and item models that the server builds from the definition sheets. Repository
 * loads the repository's sheets on first use and shares them between the tests that just read
 * them. The test on default weapons needs an altered sheet, so it loads a set of its own.
 */
using System.Text.Json.Nodes;
using Brix.Server.Models;
using Brix.Server.Tests.Support;
using QuillMoor.Game;

namespace Brix.Server.Tests.Unit;

public sealed class ServerModelsTests
{
    private static readonly string RepositoryDefinitions = Path.Combine(FixtureRoot.RepoRoot(), "data", "definitions");

    // The game's own sheets: the weapon rows there carry every column a weapon is built from.
    private static readonly Lazy<DefinitionsModel> Repository = new(() => FixtureRoot.LoadDefinitions(RepositoryDefinitions));

    [Fact]
    public void Default_weapons_come_from_the_first_row_of_each_weapon_id_at_level_one()
    {
        // A second row with the first row's weapon id, under a new definition id.
        string? firstId = null;
        // The callback sees the text of each sheet as it is loaded and returns what is to be used,
        // so the files on disk stay as they are. Sheets other than Weapons pass through unchanged.
        var definitions = FixtureRoot.LoadDefinitions(RepositoryDefinitions, (id, text) =>
        {
            if (id != "Weapons")
            {
                return text;
            }

            var sheet = JsonNode.Parse(text)!.AsObject();
            var rows = sheet["Weapons"]!.AsArray();
            var copy = rows[0]!.DeepClone().AsObject();
            // The copy goes to the end with the same weapon id, so def_id is what tells the two
            // rows apart: if the last row won, the sword below would carry 9999.
            copy["def_id"] = 9999;
            rows.Add(copy);
            // Set while the definitions load, so it has its value by the time the model is asked
            // for that weapon.
            firstId = (string)rows[0]!["id_weapon"]!;
            return sheet.ToJsonString();
        });

        var model = new ServerWeaponModel(definitions);
        var first = definitions.WeaponsDefModel.GetDefinitions()[0];
        var sword = model.GetDefaultWeapon(firstId!);
        Assert.Equal(first.def_id, sword.def_id);
        Assert.Equal(1, sword.GetLevel());
        // Looking up a default weapon does not give it to the player.
        Assert.Empty(model.PlayerWeaponsReadOnly);
        Assert.Equal("ServerWeaponModel.GetDefaultWeapon missing data for: w_none", Assert.Throws<KeyNotFoundException>(() => model.GetDefaultWeapon("w_none")).Message);
    }

    [Fact]
    public void Player_weapons_are_the_request_records_over_their_rows_in_order()
    {
        var model = new ServerWeaponModel(Repository.Value);
        // The null record is skipped without leaving a gap, so 7 and 8 end up next to each other
        // in request order.
        model.LoadFromSession([new WeaponSessionData { InstId = 7, DefId = 2, Level = 3 }, null, new WeaponSessionData { InstId = 8, DefId = 1, Level = 1 }]);
        Assert.Equal([7, 8], model.PlayerWeaponsReadOnly.Select(w => ((WeaponData)w).InstId).ToArray());
        Assert.Equal(3, ((WeaponData)model.PlayerWeaponsReadOnly[0]).GetLevel());
        // An unknown definition id stops the load with an error that names it, where a null record
        // is just passed over.
        Assert.Contains("missing id: 404", Assert.Throws<KeyNotFoundException>(() => model.LoadFromSession([new WeaponSessionData { InstId = 9, DefId = 404, Level = 1 }])).Message, StringComparison.Ordinal);

        var row = Repository.Value.WeaponsDefModel.GetDefinition(3, false, true)!;
        // The row gives an enemy weapon its definition and the record gives its level, here 3 and
        // 5.
        var enemy = model.CreateEnemyWeaponData(row, new WeaponSessionData { DefId = 3, Level = 5 }, withCalculate: true);
        Assert.Equal((3, 5), (enemy.def_id, enemy.GetLevel()));
    }

    [Fact]
    public void Items_by_id_carry_their_row_and_id_zero_none()
    {
        var model = new ServerItemModel(Repository.Value);
        Assert.Empty(model.PlayerItemsReadOnly);
        // Id 0 means no item and gives an empty one instead of an error.
        Assert.True(model.GetItemsById(0).IsEmpty);
        var first = Repository.Value.ItemDefModel.GetDefinitions()[0];
        Assert.Equal(first.def_id, model.GetItemsById(first.def_id).def_id);
    }
}
