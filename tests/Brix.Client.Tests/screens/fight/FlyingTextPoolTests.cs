/*
 * Checks how the pool of fight numbers counts and reuses its labels. Created tells how many labels
 * were ever made and GetCount how many wait for a style, so comparing the two separates reuse from
 * growth. The pool is built straight from the art's style list, without a fight scene.
 */
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>The pooled fight numbers: made ahead per style, reused after they land, and an unknown style refused.</summary>
public sealed class FlyingTextPoolTests
{
    /// <summary>
    /// Each call builds a fresh pool, so one test's counts do not carry into another.
    /// </summary>
    private static FlyingTextPool Pool()
    {
        var art = Tests.Art.ArtFiles.Library();
        return new FlyingTextPool(new SceneObject("Texts", rect: true), art.Json("ui/flyingtexts").GetProperty("styles"));
    }

    [Theory]
    [InlineData(FlyingTextFormat.Normal)]
    [InlineData(FlyingTextFormat.CritSkill)]
    [InlineData(FlyingTextFormat.Heal)]
    [InlineData(FlyingTextFormat.BonusEnergy)]
    public void A_burst_of_sixteen_texts_of_one_style_makes_nothing_new_and_the_seventeenth_does(string style)
    {
        var pool = Pool();
        var made = pool.Created;
        Assert.Equal(FlyingTextPool.PreInstantiatePerStyle, pool.GetCount(style));

        var burst = Enumerable.Range(0, FlyingTextPool.PreInstantiatePerStyle).Select(_ => pool.Acquire(style)!).ToList();
        Assert.Equal(made, pool.Created);
        Assert.All(burst, t => Assert.True(t.Owner.ActiveSelf));
        Assert.Equal(burst.Count, burst.Distinct().Count());
        // This extra label is not kept or returned, which is why the pool ends at its starting
        // count and not one above it.
        Assert.NotNull(pool.Acquire(style));
        Assert.Equal(made + 1, pool.Created);

        burst.ForEach(pool.Return);
        Assert.All(burst, t => Assert.False(t.Owner.ActiveSelf));
        Assert.Equal(FlyingTextPool.PreInstantiatePerStyle, pool.GetCount(style));
    }

    [Fact]
    public void Every_style_of_the_art_is_made_ahead_and_a_style_it_lacks_gives_no_text()
    {
        var pool = Pool();
        // Reflection reads the public constants of the formatter, so a new constant there needs a
        // matching style in the art and a new total below.
        var fightStyles = typeof(FlyingTextFormat).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToList();
        Assert.Equal(14, fightStyles.Count);
        Assert.Equal(fightStyles.Order(), pool.Styles.Order());
        Assert.All(fightStyles, s => Assert.Equal(FlyingTextPool.PreInstantiatePerStyle, pool.GetCount(s)));
        Assert.Null(pool.Acquire("FlyingText Purple"));
        // The refused request must not have made a label either.
        Assert.Equal(FlyingTextPool.PreInstantiatePerStyle * pool.Styles.Count, pool.Created);
    }
}
