/*
 * Exercises the JSON form of an expedition map: FromJson reads it, ToJson writes it and
 * FillEmptyNodes puts back the cells that hold nothing. Reading and filling are separate calls, so
 * a map whose text left out its empty cells lacks them until FillEmptyNodes has run. The inputs
 * are literal texts or a map from the generator with its empty nodes dropped.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Expedition;

public sealed class GeneratedExpeditionNodesTests
{
    [Fact]
    public void A_column_with_only_its_middle_row_gets_empty_rows_zero_and_two_at_the_end()
    {
        var map = GeneratedExpeditionNodes.FromJson("""{"Nodes":[{"Id":4,"Type":1,"X":0,"Y":1,"Connections":[0]},{"Id":5,"Type":8,"X":1,"Y":0},{"Id":6,"Type":2,"X":1,"Y":1},{"Id":7,"Type":2,"X":1,"Y":2}]}""");
        map.FillEmptyNodes();
        Assert.Equal(6, map.Nodes.Count);
        // Column 0 has only row 1, so rows 0 and 2 are appended behind the four nodes read. Both
        // carry Id 0, so position, not Id, tells them apart.
        Assert.Equal(new[] { (0, 0, 0), (0, 0, 2) }, map.Nodes.Skip(4).Select(n => (n.Id, n.X, n.Y)));
        Assert.All(map.Nodes.Skip(4), n => Assert.Equal(ExpeditionNodeType.Empty, n.Type));
    }

    [Fact]
    public void The_text_form_never_holds_the_working_flag_and_reads_back_without_it()
    {
        var node = new ExpeditionNodeDataSlim { Id = 1, Type = ExpeditionNodeType.Chest, X = 0, Y = 1, Connections = [0, 2], IsTypeAssigned = true };
        var text = new GeneratedExpeditionNodes { Nodes = [node] }.ToJson();
        Assert.Equal("""{"Nodes":[{"Id":1,"Type":1,"X":0,"Y":1,"Connections":[0,2]}]}""", text);
        var back = Assert.Single(GeneratedExpeditionNodes.FromJson(text).Nodes);
        Assert.False(back.IsTypeAssigned);
        Assert.Equal(new[] { 0, 2 }, back.Connections);
    }

    [Fact]
    public void Exporting_without_empty_nodes_and_filling_them_again_restores_the_layout()
    {
        var nodes = new ExpeditionMapGenerator().Generate(ExpeditionMapSettings.Standard(77));
        var text = new GeneratedExpeditionNodes { Nodes = nodes.Where(n => n.Type != ExpeditionNodeType.Empty).ToList() }.ToJson();
        var back = GeneratedExpeditionNodes.FromJson(text);
        back.FillEmptyNodes();
        MapChecks.AssertLayout(back.Nodes);
        // Both sides are sorted by position because filled nodes come last in the list. Ids are
        // left out of the comparison since a filled node has Id 0.
        Assert.Equal(nodes.OrderBy(n => (n.X, n.Y)).Select(n => (n.X, n.Y, n.Type)), back.Nodes.OrderBy(n => (n.X, n.Y)).Select(n => (n.X, n.Y, n.Type)));
    }

    [Theory]
    [InlineData("not a map")]
    [InlineData("[1,2]")]
    [InlineData("""{"Nodes":[{"Id":1,"Type":1,"X":0,"Y":3}]}""")]
    [InlineData("""{"Nodes":[{"Id":1,"Type":42,"X":0,"Y":1}]}""")]
    [InlineData("""{"Nodes":[null]}""")]
    public void A_text_that_is_no_map_is_refused_with_a_clear_error(string text) =>
        Assert.Throws<InvalidDataException>(() => GeneratedExpeditionNodes.FromJson(text));
}
