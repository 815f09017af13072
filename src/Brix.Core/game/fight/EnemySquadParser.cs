using Brix.Core.Framework;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// Turns a Squads row into a wave of concrete enemy heroes. Each slot's words choose a hero row (one draw of
/// the given generator per enemy); the wave's cumulative hit points and damage are spread half by slot weight
/// and half by class weight, armor by class weight. Shared by fights on several threads: the cache is locked.
/// </summary>
public sealed class EnemySquadParser
{
    private static readonly HashSet<string> Professions = new(StringComparer.Ordinal) { "Warrior", "Mage", "Support", "Ranger" };
    private static readonly HashSet<string> Elements = new(StringComparer.Ordinal) { "Fire", "Water", "Metal", "Sun", "Moon" };

    private readonly DefinitionsModel _definitionsModel;
    private readonly object _lock = new();
    private readonly HashSet<string> _heroNames = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<HeroDefData>> _argsMatchingHeroDefCache = new(128, StringComparer.Ordinal);
    private readonly Dictionary<string, SquadSlots> _slots = new(StringComparer.Ordinal);

    public EnemySquadParser(DefinitionsModel definitionsModel)
    {
        _definitionsModel = definitionsModel;
    }

    /// <summary>The parsed slots of one Squads row: nine word sets, weights and weapon ids.</summary>
    public sealed record SquadSlots(OrderedWordSet[] Slots, int[] Weights, string[] Weapons)
    {
        /// <summary>The hero rows each slot's words match, found on a slot's first use (under the parser's lock).</summary>
        internal List<HeroDefData>?[] Matching { get; } = new List<HeroDefData>?[Slots.Length];
    }

    public void InitHeroNames(HeroDefModel heroDefModel)
    {
        lock (_lock)
        {
            if (_heroNames.Count > 0)
            {
                return;
            }

            foreach (var row in heroDefModel.GetDefinitions())
            {
                _heroNames.Add(row.id ?? string.Empty);
            }
        }
    }

    /// <summary>The wave <paramref name="squadId"/> of an enemy row, scaled by <paramref name="squadStatCoef"/>.</summary>
    public FightSquad CreateSquad(IEnemyData enemyDefData, string squadId, float squadStatCoef, IRandom randomGenerator)
    {
        var drawn = new List<HeroDefData>(9);
        DrawHeroes(squadId, randomGenerator, drawn);
        return CreateSquad(enemyDefData, squadId, squadStatCoef, drawn, 0);
    }

    /// <summary>
    /// Draws the hero rows of the wave <paramref name="squadId"/>, one per filled slot in slot order, onto
    /// <paramref name="drawn"/>: the only draws a wave takes, so a wave built from them is the wave the generator gives.
    /// </summary>
    public void DrawHeroes(string squadId, IRandom randomGenerator, List<HeroDefData> drawn)
    {
        InitHeroNames(_definitionsModel.HeroDefModel);
        var squadRow = GetSlots(squadId);
        for (var i = 0; i < 9; i++)
        {
            if (squadRow.Slots[i].Count > 0)
            {
                drawn.Add(SlotHeroes(squadRow, i).Random(randomGenerator));
            }
        }
    }

    /// <summary>How many enemies the wave <paramref name="squadId"/> stands: one per slot with words, whatever the draw; 0 for no such row.</summary>
    public int CountHeroes(string squadId) =>
        _definitionsModel.SquadsDefModel.GetDefinition(squadId, true, false) == null ? 0 : GetSlots(squadId).Slots.Count(slot => slot.Count > 0);

    /// <summary>The wave <paramref name="squadId"/> of hero rows drawn by <see cref="DrawHeroes"/>, read from <paramref name="first"/> on.</summary>
    public FightSquad CreateSquad(IEnemyData enemyDefData, string squadId, float squadStatCoef, IReadOnlyList<HeroDefData> drawn, int first)
    {
        var squadRow = GetSlots(squadId);
        var squad = new FightSquad();
        var count = squadRow.Weights.Sum();
        var next = first;
        for (var i = 0; i < 9; i++)
        {
            if (squadRow.Slots[i].Count == 0)
            {
                continue;
            }

            var heroRow = drawn[next++];
            var stars = Math.Max(heroRow.stars, enemyDefData.EnemyStars);
            var weaponId = squadRow.Weapons[i].Length > 0 ? squadRow.Weapons[i] : heroRow.weapon_id;
            var weaponRow = _definitionsModel.WeaponsDefModel.GetDefinition(weaponId, false, true)!;
            var weapon = new FightWeaponData(weaponRow, _definitionsModel, FightModel.NextWeaponInstanceId(), 1);
            var hero = new FightHeroData(heroRow, FightModel.NextHeroInstanceId(), enemyDefData.EnemyLevel, stars, weapon, _definitionsModel);
            var unit = GameFightUtils.HeroData2UnitData(hero, i == 1, _definitionsModel);
            unit.SquadPositionIndex = i + 1;
            squad.Add(hero, unit);
        }

        var equalWeights = count == 0;
        if (equalWeights)
        {
            count = squad.UnitDatas.Count;
        }

        if (squad.UnitDatas.Count == 0)
        {
            return squad;
        }

        // Each hero's class weights are looked up once and read four times.
        var weights = new StatWeightDefData[squad.HeroDatas.Count];
        double hw = 0, dw = 0, aw = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            var w = _definitionsModel.StatWeightsDefModel.GetWeights(squad.HeroDatas[i].GetProfessionId());
            weights[i] = w;
            hw += w.hp;
            dw += w.dps;
            aw += w.armor;
        }

        double c = squadStatCoef;
        for (var i = 0; i < squad.UnitDatas.Count; i++)
        {
            var u = squad.UnitDatas[i];
            var h = squad.HeroDatas[i];
            var w = weights[i];
            double e = equalWeights ? 1 : squadRow.Weights[u.SquadPositionIndex - 1];
            u.Hp = u.HpMax = enemyDefData.CummulativeEnemyHP * c * (((hw / count * e) + w.hp) / (hw * 2));
            u.Dps = enemyDefData.CummulativeEnemyDPS * c * (((dw / count * e) + w.dps) / (dw * 2));
            u.AttackSpeed = h.GetStatValue(StatName.AtkSpeed);
            u.Armor = enemyDefData.CummulativeEnemyArmor * c * (w.armor / aw);
        }

        return squad;
    }

    /// <summary>A random hero row among those matching the words (one draw, also for a single match).</summary>
    public HeroDefData FindUnitMatchingArgs(OrderedWordSet args, IRandom random) => MatchingHeroes(args).Random(random);

    /// <summary>
    /// Whether a hero row fits a slot's words. A lone hero id names that hero; "Boss" must agree both ways;
    /// only Campaign heroes match; "Random" matches any; otherwise every word must hold: an element or class
    /// equals the row's, a tag is one of the row's, and a hero id among other words names only that hero.
    /// </summary>
    public bool IsUnitMatching(string id, string profession, string element, IReadOnlyCollection<string>? loops, IReadOnlyCollection<string>? tags, IReadOnlyCollection<string>? args)
    {
        loops ??= Array.Empty<string>();
        tags ??= Array.Empty<string>();
        args ??= Array.Empty<string>();
        if (args.Count == 1 && args.Contains(id))
        {
            return true;
        }

        if (args.Contains("Boss") != tags.Contains("Boss"))
        {
            return false;
        }

        if (!loops.Contains("Campaign"))
        {
            return false;
        }

        if (args.Contains("Random"))
        {
            return true;
        }

        foreach (var word in args)
        {
            bool met;
            if (Elements.Contains(word))
            {
                met = word == element;
            }
            else if (Professions.Contains(word))
            {
                met = word == profession;
            }
            else if (tags.Contains(word))
            {
                met = true;
            }
            else if (IsHeroName(word))
            {
                met = word == id;
            }
            else
            {
                met = false;
            }

            if (!met)
            {
                return false;
            }
        }

        return true;
    }

    private bool IsHeroName(string word)
    {
        lock (_lock)
        {
            return _heroNames.Contains(word);
        }
    }

    private List<HeroDefData> MatchingHeroes(OrderedWordSet args)
    {
        var key = ParseUtils.GetStringFromHashSetString(args);
        List<HeroDefData>? matching;
        lock (_lock)
        {
            if (!_argsMatchingHeroDefCache.TryGetValue(key, out matching))
            {
                matching = new List<HeroDefData>();
                foreach (var row in _definitionsModel.HeroDefModel.GetDefinitions())
                {
                    if (IsUnitMatching(row.id ?? string.Empty, row.profession, row.element, HeroRows.Loops(row), HeroRows.Tags(row), args))
                    {
                        matching.Add(row);
                    }
                }

                if (matching.Count == 0)
                {
                    throw new InvalidOperationException("Found no enemy that matches args:" + ParseUtils.GetStringFromHashSet(args));
                }

                _argsMatchingHeroDefCache.Add(key, matching);
            }
        }

        return matching;
    }

    // A squad's slots ask for the same words every stage: their matches are kept with them, without a key text.
    private List<HeroDefData> SlotHeroes(SquadSlots squad, int slot)
    {
        lock (_lock)
        {
            if (squad.Matching[slot] is { } kept)
            {
                return kept;
            }
        }

        var matching = MatchingHeroes(squad.Slots[slot]);
        lock (_lock)
        {
            squad.Matching[slot] = matching;
        }

        return matching;
    }

    private SquadSlots GetSlots(string squadId)
    {
        lock (_lock)
        {
            if (_slots.TryGetValue(squadId, out var cached))
            {
                return cached;
            }
        }

        var row = _definitionsModel.SquadsDefModel.GetDefinition(squadId, false, true)!;
        string[] slotTexts = { row.slot_1, row.slot_2, row.slot_3, row.slot_4, row.slot_5, row.slot_6, row.slot_7, row.slot_8, row.slot_9 };
        var slots = new SquadSlots(
            slotTexts.Select(t => ParseUtils.GetHashSetFromCommaString(t ?? string.Empty)).ToArray(),
            new[] { row.weight_1, row.weight_2, row.weight_3, row.weight_4, row.weight_5, row.weight_6, row.weight_7, row.weight_8, row.weight_9 },
            new[] { row.weapon_1, row.weapon_2, row.weapon_3, row.weapon_4, row.weapon_5, row.weapon_6, row.weapon_7, row.weapon_8, row.weapon_9 }.Select(w => w ?? string.Empty).ToArray());
        lock (_lock)
        {
            _slots[squadId] = slots;
        }

        return slots;
    }
}
