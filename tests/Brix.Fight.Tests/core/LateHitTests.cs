using Brix.Tests.Support;
using QuillMoor.FightCore;
using QuillMoor.Libraries.Logging;

namespace Brix.Fights.Tests;

/// <summary>
/// A hit on a unit that is in no fight (a projectile or a buff tick arriving after the fight's end) warns and
/// changes nothing: no hit points lost, no death, and the carry-over written at the end stays as it was.
/// </summary>
public class LateHitTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hit_on_a_unit_outside_any_fight_warns_and_changes_nothing(bool caseAfterTheEnd)
    {
        // The hit comes from a skill that is still on a unit of a running fight.
        var fight = FightFixture.Started(FightFixture.ThreeOnThree(4));
        var skill = fight.Teams[0][0].SkillManager.List[0];
        Unit target;
        if (caseAfterTheEnd)
        {
            var ended = FightFixture.Started(FightFixture.ThreeOnThree(5), fight.Factories);
            target = ended.Teams[1][0];
            ended.ForceEnd();
        }
        else
        {
            target = new Unit();
            target.SetData(FightFixture.Unit(1, 1));
        }

        var record = target.Data;
        var (hp, recordHp, recordEnergy) = (target.Stats.Hp, record.Hp, record.Energy);
        var factories = fight.Factories;
        using var log = new LogCapture("can't calculate damage");

        var result = target.Damage(null, skill, 1e6, factories.DamageParametersFactory.GetDefault());

        Assert.Equal(LogMessageType.Warning, Assert.Single(log.Entries).Type);
        Assert.False(result.IsTargetKilled);
        Assert.Equal(0, result.HpTaken);
        Assert.Same(target, result.Target);
        Assert.Equal(hp, target.Stats.Hp);
        Assert.True(record.IsAlive);
        Assert.Equal((recordHp, recordEnergy), (record.Hp, record.Energy));
        factories.DamageResultFactory.Return(result);
    }
}
