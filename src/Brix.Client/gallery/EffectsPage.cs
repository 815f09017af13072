/*
 * Lays out an animated sheet of the art library's effects, taking ids from the "effects/index"
 * data so that new entries appear without a code change. Sprites go into the world and captions
 * onto the canvas, tied together by GalleryKit.ToCanvas. Flipbooks fill a grid, projectiles fly
 * beneath it on Drift components, and rays and chains stand in a row at the bottom.
 */
using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Showcase;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Text;

namespace Brix.Client.Gallery;

/// <summary>Every effect flipbook playing, the projectiles in flight and the rays and chains.</summary>
internal static class EffectsPage
{
    public const string Name = "GalleryEffects";

    public static void Build(Scene scene, ArtLibrary art)
    {
        GalleryKit.Camera(scene, "#2A2438");
        GalleryKit.Background(art, scene, "BgCave");
        var canvas = GalleryKit.Canvas(scene);
        GalleryKit.Heading(art, canvas, "Effects", "Skill effects, auras, status loops, teleports, projectiles, rays and chains");
        var world = new SceneObject("Effects", scene);
        var effects = art.Ids("effects/index", "effects").ToList();
        const int columns = 10;
        for (var i = 0; i < effects.Count; i++)
        {
            int row = i / columns, col = i % columns;
            // Effect 23 lands in row 2, column 3, at (-2.85, -0.29).
            var at = new Vector2(-8.55f + col * 1.9f, 2.95f - row * 1.62f);
            GalleryKit.Effect(art, world, effects[i], at, 0.95f, 100 + i, 0.3f + i * 0.29f % 1f).Replay = 0.25f;
            var pos = GalleryKit.ToCanvas(at);
            GalleryKit.Outlined(Ui.At(effects[i], canvas, pos.X - 95, pos.Y + 52, 190, 26), effects[i], 18, GalleryKit.Cream, TextAlignment.UpperCentre, 3);
        }
        var shots = art.Ids("effects/index", "projectiles").ToList();
        for (var i = 0; i < shots.Count; i++)
        {
            var o = new SceneObject(shots[i], world);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = art.Sprite("effects/projectiles", shots[i]);
            r.SortingOrder = 300;
            o.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
            var d = o.AddComponent<Drift>();
            // Three lanes, at y = -3.2, -3.75 and -4.3.
            var y = -3.2f - (i % 3) * 0.55f;
            // i / 3 is integer division, so shot 7 starts at -9 + 2 * 0.2 = -8.6.
            d.From = new Vector3(-9f + i / 3 * 0.2f, y, 0);
            d.To = new Vector3(9f, y, 0);
            d.Seconds = 3.2f;
            // Without a pause Drift never hides the shot between rounds.
            d.Pause = 0;
            d.Offset = i * 0.45f;
        }
        var n = 0;
        foreach (var line in art.Json("effects/index").GetProperty("lines").EnumerateArray())
        {
            var id = line.GetProperty("id").GetString()!;
            var x = -8.6f + n * 2.2f;
            var o = new SceneObject(id, world);
            o.Transform.LocalPosition = new Vector3(x, -4.75f, 0);
            o.Transform.LocalScale = new Vector3(1.5f, 1, 1);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = art.Sprite(line.GetProperty("atlas").GetString()!, line.GetProperty("sprite").GetString()!);
            r.SortingOrder = 300;
            n++;
        }
        var note = Ui.At("Rays", canvas, 0, 1046, 1920, 30);
        // Fixed text: it does not follow the index.
        GalleryKit.Outlined(note, "Rays: fire, water, holy, dark, metal, nature · chains: lightning, dark", 20, GalleryKit.Cream, TextAlignment.MiddleCentre, 3);
    }
}
