using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Core.Tests.Definitions;

public sealed class ConstantsTests
{
    [Fact]
    public void Constants_hold_defaults_until_the_sheet_is_parsed_and_its_values_after()
    {
        Constants.Instance = null!;
        Assert.Equal(40f, Constants.Instance.fight_delta_time);
        Assert.Equal(50, Constants.Instance.starting_energy);

        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        storage.LoadFromJson("Constants", """{"Constants":[{"id":"other","def_id":1},{"id":"constants","def_id":2,"flying_ui_text_position_y":7}]}""");
        storage.GetModel("Constants").Init();

        Assert.Equal(7, Constants.Instance.flying_ui_text_position_y);
        Assert.Same(definitions.ConstantDefModel.Constants, Constants.Instance);
        Constants.Instance = null!;
    }

    [Fact]
    public void A_constants_sheet_without_the_constants_row_fails_its_init()
    {
        var storage = new DefinitionStorage();
        _ = new DefinitionsModel(storage, false);
        storage.LoadFromJson("Constants", """{"Constants":[{"id":"other","def_id":1}]}""");

        var e = Assert.Throws<KeyNotFoundException>(() => storage.GetModel("Constants").Init());
        Assert.Equal("definition [Constants] missing id: constants", e.Message);
    }

    [Fact]
    public void A_start_row_lists_its_currencies_without_gaps_and_empty_lists_as_empty()
    {
        var model = Sheets.Json<StartDefData>("Start",
            """[{"id":"s","def_id":1,"currency_1":"gold","currency_1_amount":5,"currency_2":"gem","currency_4":"xp","currency_4_amount":9,"heroes":"h1,h2","heroes_in_campaign":"h2"}]""");

        var start = model.GetDefinition("s")!;

        Assert.Equal(["gold", "gem", "xp"], start.Currencies);
        Assert.Equal([5L, 0L, 9L], start.CurrenciesAmounts);
        Assert.Empty(start.Items);
        Assert.True(start.IsHeroInCampaign("h2"));
        Assert.False(start.IsHeroInCampaign("h1"));
    }
}
