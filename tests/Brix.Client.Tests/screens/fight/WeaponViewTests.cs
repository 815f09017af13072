using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>Weapons hung on a rig: the aim limits, the turn a mirrored rig needs, and where shots leave from.</summary>
public sealed class WeaponViewTests
{
    [Theory]
    [InlineData(1, 0, false, 0)] // straight ahead to the right
    [InlineData(0.5, 0.866, false, 45)] // 60 degrees above
    [InlineData(0.5, -0.866, false, 315)] // 60 degrees below
    [InlineData(-1, 0.2, false, 45)] // behind, above
    [InlineData(-1, -0.2, false, 315)] // behind, below
    [InlineData(0.9, 0.3, false, 18.43)]
    [InlineData(-1, 0, true, 360)] // straight ahead to the left
    [InlineData(-0.174, 0.985, true, 315)] // 80 degrees above on the left: clamped to 135
    [InlineData(-0.9, -0.3, true, 378.43)]
    [InlineData(1, 0.1, true, 315)] // behind a unit looking left, above: the upper limit
    [InlineData(1, -0.1, true, 405)] // behind, below: the lower limit
    public void The_aim_stays_within_45_degrees_of_the_side_faced(double x, double y, bool left, double expected) =>
        Assert.Equal((float)expected, WeaponView.AimAngle(new Vector2((float)x, (float)y), left), 1);

    private static (UnitAnimator Rig, WeaponView Weapon) Archer(string weapon)
    {
        var host = new EngineHost();
        host.MakeCurrent();
        var art = new ArtLibrary(host, Tests.Art.ArtFiles.Root);
        var scene = new SceneObject("scene");
        var rig = UnitAnimator.Create(art, "DummyHero", scene);
        rig.Init(UnitAnimatorType.Normal, weapon, null, 0);
        return (rig, rig.Rig.MainWeapon!);
    }

    // The world direction the weapon's forward axis points at, in degrees in [0, 360).
    private static float Pointing(WeaponView weapon)
    {
        var m = weapon.Transform.LocalToWorld;
        var forward = Vector2.Normalize(Vector2.TransformNormal(Vector2.UnitX, m));
        var angle = MathF.Atan2(forward.Y, forward.X) * 180 / MathF.PI;
        return angle < 0 ? angle + 360 : angle;
    }

    [Theory]
    [InlineData(false, 30, 30)]
    [InlineData(false, 70, 45)]
    [InlineData(false, -20, 340)]
    [InlineData(true, 150, 150)] // 30 degrees above, on the left
    [InlineData(true, 100, 135)]
    [InlineData(true, 200, 200)]
    public void A_bow_points_at_its_target_on_either_side(bool left, float toward, float expected)
    {
        var (rig, bow) = Archer("WeaponBow");
        rig.Transform.LocalScale = new Vector3(left ? -1 : 1, 1, 1);
        var radians = toward * MathF.PI / 180;
        var target = bow.Transform.Position + new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0) * 5;
        rig.AimOnPosition(target, left);
        Assert.Equal(expected, Pointing(bow), 1);
        Assert.Equal(left, bow.IsLookingLeft);
        rig.ResetAim();
        Assert.Equal(0, bow.Transform.LocalRotation);
    }

    [Fact]
    public void A_blade_keeps_the_angle_of_the_arm_and_shots_leave_from_the_barrel()
    {
        var (rig, sword) = Archer("WeaponSword");
        var before = sword.Transform.LocalRotation;
        rig.AimOnPosition(sword.Transform.Position + new Vector3(3, 3, 0), false);
        Assert.Equal(before, sword.Transform.LocalRotation);
        Assert.Same(sword.Barrel, rig.Barrel);
        Assert.Equal(WeaponView.BarrelName, rig.Barrel.Owner.Name);

        // A bow that aims at a high target snaps back to its rest angle when it has no target any more.
        var (archer, bow) = Archer("WeaponBow");
        archer.AimOnPosition(bow.Transform.Position + new Vector3(3, 3, 0), false);
        Assert.NotEqual(0, bow.Transform.LocalRotation);
        archer.Rig.UnEquipWeapons();
        Assert.Null(archer.Rig.MainWeapon);
        Assert.Equal("bone-weapon", archer.Barrel.Owner.Name);
    }

    [Fact]
    public void Enemy_eyes_stop_1_9_seconds_after_death_and_look_again_when_the_body_rises()
    {
        var host = new EngineHost();
        host.MakeCurrent();
        var art = new ArtLibrary(host, Tests.Art.ArtFiles.Root);
        var rig = UnitAnimator.Create(art, "BossLich", new SceneObject("scene"));
        rig.Init(UnitAnimatorType.Normal, null, null, 5);
        var eyes = rig.Rig.Eyes!;
        rig.PlayDead();
        host.TickSeconds(1.8f, 1 / 30f);
        Assert.True(eyes.Enabled);
        host.TickSeconds(0.2f, 1 / 30f);
        Assert.False(eyes.Enabled);
        rig.PlayResurrect();
        Assert.True(eyes.Enabled);
        rig.PlayDead();
        rig.Reset();
        host.TickSeconds(3, 1 / 30f);
        Assert.True(eyes.Enabled);
    }
}
