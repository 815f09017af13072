using System.Globalization;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// Turns a quest row's requirement columns into an ordered list (professions, then stars, then elements) and codes
/// each hero by the requirements credited to it, greedily in the given hero order: each requirement goes to the first
/// hero that meets it and holds no requirement of the same kind yet.
/// </summary>
public sealed class CandidatesPreparer
{
    private readonly Dictionary<int, List<QuestCandidate>> _candidatesDict = new();
    private readonly List<QuestRequirement> _requirements = new();
    private readonly List<int> _locks = new();

    public int NumberOfRequirementCombinations { get; private set; }

    public IReadOnlyList<QuestRequirement> Requirements => _requirements;

    /// <summary>One list per mask 0 to the full mask, each strongest first; the same map object every time.</summary>
    public Dictionary<int, List<QuestCandidate>> Prepare(IReadOnlyList<QuestHeroInfo> heroes, GuildQuestDefData questDefinition)
    {
        ArgumentNullException.ThrowIfNull(heroes);
        _candidatesDict.Clear();
        PrepareRequirements(questDefinition);
        for (var key = 0; key <= NumberOfRequirementCombinations; key++)
        {
            _candidatesDict[key] = new List<QuestCandidate>();
        }

        foreach (var hero in heroes)
        {
            var candidate = new QuestCandidate { Id = hero.InstId, Power = hero.Power, Stars = hero.Stars, RequirementsCode = GetFulfilledRequirementsCode(hero) };
            _candidatesDict[candidate.RequirementsCode].Add(candidate);
        }

        foreach (var list in _candidatesDict.Values)
        {
            list.Sort(CandidatesCombinator.SortByPowerDescending);
        }

        return _candidatesDict;
    }

    /// <summary>Every candidate of the last preparation: group 0 first, each group in its order.</summary>
    public List<QuestCandidate> GetCandidatesList()
    {
        var all = new List<QuestCandidate>();
        for (var key = 0; key <= NumberOfRequirementCombinations; key++)
        {
            if (_candidatesDict.TryGetValue(key, out var list))
            {
                all.AddRange(list);
            }
        }

        return all;
    }

    private void PrepareRequirements(GuildQuestDefData questDefinition)
    {
        ArgumentNullException.ThrowIfNull(questDefinition);
        _locks.Clear();
        _requirements.Clear();
        foreach (var piece in Pieces(questDefinition.profession))
        {
            var requirement = new ProfessionRequirement();
            requirement.SetProfession(piece);
            _requirements.Add(requirement);
        }

        foreach (var piece in Pieces(questDefinition.stars))
        {
            var requirement = new StarsRequirement();
            requirement.SetStars(int.Parse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture));
            _requirements.Add(requirement);
        }

        foreach (var piece in Pieces(questDefinition.element))
        {
            var requirement = new ElementRequirement();
            requirement.SetElement(piece);
            _requirements.Add(requirement);
        }

        if (_requirements.Count > 4)
        {
            NumberOfRequirementCombinations = 0;
            throw new InvalidOperationException("Too many requirements");
        }

        NumberOfRequirementCombinations = (1 << _requirements.Count) - 1;
    }

    private int GetFulfilledRequirementsCode(QuestHeroInfo hero)
    {
        var held = new List<RequirementType>();
        var code = 0;
        for (var i = 0; i < _requirements.Count; i++)
        {
            var requirement = _requirements[i];
            if (_locks.Contains(i) || held.Contains(requirement.RequirementType) || !requirement.IsFulfilled(hero))
            {
                continue;
            }

            code |= 1 << i;
            _locks.Add(i);
            held.Add(requirement.RequirementType);
        }

        return code;
    }

    private static IEnumerable<string> Pieces(string? column) =>
        string.IsNullOrEmpty(column) ? [] : column.Split(',').Where(p => p.Length > 0);
}
