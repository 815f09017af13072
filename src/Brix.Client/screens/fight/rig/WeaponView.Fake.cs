using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Platform;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Shots without a fight (the animation viewer): the attack trigger, then after the weapon's delay a projectile of
/// its own template flies to a point ahead of the weapon, and a while later the weapon aims at a new point.
/// </summary>
public sealed partial class WeaponView
{
    /// <summary>Seconds after a fake launch until a new target point is drawn.</summary>
    public const float FakeDelayToChangeTargetPositionAfterAttack = 3;

    private Vector3? _fakeProjectileTargetPosition;

    /// <summary>The projectiles of the basic and the special attack, none for a weapon that shoots nothing.</summary>
    public ProjectileTemplate? ProjectileBasicAttackPrefab { get; set; }

    public ProjectileTemplate? ProjectileSpecialAttackPrefab { get; set; }

    /// <summary>World units per second of this weapon's fake projectiles.</summary>
    public float ProjectileSpeed { get; set; } = 14;

    /// <summary>Milliseconds from the attack trigger to the fake projectile's launch.</summary>
    public float ProjectileDelay { get; set; } = 250;

    public float SpecialProjectileDelay { get; set; } = 350;

    /// <summary>Where the next fake projectile flies (world); drawn on the first fake attack.</summary>
    public Vector3 FakeProjectileTargetPosition => _fakeProjectileTargetPosition ?? Transform.Position;

    /// <summary>Launches taken so far (tools read it).</summary>
    public int FakeLaunches { get; private set; }

    public void PlayBasicAttackWithFakeProjectile(ProjectileViewPool pool, Constants constants)
    {
        Fire("basicAttack");
        FakeShot(pool, constants, ProjectileBasicAttackPrefab, ProjectileDelay);
    }

    public void PlaySpecialAttackWithFakeProjectile(ProjectileViewPool pool, Constants constants)
    {
        Fire("specialAttack");
        FakeShot(pool, constants, ProjectileSpecialAttackPrefab, SpecialProjectileDelay);
    }

    /// <summary>A point 4 to 19 units ahead and 3 below to 2 above the weapon; the weapon aims at it, looking right.</summary>
    public void RandomizeFakeProjectileTargetPosition()
    {
        if (IsDestroyed)
        {
            return;
        }

        _fakeProjectileTargetPosition = Transform.Position + new Vector3(EngineRandom.Range(4, 20), EngineRandom.Range(-3, 3), 0);
        AimOnPosition(_fakeProjectileTargetPosition.Value, false);
    }

    /// <summary>Starts <paramref name="projectileView"/> from the barrel toward <paramref name="targetPosition"/>.</summary>
    public void LaunchFakeProjectile(ProjectileView projectileView, Vector3 targetPosition, Constants constants)
    {
        projectileView.InitEditor(this, targetPosition, ProjectileSpeed, constants);
        FakeLaunches++;
    }

    private void FakeShot(ProjectileViewPool pool, Constants constants, ProjectileTemplate? template, float delayMs)
    {
        if (_fakeProjectileTargetPosition == null)
        {
            RandomizeFakeProjectileTargetPosition();
        }

        // Neither the launch nor the re-aim is cancelled when the weapon goes back to a pool.
        Host.Tweens.Delay(delayMs / 1000f, () =>
        {
            if (IsDestroyed)
            {
                return;
            }

            if (template != null && pool.Acquire(template) is { } view)
            {
                LaunchFakeProjectile(view, FakeProjectileTargetPosition, constants);
            }

            Host.Tweens.Delay(FakeDelayToChangeTargetPositionAfterAttack, RandomizeFakeProjectileTargetPosition);
        });
    }
}
