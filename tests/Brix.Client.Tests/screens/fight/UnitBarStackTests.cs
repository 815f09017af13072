/*
 * Checks how overlapping unit bars are lifted apart, first on bare footprints and then in a full
 * fight. UnitBarStack.Lifts takes footprints (centre X, bottom, width, height) and writes one
 * upward lift per bar into an array the caller supplies, optionally held under a ceiling per bar.
 * UnitBarStack.Step then moves a bar's current lift towards its target over time. The helpers
 * Covers, Lifted and Pairs test the result independently of the stacking code.
 */
using Brix.Client.Screens.FightView;
using QuillMoor.Game;
using Footprint = Brix.Client.Screens.FightView.UnitBarStack.Footprint;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>The bars of fighters who stand close are stacked so each stays readable; bars with room stay on their heads.</summary>
[Collection(FightSceneCollection.Name)]
public sealed class UnitBarStackTests
{
    private const float W = 1.4f;
    private const float H = 0.3f;

    /// <summary>
    /// The upper bar's bottom ends at the lower one's top plus Gap. Starting 0.1 higher, it needs
    /// 0.1 less; with dy negative the first bar is the upper one and rises instead. At equal height
    /// the first in the array stays. Bars a full width W apart, or already H + Gap apart in height,
    /// are not moved.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, H + UnitBarStack.Gap)]
    [InlineData(0.5f, 0.1f, 0f, H + UnitBarStack.Gap - 0.1f)]
    [InlineData(-0.5f, -0.1f, H + UnitBarStack.Gap - 0.1f, 0f)]
    [InlineData(W, 0f, 0f, 0f)]
    [InlineData(0.3f, H + UnitBarStack.Gap, 0f, 0f)]
    public void Of_two_bars_that_cover_each_other_the_higher_rises_just_above_the_lower(float dx, float dy, float firstLift, float secondLift)
    {
        Footprint[] bars = [new(0, 2, W, H), new(dx, 2 + dy, W, H)];
        var lifts = new float[2];

        // The integer array needs one entry per bar, like the lifts; the tests pass it in and do
        // not read it back.
        UnitBarStack.Lifts(bars, lifts, new int[2]);

        Assert.Equal(firstLift, lifts[0], 4);
        Assert.Equal(secondLift, lifts[1], 4);
    }

    [Fact]
    public void Bars_of_a_crowd_end_up_apart_each_as_low_as_its_neighbours_allow()
    {
        // Three on one spot, a taller one with buff rows beside them, one far away.
        Footprint[] bars = [new(0, 2, W, H), new(0.2f, 2.05f, W, H), new(-0.3f, 1.95f, W, 0.9f), new(0.1f, 2.02f, W, H), new(6, 2, W, H)];
        var lifts = new float[5];

        UnitBarStack.Lifts(bars, lifts, new int[5]);

        for (var i = 0; i < bars.Length; i++)
        {
            for (var j = i + 1; j < bars.Length; j++)
            {
                Assert.False(Covers(Lifted(bars[i], lifts[i]), Lifted(bars[j], lifts[j])), $"bars {i} and {j} cover each other");
            }
        }

        // Bar 2 has the lowest bottom, 1.95, so the others climb over it, and bar 4 stands at X 6,
        // clear of the rest. Neither has a reason to move.
        Assert.Equal(0f, lifts[2]);
        Assert.Equal(0f, lifts[4]);
        Assert.All(lifts, l => Assert.True(l >= 0));
    }

    /// <summary>
    /// The lift is cut to the room between the bar's own top, 2.3, and the ceiling: a ceiling of
    /// 2.4 leaves 0.1, one of 2.3 leaves nothing. The ceiling outranks separation, so with a lift
    /// of 0.1 the two bars still overlap. A ceiling below the bar gives 0 and not a negative lift.
    /// </summary>
    [Theory]
    // Ceiling over the upper bar; its expected lift. Two bars on one spot at 2: the upper one wants H + Gap.
    [InlineData(float.PositiveInfinity, H + UnitBarStack.Gap)]
    [InlineData(2 + H + H + UnitBarStack.Gap, H + UnitBarStack.Gap)]
    [InlineData(2 + H + 0.1f, 0.1f)]
    [InlineData(2 + H, 0f)]
    // A unit standing that high keeps its bar on its head: the ceiling only holds back the lift.
    [InlineData(1f, 0f)]
    public void A_bar_rises_no_higher_than_the_top_buttons_over_it(float ceiling, float expectedLift)
    {
        Footprint[] bars = [new(0, 2, W, H), new(0.1f, 2, W, H)];
        var lifts = new float[2];

        UnitBarStack.Lifts(bars, lifts, new int[2], [float.PositiveInfinity, ceiling]);

        Assert.Equal(0f, lifts[0]);
        Assert.Equal(expectedLift, lifts[1], 4);
        // The larger of the two bounds applies because a bar that starts above its ceiling is
        // allowed to stay there.
        Assert.True(bars[1].Bottom + lifts[1] + H <= Math.Max(ceiling, bars[1].Bottom + H) + 1e-4f, "the bar's top rose above the ceiling");
    }

    /// <summary>
    /// Rising jumps straight to the target, so a bar is not covered while it climbs. Falling is
    /// limited: from 0.5 towards 0, a step of 0.1 seconds drops 0.2, to 0.3. With the target at
    /// 0.45 it stops there and does not overshoot.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.6f, 0.1f, 0.6f)]
    [InlineData(0.5f, 0f, 0.1f, 0.3f)]
    [InlineData(0.5f, 0.45f, 0.1f, 0.45f)]
    public void A_bar_rises_at_once_to_its_place_and_settles_down_slowly(float lift, float target, float deltaTime, float expected) =>
        Assert.Equal(expected, UnitBarStack.Step(lift, target, deltaTime), 4);

    // A crowded stage: once a fight runs, the bars on screen keep clear of each other, and a bar in front draws over those behind.
    [Fact]
    public void In_a_crowded_fight_the_shown_bars_keep_clear_of_each_other_and_the_front_ones_draw_on_top()
    {
        var fight = new FightSceneHost(FightLoop.Campaign);
        var squad = new string?[9];
        squad[1] = "hero_knight";
        squad[4] = "hero_samurai";
        squad[7] = "hero_wizard";
        var stage = new CampaignDemoStage(FightSceneHost.Definitions, 7, 107, squad);
        fight.StartCampaignStage(7, 107, stage.BuildLeft());
        int fightFrames = 0, coveredFrames = 0, closeFrames = 0;
        for (var frame = 0; frame < 3000 && fight.State != FightState.End; frame++)
        {
            fight.Host.Tick(FightSceneHost.Frame);
            // Frames outside the Fight state are played but not judged.
            if (fight.State != FightState.Fight)
            {
                continue;
            }

            // Bars still growing or shrinking are left out by the scale check, since only those at
            // full size must keep clear.
            var bars = fight.Root.UnitsComponent!.Views.Where(v => v.Owner.ActiveInHierarchy).Select(v => v.UnitBar).OfType<UnitBarSprite>()
                .Where(b => b.IsVisible && b.Transform.LocalScale.X > 0.99f).ToList();
            fightFrames++;
            var shown = bars.Select(b => b.Footprint(b.Transform.Position)).ToList();
            // Anchor is the bar's place before any lift, so these footprints tell whether the bars
            // would have overlapped without stacking.
            var unlifted = bars.Select(b => b.Footprint(b.Anchor!.Value)).ToList();
            if (Pairs(unlifted).Any(p => Covers(p.A, p.B)))
            {
                closeFrames++;
            }

            if (Pairs(shown).Any(p => Covers(p.A, p.B)))
            {
                coveredFrames++;
            }

            foreach (var (a, b) in Pairs(bars))
            {
                // The fighter with the smaller Y stands in front. Pairs at exactly the same Y have
                // no defined front and are skipped.
                var front = a.UnitView!.Transform.Position.Y < b.UnitView!.Transform.Position.Y ? a : b;
                var back = front == a ? b : a;
                if (front.UnitView!.Transform.Position.Y != back.UnitView!.Transform.Position.Y)
                {
                    Assert.True(Order(front) > Order(back), "a bar in front draws under one behind");
                }
            }
        }

        // Guards the next check: with hardly any crowded frames, zero covered frames would hold
        // without the stacking having done anything.
        Assert.True(closeFrames > 10, $"the stage never crowded its fighters ({closeFrames} of {fightFrames} frames)");
        Assert.True(coveredFrames == 0, $"bars covered each other in {coveredFrames} of {closeFrames} crowded frames");
    }

    private static int Order(UnitBarSprite bar) => bar.Owner.GetComponent<Brix.Engine.Rendering.SortingGroup>()!.SortingOrder;

    /// <summary>
    /// The with expression gives a raised copy, so the input footprints stay as they were for the
    /// other comparisons.
    /// </summary>
    private static Footprint Lifted(Footprint f, float lift) => f with { Bottom = f.Bottom + lift };

    // Touching edges do not count: only a real overlap of both spans hides a bar.
    private static bool Covers(Footprint a, Footprint b) =>
        MathF.Abs(a.X - b.X) < ((a.Width + b.Width) / 2) - 0.001f && a.Bottom < b.Bottom + b.Height - 0.001f && b.Bottom < a.Bottom + a.Height - 0.001f;

    /// <summary>
    /// Gives each unordered pair once: three items yield (0,1), (0,2) and (1,2), and fewer than two
    /// yield nothing.
    /// </summary>
    private static IEnumerable<(T A, T B)> Pairs<T>(IReadOnlyList<T> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            for (var j = i + 1; j < items.Count; j++)
            {
                yield return (items[i], items[j]);
            }
        }
    }
}
