/*
 * Builds the game's data sheets in memory from the stored calibration, then writes them out,
 * recalibrates them or plays test fights on them, as the first argument says. Main loads the
 * calibration and builds the sheets before it looks at the mode, so every mode starts from the
 * same data. The balance modes spread levels over threads, collect one result per level in an
 * array and print only after the loop, which keeps the output in level order. Calibrate changes
 * only the calibration file, so a later "write" is needed to bring its result into the sheets.
 */
using System.Globalization;

namespace Brix.DataGen;

/// <summary>
/// Modes: "write [folder]" writes the sheets (default data/definitions); "calibrate" measures every stage's
/// enemy strength with the real fight code and rewrites calibration.txt; "balance [step]" prints the level
/// to stage-reached curve; "tower [step]" and "dungeon [step]" the level to floor- and stage-reached curves; "fight level stage" fights one
/// stage with the start squad.
/// </summary>
internal static class DataGenProgram
{
    /// <summary>Share of the measured winning strength a stage is given; bosses are kept closer to the edge.</summary>
    private const double Margin = 0.8;
    /// <summary>
    /// Applied to stages above FirstStages for which CampaignSheets.IsBoss holds. A boss whose
    /// measured factor comes to 2.0 is stored as 1.8, where a common stage would get 1.6.
    /// </summary>
    private const double BossMargin = 0.9;

    /// <summary>The first stages teach the fight: a new squad wins them whatever the seed.</summary>
    private const double FirstStagesMargin = 0.6;
    /// <summary>
    /// The last stage number, counted from 1, that gets FirstStagesMargin. Calibrate tests this
    /// before the boss rule, so a boss among these stages gets the easier margin too.
    /// </summary>
    private const int FirstStages = 5;

    /// <summary>
    /// Returns 0 when a mode has run and 2 for an unknown mode or a "fight" with the wrong number
    /// of arguments. A lost fight still returns 0. Numbers are parsed with the invariant culture,
    /// and text that is no number ends the run with an exception.
    /// </summary>
    private static int Main(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : "write";
        var calibration = Calibration.Load(Calibration.DefaultPath);
        var sheets = GameData.Build(calibration);
        switch (mode)
        {
            case "write":
                // The three GetDirectoryName calls strip the file name and two folders, so a
                // calibration file at root/a/b/calibration.txt leads to root/data/definitions.
                var folder = args.Length > 1 ? args[1] : Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(Path.GetDirectoryName(Calibration.DefaultPath)))!, "data", "definitions");
                // Called for its checks alone, as the result is dropped. It has to stay ahead of
                // WriteTo, so that sheets it throws on never reach the folder.
                GameData.LoadChecked(sheets);
                var changed = sheets.WriteTo(folder);
                Console.WriteLine(changed.Count + " files changed in " + folder + (changed.Count > 0 ? ": " + string.Join(", ", changed) : string.Empty));
                return 0;
            case "calibrate":
                Calibrate(sheets, calibration);
                return 0;
            case "balance":
                Balance(sheets, args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5);
                return 0;
            case "dungeon":
                DungeonBalance(sheets, args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10);
                return 0;
            case "bosses":
                BossBalance.Print(GameData.LoadChecked(sheets));
                return 0;
            case "tower":
                TowerBalance(sheets, args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10);
                return 0;
            case "fight" when args.Length is 3 or 4:
                var runner = new StageRunner(GameData.LoadChecked(sheets));
                var level = int.Parse(args[1], CultureInfo.InvariantCulture);
                var stage = int.Parse(args[2], CultureInfo.InvariantCulture);
                // The default seed depends on the stage alone, so repeating a command repeats its
                // seed: stage 12 uses 7931. A fourth argument replaces it.
                var seed = args.Length == 4 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 7919 + stage;
                var won = runner.Fight(level, GrowthSheets.StarsFor(level), stage, seed, 1, out var fights);
                Console.WriteLine((won ? "won" : "lost") + " stage " + stage + " at level " + level + " in " + fights.Count + " fights");
                foreach (var fight in fights)
                {
                    string Side(List<QuillMoor.FightCore.UnitData> team) => string.Join(" ", team.Select(u => u.DefId + ":" + Math.Round(u.Hp) + "/" + Math.Round(u.HpMax)));
                    Console.WriteLine("  " + fight.Id + " " + (fight.IsWon ? "won" : "lost") + " after " + Math.Round(fight.Duration) + " ms; " + Side(fight.Team0) + " | " + Side(fight.Team1));
                }

                return 0;
            default:
                Console.Error.WriteLine("usage: write [folder] | calibrate | balance [step] | fight <level> <stage> [seed] | bosses");
                return 2;
        }
    }

    /// <summary>
    /// Works in two passes: measure a factor for every stage at its intended level, then replay all
    /// stages with the new factors and lower those the squad loses.
    /// </summary>
    private static void Calibrate(SheetSet sheets, Calibration calibration)
    {
        var definitions = GameData.LoadChecked(sheets);
        var factors = new double[CampaignSheets.StageCount];
        // Each worker thread gets a runner of its own, while the loaded definitions are shared by
        // all of them.
        var runners = new ThreadLocal<StageRunner>(() => new StageRunner(definitions));
        // The upper bound of Parallel.For is exclusive, so the + 1 brings in the last stage.
        Parallel.For(1, CampaignSheets.StageCount + 1, stage =>
        {
            var level = CampaignSheets.IntendedLevel(stage);
            var scale = runners.Value!.Threshold(level, stage);
            var margin = stage <= FirstStages ? FirstStagesMargin : CampaignSheets.IsBoss(stage) ? BossMargin : Margin;
            // The threshold was measured on sheets that already contain the old factor, so it
            // multiplies that factor instead of replacing it. An old factor of 1.2, a threshold of
            // 1.5 and a margin of 0.8 give 1.44.
            factors[stage - 1] = calibration.Factor(stage) * scale * margin;
        });
        // The new factors are stored only once the parallel loop has ended, so no thread reads the
        // calibration while it changes.
        for (var stage = 1; stage <= factors.Length; stage++)
        {
            calibration.Set(stage, factors[stage - 1]);
        }

        // Winning is not monotone in enemy strength (timing of stuns and specials shifts), so every stage is
        // checked again at its own strength and eased until the squad wins it on every seed.
        for (var round = 0; round < 8; round++)
        {
            // Rebuilt in every round, because the sheets of the round before still hold the
            // factors from before the easing.
            var check = GameData.LoadChecked(GameData.Build(calibration));
            var checkers = new ThreadLocal<StageRunner>(() => new StageRunner(check));
            var lost = new System.Collections.Concurrent.ConcurrentBag<int>();
            Parallel.For(1, CampaignSheets.StageCount + 1, stage =>
            {
                var level = CampaignSheets.IntendedLevel(stage);
                if (!checkers.Value!.Wins(level, GrowthSheets.StarsFor(level), stage, 1, true))
                {
                    // Stages are added from several threads, which needs a concurrent collection.
                    // It keeps no useful order, hence the sorting in the message below.
                    lost.Add(stage);
                }
            });
            if (lost.IsEmpty)
            {
                break;
            }

            Console.WriteLine("eased " + lost.Count + " stages: " + string.Join(",", lost.Order()));
            foreach (var stage in lost)
            {
                // Each lost round takes a tenth off, so a stage that loses all eight ends at about
                // 0.43 of its measured factor.
                calibration.Set(stage, calibration.Factor(stage) * 0.9);
            }
        }

        // The only write to the calibration file, so a run that stops earlier leaves the old one
        // in place.
        calibration.Save(Calibration.DefaultPath);
        Console.WriteLine("calibrated " + factors.Length + " stages into " + Calibration.DefaultPath + "; run write, then balance");
    }

    private static void Balance(SheetSet sheets, int step)
    {
        var definitions = GameData.LoadChecked(sheets);
        var levels = new List<int> { 1 };
        // Level 1 is listed separately, since the loop starts at the step: 5 gives 1, 5, 10 and so
        // on. The step must be positive for the loop to advance.
        for (var l = step; l <= GrowthSheets.MaxLevel; l += step)
        {
            levels.Add(l);
        }

        var reached = new int[levels.Count];
        var legendary = new int[levels.Count];
        var runners = new ThreadLocal<StageRunner>(() => new StageRunner(definitions));
        var legendaryRunners = new ThreadLocal<StageRunner>(() => new StageRunner(definitions, StageRunner.LegendarySquad));
        // Each index writes only its own slots of the two arrays, so no lock is needed.
        Parallel.For(0, levels.Count, i =>
        {
            reached[i] = runners.Value!.Reached(levels[i], GrowthSheets.StarsFor(levels[i]));
            legendary[i] = legendaryRunners.Value!.Reached(levels[i], GrowthSheets.StarsFor(levels[i]));
        });
        Console.WriteLine("level/stars -> stage reached by the start squad (intended for the level) [by four 5-star heroes]");
        for (var i = 0; i < levels.Count; i++)
        {
            // The highest stage whose intended level is not above this one. Last throws when
            // nothing matches, so some stage must be intended for level 1.
            var intended = Enumerable.Range(1, CampaignSheets.StageCount).Last(s => CampaignSheets.IntendedLevel(s) <= levels[i]);
            Console.WriteLine(levels[i] + "/" + GrowthSheets.StarsFor(levels[i]) + " -> " + reached[i] + " (" + intended + ") [" + legendary[i] + "]");
        }
    }

    private static void DungeonBalance(SheetSet sheets, int step)
    {
        var definitions = GameData.LoadChecked(sheets);
        // Dungeons 1 and 2 are the normal and heroic one of the first type in DungeonSheets, and
        // stand in the curve for all types. The explicit type argument turns both row types into
        // lists of their common type, which DungeonReached takes.
        var normal = definitions.NormalDungeonDefModel.GetDefinitions().Where(s => s.dungeon_id == 1).ToList<QuillMoor.Game.DungeonDefData>();
        var heroic = definitions.HeroicDungeonDefModel.GetDefinitions().Where(s => s.dungeon_id == 2).ToList<QuillMoor.Game.DungeonDefData>();
        // Starts at 0 and lifts that entry to 1, so a step of 10 gives 1, 10, 20 up to the last
        // multiple within MaxLevel.
        var levels = Enumerable.Range(0, (GrowthSheets.MaxLevel / step) + 1).Select(i => Math.Max(1, i * step)).ToList();
        var reached = new (int Normal, int Heroic)[levels.Count];
        var runners = new ThreadLocal<StageRunner>(() => new StageRunner(definitions));
        Parallel.For(0, levels.Count, i => reached[i] = (runners.Value!.DungeonReached(normal, levels[i], GrowthSheets.StarsFor(levels[i])), runners.Value!.DungeonReached(heroic, levels[i], GrowthSheets.StarsFor(levels[i]))));
        Console.WriteLine("level/stars -> normal and heroic dungeon stage reached by the start squad");
        for (var i = 0; i < levels.Count; i++)
        {
            Console.WriteLine(levels[i] + "/" + GrowthSheets.StarsFor(levels[i]) + " -> " + reached[i].Normal + " / " + reached[i].Heroic);
        }
    }

    private static void TowerBalance(SheetSet sheets, int step)
    {
        var definitions = GameData.LoadChecked(sheets);
        var levels = new List<int> { 1 };
        for (var l = step; l <= GrowthSheets.MaxLevel; l += step)
        {
            levels.Add(l);
        }

        var reached = new int[levels.Count];
        var runners = new ThreadLocal<StageRunner>(() => new StageRunner(definitions));
        Parallel.For(0, levels.Count, i => reached[i] = runners.Value!.TowerReached(levels[i], GrowthSheets.StarsFor(levels[i])));
        // By this guide a squad that reaches campaign stage 90 should stand near floor 60.
        Console.WriteLine("level/stars -> tower floor reached by the start squad (campaign stage reached at that level is the guide: floor = stage / 1.5)");
        for (var i = 0; i < levels.Count; i++)
        {
            Console.WriteLine(levels[i] + "/" + GrowthSheets.StarsFor(levels[i]) + " -> " + reached[i]);
        }
    }
}
