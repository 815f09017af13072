namespace Brix.Client.Screens.Guild;

/// <summary>A small pool for the bounded searches: from each group the weakest heroes that reach a threshold, topped up with its strongest.</summary>
public sealed class CandidatesHeuristic
{
    private readonly List<QuestCandidate> _candidates = new();

    /// <summary>Returns the heuristic's own list, overwritten by the next call.</summary>
    public List<QuestCandidate> FindBestCandidates(Dictionary<int, List<QuestCandidate>> candidatesDict, int numberOfRequirementCategories, double minPower, int numberOfSlots)
    {
        ArgumentNullException.ThrowIfNull(candidatesDict);
        _candidates.Clear();
        for (var key = 0; key <= numberOfRequirementCategories; key++)
        {
            var group = candidatesDict.GetValueOrDefault(key) ?? [];
            var picks = new List<QuestCandidate>();
            for (var i = group.Count - 1; i >= 0 && picks.Count < numberOfSlots; i--)
            {
                if (group[i].Power >= minPower)
                {
                    picks.Add(group[i]);
                }
            }

            for (var i = 0; i < numberOfSlots && i < group.Count && picks.Count < numberOfSlots; i++)
            {
                if (!picks.Contains(group[i]))
                {
                    picks.Add(group[i]);
                }
            }

            _candidates.AddRange(picks);
        }

        return _candidates;
    }
}
