/*
 * Covers the arithmetic of the boss event gauge first, then the bar built on it in a real campaign
 * stage. SetData is called before the stage starts and decides whether the bar appears and whether
 * it shows hit points or damage. The scene tests wait for the fight to start and tick one more
 * frame before they read the gauge.
 */
using Brix.Client.Screens.FightView;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class EventBossBarTests
{
    /// <summary>
    /// Thresholds 1000, 2000, 4000 give levels 1000, 3000, 7000, so a total of 2000 has passed one
    /// level and is halfway to the next. A level counts as passed only when exceeded: exactly 1000
    /// is zero passed with a full gauge. A step of no width reads as full instead of dividing by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 1000, 2000, 4000 }, 2000, 1, 0.5f)]
    [InlineData(new long[] { 1000, 2000, 4000 }, 1000, 0, 1f)]
    [InlineData(new long[] { 1000, 2000, 4000 }, 0, 0, 0f)]
    [InlineData(new long[] { 1000, 2000, 4000 }, 8000, 3, 1f)]
    [InlineData(new long[] { 0 }, 0, 0, 1f)]
    [InlineData(new long[] { 1000, 0 }, 1000.5, 2, 1f)]
    public void The_damage_gauge_fills_between_the_reward_levels_and_clamps_past_the_last_and_between_equal_ones(long[] thresholds, double total, int passed, float fill)
    {
        var levels = BossEventGauge.Levels(thresholds);

        Assert.Equal((passed, fill), BossEventGauge.Damage(levels, total));
    }

    [Fact]
    public void The_levels_are_the_running_sums_of_the_thresholds_and_fake_hit_points_grow_both_numbers()
    {
        Assert.Equal([1000d, 3000d, 7000d], BossEventGauge.Levels([1000, 2000, 4000]));
        // The last argument is the number of extra maximums: one adds 10000 to both the current
        // and the maximum hit points, zero adds nothing.
        Assert.Equal((15000d, 20000d), BossEventGauge.HitPoints(5000, 10000, 1));
        Assert.Equal((5000d, 10000d), BossEventGauge.HitPoints(5000, 10000, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bar_shows_only_in_a_boss_event_fight_and_then_follows_the_first_enemy(bool bossEvent)
    {
        var fight = new FightSceneHost();
        var bar = fight.Root.Parts.OfType<EventBossBarComponent>().Single();
        if (bossEvent)
        {
            // Even with -1 as the id the bar turns on, and its gauge stays on hit points.
            bar.SetData(-1);
        }

        fight.StartCampaignStage(1, 12);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        fight.Host.Tick(FightSceneHost.Frame);

        var slider = bar.EventBossSliderBehaviour!;
        var gauge = slider.UnitBar!;
        Assert.Equal(bossEvent, bar.Owner.ActiveSelf);
        Assert.Equal(bossEvent, slider.Owner.ActiveInHierarchy);
        Assert.Equal(BossEventUnitBarType.HP, gauge.BarType);
        Assert.Equal(bossEvent, gauge.SliderValue!.Text.Contains(" / ", StringComparison.Ordinal));
        var firstEnemy = fight.Data.RightFightTeam!.Squads[0].HeroDatas[0].InstId;
        Assert.Equal(bossEvent ? firstEnemy : null, gauge.UnitView?.GetHeroData()?.InstId);

        // Once the stage ends the slider must hide and let go of its unit, so no bar stays bound
        // to a finished fight.
        fight.TickUntil(() => fight.Recorder.Count<StageEndedEvent>() == 1, 20000);
        Assert.False(slider.Owner.ActiveInHierarchy);
        Assert.Null(gauge.Unit);
    }
    // The bar under the boss's own: a boss event's counts damage toward the next reward and must not pass for a
    // second health bar; a world boss's is the boss's hit points with their numbers.
    [Theory]
    [InlineData("boss_1", true)]
    [InlineData("worldboss_2", false)]
    public void A_boss_events_bar_counts_damage_in_its_own_colour_with_its_name_and_rewards_and_a_world_boss_bar_shows_hit_points(string eventId, bool damage)
    {
        var fight = new FightSceneHost();
        var bar = fight.Root.Parts.OfType<EventBossBarComponent>().Single();
        var definitions = FightSceneHost.Definitions;
        var row = definitions.EventBossFightsDefModel.GetDefinitions().First(r => r.event_id == eventId);
        // The row is found by its event_id, but SetData takes its def_id.
        bar.SetData(row.def_id);

        fight.StartCampaignStage(1, 12);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        fight.Host.Tick(FightSceneHost.Frame);

        var gauge = bar.EventBossSliderBehaviour!.UnitBar!;
        Assert.Equal(damage ? BossEventUnitBarType.Damage : BossEventUnitBarType.HP, gauge.BarType);
        Assert.Same(damage ? gauge.DamageSprite : gauge.HpSprite, gauge.HpImage!.Sprite);
        // Without this, the check above would also pass if both kinds used one and the same
        // sprite.
        Assert.NotSame(gauge.HpSprite, gauge.DamageSprite);
        Assert.Equal(damage, gauge.DamageCaption!.Owner.ActiveInHierarchy);
        Assert.Equal(damage, gauge.RewardsCount!.Owner.ActiveInHierarchy);
        Assert.Equal(!damage, gauge.SliderValue!.Text.Contains(" / ", StringComparison.Ordinal));
        if (damage)
        {
            // The fight has only just begun, so no reward level has been passed.
            Assert.Equal("0", gauge.RewardsCount.Text);
            Assert.False(string.IsNullOrWhiteSpace(gauge.DamageCaption.Text));
        }
    }
}
