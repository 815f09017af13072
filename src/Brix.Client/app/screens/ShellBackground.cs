/*
 * Reads a JSON layer list from the assets and turns each layer into a sprite object under one root
 * named after the background. Without the list nothing is created, and a layer whose image fails
 * to load is skipped while the rest are still built.
 */
using System.Numerics;
using System.Text.Json;
using Brix.Engine.Assets;
using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Client.App.Screens;

/// <summary>A fight background's parallax layers as world sprites behind a screen (camera of 10.8 world units high).</summary>
public static class ShellBackground
{
    public static void Build(Scene scene, string id)
    {
        var text = scene.Host.Assets.Load<TextAsset>("backgrounds/" + id)?.Text;
        if (text == null)
        {
            return;
        }

        using var doc = JsonDocument.Parse(text);
        var root = new SceneObject(id, scene);
        foreach (var layer in doc.RootElement.GetProperty("layers").EnumerateArray())
        {
            var sprite = scene.Host.Assets.Load<Sprite>(layer.GetProperty("image").GetString()!);
            if (sprite == null)
            {
                continue;
            }

            var o = new SceneObject(layer.GetProperty("name").GetString()!, root);
            o.Transform.LocalPosition = new Vector3(layer.GetProperty("x").GetSingle(), layer.GetProperty("y").GetSingle(), 0);
            // An unscaled sprite is Width / PixelsPerUnit world units wide, so this factor
            // stretches it to the layer's width: 200 pixels at 100 per unit span 2 units, and a
            // layer width of 3 gives 3 * 100 / 200 = 1.5.
            var sx = layer.GetProperty("width").GetSingle() * sprite.PixelsPerUnit / sprite.Width;
            var sy = layer.GetProperty("height").GetSingle() * sprite.PixelsPerUnit / sprite.Height;
            o.Transform.LocalScale = new Vector3(sx, sy, 1);
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = layer.GetProperty("order").GetInt32() * 100;
        }
    }
}
