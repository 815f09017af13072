/*
 * Builds the skill view templates from a fixed table of visual codes and the art index. Build
 * first reads the index's projectile entries into base templates, then runs each table row's shape
 * function over the base of the same code, adds sounds, validates the result and stores it under
 * the code. Ray rows discard that base and take a template made from the index's line entries
 * instead. The table decides which codes exist: an index projectile without a row yields no
 * template.
 */
using System.Text.Json;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The skill view templates by visual code: which kind shows each code and how its projectile flies. The art
/// index's projectile and line entries give the sprites and impact effects; the kinds and flight shapes are ours.
/// </summary>
public static class SkillViewTemplates
{
    /// <summary>Height of the arc of thrown and lobbed projectiles, in world units.</summary>
    public const float Arc = 0.7f;

    /// <summary>
    /// Shape receives the base projectile and a lookup that turns a line id into a ray projectile.
    /// Rows returning p unchanged keep the index values. The curve entries are multiples of Arc, so
    /// ProjectileArrow gets 0.7, 0.56 and 0.84, and ProjectileNote gets 0.35 and -0.35, one to each
    /// side. A new code needs a row here, and one in Sounds unless the default pair suits it.
    /// </summary>
    private static readonly (string Code, SkillViewKind Kind, Func<ProjectileTemplate, Func<string, ProjectileTemplate>, ProjectileTemplate> Shape)[] Table =
    [
        ("ProjectileArrow", SkillViewKind.Special, (p, _) => p with { TrajectoryCurves = [Arc, Arc * 0.8f, Arc * 1.2f], IsSalvo = true, Clones = 3, CloneDelay = 0.1f }),
        ("ProjectileBoneArrow", SkillViewKind.Special, (p, _) => p with { TrajectoryCurves = [Arc] }),
        ("ProjectileStone", SkillViewKind.Special, (p, _) => p with { TrajectoryCurves = [Arc * 1.2f] }),
        ("ProjectilePotion", SkillViewKind.Special, (p, _) => p with { TrajectoryCurves = [Arc * 1.5f] }),
        ("ProjectileSpore", SkillViewKind.Special, (p, _) => p with { TrajectoryCurves = [Arc, Arc * 1.3f] }),
        ("ProjectileLeaf", SkillViewKind.Special, (p, _) => p with { TrajectoryCurves = [Arc * 0.6f] }),
        ("ProjectileNote", SkillViewKind.Special, (p, _) => p with { TrajectoryCurves = [Arc * 0.5f, -Arc * 0.5f] }),
        ("ProjectileShuriken", SkillViewKind.Special, (p, _) => p with { IsSalvo = true, Clones = 2, CloneDelay = 0.12f }),
        ("ProjectileBolt", SkillViewKind.Special, (p, _) => p),
        ("ProjectileFireball", SkillViewKind.Special, (p, _) => p),
        ("ProjectileIce", SkillViewKind.Special, (p, _) => p),
        ("ProjectileArcane", SkillViewKind.Special, (p, _) => p),
        ("ProjectileHoly", SkillViewKind.Special, (p, _) => p),
        ("ProjectileStar", SkillViewKind.Special, (p, _) => p),
        ("ProjectileWisp", SkillViewKind.Special, (p, _) => p with { TrajectoryCurves = [Arc * 0.4f, -Arc * 0.4f] }),
        ("ProjectileBullet", SkillViewKind.ProjectileAndChain, (p, _) => p),
        ("ProjectileDark", SkillViewKind.Special, (_, ray) => ray("RayDark")),
        ("ProjectileLightning", SkillViewKind.ProjectileAndChain, (_, ray) => ray("ChainLightning") with { IsRayUsingTrajectoryCurves = true, LineRenderers = 2, TrajectoryCurves = [0.25f, -0.2f] }),
    ];

    /// <summary>Every template, with the sprites and effects of the art index <paramref name="index"/> ("effects/index").</summary>
    public static IReadOnlyDictionary<string, SkillViewTemplate> Build(JsonElement index)
    {
        // Both "lines" and "projectiles" must be present, since GetProperty throws on a missing
        // name.
        var lines = index.GetProperty("lines");
        var projectiles = new Dictionary<string, ProjectileTemplate>(StringComparer.Ordinal);
        foreach (var entry in index.GetProperty("projectiles").EnumerateArray())
        {
            var id = entry.GetProperty("id").GetString()!;
            // A repeated id overwrites the earlier entry. Sprite is required, while a missing
            // impact becomes an empty string and a missing speed becomes 14.
            projectiles[id] = new ProjectileTemplate
            {
                Name = id,
                Sprite = entry.GetProperty("sprite").GetString()!,
                ImpactEffect = entry.TryGetProperty("impact", out var impact) ? impact.GetString()! : "",
                Speed = entry.TryGetProperty("speed", out var speed) ? (float)speed.GetDouble() : 14,
            };
        }

        var templates = new Dictionary<string, SkillViewTemplate>(StringComparer.Ordinal);
        foreach (var (code, kind, shape) in Table)
        {
            // Chosen by the table's code, not the projectile's name, which differs for rays:
            // ProjectileLightning carries a projectile named ChainLightning.
            var (launch, impact) = Sounds(code);
            // A code absent from the index still gets a projectile, using its own name as the
            // sprite. The line lookup runs only when a shape calls it, so only the ray rows depend
            // on their line being there.
            var shaped = shape(projectiles.GetValueOrDefault(code) ?? new ProjectileTemplate { Name = code, Sprite = code }, id => Ray(lines, id));
            // Applied after shaping, because a ray row returns a fresh template and would lose
            // sounds set on the base.
            var projectile = shaped with { LaunchSound = launch, ImpactSound = impact };
            projectile.Validate();
            // Add throws on a duplicate code, so each code may have only one row in the table.
            templates.Add(code, new SkillViewTemplate(code, kind, projectile));
        }

        return templates;
    }

    /// <summary>The fight sounds of a projectile by its kind of art: bows twang, spells cast, guns shoot.</summary>
    private static (string Launch, string Impact) Sounds(string code) => code switch
    {
        "ProjectileArrow" or "ProjectileBoneArrow" or "ProjectileBolt" => ("sounds/fight/BowShot", "sounds/fight/ArrowHit"),
        "ProjectileBullet" => ("sounds/fight/GunShot", "sounds/fight/GotHit"),
        "ProjectileFireball" => ("sounds/fight/FireballLaunch", "sounds/fight/FireballHit"),
        "ProjectileIce" => ("sounds/fight/IceCast", "sounds/fight/IceHit"),
        "ProjectileLightning" => ("sounds/fight/LightningZap", "sounds/fight/LightningZap"),
        "ProjectileHoly" or "ProjectileStar" => ("sounds/fight/HolyChime", "sounds/fight/GotHit"),
        "ProjectileStone" or "ProjectilePotion" or "ProjectileShuriken" => ("sounds/fight/SwordSwing", "sounds/fight/PunchHit"),
        _ => ("sounds/fight/MagicCast", "sounds/fight/GotHit"),
    };

    private static ProjectileTemplate Ray(JsonElement lines, string id)
    {
        // Linear search in which the first line with the id wins. Its "hit" value serves as both
        // the ray's hit and the impact effect.
        foreach (var line in lines.EnumerateArray())
        {
            if (line.GetProperty("id").GetString() == id)
            {
                return new ProjectileTemplate
                {
                    Name = id,
                    Sprite = line.GetProperty("sprite").GetString()!,
                    IsRay = true,
                    RayWidth = (float)line.GetProperty("width").GetDouble(),
                    RayStart = line.GetProperty("start").GetString()!,
                    RayHit = line.GetProperty("hit").GetString()!,
                    ImpactEffect = line.GetProperty("hit").GetString()!,
                };
            }
        }

        // Unlike a missing projectile entry, a missing line has no fallback and makes the whole
        // Build fail.
        throw new InvalidDataException("the art index has no line " + id);
    }
}
