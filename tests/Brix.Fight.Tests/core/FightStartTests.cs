/*
 * Each test builds a fight from one record, passes a second record to Reuse, and reads the fight's
 * lookups, without calling Start. The checks cover two tables: element bonuses, keyed by attacker
 * and then defender name, and buff rows, keyed by id. A reused fight has to drop what it read
 * before, even when both records hold the very same list object. Gaps in the bonus table surface
 * at the lookup, while duplicate buff ids already fail inside Reuse.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

/// <summary>What a fight sets up from its record at its start, and sets up again when reused with another record.</summary>
public class FightStartTests
{
    [Theory]
    [InlineData(ElementType.Fire, ElementType.Metal, 0.3f)]
    [InlineData(ElementType.Water, ElementType.Fire, -0.25f)]
    [InlineData(ElementType.None, ElementType.Moon, 0f)]
    public void A_reused_fight_reads_the_element_bonuses_of_its_new_record(ElementType attacker, ElementType defender, float bonus)
    {
        var first = FightFixture.ThreeOnThree(1);
        // 7 differs from every bonus in the rows and from zero, so a value left over from the
        // first record can't pass for the second's.
        first.ElementBonuses[attacker.ToString()][defender.ToString()] = 7f;
        var fight = new Fight(first, new FightFactories());
        Assert.Equal(7f, fight.GetElementBonus(attacker, defender));

        var second = FightFixture.ThreeOnThree(2);
        second.ElementBonuses[attacker.ToString()][defender.ToString()] = bonus;
        fight.Reuse(second);
        Assert.Equal(bonus, fight.GetElementBonus(attacker, defender));
        // Another attacker against the same defender still reads 0, so the changed cell did not
        // spread. The defenders in these rows are not Sun, so the attacker asked about is Sun.
        Assert.Equal(0f, fight.GetElementBonus(defender == ElementType.Sun ? ElementType.Moon : ElementType.Sun, defender));
    }

    [Fact]
    public void A_pair_missing_from_the_new_record_is_an_error()
    {
        var fight = new Fight(FightFixture.ThreeOnThree(1), new FightFactories());
        var second = FightFixture.ThreeOnThree(2);
        // Two kinds of gap: Sun's row loses one column, Moon's row goes entirely. Reuse accepts
        // both.
        second.ElementBonuses["Sun"].Remove("Water");
        second.ElementBonuses.Remove("Moon");
        fight.Reuse(second);

        // The reverse pair is a separate cell and still answers.
        Assert.Equal(0f, fight.GetElementBonus(ElementType.Water, ElementType.Sun));
        var e = Assert.Throws<KeyNotFoundException>(() => fight.GetElementBonus(ElementType.Sun, ElementType.Water));
        Assert.Equal("Fight has no element bonus for Sun against Water", e.Message);
        Assert.Throws<KeyNotFoundException>(() => fight.GetElementBonus(ElementType.Moon, ElementType.Fire));
        Assert.Throws<KeyNotFoundException>(() => fight.GetElementBonus((ElementType)9, ElementType.Fire));
    }

    // How the second record's buff list differs from the first one's: the reused fight finds exactly its rows.
    [Theory]
    [InlineData("same list", "a,b")]
    [InlineData("row added", "a,b,c")]
    [InlineData("row removed", "b")]
    [InlineData("row replaced", "a,b")]
    [InlineData("other list", "c")]
    public void A_reused_fight_finds_the_buff_rows_of_its_new_record(string change, string expected)
    {
        // This list is edited in place after the first fight has read it, so comparing list
        // references would not reveal the change.
        var shared = new List<BuffData> { TestBuffs.Data("a"), TestBuffs.Data("b") };
        var first = FightFixture.ThreeOnThree(1);
        first.BuffDatas = shared;
        var fight = new Fight(first, new FightFactories());
        // This row goes to the fight, not to the list, and must be gone after Reuse: no expected
        // text contains "extra".
        fight.AddBuffData(TestBuffs.Data("extra"));

        var second = FightFixture.ThreeOnThree(2);
        second.BuffDatas = shared;
        var replacement = TestBuffs.Data("a");
        // "same list" has no case, so both records keep the untouched shared list.
        switch (change)
        {
            case "row added":
                shared.Add(TestBuffs.Data("c"));
                break;
            case "row removed":
                shared.RemoveAt(0);
                break;
            case "row replaced":
                shared[0] = replacement;
                break;
            case "other list":
                second.BuffDatas = new List<BuffData> { TestBuffs.Data("c") };
                break;
        }

        fight.Reuse(second);
        Assert.Equal(expected, string.Join(",", fight.Buffs.Keys.Order(StringComparer.Ordinal)));
        foreach (var row in second.BuffDatas)
        {
            Assert.True(fight.TryGetBuffData(row.Id, out var found));
            // Identity matters for "row replaced": ids and count stay "a,b" and two, and the
            // object alone tells the new row from the old.
            Assert.Same(row, found);
        }
    }

    [Fact]
    public void A_duplicate_buff_row_fails_every_start_of_a_reused_fight()
    {
        var fight = new Fight(FightFixture.ThreeOnThree(1), new FightFactories());
        var dup = FightFixture.ThreeOnThree(2);
        dup.BuffDatas.Add(TestBuffs.Data("a"));
        dup.BuffDatas.Add(TestBuffs.Data("a"));
        Assert.Throws<InvalidOperationException>(() => fight.Reuse(dup));
        // The second try uses the same record, so a failed Reuse must not leave it marked as
        // already read, which would let the duplicate through.
        Assert.Throws<InvalidOperationException>(() => fight.Reuse(dup));
    }
}
