/*
 * Checks the bulk load of JSON sheets against loading the same sheets one at a time. The
 * comparison tests fill two separate storages, one through LoadFromJson in a loop and one through
 * LoadAllFromJson, then compare rows or error messages. The byte tests do the same for a single
 * sheet, with a file read as text on one side and raw bytes on the other, and Outcome turns a load
 * into rows or a message so that failures compare like successes. A DefinitionsModel has to be
 * built over a storage before any sheet is loaded, because that gives the storage its models.
 */
using System.Text;
using QuillMoor.BrixApplication;
using QuillMoor.Game;
using AllKindsRow = Brix.Core.Tests.Definitions.SheetJsonReaderTests.AllKindsRow;

namespace Brix.Core.Tests.Definitions;

/// <summary>Sheets read together on several threads hold what a one-by-one read holds, and fail with the error it would stop at.</summary>
public sealed class SheetsTogetherTests
{
    private static readonly string[] Ids = DefinitionsModel.DefinitionsToDownloadStatic;

    [Fact]
    public void Every_shipped_sheet_read_from_its_bytes_together_holds_the_values_of_the_one_by_one_text_read()
    {
        var one = new DefinitionStorage();
        _ = new DefinitionsModel(one, false);
        foreach (var id in Ids)
        {
            one.LoadFromJson(id, File.ReadAllText(Path.Combine(DataFolders.Definitions, id + ".json")));
        }

        var together = new DefinitionStorage();
        _ = new DefinitionsModel(together, false);
        // This overload takes the ids and a delegate that fetches a sheet's bytes, so the file
        // reads happen inside the bulk load. The delegate must not depend on shared mutable state,
        // since it may run on several threads.
        together.LoadAllFromJson(Ids, id => SheetText.OfBytes(id, File.ReadAllBytes(Path.Combine(DataFolders.Definitions, id + ".json"))));

        foreach (var id in Ids)
        {
            var expected = one.GetModel(id).GetUntypedDefinitions();
            var actual = together.GetModel(id).GetUntypedDefinitions();
            RowValues.AssertSame(RowLayout.Of(one.GetModel(id).GetDefDataType()), expected, actual, id);
            // The keys are compared as a sequence, so a row in the wrong place fails here even
            // when both sides hold the same set of keys.
            Assert.Equal(expected.Select(r => (r.KeyInt, r.KeyString)), actual.Select(r => (r.KeyInt, r.KeyString)));
        }
    }

    [Theory]
    [InlineData("Loops", "Items")]
    [InlineData("Items", "Loops")]
    [InlineData("FightLoops", "Test")]
    [InlineData("Test", "Currencies")]
    public void Of_two_broken_sheets_the_first_in_list_order_fails_with_the_one_by_one_message(string early, string late)
    {
        // The two broken sheets go to opposite ends with the intact ones between them. A bulk load
        // that reported whichever failure came up first in time could then name the late sheet,
        // which the asserts below would catch.
        var order = Ids.Where(id => id != early && id != late).Prepend(early).Append(late).ToArray();
        // The two faults differ in kind: the early sheet is well-formed JSON with a column its row
        // type lacks, the late one is malformed JSON. The messages therefore cannot match by
        // accident.
        string Text(string id) => id == early ? "{\"" + id + "\":[{\"no_such_column\":1}]}"
            : id == late ? "{\"" + id + "\":[}" : File.ReadAllText(Path.Combine(DataFolders.Definitions, id + ".json"));

        var one = new DefinitionStorage();
        _ = new DefinitionsModel(one, false);
        var expected = Assert.Throws<InvalidDataException>(() =>
        {
            foreach (var id in order)
            {
                one.LoadFromJson(id, Text(id));
            }
        });

        var together = new DefinitionStorage();
        _ = new DefinitionsModel(together, false);
        // ToList builds all the texts before the load starts, so an exception caught here comes
        // from LoadAllFromJson and not from reading a file.
        var actual = Assert.Throws<InvalidDataException>(() => together.LoadAllFromJson(order.Select(id => SheetText.OfText(id, Text(id))).ToList()));

        Assert.StartsWith("deserialize [" + early + "] definitions error", expected.Message);
        Assert.Equal(expected.Message, actual.Message);
    }

    [Fact]
    public void A_sheet_given_twice_keeps_its_later_text_and_an_unknown_sheet_is_ignored()
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);

        // The second Elements text replaces the first and does not add to it: "fire" is gone and
        // two rows remain, "water" then "wind".
        storage.LoadAllFromJson(
        [
            SheetText.OfText("Elements", """{"Elements":[{"id":"fire"}]}"""),
            SheetText.OfText("NoSuchSheet", "{}"),
            SheetText.OfText("Elements", """{"Elements":[{"id":"water"},{"id":"wind"}]}"""),
        ]);

        Assert.Equal(["water", "wind"], definitions.ElementDefModel.GetDefinitions().Select(r => r.KeyString));
    }

    /// <summary>
    /// The byte forms a sheet may arrive in. In the broken case 0xC3 opens a two-byte UTF-8
    /// sequence but "b" cannot continue it, so the decoder must substitute a character just as a
    /// text read does. The last case decodes to an empty text.
    /// </summary>
    public static TheoryData<string, byte[]> Encodings => new()
    {
        { "UTF-8", Encoding.UTF8.GetBytes(Sample) },
        { "UTF-8 with mark", [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(Sample)] },
        { "UTF-16 with mark", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(Sample)] },
        { "UTF-16 big-endian with mark", [.. Encoding.BigEndianUnicode.GetPreamble(), .. Encoding.BigEndianUnicode.GetBytes(Sample)] },
        { "broken UTF-8", [.. Encoding.UTF8.GetBytes("""{"AllKinds":[{"name":"a"""), 0xC3, .. Encoding.UTF8.GetBytes("""b"}]}""")] },
        { "only a mark", [.. Encoding.UTF8.GetPreamble()] },
    };

    private const string Sample = """{"AllKinds":[{"def_id":3,"name":"déjà vu ✓","flag":true}]}""";

    [Theory]
    [MemberData(nameof(Encodings))]
    public void A_sheet_given_as_bytes_reads_as_the_text_a_file_read_gives(string encoding, byte[] bytes)
    {
        using var folder = DataFolders.Temp();
        var file = Path.Combine(folder.Path, "AllKinds.json");
        File.WriteAllBytes(file, bytes);
        var fromText = Outcome(() => Sheets.FromText<AllKindsRow>("AllKinds", File.ReadAllText(file)));

        var fromBytes = Outcome(() =>
        {
            var model = new DefModel<AllKindsRow>();
            model.SetDefModelData(new DefModelDataJSON<AllKindsRow>(), "AllKinds");
            model.LoadFromJson(SheetText.OfBytes("AllKinds", bytes));
            return model;
        });

        // Errors are compared first. Once they are equal, rows on the text side mean rows on the
        // byte side too, which is what allows the null-forgiving operator below.
        Assert.True(fromText.Error == fromBytes.Error, encoding + ": " + fromText.Error + " / " + fromBytes.Error);
        if (fromText.Rows != null)
        {
            RowValues.AssertSame(RowLayout.Of<AllKindsRow>(), fromText.Rows, fromBytes.Rows!, encoding);
        }
    }

    /// <summary>
    /// Exactly one half of the pair is set. Exceptions other than InvalidDataException pass through
    /// and fail the test.
    /// </summary>
    private static (List<Definition>? Rows, string? Error) Outcome(Func<DefModel<AllKindsRow>> load)
    {
        try
        {
            return (load().GetUntypedDefinitions(), null);
        }
        catch (InvalidDataException e)
        {
            return (null, e.Message);
        }
    }
}
