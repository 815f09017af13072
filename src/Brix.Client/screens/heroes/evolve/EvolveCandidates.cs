using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>Which heroes an evolution may eat: duplicates for the first slot, heroes of the required stars for the second.</summary>
public static class EvolveCandidates
{
    /// <summary>Heroes of the same definition and stars, not chosen for the second slot; never the evolving hero.</summary>
    public static List<HeroData> Duplicates(IReadOnlyList<HeroData> heroes, HeroData hero, IReadOnlyCollection<int> chosenForOther) =>
        heroes.Where(h => h.InstId != hero.InstId && !chosenForOther.Contains(h.InstId) && h.DefId == hero.DefId && h.GetStars() == hero.GetStars()).ToList();

    /// <summary>Heroes of the row's source stars (and element when the row asks), not chosen for the first slot; never the evolving hero.</summary>
    public static List<HeroData> Sources(IReadOnlyList<HeroData> heroes, HeroData hero, HeroEvolvingData row, IReadOnlyCollection<int> chosenForOther) =>
        heroes.Where(h => h.InstId != hero.InstId && !chosenForOther.Contains(h.InstId) && h.GetStars() == row.source_stars
            && (!row.same_element || h.GetElement() == hero.GetElement())).ToList();

    /// <summary>Whether the player's heroes suffice, each counted once: as a duplicate while duplicates are still needed, else for the second slot.</summary>
    public static bool Suffice(IReadOnlyList<HeroData> heroes, HeroData hero, HeroEvolvingData? row)
    {
        if (row == null)
        {
            return false;
        }

        var duplicates = row.duplicates;
        var others = row.amount;
        foreach (var h in heroes)
        {
            if (duplicates <= 0 && others <= 0)
            {
                break;
            }

            if (h.InstId == hero.InstId)
            {
                continue;
            }

            if (duplicates > 0 && h.DefId == hero.DefId && h.GetStars() == hero.GetStars())
            {
                duplicates--;
                continue;
            }

            if (others > 0 && h.GetStars() == row.source_stars && (!row.same_element || h.GetElement() == hero.GetElement()))
            {
                others--;
            }
        }

        return duplicates <= 0 && others <= 0;
    }
}
