/*
 * Searches a pool of candidates for a set of exactly the asked size whose requirement codes and
 * power suffice. GetCandidates resets the shared fields, rejects hopeless pools, picks the trial
 * order and starts BuildList, which calls itself once per slot and keeps its path in _resultList.
 * The Used marks stop a hero from filling two slots, so a pool must arrive with them cleared.
 * CheckPower and BuildList read fields that GetCandidates sets, so one instance can run only one
 * search at a time.
 */
namespace Brix.Client.Screens.Guild;

/// <summary>
/// The depth-first search over ordered hero selections: a full search keeps the lowest total power that meets every
/// requirement and the minimum power, a first-found search stops at the first such set; both stop after a number of
/// complete sets checked.
/// </summary>
public sealed class CandidatesCombinator
{
    private readonly Random _rng;
    private int _numberOfCheck;
    private int _numberOfSlots;
    private List<QuestCandidate> _resultList = new();
    private List<QuestCandidate> _bestList = new();
    private int _maxChecks;
    /// <summary>
    /// -1 means that no fulfilling set has been found yet.
    /// </summary>
    private double _bestPower = -1;
    private bool _fullSearch;

    // Presentation only: two fills of one quest may differ, so the generator is the clock's, not a seeded one.
#pragma warning disable CA5394
    public CandidatesCombinator(Random? rng = null) => _rng = rng ?? new Random(Environment.TickCount);
#pragma warning restore CA5394

    public static int SortByPowerDescending(QuestCandidate x, QuestCandidate y) => y.Power.CompareTo(x.Power);

    public static int SortByPowerAscending(QuestCandidate x, QuestCandidate y) => x.Power.CompareTo(y.Power);

    public static int SortByStarsAscending(QuestCandidate x, QuestCandidate y)
    {
        var byStars = x.Stars.CompareTo(y.Stars);
        return byStars != 0 ? byStars : SortByPowerAscending(x, y);
    }

    public static int SortByRequirementsAscending(QuestCandidate x, QuestCandidate y)
    {
        var byCount = x.NumberOfRequirements.CompareTo(y.NumberOfRequirements);
        return byCount != 0 ? byCount : SortByStarsAscending(x, y);
    }

    public static double CalculatePower(IReadOnlyList<QuestCandidate> candidates) => candidates.Sum(c => c.Power);

    /// <summary>
    /// The ORed codes must equal the mask exactly: 1, 2 and 4 give 7 and meet a mask of 7, while 1
    /// and 2 give only 3.
    /// </summary>
    public static bool CheckRequirements(IReadOnlyList<QuestCandidate> candidates, int requirements) =>
        candidates.Aggregate(0, (code, c) => code | c.RequirementsCode) == requirements;

    public static CheckResult CheckRequirementsAndPower(IReadOnlyList<QuestCandidate> candidates, int requirements, double power)
    {
        var code = candidates.Aggregate(0, (all, c) => all | c.RequirementsCode);
        var total = CalculatePower(candidates);
        return new CheckResult(code, total, total >= power && code == requirements);
    }

    /// <summary>Whether the running sum of the first slots candidates reaches the power at some point.</summary>
    public bool CheckPower(IReadOnlyList<QuestCandidate> candidates, double power)
    {
        var sum = 0.0;
        for (var i = 0; i < candidates.Count && i < _numberOfSlots; i++)
        {
            sum += candidates[i].Power;
            if (sum >= power)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Reorders <paramref name="bestCandidates"/> in place; the result has every Used mark cleared.</summary>
    public List<QuestCandidate> GetCandidates(double minPower, List<QuestCandidate> bestCandidates, int numberOfSlots, int numberOfRequirementCategories, int maxChecks, bool fullSearch, bool shuffle)
    {
        ArgumentNullException.ThrowIfNull(bestCandidates);
        // BuildList compares with greater-than, hence the one less: a limit of 1000 is stored as
        // 999, and the search stops once 1000 sets are counted. A stored 0 turns the limit off.
        _maxChecks = maxChecks - 1;
        _resultList = new List<QuestCandidate>();
        _bestList = new List<QuestCandidate>();
        _numberOfSlots = numberOfSlots;
        _fullSearch = fullSearch;
        if (numberOfSlots < 1 || !CheckRequirements(bestCandidates, numberOfRequirementCategories))
        {
            return _resultList;
        }

        // CheckPower needs the strongest first: the sum over the top slots is then the highest
        // reachable, and if it falls short no set can succeed.
        bestCandidates.Sort(SortByPowerDescending);
        if (!CheckPower(bestCandidates, minPower))
        {
            return _resultList;
        }

        if (shuffle)
        {
            Shuffle(bestCandidates);
        }
        else if (!fullSearch)
        {
            bestCandidates.Sort(SortByRequirementsAscending);
        }

        _bestPower = -1;
        _numberOfCheck = 0;
        BuildList(bestCandidates, numberOfRequirementCategories, minPower);
        // A full search empties _resultList while backtracking, so its answer is the copy in
        // _bestList. A first-found search leaves its answer in _resultList, which is empty on
        // failure.
        var result = _fullSearch && _bestPower != -1 ? _bestList : _resultList;
        // A first-found set is still marked Used here, which would bar its heroes from the next
        // search over the same pool.
        result.ForEach(c => c.Used = false);
        return result;
    }

    /// <summary>
    /// Returns true only when a first-found search has its set, which then stays in _resultList; a
    /// full search returns false throughout and reports through _bestList.
    /// </summary>
    public bool BuildList(List<QuestCandidate> bestCandidates, int requirementsFlag, double minPower)
    {
        ArgumentNullException.ThrowIfNull(bestCandidates);
        var count = bestCandidates.Count;
        // Each level starts at 0 again, so the same heroes are counted once per order: 60
        // candidates in 3 slots make 60 * 59 * 58 = 205320 sets.
        for (var index = 0; index < count; index++)
        {
            if (_maxChecks != 0 && _numberOfCheck > _maxChecks)
            {
                return false;
            }

            var candidate = bestCandidates[index];
            if (candidate.Used)
            {
                continue;
            }

            candidate.Used = true;
            _resultList.Add(candidate);
            if (_resultList.Count == _numberOfSlots)
            {
                _numberOfCheck++;
                var check = CheckRequirementsAndPower(_resultList, requirementsFlag, minPower);
                if (!check.Fulfilled)
                {
                    Drop(candidate);
                    continue;
                }

                // The list is copied because backtracking goes on changing _resultList; on equal
                // power the earlier set stays.
                if (_bestPower == -1 || check.Power < _bestPower)
                {
                    _bestList = new List<QuestCandidate>(_resultList);
                    _bestPower = check.Power;
                }
            }
            else if (!BuildList(bestCandidates, requirementsFlag, minPower))
            {
                Drop(candidate);
                continue;
            }

            if (!_fullSearch)
            {
                return true;
            }

            Drop(candidate);
        }

        return false;
    }

    public void Shuffle<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var n = list.Count;
        while (n > 1)
        {
#pragma warning disable CA5394
            // The draw covers the part not yet settled, its last place included; the swap then
            // settles that place.
            var k = _rng.Next(n);
#pragma warning restore CA5394
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    private void Drop(QuestCandidate candidate)
    {
        candidate.Used = false;
        _resultList.RemoveAt(_resultList.Count - 1);
    }
}
