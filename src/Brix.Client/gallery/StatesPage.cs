using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Showcase;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Gallery;

/// <summary>One hero in each state the fight shows, plus its elemental and mind-controlled forms.</summary>
internal static class StatesPage
{
    public const string Name = "GalleryStates";

    private static readonly string[] States =
        ["idle", "walk", "basicAttack", "specialAttack", "gotHit", "dead", "resurrect", "happy", "frozen", "stunned", "feared", "pushed", "pulled", "Elemental", "MindControlled"];

    /// <summary>Where the dead pose sits against its cell, in world units.</summary>
    public static readonly Vector2 DeadOffset = new(0.7f, 0.5f);

    public static void Build(Scene scene, ArtLibrary art, string unit = "HeroKnight")
    {
        GalleryKit.Camera(scene, "#5A8AB0");
        GalleryKit.Background(art, scene, "BgCastle");
        var canvas = GalleryKit.Canvas(scene);
        GalleryKit.Heading(art, canvas, "Unit states", unit + " in every state: attacks, hits, death and back, moods and status loops");
        for (var i = 0; i < States.Length; i++)
        {
            int row = i / 5, col = i % 5;
            var at = new Vector2(-7.2f + col * 3.6f, 1.7f - row * 2.9f);
            var cell = GalleryKit.ToCanvas(at);
            var plate = Ui.At(States[i] + " Plate", canvas, cell.X - 150, cell.Y - 200, 300, 250);
            Ui.Picture(plate, art.Sprite("ui/widgets", "PanelInsetDark"), new Rgba(1, 1, 1, 0.35f), ImageType.Sliced);
            // The dead pose lies back from the feet: moved right and up it rests on its plate, clear of its label.
            var rigAt = States[i] == "dead" ? at + DeadOffset : at;
            var rig = GalleryKit.Unit(art, scene, unit, rigAt, 0.8f, faceLeft: false, 1000 + i * 40);
            var director = rig.Owner.AddComponent<StateDirector>();
            director.Rig = rig;
            director.State = States[i] is "Elemental" or "MindControlled" ? "idle" : States[i];
            // Timed so that a capture after about 1.7 s catches every one-shot state in the middle of its clip.
            (director.Delay, director.Period) = States[i] switch
            {
                "basicAttack" => (1.45f, 2.4f),
                "specialAttack" => (1.15f, 2.4f),
                "gotHit" => (1.62f, 2.4f),
                "happy" => (1.35f, 2.4f),
                "resurrect" => (0.2f, 1.25f),
                _ => (0.1f, 2.4f),
            };
            if (States[i] is "Elemental" or "MindControlled")
            {
                rig.SetType(States[i]);
            }

            if (States[i] == "Elemental")
            {
                rig.SetElement("Fire");
            }

            var label = Ui.At(States[i] + " Name", canvas, cell.X - 150, cell.Y + 8, 300, 36);
            GalleryKit.Outlined(label, States[i], 26, GalleryKit.Cream, TextAlignment.UpperCentre, 3);
        }
    }
}
