/*
 * Fills a scene with a fixed, repeatable load of sprites and labels. Every position, colour, speed
 * and text follows from the loop index, so two runs build the same scene. Motion components go on
 * the sprites, and Counter rewrites some labels each frame to force text updates.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Rendering.Skin;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Showcase;

/// <summary>A load for measuring frame time: 1,000 moving world sprites under 200 labels, a quarter of them changing every frame.</summary>
public static class BenchmarkScene
{
    public const string Name = "Benchmark";
    public const int Sprites = 1000;
    public const int Labels = 200;

    public static void Build(Scene scene, UiSkin skin)
    {
        var camera = new SceneObject("Camera", scene).AddComponent<Camera>();
        camera.Background = Ui.Hex("#101018");
        Sprite[] sprites = [skin.Circle, skin.Glow, skin.Panel];
        for (var i = 0; i < Sprites; i++)
        {
            var o = new SceneObject("Sprite " + i, scene);
            // A fixed scatter (no random source): a golden-angle spiral over the view.
            var a = i * 2.39996f;
            // The square root spreads the sprites evenly over the area: number 250 of 1,000 lies
            // at half the radius.
            var r = MathF.Sqrt(i / (float)Sprites);
            o.Transform.LocalPosition = new Vector3(MathF.Cos(a) * r * 8.5f, MathF.Sin(a) * r * 4.6f, 0);
            o.Transform.LocalScale = new Vector3(0.35f, 0.35f, 1);
            var s = o.AddComponent<SpriteRenderer>();
            s.Sprite = sprites[i % sprites.Length];
            // The remainder runs from 0 to 16, so the blend covers 0 to 1 in 17 steps.
            s.Colour = Rgba.Lerp(Ui.Hex("#7C6CFF"), Ui.Hex("#FF7A59"), i % 17 / 16f);
            var m = o.AddComponent<Motion>();
            m.BobHeight = 0.3f;
            m.DegreesPerSecond = 45 + i % 90;
            m.Phase = i * 0.1f;
        }
        var root = new SceneObject("Canvas", scene, rect: true);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        for (var i = 0; i < Labels; i++)
        {
            // Ten labels to a row: label 37 falls in column 7 of row 3, at x 1350 and y 176.
            var cell = Ui.At("Label " + i, root, 20 + i % 10 * 190, 20 + i / 10 * 52, 180, 48);
            var label = Ui.Text(cell, $"<b>Hero {i}</b> · {i * 37 % 1000}", 22, Rgba.White, TextAlignment.MiddleLeft);
            // Every fourth label gets a counter, 50 of the 200.
            if (i % 4 == 0)
            {
                cell.AddComponent<Counter>().Target = label;
            }
        }
    }

    private sealed class Counter : Component
    {
        public Label? Target { get; set; }

        protected override void OnUpdate()
        {
            if (Target != null)
            {
                // The frame number differs each frame, so the text does too.
                Target.Text = $"<b>Tick</b> {Host.Time.FrameCount}";
            }
        }
    }
}
