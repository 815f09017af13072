using System.Numerics;
using System.Text.Json;
using Brix.Engine.Animation;
using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// One weapon hung on a rig: its own animator with the weapon's trigger names, the barrel its projectiles leave
/// from, and the aim that turns it toward the target within 45 degrees of the horizontal it faces.
/// </summary>
public sealed partial class WeaponView : Component
{
    public const string BarrelName = "barrel";

    [NotCopied] private List<SpriteRenderer> _renderers = [];

    /// <summary>The weapon's art id; pooled views are kept under it.</summary>
    public string Id { get; private set; } = "";

    /// <summary>The code of the projectile this weapon shoots in the art ("effects/index"), empty for none.</summary>
    public string ProjectileCode { get; private set; } = "";

    /// <summary>The weapon's sprite renderers; the rig sorts and tints them with its own.</summary>
    public IReadOnlyList<SpriteRenderer> Renderers => _renderers;

    public Animator Animator { get; private set; } = null!;

    /// <summary>The descendant named "barrel", or none; the rig then keeps its own barrel.</summary>
    public Transform? Barrel { get; private set; }

    /// <summary>The look direction last passed to <see cref="AimOnPosition"/>.</summary>
    public bool IsLookingLeft { get; private set; }

    public string BasicAttackAnimation { get; private set; } = "basicAttack";

    public string SpecialAttackAnimation { get; private set; } = "specialAttack";

    public bool IsAimingOnBasicAttack { get; set; } = true;

    public bool IsAimingOnSpecialAttack { get; set; } = true;

    /// <summary>Builds the weapon <paramref name="weaponId"/> of the art's weapon index under <paramref name="parent"/>.</summary>
    public static WeaponView Build(ArtLibrary art, string weaponId, SceneObject parent)
    {
        var weapon = art.Json("weapons/index").GetProperty("weapons").EnumerateArray().FirstOrDefault(w => w.GetProperty("id").GetString() == weaponId);
        if (weapon.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidOperationException("No weapon " + weaponId + " in the art");
        }

        var root = new SceneObject(weaponId, parent);
        var paths = new Dictionary<string, string>(StringComparer.Ordinal);
        var objects = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        var renderers = new List<SpriteRenderer>();
        foreach (var p in weapon.GetProperty("parts").EnumerateArray())
        {
            var name = p.GetProperty("name").GetString()!;
            var parentName = p.TryGetProperty("parent", out var pn) ? pn.GetString() : null;
            var part = new SceneObject(name, parentName == null ? root : objects[parentName]);
            part.Transform.LocalPosition = new Vector3(p.GetProperty("x").GetSingle(), p.GetProperty("y").GetSingle(), 0);
            part.Transform.LocalRotation = p.GetProperty("rotation").GetSingle();
            if (p.TryGetProperty("sprite", out var sprite))
            {
                var renderer = part.AddComponent<SpriteRenderer>();
                renderer.Sprite = art.Sprite(weapon.GetProperty("atlas").GetString()!, sprite.GetString()!);
                renderers.Add(renderer);
            }

            objects[name] = part;
            paths[name] = parentName == null ? name : paths[parentName] + "/" + name;
        }

        var animator = root.AddComponent<Animator>();
        animator.Controller = ClipReader.Controller(weaponId, weapon.GetProperty("controller"), weapon.GetProperty("clips"), paths);
        var view = root.AddComponent<WeaponView>();
        view.Id = weaponId;
        view._renderers = renderers;
        view.ProjectileCode = Text(weapon, "projectile") ?? "";
        // Blades and shields are swung from the arm; only weapons that shoot turn toward their target.
        var kind = Text(weapon, "kind");
        view.Init(animator, Text(weapon, "basicAttackAnimation"), Text(weapon, "specialAttackAnimation"), kind is "ranged" or "staff");
        return view;
    }

    /// <summary>A copy of a weapon template draws with its own renderers.</summary>
    protected override void OnCopied(Component source)
    {
        base.OnCopied(source);
        foreach (var renderer in ((WeaponView)source)._renderers)
        {
            _renderers.Add(CopiedTree.Find(source.Owner, Owner, renderer.Owner).GetComponent<SpriteRenderer>()!);
        }
    }

    /// <summary>Gathers the weapon's parts once it is built: animator on the root, barrel, trigger names.</summary>
    public void Init(Animator animator, string? basicAttackAnimation, string? specialAttackAnimation, bool aims)
    {
        Animator = animator;
        Barrel = Owner.FindDeep(BarrelName)?.Transform;
        BasicAttackAnimation = string.IsNullOrEmpty(basicAttackAnimation) ? "basicAttack" : basicAttackAnimation;
        SpecialAttackAnimation = string.IsNullOrEmpty(specialAttackAnimation) ? "specialAttack" : specialAttackAnimation;
        IsAimingOnBasicAttack = aims;
        IsAimingOnSpecialAttack = aims;
    }

    /// <summary>
    /// The world angle (degrees) the weapon takes toward a target <paramref name="d"/> away: looking right it stays
    /// within 45 degrees of the horizontal (0..45 or 315..360); looking left the clamped angle is turned half a circle
    /// (315..405), as a weapon mirrored by its rig needs.
    /// </summary>
    public static float AimAngle(Vector2 d, bool isLookingLeft)
    {
        var angle = MathF.Atan2(d.Y, d.X) * 57.29578f;
        while (angle < 0)
        {
            angle += 360;
        }

        if (isLookingLeft)
        {
            return Math.Clamp(angle, 135, 225) + 180;
        }

        if (angle > 45 && angle < 180)
        {
            return 45;
        }

        return angle is >= 180 and < 315 ? 315 : angle;
    }

    /// <summary>Turns the weapon toward <paramref name="targetPosition"/>; the look direction is kept either way.</summary>
    public void AimOnPosition(Vector3 targetPosition, bool isLookingLeft)
    {
        IsLookingLeft = isLookingLeft;
        if (!IsAimingOnBasicAttack && !IsAimingOnSpecialAttack)
        {
            return;
        }

        var origin = Transform.Position;
        var angle = AimAngle(new Vector2(targetPosition.X - origin.X, targetPosition.Y - origin.Y), isLookingLeft);
        // A mirrored rig draws the weapon's forward axis toward the left, so the visible direction is half a turn back.
        var visible = (isLookingLeft ? angle - 180 : angle) * (MathF.PI / 180f);
        var parent = Transform.ParentTransform;
        if (parent == null)
        {
            Transform.LocalRotation = visible * (180f / MathF.PI);
            return;
        }

        // The flip of the rig is tweened through a zero scale; the weapon keeps its angle until the rig can be inverted.
        if (!Matrix3x2.Invert(parent.LocalToWorld, out var toParent))
        {
            return;
        }

        var local = Vector2.TransformNormal(new Vector2(MathF.Cos(visible), MathF.Sin(visible)), toParent);
        Transform.LocalRotation = MathF.Atan2(local.Y, local.X) * (180f / MathF.PI);
    }

    /// <summary>Back to the rest angle the rig's bone gives it.</summary>
    public void ResetAim() => Transform.LocalRotation = 0;

    public void PlayBasicAttack()
    {
        Fire("basicAttack");
        if (!IsAimingOnBasicAttack)
        {
            ResetAim();
        }
    }

    public void PlaySpecialAttack()
    {
        Fire("specialAttack");
        if (!IsAimingOnSpecialAttack)
        {
            ResetAim();
        }
    }

    public void PlayHappy() => Fire("happy");

    public void PlayDead() => Fire("dead");

    /// <summary>Nothing: a weapon comes back with its rig's resurrection and has no animation of its own for it.</summary>
    public void PlayResurrect()
    {
    }

    /// <summary>Rest angle and rest pose, as a weapon waits in a pool.</summary>
    public void Reset()
    {
        ResetAim();
        if (IsAnimatorEnabled)
        {
            Animator.Rebind();
        }
    }

    private static string? Text(JsonElement element, string name) => element.TryGetProperty(name, out var v) ? v.GetString() : null;

    private bool IsAnimatorEnabled => Animator is { Enabled: true, HasController: true } && Owner.ActiveInHierarchy;

    private void Fire(string trigger)
    {
        if (IsAnimatorEnabled)
        {
            Animator.SetTrigger(trigger);
        }
    }
}
