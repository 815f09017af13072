/*
 * Checks that views are made before a fight needs them and that repeated warm-ups do not overfill
 * the pools. Some tests fill one pool directly, some start a stage and look at what its preload
 * left, and some call PreInstantiatePrefabs for the left team alone. Pool counts show what is
 * waiting, while the Created counters show whether the fight had to make more.
 */
using Brix.Client.Screens.FightView;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class PoolWarmUpTests
{
    /// <summary>
    /// Each row gives the projectile, how many views are taken out, and the full size. Taking 3 of
    /// 16 arrows leaves 13, and the top-up must bring back 16, not add another 16.
    /// </summary>
    [Theory]
    [InlineData("ProjectileFireball", 0, 4)]
    [InlineData("ProjectileFireball", 1, 4)]
    [InlineData("ProjectileFireball", 4, 4)]
    [InlineData("ProjectileArrow", 3, 16)] // four salvos of an arrow and its three clones
    [InlineData("ProjectileShuriken", 12, 12)]
    public void A_projectile_pool_is_topped_up_to_four_shots_and_a_full_one_is_left_alone(string code, int taken, int target)
    {
        var fight = new FightSceneHost();
        var projectiles = fight.Root.ProjectilesComponent!;
        var template = fight.Root.SkillViewPool.Templates[code].Projectile!;
        Assert.Equal(target, ProjectilesComponent.PoolTarget(template));
        projectiles.PreInstantiateProjectileView(template);
        for (var i = 0; i < taken; i++)
        {
            projectiles.AcquireView(template);
        }

        Assert.Equal(target - taken, projectiles.GetCountOfProjectiles(template));

        // The second call finds a full pool and must add nothing.
        projectiles.PreInstantiateProjectileView(template);
        projectiles.PreInstantiateProjectileView(template);

        Assert.Equal(target, projectiles.GetCountOfProjectiles(template));
    }

    [Fact]
    public void A_stage_preload_fills_the_pools_of_every_projectile_its_skills_can_fire()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);

        // The codes are worked out from the fight data, so the stage has to be started first.
        var codes = FightAssetList.VisualCodes(fight.Data, FightSceneHost.Definitions);
        Assert.Contains("ProjectileArrow", codes);
        foreach (var code in codes)
        {
            var template = fight.Root.SkillViewPool.Templates[code].Projectile!;
            Assert.True(fight.Root.ProjectilesComponent!.GetCountOfProjectiles(template) >= ProjectilesComponent.PoolTarget(template), code);
        }
    }

    /// <summary>
    /// The rows cover an empty pool, a partly filled one and one above the target, which must keep
    /// its 40 and not be trimmed.
    /// </summary>
    [Theory]
    [InlineData(0, 32)]
    [InlineData(10, 32)]
    [InlineData(40, 40)]
    public void The_buff_icon_pool_is_topped_up_to_32_and_a_fuller_one_is_left_alone(int pooled, int expected)
    {
        var fight = new FightSceneHost();
        var pools = fight.Root.Services.Pools;
        var container = fight.Root.UnitBarContainer!;
        // All icons are taken before any is returned. Taking and returning them one by one would
        // hand out the same icon again and leave the pool too small.
        var icons = Enumerable.Range(0, pooled - pools.PooledBuffIcons).Select(_ => pools.AcquireBuffIcon(container)).ToList();
        icons.ForEach(pools.ReturnBuffIcon);
        // Icons beyond the wanted count are taken out and not returned.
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
        // Pooled icons are inactive, so taking one must switch it on and returning it must switch
        // it off.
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
        // One entry per hero, so an animation id shared by two heroes would appear twice and count
        // twice below.
        var rigs = fight.Data.LeftFightTeam.Squads.SelectMany(s => s.HeroDatas).Select(h => h.GetDefinition().animation).ToList();
        var done = 0;

        fight.Root.PreInstantiatePrefabs(true, () => done++);
        // The call itself must pool nothing; the work starts with the first frame.
        Assert.All(rigs, r => Assert.Equal(0, fight.Services.Pools.PooledRigs(r)));
        fight.Host.Tick(FightSceneHost.Frame);
        Assert.Equal(1, rigs.Count(r => fight.Services.Pools.PooledRigs(r) > 0));

        // One frame per hero plus two spare is the limit, so a slower warm-up fails here.
        fight.TickUntil(() => done == 1, rigs.Count + 2);
        Assert.All(rigs, r => Assert.True(fight.Services.Pools.PooledRigs(r) > 0, r));
    }

    [Fact]
    public void A_stage_makes_its_weapons_shots_and_numbers_ahead_and_a_second_showing_makes_none()
    {
        var fight = new FightSceneHost();
        var pools = fight.Services.Pools;
        fight.StartCampaignStage(1, 12);
        fight.TickUntilState(FightState.Fight);
        var texts = fight.Root.FlyingTextComponent!.Pool!;
        // Taken when the Fight state is reached, before the volley below. The later comparisons
        // are against this snapshot.
        var ahead = (Weapons: pools.CreatedWeapons, Shots: pools.Projectiles.Created, Texts: texts.Created);
        Assert.True(ahead.Weapons > 0 && ahead.Shots > 0);
        Assert.Equal(FlyingTextPool.PreInstantiatePerStyle * texts.Styles.Count, ahead.Texts);

        // The first volley flies on views made behind the loading panel; numbers never outgrow the warm-up.
        fight.TickUntil(() => fight.Root.ProjectilesComponent!.Launched >= 4);
        Assert.Equal(ahead, (pools.CreatedWeapons, pools.Projectiles.Created, texts.Created));
        fight.TickUntil(() => fight.Recorder.Count<StageEndedEvent>() == 1, 20000);
        // Shows that the stage used more numbers than one style holds, so an unchanged Created
        // count means something.
        Assert.True(fight.Root.FlyingTextComponent.ShownTexts > FlyingTextPool.PreInstantiatePerStyle);
        // Shots are left out here because their pool may still grow during a long stage.
        Assert.Equal((ahead.Weapons, ahead.Texts), (pools.CreatedWeapons, texts.Created));

        // Landed shots wait a while before going back, so a long stage grows the pool once; showing it again takes
        // everything from the pools.
        var grown = (pools.CreatedWeapons, pools.Projectiles.Created, texts.Created);
        fight.StartCampaignStage(1, 12);
        // The recorder still holds the first showing's end event, so the second end brings the
        // count to 2.
        fight.TickUntil(() => fight.Recorder.Count<StageEndedEvent>() == 2, 20000);
        Assert.Equal(grown, (pools.CreatedWeapons, pools.Projectiles.Created, texts.Created));
    }

    [Fact]
    public void The_warm_up_pools_each_left_heros_rig_and_weapon_views_and_fills_the_weapons_shot_pool()
    {
        var fight = new FightSceneHost();
        var stage = new CampaignDemoStage(FightSceneHost.Definitions, 1, 12);
        fight.Data.LeftFightTeam = stage.BuildLeft();
        var heroes = fight.Data.LeftFightTeam.Squads.SelectMany(s => s.HeroDatas).ToList();

        // With false the pools are filled before the call returns, so the checks follow without a
        // tick.
        fight.Root.PreInstantiatePrefabs(false);

        var pools = fight.Services.Pools;
        var shooting = 0;
        foreach (var hero in heroes)
        {
            // A hero without a weapon of its own is checked against its default weapon.
            var weapon = hero.WeaponData?.Definition ?? FightSceneHost.Definitions.WeaponsDefModel.GetDefinition(hero.GetDefaultWeaponId(), true, false)!;
            Assert.True(pools.PooledRigs(hero.GetDefinition().animation) > 0);
            Assert.True(pools.PooledWeapons(weapon.prefab_main) > 0, weapon.prefab_main);
            // Taken out to learn which projectile it fires, and returned at the end of the loop so
            // that another hero with the same weapon still finds it pooled.
            var view = pools.AcquireWeapon(weapon.prefab_main);
            if (view.ProjectileBasicAttackPrefab is { } shot)
            {
                shooting++;
                Assert.True(pools.Projectiles.GetCount(shot) >= ProjectilesComponent.PoolTarget(shot), shot.Name);
            }

            pools.ReturnWeapon(view);
        }

        // Without a shooting hero the shot pool check above would not run at all, and the test
        // would pass without testing it.
        Assert.True(shooting > 0, "the start squad has a hero who shoots");
    }
}
