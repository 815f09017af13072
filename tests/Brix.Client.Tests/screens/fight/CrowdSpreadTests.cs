/*
 * Checks the spreading of overlapping fighters at three levels: Targets computes an offset for
 * each fighter, Step moves a current offset toward its target, and a whole campaign fight shows
 * both at work on the drawn views. The offsets change only the drawn height, so fight positions
 * and drawn positions are compared separately.
 */
using System.Numerics;
using Brix.Client.Screens.FightView;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>Fighters of one side that cover each other on screen are drawn apart in depth; the fight's own positions stay.</summary>
[Collection(FightSceneCollection.Name)]
public sealed class CrowdSpreadTests
{
    /// <summary>
    /// The wanted gap is 0.5. Fighters at -2.0 and -1.84 are 0.16 apart, so 0.34 is missing and
    /// each moves 0.17, the higher one up and the lower one down. On exactly equal heights the
    /// first takes the upward half, which keeps the result definite.
    /// </summary>
    [Theory]
    [InlineData(-2.0f, -1.84f, -0.17f, 0.17f)]
    [InlineData(-1.84f, -2.0f, 0.17f, -0.17f)]
    [InlineData(-2.0f, -2.0f, 0.25f, -0.25f)]
    public void Two_fighters_of_a_side_on_one_spot_take_half_the_missing_gap_each_the_rear_one_upward(float firstY, float secondY, float firstTarget, float secondTarget)
    {
        CrowdSpread.Fighter[] fighters = [new(new Vector2(-3, firstY), true, 2), new(new Vector2(-3.1f, secondY), true, 5)];
        var targets = new float[2];
        CrowdSpread.Targets(fighters, targets);

        Assert.Equal(firstTarget, targets[0], 4);
        Assert.Equal(secondTarget, targets[1], 4);
        Assert.Equal(CrowdSpread.GapY, MathF.Abs(firstY + targets[0] - (secondY + targets[1])), 4);
    }

    /// <summary>
    /// One reason per case: different sides, a distance of exactly OverlapX, which no longer counts
    /// as overlap, and a second fighter that is not standing.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, 0.1f)]
    [InlineData(true, true, true, CrowdSpread.OverlapX)]
    [InlineData(true, true, false, 0.1f)]
    public void Fighters_of_two_sides_far_apart_across_or_fallen_are_left_where_they_stand(bool firstLeft, bool secondLeft, bool secondStanding, float dx)
    {
        CrowdSpread.Fighter[] fighters = [new(new Vector2(0, -2), firstLeft, 2), new(new Vector2(dx, -1.9f), secondLeft, 5, secondStanding)];
        // Filled with 9 so that the zeros expected below must have been written by Targets and
        // cannot be left over from a new array.
        var targets = new float[] { 9, 9 };
        CrowdSpread.Targets(fighters, targets);

        Assert.Equal([0f, 0f], targets);
    }

    /// <summary>
    /// The speed is 1.5 units a second, so 0.1 seconds allow 0.15. From 0.2 that would pass 0.25,
    /// so the offset stops at the target; from 0.25 toward zero it falls to 0.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.25f, 0.1f, 0.15f)]
    [InlineData(0.2f, 0.25f, 0.1f, 0.25f)]
    [InlineData(0.25f, 0f, 0.1f, 0.1f)]
    public void An_offset_glides_toward_its_target_at_the_spread_speed(float offset, float target, float deltaTime, float expected) =>
        Assert.Equal(expected, CrowdSpread.Step(offset, target, deltaTime), 4);

    [Fact]
    public void Two_warriors_of_one_lane_closing_on_one_foe_are_drawn_apart_in_depth_while_their_fight_positions_stay()
    {
        var fight = new FightSceneHost(FightLoop.Campaign);
        var squad = new string?[9];
        squad[1] = "hero_knight";
        squad[4] = "hero_samurai";
        var stage = new CampaignDemoStage(FightSceneHost.Definitions, 7, 107, squad);
        fight.StartCampaignStage(7, 107, stage.BuildLeft());
        var coveredFrames = 0;
        var widestDrawnGap = 0f;
        for (var frame = 0; frame < 3000 && fight.State != FightState.End; frame++)
        {
            fight.Host.Tick(FightSceneHost.Frame);
            if (fight.State != FightState.Fight)
            {
                continue;
            }

            var views = fight.Root.UnitsComponent!.ViewsInCurrentFight;
            foreach (var view in views.Where(v => v.Unit != null))
            {
                // Only X must match exactly, since the drawn Y may carry the spread offset.
                Assert.Equal(view.FightPosition.X, view.Transform.Position.X);
            }

            var knight = views.SingleOrDefault(v => v.Id == "hero_knight");
            var samurai = views.SingleOrDefault(v => v.Id == "hero_samurai");
            if (knight?.Unit is not { Data.IsAlive: true } || samurai?.Unit is not { Data.IsAlive: true })
            {
                continue;
            }

            // Half of GapY is the limit here, so a full gap between the drawn views can't come
            // from the fight positions alone.
            var covered = MathF.Abs(knight.FightPosition.X - samurai.FightPosition.X) < CrowdSpread.OverlapX && MathF.Abs(knight.FightPosition.Y - samurai.FightPosition.Y) < CrowdSpread.GapY / 2;
            coveredFrames = covered ? coveredFrames + 1 : 0;
            // Frames times frame length times speed is how far an offset could have glided since
            // the overlap began. The drawn gap is measured only once that reaches GapY, so a glide
            // still under way is not judged.
            if (coveredFrames * FightSceneHost.Frame * CrowdSpread.Speed >= CrowdSpread.GapY)
            {
                widestDrawnGap = Math.Max(widestDrawnGap, MathF.Abs(knight.Transform.Position.Y - samurai.Transform.Position.Y));
            }
        }

        Assert.True(widestDrawnGap >= CrowdSpread.GapY - 0.001f, "the two warriors never stood on one spot long enough, or were not drawn apart: " + widestDrawnGap);
    }
}
