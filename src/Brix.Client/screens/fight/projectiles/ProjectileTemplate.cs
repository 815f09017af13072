namespace Brix.Client.Screens.FightView;

/// <summary>
/// How a projectile looks and flies: a sprite (homing, optionally on one of its arcs) or a ray of lines from
/// the barrel to the target, optionally launching delayed clones as a salvo.
/// </summary>
public sealed record ProjectileTemplate
{
    /// <summary>The template's name; pooled views are kept under it.</summary>
    public required string Name { get; init; }

    /// <summary>The flying sprite in the projectiles atlas (a ray's line sprite in the lines atlas).</summary>
    public string Sprite { get; init; } = "";

    /// <summary>World units per second of the firing weapon; salvo clones fly at it.</summary>
    public float Speed { get; init; } = 14;

    /// <summary>Fight sounds of the launch and the hit, played when the skill's row names none.</summary>
    public string LaunchSound { get; init; } = "";

    public string ImpactSound { get; init; } = "";

    /// <summary>The effect played where it lands; none for no effect.</summary>
    public string ImpactEffect { get; init; } = "";

    /// <summary>Vertical arcs, one picked per launch: the height at the middle of the way, in world units.</summary>
    public IReadOnlyList<float> TrajectoryCurves { get; init; } = [];

    public bool IsSalvo { get; init; }

    public int Clones { get; init; }

    /// <summary>Seconds between two clone launches.</summary>
    public float CloneDelay { get; init; }

    public bool IsRay { get; init; }

    /// <summary>Ray lines; with curves, one line per curve (bent), else straight lines of two points.</summary>
    public int LineRenderers { get; init; } = 1;

    public bool IsRayUsingTrajectoryCurves { get; init; }

    /// <summary>Points of each bent ray line.</summary>
    public int RayPoints { get; init; } = 8;

    /// <summary>Thickness of a ray line in world units.</summary>
    public float RayWidth { get; init; } = 0.48f;

    /// <summary>Effects shown at the barrel and at the target while a ray is shown.</summary>
    public string RayStart { get; init; } = "";

    public string RayHit { get; init; } = "";

    /// <summary>The errors a template can carry; a template that has one is never launched.</summary>
    public void Validate()
    {
        if (IsRay && IsSalvo)
        {
            throw new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ProjectileView {0} {1} is set as Ray + Salvo, this is not supported!", nameof(ProjectileView), Name));
        }

        if (IsRay && IsRayUsingTrajectoryCurves && TrajectoryCurves.Count != LineRenderers)
        {
            throw new InvalidOperationException("TrajectoryCurves.Count must equal LineRenderers.Count");
        }
    }

    /// <summary>The value of arc <paramref name="curve"/> at <paramref name="t"/> (0 at both ends, its height at the middle).</summary>
    public static float Curve(float curve, float t) => curve * MathF.Sin(MathF.PI * Math.Clamp(t, 0, 1));
}
