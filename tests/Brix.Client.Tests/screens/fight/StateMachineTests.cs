/*
 * Drives the fight's state machine through stage starts, fades, pauses, skips and stage ends, and
 * checks which events move it and which are refused. Tests reach a state by starting a stage and
 * ticking, then apply a transition directly or trigger an event that the states listen to.
 * Handlers run inside Trigger, so a state change or an exception shows at the call itself, while
 * timed changes need ticks. Refused transitions throw InvalidOperationException, and the tests pin
 * the exact message.
 */
using Brix.Client.Screens.FightView;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class StateMachineTests
{
    [Fact]
    public void An_event_without_a_transition_from_the_current_state_fails_naming_both()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntilState(FightState.Fight);

        var e = Assert.Throws<InvalidOperationException>(() => fight.Root.StateMachine.ApplyTransition(FightStateEvent.FadedIn));
        Assert.Equal("Invalid state transition from Fight using FadedIn", e.Message);
    }

    [Fact]
    public void The_table_refuses_a_second_transition_for_the_same_event_and_unknown_states()
    {
        var fight = new FightSceneHost();
        var machine = fight.Root.StateMachine;

        // Each refusal breaks one rule: FadeIn already has a transition for SkipStageRequested,
        // CampaignRestartStage was not added to this scene's machine, and Start is registered
        // already. The first two rules keep an event from leading to two targets or hanging on an
        // unregistered state.
        Assert.Equal("Cannot AddTransition for the same event twice! event: SkipStageRequested", Assert.Throws<InvalidOperationException>(() => machine.AddTransition(FightState.FadeIn, FightStateEvent.SkipStageRequested, FightState.End)).Message);
        Assert.Equal("Cannot AddTransition to state that was not added! state:CampaignRestartStage, transition:StageRestartRequested", Assert.Throws<InvalidOperationException>(() => machine.AddTransition(FightState.CampaignRestartStage, FightStateEvent.StageRestartRequested, FightState.Start)).Message);
        Assert.Equal("State Start is already in state machine", Assert.Throws<InvalidOperationException>(() => machine.AddState(FightState.Start, new StartState())).Message);
    }

    [Fact]
    public void Before_the_first_stage_an_event_only_warns_and_a_restart_request_on_a_single_stage_scene_is_an_invalid_transition()
    {
        var fight = new FightSceneHost();
        // With no stage started the machine stands in None, where an event leaves the state
        // unchanged instead of throwing as it does from Fight.
        fight.Root.StateMachine.ApplyTransition(FightStateEvent.Started);
        Assert.Equal(FightState.None, fight.State);

        fight.StartCampaignStage(1, 12);
        fight.TickUntilState(FightState.Fight);
        // The exception travels out through Trigger to whoever raised the event, because the
        // machine handles the request synchronously.
        var e = Assert.Throws<InvalidOperationException>(() => fight.Events.Trigger(new FightBaseBehaviour.StageRestartRequestedEvent(FightLoop.Dungeon)));
        Assert.Equal("Invalid state transition from Fight using StageRestartRequested", e.Message);
    }

    [Fact]
    public void While_the_simulation_is_paused_no_state_waits_out_its_time()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntil(() => fight.Recorder.Count<FightEndedEvent>() == 1);
        // The pause comes after the fight has ended but before the machine leaves Fight, so the 50
        // frames would otherwise count towards the wait before WaveWon.
        fight.Events.Trigger(new PauseRequestedEvent(FightLoop.Dungeon, true));
        fight.Host.TickFrames(50, FightSceneHost.Frame);
        Assert.Equal(FightState.Fight, fight.State);

        fight.Events.Trigger(new PauseRequestedEvent(FightLoop.Dungeon, false));
        fight.TickUntilState(FightState.WaveWon, 50);
    }

    [Fact]
    public void A_fade_completion_of_another_requester_or_loop_leaves_a_waiting_state_where_it_is()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntilState(FightState.FadeIn);

        // Three near misses: the right loop with a foreign requester, the right requester with the
        // wrong loop, and the right loop with no requester. The state moves on only when both
        // match, as in the last trigger, where the FadeIn state object itself is the requester.
        fight.Events.Trigger(new BlackFade.BlackFadeCompleted(FightLoop.Dungeon, new object()));
        fight.Events.Trigger(new BlackFade.BlackFadeCompleted(FightLoop.Campaign, fight.Root.StateMachine.GetState(FightState.FadeIn)));
        fight.Events.Trigger(new BlackFade.BlackFadeCompleted(FightLoop.Dungeon));
        Assert.Equal(FightState.FadeIn, fight.State);

        fight.Events.Trigger(new BlackFade.BlackFadeCompleted(FightLoop.Dungeon, fight.Root.StateMachine.GetState(FightState.FadeIn)));
        Assert.Equal(FightState.MoveUnitsToFightStartPosition, fight.State);
    }

    [Fact]
    public void A_skipped_single_stage_waits_for_the_player_and_then_fades_out_and_ends()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntilState(FightState.FadeIn);
        fight.Root.Parts.OfType<SkipFightComponent>().Single().RequestSkip();
        // The second request must add nothing: the counts below still find one SingleStageWonEvent
        // and one fight.
        fight.Root.Parts.OfType<SkipFightComponent>().Single().RequestSkip();
        fight.TickUntilState(FightState.SingleStageWon);
        // 100 idle frames show that this state has no timeout that would move it on within them;
        // it waits for the player.
        fight.Host.TickFrames(100, FightSceneHost.Frame);
        Assert.Equal(FightState.SingleStageWon, fight.State);
        Assert.Equal(1, fight.Recorder.Count<SingleStageWonEvent>());
        Assert.Single(fight.Data.FightDatas);

        // A request for the Campaign loop is ignored by this Dungeon scene. EndStage then leads on
        // to StageEndedEvent, and no WaveWonEvent is raised along the way.
        fight.Events.Trigger(new EndSingleStageRequestedEvent(FightLoop.Campaign));
        Assert.Equal(FightState.SingleStageWon, fight.State);
        fight.Root.EndStage();
        fight.TickUntil(() => fight.Recorder.Count<StageEndedEvent>() == 1);
        Assert.Equal(0, fight.Recorder.Count<WaveWonEvent>());
    }

    [Fact]
    public void Two_stage_starts_in_a_row_enter_the_start_state_once_and_on_a_later_frame()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.StartCampaignStage(1, 12);
        // Starting a stage only queues the change, so the state is still None here. Both calls
        // come before the first tick and collapse into one StageStartedEvent.
        Assert.Equal(FightState.None, fight.State);

        fight.Host.TickFrames(3, FightSceneHost.Frame);
        Assert.Equal(1, fight.Recorder.Count<StageStartedEvent>());
    }
}
