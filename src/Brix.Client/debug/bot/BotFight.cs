/*
 * Turns one drawn combination into a finished fight and its CSV text. The calls have a fixed
 * order: Init builds both squads and starts the fight, Calculate runs it and collects the skill
 * logs, and PrepareResults formats the rows that BotRun then writes. The fight data built in Init
 * is shared by the later steps, so calling them earlier fails on null.
 */
using System.Globalization;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Debug.Bot;

/// <summary>One fight of the run: both teams built from the prepared heroes, fought to the end with the combination's seed.</summary>
public sealed class BotFight
{
    /// <summary>Hero slots 1-3 stand in front, 4-6 in the middle of the squad grid.</summary>
    public static readonly int[] SlotPositions = [2, 1, 3, 5, 4, 6];

    /// <summary>
    /// A fixed culture keeps the decimal point a point on every machine; a comma would split a CSV
    /// column in two.
    /// </summary>
    private static readonly CultureInfo Numbers = CultureInfo.GetCultureInfo("en-US");

    public bool IsInitialized { get; private set; }

    public Fight? Fight { get; private set; }

    public FightData? FightData { get; private set; }

    public BotCombination? Combination { get; private set; }

    public string Result1 { get; private set; } = string.Empty;

    public List<string> Result2 { get; private set; } = [];

    public Dictionary<string, SkillLog> SkillLogs { get; } = new(StringComparer.Ordinal);

    public void Init(int index, BotCombination combination, DefinitionsModel definitions, IReadOnlyDictionary<string, HeroData> heroes, FightFactories factories)
    {
        Combination = combination;
        var data = GameFightUtils.CreateFightData(
            "Bot " + index.ToString(CultureInfo.InvariantCulture), 0, combination.Seed, 1, 0, Squad(combination.Left, heroes, definitions), Squad(combination.Right, heroes, definitions), null, definitions, factories);
        // Switched on before the fight is built from this data and started.
        data.FightLogSkillStats = true;
        FightData = data;
        Fight = new Fight(data, factories);
        Fight.Start();
        IsInitialized = true;
    }

    /// <summary>Runs to the end; a fight that did not finish is reported and written all the same.</summary>
    public void Calculate(double deltaTime)
    {
        Fight!.Calculate(deltaTime);
        if (FightData!.CalculateFailed)
        {
            Log.Warning("Failed to calculate fight: " + Combination);
        }

        // Copied even when the calculation failed, so the skills of such a fight still count in
        // the run's totals.
        foreach (var (key, log) in Fight.SkillLogs)
        {
            SkillLogs[key] = log;
        }
    }

    public string GetCsvResult1() => string.Join(",", FightData!.Id, FightData.Seed.ToString(Numbers), FightData.IsWon ? "True" : "False", FightData.UpdateCount.ToString(Numbers));

    /// <summary>A row per fighter, the left team first; a fallen fighter has 0 hit points left.</summary>
    public List<string> GetCsvResult2()
    {
        var rows = new List<string>();
        // Pairs each team with its flag, which becomes the hero_squad column.
        foreach (var (team, left) in new[] { (FightData!.Team0, true), (FightData.Team1, false) })
        {
            foreach (var unit in team)
            {
                // The eight fields must keep the column order of the header BotRun writes to the
                // same file.
                rows.Add(string.Join(
                    ",",
                    FightData.Id,
                    left ? "TRUE" : "FALSE",
                    unit.SquadPositionIndex.ToString(Numbers),
                    unit.DefId,
                    unit.Level.ToString(Numbers),
                    "1",
                    "1",
                    (unit.IsAlive ? unit.Hp : 0).ToString(Numbers)));
            }
        }

        return rows;
    }

    /// <summary>
    /// Formats on the worker that ran the fight, so BotRun's lock is held only for writing and
    /// merging.
    /// </summary>
    public void PrepareResults()
    {
        Result1 = GetCsvResult1();
        Result2 = GetCsvResult2();
    }

    private static FightSquad Squad(string?[] heroIds, IReadOnlyDictionary<string, HeroData> heroes, DefinitionsModel definitions)
    {
        var squad = new FightSquad();
        for (var i = 0; i < heroIds.Length; i++)
        {
            if (heroIds[i] is not { } id)
            {
                continue;
            }

            // A hero id that was not prepared stops the fight instead of leaving a gap in the
            // team.
            var hero = heroes.TryGetValue(id, out var h) ? h : throw new KeyNotFoundException("bot: no prepared hero " + id);
            var unit = GameFightUtils.HeroData2UnitData(hero, false, definitions);
            // The position comes from the slot index, not from how many heroes were added, so an
            // empty slot moves nobody: index 3 gets position 5 even when index 2 is empty.
            unit.SquadPositionIndex = SlotPositions[i % SlotPositions.Length];
            squad.Add(hero, unit);
        }

        return squad;
    }
}
