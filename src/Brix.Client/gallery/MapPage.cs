/*
 * Draws the campaign map from the slices and stops listed in map/index, two slices to a row, with
 * progress fixed at stop 23. Stop positions are relative to their slice and shrink by the same
 * scale, so the markers stay on the artwork.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Showcase;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;

namespace Brix.Client.Gallery;

/// <summary>The campaign map: the four slices side by side with the stop markers, a boss and the player's marker.</summary>
internal static class MapPage
{
    public const string Name = "GalleryMap";

    public static void Build(Scene scene, ArtLibrary art)
    {
        GalleryKit.Camera(scene, "#2A3058");
        var canvas = GalleryKit.Canvas(scene);
        var slices = art.Json("map/index").GetProperty("slices").EnumerateArray().ToList();
        // Centres two slices of width 1280: 2 * 1280 * 0.62 = 1587.2, which leaves 166.4 at each
        // side. A slice of another width would break that grid.
        float scale = 0.62f, y = 176, left = (1920 - 2 * 1280 * scale) / 2;
        for (var i = 0; i < slices.Count; i++)
        {
            var s = slices[i];
            float w = s.GetProperty("width").GetSingle() * scale, h = s.GetProperty("height").GetSingle() * scale;
            float x = left + i % 2 * w, top = y + i / 2 * h;
            var slice = Ui.At("Slice " + i, canvas, x, top, w, h);
            Ui.Picture(slice, art.Image(s.GetProperty("image").GetString()!), Rgba.White);
            foreach (var stop in s.GetProperty("stops").EnumerateArray())
            {
                var index = stop.GetProperty("index").GetInt32();
                float sx = stop.GetProperty("x").GetSingle() * scale, sy = stop.GetProperty("y").GetSingle() * scale;
                bool boss = index % 10 == 9, player = index == 23;
                // The player is tested first, then bosses, then progress: stop 19 gives a dead
                // boss, 29 a living one, 5 a small marker and 30 a big one.
                var name = player ? "MapPlayerMarker" : boss ? (index < 23 ? "MapMarkerBossDead" : "MapMarkerBossAlive") : index < 23 ? "MapMarkerSmall" : "MapMarkerBig";
                var sprite = art.Sprite("ui/widgets", name);
                float mh = boss ? 64 : player ? 60 : 40, mw = mh * sprite.Width / sprite.Height;
                if (player)
                {
                    Ui.Picture(Ui.At("Glow", slice, sx - 50, sy - 60, 100, 100), art.Sprite("ui/widgets", "MapMarkerGlow"), Rgba.White);
                }

                // Taking off half the width and the full height puts the marker's bottom centre on
                // the stop.
                Ui.Picture(Ui.At("Stop " + index, slice, sx - mw / 2, sy - mh, mw, mh), sprite, index < 23 || player ? Rgba.White : new Rgba(1, 1, 1, 0.85f));
            }
        }
        GalleryKit.Heading(art, canvas, "Campaign map", "Four regions joined by one road, 60 stops, bosses every tenth stage");
    }
}
