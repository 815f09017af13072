using System.Numerics;
using System.Text.Json;
using Brix.Client.Screens.Framework;
using Brix.Engine.Assets;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// A landscape behind the map pages: each layer keeps its own height, size and place from the background's art
/// data, scaled so the tallest spans the page height, follows the view by its depth (1 moves with the view, 0
/// stays with the road) and is repeated sideways so every view position is covered.
/// </summary>
public sealed class DungeonMapLandscape
{
    /// <summary>The layers drawn behind the road; the front layer would hide the stage icons.</summary>
    public static readonly string[] LayerNames = ["sky", "far", "mid", "ground"];

    private readonly List<Layer> _layers = new();

    private DungeonMapLandscape(SceneObject root)
    {
        Root = root;
    }

    public SceneObject Root { get; }

    public IReadOnlyList<Layer> Layers => _layers;

    /// <summary>The picture the layers are drawn into; none when the map root has no parent to show it in.</summary>
    public DungeonLandscapePicture? Picture { get; private set; }

    /// <summary>Builds the landscape <paramref name="id"/> as the first child of <paramref name="parent"/>; none when its art data is missing or holds no layer.</summary>
    public static DungeonMapLandscape? Build(SceneObject parent, string id, float pageHeight)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var assets = parent.Scene.Host.Assets;
        var text = assets.Contains("backgrounds/" + id) ? assets.Load<TextAsset>("backgrounds/" + id)?.Text : null;
        var rows = text == null ? [] : Read(text);
        if (rows.Count == 0)
        {
            return null;
        }

        var root = new SceneObject("Landscape", parent, rect: true).Centre(Vector2.Zero);
        root.SetAsFirstSibling();
        var landscape = new DungeonMapLandscape(root);
        var scale = pageHeight / rows.Max(r => r.Height);
        foreach (var row in rows)
        {
            var width = row.Width * scale;
            var size = new Vector2(width, row.Height * scale) * MapUnits.PixelsPerUnit;
            var layer = new SceneObject(row.Name, root, rect: true).Centre(Vector2.Zero, new Vector2(0, row.Y * scale) * MapUnits.PixelsPerUnit);
            var sprite = assets.Contains(row.Image) ? assets.Load<Sprite>(row.Image) : null;
            for (var k = -1; k <= 1; k++)
            {
                var tile = new SceneObject("Tile", layer, rect: true).Centre(size, new Vector2(k * width * MapUnits.PixelsPerUnit, 0));
                var image = tile.AddComponent<Image>();
                image.Sprite = sprite;
                image.Colour = Rgba.White;
                image.RaycastTarget = false;
            }

            landscape._layers.Add(new Layer(layer, row.X * scale, width, row.Depth));
        }

        // The still layers are shown as one picture, under the map that the parent's own parent clips.
        if (parent.Parent is { } viewport)
        {
            landscape.Picture = DungeonLandscapePicture.Build(landscape, viewport);
        }

        return landscape;
    }

    /// <summary>Places every layer for the view centre <paramref name="viewX"/>; a depth-0 layer's tile starts at <paramref name="originX"/>.</summary>
    public void Follow(float viewX, float originX)
    {
        foreach (var layer in _layers)
        {
            // The copies stay centred on the view: the layer's own shift plus whole widths.
            var start = originX + layer.X + (layer.Width / 2);
            var follow = viewX * layer.Depth;
            var n = MathF.Round((viewX - follow - start) / layer.Width);
            var at = MapUnits.LocalPosition(layer.Owner);
            MapUnits.SetLocalPosition(layer.Owner, new Vector3(start + follow + (n * layer.Width), at.Y, 0));
        }
    }

    public void Destroy()
    {
        Picture?.Owner.Destroy();
        Root.Destroy();
    }

    private static List<(string Name, string Image, float X, float Y, float Width, float Height, float Depth)> Read(string text)
    {
        var rows = new List<(string, string, float, float, float, float, float)>();
        try
        {
            using var doc = JsonDocument.Parse(text);
            foreach (var layer in doc.RootElement.GetProperty("layers").EnumerateArray())
            {
                var name = layer.GetProperty("name").GetString() ?? string.Empty;
                var width = layer.GetProperty("width").GetSingle();
                var height = layer.GetProperty("height").GetSingle();
                if (Array.IndexOf(LayerNames, name) >= 0 && width > 0 && height > 0)
                {
                    rows.Add((name, layer.GetProperty("image").GetString() ?? string.Empty, layer.GetProperty("x").GetSingle(), layer.GetProperty("y").GetSingle(),
                        width, height, layer.GetProperty("depth").GetSingle()));
                }
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Log.Warning("dungeon map landscape art data unreadable: " + e.Message);
            return [];
        }

        return rows;
    }

    /// <summary>One layer: its object (holding three tiles side by side), its own x shift and tile width in map units, and its depth.</summary>
    public sealed record Layer(SceneObject Owner, float X, float Width, float Depth);
}
