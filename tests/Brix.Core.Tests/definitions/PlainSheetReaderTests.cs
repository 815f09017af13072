/*
 * Holds PlainSheetReader.TryRead to the results of SheetJsonReader.ReadStrict. TryRead returns
 * rows, or null when it leaves the text to the strict reader. SheetJsonReader.Read is compared
 * with ReadStrict on both rows and error message, so that a caller cannot tell which reader did
 * the work. The last tests pin how a refusal names the sheet and row.
 */
using System.Text;
using QuillMoor.BrixApplication;
using QuillMoor.Game;
using AllKindsRow = Brix.Core.Tests.Definitions.SheetJsonReaderTests.AllKindsRow;

namespace Brix.Core.Tests.Definitions;

/// <summary>The quick reader takes every shipped sheet and reads each text exactly as the strict reader does, or leaves it to it.</summary>
public sealed class PlainSheetReaderTests
{
    [Fact]
    public void Every_shipped_sheet_is_read_quickly_into_the_same_values_as_the_strict_reader_gives()
    {
        var storage = new DefinitionStorage();
        // Building the model registers the sheet models in the storage; the object itself is not
        // needed, only the row types that GetModel then leads to.
        _ = new DefinitionsModel(storage, false);
        foreach (var id in Enum.GetNames<DefinitionId>())
        {
            var layout = RowLayout.Of(storage.GetModel(id).GetDefDataType());
            var utf8 = File.ReadAllBytes(Path.Combine(DataFolders.Definitions, id + ".json"));

            var quick = PlainSheetReader.TryRead(layout, RowBinder.Of(layout), id, utf8);

            // Asserted on its own because null is a permitted answer of TryRead, and a shipped
            // sheet that fell back would otherwise be noticed only as a null list in the
            // comparison.
            Assert.True(quick != null, id + " is left to the strict reader");
            RowValues.AssertSame(layout, SheetJsonReader.ReadStrict(layout, RowBinder.Of(layout), id, utf8), quick, id);
        }
    }

    [Theory]
    [InlineData("""{"AllKinds":[{"name":"it\u0027s \u002B\u003Cb\u003E"}]}""", true)]
    [InlineData("""{"AllKinds":[{"name":"say \"hi\"\\ \/ \b\f\n\r\t end"}]}""", true)]
    [InlineData("""{"AllKinds":[{"name":"Zoë – ☃ 😀 \ud83d\ude00"}]}""", true)]
    [InlineData(" \r\n\t{ \"AllKinds\" : [ { \"def_id\" : -0 , \"flag\" : false } , { } ] } \n", true)]
    [InlineData("""{"AllKinds":[]}""", true)]
    [InlineData("""{"AllKinds":[{"def_id":-2147483648,"big":-9223372036854775808,"precise":1e3,"ratio":-0.1E-2}]}""", true)]
    [InlineData("""{"AllKinds":[{"def_id":2147483647,"big":9223372036854775807,"precise":0.30000000000000004,"ratio":3.4028234e38}]}""", true)]
    [InlineData("""{"AllKinds":[{"reward_amount_6":5,"name":"x","def_id":1},{"def_id":2,"name":"y","reward_amount_6":6}]}""", true)]
    [InlineData("""{"AllKinds":[{"n\u0061me":"escaped name"}]}""", false)]
    [InlineData("""{"AllKinds":[{"name":"lone \udc00"}]}""", false)]
    [InlineData("""{"AllKinds":[{"def_id":2147483648}]}""", false)]
    [InlineData("""{"AllKinds":[{"def_id":01}]}""", false)]
    [InlineData("""{"AllKinds":[{"def_id":1e2}]}""", false)]
    [InlineData("""{"AllKinds":[{"precise":1.}]}""", false)]
    [InlineData("""{"AllKinds":[{"ratio":1e39}]}""", false)]
    [InlineData("""{"AllKinds":[{"flag":truex}]}""", false)]
    [InlineData("""{"AllKinds":[{"name":"a"},]}""", false)]
    [InlineData("""{"AllKinds":[{"name":"a",}]}""", false)]
    [InlineData("""{"AllKinds":[{"name":"a"}]} x""", false)]
    [InlineData("""{"AllKinds":[{"name":"tab	inside"}]}""", false)]
    [InlineData("""{"AllKinds":[{"name":"a"}]}/**/""", false)]
    public void A_text_is_read_quickly_only_when_it_reads_exactly_as_the_strict_reader_reads_it(string json, bool quick)
    {
        var layout = RowLayout.Of<AllKindsRow>();
        var utf8 = Encoding.UTF8.GetBytes(json);

        var taken = PlainSheetReader.TryRead(layout, RowBinder.Of(layout), "AllKinds", utf8);

        Assert.Equal(quick, taken != null);
        var strict = Outcome(() => SheetJsonReader.ReadStrict(layout, RowBinder.Of(layout), "AllKinds", utf8));
        var read = Outcome(() => SheetJsonReader.Read(typeof(AllKindsRow), "AllKinds", utf8));
        // Both errors are null when both calls succeed, so this also checks that Read accepts the
        // text exactly when ReadStrict does.
        Assert.Equal(strict.Error, read.Error);
        if (strict.Rows != null)
        {
            // Where the quick reader declined, the rows from Read are compared instead. They
            // cannot be null here, because strict gave no error and the errors were equal.
            RowValues.AssertSame(layout, strict.Rows, taken ?? read.Rows!, "AllKinds");
        }
    }

    [Fact]
    public void A_bad_row_deep_in_a_long_sheet_is_refused_with_the_strict_readers_message()
    {
        // Messages count rows from 0, so the bad row made at i = 217 is reported as row 216. Its
        // number is in quotes, which makes it a text.
        var rows = string.Join(",", Enumerable.Range(1, 300).Select(i => i == 217 ? "{\"def_id\":\"217\"}" : "{\"def_id\":" + i + "}"));
        var e = Assert.Throws<DefinitionFormatException>(() => SheetJsonReader.Read<AllKindsRow>("AllKinds", "{\"AllKinds\":[" + rows + "]}"));

        Assert.Equal("sheet AllKinds: row 216, column \"def_id\": expected a 32-bit integer, found a text", e.Message);
    }

    [Theory]
    [InlineData("""{"AllKinds":[{"name":"a"},{"name":"lone \udc00"}]}""")]
    [InlineData("""{"AllKinds":[{"name":"a"},{"name":"high \ud83d then text"}]}""")]
    public void A_text_that_does_not_decode_is_refused_naming_sheet_and_row(string json)
    {
        var e = Assert.Throws<DefinitionFormatException>(() => SheetJsonReader.Read<AllKindsRow>("AllKinds", json));

        Assert.StartsWith("sheet AllKinds: row 1: malformed text", e.Message);
    }

    /// <summary>
    /// Turns a refusal into a value so that two readers can be compared side by side; one of Rows
    /// and Error is null. Only DefinitionFormatException is caught, so a different exception fails
    /// the test.
    /// </summary>
    private static (List<Definition>? Rows, string? Error) Outcome(Func<List<Definition>> read)
    {
        try
        {
            return (read(), null);
        }
        catch (DefinitionFormatException e)
        {
            return (null, e.Message);
        }
    }
}
