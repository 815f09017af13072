/*
 * Chains the searches for a quest's heroes from the most thorough to the roughest. The preparer
 * codes the heroes and groups them by code, and the combinator searches all of them; only if that
 * yields nothing does the heuristic cut the groups to a small pool for up to two more tries. The
 * calls share one preparer and one combinator, so each preparation replaces the groups of the one
 * before.
 */
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// Finds a hero set for a guild quest that meets every requirement and the minimum power, preferring the lowest total
/// power, within fixed limits on the sets it checks; and checks a set placed by hand.
/// </summary>
public sealed class QuestSlotsFiller
{
    public const int FullSearchChecks = 200000;
    public const int QuickSearchChecks = 1000;
    public const int HeuristicChecks = 32760;

    private readonly CandidatesCombinator _combinator;
    private readonly CandidatesHeuristic _heuristic = new();
    private readonly CandidatesPreparer _preparer = new();

    public QuestSlotsFiller(Random? rng = null) => _combinator = new CandidatesCombinator(rng);

    public CandidatesPreparer Preparer => _preparer;

    /// <summary>Empty when no set was found within the limits.</summary>
    public List<QuestCandidate> FindCandidates(IReadOnlyList<QuestHeroInfo> heroes, GuildQuestDefData questDefinition)
    {
        ArgumentNullException.ThrowIfNull(questDefinition);
        var map = _preparer.Prepare(heroes, questDefinition);
        // Read only after Prepare has set it: three requirements give the mask 7.
        var mask = _preparer.NumberOfRequirementCombinations;
        var slots = questDefinition.slots;
        var minPower = questDefinition.power;
        var result = TryFillFromAllCandidates(map, mask, slots, minPower);
        if (result.Count > 0)
        {
            return result;
        }

        // The first pool looks for heroes that reach an even share of the power, with the fraction
        // cut off: 1000 over 3 slots gives 333. The second looks for heroes that reach the whole
        // power alone.
        var share = slots == 0 ? 0 : (int)((float)minPower / slots);
        result = TryFillByHeuristic(map, mask, slots, minPower, share);
        return result.Count > 0 ? result : TryFillByHeuristic(map, mask, slots, minPower, minPower);
    }

    /// <summary>The popup's check: fulfilled only with exactly the quest's number of heroes.</summary>
    public CheckResult CheckRequirements(IReadOnlyList<QuestHeroInfo> heroes, GuildQuestDefData questDefinition)
    {
        ArgumentNullException.ThrowIfNull(heroes);
        ArgumentNullException.ThrowIfNull(questDefinition);
        // The placed heroes are coded afresh among themselves, so credits from an earlier search
        // over other heroes play no part.
        _preparer.Prepare(heroes, questDefinition);
        var result = CandidatesCombinator.CheckRequirementsAndPower(_preparer.GetCandidatesList(), _preparer.NumberOfRequirementCombinations, questDefinition.power);
        // The head count narrows only the flag; the code and the total stay readable for a
        // half-filled quest.
        return result with { Fulfilled = result.Fulfilled && heroes.Count == questDefinition.slots };
    }

    public List<QuestCandidate> TryFillFromAllCandidates(Dictionary<int, List<QuestCandidate>> candidatesDict, int numberOfRequirementCombinations, int numberOfSlots, double minPower)
    {
        ArgumentNullException.ThrowIfNull(candidatesDict);
        var all = new List<QuestCandidate>();
        for (var key = 0; key <= numberOfRequirementCombinations; key++)
        {
            all.AddRange(candidatesDict.GetValueOrDefault(key) ?? []);
        }

        // When the limit cuts this search short, it returns the best set met so far, which need
        // not be the lowest.
        var full = _combinator.GetCandidates(minPower, all, numberOfSlots, numberOfRequirementCombinations, FullSearchChecks, true, false);
        if (full.Count > 0)
        {
            return full;
        }

        // The full search tries the strongest first and may spend its checks before any set fits;
        // these two short searches try the same pool in other orders.
        var shuffled = _combinator.GetCandidates(minPower, all, numberOfSlots, numberOfRequirementCombinations, QuickSearchChecks, false, true);
        var ordered = _combinator.GetCandidates(minPower, all, numberOfSlots, numberOfRequirementCombinations, QuickSearchChecks, false, false);
        // The set with less power wins; on equal power the shuffled one does.
        return ordered.Count > 0 && (shuffled.Count == 0 || CalculatePower(ordered) < CalculatePower(shuffled)) ? ordered : shuffled;
    }

    public List<QuestCandidate> TryFillByHeuristic(Dictionary<int, List<QuestCandidate>> candidatesDict, int numberOfRequirementCombinations, int numberOfSlots, double minPower, double heuristicPower)
    {
        // The pool is the heuristic's own list. The search reorders it but returns a separate
        // list, so the next call cannot overwrite a result.
        var pool = _heuristic.FindBestCandidates(candidatesDict, numberOfRequirementCombinations, heuristicPower, numberOfSlots);
        return _combinator.GetCandidates(minPower, pool, numberOfSlots, numberOfRequirementCombinations, HeuristicChecks, false, false);
    }

    public static double CalculatePower(IReadOnlyList<QuestCandidate> candidates) => CandidatesCombinator.CalculatePower(candidates);
}
