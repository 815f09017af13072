/*
 * Checks how summon chances are shown: first the number-to-percent text alone, then a list of rows
 * drawn into hand-built widgets. The list test needs no developer scene, since it makes its own
 * engine host and hangs each widget with its two labels under one root object.
 */
using Brix.Client.Screens.Summons;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Summons;

[Collection(ScreensCollection.Name)]
public sealed class GachaChancesTests
{
    /// <summary>
    /// The number counts hundredths of a percent, so 150 / 100 reads 1.5%. Trailing zeros are
    /// dropped, and 5 must still read 0.05%.
    /// </summary>
    [Theory]
    [InlineData(150, "1.5%")]
    [InlineData(1000, "10%")]
    [InlineData(5, "0.05%")]
    [InlineData(10000, "100%")]
    public void A_chance_reads_as_its_hundredth_in_percent(int chance, string text) => Assert.Equal(text, GachaChanceBehaviour.Percent(chance));

    [Fact]
    public void A_row_of_no_chance_leaves_its_place_hidden_and_rows_beyond_the_widgets_are_dropped()
    {
        var host = new EngineHost();
        host.MakeCurrent();
        var root = new SceneObject("Chances", host.Scenes.PersistentScene);
        var list = root.AddComponent<GachaChancesBehaviour>();
        list.Chances = Enumerable.Range(0, 3).Select(i =>
        {
            var row = new SceneObject("Row" + i, root);
            var widget = row.AddComponent<GachaChanceBehaviour>();
            widget.StarsText = new SceneObject("Stars", row).AddComponent<Label>();
            widget.ChanceText = new SceneObject("Chance", row).AddComponent<Label>();
            return widget;
        }).ToArray();
        GachaChanceDefData Row(int stars, int chance) => new() { gacha_id = "BasicSummon", stars = stars, chance = chance };

        // Four rows meet three widgets: the zero row hides widget 1 without moving the next row
        // up, so three stars lands in widget 2, and the two-star row finds no widget.
        list.Draw([Row(5, 150), Row(4, 0), Row(3, 1000), Row(2, 4000)]);

        Assert.Equal(new[] { true, false, true }, list.Chances.Select(c => c.Owner.ActiveSelf));
        Assert.Equal(("5*", "1.5%", "3*", "10%"), (list.Chances[0].StarsText!.Text, list.Chances[0].ChanceText!.Text, list.Chances[2].StarsText!.Text, list.Chances[2].ChanceText!.Text));
        root.Destroy(now: true);
    }
}
