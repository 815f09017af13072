/*
 * Carries the balancing run from settings file to result files. Run goes through the phases in
 * order, each feeding the next: the settings shape the combinator's candidates and prepared
 * heroes, the generator draws from those, and DoFights plays one BotFight per combination. Workers
 * fight independently and meet only in SaveResults, where one lock covers the two fight files and
 * the merged skill totals. The skill file gets its rows at the end, when the totals are complete.
 */
using System.Diagnostics;
using System.Text.Json;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Debug.Bot;

/// <summary>
/// The balancing bot's run: reads "BotSettings.json", prepares the fighters, draws the combinations and fights them
/// on all cores, writing "fight.csv", "brix.csv" and "skills.csv" beside the settings. Each phase reports its time.
/// </summary>
public sealed class BotRun
{
    public const string SettingsFile = "BotSettings.json";
    public const string FightsFile = "fight.csv";
    public const string BrixFile = "brix.csv";
    public const string SkillsFile = "skills.csv";

    /// <summary>
    /// A misspelled key in the settings raises an error instead of silently leaving its slot at the
    /// default.
    /// </summary>
    private static readonly JsonSerializerOptions Strict = new() { UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow };

    private readonly DefinitionsModel _definitions;
    private readonly string _folder;
    /// <summary>
    /// Guards the fight and brix writers together with the skill totals and their order.
    /// </summary>
    private readonly Lock _lock = new();
    private readonly Dictionary<string, SkillLog> _skillLogs = new(StringComparer.Ordinal);
    /// <summary>
    /// Skill keys in the order they were first saved. That depends on which fight finishes first,
    /// so the row order of the skill file can differ between runs.
    /// </summary>
    private readonly List<string> _skillOrder = [];

    public BotRun(DefinitionsModel definitions, string folder)
    {
        _definitions = definitions;
        _folder = folder;
    }

    /// <summary>Each phase's text as it completes ("Loading Settings: 3ms", ... "Bot Finished").</summary>
    public event Action<string>? Progress;

    public string SettingsPath => Path.Combine(_folder, SettingsFile);

    public void Run()
    {
        Progress?.Invoke("Bot Started");
        var watch = Stopwatch.StartNew();
        var settings = LoadBotSettings();
        Progress?.Invoke("Loading Settings: " + watch.ElapsedMilliseconds + "ms");

        watch.Restart();
        var combinator = new BotCombinator(_definitions);
        combinator.Init(settings.LeftSlots, settings.RightSlots, settings.LeftWeaponSlots, settings.RightWeaponSlots);
        // Prepared once, at the left level for both teams, and then handed to all fights.
        var heroes = combinator.PrecalculateUnitDatas(settings.LeftLevel);
        Progress?.Invoke("Preparing Data: " + watch.ElapsedMilliseconds + "ms");

        watch.Restart();
        // A negative count is treated as 0, which still leaves three files with only their
        // headers.
        var combinations = new BotGenerator(combinator.Combinations, combinator).Init(Math.Max(0, settings.TotalCombinations));
        Progress?.Invoke("Generating Combinations: " + watch.ElapsedMilliseconds + "ms");

        watch.Restart();
        DoFights(combinations, heroes);
        Progress?.Invoke("Fights: " + watch.ElapsedMilliseconds + "ms");
        Progress?.Invoke("Bot Finished");
    }

    /// <summary>
    /// A missing file keeps its own exception type, while malformed JSON, unknown keys and a
    /// literal null all become InvalidDataException naming the path.
    /// </summary>
    public BotSettings LoadBotSettings()
    {
        if (!File.Exists(SettingsPath))
        {
            throw new FileNotFoundException("Unable to load: " + SettingsPath, SettingsPath);
        }

        try
        {
            return JsonSerializer.Deserialize<BotSettings>(File.ReadAllText(SettingsPath), Strict) ?? throw new JsonException("null settings");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("Unable to load: " + SettingsPath + " (" + e.Message + ")", e);
        }
    }

    private void DoFights(List<BotCombination> combinations, Dictionary<string, HeroData> heroes)
    {
        var deltaTime = _definitions.ConstantDefModel.Constants.fight_delta_time;
        // The three files are opened before any fight, so a locked or unwritable one stops the run
        // before time is spent. The fight_duration column is filled from the fight's UpdateCount.
        using var fights = Open(FightsFile, "fight_id,seed_id,hero_won,fight_duration");
        using var brix = Open(BrixFile, "fight_id,hero_squad,position,brik_id,brik_level,weapon_id,weapon_level,hp_left");
        using var skills = Open(SkillsFile, "brik_id,skill_id,use_count,damage_max,damage_max_single,damage_total,heal_max,heal_max_single,heal_total,shield_max,shield_max_single,shield_total");

        // Fight pools are not shared between threads: each worker keeps its own.
        using var factories = new ThreadLocal<FightFactories>(() => new FightFactories(), true);
        // Returns only when all fights are done. Rows land in order of completion, not of index,
        // so they have to be matched by fight id.
        Parallel.For(0, combinations.Count, index =>
        {
            var fight = new BotFight();
            fight.Init(index, combinations[index], _definitions, heroes, factories.Value!);
            fight.Calculate(deltaTime);
            fight.PrepareResults();
            SaveResults(fight, fights, brix);
        });

        // No lock is needed here, as the workers have finished.
        foreach (var key in _skillOrder)
        {
            skills.WriteLine(_skillLogs[key].ToCsvString());
        }
    }

    private void SaveResults(BotFight fight, StreamWriter fights, StreamWriter brix)
    {
        // Held for the whole fight, which keeps its rows together in the brix file and makes the
        // look-up and merge of a skill one step.
        lock (_lock)
        {
            fights.WriteLine(fight.Result1);
            // Flushed per fight, so results already saved remain readable if the run stops early.
            fights.Flush();
            foreach (var row in fight.Result2)
            {
                brix.WriteLine(row);
                brix.Flush();
            }

            foreach (var (key, log) in fight.SkillLogs)
            {
                // A known key is replaced by the merged log and keeps its place; only a new key
                // joins the order list.
                if (_skillLogs.TryGetValue(key, out var old))
                {
                    _skillLogs[key] = SkillLog.Merge(old, log);
                }
                else
                {
                    _skillLogs[key] = log;
                    _skillOrder.Add(key);
                }
            }
        }
    }

    /// <summary>
    /// Replaces a file left by an earlier run and writes the header out at once; the caller
    /// disposes the writer.
    /// </summary>
    private StreamWriter Open(string name, string header)
    {
        var writer = new StreamWriter(Path.Combine(_folder, name), false);
        writer.WriteLine(header);
        writer.Flush();
        return writer;
    }
}
