/*
 * Checks how guild quest slots are filled with heroes, working on plain in-memory heroes and
 * quests. CandidatesPreparer sorts heroes into groups keyed by a bit mask, one bit for each
 * requirement a hero covers. QuestSlotsFiller and CandidatesCombinator search for a hero set,
 * GuildQuestAutoFiller makes the quick pick, and CheckRequirements judges a set chosen by hand.
 * Each test builds its own objects, and the searches get a seeded Random, so runs repeat.
 */
using Brix.Client.Screens.Guild;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>Coding heroes against a quest's requirements, the searches for a hero set and the quick fill.</summary>
public sealed class QuestSlotsFillerTests
{
    /// <summary>
    /// The defaults give a hero one star, Warrior and Fire, so a test spells out only the traits
    /// that matter to it.
    /// </summary>
    private static QuestHeroInfo Hero(int id, double power, int stars = 1, string profession = "Warrior", ElementType element = ElementType.Fire) =>
        new(id, "h" + id, power, stars, profession, element);

    /// <summary>
    /// Requirements are comma-separated lists, and an empty string asks for nothing of that kind.
    /// </summary>
    private static GuildQuestDefData Quest(string stars = "", string profession = "", string element = "", double power = 0, int slots = 2) =>
        new() { stars = stars, profession = profession, element = element, power = power, slots = slots };

    [Fact]
    public void A_quest_without_requirements_puts_every_hero_in_group_zero_counted_as_four()
    {
        var preparer = new CandidatesPreparer();
        var map = preparer.Prepare([Hero(1, 10), Hero(2, 30)], Quest());
        Assert.Equal(0, preparer.NumberOfRequirementCombinations);
        // The group is ordered by falling power: 30 comes before 10, although hero 1 was passed
        // first.
        Assert.Equal([2, 1], map[0].Select(c => c.Id));
        Assert.All(map[0], c => Assert.Equal(4, c.NumberOfRequirements));
    }

    [Fact]
    public void Requirements_go_greedily_in_hero_order_one_of_each_kind_per_hero()
    {
        var preparer = new CandidatesPreparer();
        // The blank entry is skipped, leaving two requirements with bits 1 and 2, so the highest
        // mask is 3. Hero 1 has five stars and could meet both, but takes only the 3, which leaves
        // the 5 for hero 2.
        var aFirst = preparer.Prepare([Hero(1, 10, stars: 5), Hero(2, 10, stars: 5)], Quest(stars: "3,,5"));
        Assert.Equal(3, preparer.NumberOfRequirementCombinations);
        Assert.Equal((1, 2), (aFirst[1].Single().Id, aFirst[2].Single().Id));

        // Hero 2 now comes first and uses up the 3. Hero 1 has three stars, too few for the 5, and
        // drops to group 0.
        var bFirst = preparer.Prepare([Hero(2, 10, stars: 5), Hero(1, 10, stars: 3)], Quest(stars: "3,5"));
        Assert.Equal(2, bFirst[1].Single().Id);
        Assert.Equal(1, bFirst[0].Single().Id);

        // Hero 1 covers all three requirements, 1 + 2 + 4 = 7. Hero 2 is a Mage as well, but that
        // requirement is already taken.
        var all = preparer.Prepare([Hero(1, 10, stars: 4, profession: "Mage", element: ElementType.Sun), Hero(2, 10, profession: "Mage")], Quest(stars: "4", profession: "Mage", element: "Sun"));
        Assert.Equal(1, all[7].Single().Id);
        Assert.Equal(2, all[0].Single().Id);
    }

    [Fact]
    public void Five_requirements_fail_and_leave_the_map_empty()
    {
        var preparer = new CandidatesPreparer();
        // Two star entries and three professions make five requirements.
        var error = Assert.Throws<InvalidOperationException>(() => preparer.Prepare([Hero(1, 10)], Quest(stars: "1,2", profession: "Warrior,Mage,Ranger")));
        Assert.Equal("Too many requirements", error.Message);
        Assert.Empty(preparer.GetCandidatesList());
    }

    [Fact]
    public void The_search_finds_the_set_of_lowest_power_that_meets_requirements_and_power()
    {
        var filler = new QuestSlotsFiller(new Random(3));
        var heroes = new[] { Hero(1, 900), Hero(2, 500, profession: "Mage"), Hero(3, 300), Hero(4, 250), Hero(5, 1200, profession: "Mage") };
        // Heroes 2 and 4 reach exactly 500 + 250 = 750, so the power limit is inclusive. Heroes 2
        // and 3 would also do, but at 800.
        var set = filler.FindCandidates(heroes, Quest(profession: "Mage", power: 750, slots: 2));
        Assert.Equal([2, 4], set.Select(c => c.Id).Order());
        Assert.All(set, c => Assert.False(c.Used));
    }

    [Fact]
    public void A_quest_the_strongest_heroes_cannot_reach_gives_no_set()
    {
        var filler = new QuestSlotsFiller(new Random(3));
        // The two strongest add up to 200, one short of 201.
        Assert.Empty(filler.FindCandidates([Hero(1, 100), Hero(2, 100), Hero(3, 100)], Quest(power: 201, slots: 2)));
        // Even with no power asked, one hero cannot fill two slots.
        Assert.Empty(filler.FindCandidates([Hero(1, 100)], Quest(power: 0, slots: 2)));
    }

    [Fact]
    public void A_full_search_stops_at_its_check_limit_and_keeps_the_best_found_so_far()
    {
        var combinator = new CandidatesCombinator(new Random(1));
        var candidates = Enumerable.Range(1, 20).Select(i => new QuestCandidate { Id = i, Power = 100 + i }).ToList();
        var set = combinator.GetCandidates(0, candidates, 5, 0, QuestSlotsFiller.FullSearchChecks, true, false);
        Assert.Equal(5, set.Count);

        // The power-ordered search starts from the strongest, so within 200000 of 1,860,480 selections the weakest five are never reached.
        Assert.True(set.Sum(c => c.Power) > (101 + 102 + 103 + 104 + 105));
    }

    [Fact]
    public void A_hand_made_set_one_hero_short_meets_every_requirement_but_is_not_fulfilled()
    {
        var filler = new QuestSlotsFiller(new Random(1));
        var result = filler.CheckRequirements([Hero(1, 500, profession: "Mage")], Quest(profession: "Mage", power: 100, slots: 2));
        // The mask is 1 because the single requirement is met, and 500 exceeds 100; only the empty
        // second slot keeps the set unfulfilled.
        Assert.Equal((1, 500.0, false), (result.BinaryCheck, result.Power, result.Fulfilled));
        Assert.True(filler.CheckRequirements([Hero(1, 500, profession: "Mage"), Hero(2, 1)], Quest(profession: "Mage", power: 100, slots: 2)).Fulfilled);
    }

    [Fact]
    public void The_quick_fill_takes_strong_heroes_while_power_is_missing_then_weak_ones_that_close_requirements()
    {
        var heroes = new List<QuestHeroInfo> { Hero(1, 50, stars: 4), Hero(2, 900, element: ElementType.Water, profession: "Mage"), Hero(3, 10, stars: 1), Hero(4, 400) };
        // Hero 2 brings 900 of the 800 needed and closes Water and Mage. Going up from the
        // weakest, hero 3 closes nothing and hero 1 closes the 3. Nobody has five stars, so the
        // third slot stays empty.
        var picked = GuildQuestAutoFiller.FindCombination(heroes, Quest(stars: "3,5", element: "Water", profession: "Mage", power: 800, slots: 3));
        Assert.Equal([2, 1], picked.Select(c => c.Id));
        // The result is the requirement met, not its index: four stars satisfy the 3, while two
        // stars satisfy neither and give -1.
        Assert.Equal((3, -1), (GuildQuestAutoFiller.ContainsStar([3, 5], 4), GuildQuestAutoFiller.ContainsStar([3, 5], 2)));
    }

    [Fact]
    public void The_quick_fill_without_power_fills_from_the_weakest()
    {
        var heroes = new List<QuestHeroInfo> { Hero(1, 50), Hero(2, 900), Hero(3, 10) };
        var picked = GuildQuestAutoFiller.FindCombination(heroes, Quest(power: 0, slots: 2));
        Assert.Equal([3, 1], picked.Select(c => c.Id));
    }

    [Fact]
    public void The_quick_fill_refuses_a_misspelled_element()
    {
        // The leading space is not trimmed, so the name fails to parse.
        Assert.Throws<FormatException>(() => GuildQuestAutoFiller.FindCombination([Hero(1, 1)], Quest(element: " Fire")));
    }
}
