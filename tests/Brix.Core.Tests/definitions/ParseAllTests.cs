using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Core.Tests.Definitions;

/// <summary>Every row parsed on the workers.</summary>
public sealed class ParseAllTests
{
    [Fact]
    public void Every_shipped_row_loaded_and_parsed_together_holds_what_the_serial_load_and_parse_give()
    {
        var serial = DataFolders.Shipped();
        foreach (var model in serial.Storage.GetModels())
        {
            model.Parse();
        }

        var storage = new DefinitionStorage();
        var together = new DefinitionsModel(storage, false);
        storage.LoadAllFromJson(DefinitionsModel.DefinitionsToDownloadStatic,
            id => SheetText.OfBytes(id, File.ReadAllBytes(Path.Combine(DataFolders.Definitions, id + ".json"))));
        storage.AfterAllDownloaded();
        together.ParseAll();

        foreach (var id in DefinitionsModel.DefinitionsToDownloadStatic)
        {
            var expected = serial.Storage.GetModel(id).GetUntypedDefinitions();
            var actual = storage.GetModel(id).GetUntypedDefinitions();
            Assert.True(actual.TrueForAll(r => r.Parsed), id);
            ParsedValues.AssertSame(expected, actual, id);
        }
    }
}
