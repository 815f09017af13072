using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Client.Screens.FightView;

/// <summary>The root of one stage background: its layers, found under it on first use (inactive ones too) and kept.</summary>
public sealed class ParallaxBackground : Component
{
    [NotCopied] private ParallaxLayer[]? _parallaxLayers;

    /// <summary>Sorting order of the front-most layer behind the units, where the background's picture sorts.</summary>
    public int PictureOrder { get; set; } = int.MinValue;

    public IReadOnlyList<ParallaxLayer> Layers => _parallaxLayers ??= Owner.GetComponentsInChildren<ParallaxLayer>(true).ToArray();

    /// <summary>Places every layer for a camera at <paramref name="cameraX"/>.</summary>
    public void Place(float cameraX)
    {
        foreach (var layer in Layers)
        {
            layer.Place(cameraX);
        }
    }

    /// <summary>Builds the background <paramref name="id"/> of the art ("backgrounds/" + id) under <paramref name="parent"/>.</summary>
    public static ParallaxBackground Build(ArtLibrary art, string id, SceneObject parent)
    {
        var bg = art.Json("backgrounds/" + id);
        var background = new SceneObject(id, parent).AddComponent<ParallaxBackground>();
        foreach (var layer in bg.GetProperty("layers").EnumerateArray())
        {
            var sprite = art.Image(layer.GetProperty("image").GetString()!);
            var width = layer.GetProperty("width").GetSingle();
            var order = layer.GetProperty("order").GetInt32() * 100;

            // Layers behind the units go into the picture; those in front of them are drawn as they are.
            var inPicture = order < 0;
            if (inPicture)
            {
                background.PictureOrder = Math.Max(background.PictureOrder, order);
            }

            var root = new SceneObject(layer.GetProperty("name").GetString()!, background.Owner) { Layer = inPicture ? BackgroundPicture.Layer : 0 };
            root.Transform.LocalPosition = new Vector3(0, layer.GetProperty("y").GetSingle(), 0);
            for (var k = -1; k <= 1; k++)
            {
                var o = new SceneObject("tile", root) { Layer = root.Layer };
                o.Transform.LocalPosition = new Vector3(layer.GetProperty("x").GetSingle() + (k * width), 0, 0);
                o.Transform.LocalScale = new Vector3(width * sprite.PixelsPerUnit / sprite.Width, layer.GetProperty("height").GetSingle() * sprite.PixelsPerUnit / sprite.Height, 1);
                var r = o.AddComponent<SpriteRenderer>();
                r.Sprite = sprite;
                r.SortingOrder = order;
            }

            var parallax = root.AddComponent<ParallaxLayer>();
            parallax.Width = width;
            parallax.Depth = layer.GetProperty("depth").GetSingle();
        }

        return background;
    }
}
