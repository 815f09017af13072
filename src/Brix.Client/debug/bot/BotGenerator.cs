/*
 * Fills a list of combinations with heroes and weapons picked from the blueprint's candidate
 * lists. Init creates the seeded entries first, then Generate completes each one in parallel:
 * heroes of both teams, then weapons, because a weapon depends on the profession of the hero in
 * the same slot. The workers share the blueprint and the combinator and only read from them here,
 * while each writes to its own combination. Settings that leave a standing hero without a possible
 * weapon end in an InvalidDataException.
 */
using System.Globalization;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Debug.Bot;

/// <summary>Draws every combination on all cores; each draws only from its own seeded generator, so a run repeats exactly.</summary>
public sealed class BotGenerator
{
    private readonly BotCombinations _blueprint;
    private readonly BotCombinator _combinator;
    private readonly List<BotCombination> _combinations = [];

    public BotGenerator(BotCombinations blueprint, BotCombinator combinator)
    {
        _blueprint = blueprint;
        _combinator = combinator;
    }

    public event Action<List<BotCombination>>? CombinationsCreated;

    /// <summary>Distinct, repeatable seeds per combination (the index alone would give every draw the same start).</summary>
    public static int SeedOf(int index) => unchecked((index * 7919) + 104729);

    public List<BotCombination> Init(int totalCombinations)
    {
        // The same list instance is refilled and returned each time, so a list kept from an
        // earlier call changes too.
        _combinations.Clear();
        for (var i = 0; i < totalCombinations; i++)
        {
            // All entries exist before the parallel part, so the workers only index the list and
            // never resize it. Index 0 gets seed 104729, index 1 gets 112648.
            _combinations.Add(new BotCombination { Seed = SeedOf(i) });
        }

        Parallel.For(0, totalCombinations, Generate);
        // Raised on the calling thread once every combination is complete.
        CombinationsCreated?.Invoke(_combinations);
        return _combinations;
    }

    public void Generate(int index)
    {
        var c = _combinations[index];
        c.Id = index.ToString(CultureInfo.InvariantCulture);
        c.Left = new string?[_blueprint.Left.Count];
        c.Right = new string?[_blueprint.Right.Count];
        c.LeftWeapon = new string?[_blueprint.LeftWeapon.Count];
        c.RightWeapon = new string?[_blueprint.RightWeapon.Count];
        c.LeftLevel = _blueprint.LeftLevel;
        c.RightLevel = _blueprint.RightLevel;
        // One generator serves all four draws in this order; swapping them or adding a draw
        // changes what every seed produces.
        var random = new MRandom(c.Seed);
        DrawHeroes(_blueprint.Left, c.Left, random);
        DrawHeroes(_blueprint.Right, c.Right, random);
        DrawWeapons(_blueprint.LeftWeapon, c.Left, c.LeftWeapon, random);
        DrawWeapons(_blueprint.RightWeapon, c.Right, c.RightWeapon, random);
    }

    // An empty slot ("None", or filters that kept nobody) stays empty: the team fights with fewer heroes.
    private static void DrawHeroes(List<List<string>> candidates, string?[] into, MRandom random)
    {
        for (var i = 0; i < candidates.Count && i < into.Length; i++)
        {
            var list = candidates[i];
            // Skipped before the generator is asked, so an empty slot uses up no random number.
            if (list.Count == 0 || (list.Count == 1 && list[0] == BotCombinator.None))
            {
                continue;
            }

            into[i] = list[random.Int(0, list.Count)];
        }
    }

    private void DrawWeapons(List<List<string>> entries, string?[] heroes, string?[] into, MRandom random)
    {
        for (var i = 0; i < entries.Count && i < into.Length; i++)
        {
            // No hero, no weapon: the slot's entries are not even checked.
            if (heroes[i] is not { } heroId)
            {
                continue;
            }

            var profession = Enum.Parse<ProfessionType>(_combinator.Hero(heroId).profession);
            var p = _blueprint.WeaponsForProfession.GetValueOrDefault(profession) ?? [];
            var e = entries[i];
            if (e.Count == 0)
            {
                throw new InvalidDataException("bot: weapon slot " + (i + 1) + " has no entry");
            }

            // A single entry can be a keyword, a weapon id or a quality. The quality arm must stay
            // last, since it parses whatever the others did not recognise and throws on an unknown
            // word.
            if (e.Count == 1)
            {
                into[i] = e[0] switch
                {
                    BotCombinator.Random => p.Count == 0 ? throw new InvalidDataException("No valid quality weapon") : p[random.Int(0, p.Count)],
                    "Default" => p.Count == 0 ? throw new InvalidDataException("No valid quality weapon") : p[0],
                    var id when _combinator.IsWeapon(id) => id,
                    var quality => Draw(OfQualities(p, [quality]), random),
                };
                continue;
            }

            // The first entry decides how the whole list is read: as weapon ids here, otherwise as
            // qualities.
            if (_combinator.IsWeapon(e[0]))
            {
                // Misses are removed from a copy, because the blueprint's list is shared by all
                // workers and combinations.
                var copy = new List<string>(e);
                while (true)
                {
                    if (copy.Count == 0)
                    {
                        throw new InvalidDataException("Invalid weapon profession");
                    }

                    // Picks until the profession fits. Each miss shrinks the copy by one, so three
                    // ids with one match need at most three picks, and a list without a match ends
                    // in the exception above.
                    var pick = copy[random.Int(0, copy.Count)];
                    if (_combinator.IsWeapon(pick) && _combinator.Weapon(pick).profession == profession.ToString())
                    {
                        into[i] = pick;
                        break;
                    }

                    copy.Remove(pick);
                }

                continue;
            }

            into[i] = Draw(OfQualities(p, e), random);
        }
    }

    /// <summary>
    /// Collects the weapons of each quality in turn; a quality listed twice adds its weapons twice
    /// and so doubles their chance.
    /// </summary>
    private List<string> OfQualities(List<string> weapons, List<string> qualities)
    {
        var candidates = new List<string>();
        foreach (var quality in qualities)
        {
            var name = Enum.Parse<WeaponQualityType>(quality).ToString();
            candidates.AddRange(weapons.Where(id => _combinator.Weapon(id).quality == name));
        }

        return candidates;
    }

    /// <summary>
    /// An empty candidate list is reported as a settings error before an index is drawn from it.
    /// </summary>
    private static string Draw(List<string> candidates, MRandom random) =>
        candidates.Count == 0 ? throw new InvalidDataException("No valid quality weapon") : candidates[random.Int(0, candidates.Count)];
}
