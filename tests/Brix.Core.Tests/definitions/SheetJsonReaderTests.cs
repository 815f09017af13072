/*
 * Feeds small JSON texts to SheetJsonReader.Read and checks both outcomes. Texts that do not fit
 * the row type must raise a DefinitionFormatException that locates the fault, and fitting ones
 * must fill the right fields of separate row objects. AllKindsRow, declared at the end, gives one
 * row type with inherited, own and grouped columns for the second purpose.
 */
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

        // The prefix comes from the sheet id passed to Read, not from the text, so it is right
        // even when the JSON names another sheet. Row numbers in the messages count from 0: the
        // repeated id in the second object is reported as row 1.
        Assert.StartsWith("sheet FightLoops: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Columns_a_row_leaves_out_keep_the_row_type_defaults()
    {
        // Only two columns are given, so the other values asserted below can come only from the
        // field initializers of Constants. Changing one of those defaults breaks this test.
        var rows = SheetJsonReader.Read<Constants>("Constants", """{"Constants":[{"id":"constants","starting_energy":70}]}""");

        Assert.Equal(70, rows[0].starting_energy);
        Assert.Equal(40f, rows[0].fight_delta_time);
        Assert.Equal(1.0, rows[0].raw_prestige_to_prestige_coef);
        Assert.Equal("", rows[0].reset_campaign_price_type);
    }

    [Fact]
    public void Every_kind_of_column_lands_in_its_own_field_on_the_row_its_base_and_its_column_group()
    {
        // 9000000000 does not fit in 32 bits, so it fails if big is read as an int. The fractions
        // 0.5 and 2.25 are exact in binary, which lets the asserts below compare them without a
        // tolerance.
        var rows = SheetJsonReader.Read<AllKindsRow>("AllKinds", """
            {"AllKinds":[
              {"def_id":7,"name":"first","big":9000000000,"ratio":0.5,"precise":2.25,"flag":true,
               "reward_type_1":"gold","reward_amount_1":3,"reward_id_6":"hero","reward_amount_6":-4},
              {"def_id":-2,"name":"second","flag":false,"reward_type_1":"gems"}
            ]}
            """);

        var first = rows[0];
        Assert.Equal((7, "first", 9000000000L, 0.5f, 2.25, true), (first.def_id, first.name, first.big, first.ratio, first.precise, first.flag));
        Assert.Equal(("gold", 3L, "hero", -4L), (first.rewards.reward_type_1, first.rewards.reward_amount_1, first.rewards.reward_id_6, first.rewards.reward_amount_6));
        // The first row gives the type and amount of reward 1 but not its id, so a column left out
        // keeps its default even when its neighbours in the group are filled.
        Assert.Equal("", first.rewards.reward_id_1);

        // The second row has its own group; what it leaves out keeps the defaults, not the first row's values.
        var second = rows[1];
        Assert.NotSame(first.rewards, second.rewards);
        Assert.Equal((-2, "second", 0L, 0f, 0.0, false), (second.def_id, second.name, second.big, second.ratio, second.precise, second.flag));
        Assert.Equal(("gems", 0L, ""), (second.rewards.reward_type_1, second.rewards.reward_amount_1, second.rewards.reward_id_6));
        Assert.Equal(9000000000L, first.big);
    }

#pragma warning disable IDE1006 // columns are named as the sheets spell them
    /// <summary>
    /// Holds two columns on a base class so that the test covers inherited fields as well as those
    /// the row type declares itself.
    /// </summary>
    public class AllKindsBase : Definition
    {
        public int def_id;
        public string name = "";
    }

    public sealed class AllKindsRow : AllKindsBase
    {
        public long big;
        public float ratio;
        public double precise;
        public bool flag;
        /// <summary>
        /// In the JSON these columns stand flat beside the others, not nested under "rewards". The
        /// initializer runs for each new row, which gives each row a group of its own.
        /// </summary>
        public readonly SixRewardColumns rewards = new();
    }
#pragma warning restore IDE1006
}
