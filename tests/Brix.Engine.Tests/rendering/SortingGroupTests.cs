/*
 * Checks how a SortingGroup changes the order of a figure's sprites among canvases. With a group,
 * the figure competes by the group's order and its pieces are sorted only among themselves;
 * without one, each piece competes alone. The pieces are created out of drawing order, so tree
 * order cannot produce the expected lists.
 */
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Rendering;
using static Brix.Engine.Tests.UiFixture;

namespace Brix.Engine.Tests.Rendering;

public class SortingGroupTests
{
    private static readonly Texture Pixels = new("t.png", 10, 10);

    private static string[] Order(EngineHost host) => host.DrawList.Items.ToArray().Select(i => i.Source.Owner.Name).ToArray();

    private static void Piece(SceneObject parent, string name, int order, float z = 0)
    {
        var piece = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        piece.Sprite = Sprite.Whole(name, Pixels);
        piece.SortingOrder = order;
        piece.Transform.LocalPosition = new(0, 0, z);
    }

    /// <summary>
    /// Grouped, the figure sits at 5 between the canvases at 0 and 10. Ungrouped, back (-20) sinks
    /// below lowBox and front (15) rises above highBox.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "lowBox", "back", "far", "near", "front", "highBox" })]
    [InlineData(false, new[] { "back", "lowBox", "far", "near", "highBox", "front" })]
    public void A_grouped_figure_sorts_as_one_piece_and_keeps_its_parts_in_their_own_order(bool grouped, string[] expected)
    {
        var host = Host();
        var low = Canvas("low", 0);
        Box("lowBox", low, 0, 0, 10, 10);
        Box("highBox", Canvas("high", 10), 0, 0, 10, 10);
        var figure = new SceneObject("figure", low);
        if (grouped)
        {
            figure.AddComponent<SortingGroup>().SortingOrder = 5;
        }

        Piece(figure, "front", 15);
        Piece(figure, "back", -20);
        // Near and far share order 3, so depth decides inside the group too: z 4 is drawn before z
        // 1.
        Piece(figure, "near", 3, 1);
        Piece(figure, "far", 3, 4);

        host.Tick(0.01f);

        Assert.Equal(expected, Order(host));
    }

    /// <summary>
    /// Both groups have order 1, so the tree decides between them. Sorted without regard to groups,
    /// the pieces would mix as a.bottom, b.bottom, a.top, b.top.
    /// </summary>
    [Fact]
    public void Two_groups_at_one_order_draw_one_after_the_other_in_tree_order()
    {
        var host = Host();
        var canvas = Canvas("c", 0);
        foreach (var name in new[] { "a", "b" })
        {
            var figure = new SceneObject(name, canvas);
            figure.AddComponent<SortingGroup>().SortingOrder = 1;
            Piece(figure, name + ".top", 9);
            Piece(figure, name + ".bottom", -9);
        }

        host.Tick(0.01f);

        Assert.Equal(["a.bottom", "a.top", "b.bottom", "b.top"], Order(host));
    }
}
