using Brix.Client.Screens.Dungeon;
using Brix.Engine.Raylib.Window;

namespace Brix.Client.Tests.Art;

/// <summary>
/// The dungeon map repeats its landscape's layers side by side: each layer's right edge must run on into its own left
/// edge, or every join shows as a seam.
/// </summary>
public sealed class BackgroundTilingTests
{
    public static TheoryData<string, string> MapLayers()
    {
        var data = new TheoryData<string, string>();
        foreach (var (_, landscape) in DungeonMapPages.Pages)
        {
            foreach (var layer in DungeonMapLandscape.LayerNames)
            {
                data.Add(landscape, layer);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(MapLayers))]
    public void A_map_layer_runs_on_from_its_right_edge_into_its_left_edge(string landscape, string layer)
    {
        var png = PngPixels.Load(ArtFiles.PathOf("backgrounds/" + landscape + "/" + layer + ".png"));
        var broken = new List<int>();
        for (var y = 0; y < png.Height; y++)
        {
            // A join may step as much as the row steps anywhere else (an outline, a brick's end), not more.
            var inner = 0;
            for (var x = 1; x < png.Width; x++)
            {
                inner = Math.Max(inner, Step(png[x - 1, y], png[x, y]));
            }

            if (Step(png[png.Width - 1, y], png[0, y]) > inner + 4)
            {
                broken.Add(y);
            }
        }

        Assert.True(broken.Count <= png.Height / 100, $"{landscape}/{layer} breaks at its join on {broken.Count} rows, first {string.Join(", ", broken.Take(8))}");
    }

    private static int Step(Raylib_cs.Color a, Raylib_cs.Color b) =>
        Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));
}
