using Brix.Client.Screens.Guild;
using Brix.Engine.Core;

namespace Brix.Client.Debug.SmallTests;

/// <summary>
/// A harness for the guild-quest slot filler: fifteen candidates of random power, all in requirement category 0,
/// and a fill of seven slots by the heuristic (with a higher heuristic power when the first try finds nothing).
/// </summary>
public sealed class FillSlotsBehaviour : Component
{
    public const int Categories = 8;
    public const int CandidateCount = 15;
    public const int MinCandidatePower = 10;
    public const int MaxCandidatePower = 10000;
    public const int RequirementCombinations = 4;
    public const int Slots = 7;
    public const double MinPower = 5000;
    public const double HeuristicPower = 1800;
    public const double FallbackHeuristicPower = 5000;

    [NotCopied] private readonly Dictionary<int, List<QuestCandidate>> _heroesDict = new();
    [NotCopied] private Random _random = new();

    public IReadOnlyDictionary<int, List<QuestCandidate>> HeroesDict => _heroesDict;

    /// <summary>What the last fill chose; never shown.</summary>
    public List<QuestCandidate> LastFill { get; private set; } = new();

    /// <summary>Makes the powers and the filler's draws repeatable, then generates again.</summary>
    public void UseSeed(int seed)
    {
        _random = new Random(seed);
        Generate();
    }

    public void Generate()
    {
        for (var category = 0; category < Categories; category++)
        {
            if (!_heroesDict.TryGetValue(category, out var list))
            {
                _heroesDict[category] = list = new List<QuestCandidate>();
            }

            list.Clear();
        }

        for (var id = 1; id <= CandidateCount; id++)
        {
            _heroesDict[0].Add(new QuestCandidate { Id = id, Stars = 0, Power = _random.Next(MinCandidatePower, MaxCandidatePower + 1), RequirementsCode = 0 });
        }

        foreach (var list in _heroesDict.Values)
        {
            list.Sort(CandidatesCombinator.SortByPowerDescending);
        }
    }

    public void Fill()
    {
        var filler = new QuestSlotsFiller(new Random(_random.Next()));
        var found = filler.TryFillByHeuristic(_heroesDict, RequirementCombinations, Slots, MinPower, HeuristicPower);
        if (found.Count == 0)
        {
            found = filler.TryFillByHeuristic(_heroesDict, RequirementCombinations, Slots, MinPower, FallbackHeuristicPower);
        }

        LastFill = found;
    }

    protected override void OnCreated() => Generate();
}
