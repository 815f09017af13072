/*
 * Plays whole stages in a fight scene and checks the order of their events, their results, their
 * captions and what happens when they are skipped. A test starts a stage on a FightSceneHost,
 * ticks until a recorded event or a state is reached, and then reads the recorder and the fight
 * data. The main yardstick is the stage's own Calculate, which works out all fights without
 * showing them: a watched or skipped stage must end with the same outcome.
 */
using Brix.Client.Screens.FightView;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class ShownStageTests
{
    [Fact]
    public void A_watched_stage_plays_from_its_start_to_the_stage_end_in_the_order_of_the_road()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        // Counted before the first tick, while both teams still stand as they were set up.
        var fighters = fight.Data.LeftFightTeam!.Squads.Sum(s => s.HeroDatas.Count) + fight.Data.RightFightTeam!.Squads.Sum(s => s.HeroDatas.Count);
        Assert.Equal(FightState.None, fight.State);
        fight.TickUntil(() => fight.Recorder.Count<StageEndedEvent>() == 1);

        // Spawns and deaths vary in number and timing with the fight, so they are taken out before
        // the fixed order is compared.
        var names = fight.Recorder.Names.Where(n => n is not (nameof(OnUnitDiedEvent) or nameof(UnitSpawnedEvent))).ToList();
        Assert.Equal(
            [
                nameof(StageStartedEvent), nameof(ShowFightBackgroundRequestedEvent), nameof(SpawnFightUnits), nameof(MoveUnitsToStartPositionsEvent),
                nameof(AllUnitsReachedStartPositionsEvent), nameof(StartFightRequestedEvent), nameof(FightStartedEvent), nameof(FightEndedEvent),
                nameof(FightStateExitEvent), nameof(FightWonEvent), nameof(LastFightInStageWonEvent), nameof(WaveWonEvent), nameof(StageWonEvent), nameof(StageEndedEvent),
            ],
            names);
        Assert.Equal(1, fight.Recorder.Of<WaveWonEvent>().Single().Wave);
        Assert.Equal(fighters, fight.Recorder.Count<UnitSpawnedEvent>());
        Assert.True(fight.Recorder.Count<OnUnitDiedEvent>() >= 1);
        Assert.True(fight.Root.FlyingTextComponent!.ShownTexts > 0, "no damage number was shown");
        Assert.True(fight.Root.Parts.OfType<ProjectilesComponent>().Single().Launched > 0, "no projectile was shown");
        Assert.Equal(FightState.End, fight.State);
        // As many unit views must lie in the pools as were spawned, so a view that was not given
        // back shows up as a difference.
        Assert.Equal(0, fight.Services.Pools.PooledUnitViews - fight.Recorder.Count<UnitSpawnedEvent>());
    }

    [Fact]
    public void A_stage_whose_left_squad_has_no_hero_ends_lost_instead_of_waiting_for_it()
    {
        var fight = new FightSceneHost();
        // Nine empty slots build a squad without a hero.
        var empty = new CampaignDemoStage(FightSceneHost.Definitions, 1, 12, new string?[9]).BuildLeft();
        Assert.Equal(0, empty.Squads.Sum(s => s.HeroDatas.Count));
        fight.StartCampaignStage(1, 12, empty);
        // The low limit turns a stage that waits for absent heroes into a failure instead of a
        // long run.
        fight.TickUntil(() => fight.Recorder.Count<StageEndedEvent>() == 1, 600);

        Assert.Equal(1, fight.Recorder.Count<StageLostEvent>());
        Assert.Equal(0, fight.Recorder.Count<StageWonEvent>());
        Assert.False(fight.Data.LastStageWon);
    }

    [Theory]
    [InlineData(1, 12)]
    [InlineData(18, 29)]
    [InlineData(10, 21)]
    public void A_shown_stage_fights_the_fights_the_whole_stage_computation_fights(int stageId, int seed)
    {
        var fight = new FightSceneHost();
        var stage = fight.StartCampaignStage(stageId, seed);
        fight.TickUntil(() => fight.Recorder.Count<StageEndedEvent>() == 1, 20000);

        // Computed after the shown stage from the same stage object and seed, so both sides have
        // to agree fight by fight and not just on the winner.
        var computed = stage.Calculate(out var computedWon);
        Assert.Equal(StageOutcome.Of(computed), StageOutcome.Of(fight.Data.FightDatas));
        Assert.Equal(computedWon, fight.Data.LastStageWon);
    }

    [Theory]
    [InlineData(FightState.FadeIn)]
    [InlineData(FightState.MoveUnitsToFightStartPosition)]
    [InlineData(FightState.Fight)]
    [InlineData(FightState.WaveWon)]
    public void A_stage_skipped_at_any_point_ends_as_the_computed_stage_with_the_same_seeds(FightState skipIn)
    {
        var fight = new FightSceneHost();
        var stage = fight.StartCampaignStage(18, 29);
        fight.TickUntilState(skipIn, 20000);
        // No tick lies between the request and the checks, so the skip has to settle all remaining
        // fights within this call.
        fight.Root.Parts.OfType<SkipFightComponent>().Single().RequestSkip();

        Assert.Equal(fight.Data.LastStageWon ? FightState.StageWonInstant : FightState.StageLostInstant, fight.State);
        var computed = stage.Calculate(out var computedWon);
        Assert.Equal(StageOutcome.Of(computed), StageOutcome.Of(fight.Data.FightDatas));
        Assert.Equal(computedWon, fight.Data.LastStageWon);
        // Winning and losing are added up because the outcome is left open; what counts is that
        // the stage's result is announced exactly once.
        Assert.Equal(1, fight.Recorder.Count<StageWonEvent>() + fight.Recorder.Count<StageLostEvent>());
    }

    [Fact]
    public void A_skip_just_after_a_shown_fight_ended_counts_that_fight_instead_of_fighting_its_pairing_again()
    {
        var fight = new FightSceneHost();
        var stage = fight.StartCampaignStage(18, 29);
        fight.TickUntil(() => fight.Recorder.Count<FightEndedEvent>() == 1, 20000);
        // This is the narrow moment under test: the fight has its result, but the state has not
        // moved on from Fight. A skip that took the state alone as its guide would fight this
        // pairing a second time.
        Assert.Equal(FightState.Fight, fight.State);

        fight.Root.Parts.OfType<SkipFightComponent>().Single().RequestSkip();

        var computed = stage.Calculate(out var computedWon);
        Assert.Equal(StageOutcome.Of(computed), StageOutcome.Of(fight.Data.FightDatas));
        Assert.Equal(computedWon, fight.Data.LastStageWon);
    }

    [Fact]
    public void A_lost_fight_sends_the_next_left_squad_against_the_same_right_squad_one_position_back()
    {
        var fight = new FightSceneHost();
        var stage = new CampaignDemoStage(FightSceneHost.Definitions, 30, 41);
        var left = stage.BuildLeft();
        // The reserve squad comes from a second build, apart from the squad that is weakened
        // below.
        var reserve = stage.BuildLeft();
        left.Squads.Add(reserve.Squads[0]);
        foreach (var unit in left.Squads[0].UnitDatas)
        {
            // A weak first squad so the first fight is lost.
            unit.Hp = unit.HpMax = 1;
            unit.HpOverride = 1;
        }

        fight.StartCampaignStage(30, 41, left);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 2, 20000);

        var moves = fight.Recorder.Of<MoveUnitsToStartPositionsEvent>();
        // In the second move the left side is on its second squad (index 1), the right side still
        // on its first (index 0), and the units do not go right. One lost fight takes the position
        // from 0 to -1.
        Assert.Equal((1, 0, false), (moves[1].CurrentWaveLeft, moves[1].CurrentWaveRight, moves[1].IsGoingRight));
        Assert.Equal(-1, fight.Data.CurrentFightPositionIndex);
        Assert.Equal(1, fight.Recorder.Count<FightLostEvent>());
    }

    [Fact]
    public void A_stage_is_announced_with_its_number_its_next_wave_and_its_victory()
    {
        var fight = new FightSceneHost();
        var shown = new List<string>();
        // The component exposes the latest caption, so each one is read as soon as its event has
        // been recorded.
        var captions = fight.Root.Parts.OfType<FullScreenTextComponent>().Single();
        fight.StartCampaignStage(6, 17);
        fight.TickUntil(() => fight.Recorder.Count<StageStartedEvent>() == 1);
        shown.Add(captions.Last.Text);
        fight.TickUntil(() => fight.Recorder.Count<WaveWonEvent>() + fight.Recorder.Count<WaveLostEvent>() >= 1, 20000);
        shown.Add(captions.Last.Code);

        Assert.Equal("Stage 6", shown[0]);
        // Either result of the wave is accepted, as long as the caption belongs to the result that
        // was recorded.
        Assert.Equal(fight.Recorder.Count<WaveWonEvent>() == 1 ? "FGT011" : "FGT013", shown[1]);
    }

    // A boss fight is measured by its damage: running out of time with the squad standing is a finish, not a loss.
    [Theory]
    [InlineData(FightLoop.BossEvent, true, "FGT056")]
    [InlineData(FightLoop.GuildDungeon, true, "FGT056")]
    [InlineData(FightLoop.BossEvent, false, "FGT013")]
    [InlineData(FightLoop.Dungeon, true, "FGT013")]
    public void A_fight_lost_on_the_clock_is_announced_as_time_up_only_in_a_boss_fight_with_the_squad_standing(FightLoop loop, bool squad, string caption)
    {
        var fight = new FightSceneHost(loop);
        var captions = fight.Root.Parts.OfType<FullScreenTextComponent>().Single();
        // Null keeps the stage's usual squad, while nine empty slots give a side with nobody left
        // standing.
        var left = squad ? null : new CampaignDemoStage(FightSceneHost.Definitions, 6, 17, new string?[9]).BuildLeft();
        fight.StartCampaignStage(6, 17, left);
        // Set after the stage is prepared but before the first tick, so that the fight runs under
        // this short limit.
        fight.Data.FightTime = 500;
        fight.TickUntil(() => fight.Recorder.Count<WaveLostEvent>() >= 1, 2000);

        // This does not depend on the kind of fight: the dungeon case with a squad also ends on
        // the clock, so its ordinary loss caption comes from the loop alone.
        Assert.Equal(squad, EventBossFight.EndedOnTheClock(fight.Data.FightDatas));
        Assert.Equal(caption, captions.Last.Code);
    }

    // The right side cheers over a beaten squad when a skipped stage is lost; a boss attack that ran out of time has beaten nobody.
    [Theory]
    [InlineData(FightLoop.BossEvent, true, false)]
    [InlineData(FightLoop.GuildDungeon, true, false)]
    [InlineData(FightLoop.BossEvent, false, true)]
    [InlineData(FightLoop.Dungeon, true, true)]
    public void The_enemies_cheer_a_lost_stage_unless_a_boss_fight_ran_out_of_time_with_the_squad_standing(FightLoop loop, bool squad, bool cheer)
    {
        var fight = new FightSceneHost(loop);
        var left = squad ? null : new CampaignDemoStage(FightSceneHost.Definitions, 6, 17, new string?[9]).BuildLeft();
        fight.StartCampaignStage(6, 17, left);
        // The cheer has to be allowed for the right team, otherwise the cases that expect one
        // could not show it.
        fight.Data.IsRightTeamHappyOnDefeat = true;
        fight.Data.FightTime = 500;
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() >= 1);
        fight.Events.Trigger(new SkipFightComponent.SkipRequestedEvent(loop));
        var cheered = false;
        var framesAfter = 0;
        fight.TickUntil(() =>
        {
            // The trigger may be set on one frame and taken up as a state on another, so both are
            // looked for and a single sighting is remembered.
            cheered |= fight.Data.UnitViewsRight.Values.Any(v => v.UnitAnimator?.Rig.Animator is { } a && (a.IsTriggerSet("happy") || a.CurrentState == "happy"));
            // Counting starts once the loss is recorded and runs to the fourth tick, which leaves
            // the cheer a few frames to begin.
            return fight.Recorder.Count<SingleStageLostEvent>() >= 1 && ++framesAfter > 3;
        }, 3000);

        // Without this, a case that expects no cheer would also pass when there was no enemy view
        // to look at.
        Assert.NotEmpty(fight.Data.UnitViewsRight);
        Assert.Equal(cheer, cheered);
    }

    // Dungeon, arena, boss and friend fights start with no stage number: their banner is their own title, never "Stage 0".
    [Fact]
    public void A_stage_without_a_number_is_announced_with_its_title()
    {
        var fight = new FightSceneHost();
        var captions = fight.Root.Parts.OfType<FullScreenTextComponent>().Single();
        var stage = new CampaignDemoStage(FightSceneHost.Definitions, 6, 17);
        // The 0 is the missing stage number, so the banner has to fall back on the title passed
        // after it.
        fight.Root.StartStage(1, 0, "Fire dungeon 3", stage.BackgroundId, stage.BuildLeft(), stage.BuildRight(), stage.Row.fights_offsets_id, UnitAnimatorType.Normal, UnitAnimatorType.Normal);
        fight.Root.ActivateView();
        fight.TickUntil(() => fight.Recorder.Count<StageStartedEvent>() == 1);

        Assert.Equal("Fire dungeon 3", captions.Last.Text);
    }

    [Fact]
    public void A_view_that_fights_on_into_later_waves_is_ticked_once_per_frame()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(6, 17);
        // The second move belongs to the second fight, by which time surviving units have been
        // carried over.
        fight.TickUntil(() => fight.Recorder.Count<MoveUnitsToStartPositionsEvent>() == 2, 20000);

        var views = fight.Root.UnitsComponent!.ViewsInCurrentFight;
        // A view listed twice would be ticked twice in a frame, so the list must hold no
        // duplicates.
        Assert.Equal(views.Count, views.Distinct().Count());
    }
}
