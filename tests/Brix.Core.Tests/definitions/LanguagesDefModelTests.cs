/*
 * Loads a small Languages sheet and looks rows up by code through the definitions model.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Core.Tests.Definitions;

public sealed class LanguagesDefModelTests
{
    [Theory]
    [InlineData("DE", "Deutsch")]
    [InlineData("EN", "English")]
    [InlineData("XX", null)]
    public void A_language_row_is_found_by_its_code_the_first_in_sheet_order_winning(string code, string? name)
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        // Two rows share the code DE, and def_id 2 stands before def_id 3, so Deutsch must win
        // over German. No row has XX, which gives null.
        storage.LoadFromJson("Languages", """{"Languages":[{"id":"en","def_id":1,"code":"EN","name":"English"},{"id":"de","def_id":2,"code":"DE","name":"Deutsch"},{"id":"de2","def_id":3,"code":"DE","name":"German"}]}""");
        storage.GetModel("Languages").Init();

        Assert.Equal(name, definitions.LanguagesDefModel.GetDefinitionByCode(code)?.name);
    }
}
