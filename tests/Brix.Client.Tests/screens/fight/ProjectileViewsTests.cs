/*
 * Checks how projectiles are shown in a fight, from the plain movement arithmetic up to a stage
 * played to its end. The tests of movement, ray points and template validation call the code
 * directly and need no scene. The last two build a FightSceneHost, one to run a campaign stage and
 * one to ask the skill view pool for views. The stage test gathers its evidence on every tick,
 * because by the end the views are back in their pool and no longer show how they flew.
 */
using System.Numerics;
using Brix.Client.Screens.FightView;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class ProjectileViewsTests
{
    /// <summary>
    /// The world step is the covered share of the logical distance times the world distance: 100 of
    /// 900 over 9 units gives 1. With a logical distance of zero there is no share to take, so a
    /// positive move yields infinity, which lands the view at once, and a move of 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(100, 9f, 900, 1f)]
    [InlineData(0, 9f, 900, 0f)]
    [InlineData(450, 9f, 900, 4.5f)]
    [InlineData(50, 5f, 0, float.PositiveInfinity)]
    [InlineData(0, 5f, 0, 0f)]
    public void A_view_covers_the_share_of_its_way_that_its_projectile_covered_and_lands_at_once_at_distance_zero(double logicalMove, float worldDistance, int logicalDistance, float expected) =>
        Assert.Equal(expected, ProjectileView.WorldMove(logicalMove, worldDistance, logicalDistance), 4);

    /// <summary>
    /// From 0 toward -100 a step of 30 gives -30, while from 90 toward 100 the same step is cut to
    /// the remaining 10.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 30, 30)]
    [InlineData(0, -100, 30, -30)]
    [InlineData(90, 100, 30, 100)]
    [InlineData(-90, -100, 30, -100)]
    public void A_clone_steps_toward_its_target_on_either_side_and_never_past_it(int position, int target, int step, int expected) =>
        Assert.Equal(expected, ProjectileView.StepToward(position, target, step));

    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    public void A_bent_ray_line_stops_one_segment_short_of_its_target(int n)
    {
        var points = RayLine.CurvedPoints(Vector3.Zero, new Vector3(8, 0, 0), n, 1f);

        Assert.Equal(n, points.Length);
        Assert.Equal(Vector3.Zero, points[0]);
        // The last point lies at (n - 1) / n of the way: X is 6 for 4 points and 7 for 8.
        Assert.Equal(8f * (n - 1) / n, points[^1].X, 4);
        Assert.True(points[n / 2].Y > 0.9f);
    }

    [Theory]
    [InlineData(true, true, 1, 0, "ProjectileView ProjectileView Bad is set as Ray + Salvo, this is not supported!")]
    [InlineData(true, false, 2, 1, "TrajectoryCurves.Count must equal LineRenderers.Count")]
    public void A_template_that_cannot_fly_is_refused(bool ray, bool salvo, int lines, int curves, string message)
    {
        // The curve flag is the opposite of salvo, so the first case trips over ray with salvo and
        // the second over 1 curve for 2 lines.
        var template = new ProjectileTemplate { Name = "Bad", IsRay = ray, IsSalvo = salvo, Clones = 2, LineRenderers = lines, IsRayUsingTrajectoryCurves = !salvo, TrajectoryCurves = Enumerable.Repeat(0.2f, curves).ToList() };

        Assert.Equal(message, Assert.Throws<InvalidOperationException>(template.Validate).Message);
    }

    [Fact]
    public void Views_follow_their_projectiles_salvos_launch_clones_and_every_view_is_given_back_at_stage_end()
    {
        var fight = new FightSceneHost();
        var launches = new List<string>();
        var impacts = new List<string>();
        fight.Events.Register<ProjectileInitEvent>(e => launches.Add(e.SkillId));
        fight.Events.Register<ProjectileImpactEvent>(e => impacts.Add(e.SkillId));
        fight.StartCampaignStage(1, 12);
        var projectiles = fight.Root.ProjectilesComponent!;
        var closer = 0;
        var farther = 0;
        var clones = 0;
        // The launch count is part of the key because views are pooled: a view taken again for a
        // new projectile starts a new series instead of being compared with its previous flight.
        var last = new Dictionary<(ProjectileView, int), float>();
        fight.TickUntil(() =>
        {
            foreach (var (projectile, view) in projectiles.Flying.Where(p => p.Value.IsImpactReady && !p.Value.IsTargetDisjoined))
            {
                // Arcs lift a view, so only its horizontal way to the target must keep shrinking.
                var d = Math.Abs(view.TargetPosition.X - view.Transform.Position.X);
                if (last.TryGetValue((view, launches.Count), out var before))
                {
                    // The 0.05 tolerance keeps tiny backward shifts from counting as flying away.
                    _ = d <= before + 0.05f ? closer++ : farther++;
                }

                last[(view, launches.Count)] = d;
            }

            // The highest number seen is kept, since clones return to the pool before the stage
            // ends.
            clones = Math.Max(clones, projectiles.Views.Count(v => v.IsClone && !v.IsInPool));
            return fight.Recorder.Count<StageEndedEvent>() == 1;
        }, 20000);

        Assert.Contains("ba_ranged", launches);
        Assert.NotEmpty(impacts);
        Assert.True(closer > 0, "no view was seen flying");
        Assert.Equal(0, farther);
        Assert.True(clones > 0, "no salvo clone flew");
        Assert.All(projectiles.Views, v => Assert.True(v.IsInPool));
        Assert.Empty(projectiles.Flying);
    }

    [Fact]
    public void Skill_views_come_by_visual_code_a_basic_attack_gets_the_basic_kind_and_an_unknown_code_is_an_error()
    {
        var fight = new FightSceneHost();
        var pool = fight.Root.SkillViewPool;

        Assert.IsType<BasicAttackSkillView>(pool.Acquire("ProjectileArrow", basicAttack: true));
        var special = pool.Acquire("ProjectileArrow", basicAttack: false);
        Assert.IsType<SpecialSkillView>(special);
        Assert.IsType<ProjectileAndChainSkillView>(pool.Acquire("ProjectileLightning", basicAttack: false));
        Assert.True(pool.Templates["ProjectileDark"].Projectile!.IsRay);
        Assert.True(pool.Templates["ProjectileArrow"].Projectile!.IsSalvo);

        // Taking the same code and kind after a return must yield the returned instance, not a new
        // one.
        pool.Return(special);
        Assert.Same(special, pool.Acquire("ProjectileArrow", basicAttack: false));
        Assert.Equal("Missing SkillView for Id:Nope", Assert.Throws<KeyNotFoundException>(() => pool.Acquire("Nope", false)).Message);
    }
}
