/*
 * Loops a flight: elapsed time plus Offset wraps at Seconds plus Pause, and that point sets the
 * position and then the alpha of the owner's graphics and sprites.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Client.Gallery;

/// <summary>Moves its object from a start to an end point over and over (projectiles, floating texts),
/// optionally fading a label or image out towards the end.</summary>
internal sealed class Drift : Component
{
    private float _time;

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public float Seconds { get; set; } = 1;

    public float Pause { get; set; } = 0.5f;

    public float Offset { get; set; }

    public bool Fade { get; set; }

    public float Arc { get; set; }

    protected override void OnUpdate()
    {
        _time += Host.Time.DeltaTime;
        var cycle = (_time + Offset) % (Seconds + Pause);
        var t = Math.Min(1, cycle / Seconds);
        // Fast start, slow end: at t = 0.5 the object has covered 1 - 0.25 = 0.75 of the way.
        var p = Vector3.Lerp(From, To, 1 - (1 - t) * (1 - t));
        // 4t(1 - t) reaches 1 at t = 0.5, so Arc is the extra height midway.
        p.Y += Arc * 4 * t * (1 - t);
        if (Owner.Rect is { } rect)
        {
            rect.AnchoredPosition = new Vector2(p.X, p.Y);
        }
        else
        {
            Transform.LocalPosition = p;
        }

        // Hidden during the pause; with Fade, opaque until t = 2/3, then 0.6 at t = 0.8.
        var alpha = cycle > Seconds ? 0 : Fade ? Math.Clamp((1 - t) * 3, 0, 1) : 1;
        foreach (var c in Owner.Components)
        {
            if (c is Graphic g)
            {
                g.Colour = g.Colour with { A = alpha };
            }
            else if (c is SpriteRenderer r)
            {
                r.Colour = r.Colour with { A = alpha };
            }
        }
    }
}
