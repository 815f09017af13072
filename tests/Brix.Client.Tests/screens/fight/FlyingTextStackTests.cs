using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Engine.Ui;
using QuillMoor.FightCore;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class FlyingTextStackTests
{
    private static readonly Vector2 Number = new(60, 30);

    [Theory]
    // Wanted x, y; live texts as x, y pairs; expected y.
    [InlineData(0, 0, new float[] { }, 0)]
    [InlineData(0, 0, new float[] { 100, 0 }, 0)]
    [InlineData(0, 0, new float[] { 0, 70 }, 0)]
    [InlineData(0, 0, new float[] { 10, 5 }, 37)]
    [InlineData(0, 0, new float[] { 0, -20 }, 12)]
    [InlineData(0, 0, new float[] { 0, 0, 5, 32 }, 64)]
    [InlineData(0, 0, new float[] { 5, 32, 0, 0 }, 64)]
    [InlineData(0, 0, new float[] { 0, 0, 100, 32, 0, 60 }, 92)]
    // Not left just under an older, slower text it would rise into.
    [InlineData(0, 0, new float[] { 0, 0, 0, 70 }, 102)]
    public void A_text_that_would_cover_one_in_the_air_starts_just_above_it(float x, float y, float[] live, float expectedY)
    {
        var boxes = live.Chunk(2).Select(p => (new Vector2(p[0], p[1]), Number)).ToList();
        var placed = FlyingTextStack.Place(new Vector2(x, y), Number, boxes);

        Assert.Equal(new Vector2(x, expectedY), placed);
        Assert.All(boxes, b => Assert.False(FlyingTextStack.Overlap(placed, Number, b.Item1, b.Item2)));
    }

    [Fact]
    public void A_burst_on_two_fighters_in_one_spot_keeps_every_number_in_the_air_clear_of_the_others()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntilState(FightState.Fight);
        var texts = fight.Root.FlyingTextComponent!;
        var burst = new List<Label>();
        var worst = 0f;
        for (var i = 0; i < 12; i++)
        {
            // Two melee fighters a hair apart, hit in turn twenty times a second.
            var at = new Vector3(i % 2 == 0 ? 0f : 0.1f, 0.05f * (i % 2), 0);
            texts.ShowDamageText(new DamageResult { FinalDamage = 1000 + i * 37 }, null, at);
            burst.Add(texts.Live[^1]);
            fight.Host.Tick(0.05f);
            worst = MathF.Max(worst, WorstOverlap(burst.Where(texts.Live.Contains).ToList()));
        }

        Assert.True(texts.Live.Count(burst.Contains) >= 8, "the burst was not in the air together");
        // The rise varies a little per text, so two may touch by a sliver on the way up; never more than a tenth.
        Assert.InRange(worst, 0f, 0.1f);
    }

    /// <summary>The largest share of a number's box covered by another number's box.</summary>
    private static float WorstOverlap(List<Label> live)
    {
        var worst = 0f;
        for (var i = 0; i < live.Count; i++)
        {
            for (var j = i + 1; j < live.Count; j++)
            {
                var (a, aSize) = Box(live[i]);
                var (b, bSize) = Box(live[j]);
                var w = MathF.Min(a.X + aSize.X / 2, b.X + bSize.X / 2) - MathF.Max(a.X - aSize.X / 2, b.X - bSize.X / 2);
                var h = MathF.Min(a.Y + aSize.Y / 2, b.Y + bSize.Y / 2) - MathF.Max(a.Y - aSize.Y / 2, b.Y - bSize.Y / 2);
                if (w > 0 && h > 0)
                {
                    worst = MathF.Max(worst, w * h / MathF.Min(aSize.X * aSize.Y, bSize.X * bSize.Y));
                }
            }
        }

        return worst;
    }

    private static (Vector2 At, Vector2 Size) Box(Label text) => (text.Rect!.AnchoredPosition, text.PreferredSize * text.Transform.LocalScale.X);
}
