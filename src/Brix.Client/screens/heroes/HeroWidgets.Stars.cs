using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;

namespace Brix.Client.Screens.Heroes;

public sealed partial class HeroWidgets
{
    /// <summary>
    /// The large star row of detail screens: five yellow stars and, on the same five places, five purple ones for
    /// heroes of six to ten stars, each with a glow marking the star just gained.
    /// </summary>
    public StarsBehaviour LargeStars(SceneObject parent, float starSize = 56, float spacing = 6)
    {
        var width = 5 * starSize + 4 * spacing;
        var row = new SceneObject("Stars", parent, rect: true).Sized(new Vector2(width, starSize));
        var stars = row.AddComponent<StarsBehaviour>();
        var entries = new SceneObject[10];
        var markers = new SceneObject[5];
        for (var place = 0; place < 5; place++)
        {
            var x = place * (starSize + spacing) + starSize / 2 - width / 2;
            var marker = new SceneObject("NewStar" + place, row, rect: true).Centre(new Vector2(starSize * 1.9f, starSize * 1.9f), new Vector2(x, 0));
            _kit.Picture(marker, _kit.Widget("Glow"), new Rgba(1f, 0.85f, 0.3f, 0.9f)).RaycastTarget = false;
            marker.SetActive(false);
            markers[place] = marker;
            entries[place] = Star(row, "Star" + place, StarsBehaviour2.Yellow, starSize, x);
            entries[place + 5] = Star(row, "Star" + (place + 5), StarsBehaviour2.Purple, starSize, x);
        }

        stars.Stars = entries;
        stars.NewStars = markers;
        return stars;
    }

    private SceneObject Star(SceneObject row, string name, string sprite, float size, float x)
    {
        var o = new SceneObject(name, row, rect: true).Centre(new Vector2(size, size), new Vector2(x, 0));
        var image = _kit.Picture(o, _kit.Sprite("icons/badges", sprite), Rgba.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        o.SetActive(false);
        return o;
    }
}
