/*
 * Lays the unit rigs out as a staggered grid of labelled figures over a forest background. Build
 * takes the unit ids from the art library, places a rig per id, gives it a StateDirector that sets
 * its state and delay, and writes the name from Short under it.
 */
using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Showcase;
using Brix.Engine.Core;
using Brix.Engine.Text;

namespace Brix.Client.Gallery;

/// <summary>Every unit rig with its weapons on a fight background, each playing a different state in turn.</summary>
internal static class UnitsPage
{
    public const string Name = "Gallery";

    private static readonly string[] Cycle = ["idle", "basicAttack", "happy", "walk", "specialAttack", "idle", "gotHit"];

    public static void Build(Scene scene, ArtLibrary art)
    {
        GalleryKit.Camera(scene, "#6FC3F5");
        GalleryKit.Background(art, scene, "BgForest");
        var canvas = GalleryKit.Canvas(scene);
        GalleryKit.Heading(art, canvas, "Heroes and enemies", "Every unit rig of the game with its weapon, in the house style");
        var ids = art.Ids("units/index", "units").ToList();
        const int columns = 11;
        for (var i = 0; i < ids.Count; i++)
        {
            // Odd rows shift right by 0.3. Unit 13 has row 1 and col 2, so it stands at x = -8.4 +
            // 3.36 + 0.3 = -4.74 and y = -0.05, with state "gotHit" (13 % 7 = 6) and delay 1.05.
            int row = i / columns, col = i % columns;
            var at = new Vector2(-8.4f + col * 1.68f + (row % 2) * 0.3f, 2.0f - row * 2.05f);
            var rig = GalleryKit.Unit(art, scene, ids[i], at, 0.62f, faceLeft: !ids[i].StartsWith("Hero", StringComparison.Ordinal), 1000 + i * 40);
            var director = rig.Owner.AddComponent<StateDirector>();
            director.Rig = rig;
            director.State = Cycle[i % Cycle.Length];
            director.Delay = 0.3f + (i % 5) * 0.25f;
            var pos = GalleryKit.ToCanvas(at);
            var label = Ui.At(ids[i] + " Name", canvas, pos.X - 90, pos.Y + 2, 180, 30);
            GalleryKit.Outlined(label, Short(ids[i]), 20, GalleryKit.Cream, TextAlignment.UpperCentre, 3);
        }
    }

    /// <summary>
    /// Cuts one leading "Hero" or "Enemy", matching case exactly; an id with neither prefix is
    /// shown whole.
    /// </summary>
    private static string Short(string id) =>
        id.StartsWith("Hero", StringComparison.Ordinal) ? id[4..] : id.StartsWith("Enemy", StringComparison.Ordinal) ? id[5..] : id;
}
