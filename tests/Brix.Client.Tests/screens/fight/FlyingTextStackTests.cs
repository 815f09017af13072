using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Engine.Platform;
using Brix.Engine.Ui;
using QuillMoor.FightCore;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class FlyingTextStackTests
{
    private static readonly Vector2 Number = new(60, 30);

    [Theory]
    // Wanted x, y and rise; live texts as x, y, rise triplets, each just setting off; expected y.
    [InlineData(0, 0, 0, new float[] { }, 0)]
    [InlineData(0, 0, 0, new float[] { 100, 0, 0 }, 0)]
    [InlineData(0, 0, 0, new float[] { 0, 70, 0 }, 0)]
    [InlineData(0, 0, 0, new float[] { 10, 5, 0 }, 37)]
    [InlineData(0, 0, 0, new float[] { 0, -20, 0 }, 12)]
    [InlineData(0, 0, 0, new float[] { 0, 0, 0, 5, 32, 0 }, 64)]
    [InlineData(0, 0, 0, new float[] { 5, 32, 0, 0, 0, 0 }, 64)]
    [InlineData(0, 0, 0, new float[] { 0, 0, 0, 100, 32, 0, 0, 60, 0 }, 92)]
    // Not left just under an older, slower text it would rise into.
    [InlineData(0, 0, 100, new float[] { 0, 0, 0, 0, 70, 40 }, 102)]
    public void A_text_that_would_cover_one_in_the_air_starts_just_above_it(float x, float y, float rise, float[] live, float expectedY)
    {
        var flights = Flights(live);
        var placed = FlyingTextStack.Place(new Vector2(x, y), Number, new Vector2(0, rise), flights, float.PositiveInfinity);

        Assert.Equal(new Vector2(x, expectedY), placed);
        AssertClearAllTheWay(placed, new Vector2(0, rise), flights);
    }

    [Theory]
    // Wanted y, ceiling; live texts as x, y, rise triplets; expected y.
    [InlineData(0, 100, new float[] { 0, 0, 0 }, 32)]
    [InlineData(150, 100, new float[] { }, 100)]
    [InlineData(0, 20, new float[] { 0, 0, 0 }, -32)]
    [InlineData(90, 100, new float[] { 0, 100, 0, 0, 68, 0 }, 36)]
    public void A_text_with_no_room_under_the_ceiling_starts_below_the_texts_in_the_air(float y, float ceiling, float[] live, float expectedY)
    {
        var flights = Flights(live);
        var placed = FlyingTextStack.Place(new Vector2(0, y), Number, Vector2.Zero, flights, ceiling);

        Assert.Equal(new Vector2(0, expectedY), placed);
        AssertClearAllTheWay(placed, Vector2.Zero, flights);
    }

    private static List<FlyingTextStack.LiveFlight> Flights(float[] live) =>
        live.Chunk(3).Select(p => new FlyingTextStack.LiveFlight(new Vector2(p[0], p[1]), new Vector2(0, p[2]), Number, 0)).ToList();

    // Finer than the placement's own checks, over the whole time both texts are in the air.
    private static void AssertClearAllTheWay(Vector2 placed, Vector2 offset, IReadOnlyList<FlyingTextStack.LiveFlight> live)
    {
        for (var k = 0; k <= 64; k++)
        {
            var t = k / 64f;
            var mine = FlyingTextStack.Along(placed, offset, t);
            Assert.All(live, other => Assert.False(FlyingTextStack.Overlap(mine, Number, FlyingTextStack.Along(other.Start, other.Offset, other.Progress + t), other.Size), $"covered at {t:0.00} of the flight"));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(1234)]
    public void A_burst_on_two_fighters_in_one_spot_starts_every_number_clear_of_the_numbers_in_the_air(int seed)
    {
        using var random = EngineRandom.SeedThisThread(seed);
        var (fight, texts) = Fighting();
        var burst = new List<Label>();
        var worst = 0f;
        for (var i = 0; i < 12; i++)
        {
            // Two melee fighters a hair apart, hit in turn twenty times a second.
            var at = new Vector3(i % 2 == 0 ? 0f : 0.1f, 0.05f * (i % 2), 0);
            texts.ShowDamageText(new DamageResult { FinalDamage = 1000 + i * 37 }, null, at);
            var shown = texts.Live[^1];
            burst.Add(shown);
            worst = MathF.Max(worst, WorstOverlap(shown, texts.Live));
            fight.Host.Tick(0.05f);
        }

        Assert.True(texts.Live.Count(burst.Contains) >= 8, "the burst was not in the air together");
        Assert.Equal(0f, worst);
    }

    // Numbers rise by different amounts and drift apart sideways: one that starts clear of another must not run
    // into it on the way up either.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(1234)]
    public void Numbers_of_a_burst_stay_clear_of_each_other_all_the_way_up(int seed)
    {
        using var random = EngineRandom.SeedThisThread(seed);
        var (fight, texts) = Fighting();
        var burst = new List<Label>();
        var worst = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame % 3 == 0 && burst.Count < 10)
            {
                var i = burst.Count;
                texts.ShowDamageText(new DamageResult { FinalDamage = 600 + i * 23 }, null, new Vector3(i % 2 == 0 ? 0f : 0.1f, 0, 0));
                burst.Add(texts.Live[^1]);
            }

            fight.Host.Tick(1f / 30f);
            // The last tenth of a flight shrinks the number away.
            var shown = burst.Where(t => texts.Live.Contains(t) && t.Transform.LocalScale.X > 0.99f).ToList();
            foreach (var text in shown)
            {
                worst = MathF.Max(worst, WorstOverlap(text, shown));
            }
        }

        Assert.Equal(0f, worst);
    }

    private static (FightSceneHost Fight, FlyingTextComponent Texts) Fighting()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntilState(FightState.Fight);
        return (fight, fight.Root.FlyingTextComponent!);
    }

    /// <summary>The largest share of a number's box that the new number covers of another, or another of it.</summary>
    private static float WorstOverlap(Label shown, IEnumerable<Label> live)
    {
        var worst = 0f;
        var (a, aSize) = Box(shown);
        foreach (var other in live.Where(t => t != shown))
        {
            var (b, bSize) = Box(other);
            var w = MathF.Min(a.X + aSize.X / 2, b.X + bSize.X / 2) - MathF.Max(a.X - aSize.X / 2, b.X - bSize.X / 2);
            var h = MathF.Min(a.Y + aSize.Y / 2, b.Y + bSize.Y / 2) - MathF.Max(a.Y - aSize.Y / 2, b.Y - bSize.Y / 2);
            if (w > 0 && h > 0)
            {
                worst = MathF.Max(worst, w * h / MathF.Min(aSize.X * aSize.Y, bSize.X * bSize.Y));
            }
        }

        return worst;
    }

    private static (Vector2 At, Vector2 Size) Box(Label text) => (text.Rect!.AnchoredPosition, text.PreferredSize * text.Transform.LocalScale.X);
}
