/*
 * Turns the game definitions into lookup tables of playable heroes and weapons, and the bot's slot
 * settings into lists of candidates. The constructor does all the reading, so the tables are
 * complete before any other method runs, and it fails if a playable hero has an unknown element or
 * profession. Init then resolves hero entries through those tables and copies weapon entries as
 * they are, leaving both in Combinations. PrecalculateUnitDatas is independent of Init: it builds
 * a fighter for each playable hero, drawing from the one shared generator.
 */
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Debug.Bot;

/// <summary>
/// Reads the playable heroes and weapons (tagged "player") out of the definitions, turns each slot's entries into
/// candidates (a hero id, "Random", an element, a profession, or several filters narrowing all heroes) and prepares
/// every playable hero as a fighter at a level.
/// </summary>
public sealed class BotCombinator
{
    public const string PlayerTag = "player";
    /// <summary>
    /// Passed on as a candidate in its own right, so whoever reads the candidates must treat it as
    /// an empty slot and not look it up as a hero.
    /// </summary>
    public const string None = "None";
    public const string Random = "Random";

    /// <summary>
    /// These names are the accepted values of a playable hero's element; a row with another value
    /// stops construction.
    /// </summary>
    private static readonly string[] Elements = ["Fire", "Water", "Metal", "Moon", "Sun"];
    /// <summary>
    /// Each name must also be a member of ProfessionType, because it is parsed into one while the
    /// tables are prepared.
    /// </summary>
    private static readonly string[] Professions = ["Mage", "Warrior", "Ranger", "Support"];

    private readonly DefinitionsModel _definitions;
    private readonly List<string> _allHeroIds = [];
    private readonly Dictionary<string, HeroDefData> _heroDefDatas = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _filterElement = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _filterProfession = new(StringComparer.Ordinal);
    private readonly Dictionary<string, WeaponDefData> _weaponDefDatas = new(StringComparer.Ordinal);

    // One generator for the whole run, drawn from only while fighters are prepared, so runs repeat exactly.
    private readonly MRandom _random = new(1);

    public BotCombinator(DefinitionsModel definitions)
    {
        _definitions = definitions;
        PrepareDefinitionData();
    }

    /// <summary>
    /// Filled in two stages: the constructor adds the weapons by profession, and Init adds the
    /// slots. The levels are not set in this class.
    /// </summary>
    public BotCombinations Combinations { get; } = new();

    public IReadOnlyList<string> AllHeroIds => _allHeroIds;

    /// <summary>
    /// Meant to be called once. Slots are appended but filled by index from 0, so a second call
    /// would add its candidates to the first call's lists.
    /// </summary>
    public void Init(List<List<string>> left, List<List<string>> right, List<List<string>> leftWeapons, List<List<string>> rightWeapons)
    {
        // One empty list per slot has to exist before Process runs, since it writes to the list
        // with the same index.
        Combinations.Left.AddRange(left.Select(_ => new List<string>()));
        Combinations.Right.AddRange(right.Select(_ => new List<string>()));
        Combinations.LeftWeapon.AddRange(leftWeapons.Select(_ => new List<string>()));
        Combinations.RightWeapon.AddRange(rightWeapons.Select(_ => new List<string>()));
        Process(left, Combinations.Left);
        Process(right, Combinations.Right);
        for (var i = 0; i < leftWeapons.Count; i++)
        {
            Combinations.LeftWeapon[i].AddRange(leftWeapons[i]);
        }

        for (var i = 0; i < rightWeapons.Count; i++)
        {
            Combinations.RightWeapon[i].AddRange(rightWeapons[i]);
        }
    }

    /// <summary>
    /// Knows playable heroes only: a hero that is in the definitions without the player tag gives
    /// false here and makes Hero throw.
    /// </summary>
    public bool IsHero(string id) => _heroDefDatas.ContainsKey(id);

    public bool IsWeapon(string id) => _weaponDefDatas.ContainsKey(id);

    public HeroDefData Hero(string id) => _heroDefDatas.TryGetValue(id, out var row) ? row : throw new KeyNotFoundException("bot: no playable hero " + id);

    public WeaponDefData Weapon(string id) => _weaponDefDatas.TryGetValue(id, out var row) ? row : throw new KeyNotFoundException("bot: no playable weapon " + id);

    /// <summary>Every playable hero at the level, built once and copied into each fight.</summary>
    public Dictionary<string, HeroData> PrecalculateUnitDatas(int level)
    {
        var heroes = new Dictionary<string, HeroData>(StringComparer.Ordinal);
        var weapons = new Dictionary<string, WeaponData>(StringComparer.Ordinal);
        // Builds a weapon the first time a hero asks for its id and hands out the same object for
        // later requests within this call.
        WeaponData Default(string id)
        {
            if (!weapons.TryGetValue(id, out var weapon))
            {
                weapon = WeaponData.CreateCalculated(_definitions.WeaponsDefModel.GetDefinition(id, false, true)!, 1, _definitions);
                weapons[id] = weapon;
            }

            return weapon;
        }

        foreach (var id in _allHeroIds)
        {
            var row = _heroDefDatas[id];
            // Takes two draws per hero in the order of the id list, so the third hero gets the
            // fifth and sixth draws of a first call. Adding or moving a hero row, or calling this
            // more often, shifts the draws that follow.
            var record = HeroModel.CreateHeroSessionData(_definitions, row.def_id, level, row.stars, _random.Int(0, 10000000), _random.Int(0, 10000), false);
            heroes[id] = HeroModel.CreateHeroData(row, record, null, _definitions, Default);
        }

        return heroes;
    }

    private void PrepareDefinitionData()
    {
        foreach (var element in Elements)
        {
            // Every known name gets a list up front, so an element without heroes yields no
            // candidates, while a missing key can only mean an unknown name.
            _filterElement[element] = [];
        }

        foreach (var profession in Professions)
        {
            _filterProfession[profession] = [];
            Combinations.WeaponsForProfession[Enum.Parse<ProfessionType>(profession)] = [];
        }

        foreach (var row in _definitions.HeroDefModel.GetDefinitions())
        {
            if (string.IsNullOrEmpty(row.id) || !HeroRows.Tags(row).Contains(PlayerTag))
            {
                continue;
            }

            _allHeroIds.Add(row.id);
            // If two rows share an id, the later row replaces the earlier one here, while the id
            // list holds the id twice.
            _heroDefDatas[row.id] = row;
            Filter(_filterElement, row.element, row.id, "element");
            Filter(_filterProfession, row.profession, row.id, "profession");
        }

        foreach (var row in _definitions.WeaponsDefModel.GetDefinitions())
        {
            // Tags are compared whole and untrimmed: "rare,player" counts as playable, but "rare,
            // player" does not, because its second part starts with a space.
            if (string.IsNullOrEmpty(row.id_weapon) || !row.tag.Split(',').Contains(PlayerTag))
            {
                continue;
            }

            _weaponDefDatas[row.id_weapon] = row;
            // Unlike a hero, a weapon with an unrecognised profession is no error: it can still be
            // found by id but is in no profession's list.
            if (Enum.TryParse<ProfessionType>(row.profession, out var profession) && Combinations.WeaponsForProfession.TryGetValue(profession, out var list))
            {
                list.Add(row.id_weapon);
            }
        }
    }

    private static void Filter(Dictionary<string, List<string>> filter, string value, string heroId, string what)
    {
        // A null key would make the lookup itself throw, so it is replaced first and ends in the
        // message below, which names the hero.
        if (!filter.TryGetValue(value ?? string.Empty, out var list))
        {
            throw new InvalidDataException("bot: playable hero " + heroId + " has no known " + what + " (\"" + value + "\")");
        }

        list.Add(heroId);
    }

    private void Process(List<List<string>> slots, List<List<string>> candidates)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            var entries = slots[i];
            var into = candidates[i];
            if (entries.Count == 0)
            {
                // A slot meant to stay empty must say so with a "None" entry; a slot without
                // entries is rejected.
                throw new InvalidDataException("Empty slot");
            }

            if (entries.Count == 1)
            {
                // A single entry is tried in a fixed order: the two keywords, then a hero id, then
                // an element, then a profession. The first match decides.
                var entry = entries[0];
                if (entry == None)
                {
                    into.Add(None);
                }
                else if (entry == Random)
                {
                    into.AddRange(_allHeroIds);
                }
                else if (IsHero(entry))
                {
                    into.Add(entry);
                }
                else if (_filterElement.TryGetValue(entry, out var byElement))
                {
                    into.AddRange(byElement);
                }
                else if (_filterProfession.TryGetValue(entry, out var byProfession))
                {
                    into.AddRange(byProfession);
                }

                continue;
            }

            // The first of several entries decides how the slot is read: if it is a hero id, all
            // the others must be hero ids too, and they are taken over in the given order.
            if (IsHero(entries[0]))
            {
                if (!entries.TrueForAll(IsHero))
                {
                    throw new InvalidDataException("Can't mix ids with tags/elements/professions");
                }

                into.AddRange(entries);
                continue;
            }

            var kept = new List<string>(_allHeroIds);
            foreach (var entry in entries)
            {
                // Each entry narrows what the previous ones left, so "Fire" with "Mage" keeps
                // heroes that are both, and "Fire" with "Water" keeps none, as a row has one
                // element. Anything that is neither an element nor a profession is matched as a
                // tag.
                kept = Elements.Contains(entry) ? kept.FindAll(id => _heroDefDatas[id].element == entry)
                    : Professions.Contains(entry) ? kept.FindAll(id => _heroDefDatas[id].profession == entry)
                    : kept.FindAll(id => HeroRows.Tags(_heroDefDatas[id]).Contains(entry));
            }

            into.AddRange(kept);
        }
    }
}
