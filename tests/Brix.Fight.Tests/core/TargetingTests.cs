/*
 * Checks that target choice in a fight stays right while the fight changes under it. The
 * constructor starts a fight of two against three, and the tests then edit the live team list,
 * positions, hit points and announced damage directly. Most nearest-enemy tests ask the same
 * question by several routes, FightHelper.GetTarget or GetNearestUnit as the general rule against
 * GetNearestEnemy, NearestEnemyChoice and the unit's AI, and demand the same unit from each.
 * Because earlier answers may be remembered, these tests choose once, change something and choose
 * again. The remaining tests cover single rules, random draws, forced focus, taunt and the
 * priority list.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public class TargetingTests
{
    private readonly Fight _fight;
    private readonly Unit _me;
    /// <summary>
    /// The fight's own list of team 1, not a copy: adding, removing or reordering here changes the
    /// fight itself, which many tests rely on.
    /// </summary>
    private readonly List<Unit> _enemies;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts from a fresh fight and
    /// may wreck it freely.
    /// </summary>
    public TargetingTests()
    {
        // List order matters below, since ties go to the earlier unit. The chooser is Fire, and
        // the enemies by index are 0 Water, 1 Metal and 2 Fire, the last being the Ranger.
        var data = FightFixture.Data(
            9,
            new[] { FightFixture.Unit(1, 0, element: "Fire"), FightFixture.Unit(2, 0) },
            new[] { FightFixture.Unit(1, 1, element: "Water"), FightFixture.Unit(2, 1, element: "Metal"), FightFixture.Unit(3, 1, element: "Fire", profession: "Ranger") });
        _fight = FightFixture.Started(data);
        _me = _fight.Teams[0][0];
        _enemies = _fight.Teams[1];
    }

    /// <summary>
    /// A new list on each call, so whatever a rule does to the list it is given cannot reach the
    /// team list.
    /// </summary>
    private List<Unit> Candidates() => new(_enemies);

    [Fact]
    public void Targetables_follow_direct_changes_of_a_team_list_of_any_length()
    {
        // This first call comes before any edit, so a result kept from it would show up as stale
        // in the later asserts.
        Assert.Equal(_enemies, _fight.GetTargetables(1));
        var extra = Enumerable.Range(0, 12).Select(_ => new Unit()).ToList();
        // Three enemies and twelve bare units make the 15 expected below.
        _enemies.AddRange(extra);
        Assert.Equal(15, _fight.GetTargetables(1).Count);
        Assert.Equal(_enemies, _fight.GetTargetables(1));

        // Takes out the third enemy and the first nine extras, leaving five units: two enemies and
        // the last three extras.
        _enemies.RemoveRange(2, 10);
        Assert.Equal(_enemies, _fight.GetTargetables(1));
        // extra[0] was among the removed units, so this puts in a unit the list does not hold at
        // that moment while the count stays five.
        _enemies[1] = extra[0];
        Assert.Equal(_enemies, _fight.GetTargetables(1));
        _enemies.Clear();
        Assert.Empty(_fight.GetTargetables(1));
    }

    // Changes that keep the count (and, but for the order, the units): only the list's change count shows them.
    [Theory]
    [InlineData("swap")]
    [InlineData("reverse")]
    [InlineData("sort")]
    [InlineData("replace")]
    [InlineData("remove and add back")]
    public void Targetables_follow_changes_that_keep_the_count(string change)
    {
        // Has the targetables gathered once before the change, so the last assert can tell a
        // refreshed list from a remembered one.
        Assert.Equal(_enemies, _fight.GetTargetables(1));
        var first = _enemies[0];
        switch (change)
        {
            case "swap":
                (_enemies[0], _enemies[2]) = (_enemies[2], _enemies[0]);
                break;
            case "reverse":
                _enemies.Reverse();
                break;
            // Sorts by falling Id, which must bring another unit to the front for the check after
            // the switch to hold.
            case "sort":
                _enemies.Sort((a, b) => b.Id.CompareTo(a.Id));
                break;
            case "replace":
                _enemies[0] = new Unit();
                break;
            // The count goes from three to two and back to three, with the first unit now last.
            case "remove and add back":
                _enemies.Remove(first);
                _enemies.Add(first);
                break;
        }

        // Proves that the case really altered the order; without it a change that did nothing
        // would pass the next assert too.
        Assert.NotSame(first, _enemies[0]);
        Assert.Equal(_enemies, _fight.GetTargetables(1));
    }

    [Fact]
    public void Team_copies_append_the_current_team_lists()
    {
        var ally = _fight.Teams[0][1];
        // A list that already holds a unit shows that the team is appended behind the existing
        // content rather than replacing it.
        var list = new List<Unit> { ally };
        Assert.Equal(new[] { ally, _enemies[0], _enemies[1], _enemies[2] }, FightHelper.GetEnemyTeam(_me, list));

        _enemies.RemoveAt(1);
        _fight.Teams[0].Remove(ally);
        // With null instead of a list the result holds the team alone, already without the enemy
        // removed just above.
        Assert.Equal(new[] { _enemies[0], _enemies[1] }, FightHelper.GetEnemyTeam(_me, null));
        Assert.Equal(new[] { _me }, FightHelper.GetMyTeam(_me, null));
        // The chooser's own team comes first, then the enemies.
        Assert.Equal(new[] { _me, _enemies[0], _enemies[1] }, FightHelper.GetBothTeams(_me, new List<Unit>()));
    }

    [Fact]
    public void Nearest_breaks_ties_by_list_order()
    {
        // Enemies 0 and 1 are both 500 away, on opposite sides, so only list order separates them.
        _me.Mover.X = 0;
        _enemies[0].Mover.X = 500;
        _enemies[1].Mover.X = -500;
        _enemies[2].Mover.X = 900;
        Assert.Same(_enemies[0], FightHelper.GetNearestUnit(_me, Candidates(), false, false));
    }

    // Enemy positions, then which enemies the announced damage already kills (one bit each).
    [Theory]
    [InlineData(new[] { 500, -500, 900 }, 0)]
    [InlineData(new[] { 500, -300, 900 }, 0b010)]
    [InlineData(new[] { 500, 400, 300 }, 0b100)]
    [InlineData(new[] { 500, 400, 300 }, 0b111)]
    [InlineData(new[] { -200, 200, 900 }, 0b011)]
    [InlineData(new[] { -300, 300, 300 }, 0b001)]
    [InlineData(new[] { 300, -300, 100 }, 0b100)]
    [InlineData(new[] { 300, -300, 100 }, 0b101)]
    [InlineData(new[] { 100, -100, 100 }, 0b111)]
    public void The_nearest_enemy_shortcut_chooses_as_the_general_rule(int[] positions, int marked)
    {
        _me.Mover.X = 0;
        for (var i = 0; i < 3; i++)
        {
            _enemies[i].Mover.X = positions[i];
            // Bit i belongs to enemy i. With positions 500, -300, 900 and 0b010, enemy 1 is
            // nearest at 300 but marked, so enemy 0 at 500 is the answer.
            if ((marked & (1 << i)) != 0)
            {
                // An amount far above any hit points here, so the unit counts as already killed
                // although nothing has hit it yet.
                _enemies[i].IncomingDamageManager.AddDamage(_me, 1e9);
            }
        }

        // When all three are marked, the rule retries without kill prediction: for 500, 400, 300
        // and 0b111 it still gives enemy 2.
        var general = FightHelper.GetTarget(_me, Targeting.Nearest, Target.Enemy, true, null, null);
        // Keeps the comparisons below from passing merely because each route returned null.
        Assert.NotNull(general);
        Assert.Same(general, FightHelper.GetNearestEnemy(_me));
        Assert.Same(general, _me.AI.GetTarget(Target.Enemy, Targeting.Nearest));
    }

    // Each change comes after a choice has gathered the enemies' targetable list, and changes the right answer, so
    // a kept list or a kept mark that missed the change would choose differently from the general rule.
    [Theory]
    [InlineData("moves closer", 2)]
    [InlineData("announced damage kills", 1)]
    [InlineData("announced damage cleared", 0)]
    [InlineData("hit points fall under the announced damage", 1)]
    [InlineData("hit points rise over the announced damage", 0)]
    [InlineData("stands in the team twice and moves away", 1)]
    [InlineData("leaves the team and moves next to the old place of another", 1)]
    [InlineData("switches team", 1)]
    [InlineData("the second moves closer but stays behind", 0)]
    [InlineData("the second moves past the first", 1)]
    [InlineData("the chooser moves towards the second", 1)]
    [InlineData("the chooser moves a little", 0)]
    [InlineData("the first moves away past the second", 1)]
    [InlineData("is hit without being killed", 0)]
    public void The_nearest_enemy_follows_changes_made_after_a_choice(string change, int expected)
    {
        // Distances start at 300, 400 and 500, so enemy 0 leads unless it is marked, and enemy 1
        // is next in line.
        _me.Mover.X = 0;
        _enemies[0].Mover.X = 300;
        _enemies[1].Mover.X = -400;
        _enemies[2].Mover.X = 500;
        var first = _enemies[0];
        // These cases need damage announced before the first choice. 1500 stops being deadly once
        // hit points are set to 2000, and 500 becomes deadly once they are set to 400.
        if (change is "announced damage cleared" or "hit points rise over the announced damage")
        {
            first.IncomingDamageManager.AddDamage(_me, change == "announced damage cleared" ? 1e9 : 1500);
        }
        else if (change == "hit points fall under the announced damage")
        {
            first.IncomingDamageManager.AddDamage(_me, 500);
        }

        // The choice before the change, made by both quick routes so that anything they remember
        // is filled in.
        Assert.Same(FightHelper.GetNearestEnemy(_me), _me.AI.GetTarget(Target.Enemy, Targeting.Nearest));
        // Looked up before the change, because some cases remove a unit and shift the indexes:
        // once enemy 0 is gone, index 1 would mean a different unit.
        var expectedUnit = _enemies[expected];
        switch (change)
        {
            case "moves closer":
                _enemies[2].Mover.X = 100;
                break;
            case "announced damage kills":
                first.IncomingDamageManager.AddDamage(_me, 1e9);
                break;
            case "announced damage cleared":
                first.IncomingDamageManager.Reset();
                break;
            case "hit points fall under the announced damage":
                first.Stats.Set(StatName.Hp, 400);
                break;
            case "hit points rise over the announced damage":
                first.Stats.Set(StatName.Hp, 2000);
                break;
            // Both places of the same unit must follow its move. If one kept the old distance of
            // 300, it would still beat enemy 1 at 400.
            case "stands in the team twice and moves away":
                _enemies.Add(first);
                FightHelper.GetNearestEnemy(_me);
                first.Mover.X = 3000;
                break;
            // The choice in between is made without the unit, and its later move must not disturb
            // the team it left.
            case "leaves the team and moves next to the old place of another":
                _enemies.Remove(first);
                FightHelper.GetNearestEnemy(_me);
                first.Mover.X = 5000;
                break;
            // At 10 the unit would be by far the nearest, but it now stands on the chooser's side
            // and must not be picked.
            case "switches team":
                _fight.SwitchUnitsTeam(first);
                FightHelper.GetNearestEnemy(_me);
                first.Mover.X = 10;
                break;
            // 350 and then 310 are both still more than the 300 of enemy 0, so closing in alone
            // must not change the answer.
            case "the second moves closer but stays behind":
                _enemies[1].Mover.X = -350;
                Assert.Same(first, _me.AI.GetTarget(Target.Enemy, Targeting.Nearest));
                _enemies[1].Mover.X = -310;
                break;
            // Steps over the border: 350 loses to 300, while 299 wins by one. The choices in
            // between give remembered state a chance to go stale.
            case "the second moves past the first":
                Assert.Same(first, _me.AI.GetTarget(Target.Enemy, Targeting.Nearest));
                _enemies[1].Mover.X = -350;
                Assert.Same(first, _me.AI.GetTarget(Target.Enemy, Targeting.Nearest));
                _enemies[1].Mover.X = -299;
                break;
            // From -60 the distances are 360 to enemy 0 and 340 to enemy 1, so the answer flips
            // although no enemy moved.
            case "the chooser moves towards the second":
                _me.Mover.X = -60;
                break;
            // From -20 they are 320 and 380, so enemy 0 stays the nearest.
            case "the chooser moves a little":
                _me.Mover.X = -20;
                break;
            // At 350 it still leads enemy 1 at 400, and at 401 it falls behind by one.
            case "the first moves away past the second":
                first.Mover.X = 350;
                Assert.Same(first, _me.AI.GetTarget(Target.Enemy, Targeting.Nearest));
                first.Mover.X = 401;
                break;
            // 100 is less than the unit's hit points, so announced damage alone must not make it
            // count as killed.
            case "is hit without being killed":
                first.IncomingDamageManager.AddDamage(_me, 100);
                break;
        }

        // No retry without kill prediction is needed here, since each case leaves at least one
        // unmarked enemy.
        Assert.Same(expectedUnit, FightHelper.GetNearestUnit(_me, [.. _fight.GetTargetables(1)], false, true));
        Assert.Same(expectedUnit, FightHelper.GetNearestEnemy(_me));
        Assert.Same(expectedUnit, FightHelper.GetTarget(_me, Targeting.Nearest, Target.Enemy, true, null, null));
        Assert.Same(expectedUnit, _me.AI.GetTarget(Target.Enemy, Targeting.Nearest));
    }

    // Enemies' moves one after the other, without a kill-mark flip in between: outermost ones moving out and in,
    // others moving up to a tie (list order decides) and past, marked ones moving past; after each, a chooser on
    // either side gets what the general rule chooses.
    [Theory]
    [InlineData(0)]
    [InlineData(0b010)]
    [InlineData(0b111)]
    public void The_outermost_enemies_follow_every_move_of_their_team(int marked)
    {
        // From the left, enemy 1 at 200 is the nearest, and from the right it is enemy 2 at 500.
        // With 0b010, enemy 1 is passed over and the left side gets enemy 0 at 300.
        int[] start = { 300, 200, 500 };
        for (var i = 0; i < 3; i++)
        {
            _enemies[i].Mover.X = start[i];
            if ((marked & (1 << i)) != 0)
            {
                _enemies[i].IncomingDamageManager.AddDamage(_me, 1e9);
            }
        }

        (int Enemy, int X)[] moves =
        {
            (2, 600), (2, 550), (1, 100), (1, 250), (0, 550), (2, 550), (0, 560), (2, 700), (2, 100), (1, 100),
            (0, 100), (1, 90), (1, 100), (2, 90), (0, 800), (0, 800), (1, 700), (2, 700), (0, 700), (2, -50), (1, 900),
        };
        // Checked once before any move, so the first move already meets remembered state.
        AssertBothSides();
        // Moves add up. After (0, 550) with no marks, enemies 0 and 2 share 550, so the right side
        // must get enemy 0 by list order and the left side enemy 1 at 250.
        foreach (var (enemy, x) in moves)
        {
            _enemies[enemy].Mover.X = x;
            AssertBothSides();
        }

        // Both sides are asked after each move because one move may change the outermost enemy on
        // one end and leave the other end alone.
        void AssertBothSides()
        {
            foreach (var side in new[] { -1000, 1000 })
            {
                _me.Mover.X = side;
                // The general rule spelled out: first without the marked units, then, if that
                // gives null because all are marked, with them.
                var general = FightHelper.GetNearestUnit(_me, [.. _fight.GetTargetables(1)], false, true)
                    ?? FightHelper.GetNearestUnit(_me, [.. _fight.GetTargetables(1)], false, false);
                Assert.Same(general, _me.AI.GetTarget(Target.Enemy, Targeting.Nearest));
                Assert.Same(general, FightHelper.GetNearestEnemy(_me));
            }
        }
    }

    // The chooser outside all enemies, then each change in turn; after each the AI's choice is the general rule's.
    [Theory]
    [InlineData(-1000, new[] { 300, 200, 500 })]
    [InlineData(1000, new[] { 300, 200, 500 })]
    [InlineData(-1000, new[] { 300, 300, 300 })]
    [InlineData(900, new[] { -300, 200, 200 })]
    public void The_nearest_enemy_of_a_chooser_on_one_side_follows_every_change(int me, int[] positions)
    {
        // The chooser starts beyond all enemies on one side, so the nearest is the outermost enemy
        // facing it, and equal positions leave the choice to list order.
        _me.Mover.X = me;
        for (var i = 0; i < 3; i++)
        {
            _enemies[i].Mover.X = positions[i];
        }

        // The changes pile up and their order matters. From -1000 with 300, 200, 500, the three
        // marks leave nobody unmarked, so enemy 1 at 200 is chosen again; resetting enemy 0 then
        // makes it the only unmarked one. Indexes are looked up when a step runs, so after the
        // reverse _enemies[0] is the former last enemy.
        var changes = new Action[]
        {
            () => { },
            () => _enemies[2].Mover.X = positions[0],
            () => _enemies[0].IncomingDamageManager.AddDamage(_me, 1e9),
            () => _enemies[2].IncomingDamageManager.AddDamage(_me, 1e9),
            () => _enemies[1].IncomingDamageManager.AddDamage(_me, 1e9),
            () => _enemies[0].IncomingDamageManager.Reset(),
            () => _enemies[1].Stats.Set(StatName.Hp, 0),
            () => _enemies[0].Mover.X = -me,
            () => _me.Mover.X = 0,
            () => _me.Mover.X = me,
            () => _enemies.Reverse(),
            () => _enemies.RemoveAt(0),
            () => _fight.SwitchUnitsTeam(_enemies[0]),
            () => _fight.SwitchUnitsTeam(_fight.Teams[0][1]),
            () => _enemies.Clear(),
        };
        foreach (var change in changes)
        {
            // The empty first step compares the starting state, and after the final clear the
            // routes must still agree with no enemy left.
            change();
            var general = FightHelper.GetTarget(_me, Targeting.Nearest, Target.Enemy, true, null, null);
            Assert.Same(general, _me.AI.GetTarget(Target.Enemy, Targeting.Nearest));
            Assert.Same(general, FightHelper.GetNearestEnemy(_me));
        }
    }

    // Choosers asking from either side of the enemies in any order, the enemies moving and their kill marks flipping
    // in between: every choice is the general rule's, and the position given with it is where the chosen enemy stands.
    [Theory]
    [InlineData(new[] { 1000, 1000, -1000, 0, -1000, 1000 })]
    [InlineData(new[] { -1000, 0, 1000, -1000, 1000, 1000 })]
    [InlineData(new[] { 0, 1000, 0, -1000 })]
    public void Choosers_on_either_side_in_any_order_get_the_general_rule_s_choice_and_its_position(int[] sides)
    {
        // All positions in this test lie between 100 and 700, so choosers at 0 and -1000 both
        // stand left of the enemies and the one at 1000 stands right.
        int[] start = { 300, 200, 500 };
        for (var i = 0; i < 3; i++)
        {
            _enemies[i].Mover.X = start[i];
        }

        var changes = new Action[]
        {
            () => { },
            () => _enemies[2].Mover.X = 100,
            () => _enemies[1].IncomingDamageManager.AddDamage(_me, 1e9),
            () => _enemies[0].Mover.X = 600,
            () => _enemies[0].IncomingDamageManager.AddDamage(_me, 1e9),
            () => _enemies[2].IncomingDamageManager.AddDamage(_me, 1e9),
            () => _enemies[1].Mover.X = 700,
            () => _enemies[1].IncomingDamageManager.Reset(),
            () => _enemies[2].Mover.X = 700,
            () => _enemies.RemoveAt(1),
            () => _enemies.Clear(),
        };
        foreach (var change in changes)
        {
            // One change, then several choosers in a row: the first may refresh what is
            // remembered, and the following ones must not get an answer meant for the other side.
            change();
            foreach (var side in sides)
            {
                _me.Mover.X = side;
                var general = FightHelper.GetTarget(_me, Targeting.Nearest, Target.Enemy, true, null, null);
                // Hands out the position along with the unit, so it can be wrong even when the
                // unit is right.
                var chosen = NearestEnemyChoice.Choose(_me, out var chosenX);
                Assert.Same(general, chosen);
                // After the list is cleared there is no unit to compare the position with.
                if (chosen != null)
                {
                    Assert.Equal(chosen.X, chosenX);
                }

                Assert.Same(general, _me.AI.GetTarget(Target.Enemy, Targeting.Nearest));
            }
        }
    }

    /// <summary>
    /// Kill prediction filters only when there is something to choose between: one candidate comes
    /// back marked or not, while two marked ones give null and leave the retry to the caller.
    /// </summary>
    [Fact]
    public void A_single_candidate_is_returned_even_when_marked_as_killed_and_two_marked_give_null()
    {
        foreach (var e in _enemies)
        {
            e.IncomingDamageManager.AddDamage(_me, 1e9);
        }

        Assert.Same(_enemies[0], FightHelper.GetHighestStat(new List<Unit> { _enemies[0] }, StatName.Hp, true));
        Assert.Null(FightHelper.GetHighestStat(new List<Unit> { _enemies[0], _enemies[1] }, StatName.Hp, true));

        // The target choice retries without kill prediction.
        Assert.NotNull(FightHelper.GetTarget(_me, Targeting.HighestHp, Target.Enemy, true, null, null));
    }

    /// <summary>
    /// Of 0.5, 0.2 and 0.3 the second lowest is 0.3 at index 2. In 0.2, 0.2, 0.9 the tie fills both
    /// lowest places, so the second is index 1 and not the 0.9.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5, 0.2, 0.3 }, 2)]
    [InlineData(new[] { 0.2, 0.2, 0.9 }, 1)]
    public void Second_lowest_relative_hit_points(double[] relative, int expected)
    {
        for (var i = 0; i < 3; i++)
        {
            // The common factor does not affect the ranking as long as the three have the same
            // maximum.
            _enemies[i].Stats.Hp = relative[i] * 1000;
        }

        Assert.Same(_enemies[expected], FightHelper.GetSecondLowestStat(Candidates(), StatName.RelativeHp, false));
    }

    /// <summary>
    /// For a Fire chooser, Metal comes first and Fire second. Water alone gives null, so a caller
    /// must expect no target even with candidates present.
    /// </summary>
    [Fact]
    public void Elemental_advantage_prefers_the_beaten_element_then_the_own()
    {
        Assert.Same(_enemies[1], FightHelper.GetElementalAdvantageTarget(_me, Candidates(), false));
        Assert.Same(_enemies[2], FightHelper.GetElementalAdvantageTarget(_me, new List<Unit> { _enemies[0], _enemies[2] }, false));
        Assert.Null(FightHelper.GetElementalAdvantageTarget(_me, new List<Unit> { _enemies[0] }, false));
    }

    /// <summary>
    /// Enemy 2 is the one Ranger. With no Mage in the team the answer is null, not the nearest unit
    /// of another class.
    /// </summary>
    [Fact]
    public void Profession_rules_pick_the_nearest_of_that_class()
    {
        Assert.Same(_enemies[2], FightHelper.GetTarget(_me, Targeting.Ranger, Target.Enemy, false, null, null));
        Assert.Null(FightHelper.GetTarget(_me, Targeting.Mage, Target.Enemy, false, null, null));
    }

    /// <summary>
    /// The chooser is left out of its friends while an ally stands beside it, and becomes the
    /// answer once the ally is removed.
    /// </summary>
    [Fact]
    public void Friend_for_a_lone_unit_is_itself_and_self_is_always_itself()
    {
        var ally = _fight.Teams[0][1];
        Assert.Same(ally, FightHelper.GetTarget(_me, Targeting.Nearest, Target.Friend, false, null, null));
        Assert.Same(_me, FightHelper.GetTarget(_me, Targeting.Nearest, Target.Self, false, null, null));
        _fight.Teams[0].Remove(ally);
        Assert.Same(_me, FightHelper.GetTarget(_me, Targeting.Nearest, Target.Friend, false, null, null));
    }

    // The chooser is the lowest of its team, then stands in it twice: a friend is never the chooser while another
    // is there, and the chooser's second place counts as a friend.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_friend_by_lowest_share_of_hit_points_is_another_unit_while_there_is_one(bool twice, int expected)
    {
        var team = _fight.Teams[0];
        // 100 against 900 makes the chooser the lowest by far, so picking the ally shows that it
        // was left out on purpose.
        _me.Stats.Set(StatName.Hp, 100);
        team[1].Stats.Set(StatName.Hp, 900);
        if (twice)
        {
            // The team is now chooser, ally, chooser. Leaving out one place still keeps the other,
            // whose 100 beats the ally's 900.
            team.Add(_me);
        }

        Assert.Same(team[expected], FightHelper.GetTarget(_me, Targeting.LowestHpPercentage, Target.Friend, true, null, null));
        // The targetables keep the duplicate, hence three entries for two units.
        Assert.Equal(twice ? 3 : 2, _fight.GetTargetables(0).Count);
    }

    /// <summary>
    /// Exactly one draw from the fight's generator: an extra or missing one would shift each later
    /// random result of the same fight.
    /// </summary>
    [Fact]
    public void Random_rules_draw_from_the_fight_generator()
    {
        var before = _fight.Random.DrawCount;
        var picked = FightHelper.GetTarget(_me, Targeting.Random, Target.Enemy, false, null, null);
        Assert.Contains(picked!, _enemies);
        Assert.Equal(before + 1, _fight.Random.DrawCount);
    }

    /// <summary>
    /// Enemies 0 and 1 tie at two buffs and enemy 2 has one, so either of the tied pair is right.
    /// Choosing among three candidates costs three draws in all, which the count pins down.
    /// </summary>
    [Fact]
    public void Most_buffed_picks_among_the_highest_counts_after_a_shuffle()
    {
        AddBuffs(_enemies[0], 2);
        AddBuffs(_enemies[1], 2);
        AddBuffs(_enemies[2], 1);
        var before = _fight.Random.DrawCount;
        var picked = FightHelper.GetMostBuffed(Candidates(), positive: true);
        Assert.True(picked == _enemies[0] || picked == _enemies[1]);
        Assert.Equal(before + 3, _fight.Random.DrawCount);
    }

    /// <summary>
    /// Both list orders are tried, so the answer of three buffs behind five cannot come from the
    /// place in the list.
    /// </summary>
    [Fact]
    public void Second_most_buffed_picks_the_second_count()
    {
        AddBuffs(_enemies[0], 5);
        AddBuffs(_enemies[1], 3);
        Assert.Same(_enemies[1], FightHelper.GetSecondMostBuffed(new List<Unit> { _enemies[0], _enemies[1] }));
        Assert.Same(_enemies[1], FightHelper.GetSecondMostBuffed(new List<Unit> { _enemies[1], _enemies[0] }));
    }

    /// <summary>
    /// A trigger rule returns the unit handed in and ignores the candidates. Without that unit, or
    /// with the rule None, it throws instead of falling back to another target.
    /// </summary>
    [Fact]
    public void Trigger_rules_need_their_unit()
    {
        Assert.Same(_enemies[1], FightHelper.GetTargetFrom(_me, Candidates(), Targeting.TriggerTarget, false, null, _enemies[1]));
        Assert.Throws<InvalidOperationException>(() => FightHelper.GetTargetFrom(_me, Candidates(), Targeting.TriggerSource, false, null, null));
        Assert.Throws<InvalidOperationException>(() => FightHelper.GetTargetFrom(_me, Candidates(), Targeting.None, false, null, null));
    }

    [Fact]
    public void Force_focus_uses_the_newest_target_and_taunt_overrides_it()
    {
        _fight.ForceFocus.AddTarget(_enemies[0]);
        _fight.ForceFocus.AddTarget(_enemies[2]);
        Assert.Same(_enemies[2], _me.AI.GetTarget(Target.Enemy, Targeting.Nearest));
        // Removing the newest focus brings back the one added before it, which stays in force
        // while the taunt is tried below.
        _fight.ForceFocus.RemoveTarget(_enemies[2]);
        Assert.Same(_enemies[0], _me.AI.GetTarget(Target.Enemy, Targeting.Nearest));

        // The taunt is created from enemy 1's skill, which ties it to that unit as the one to be
        // attacked.
        var taunterSkill = _enemies[1].SkillManager.List[0];
        var taunt = _fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("taunt", type: "Taunt", positive: false), taunterSkill, 0, 5000);
        _me.BuffManager.AddBuff(taunt);
        Assert.Same(_enemies[1], _me.AI.GetTarget(Target.Enemy, Targeting.Nearest));
    }

    /// <summary>
    /// 9 comes before both 5s, and the 5s keep the order in which they were added. Asking for a
    /// fourth entry of three gives None rather than an error.
    /// </summary>
    [Fact]
    public void Priority_list_orders_by_priority_then_age()
    {
        var list = new TargetingPriorityList();
        var a = new Focus(Targeting.LowestHp, 5);
        var b = new Focus(Targeting.Farthest, 9);
        var c = new Focus(Targeting.Ranger, 5);
        list.AddTargeting(a);
        list.AddTargeting(b);
        list.AddTargeting(c);
        Assert.Equal(new[] { Targeting.Farthest, Targeting.LowestHp, Targeting.Ranger, Targeting.None }, Enumerable.Range(0, 4).Select(list.GetNthPriority).ToArray());
    }

    private void AddBuffs(Unit unit, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Each buff gets its own id, so the count does not depend on how repeated ids are
            // handled. The defaults make them positive, as the most-buffed test asks for.
            unit.BuffManager.AddBuffSilent(_fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("plus" + i), null, 1, 0));
        }
    }

    /// <summary>
    /// Carries just a rule and a priority, so the priority list can be tested without a fight or a
    /// buff factory.
    /// </summary>
    private sealed class Focus : BaseTargetingBuff
    {
        public Focus(Targeting focus, int priority)
        {
            Focus = focus;
            Priority = priority;
        }
    }
}
