/*
 * Checks how SpeedUpOffline decides from a stage history whether a stage may be skipped, whether
 * that skip counts as won, and how long averaged fights last. Each test builds a history with
 * Known, oldest stage first, and hands it to a new SpeedUpOffline, so no state is shared between
 * tests.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Campaign.Offline;

public sealed class SpeedUpOfflineTests
{
    private static OfflineOutput Known(params (int Stage, bool Won)[] stages)
    {
        var output = new OfflineOutput();
        foreach ((var stage, var won) in stages)
        {
            if (won)
            {
                output.AddWin(1, stage, 20000, 5, false);
            }
            else
            {
                output.AddLoose(1, stage, 20000, 5);
            }
        }

        return output;
    }

    private static (int, bool)[] Wins(int stage, int count) => Enumerable.Repeat((stage, true), count).ToArray();

    [Fact]
    public void Too_easy_stages_are_fought_twelve_then_skipped_a_chunk_then_fought_thirteen()
    {
        // Chunk = max(12, 100 × 0.2 rounded) = 20.
        var speedUp = new SpeedUpOffline(1000, 10, 100, Known(Wins(5, 12)));
        // Each call moves the fight and skip count on, so the 66 calls must run in sequence on one
        // instance. The last one shows that fighting resumes after the second chunk.
        var pattern = string.Concat(Enumerable.Range(0, 12 + 20 + 13 + 20 + 1).Select(_ => speedUp.IsStageValidForSpeedUp(5) ? 'S' : 'F'));
        Assert.Equal(new string('F', 12) + new string('S', 20) + new string('F', 13) + new string('S', 20) + "F", pattern);
        Assert.True(speedUp.IsWon(5));
    }

    [Fact]
    public void Nothing_is_skipped_before_twelve_stages_are_known()
    {
        // Eleven is one short of the twelve that the test above needs before its first skip.
        var speedUp = new SpeedUpOffline(1000, 10, 100, Known(Wins(5, 11)));
        Assert.False(speedUp.IsStageValidForSpeedUp(5));
    }

    [Theory]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, new bool[0], true)]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, new bool[0], false)]
    [InlineData(new[] { 1, 2, 3, 2, 3, 2, 3, 2, 3, 2, 3, 2, 3 }, new bool[0], true)]
    [InlineData(new[] { 9, 1, 2, 3, 4, 1, 2, 3, 4, 1, 2, 3, 4 }, new bool[0], false)]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, new[] { false }, false)]
    public void Looping_means_at_most_three_stages_in_the_last_twelve_none_both_won_and_lost(int[] flow, bool[] lossesAtStart, bool looping)
    {
        // The array holds won flags, so false marks a loss. In the last case only the oldest of
        // thirteen entries is lost, yet that already rules out looping.
        var stages = flow.Select((s, i) => (s, i >= lossesAtStart.Length || lossesAtStart[i])).ToArray();
        var speedUp = new SpeedUpOffline(0, 10, 100, Known(stages));
        Assert.Equal(looping, speedUp.IsLoopingStages());

        // A weaker squad than the skip stage's enemies is only sped up while looping.
        Assert.Equal(looping, speedUp.IsStageValidForSpeedUp(3));
    }

    [Fact]
    public void Averaged_stages_give_three_fights_that_add_up_to_about_the_recent_mean()
    {
        // Durations 20000, 20000 and 30001 sum to 70001, and the whole-number mean drops the
        // remainder to give 23333.
        var output = Known(Wins(3, 2));
        output.AddWin(1, 3, 30001, 0, false);
        var speedUp = new SpeedUpOffline(0, 10, 100, output);
        var fights = speedUp.GetAverageResults();
        Assert.Equal(3, fights.Count);

        // Mean 23333; per fight (23333 − 3000) / 3 − 3000 = 3777.
        Assert.All(fights, f => Assert.Equal(3777, f.Duration));
        Assert.Equal(CampaignLimits.SimulatedTime(fights), speedUp.AverageTime());
        Assert.Equal(10000, new OfflineOutput().GetAverageLastStagesTime());
    }

    [Fact]
    public void A_stage_skipped_as_repeating_is_won_only_when_it_was_won_more_than_lost()
    {
        // Stage 3 has one win against two losses, stage 4 one win and no loss, and stage 7 no
        // entry at all, which counts as not won.
        var speedUp = new SpeedUpOffline(0, 10, 100, Known([(3, true), (3, false), (3, false), (4, true)]));
        Assert.False(speedUp.IsWon(3));
        Assert.True(speedUp.IsWon(4));
        Assert.False(speedUp.IsWon(7));
    }
}
