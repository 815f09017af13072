using Brix.Client.Screens.Shop.Vip;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Shop;

/// <summary>The VIP bar's range: the experience of every level reached, and that plus the next level's price.</summary>
public sealed class VIPProgressBarTests
{
    private static readonly List<VIPDefData> Rows =
    [
        new() { def_id = 1, level = 0, vip_xp = 0 },
        new() { def_id = 2, level = 1, vip_xp = 100 },
        new() { def_id = 3, level = 2, vip_xp = 200 },
        new() { def_id = 4, level = 3, vip_xp = 300 },
    ];

    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(1, 100, 300)]
    [InlineData(2, 300, 600)]
    [InlineData(3, 600, 0)]
    public void The_range_runs_from_the_levels_reached_to_the_next_levels_price(int level, long min, long max) =>
        Assert.Equal((min, max), VIPProgressBar.Range(Rows, level));
}
