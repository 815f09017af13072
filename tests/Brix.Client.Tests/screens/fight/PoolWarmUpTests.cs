using Brix.Client.Screens.FightView;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class PoolWarmUpTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void A_projectile_pool_is_topped_up_to_four_and_a_full_one_is_left_alone(int taken)
    {
        var fight = new FightSceneHost();
        var projectiles = fight.Root.ProjectilesComponent!;
        var template = fight.Root.SkillViewPool.Templates["ProjectileFireball"].Projectile!;
        projectiles.PreInstantiateProjectileView(template);
        for (var i = 0; i < taken; i++)
        {
            projectiles.AcquireView(template);
        }

        Assert.Equal(ProjectilesComponent.PooledPerTemplate - taken, projectiles.GetCountOfProjectiles(template));

        projectiles.PreInstantiateProjectileView(template);
        projectiles.PreInstantiateProjectileView(template);

        Assert.Equal(ProjectilesComponent.PooledPerTemplate, projectiles.GetCountOfProjectiles(template));
    }

    [Fact]
    public void A_stage_preload_fills_the_pools_of_every_projectile_its_skills_can_fire()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);

        var codes = FightAssetList.VisualCodes(fight.Data, FightSceneHost.Definitions);
        Assert.Contains("ProjectileArrow", codes);
        foreach (var code in codes)
        {
            var template = fight.Root.SkillViewPool.Templates[code].Projectile!;
            Assert.True(fight.Root.ProjectilesComponent!.GetCountOfProjectiles(template) >= ProjectilesComponent.PooledPerTemplate, code);
        }
    }

    [Theory]
    [InlineData(0, 32)]
    [InlineData(10, 32)]
    [InlineData(40, 40)]
    public void The_buff_icon_pool_is_topped_up_to_32_and_a_fuller_one_is_left_alone(int pooled, int expected)
    {
        var fight = new FightSceneHost();
        var pools = fight.Root.Services.Pools;
        var container = fight.Root.UnitBarContainer!;
        var icons = Enumerable.Range(0, pooled - pools.PooledBuffIcons).Select(_ => pools.AcquireBuffIcon(container)).ToList();
        icons.ForEach(pools.ReturnBuffIcon);
        while (pools.PooledBuffIcons > pooled)
        {
            pools.AcquireBuffIcon(container);
        }

        pools.PreInstantiateBuffIcons(container);
        Assert.Equal(expected, pools.PooledBuffIcons);
    }

    [Fact]
    public void A_stage_preload_leaves_32_buff_icons_pooled_ready_to_show()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        Assert.True(fight.Root.Services.Pools.PooledBuffIcons >= FightPools.BuffIconPoolTarget);
        var icon = fight.Root.Services.Pools.AcquireBuffIcon(fight.Root.UnitBarContainer!);
        Assert.True(icon.Owner.ActiveSelf);
        fight.Root.Services.Pools.ReturnBuffIcon(icon);
        Assert.False(icon.Owner.ActiveSelf);
    }

    [Fact]
    public void The_asynchronous_warm_up_pools_one_rig_of_each_left_hero_per_frame_and_then_reports_done()
    {
        var fight = new FightSceneHost();
        var stage = new CampaignDemoStage(FightSceneHost.Definitions, 1, 12);
        fight.Data.LeftFightTeam = stage.BuildLeft();
        var rigs = fight.Data.LeftFightTeam.Squads.SelectMany(s => s.HeroDatas).Select(h => h.GetDefinition().animation).ToList();
        var done = 0;

        fight.Root.PreInstantiatePrefabs(true, () => done++);
        Assert.All(rigs, r => Assert.Equal(0, fight.Services.Pools.PooledRigs(r)));
        fight.Host.Tick(FightSceneHost.Frame);
        Assert.Equal(1, rigs.Count(r => fight.Services.Pools.PooledRigs(r) > 0));

        fight.TickUntil(() => done == 1, rigs.Count + 2);
        Assert.All(rigs, r => Assert.True(fight.Services.Pools.PooledRigs(r) > 0, r));
    }
}
