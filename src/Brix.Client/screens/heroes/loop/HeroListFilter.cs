using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>The element filter of hero lists; lists of seven heroes or fewer are never filtered.</summary>
public static class HeroListFilter
{
    public const int MinimumToFilter = 8;

    /// <summary>Refills <paramref name="shown"/> from <paramref name="all"/> in order, keeping the heroes that pass.</summary>
    public static void Fill(List<HeroData> shown, IReadOnlyList<HeroData> all, ElementType filter)
    {
        shown.Clear();
        var filtering = filter != ElementType.None && all.Count >= MinimumToFilter;
        foreach (var hero in all)
        {
            if (!filtering || hero.GetElement() == filter)
            {
                shown.Add(hero);
            }
        }
    }
}
