/*
 * Runs a Closer trigger against four enemies at set distances and counts how often it fires in one
 * update. A ProbeTriggerSkill records each firing with its target.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills;

public sealed class CloserTriggerTests
{
    [Theory]
    [InlineData(-1, 0, 3)]
    [InlineData(2, 0, 2)]
    [InlineData(-1, 500, 1)]
    public void Every_near_enemy_gets_an_attempt_until_the_limit_or_a_delay(int limit, int delay, int firings)
    {
        var enemies = new[] { SkillsFixture.Neutral(1, 1), SkillsFixture.Neutral(2, 1), SkillsFixture.Neutral(3, 1), SkillsFixture.Neutral(4, 1) };
        var fight = FightFixture.Started(FightFixture.Data(2, new[] { SkillsFixture.Neutral(1, 0) }, enemies));
        var me = fight.Teams[0][0];
        me.Mover.X = 0;
        // The trigger's reach is 1000 and the unit stands at 0, so 900, -500 and 999 count on
        // either side, while exactly 1000 is too far.
        int[] positions = { 900, -500, 999, 1000 };
        for (var i = 0; i < 4; i++)
        {
            fight.Teams[1][i].Mover.X = positions[i];
        }

        var data = ProbeTriggerSkill.Data("closer", new TriggerData
        {
            Trigger = Trigger.Closer,
            TriggerChance = 1,
            TriggerSkillType = TriggerSkillType.Any,
            TriggerLimit = limit,
            TriggerDelay = delay,
            TriggerValue = 1000,
            TriggerTarget = TriggerTarget.Enemy,
        });
        var probe = (ProbeTriggerSkill)fight.Factories.SkillFactory.GetSkillForSkillData(data);
        me.SkillManager.AddSkill(probe);
        // All attempts fall within this one step. Without a limit or delay three enemies fire it,
        // a limit of 2 stops it after the second, and a delay of 500 blocks it after the first.
        probe.Update(40);

        Assert.Equal(firings, probe.Firings.Count);
        Assert.DoesNotContain(probe.Firings, f => f.Target.Mover.X == 1000);
    }
}
