/*
 * Checks how ScrollRectData keeps its full list and its shown list in step under the filter and
 * outside-data options. A plain source uses one list object for both, a filtering one leaves the
 * shown list to the caller, and an outside-data one copies what SetExternData receives. The tests
 * compare references as well as contents, since sharing or separating the lists is part of the
 * behaviour. GetTotalCount follows the shown list throughout.
 */
using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;

namespace Brix.Client.Tests.Screens.Framework.Scroll;

public sealed class ScrollRectDataTests
{
    [Theory]
    [InlineData(false, false, 3, true)]
    [InlineData(true, false, 0, false)]
    [InlineData(false, true, 0, false)]
    public void Added_items_show_at_once_only_without_filter_and_outside_data(bool withFilter, bool useExtern, int shown, bool sameList)
    {
        // With a filter the three items do reach the full list, but the shown count stays 0 until
        // the caller fills the shown list. With outside data the additions are ignored.
        var source = new ScrollRectData<string>(withFilter, useExtern);
        source.AddData("a");
        source.AddData("c");
        source.InsertData("b", 1);

        Assert.Equal(shown, source.GetTotalCount());
        Assert.Equal(sameList, ReferenceEquals(source.GetAllData(), source.GetFilteredData()));
        if (!useExtern)
        {
            Assert.Equal(["a", "b", "c"], source.GetAllData()!);
        }
    }

    [Fact]
    public void A_filtering_screen_fills_the_shown_list_itself_and_sorts_it()
    {
        var source = new ScrollRectData<int>(withFilter: true);
        foreach (var n in new[] { 5, 2, 8, 3 })
        {
            source.AddData(n);
        }

        // The shown list is filled in place through the getter. Keeping values above 2 gives 5, 8,
        // 3, which Sort then turns into 8, 5, 3, so index 3 is already out of range.
        source.GetFilteredData().AddRange(source.GetAllData()!.Where(n => n > 2));
        source.Sort((a, b) => b.CompareTo(a));

        Assert.Equal(3, source.GetTotalCount());
        Assert.Equal([8, 5, 3], source.GetFilteredData());
        Assert.Equal(8, source.GetDataAtIndex(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => source.GetDataAtIndex(3));
    }

    [Fact]
    public void Outside_data_is_a_snapshot_that_ignores_changes_until_set_again()
    {
        var outside = new List<int> { 1, 2, 3, 4, 5 };
        var source = new ScrollRectData<int>(withFilter: false, useExternData: true);
        source.SetExternData(outside);
        source.AddData(6);
        source.InsertData(7, 0);
        source.RemoveData(1);
        // Changing the caller's list must not reach the shown copy: the count stays 5 although the
        // list now has 4 items. GetExternData still returns the caller's own object, and passing
        // it in again takes a fresh copy.
        outside.RemoveAt(0);

        Assert.Equal(5, source.GetTotalCount());
        Assert.Same(outside, source.GetExternData());
        source.SetExternData(outside);
        Assert.Equal([2, 3, 4, 5], source.GetFilteredData());
    }

    [Fact]
    public void Outside_data_given_to_a_plain_source_refills_its_own_list()
    {
        var source = new ScrollRectData<int>();
        source.AddData(9);
        // The earlier 9 is dropped, not kept in front of the new items, and the full and shown
        // lists remain the same object.
        source.SetExternData(new[] { 1, 2 });

        Assert.Equal([1, 2], source.GetAllData()!);
        Assert.Same(source.GetAllData(), source.GetFilteredData());
    }

    [Fact]
    public void Pool_index_and_cell_size_fall_back_without_their_functions()
    {
        var source = new ScrollRectData<int>();
        Assert.Equal(0, source.GetPoolIndex(7));
        Assert.Equal(new Vector2(100, 50), source.GetCellSizeByIndex(7, new Vector2(100, 50)));

        source.SetPoolIndexProvider(i => i % 3);
        source.SetCellSizeProvider(i => new Vector2(i, i * 2));
        // 7 % 3 gives pool 1, and the size function turns index 7 into (7, 14) in place of the
        // default passed in. Setting a null function brings back pool 0.
        Assert.Equal(1, source.GetPoolIndex(7));
        Assert.Equal(new Vector2(7, 14), source.GetCellSizeByIndex(7, new Vector2(100, 50)));

        source.SetPoolIndexProvider(null);
        Assert.Equal(0, source.GetPoolIndex(7));
    }

    [Fact]
    public void Clearing_an_outside_data_source_forgets_both_lists_until_new_data()
    {
        var source = new ScrollRectData<int>(withFilter: false, useExternData: true);
        source.SetExternData(new[] { 1, 2, 3 });
        source.Clear();

        // Clear leaves both getters null, yet the count must answer 0 and AddData must do nothing
        // instead of failing. SetExternData makes the source usable again.
        Assert.Null(source.GetAllData());
        Assert.Null(source.GetExternData());
        Assert.Equal(0, source.GetTotalCount());
        source.AddData(4);
        Assert.Equal(0, source.GetTotalCount());
        source.SetExternData(new[] { 8 });
        Assert.Equal(1, source.GetTotalCount());
    }

    [Fact]
    public void Clearing_a_plain_source_keeps_one_list_for_both()
    {
        var source = new ScrollRectData<int>();
        var list = source.GetAllData();
        source.AddData(1);
        source.Clear();
        source.AddData(2);

        // The reference was taken before Clear, so this shows that the list is emptied in place;
        // anyone holding it still sees the new item.
        Assert.Same(list, source.GetFilteredData());
        Assert.Equal(1, source.GetTotalCount());
    }
}
