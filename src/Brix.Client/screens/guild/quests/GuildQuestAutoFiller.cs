/*
 * Picks heroes for a quest in repeated passes over the list, without ever taking a pick back.
 * FindCombination turns the definition's columns into lists of open requirements held in an Open,
 * then offers heroes to AddHeroIfValid, which strikes off what a hero closes and lowers the
 * missing power and the free slots. Those two numbers steer the direction of each pass and can end
 * the loop. The result may hold fewer heroes than the quest has slots.
 */
using System.Globalization;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The quick fill: strongest heroes that close an open requirement while power is missing, then the weakest that
/// still close one (or any, once all are closed). It does not check the result; the popup's check does.
/// </summary>
public static class GuildQuestAutoFiller
{
    /// <summary>Sorts <paramref name="heroesList"/> in place, strongest first.</summary>
    public static List<QuestCandidate> FindCombination(List<QuestHeroInfo> heroesList, GuildQuestDefData definition)
    {
        ArgumentNullException.ThrowIfNull(heroesList);
        ArgumentNullException.ThrowIfNull(definition);
        var stars = Pieces(definition.stars).Select(p => int.Parse(p, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToList();
        var elements = Pieces(definition.element).Select(Exact<ElementType>).ToList();
        var professions = Pieces(definition.profession).Select(Exact<ProfessionType>).ToList();
        heroesList.Sort(QuestHeroInfo.SortByPowerDescending);
        var state = new Open(stars, elements, professions) { Slots = definition.slots, Power = definition.power };
        // A hero refused earlier can become valid once all requirements are closed, hence several
        // passes; the bound ends the loop when nobody fits. With 3 slots, power 100, one
        // requirement of 3 stars and heroes of power 80, 60, 30 and 10 with 3 stars each, the
        // first pass takes 80 and 60 and leaves -40, then the second takes 10 from the weak end.
        for (var pass = 0; state.Slots > 0 && pass < heroesList.Count + 1; pass++)
        {
            if (state.Power > 0)
            {
                for (var i = 0; i < heroesList.Count && state.Slots >= 1 && state.Power > 0; i++)
                {
                    AddHeroIfValid(heroesList[i], state);
                }
            }
            else
            {
                for (var i = heroesList.Count - 1; i >= 0 && state.Slots >= 1; i--)
                {
                    AddHeroIfValid(heroesList[i], state);
                }
            }
        }

        return state.Result;
    }

    /// <summary>The largest required star count not above the hero's stars; -1 when none is.</summary>
    public static int ContainsStar(List<int> starsToFill, int star)
    {
        ArgumentNullException.ThrowIfNull(starsToFill);
        // Requirements 2 and 4 give 2 for a hero of 3 stars, but 4 for one of 5 stars, which
        // leaves 2 open for a lesser hero.
        for (var s = star; s >= 0; s--)
        {
            if (starsToFill.Contains(s))
            {
                return s;
            }
        }

        return -1;
    }

    private static void AddHeroIfValid(QuestHeroInfo hero, Open state)
    {
        if (state.Taken.Contains(hero.InstId))
        {
            return;
        }

        var star = ContainsStar(state.Stars, hero.Stars);
        // A text that does not parse becomes None instead of failing, unlike the quest's own
        // column.
        var profession = Enum.TryParse<ProfessionType>(hero.Profession, false, out var p) ? p : ProfessionType.None;
        var valid = star >= 0 || state.Elements.Contains(hero.Element) || state.Professions.Contains(profession)
            || (state.Stars.Count == 0 && state.Elements.Count == 0 && state.Professions.Count == 0);
        if (!valid)
        {
            return;
        }

        if (star >= 0)
        {
            state.Stars.Remove(star);
        }

        // One hero closes at most one requirement of each kind. Remove takes a single entry and
        // does nothing when there is none, so a profession listed twice needs two heroes.
        state.Elements.Remove(hero.Element);
        state.Professions.Remove(profession);
        // Only the id is filled in; power, stars and requirement code keep their defaults.
        state.Result.Add(new QuestCandidate { Id = hero.InstId });
        state.Taken.Add(hero.InstId);
        state.Power -= hero.Power;
        state.Slots--;
    }

    // Exact enumerator names only: a piece with spaces or another case fails the fill.
    private static T Exact<T>(string piece) where T : struct, Enum =>
        Enum.GetNames<T>().Contains(piece, StringComparer.Ordinal) ? Enum.Parse<T>(piece) : throw new FormatException("ParseUtils unknown enum value!");

    private static IEnumerable<string> Pieces(string? column) =>
        string.IsNullOrEmpty(column) ? [] : column.Split(',').Where(p => p.Length > 0);

    private sealed class Open(List<int> stars, List<ElementType> elements, List<ProfessionType> professions)
    {
        public List<int> Stars { get; } = stars;

        public List<ElementType> Elements { get; } = elements;

        public List<ProfessionType> Professions { get; } = professions;

        public List<QuestCandidate> Result { get; } = new();

        public HashSet<int> Taken { get; } = new();

        public int Slots { get; set; }

        public double Power { get; set; }
    }
}
