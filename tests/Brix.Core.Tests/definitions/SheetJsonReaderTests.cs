using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Core.Tests.Definitions;

public sealed class SheetJsonReaderTests
{
    [Theory]
    [InlineData("""{"FightLoops":[{"id":"a","speed":1}]}""", "row 0, column \"speed\": unknown column")]
    [InlineData("""{"FightLoops":[{"id":"a"},{"id":"b","id":"c"}]}""", "row 1, column \"id\": the column is given twice")]
    [InlineData("""{"FightLoops":[{"def_id":"1"}]}""", "row 0, column \"def_id\": expected a 32-bit integer, found a text")]
    [InlineData("""{"FightLoops":[{"def_id":1.5}]}""", "row 0, column \"def_id\": expected a 32-bit integer")]
    [InlineData("""{"FightLoops":[{"id":null}]}""", "row 0, column \"id\": expected a text, found null")]
    [InlineData("""{"FightLoops":[{"skip_stage":true}]}""", "column \"skip_stage\": expected a 32-bit integer, found a boolean")]
    [InlineData("""{"Loops":[]}""", "holds \"Loops\" instead of \"FightLoops\"")]
    [InlineData("""{"FightLoops":[],"X":[]}""", "only one member")]
    [InlineData("""{"FightLoops":[{"id":"a"}""", "malformed JSON")]
    [InlineData("""{"FightLoops":[3]}""", "row 0: a row must be a JSON object")]
    public void A_sheet_that_does_not_fit_its_row_type_is_refused_naming_sheet_row_and_column(string json, string expected)
    {
        var e = Assert.Throws<DefinitionFormatException>(() => SheetJsonReader.Read<FightLoopDefData>("FightLoops", json));

        Assert.StartsWith("sheet FightLoops: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Columns_a_row_leaves_out_keep_the_row_type_defaults()
    {
        var rows = SheetJsonReader.Read<Constants>("Constants", """{"Constants":[{"id":"constants","starting_energy":70}]}""");

        Assert.Equal(70, rows[0].starting_energy);
        Assert.Equal(40f, rows[0].fight_delta_time);
        Assert.Equal(1.0, rows[0].raw_prestige_to_prestige_coef);
        Assert.Equal("", rows[0].reset_campaign_price_type);
    }
}
