using System.Text.Json;
using Brix.Client.Screens.Dungeon;
using Brix.Engine.Assets;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Client.Tests.Screens.Dungeon;

/// <summary>What every map landscape shows: its art's own layer sizes and heights, parallax by depth, and no gap in the view.</summary>
internal static class LandscapeChecks
{
    /// <summary>Each drawn layer's tiles have the art's width and height and stand at its height, all scaled so the tallest spans the page.</summary>
    public static void KeepTheirOwnSizes(EngineHost host, DungeonBackground background, float pageHeight)
    {
        var landscape = background.Landscape ?? throw new InvalidOperationException("the map has no landscape");
        using var doc = JsonDocument.Parse(host.Assets.Load<TextAsset>("backgrounds/" + background.Page1!.Landscape)!.Text);
        var rows = doc.RootElement.GetProperty("layers").EnumerateArray()
            .Where(l => DungeonMapLandscape.LayerNames.Contains(l.GetProperty("name").GetString())).ToList();
        var scale = pageHeight / rows.Max(r => r.GetProperty("height").GetSingle());
        Assert.Equal(rows.Select(r => r.GetProperty("name").GetString()), landscape.Layers.Select(l => l.Owner.Name));
        foreach (var (row, layer) in rows.Zip(landscape.Layers))
        {
            var size = new System.Numerics.Vector2(row.GetProperty("width").GetSingle(), row.GetProperty("height").GetSingle()) * scale * MapUnits.PixelsPerUnit;
            Assert.All(layer.Owner.Children, tile => Assert.Equal(size, tile.Rect!.Size));
            Assert.Equal(row.GetProperty("y").GetSingle() * scale, MapUnits.LocalPosition(layer.Owner).Y, 3);
            Assert.Equal(row.GetProperty("depth").GetSingle(), layer.Depth);
        }

        // Drawn behind both pages, and not every layer stretched to the page.
        Assert.Equal(0, landscape.Root.SiblingIndex);
        Assert.Contains(landscape.Layers, l => l.Owner.Children[0].Rect!.Size.Y < (pageHeight * MapUnits.PixelsPerUnit) - 1);
    }

    /// <summary>Where each layer stands in the view (map units from the view centre), layer by layer.</summary>
    public static float[] InView(DungeonBackground background, SceneObject mapRoot, DungeonMapCamera camera) =>
        [.. background.Landscape!.Layers.Select(l => MapUnits.PositionIn(l.Owner, mapRoot).X - camera.LocalPosition.X)];

    /// <summary>After the view moved by <paramref name="moved"/> units, a layer of depth d moved by -(1 - d) of it in the view, give or take whole tiles.</summary>
    public static void FollowByDepth(DungeonBackground background, float[] before, float[] after, float moved)
    {
        Assert.True(Math.Abs(moved) > 1, "the view hardly moved");
        foreach (var (layer, i) in background.Landscape!.Layers.Select((l, i) => (l, i)))
        {
            var off = after[i] - before[i] + (moved * (1 - layer.Depth));
            off -= MathF.Round(off / layer.Width) * layer.Width;
            Assert.True(MathF.Abs(off) < 0.01f, layer.Owner.Name + " is off by " + off + " units");
        }
    }

    /// <summary>Every layer's three tiles reach past both edges of the view.</summary>
    public static void CoverTheView(DungeonBackground background, SceneObject mapRoot, DungeonMapCamera camera)
    {
        var half = camera.ViewSize.X / 2;
        foreach (var layer in background.Landscape!.Layers)
        {
            var x = MapUnits.PositionIn(layer.Owner, mapRoot).X - camera.LocalPosition.X;
            Assert.InRange(half, 0, (1.5f * layer.Width) - Math.Abs(x));
        }
    }
}
