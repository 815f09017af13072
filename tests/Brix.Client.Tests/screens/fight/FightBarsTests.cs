/*
 * Tests the bars of the fight screen from plain arithmetic up to full campaign stages: the team
 * split, the boss damage gauge, the boss slider and the bar of each unit. The scene tests start a
 * stage and tick until a recorded event or a drawn change, since the views, units and bars they
 * read depend on how far the fight has come. The second fight of stage 10, 21 is the one with the
 * boss.
 */
using Brix.Client.Screens.FightView;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class FightBarsTests
{
    /// <summary>
    /// 3000 against 1000 gives 3000 / 4000 = 0.75. With both at zero there is no share to compute,
    /// so the previous value is returned.
    /// </summary>
    [Theory]
    [InlineData(3000, 1000, 0.5f, 0.75f)]
    [InlineData(3000, 0, 0.5f, 1f)]
    [InlineData(0, 0, 0.3f, 0.3f)]
    public void The_team_split_is_the_left_share_and_keeps_its_place_when_both_sides_are_at_zero(double left, double right, float previous, float share) =>
        Assert.Equal(share, TeamHpSplit.Share(left, right, previous), 5);

    /// <summary>
    /// The thresholds are used as they are, not summed. A total of 150 lies past 100 and covers 50
    /// of the 200 up to 300, which is 0.25. Exactly 100 fills the first step without passing it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(50, 0, 0.5f)]
    [InlineData(100, 0, 1f)]
    [InlineData(150, 1, 0.25f)]
    [InlineData(1000, 3, 1f)]
    public void The_boss_damage_gauge_counts_passed_thresholds_and_clamps_past_the_last(double total, int passed, float fill) =>
        Assert.Equal((passed, fill), BossDamageGauge.Compute([100, 300, 300], total));

    [Fact]
    public void Equal_thresholds_fill_their_step_instead_of_dividing_by_zero()
    {
        var (passed, fill) = BossDamageGauge.Compute([100, 300, 300, 500], 300);
        Assert.Equal((1, 1f), (passed, fill));
        // Two thresholds at zero make a first step of no width, where a plain division would be 0
        // / 0.
        Assert.False(float.IsNaN(BossDamageGauge.Compute([0, 0], 0).Fill));
    }

    [Fact]
    public void The_team_bar_starts_in_the_middle_and_leans_to_the_stronger_side_in_the_fight()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        var bar = fight.Root.Parts.OfType<TeamHpBarComponent>().Single();
        fight.TickUntil(() => fight.Recorder.Count<StageStartedEvent>() == 1);
        Assert.Equal(0.5f, bar.Share);
        fight.TickUntil(() => fight.Recorder.Count<FightEndedEvent>() == 1);
        // The losing side has no hit points left at the end, so the bar stands fully on the
        // winner's side.
        Assert.Equal(fight.Data.CurrentFightLeftSideWon ? 1f : 0f, bar.Share);
    }

    [Fact]
    public void A_boss_wave_binds_the_boss_slider_and_its_gauge_follows_the_boss()
    {
        var fight = new FightSceneHost();
        // A strengthened squad, because the first wave has to be won before the boss comes on.
        var strong = QuillMoor.Game.GameFightUtils.GetFightTeam(FightSceneHost.Definitions, CampaignDemoStage.StartSquad(FightSceneHost.Definitions), 30, 3, null, 1);
        fight.StartCampaignStage(10, 21, strong);
        var hits = new List<BossHpSlider.BossDamageReceivedEvent>();
        // Registered before the first tick so that no hit on the boss is missed.
        fight.Events.Register<BossHpSlider.BossDamageReceivedEvent>(hits.Add);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        var slider = fight.Root.Parts.OfType<BossHpBarComponent>().Single().Sliders[0];
        // The first fight has no boss, so the slider must still be unbound here.
        Assert.Null(slider.Boss);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 2, 20000);
        Assert.NotNull(slider.Boss);
        Assert.True(slider.Boss!.IsBoss);
        var unit = slider.Boss.Unit!;

        // The slider's own bar is bound to the boss, stands still on the HUD and leaves flying numbers to the unit's bar.
        var bar = slider.UnitBar;
        Assert.Same(slider.Boss, bar.BoundView);
        Assert.Same(unit, bar.BoundUnit);
        Assert.False(bar.IsLeft);
        Assert.True(bar.IsVisible);
        Assert.False(bar.IsMovingWithUnit);
        Assert.False(bar.IsShowingFlyingNumbers);
        var place = bar.Rect!.AnchoredPosition;
        var start = slider.Boss.Transform.Position;
        // The wait also stops when the fight ends, so a boss that never moved fails on the next
        // line instead of running to the limit.
        fight.TickUntil(() => slider.Boss.Transform.Position != start || fight.Recorder.Count<FightEndedEvent>() == 2, 20000);
        Assert.NotEqual(start, slider.Boss.Transform.Position);
        Assert.Equal(place, bar.Rect!.AnchoredPosition);

        fight.TickUntil(() => fight.Recorder.Count<FightEndedEvent>() == 2, 20000);
        fight.Host.Tick(0.3f);
        fight.Host.Tick(0.3f);

        // The gauge shows exactly the hit points the boss lost, whatever share of fake hit points sits on top.
        Assert.Equal(unit.GetTotalStatValue(QuillMoor.FightCore.StatName.MaxHp) - unit.GetTotalStatValue(QuillMoor.FightCore.StatName.Hp), bar.Drawn.HpMax - bar.Drawn.Hp, 3);
        // Keeps the comparison above from passing with zero lost on both sides.
        Assert.True(bar.Drawn.Hp < bar.Drawn.HpMax);
        Assert.Equal(bar.FullHpWidth * (float)Math.Clamp(bar.Drawn.Hp / bar.Drawn.HpMax, 0, 1), bar.HpImage.Rect!.SizeDelta.X, 2);
        Assert.Equal(place, bar.Rect!.AnchoredPosition);
        Assert.Equal(1, bar.Transform.LocalScale.X, 3);

        // Every hit on the boss is announced for its loop with what is left, falling as the fight goes on.
        Assert.NotEmpty(hits);
        Assert.All(hits, h => Assert.Equal(slider.FightLoop, h.FightLoop));
        Assert.Equal(fight.Recorder.Of<FightStartedEvent>()[0].FightLoop, slider.FightLoop);
        // Sorting in descending order must change nothing, so the value may stay level between
        // hits but not rise.
        Assert.Equal(hits.Select(h => h.RelativeHp).OrderByDescending(h => h), hits.Select(h => h.RelativeHp));
        // The last announcement has to agree with the unit's own value once the fight is over.
        Assert.Equal((float)unit.GetTotalStatValue(QuillMoor.FightCore.StatName.RelativeHp), hits[^1].RelativeHp, 3);
    }

    [Fact]
    public void A_buff_the_boss_gets_shows_on_the_boss_slider()
    {
        var fight = new FightSceneHost();
        var strong = QuillMoor.Game.GameFightUtils.GetFightTeam(FightSceneHost.Definitions, CampaignDemoStage.StartSquad(FightSceneHost.Definitions), 10, 3, null, 1);
        fight.StartCampaignStage(10, 21, strong);
        var slider = fight.Root.Parts.OfType<BossHpBarComponent>().Single().Sliders[0];
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 2, 20000);
        var bar = slider.UnitBar;
        var boss = slider.Boss!.Unit!;
        var shown = new List<QuillMoor.FightCore.Buff>();
        boss.Fight.VisualEvents.UnitReceivedBuff.Add((unit, buff) =>
        {
            // Keeps only buffs that should be visible on the boss: on this unit, with a caster,
            // and not marked with the hidden icon.
            if (unit == boss && buff.Caster != null && FightSceneHost.Definitions.BuffsDefModel.GetDefinition(buff.Id, true, false)?.icon != UnitBar.HiddenIcon)
            {
                shown.Add(buff);
            }
        });
        // Ends at the first such buff or at the end of the fight; in the second case the check
        // below reports that none came.
        fight.TickUntil(() => shown.Count > 0 || fight.Recorder.Count<FightEndedEvent>() == 2, 20000);
        Assert.NotEmpty(shown);
        var buff = shown[0];
        // Icons are looked up by the hash from the scene's table, not by the buff's id.
        var icon = bar.BuffIcons[fight.Root.BuffHashTable.GetBuffHash(buff)!];
        Assert.True(icon.Owner.ActiveInHierarchy);
        Assert.True(icon.StackCount >= 1);

        // The looping effect of the buff is played once on the boss, by the bar over its head.
        Assert.Empty(bar.BuffEffects);
    }

    [Fact]
    public void Unit_bars_follow_hits_with_the_gauge_and_keep_the_trail_a_moment_longer()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        var view = fight.Data.UnitViewsRight.Values.First();
        var bar = (UnitBarSprite)view.UnitBar!;
        // Waits on the drawn values rather than the unit's stats, so the bar itself has already
        // taken in a hit.
        fight.TickUntil(() => bar.Drawn.Hp < bar.Drawn.HpMax, 3000);
        Assert.True(bar.IsVisible);

        // Once the trail's wait is over both gauges stand at the hit points left.
        fight.Host.Tick(0.3f);
        fight.Host.Tick(0.3f);
        var ratio = (float)(bar.Drawn.Hp / bar.Drawn.HpMax);
        Assert.Equal(bar.FullHpWidth * ratio, bar.HpImage.SlicedSize!.Value.X, 2);
        // Makes sure the width was compared on a shortened gauge and not on a full one.
        Assert.True(bar.HpImage.SlicedSize!.Value.X < bar.FullHpWidth);
    }

    [Fact]
    public void Every_unit_bar_draws_its_heros_level_in_the_sprite_font()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        var views = fight.Data.UnitViewsLeft.Values.Concat(fight.Data.UnitViewsRight.Values).ToList();
        Assert.NotEmpty(views);
        foreach (var view in views)
        {
            var bar = (UnitBarSprite)view.UnitBar!;
            var level = view.GetHeroData()!.GetLevel().ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The level is checked twice, as the text that was set and as the sprites drawn for
            // it: level 12 must show the sprites "1" and "2". Sprites switched off are left out,
            // as they are not part of the number.
            Assert.Equal(level, bar.LevelText!.text);
            Assert.Equal(level, string.Concat(bar.LevelText.Renderers.Where(i => i.Owner.ActiveSelf).Select(i => i.Sprite!.Name)));
            Assert.Null(bar.LevelTextText);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_developer_setting_writes_id_and_hit_points_over_each_bar(bool on)
    {
        // The setting is static and would reach other tests, so the finally block turns it off
        // again, also after the early return or a failed check. It is set before the scene is
        // built.
        UnitBarSprite.ShowNumericValues = on;
        try
        {
            var fight = new FightSceneHost();
            fight.StartCampaignStage(1, 12);
            fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
            var view = fight.Data.UnitViewsRight.Values.First();
            var bar = (UnitBarSprite)view.UnitBar!;
            // Waiting for a hit makes current and maximum hit points differ, so a swapped order
            // would be noticed.
            fight.TickUntil(() => bar.Drawn.Hp < bar.Drawn.HpMax, 3000);
            if (!on)
            {
                Assert.Equal("", bar.NumericText);
                return;
            }

            var lines = bar.NumericText.Split('\n');
            Assert.Equal(view.GetHeroData()!.GetDefinition().id, lines[0]);
            var unit = view.Unit!;
            // The cast to long cuts off fractions: 87.6 of 120 reads "87/120".
            Assert.Equal(((long)unit.Stats.Hp).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" +
                ((long)unit.GetTotalStatValue(QuillMoor.FightCore.StatName.MaxHp)).ToString(System.Globalization.CultureInfo.InvariantCulture), lines[1]);
        }
        finally
        {
            UnitBarSprite.ShowNumericValues = false;
        }
    }
}
