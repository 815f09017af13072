using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.DataGen;

/// <summary>
/// Fights campaign stages with the real fight code: the start profile's campaign squad at a given level
/// and stars against a stage's enemies, on fixed seeds. One runner per thread (it owns its fight pools).
/// </summary>
internal sealed class StageRunner
{
    private static readonly int[] Seeds = { 7919, 104729, 1299709, 15485863 };

    private readonly DefinitionsModel _definitions;
    private readonly FightFactories _factories = new();
    private readonly string?[] _squad;

    public StageRunner(DefinitionsModel definitions, string?[]? squad = null)
    {
        _definitions = definitions;
        _squad = squad ?? StartSquad(definitions);
    }

    /// <summary>A collected squad of the top tier (five stars) in the start squad's places, for comparison.</summary>
    public static readonly string?[] LegendarySquad = { null, "hero_paladin", null, "hero_ninja", null, "hero_sorceress", null, "hero_oracle", null };

    /// <summary>
    /// The start profile's campaign heroes by squad place (index = place − 1), seated as the start command
    /// seats them: in order into the campaign's usable hero slots in sheet order.
    /// </summary>
    public static string?[] StartSquad(DefinitionsModel definitions)
    {
        var start = definitions.StartDefModel.GetDefinitions()[0];
        var slots = definitions.PlayerSquadSlotsDefModel.GetDefinitions()
            .Where(r => r.squad == "campaign" && r.hero_type == "Hero" && r.slot_type != "Disabled")
            .ToList();
        var places = new string?[9];
        for (var i = 0; i < start.HeroesInCampaign.Length && i < slots.Count; i++)
        {
            places[slots[i].position - 1] = start.HeroesInCampaign[i];
        }

        return places;
    }

    /// <summary>Whether the squad wins the stage on the first seed, or on every seed when <paramref name="allSeeds"/>.</summary>
    public bool Wins(int level, int stars, int stage, double scale = 1, bool allSeeds = false)
    {
        var count = allSeeds ? Seeds.Length : 1;
        for (var i = 0; i < count; i++)
        {
            if (!Fight(level, stars, stage, Seeds[i] + stage, scale, out _))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Fights the stage once; the fights of its waves come back for inspection.</summary>
    public bool Fight(int level, int stars, int stage, int seed, double scale, out List<FightData> fights) =>
        FightRow(_definitions.CampaignDefModel.GetDefinition(stage, false, true)!, "Campaign " + stage, level, stars, seed, scale, out fights);

    /// <summary>Fights any enemy row (a tower floor, a dungeon level) with the squad.</summary>
    public bool FightRow(EnemyDefData row, string name, int level, int stars, int seed, double scale, out List<FightData> fights)
    {
        IEnemyData enemy = scale == 1 ? row : new ScaledEnemy(row, scale);
        var left = PlayerTeam.Build(_definitions, _squad, level, stars);
        var right = GameFightUtils.GetEnemies(enemy, _definitions, GameFightUtils.CreateEnemyPickRandom(seed))!;
        fights = GameFightUtils.CalculateStage(name, row.fights_offsets_id, left, right, out var won, out _, out _, null, seed, _definitions, _factories);
        return won;
    }

    /// <summary>The highest order of a dungeon's stage sheet such that every stage up to it is won on the first seed.</summary>
    public int DungeonReached(IReadOnlyList<DungeonDefData> stages, int level, int stars)
    {
        var order = 0;
        foreach (var row in stages.OrderBy(s => s.order))
        {
            if (!FightRow(row, "Dungeon " + row.id, level, stars, Seeds[0] + row.def_id, 1, out _))
            {
                break;
            }

            order = row.order;
        }

        return order;
    }

    /// <summary>The highest tower floor such that every floor up to it is won on the first seed.</summary>
    public int TowerReached(int level, int stars)
    {
        var floors = _definitions.TowerDefModel;
        var floor = 0;
        while (floor < floors.GetStageCount() - 1 && FightRow(floors.GetDefinition(floor + 1, false, true)!, "Tower " + (floor + 1), level, stars, Seeds[0] + floor + 1, 1, out _))
        {
            floor++;
        }

        return floor;
    }

    /// <summary>The highest stage such that every stage up to it is won at this level and stars.</summary>
    public int Reached(int level, int stars)
    {
        var stage = 0;
        while (stage < CampaignSheets.StageCount && Wins(level, stars, stage + 1))
        {
            stage++;
        }

        return stage;
    }

    /// <summary>
    /// The largest strength scale (within about 1% on a log scale) at which the stage is still won on every
    /// seed at its level and at a few levels above: a stage near its edge can flip with one level's change
    /// of timing, and a level-up must never lose a stage that was won.
    /// </summary>
    public double Threshold(int level, int stage)
    {
        bool WinsAround(double scale)
        {
            for (var l = level; l <= Math.Min(GrowthSheets.MaxLevel, level + 4); l += 2)
            {
                if (!Wins(l, GrowthSheets.StarsFor(l), stage, scale, true))
                {
                    return false;
                }
            }

            return true;
        }

        double lo = 1.0 / 64, hi = 64;
        if (!WinsAround(lo))
        {
            return lo;
        }

        for (var i = 0; i < 14; i++)
        {
            var mid = Math.Sqrt(lo * hi);
            if (WinsAround(mid))
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }
}
