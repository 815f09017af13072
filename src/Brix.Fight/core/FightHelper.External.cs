/*
 * Resolves an external skill's targets in two steps: the side fills the output list, then the
 * modifier either keeps that side, lets a targeting rule reduce it to one unit, or draws one at
 * random. Units come only from the given lists, and the random source is that of the first input
 * unit's fight.
 */
using Brix.Core.Framework;

namespace QuillMoor.FightCore;

/// <summary>Target choice of external skills given with the fight data.</summary>
public static partial class FightHelper
{
    /// <summary>Fills <paramref name="output"/> from <paramref name="input"/> by side, modifier and rule.</summary>
    public static void GetTargets(List<Unit> input, Target target, TargetModifier modifier, Targeting targeting, List<Unit> output)
    {
        if (input.Count == 0)
        {
            return;
        }

        IRandom random = input[0].Fight.Random;
        switch (target)
        {
            case Target.All:
                // Units are appended without clearing, so anything already in the output would
                // take part in the choice below.
                output.AddRange(input);
                break;
            case Target.Friend:
            case Target.Enemy:
                // Sides are fixed team numbers, 0 for friend and 1 for enemy, not relative to a
                // caster.
                var team = target == Target.Friend ? 0 : 1;
                for (var i = 0; i < input.Count; i++)
                {
                    if (input[i].Team == team)
                    {
                        output.Add(input[i]);
                    }
                }

                break;
            default:
                throw new InvalidOperationException("FightHelper.GetTargets has invalid target:" + target);
        }

        switch (modifier)
        {
            case TargetModifier.One:
            case TargetModifier.All:
                // Without a targeting rule the whole side stays in the output; with one, at most
                // one unit remains.
                if (targeting == Targeting.None || output.Count == 0)
                {
                    return;
                }

                if (!IsExternalTargeting(targeting))
                {
                    throw new InvalidOperationException("FightHelper.GetTargets has invalid targeting:" + targeting);
                }

                // No caster is passed in, so a random candidate serves as the reference unit.
                var reference = output.Random(random);
                var chosen = GetTargetFrom(reference, output, targeting, false, null, null);
                output.Clear();
                // A rule that finds nobody leaves the output empty.
                if (chosen != null)
                {
                    output.Add(chosen);
                }

                break;
            case TargetModifier.RandomOne:
                if (output.Count > 0)
                {
                    var one = output.Random(random);
                    output.Clear();
                    output.Add(one);
                }

                break;
            default:
                throw new InvalidOperationException("FightHelper.GetTargets has invalid targetModifier:" + modifier);
        }
    }

    /// <summary>
    /// The range check depends on the declaration order of Targeting: a member inserted between
    /// HighestHp and Metal is accepted too.
    /// </summary>
    private static bool IsExternalTargeting(Targeting t) =>
        (t >= Targeting.HighestHp && t <= Targeting.Metal) || t == Targeting.Random || t == Targeting.Leader
        || t == Targeting.SecondLowestHpPercentage || t == Targeting.RandomWithEnergy;
}
