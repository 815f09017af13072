using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The sprite of one logical projectile: it flies from the caster's weapon to where hits land on the target,
/// as far along as the logical projectile has come, on a curve for thrown and shot ones. It only reads the fight.
/// </summary>
public sealed class ProjectileView : Component
{
    private SpriteRenderer _renderer = null!;
    private Vector3 _from;
    private int _startDistance;
    private float _arc;

    public Projectile? Projectile { get; private set; }

    public UnitView? Target { get; private set; }

    /// <summary>How far along its way it is, 0 to 1.</summary>
    public float Progress { get; private set; }

    public static ProjectileView Create(SceneObject parent)
    {
        var o = new SceneObject("Projectile", parent);
        var view = o.AddComponent<ProjectileView>();
        view._renderer = o.AddComponent<SpriteRenderer>();
        view._renderer.SortingOrder = EffectsComponent.EffectSortingOrder - 10;
        o.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);
        return view;
    }

    /// <summary>Starts the flight; a target already at distance zero lands at once.</summary>
    public void Launch(Projectile projectile, Sprite sprite, Vector3 from, UnitView target, float arc)
    {
        Projectile = projectile;
        Target = target;
        _renderer.Sprite = sprite;
        _from = from;
        _arc = arc;
        _startDistance = Math.Abs(projectile.TargetUnit!.Mover.X - projectile.Mover.X);
        Progress = _startDistance == 0 ? 1 : 0;
        Transform.Position = from;
    }

    /// <summary>Moves with the logical projectile; false once it has landed or ended.</summary>
    public bool Follow(bool inFlight)
    {
        if (Projectile?.TargetUnit is not { } target || Target?.UnitAnimator is not { } rig || !inFlight || Progress >= 1)
        {
            return false;
        }

        var left = Math.Abs(target.Mover.X - Projectile.Mover.X);
        Progress = Math.Clamp(1 - ((float)left / _startDistance), Progress, 1);
        var to = rig.GetHitPosition();
        var p = Vector3.Lerp(_from, to, Progress) + new Vector3(0, _arc * MathF.Sin(MathF.PI * Progress), 0);
        var d = p - Transform.Position;
        if (d.LengthSquared() > 1e-6f)
        {
            Transform.LocalRotation = MathF.Atan2(d.Y, d.X) * 180 / MathF.PI;
        }

        Transform.Position = p;
        return Progress < 1;
    }
}
