/*
 * Paints the parts of a humanoid, each around its own pivot on a canvas the caller has already
 * positioned. The three length constants tie the parts together, and the Width of the look scales
 * them sideways but not in height. Within each part the layers go from cloth to armour to
 * trimmings, so later pieces hide the ends of earlier ones. Back limbs use darkened colours to
 * look farther away.
 */
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Units;

/// <summary>Legs, torso, arms, cape and sash of humanoid rigs. Pivots: legs and arms at their top joint, torso at the hip.</summary>
public static class BodyPainter
{
    /// <summary>
    /// Distances from a pivot: the boot sole lies just past LegLength, the hand is centred at
    /// ArmLength, and the torso's top is at -TorsoHeight.
    /// </summary>
    public const float LegLength = 40, ArmLength = 34, TorsoHeight = 50;

    public static void Shadow(SKCanvas c, float w)
    {
        using var p = Gfx.Radial(new SKPoint(0, 0), w, Palette.Shadow.WithAlpha(130), Palette.Shadow.WithAlpha(0));
        c.Save();
        // Squashing the canvas flattens circle and gradient together: w = 40 gives an ellipse
        // about 9.6 high on each side of the centre. Restore gives the caller its transform back.
        c.Scale(1, 0.24f);
        c.DrawCircle(0, 0, w, p);
        c.Restore();
    }

    public static void Leg(SKCanvas c, UnitLook l, bool back)
    {
        var cloth = back ? l.Outfit2.Darker(0.2f) : l.Outfit2;
        var boots = back ? l.Boots.Darker(0.2f) : l.Boots;
        // Half the leg's width, since the shapes run from -w to w.
        var w = 9 * l.Width;
        // A robe hides the leg, so only the boot is drawn, and the early return also skips the
        // knee guard.
        if (l.Plan == BodyPlan.Robed)
        {
            using var boot = Gfx.Smooth(-w, LegLength - 14, w, LegLength - 14, w + 8, LegLength - 2, w + 6, LegLength + 4, -w, LegLength + 4);
            Gfx.Styled(c, boot, boots, 3, gloss: true);
            return;
        }
        using var leg = Gfx.RoundRect(-w, -4, w * 2, LegLength - 6, w * 0.8f);
        Gfx.Styled(c, leg, cloth, 3, gloss: false);
        // The boot starts at y = 22 while the leg ends at 30, so it covers the leg's lower end.
        // The toe reaches further towards positive x, which makes the figure face right.
        using var boot2 = Gfx.Smooth(-w - 1, LegLength - 18, w + 1, LegLength - 18, w + 9, LegLength - 4, w + 8, LegLength + 3, -w - 1, LegLength + 3);
        Gfx.Styled(c, boot2, boots, 3, gloss: true);
        if (l.Armor)
        {
            using var knee = Gfx.Circle(1, LegLength * 0.45f, w * 0.9f);
            Gfx.Styled(c, knee, Palette.Steel, 2.4f);
        }
    }

    public static void Torso(SKCanvas c, UnitLook l)
    {
        float sw = 26 * l.Width, ww = 21 * l.Width, top = -TorsoHeight;
        var robed = l.Plan == BodyPlan.Robed;
        // A robe runs down to y = 32, well past the hip, while other torsos stop at 8.
        var bottom = robed ? LegLength - 8 : 8;
        var hem = robed ? 30 * l.Width : 23 * l.Width;
        using var body = Gfx.Smooth(-sw, top + 6, -sw + 6, top - 2, sw - 6, top - 2, sw, top + 6, ww, -8, hem, bottom, -hem, bottom, -ww, -8);
        Gfx.Styled(c, body, l.Outfit, 3.2f, gloss: true, shade: 0.3f);
        if (robed)
        {
            using var trim = Gfx.Stroke(l.Outfit2, 5);
            c.DrawLine(-hem + 4, bottom - 4, hem - 4, bottom - 4, trim);
            using var front = Gfx.Stroke(l.Outfit2.WithAlpha(200), 4);
            c.DrawLine(8, top + 4, 12, bottom - 6, front);
        }
        if (l.Armor)
        {
            // The plate's lower edge falls at the belt's top, which is why the belt is drawn
            // afterwards and covers it.
            using var plate = Gfx.Smooth(-sw + 6, top + 8, sw - 4, top + 6, ww - 2, -14, -ww + 4, -12);
            Gfx.Styled(c, plate, Palette.Steel, 2.6f, gloss: true);
            using var shine = Gfx.Stroke(SKColors.White.WithAlpha(150), 3);
            c.DrawLine(-sw + 14, top + 14, -sw + 12, top + 26, shine);
        }
        using var belt = Gfx.RoundRect(-ww - 1, -14, ww * 2 + 2, 9, 3);
        Gfx.Styled(c, belt, Palette.Leather, 2.4f, gloss: false);
        using var buckle = Gfx.RoundRect(-4, -15, 10, 11, 2);
        Gfx.Styled(c, buckle, Palette.Gold, 1.8f, gloss: false);
    }

    /// <summary>The element-coloured sash across the chest; one sprite per element.</summary>
    public static void Sash(SKCanvas c, UnitLook l, SKColor colour)
    {
        // Uses the torso's pivot and height, so this separate sprite lines up when laid over it;
        // its half width is 24 instead of 26 to stay inside the shoulders.
        float sw = 24 * l.Width, top = -TorsoHeight;
        using var sash = Gfx.Poly(-sw + 2, top + 2, -sw + 14, top - 2, sw - 2, -16, sw - 14, -14);
        Gfx.Styled(c, sash, colour, 2.4f, gloss: true, shade: 0.3f);
        using var gem = Gfx.Circle(2, top + 22, 5);
        Gfx.Styled(c, gem, colour.Lighter(0.4f), 1.6f);
    }

    public static void Cape(SKCanvas c, UnitLook l, SKColor colour)
    {
        var w = 24 * l.Width;
        // The lower edge reaches further towards negative x, so the cape trails behind a figure
        // facing right.
        using var cape = Gfx.Smooth(-w + 4, -4, w - 8, -6, w - 4, 40, w + 2, 84, -8, 88, -w - 16, 80);
        Gfx.Styled(c, cape, colour.Darker(0.1f), 3.2f, gloss: false, shade: 0.45f);
    }

    public static void Arm(SKCanvas c, UnitLook l, bool back)
    {
        var cloth = back ? l.Outfit.Darker(0.22f) : l.Outfit;
        var skin = back ? l.Skin.Darker(0.15f) : l.Skin;
        var w = 8 * l.Width;
        using var arm = Gfx.RoundRect(-w, -6, w * 2, ArmLength - 2, w);
        Gfx.Styled(c, arm, cloth, 3, gloss: false, shade: 0.3f);
        if (l.Armor)
        {
            using var pad = Gfx.Smooth(-w - 6, 4, -w - 4, -10, w + 4, -10, w + 6, 4, 0, 10);
            Gfx.Styled(c, pad, back ? Palette.SteelDark : Palette.Steel, 2.6f);
        }
        // The cuff spans y = 20 to 27 and hides the sleeve's end at 26. It keeps the same colour
        // on the back arm.
        using var cuff = Gfx.RoundRect(-w - 1, ArmLength - 14, w * 2 + 2, 7, 3);
        Gfx.Styled(c, cuff, l.Outfit2, 2.2f, gloss: false);
        using var hand = Gfx.Circle(0, ArmLength, 8.5f);
        // Armour turns the hand into a steel glove, so the skin colour shows only without it.
        Gfx.Styled(c, hand, l.Armor ? (back ? Palette.SteelDark : Palette.Steel) : skin, 3);
    }
}
