/*
 * Checks that the mixed fight covers many skill kinds, that most of them take part, and that a
 * seed alone decides its course. Two fights count as identical when the texts returned by Run are
 * equal, whether their factories are new or already used.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Kinds;

public class MixedKindsFightTests
{
    [Fact]
    public void The_mix_uses_many_kinds()
    {
        // The kits hold twenty rows with twenty different codes, so this passes only while each
        // row is parsed into a type of its own.
        Assert.True(MixedKindsFight.KindCount >= 20);
    }

    [Fact]
    public void Most_kinds_of_the_mix_act_during_the_fight()
    {
        // The fixed seed makes the set the same at each run; at least 14 of the 20 kit ids must be
        // in it, and a failure lists those that were.
        var active = MixedKindsFight.ActiveSkills(7);
        Assert.True(active.Count >= 14, string.Join(",", active.OrderBy(x => x, StringComparer.Ordinal)));
    }

    [Fact]
    public void A_mixed_fight_is_identical_across_runs_and_after_other_fights_and_returns_everything_to_the_pools()
    {
        var fresh = MixedKindsFight.Run(7, new FightFactories());
        Assert.Equal(fresh, MixedKindsFight.Run(7, new FightFactories()));

        // Four other fights run on these factories first, so state left on a reused object would
        // show as a difference from the fresh run.
        var shared = new FightFactories();
        for (var s = 0; s < 4; s++)
        {
            MixedKindsFight.Run(100 + s, shared);
        }

        Assert.Equal(fresh, MixedKindsFight.Run(7, shared));
        Assert.Equal(0, shared.SkillFactory.GetDiff());
        Assert.Equal(0, shared.ProjectileFactory.GetDiff());
        Assert.Equal(0, shared.DamageResultFactory.GetDiff());
        Assert.Equal(0, shared.DamageParametersFactory.GetDiff());
        Assert.Equal(0, shared.HealingResultFactory.GetDiff());
        Assert.Equal(0, shared.BuffFactory.GetDiff());
    }

    [Fact]
    public void Different_seeds_give_different_mixed_fights()
    {
        Assert.NotEqual(MixedKindsFight.Run(1, new FightFactories()), MixedKindsFight.Run(2, new FightFactories()));
    }
}
