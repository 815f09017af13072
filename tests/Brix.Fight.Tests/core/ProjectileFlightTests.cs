/*
 * Flies one projectile twice, returning it to the factory in between, to show that the first
 * flight's speed is not carried into the second. Update(40) moves it by speed * 40 / 1000, so 1000
 * covers 40 and 3000 covers 120.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public sealed class ProjectileFlightTests
{
    [Fact]
    public void A_reused_projectile_flies_at_the_speed_of_its_new_flight_and_hits_once_near()
    {
        var fight = FightFixture.Started(FightFixture.ThreeOnThree(3));
        var shooter = fight.Teams[0][0];
        var target = fight.Teams[1][0];
        var skill = shooter.SkillManager.List[0];
        var factory = fight.Factories.ProjectileFactory;
        var distance = Math.Abs(target.X - shooter.X);
        Assert.True(distance > 400, "the teams start apart");

        var projectile = factory.FromSkill(skill);
        projectile.Init(skill, target, new ProjectileData { MoveSpeed = 1000 });
        projectile.Update(40);
        Assert.Equal(distance - 40, Math.Abs(target.X - projectile.Mover.X));
        factory.ReturnProjectile(projectile);

        var again = factory.FromSkill(skill);
        Assert.Same(projectile, again);
        again.Init(skill, target, new ProjectileData { MoveSpeed = 3000 });
        Assert.Equal(3000, again.GetTotalStatValue(StatName.MoveSpeed));
        var hits = 0;
        // A hit on another unit adds 100, so the final count of 1 rules out both a wrong target
        // and a second hit in the same update.
        again.OnHit.Add((_, unit) => hits += unit == target ? 1 : 100);
        var steps = 0;
        while (hits == 0 && steps++ < 1000)
        {
            var before = Math.Abs(target.X - again.Mover.X);
            again.Update(40);
            var after = Math.Abs(target.X - again.Mover.X);
            // The step that hits is exempt, since the distance left may be less than 120.
            Assert.True(hits == 1 || before - after == 120, $"step {steps}: {before} -> {after}");
        }

        Assert.Equal(1, hits);
        Assert.True(Math.Abs(target.X - again.Mover.X) < Projectile.Size);
    }
}
