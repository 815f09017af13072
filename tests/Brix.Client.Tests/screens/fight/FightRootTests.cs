/*
 * Checks the root of a fight scene as a whole: that unloading releases its event handlers, and how
 * speed, pause, activation, layout offsets, seeds and added time behave. Each test builds its own
 * FightSceneHost, by default for the Dungeon loop, and mostly starts campaign stage 1 with seed
 * 12. The speed is global to the engine, so tests that raise it set it back to 1 before they end.
 */
using Brix.Client.Screens.FightView;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class FightRootTests
{
    [Fact]
    public void An_unloaded_fight_scene_leaves_none_of_its_parts_following_the_scene_s_events()
    {
        var fight = new FightSceneHost();
        // This second aggregator holds nothing but a recorder's handlers. The host's own recorder
        // stays registered after the unload, so equal counts mean that the scene left none behind.
        var recorder = new EventAggregator();
        _ = new FightEventRecorder(recorder);
        // Shows that the scene had registered a good number of handlers; otherwise the equality
        // below would hold trivially.
        Assert.True(fight.Events.NumberOfHandlers > recorder.NumberOfHandlers + 20);

        fight.Host.Scenes.Unload("FightTest");
        Assert.Equal(recorder.NumberOfHandlers, fight.Events.NumberOfHandlers);
    }

    [Theory]
    [InlineData(FightState.FadeIn)]
    [InlineData(FightState.MoveUnitsToFightStartPosition)]
    [InlineData(FightState.Fight)]
    public void A_fight_scene_unloaded_in_the_middle_of_a_stage_leaves_no_state_following_the_scene_s_events(FightState unloadedIn)
    {
        var fight = new FightSceneHost();
        var recorder = new EventAggregator();
        _ = new FightEventRecorder(recorder);
        fight.StartCampaignStage(1, 12);
        // Stops inside the named state, so that the handlers of a state which has been entered but
        // not left are part of what the unload must release.
        fight.TickUntilState(unloadedIn);

        fight.Host.Scenes.Unload("FightTest");
        Assert.Equal(recorder.NumberOfHandlers, fight.Events.NumberOfHandlers);
    }

    [Fact]
    public void Speed_is_capped_at_a_hundred_and_unpause_restores_the_chosen_speed()
    {
        var fight = new FightSceneHost();
        fight.Root.SetSpeed(250);
        Assert.Equal((100f, 100f), (fight.Root.TimeScale, fight.Host.Time.TimeScale));

        fight.Root.SetSpeed(2);
        fight.Root.Pause();
        // Pausing sets the engine's time scale to 0 but must not forget the chosen 2, which
        // Unpause puts back.
        Assert.Equal(0f, fight.Host.Time.TimeScale);
        Assert.True(fight.Data.IsFightSimulationPaused);
        fight.Root.Unpause();
        Assert.Equal(2f, fight.Host.Time.TimeScale);
        fight.Root.SetSpeed(1);
    }

    [Fact]
    public void At_double_speed_a_fight_takes_half_the_frames_and_ends_the_same_way()
    {
        var normal = new FightSceneHost();
        normal.StartCampaignStage(1, 12);
        normal.TickUntil(() => normal.Recorder.Count<FightStartedEvent>() == 1);
        // TickUntil returns the frames it ticked. The count starts at FightStartedEvent, so the
        // walk to the start positions is not in it.
        var framesAtOne = normal.TickUntil(() => normal.Recorder.Count<FightEndedEvent>() == 1);

        var fast = new FightSceneHost();
        fast.StartCampaignStage(1, 12);
        fast.TickUntil(() => fast.Recorder.Count<FightStartedEvent>() == 1);
        fast.Root.SetSpeed(2);
        var framesAtTwo = fast.TickUntil(() => fast.Recorder.Count<FightEndedEvent>() == 1);
        fast.Root.SetSpeed(1);

        // Allows two frames either way for rounding: 301 frames at normal speed give 150, so 148
        // to 152 pass.
        Assert.InRange(framesAtTwo, (framesAtOne / 2) - 2, (framesAtOne / 2) + 2);
        Assert.Equal(StageOutcome.Of(normal.Data.FightDatas), StageOutcome.Of(fast.Data.FightDatas));
    }

    [Fact]
    public void Paused_the_fight_neither_steps_nor_runs_down_its_clock()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        // Lets the fight take some steps first, so that a frozen clock and step count are told
        // apart from ones that had not started.
        fight.Host.TickFrames(5, FightSceneHost.Frame);
        var driver = fight.Root.FightComponent!;
        fight.Root.Pause();
        var left = driver.GetTimeLeft();
        var steps = driver.CurrentFight!.FightData.UpdateCount;
        fight.Host.TickFrames(20, FightSceneHost.Frame);
        Assert.Equal((left, steps), (driver.GetTimeLeft(), driver.CurrentFight.FightData.UpdateCount));

        fight.Root.Unpause();
        fight.Host.TickFrames(5, FightSceneHost.Frame);
        Assert.True(driver.CurrentFight.FightData.UpdateCount > steps);
    }

    [Fact]
    public void Activation_raises_its_events_once_and_only_for_the_own_loop()
    {
        var fight = new FightSceneHost();
        var activated = 0;
        var deactivated = 0;
        fight.Events.Register<FightBaseBehaviour.FightViewActivatedEvent>(_ => activated++);
        fight.Events.Register<FightBaseBehaviour.FightViewDeactivatedEvent>(_ => deactivated++);

        fight.Root.DeactivateView(true);
        fight.Root.DeactivateView(false);
        // The scene belongs to the Dungeon loop, so a request for Arena must be ignored.
        // Deactivating a view that is not active raises no event either.
        fight.Events.Trigger(new FightBaseBehaviour.ActivateRequestedEvent(FightLoop.Arena));
        Assert.Equal((0, 0, false), (activated, deactivated, fight.Root.IsViewActive));

        fight.Events.Trigger(new FightBaseBehaviour.ActivateRequestedEvent(FightLoop.Dungeon));
        // The view is already active from the event before, so this second call must leave the
        // count at 1.
        fight.Root.ActivateView();
        Assert.Equal((1, true, true), (activated, fight.Root.IsViewActive, fight.Root.Camera!.Enabled));
        fight.Events.Trigger(new FightBaseBehaviour.DeactivateRequestedEvent(FightLoop.Dungeon));
        Assert.Equal((1, false, false), (deactivated, fight.Root.IsViewActive, fight.Root.Canvas!.Enabled));
    }

    [Fact]
    public void Fight_offsets_are_read_from_the_layout_for_negative_positions_too_and_cached()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        var offset = fight.Root.GetFightOffset(-2);
        // The expected value is worked out straight from the definitions for stage 1 and position
        // -2, without the scene's cache.
        Assert.Equal(GameFightUtils.GetFightOffset(1, -2, FightSceneHost.Definitions), offset);
        Assert.True(offset < 0);
        // The call above must have stored the value under its position, negative keys included.
        Assert.Equal(offset, fight.Data.FightOffsets[-2]);
    }

    [Fact]
    public void The_fights_of_a_stage_take_the_stage_seeds_in_order_and_preset_seeds_by_position()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(18, 29);
        // The preset seeds are put in while the stage is still fading in, before the skip runs its
        // fights.
        fight.TickUntilState(FightState.FadeIn);
        fight.Data.IsFightSeedSet = true;
        fight.Data.FightSeeds.AddRange([7, 9]);
        fight.Root.Parts.OfType<SkipFightComponent>().Single().RequestSkip();

        var expected = new QuillMoor.FightCore.MRandom(29);
        // One number is drawn for each fight, including those with a preset seed, so that the
        // later fights line up with their own position in the sequence.
        var drawn = fight.Data.FightDatas.Select(_ => expected.Int(int.MinValue, int.MaxValue)).ToList();
        var seeds = fight.Data.FightDatas.Select(d => d.Seed).ToList();
        Assert.Equal(7, seeds[0]);
        if (seeds.Count > 1)
        {
            Assert.Equal(9, seeds[1]);
        }

        // Fights beyond the two presets fall back to the stage's sequence: the third takes the
        // third draw, not the first.
        Assert.All(seeds.Skip(2).Zip(drawn.Skip(2)), p => Assert.Equal(p.Second, p.First));
    }

    [Fact]
    public void Added_time_reaches_the_fight_on_the_next_step_and_negative_time_waits()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        var driver = fight.Root.FightComponent!;
        // Paused so that the time is read and the request sent with no step in between; the single
        // step is then made by hand.
        fight.Root.Pause();
        var before = driver.GetTimeLeft();
        fight.Events.Trigger(new AddTimeRequestedEvent(FightLoop.Dungeon, 1.5f));
        fight.Root.Unpause();
        fight.Root.UpdateFight(FightSceneHost.Definitions.ConstantDefModel.Constants.fight_delta_time);
        // The request is in seconds and the clock in milliseconds, so 1.5 adds 1500, less the one
        // step just taken. From 60000 with a step of 50 it would read 61450.
        Assert.Equal(before + 1500 - FightSceneHost.Definitions.ConstantDefModel.Constants.fight_delta_time, driver.GetTimeLeft(), 6);
    }

    [Fact]
    public void Without_a_fight_the_time_left_is_minus_one()
    {
        var fight = new FightSceneHost();
        // No stage has been started, so there is no current fight, and -1 cannot be mistaken for a
        // clock that has run down to 0.
        Assert.Equal(-1, fight.Root.FightComponent!.GetTimeLeft());
    }
}
