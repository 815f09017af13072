/*
 * Draws a single frame of an effect, with the look given by a style name and the moment by the
 * phase t. Paint expects the canvas origin at the centre of the frame and hands the chosen routine
 * half the size as r, so most measures scale with the frame. SoftCircle, Ring and Spark are the
 * common building blocks, while Ease and A turn the phase into movement and opacity. The number of
 * random draws never depends on t, so with the same seed a particle keeps its traits from frame to
 * frame.
 */
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Effects;

/// <summary>One frame of an effect at phase t (0..1), drawn around the centre of a square of the given size.</summary>
public static class EffectPainter
{
    public static void Paint(SKCanvas c, string style, SKColor col, float t, int size, uint seed)
    {
        var r = size / 2f;
        // Starts afresh on each call. Adding, removing or reordering a draw in a routine shifts
        // all values after it and so changes the look of that style.
        var rng = new Rng(seed);
        switch (style)
        {
            case "burst":
                Burst(c, col, t, r, rng, 10);
                break;
            case "explosion":
                Explosion(c, col, t, r, rng);
                break;
            case "impact":
                Impact(c, col, t, r, rng);
                break;
            case "glow":
                Glow(c, col, t, r, rng);
                break;
            case "aura":
                Aura(c, col, t, r, rng);
                break;
            case "teleport":
                Teleport(c, col, t, r, rng);
                break;
            case "heal":
                Rising(c, col, t, r, rng, "plus");
                break;
            case "buff":
                Rising(c, col, t, r, rng, "arrow");
                break;
            case "debuff":
                Rising(c, col, t, r, rng, "down");
                break;
            case "shield":
                Shield(c, col, t, r);
                break;
            case "burn":
                Flames(c, col, t, r, rng);
                break;
            case "poison":
                Bubbles(c, col, t, r, rng);
                break;
            case "stun":
                Stars(c, col, t, r);
                break;
            case "freeze":
                Ice(c, col, t, r, rng);
                break;
            case "mind":
                Swirl(c, col, t, r);
                break;
            case "resurrect":
                Pillar(c, col, t, r, rng);
                break;
            case "alarm":
                Alarm(c, col, t, r);
                break;
            case "beam":
                Beam(c, col, t, r, rng);
                break;
            case "clock":
                Clock(c, col, t, r);
                break;
            case "slash":
                Slash(c, col, t, r);
                break;
            case "smoke":
                Smoke(c, col, t, r, rng);
                break;
            default:
                throw new InvalidOperationException("unknown effect style " + style);
        }
    }

    /// <summary>
    /// Fast at first, then slowing down: t = 0.5 already gives 0.75, and 0 and 1 map to themselves.
    /// </summary>
    private static float Ease(float t) => 1 - (1 - t) * (1 - t);

    /// <summary>
    /// Converts opacity 0..1 to a byte and cuts off the fraction, so 0.5 gives 127. The clamp stops
    /// values outside the range from wrapping round.
    /// </summary>
    private static byte A(float a) => (byte)Math.Clamp(a * 255, 0, 255);

    private static void SoftCircle(SKCanvas c, float x, float y, float rad, SKColor col, float alpha)
    {
        // Particles that are invisible or tiny at this phase are skipped. The arguments have been
        // evaluated by then, so the random sequence stays in step.
        if (rad <= 0.5f || alpha <= 0)
        {
            return;
        }

        // Brightest in the middle, still nearly full strength at 45 percent of the radius, then
        // fading to nothing, so the circle has no hard edge.
        using var p = Gfx.RadialStops(new SKPoint(x, y), rad, [col.Lighter(0.5f).WithAlpha(A(alpha)), col.WithAlpha(A(alpha * 0.85f)), col.WithAlpha(0)], [0, 0.45f, 1]);
        c.DrawCircle(x, y, rad, p);
    }

    /// <summary>
    /// A squash below 1 flattens the ring so that it seems to lie on the ground: radius 50 with 0.3
    /// is only 15 high each way. A thinner white line on top gives the glowing core.
    /// </summary>
    private static void Ring(SKCanvas c, float x, float y, float rad, float width, SKColor col, float alpha, float squash = 1)
    {
        if (alpha <= 0)
        {
            return;
        }

        using var p = Gfx.Stroke(col.WithAlpha(A(alpha)), width);
        c.DrawOval(new SKRect(x - rad, y - rad * squash, x + rad, y + rad * squash), p);
        using var inner = Gfx.Stroke(SKColors.White.WithAlpha(A(alpha * 0.7f)), width * 0.35f);
        c.DrawOval(new SKRect(x - rad, y - rad * squash, x + rad, y + rad * squash), inner);
    }

    /// <summary>
    /// Starts at x, y and runs len pixels in the direction of angle, which is in radians. A thin
    /// white line over the coloured one makes it look hot.
    /// </summary>
    private static void Spark(SKCanvas c, float x, float y, float len, float angle, float width, SKColor col, float alpha)
    {
        float dx = MathF.Cos(angle) * len, dy = MathF.Sin(angle) * len;
        using var p = Gfx.Stroke(col.WithAlpha(A(alpha)), width);
        c.DrawLine(x, y, x + dx, y + dy, p);
        using var core = Gfx.Stroke(SKColors.White.WithAlpha(A(alpha)), width * 0.4f);
        c.DrawLine(x, y, x + dx, y + dy, core);
    }

    private static void Burst(SKCanvas c, SKColor col, float t, float r, Rng rng, int sparks)
    {
        // Movement follows the eased phase and fading the plain one, so the sparks shoot out
        // quickly and then dim evenly.
        var e = Ease(t);
        SoftCircle(c, 0, 0, r * (0.3f + 0.5f * e), col, 1 - t);
        Ring(c, 0, 0, r * 0.85f * e, r * 0.12f * (1 - t) + 1, col, 1 - t);
        for (var i = 0; i < sparks; i++)
        {
            // Angles are evenly spread and then shifted by up to 0.2 radians, so the burst covers
            // the full circle without looking regular. The distance grows from 0.2 r to 0.85 r
            // before its own random factor.
            float a = i * MathF.Tau / sparks + rng.Range(-0.2f, 0.2f), d = r * (0.2f + 0.65f * e) * rng.Range(0.8f, 1.1f);
            Spark(c, MathF.Cos(a) * d, MathF.Sin(a) * d, r * 0.22f * (1 - t), a, r * 0.07f, col, 1 - t);
        }
    }

    private static void Explosion(SKCanvas c, SKColor col, float t, float r, Rng rng)
    {
        var e = Ease(t);
        for (var i = 0; i < 9; i++)
        {
            // Three draws per puff: direction, distance and size. The size grows from 0.6 to 1.2
            // times its drawn value as the blast spreads.
            float a = rng.Range(0, MathF.Tau), d = r * 0.45f * e * rng.Range(0.3f, 1f), s = r * rng.Range(0.25f, 0.42f) * (0.6f + e * 0.6f);
            // The puffs turn from the effect colour to smoky grey, reaching it at t = 0.625, where
            // t * 1.6 is 1.
            var smoke = Palette.Mix(col, new SKColor(0x50, 0x40, 0x48), Math.Clamp(t * 1.6f, 0, 1));
            SoftCircle(c, MathF.Cos(a) * d, MathF.Sin(a) * d - r * 0.2f * t, s, smoke, (1 - t) * 0.95f);
        }
        // The white flash is gone by about t = 0.45; Max keeps its opacity from going negative
        // after that.
        SoftCircle(c, 0, 0, r * 0.7f * (1 - t * 0.6f), SKColors.White, Math.Max(0, 1 - t * 2.2f));
        // Burst goes on with the same generator after the 27 draws above, so changing the number
        // of puffs also moves the sparks.
        Burst(c, col, t, r * 0.95f, rng, 12);
    }

    private static void Impact(SKCanvas c, SKColor col, float t, float r, Rng rng)
    {
        var e = Ease(t);
        // The tips grow from 0.35 r to 0.8 r while the notches shrink towards 2 px, so the star
        // gets sharper as it fades. Six tips repeat every 60 degrees, so the random turn covers
        // each distinct position.
        using var star = Gfx.Star(0, 0, r * (0.35f + 0.45f * e), r * 0.12f * (1 - e) + 2, 6, rng.Range(0, 60));
        using var fill = Gfx.Fill(col.Lighter(0.5f).WithAlpha(A(1 - t)));
        c.DrawPath(star, fill);
        SoftCircle(c, 0, 0, r * 0.45f, SKColors.White, (1 - t) * 0.9f);
        Ring(c, 0, 0, r * 0.9f * e, r * 0.06f + 1, col, (1 - t) * 0.8f);
    }

    private static void Glow(SKCanvas c, SKColor col, float t, float r, Rng rng)
    {
        // One full sine wave per cycle between 0 and 1, starting at 0.5, so the last frame of a
        // loop leads back into the first.
        var pulse = 0.5f + 0.5f * MathF.Sin(t * MathF.Tau);
        SoftCircle(c, 0, 0, r * (0.6f + 0.25f * pulse), col, 0.55f + 0.35f * pulse);
        for (var i = 0; i < 8; i++)
        {
            // The eight sparks turn a quarter circle per loop, which is two spark spacings, so at
            // the restart they stand where other sparks stood.
            var a = i * MathF.Tau / 8 + t * MathF.Tau / 4;
            Spark(c, MathF.Cos(a) * r * 0.35f, MathF.Sin(a) * r * 0.35f, r * 0.3f * (0.6f + 0.4f * pulse), a, r * 0.05f, col, 0.7f);
        }
    }

    private static void Aura(SKCanvas c, SKColor col, float t, float r, Rng rng)
    {
        var y0 = r * 0.55f;
        Ring(c, 0, y0, r * 0.8f, r * 0.06f, col, 0.7f, 0.3f);
        // The second ring spreads from 60 to 100 percent of the first while fading out, so its
        // jump back to the small size is hard to see.
        Ring(c, 0, y0, r * 0.8f * (0.6f + 0.4f * t), r * 0.05f, col, 1 - t, 0.3f);
        for (var i = 0; i < 10; i++)
        {
            // The specks are spread a tenth of a cycle apart, and the remainder sends each back to
            // the ground after its climb. The sine used for opacity below is zero at both ends,
            // which hides that jump.
            float ph = (t + i / 10f) % 1f, x = rng.Range(-0.7f, 0.7f) * r;
            var y = y0 - ph * r * 1.3f;
            SoftCircle(c, x, y, r * 0.09f, col, MathF.Sin(ph * MathF.PI) * 0.9f);
        }
        using var body = Gfx.Vertical(new SKRect(-r, -r * 0.6f, r, y0), col.WithAlpha(0), col.WithAlpha(70));
        c.DrawOval(new SKRect(-r * 0.75f, -r * 0.6f, r * 0.75f, y0 + r * 0.2f), body);
    }

    private static void Teleport(SKCanvas c, SKColor col, float t, float r, Rng rng)
    {
        // Opens quickly to 1 at the halfway point, then closes in a straight line to 0.1 at t = 1,
        // so a thin remnant is left in the last frame. Beam width, brightness and ground ring all
        // follow this value.
        var open = t < 0.5f ? Ease(t * 2) : 1 - (t - 0.5f) * 2 * 0.9f;
        using var beam = Gfx.Vertical(new SKRect(-r, -r, r, r), col.WithAlpha(0), col.Lighter(0.4f).WithAlpha(A(0.85f * open)));
        c.DrawRoundRect(new SKRect(-r * 0.32f * open, -r, r * 0.32f * open, r * 0.7f), r * 0.2f, r * 0.2f, beam);
        using var core = Gfx.Vertical(new SKRect(-r, -r, r, r), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(A(open)));
        c.DrawRoundRect(new SKRect(-r * 0.1f * open, -r, r * 0.1f * open, r * 0.7f), r * 0.1f, r * 0.1f, core);
        Ring(c, 0, r * 0.7f, r * 0.7f * open, r * 0.06f, col, open, 0.28f);
        for (var i = 0; i < 12; i++)
        {
            // Specks climb one and a half times during the effect; that need not be a whole number
            // because the style is played once.
            var ph = (t * 1.5f + i / 12f) % 1f;
            SoftCircle(c, rng.Range(-0.5f, 0.5f) * r, r * 0.7f - ph * r * 1.6f, r * 0.07f, col, open * MathF.Sin(ph * MathF.PI));
        }
    }

    private static void Rising(SKCanvas c, SKColor col, float t, float r, Rng rng, string glyph)
    {
        SoftCircle(c, 0, r * 0.3f, r * 0.7f, col, 0.35f * MathF.Sin(t * MathF.PI));
        for (var i = 0; i < 6; i++)
        {
            // Each glyph gets a random starting phase. The six columns run from -0.55 r to 0.55 r,
            // shifted by up to 6 pixels, a distance that does not scale with the frame.
            float ph = (t + rng.Float()) % 1f, x = (i - 2.5f) / 2.5f * r * 0.55f + rng.Range(-6, 6);
            // The down arrows fall from -0.7 r to 0.6 r, and the other glyphs climb the same
            // stretch the other way.
            var y = (glyph == "down" ? -r * 0.7f + ph * r * 1.3f : r * 0.6f - ph * r * 1.3f);
            float s = r * 0.14f, a = MathF.Sin(ph * MathF.PI);
            // Shapes are built around x, y with reach s. Any glyph name other than plus and down
            // gives the upward arrow.
            using var path = glyph switch
            {
                "plus" => Gfx.Poly(x - s * 0.35f, y - s, x + s * 0.35f, y - s, x + s * 0.35f, y - s * 0.35f, x + s, y - s * 0.35f, x + s, y + s * 0.35f,
                    x + s * 0.35f, y + s * 0.35f, x + s * 0.35f, y + s, x - s * 0.35f, y + s, x - s * 0.35f, y + s * 0.35f, x - s, y + s * 0.35f, x - s, y - s * 0.35f, x - s * 0.35f, y - s * 0.35f),
                "down" => Gfx.Poly(x - s, y - s * 0.2f, x - s * 0.4f, y - s * 0.2f, x - s * 0.4f, y - s, x + s * 0.4f, y - s, x + s * 0.4f, y - s * 0.2f, x + s, y - s * 0.2f, x, y + s),
                _ => Gfx.Poly(x - s, y + s * 0.2f, x - s * 0.4f, y + s * 0.2f, x - s * 0.4f, y + s, x + s * 0.4f, y + s, x + s * 0.4f, y + s * 0.2f, x + s, y + s * 0.2f, x, y - s),
            };
            using var ol = Gfx.Stroke(Palette.Outline.WithAlpha(A(a * 0.8f)), 3);
            using var fill = Gfx.Fill(col.Lighter(0.3f).WithAlpha(A(a)));
            // Outline first: the fill then covers its inner half and leaves a thin dark edge.
            c.DrawPath(path, ol);
            c.DrawPath(path, fill);
        }
    }

    private static void Shield(SKCanvas c, SKColor col, float t, float r)
    {
        var pulse = 0.5f + 0.5f * MathF.Sin(t * MathF.Tau);
        // Almost clear in the middle and dense at the rim, so a unit behind the bubble stays
        // visible.
        using var bubble = Gfx.RadialStops(new SKPoint(0, 0), r * 0.9f, [col.WithAlpha(20), col.WithAlpha(60), col.Lighter(0.4f).WithAlpha(A(0.7f + 0.2f * pulse))], [0, 0.8f, 1]);
        c.DrawCircle(0, 0, r * 0.9f, bubble);
        using var rim = Gfx.Stroke(col.Lighter(0.5f).WithAlpha(200), 3);
        c.DrawCircle(0, 0, r * 0.9f, rim);
        using var hi = Gfx.Stroke(SKColors.White.WithAlpha(A(0.5f + 0.3f * pulse)), r * 0.06f);
        // Angles are in degrees and run clockwise from the right, so a start of 200 puts the glint
        // at the upper left, from where it slides 40 degrees over the cycle.
        c.DrawArc(new SKRect(-r * 0.7f, -r * 0.7f, r * 0.7f, r * 0.7f), 200 + t * 40, 60, false, hi);
    }

    private static void Flames(SKCanvas c, SKColor col, float t, float r, Rng rng)
    {
        for (var i = 0; i < 7; i++)
        {
            // Seven flames stand side by side from -0.5 r to 0.5 r. Their height swings between
            // 0.5 r and r and is lowest at both ends of the phase, so the wrap does not show.
            float ph = (t + i / 7f) % 1f, x = (i - 3) / 3f * r * 0.5f, h = r * (0.5f + 0.5f * MathF.Sin(ph * MathF.PI));
            var y = r * 0.6f;
            // Smooth treats these as control points, so the visible flame is rounded and stays
            // below the nominal tip at y - h. The sine term makes the tip sway sideways.
            using var flame = Gfx.Smooth(x - r * 0.16f, y, x - r * 0.1f, y - h * 0.5f, x + MathF.Sin(ph * 6) * r * 0.06f, y - h, x + r * 0.1f, y - h * 0.5f, x + r * 0.16f, y);
            using var fill = Gfx.Vertical(new SKRect(x - r * 0.2f, y - h, x + r * 0.2f, y), Palette.Gold.Lighter(0.3f).WithAlpha(A(0.9f)), col.WithAlpha(A(0.8f)));
            c.DrawPath(flame, fill);
        }
        SoftCircle(c, 0, r * 0.5f, r * 0.6f, col, 0.4f);
    }

    private static void Bubbles(SKCanvas c, SKColor col, float t, float r, Rng rng)
    {
        for (var i = 0; i < 9; i++)
        {
            // A bubble keeps its random column and base size while it rises from 0.6 r to -0.6 r,
            // growing from half to one and a half times that size. It fades in and out by the
            // sine, so the return to the bottom is not seen.
            float ph = (t + i / 9f) % 1f, x = rng.Range(-0.6f, 0.6f) * r, y = r * 0.6f - ph * r * 1.2f, s = r * rng.Range(0.07f, 0.14f) * (0.5f + ph);
            using var b = Gfx.Fill(col.WithAlpha(A(0.8f * MathF.Sin(ph * MathF.PI))));
            using var ol = Gfx.Stroke(col.Darker(0.4f).WithAlpha(A(0.8f * MathF.Sin(ph * MathF.PI))), 2);
            c.DrawCircle(x, y, s, b);
            c.DrawCircle(x, y, s, ol);
            using var hi = Gfx.Fill(SKColors.White.WithAlpha(A(0.8f * MathF.Sin(ph * MathF.PI))));
            c.DrawCircle(x - s * 0.35f, y - s * 0.35f, s * 0.3f, hi);
        }
    }

    private static void Stars(SKCanvas c, SKColor col, float t, float r)
    {
        for (var i = 0; i < 4; i++)
        {
            // Four stars a quarter turn apart circle once per loop on a flat ellipse, 0.6 r wide
            // and 0.22 r high to each side, which looks like an orbit seen at an angle.
            float a = t * MathF.Tau + i * MathF.Tau / 4, x = MathF.Cos(a) * r * 0.6f, y = MathF.Sin(a) * r * 0.22f;
            // Stars at the front, lower in the picture, are larger: 0.21 r against 0.11 r at the
            // back.
            var s = r * (0.16f + 0.05f * MathF.Sin(a));
            using var star = Gfx.Star(x, y, s, s * 0.45f, 5, a * 40);
            Gfx.Styled(c, star, col, 2, gloss: false);
        }
    }

    private static void Ice(SKCanvas c, SKColor col, float t, float r, Rng rng)
    {
        var pulse = 0.5f + 0.5f * MathF.Sin(t * MathF.Tau);
        using var block = Gfx.Poly(-r * 0.6f, r * 0.7f, -r * 0.75f, -r * 0.2f, -r * 0.4f, -r * 0.8f, r * 0.3f, -r * 0.85f, r * 0.75f, -r * 0.3f, r * 0.6f, r * 0.7f);
        using var fill = Gfx.Vertical(new SKRect(-r, -r, r, r), col.Lighter(0.6f).WithAlpha(150), col.WithAlpha(110));
        c.DrawPath(block, fill);
        using var rim = Gfx.Stroke(SKColors.White.WithAlpha(200), 3);
        c.DrawPath(block, rim);
        // Only the two inner lines and the sparkles change with the phase; the block itself stays
        // still.
        using var facet = Gfx.Stroke(SKColors.White.WithAlpha(A(0.4f + 0.4f * pulse)), 2.5f);
        c.DrawLine(-r * 0.4f, -r * 0.5f, -r * 0.1f, r * 0.3f, facet);
        c.DrawLine(r * 0.2f, -r * 0.6f, r * 0.45f, -r * 0.1f, facet);
        for (var i = 0; i < 4; i++)
        {
            var ph = (t + i / 4f) % 1f;
            // The position is drawn anew but comes out the same in each frame, so a sparkle
            // twinkles on the spot while its tips grow and shrink. The four are a quarter cycle
            // apart.
            using var sp = Gfx.Star(rng.Range(-0.6f, 0.6f) * r, rng.Range(-0.7f, 0.5f) * r, r * 0.1f * MathF.Sin(ph * MathF.PI), r * 0.02f, 4);
            using var w = Gfx.Fill(SKColors.White);
            c.DrawPath(sp, w);
        }
    }

    private static void Swirl(SKCanvas c, SKColor col, float t, float r)
    {
        c.Save();
        // One whole turn per cycle makes the loop seamless. Restore below undoes the rotation, so
        // it does not leak into whatever the caller draws next.
        c.RotateDegrees(t * 360);
        using var line = Gfx.Stroke(col.Lighter(0.3f).WithAlpha(220), r * 0.06f);
        for (var arm = 0; arm < 3; arm++)
        {
            using var path = new SKPath();
            for (var i = 0; i <= 30; i++)
            {
                // Thirty-one points form each arm: the angle covers 6 radians, just under a full
                // turn, while the radius goes from 0.1 r to 0.82 r. The arms stand a third of a
                // circle apart.
                double a = i * 0.2 + arm * Math.Tau / 3, rr = r * (0.1 + i * 0.024);
                float x = (float)(Math.Cos(a) * rr), y = (float)(Math.Sin(a) * rr);
                if (i == 0)
                {
                    path.MoveTo(x, y);
                }
                else
                {
                    path.LineTo(x, y);
                }
            }
            c.DrawPath(path, line);
        }
        c.Restore();
        SoftCircle(c, 0, 0, r * 0.5f, col, 0.5f);
    }

    private static void Pillar(SKCanvas c, SKColor col, float t, float r, Rng rng)
    {
        // Zero at both ends and 1 in the middle, so beam and ring swell and die away within the
        // single play.
        var a = MathF.Sin(t * MathF.PI);
        using var beam = Gfx.Vertical(new SKRect(-r, -r, r, r), col.WithAlpha(0), col.Lighter(0.5f).WithAlpha(A(a * 0.9f)));
        c.DrawRect(new SKRect(-r * 0.4f, -r, r * 0.4f, r * 0.75f), beam);
        Ring(c, 0, r * 0.75f, r * 0.8f * Ease(t), r * 0.05f, col, a, 0.3f);
        Rising(c, col, t, r, rng, "plus");
    }

    private static void Alarm(SKCanvas c, SKColor col, float t, float r)
    {
        var pulse = 0.5f + 0.5f * MathF.Sin(t * MathF.Tau);
        SoftCircle(c, 0, 0, r * (0.7f + 0.25f * pulse), col, 0.5f + 0.4f * pulse);
        // Rounding pulls the top of the triangle down from -0.62 r to about -0.34 r. The bar of
        // the exclamation mark starts at -0.3 r, so making it taller would push it out of the
        // sign.
        using var tri = Gfx.Smooth(0, -r * 0.62f, r * 0.62f, r * 0.5f, -r * 0.62f, r * 0.5f);
        Gfx.Styled(c, tri, col, 3);
        using var bar = Gfx.RoundRect(-r * 0.07f, -r * 0.3f, r * 0.14f, r * 0.45f, r * 0.06f);
        using var dot = Gfx.Circle(0, r * 0.3f, r * 0.08f);
        using var w = Gfx.Fill(Palette.Cream);
        c.DrawPath(bar, w);
        c.DrawPath(dot, w);
    }

    private static void Beam(SKCanvas c, SKColor col, float t, float r, Rng rng)
    {
        // Flares up during the first fifth and then fades evenly to zero at the end: at t = 0.6 it
        // is 1 - 0.4 / 0.8 = 0.5.
        var a = t < 0.2f ? t / 0.2f : 1 - (t - 0.2f) / 0.8f;
        using var beam = Gfx.Vertical(new SKRect(-r, -r, r, r), col.Lighter(0.6f).WithAlpha(A(a)), col.WithAlpha(A(a * 0.6f)));
        c.DrawRect(new SKRect(-r * 0.25f, -r, r * 0.25f, r), beam);
        using var core = Gfx.Fill(SKColors.White.WithAlpha(A(a)));
        c.DrawRect(new SKRect(-r * 0.07f, -r, r * 0.07f, r), core);
        for (var i = 0; i < 10; i++)
        {
            // Each speck keeps its place and its own share of brightness, and only the common
            // factor a changes it over time.
            SoftCircle(c, rng.Range(-0.4f, 0.4f) * r, rng.Range(-1f, 1f) * r, r * 0.08f, col, a * rng.Float());
        }
    }

    private static void Clock(SKCanvas c, SKColor col, float t, float r)
    {
        SoftCircle(c, 0, 0, r * 0.95f, col, 0.5f);
        using var face = Gfx.Circle(0, 0, r * 0.6f);
        Gfx.Styled(c, face, Palette.Cream, 3);
        using var tick = Gfx.Stroke(Palette.Outline, 3);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            c.DrawLine(MathF.Cos(a) * r * 0.48f, MathF.Sin(a) * r * 0.48f, MathF.Cos(a) * r * 0.56f, MathF.Sin(a) * r * 0.56f, tick);
        }
        using var hand = Gfx.Stroke(Palette.Outline, 5);
        // The minus signs make the hands run backwards from the top. The long hand makes three
        // turns per loop and the short one a single turn; whole numbers are needed for both to be
        // back at the top when the loop restarts.
        float a1 = -t * MathF.Tau * 3 - MathF.PI / 2, a2 = -t * MathF.Tau - MathF.PI / 2;
        c.DrawLine(0, 0, MathF.Cos(a1) * r * 0.45f, MathF.Sin(a1) * r * 0.45f, hand);
        c.DrawLine(0, 0, MathF.Cos(a2) * r * 0.3f, MathF.Sin(a2) * r * 0.3f, hand);
        Ring(c, 0, 0, r * 0.8f, r * 0.05f, col, 0.8f);
    }

    private static void Slash(SKCanvas c, SKColor col, float t, float r)
    {
        float e = Ease(t), a = 1 - t;
        using var path = new SKPath();
        var rect = new SKRect(-r * 0.8f, -r * 0.8f, r * 0.8f, r * 0.8f);
        // The stroke opens from nothing to 140 degrees, complete once e reaches two thirds, at
        // about t = 0.42. Its start also moves on by 20 degrees, so the arc keeps travelling while
        // it fades.
        path.AddArc(rect, -140 + 20 * e, 140 * Math.Min(1, e * 1.5f));
        using var glow = Gfx.Stroke(col.WithAlpha(A(a * 0.7f)), r * 0.22f);
        using var core = Gfx.Stroke(SKColors.White.WithAlpha(A(a)), r * 0.08f);
        c.DrawPath(path, glow);
        c.DrawPath(path, core);
    }

    private static void Smoke(SKCanvas c, SKColor col, float t, float r, Rng rng)
    {
        for (var i = 0; i < 7; i++)
        {
            // Puffs drift outwards by at most half of r in a fixed random direction, quickly at
            // first. The circle below also lifts them by up to 0.3 r, so the cloud rises as it
            // thins out.
            float a = rng.Range(0, MathF.Tau), d = r * 0.5f * Ease(t) * rng.Range(0.4f, 1);
            SoftCircle(c, MathF.Cos(a) * d, MathF.Sin(a) * d - r * 0.3f * t, r * rng.Range(0.25f, 0.4f), col, 1 - t);
        }
    }
}
