/*
 * Checks how the constants row and a start row are read, and that constants belong to the
 * definitions they were parsed into. The constants tests keep one order: a DefinitionStorage, a
 * DefinitionsModel constructed on it, the JSON text, then Init on the sheet's model. Parsed
 * repeats those steps on a fresh storage, so two versions can exist side by side.
 */
using Brix.Core.Framework;
using Brix.Core.Tests.Game;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Core.Tests.Definitions;

public sealed class ConstantsTests
{
    [Fact]
    public void A_models_constants_hold_the_sheets_values_and_defaults_for_the_columns_it_leaves_out()
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        // The wanted row is neither first nor numbered 1, so it can only be found by its text id.
        storage.LoadFromJson("Constants", """{"Constants":[{"id":"other","def_id":1},{"id":"constants","def_id":2,"flying_ui_text_position_y":7}]}""");
        storage.GetModel("Constants").Init();

        var constants = definitions.ConstantDefModel.Constants;
        Assert.Equal("constants", constants.id);
        Assert.Equal(7, constants.flying_ui_text_position_y);
        // This column and the next are absent from the row, so 40 and 50 are the defaults of the
        // row type.
        Assert.Equal(40f, constants.fight_delta_time);
        Assert.Equal(50, constants.starting_energy);
    }

    [Fact]
    public void A_calculation_reads_the_constants_of_its_own_definitions_after_another_version_was_parsed()
    {
        var sheets = new TestSheets();
        sheets.Rows["Constants"] = """{"id":"constants","def_id":1,"new_player_avatar":502,"offer_exponent_gold":2}""";
        using var game = TestGame.Start(sheets);
        // Parsed after the game has started: if the constants were shared by the process, this row
        // would now be in force and the amount below would be 15 instead of 75.
        var other = Parsed("""{"id":"constants","def_id":1,"offer_exponent_gold":1,"starting_energy":5}""");

        // Player level 4 rounds up to 5: 5^2 × 3 with the game's row, 5 × 3 with the other's.
        Assert.Equal(75, CurrencyShopBetaAmount.GetBetaAmount(GameCurrencyId.Gold, 3, game.Context));
        Assert.Equal(2, game.Context.DefinitionsModel.ConstantDefModel.Constants.offer_exponent_gold);
        Assert.Equal(50, game.Context.DefinitionsModel.ConstantDefModel.Constants.starting_energy);
        Assert.Equal(5, other.starting_energy);
    }

    [Fact]
    public void A_constants_sheet_without_the_constants_row_fails_its_init()
    {
        var storage = new DefinitionStorage();
        _ = new DefinitionsModel(storage, false);
        storage.LoadFromJson("Constants", """{"Constants":[{"id":"other","def_id":1}]}""");

        // Loading the text succeeds; the missing row shows only at Init.
        var e = Assert.Throws<KeyNotFoundException>(() => storage.GetModel("Constants").Init());
        Assert.Equal("definition [Constants] missing id: constants", e.Message);
    }

    [Fact]
    public void A_start_row_lists_its_currencies_without_gaps_and_empty_lists_as_empty()
    {
        // Slot 2 has no amount and slot 3 is absent. The amount reads as 0, and the currency of
        // slot 4 moves up to index 2 in both lists, so the two stay aligned by index.
        var model = Sheets.Json<StartDefData>("Start",
            """[{"id":"s","def_id":1,"currency_1":"gold","currency_1_amount":5,"currency_2":"gem","currency_4":"xp","currency_4_amount":9,"heroes":"h1,h2","heroes_in_campaign":"h2"}]""");

        var start = model.GetDefinition("s")!;

        Assert.Equal(["gold", "gem", "xp"], start.Currencies);
        Assert.Equal([5L, 0L, 9L], start.CurrenciesAmounts);
        Assert.Empty(start.Items);
        Assert.True(start.IsHeroInCampaign("h2"));
        // h1 is listed under heroes only, which does not put it in the campaign.
        Assert.False(start.IsHeroInCampaign("h1"));
    }

    private static Constants Parsed(string row)
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        storage.LoadFromJson("Constants", "{\"Constants\":[" + row + "]}");
        storage.GetModel("Constants").Init();
        return definitions.ConstantDefModel.Constants;
    }
}
