using System.Globalization;
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Kinds;

/// <summary>
/// Two friends who both bring a fallen ally back (two copies of the same hero in a squad): the ally comes
/// back once, with one share of its hit points and one rest, and stands in its team once.
/// </summary>
public class SharedResurrectionTests
{
    private static string Resurrect(int time) =>
        KindTableFixture.Trigger("UnitDeath", "Any", "FriendOnly", "Any").Replace("TriggerLimit=-1", "TriggerLimit=1", StringComparison.Ordinal)
        + ";RelativeHpAfterRessurect=0.4;RessurectTarget=Target;RessurectTargetModifier=All;RessurectTargeting=Nearest;RessurectAnimationTime="
        + time.ToString(CultureInfo.InvariantCulture);

    private static (Fight Fight, Unit Fallen) FightWithTwoResurrectors(int firstTime, int secondTime)
    {
        var first = KindFixture.Neutral(1, 0);
        first.Skills.Add(KindFixture.Row("res1", "TriggerResurrect", Resurrect(firstTime)));
        var second = KindFixture.Neutral(2, 0);
        second.Skills.Add(KindFixture.Row("res2", "TriggerResurrect", Resurrect(secondTime)));
        var fallen = KindFixture.Neutral(4, 0);
        var fight = FightFixture.Started(FightFixture.Data(3, new[] { first, second, fallen }, new[] { KindFixture.Neutral(1, 1) }));
        var unit = fight.GetUnit(fallen);
        var killer = fight.Teams[1][0].SkillManager.List[0];
        fight.Factories.DamageResultFactory.Return(unit.Damage(null, killer, 1e6, fight.Factories.DamageParametersFactory.GetDefault()));
        return (fight, unit);
    }

    [Theory]
    [InlineData(1000, 1000)]
    [InlineData(1000, 3000)]
    public void A_fallen_ally_comes_back_once_however_many_friends_bring_it_back(int firstTime, int secondTime)
    {
        var (fight, fallen) = FightWithTwoResurrectors(firstTime, secondTime);
        var comebacks = 0;
        fight.Events.UnitResurrected.Add((u, _) => comebacks += u == fallen ? 1 : 0);
        var healed = 0.0;
        fight.Events.UnitReceivedHeal.Add((u, _, _, r) => healed += u == fallen ? r.HpRestored : 0);

        // Both resurrections are due by 3 s; the fallen ally then still rests.
        KindFixture.StepUntil(fight, () => false, (int)(3200 / FightFixture.Step));

        Assert.Equal(1, comebacks);
        Assert.Equal(400, healed);
        Assert.Equal(400, fallen.Stats.Hp);
        Assert.Single(fight.Units, u => u == fallen);
        Assert.Single(fight.Teams[0], u => u == fallen);
    }

    [Fact]
    public void A_fallen_ally_brought_back_by_two_friends_rests_once()
    {
        var (fight, fallen) = FightWithTwoResurrectors(1000, 1000);
        var x = fallen.Mover.X;
        var stepsUntilBack = 0;
        while (!fallen.Data.IsAlive && stepsUntilBack < 100)
        {
            fight.Update(FightFixture.Step);
            stepsUntilBack++;
        }

        // It rests 4 s after it is back, then walks toward the enemy again.
        var restingSteps = 0;
        while (fallen.Mover.X == x && restingSteps < 400)
        {
            fight.Update(FightFixture.Step);
            restingSteps++;
        }

        Assert.InRange(restingSteps * FightFixture.Step, 4000, 4400);
    }
}
