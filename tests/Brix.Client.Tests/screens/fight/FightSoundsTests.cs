/*
 * Checks the sounds a fight asks for. Two table tests call static helpers directly, one picking an
 * entry from a comma-separated list and one working out a start offset. The last test plays a
 * whole campaign stage and reads what the scene's relay recorded.
 */
using Brix.Client.App.Audio;
using Brix.Client.Screens.FightView;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class FightSoundsTests
{
    /// <summary>
    /// The delegate replaces the draw: it gets the entry count n and returns an index capped at n -
    /// 1. Blank lists must give null.
    /// </summary>
    [Theory]
    [InlineData("", 0, null)]
    [InlineData(" , ", 0, null)]
    [InlineData("sounds/fight/Heal", 0, "sounds/fight/Heal")]
    [InlineData("sounds/fight/Heal, sounds/fight/Happy", 1, "sounds/fight/Happy")]
    public void A_skill_row_sound_is_one_entry_of_its_list(string list, int drawn, string? expected) =>
        Assert.Equal(expected, FightSoundRelay.PickSound(list, n => Math.Min(drawn, n - 1)));

    /// <summary>
    /// The rows fit (10000 - timeLeft) / 1000, so 7400 left gives 2.6.
    /// </summary>
    [Theory]
    [InlineData(10000, 0f)]
    [InlineData(7400, 2.6f)]
    [InlineData(0, 10f)]
    public void The_stress_sound_starts_so_far_in_that_it_ends_with_the_clock(int timeLeft, float offset) =>
        Assert.Equal(offset, TimeLeftComponent.StressOffset(timeLeft), 4);

    [Fact]
    public void A_shown_stage_plays_launch_and_hit_sounds_of_its_projectiles_and_stops_the_stress_sound_at_each_fight_start()
    {
        var fight = new FightSceneHost();
        var stops = 0;
        // Registered before the stage starts, so that the stop at the first fight's start is
        // counted too.
        fight.Events.Register<MusicManager.RequestSoundStopEvent>(e => stops += e.SoundType == SoundType.FightTimeStress ? 1 : 0);
        fight.StartCampaignStage(1, 12);
        fight.TickUntil(() => fight.Recorder.Count<StageEndedEvent>() == 1, 20000);

        var requested = fight.Root.Parts.OfType<FightSoundRelay>().Single().Requested;
        Assert.Contains("sounds/fight/BowShot", requested);
        Assert.Contains("sounds/fight/ArrowHit", requested);
        Assert.True(stops >= 2 * fight.Recorder.Count<FightStartedEvent>(), "the stress sound is stopped at each fight's start and end");
    }
}
