using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Showcase;

/// <summary>Keeps an object moving for the showcase: a spin, a bob up and down, a pulse of its scale, a cycling fill.</summary>
internal sealed class Motion : Component
{
    private Vector3 _origin;

    public float DegreesPerSecond { get; set; }

    public float BobHeight { get; set; }

    public float Pulse { get; set; }

    public float Phase { get; set; }

    /// <summary>Radii of an elliptic orbit around the starting point (zero: no orbit), one turn per <see cref="OrbitSeconds"/>.</summary>
    public Vector2 Orbit { get; set; }

    public float OrbitSeconds { get; set; } = 6;

    /// <summary>An image whose fill runs from empty to full every <see cref="FillSeconds"/>.</summary>
    public Image? FillTarget { get; set; }

    public float FillSeconds { get; set; } = 4;

    protected override void OnStart() => _origin = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        var t = Host.Time.Time + Phase;
        if (DegreesPerSecond != 0)
        {
            Transform.LocalRotation = (Transform.LocalRotation + DegreesPerSecond * Host.Time.DeltaTime) % 360;
        }

        if (BobHeight != 0)
        {
            Transform.LocalPosition = _origin + new Vector3(0, MathF.Sin(t * 2.2f) * BobHeight, 0);
        }

        if (Orbit != Vector2.Zero)
        {
            var (sin, cos) = MathF.SinCos(t / OrbitSeconds * MathF.Tau);
            Transform.LocalPosition = _origin + new Vector3(cos * Orbit.X, sin * Orbit.Y, 0);
        }
        if (Pulse != 0)
        {
            var s = 1 + MathF.Sin(t * 3f) * Pulse;
            Transform.LocalScale = new Vector3(s, s, 1);
        }
        if (FillTarget != null)
        {
            FillTarget.FillAmount = t / FillSeconds % 1;
        }
    }
}
