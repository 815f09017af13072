using System.Globalization;
using QuillMoor.FightCore;
using static Brix.Fights.Tests.Skills.SkillsFixture;

namespace Brix.Fights.Tests.Skills;

/// <summary>
/// Ages of held buffs while the holder's steps only count themselves (no held buff has a step of its own or a
/// duration): every age read, every change of the held buffs and every full step sees the sum that stepping
/// each buff would have made, one addition per step.
/// </summary>
public sealed class BuffAgeTests
{
    // Steps as "count x length"; the lengths are not exact in binary, so the sum differs from count times length.
    [Theory]
    [InlineData("7x33.3")]
    [InlineData("5x33.3 4x16.7")]
    [InlineData("3x0.1 1x0.2 3x0.1")]
    public void A_permanent_buff_ages_by_one_addition_per_step_whenever_it_is_read(string steps)
    {
        var f = new SkillsFixture(Row("A"), Row("B"));
        Assert.True(f.Give(Entry("A", 5)));
        var late = Assert.Single(f.Stack(f.Enemy, "A", f.Me));
        var deltas = Deltas(steps);
        var expected = 0.0;
        for (var i = 0; i < deltas.Length; i++)
        {
            f.Enemy.BuffManager.Update(deltas[i]);
            expected += deltas[i];
            if (i % 2 == 0)
            {
                AssertSame(expected, late.Age);
            }
        }

        AssertSame(expected, late.Age);

        // A buff taken now starts at 0 and the first one goes on from its sum.
        Assert.True(f.Give(Entry("B", 5)));
        var taken = Assert.Single(f.Stack(f.Enemy, "B", f.Me));
        f.Enemy.BuffManager.Update(deltas[0]);
        AssertSame(expected + deltas[0], late.Age);
        AssertSame(deltas[0], taken.Age);
    }

    [Theory]
    [InlineData(33.3, 100)]
    [InlineData(0.1, 1)]
    public void A_timed_buff_joining_a_counting_holder_runs_out_on_its_step_and_the_count_goes_on(double delta, int duration)
    {
        var f = new SkillsFixture(Row("A"), Row("T"));
        Assert.True(f.Give(Entry("A", 5)));
        var permanent = Assert.Single(f.Stack(f.Enemy, "A", f.Me));
        var expected = 0.0;
        void Step()
        {
            f.Enemy.BuffManager.Update(delta);
            expected += delta;
        }

        Step();
        Step();
        Assert.True(f.Give(Entry("T", 1, duration)));
        var steps = StepsUntilZero(duration, delta);
        for (var i = 1; i < steps; i++)
        {
            Step();
        }

        Assert.Single(f.Stack(f.Enemy, "T", f.Me));
        Step();
        Assert.Empty(f.Stack(f.Enemy, "T", f.Me));
        Step();
        Step();
        AssertSame(expected, permanent.Age);
    }

    [Fact]
    public void A_held_buff_given_a_duration_counts_down_from_then_and_one_losing_it_only_ages()
    {
        var f = new SkillsFixture(Row("A"));
        Assert.True(f.Give(Entry("A", 5)));
        var buff = Assert.Single(f.Stack(f.Enemy, "A", f.Me));
        const double delta = 33.3;
        var expected = 0.0;
        for (var i = 0; i < 3; i++)
        {
            f.Enemy.BuffManager.Update(delta);
            expected += delta;
        }

        buff.Duration = 70;
        buff.HasDuration = true;
        var left = 70.0;
        for (var i = 0; i < 2; i++)
        {
            f.Enemy.BuffManager.Update(delta);
            expected += delta;
            left -= delta;
        }

        Assert.Equal(left, buff.Duration);
        buff.HasDuration = false;
        for (var i = 0; i < 5; i++)
        {
            f.Enemy.BuffManager.Update(delta);
            expected += delta;
        }

        Assert.Single(f.Stack(f.Enemy, "A", f.Me));
        Assert.Equal(left, buff.Duration);
        AssertSame(expected, buff.Age);
    }

    [Fact]
    public void A_moved_buff_keeps_its_age_and_ages_with_its_new_holder()
    {
        var f = new SkillsFixture(Row("A"));
        Assert.True(f.Give(Entry("A", 5)));
        var buff = Assert.Single(f.Stack(f.Enemy, "A", f.Me));
        var expected = 0.0;
        for (var i = 0; i < 4; i++)
        {
            f.Enemy.BuffManager.Update(16.7);
            expected += 16.7;
        }

        f.Enemy.BuffManager.RemoveOneStack(buff, onlyDispellable: false, returnToPool: false);
        f.Enemy.BuffManager.Update(16.7);
        f.Me.BuffManager.Update(16.7);
        f.Me.BuffManager.AddBuffSilent(buff);
        for (var i = 0; i < 3; i++)
        {
            f.Me.BuffManager.Update(0.1);
            expected += 0.1;
        }

        AssertSame(expected, buff.Age);
        Assert.Empty(f.Stack(f.Enemy, "A", f.Me));
    }

    // A script of steps ("3x33.3"), buffs taken ("+A"), buffs leaving without going back to the pool ("-A") and age
    // reads ("?A"); every read, and every buff at the end (held or gone), must show the sum of the steps it was held
    // for, one addition per step, whatever joined or left in between.
    [Theory]
    [InlineData("+A 3x33.3 +B 2x33.3 -A 4x33.3 ?B +C 2x33.3 -B 3x33.3 ?A ?C")]
    [InlineData("+A 3x33.3 +B 2x16.7 ?A -A 4x16.7 ?A +C 2x0.1 -B 3x0.1")]
    [InlineData("+A 5x0.1 +B -A +C -B 2x0.1 ?C -C 3x33.3 +D 4x33.3 ?D +A 2x16.7")]
    [InlineData("+A +B +C 7x16.7 -B ?A 2x16.7 -C 3x16.7 -A ?B ?C ?A")]
    public void Buffs_joining_and_leaving_a_counting_holder_each_age_by_the_steps_they_were_held(string script)
    {
        var f = new SkillsFixture(Row("A"), Row("B"), Row("C"), Row("D"));
        var buffs = new Dictionary<string, Buff>();
        var held = new HashSet<string>();
        var expected = new Dictionary<string, double>();
        foreach (var part in script.Split(' '))
        {
            var id = part[1..];
            switch (part[0])
            {
                case '+':
                    Assert.True(f.Give(Entry(id, 5)));
                    buffs[id] = Assert.Single(f.Stack(f.Enemy, id, f.Me));
                    held.Add(id);
                    expected[id] = 0;
                    break;
                case '-':
                    f.Enemy.BuffManager.RemoveOneStack(buffs[id], onlyDispellable: false, returnToPool: false);
                    Assert.Empty(f.Stack(f.Enemy, id, f.Me));
                    held.Remove(id);
                    break;
                case '?':
                    AssertSame(expected[id], buffs[id].Age);
                    break;
                default:
                    foreach (var delta in Deltas(part))
                    {
                        f.Enemy.BuffManager.Update(delta);
                        foreach (var h in held)
                        {
                            expected[h] += delta;
                        }
                    }

                    break;
            }
        }

        foreach (var (id, buff) in buffs)
        {
            AssertSame(expected[id], buff.Age);
        }
    }

    private static double[] Deltas(string steps)
    {
        var deltas = new List<double>();
        foreach (var part in steps.Split(' '))
        {
            var countAndLength = part.Split('x');
            var count = int.Parse(countAndLength[0], CultureInfo.InvariantCulture);
            var length = double.Parse(countAndLength[1], CultureInfo.InvariantCulture);
            for (var i = 0; i < count; i++)
            {
                deltas.Add(length);
            }
        }

        return deltas.ToArray();
    }

    private static int StepsUntilZero(double duration, double delta)
    {
        var steps = 0;
        for (var left = duration; left > 0; left -= delta)
        {
            steps++;
        }

        return steps;
    }

    private static void AssertSame(double expected, double actual) =>
        Assert.Equal(BitConverter.DoubleToInt64Bits(expected), BitConverter.DoubleToInt64Bits(actual));
}
