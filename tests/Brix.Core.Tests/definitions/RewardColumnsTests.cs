/*
 * Pins how numbered reward columns of a sheet map to the reward group inside a row: their names,
 * order, index and kind in the RowLayout, and how Entries lists the filled slots. Arena and tower
 * rows order the columns slot by slot, pack rows kind by kind. The reading tests parse one-row
 * sheets made with Sheets.Json.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Core.Tests.Definitions;

public sealed class RewardColumnsTests
{
    /// <summary>
    /// The text own gives the row's other columns in layout order. With 4 own columns and 4 slots
    /// of 3 columns each, the layout must have 4 + 12 = 16 columns.
    /// </summary>
    [Theory]
    [InlineData(typeof(ArenaSeasonRewardDefData), "id,def_id,season_id,division_id", 4)]
    [InlineData(typeof(ArenaTimerRewardDefData), "id,def_id,division_id,sector,position_from,position_to", 6)]
    [InlineData(typeof(TowerEventRewardsDefData), "def_id,id,event_id,position_from,position_to,chest", 6)]
    public void A_reward_group_stands_for_its_columns_in_the_rows_column_order(Type row, string own, int slots)
    {
        var expected = own.Split(',').ToList();
        for (var i = 1; i <= slots; i++)
        {
            expected.AddRange(["reward_type_" + i, "reward_id_" + i, "reward_amount_" + i]);
        }

        var layout = RowLayout.Of(row);

        Assert.Equal(expected, layout.Columns.Select(c => c.Name));
        // Index must equal the position in Columns, with no gap or restart where the group begins.
        Assert.Equal(Enumerable.Range(0, expected.Count), layout.Columns.Select(c => c.Index));
        Assert.Equal(ColumnKind.Long, layout.Find("reward_amount_" + slots)!.Kind);
        Assert.Equal("def_id", layout.IntKey!.Name);
    }

    [Theory]
    [InlineData(typeof(PackDefData), "def_id,id,offer,buy_count,product_id,value,icon")]
    [InlineData(typeof(OfferTimedPackDefData), "def_id,id,offer_pack,day")]
    public void Pack_rewards_keep_their_layout_by_kind(Type row, string own)
    {
        var expected = own.Split(',').ToList();
        // The seven types come first, then the seven ids, then the seven amounts, so reward_type_2
        // follows reward_type_1 directly.
        foreach (var kind in new[] { "reward_type_", "reward_id_", "reward_amount_" })
        {
            expected.AddRange(Enumerable.Range(1, 7).Select(i => kind + i));
        }

        var layout = RowLayout.Of(row);

        Assert.Equal(expected, layout.Columns.Select(c => c.Name));
        // Pack amounts are 32-bit columns, while those of the arena and tower rows are 64-bit.
        Assert.Equal(ColumnKind.Int, layout.Find("reward_amount_7")!.Kind);
    }

    [Fact]
    public void Reward_columns_read_from_a_sheet_into_the_group_and_list_the_filled_slots()
    {
        // 5000000000 does not fit in 32 bits, so it arrives whole only through a long column.
        // Slots 2 to 5 are absent from the sheet and must not appear in Entries.
        var model = Sheets.Json<ArenaTimerRewardDefData>("ArenaTimerRewards",
            """[{"id":"t","def_id":3,"reward_type_1":"Currencies","reward_id_1":"gold","reward_amount_1":500,"reward_type_6":"Items","reward_id_6":"boots","reward_amount_6":5000000000}]""");

        var row = model.GetDefinition(3)!;

        Assert.Equal("gold", row.rewards.reward_id_1);
        Assert.Equal([("Currencies", "gold", 500L), ("Items", "boots", 5_000_000_000L)], row.rewards.Entries());
        // The column takes the row, not the group, and finds its way into the group itself.
        Assert.Equal("boots", RowLayout.Of<ArenaTimerRewardDefData>().Find("reward_id_6")!.Get(row));
    }

    [Fact]
    public void Pack_reward_columns_list_the_filled_slots_in_slot_order()
    {
        var model = Sheets.Json<PackDefData>("Packs",
            """[{"id":"p","def_id":1,"reward_type_2":"Currencies","reward_id_2":"gem","reward_amount_2":50,"reward_type_7":"Heroes","reward_id_7":"knight","reward_amount_7":1}]""");

        // Slots 1 and 3 to 6 are absent, so slot 2 comes first and slot 7 right after it.
        Assert.Equal([("Currencies", "gem", 50L), ("Heroes", "knight", 1L)], model.GetDefinition(1)!.rewards.Entries());
    }

    [Fact]
    public void A_reward_column_of_the_wrong_type_fails_naming_sheet_and_column()
    {
        // GetDefinitions is called inside the lambda, so the test holds whether the sheet is
        // refused on loading or when its rows are first asked for.
        var e = Assert.ThrowsAny<Exception>(() => Sheets.Json<ArenaSeasonRewardDefData>("ArenaSeasonRewards",
            """[{"id":"s","def_id":1,"reward_amount_2":"lots"}]""").GetDefinitions());

        Assert.Contains("ArenaSeasonRewards", e.Message);
        Assert.Contains("reward_amount_2", e.Message);
    }
}
