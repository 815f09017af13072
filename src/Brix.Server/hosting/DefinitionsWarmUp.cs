using System.Diagnostics;
using System.Text.Json.Nodes;
using Brix.Server.Calculators;
using Brix.Server.Definitions;
using QuillMoor.Game;

namespace Brix.Server.Hosting;

/// <summary>
/// From the server's start on, loads the newest version folder of the definitions root into the cache and
/// calculates a campaign stage and an offline run of that version's campaign squad, again and again, each run
/// climbing into another part of the campaign map, until the runtime has stopped compiling for them or the time
/// limit is reached. Tiered compilation promotes the fight code
/// only after it has run often enough and then compiles it on one background thread, which otherwise costs the
/// requests of a fresh server's first seconds several times the warm time each. It starts no run while a request
/// is being calculated; nothing is counted, written or posted.
/// </summary>
internal static class DefinitionsWarmUp
{
    /// <summary>The default limit, in seconds: a loaded machine settles in a few; a busier one stops here.</summary>
    public const int DefaultSeconds = 20;

    // Settled: this many runs in a row, after the first few, each made the runtime compile fewer methods than below.
    private const int MinimumRuns = 8;
    private const int QuietRuns = 3;
    private const int QuietCompiles = 8;

    // A run shorter than the runtime's call-counting delay can look quiet while promotions wait to be queued.
    private static readonly TimeSpan QuietSpan = TimeSpan.FromMilliseconds(300);

    private const int PlayerLevel = 30;
    private const int SquadSize = 5;

    // The runs' max stages step through the campaign map in this many parts, so that the runs climb into each part.
    private const int MapParts = 8;
    private const string CampaignSquad = "campaign";
    private const int Checkpoints = 7;
    private const int FirstStage = 1;
    private const int PlayerId = 1;
    private const string HeroesSheet = "Heroes.json";

    // How often a waiting warm-up looks whether the requests are done.
    private static readonly TimeSpan BusyPoll = TimeSpan.FromMilliseconds(20);

    /// <summary>
    /// Starts the warm-up on a thread of its own, for at most <paramref name="limit"/> (none at zero);
    /// <paramref name="isBusy"/> tells whether a request is being calculated now. Gives the version whose fight
    /// code it ran, or null when it ran none (off, skipped or stopped).
    /// </summary>
    public static Task<string?> Start(string root, DefinitionsContainersManager definitions, TimeSpan limit, Func<bool> isBusy, ILogger log, CancellationToken stop) =>
        limit <= TimeSpan.Zero
            ? Task.FromResult<string?>(null)
            : Task.Factory.StartNew(() => Run(root, definitions, limit, isBusy, log, stop), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>
    /// The version folder written last (ties by name), or null when the root has none: a folder with a version's
    /// name that holds the heroes' sheet, so that the other folders of a root such as the repository's data/ are passed over.
    /// </summary>
    internal static string? NewestVersion(string root)
    {
        string? newest = null;
        var newestTime = DateTime.MinValue;
        foreach (var folder in new DirectoryInfo(root).EnumerateDirectories())
        {
            if (!IsVersionName(root, folder.Name) || !File.Exists(Path.Combine(folder.FullName, HeroesSheet)))
            {
                continue;
            }

            var time = folder.LastWriteTimeUtc;
            if (newest == null || time > newestTime || (time == newestTime && string.CompareOrdinal(folder.Name, newest) > 0))
            {
                newest = folder.Name;
                newestTime = time;
            }
        }

        return newest;
    }

    /// <summary>
    /// An offline request of a player at the first stage whose max stage is the run's part of the campaign map,
    /// with the version's campaign squad (or its first one) filled with heroes spread over its summonable ones (or
    /// all), the spread moved on by one for each <paramref name="run"/> so that a few runs meet every hero's skills.
    /// The heroes have the level and stars of the max stage's enemies, so the squad climbs from the first stage to
    /// it, meeting the enemies of every stage on the way, in about a warm request's time.
    /// </summary>
    internal static string Request(DefinitionsModel model, string version, int run = 0)
    {
        var maxStage = MaxStage(model, run);
        var request = SquadRequest(model, version, run, maxStage);
        request["StopAtCheckpoint"] = Math.Min(Checkpoints, model.OfflineProgressCheckpointDefModel.GetDefinitions().Count);
        request["MaxCalculationDuration"] = 60;
        request["CalculationId"] = 0;
        request["LootTimeLeft"] = 28800;
        request["Player"] = new JsonObject { ["Id"] = PlayerId, ["Name"] = "warm-up", ["Level"] = PlayerLevel };
        request["Campaign"] = new JsonObject { ["Stage"] = FirstStage, ["MaxStage"] = maxStage, ["LastStageEndedAt"] = "2026-01-01T00:00:00Z" };
        return request.ToJsonString();
    }

    /// <summary>The run's max stage as a campaign stage for the same squad, as the campaign route reads it.</summary>
    internal static string CampaignRequest(DefinitionsModel model, string version, int run = 0)
    {
        var maxStage = MaxStage(model, run);
        var request = SquadRequest(model, version, run, maxStage);
        request["StageDefId"] = maxStage;
        return request.ToJsonString();
    }

    /// <summary>
    /// The map stage ending part <c>run % 8 + 1</c> of eight of the campaign map, or the first stage when the map has
    /// none. A player with only the first stage open loops on the first few, which would leave the later
    /// stages' enemies, and the runs that skip stages, cold for the backend's first request.
    /// </summary>
    internal static int MaxStage(DefinitionsModel model, int run)
    {
        var map = model.CampaignMapDefModel.GetDefinitions().Select(r => r.stage).Where(s => s >= FirstStage && model.CampaignDefModel.GetDefinition(s, true, false) != null).Order().ToList();
        return map.Count == 0 ? FirstStage : map[Math.Max(0, ((run % MapParts) + 1) * map.Count / MapParts - 1)];
    }

    /// <summary>
    /// The answer texts of one warm-up run, read, calculated and written as requests' are (the offline run on the
    /// request's worker count: one thread would take another path and leave that one cold).
    /// </summary>
    internal static (string Campaign, string Offline) Calculate(DefinitionsModel model, string campaign, string offline, CancellationToken stop) =>
        (CalculateOne(model, campaign, ServerInputFactory.Campaign, stop), CalculateOne(model, offline, ServerInputFactory.Offline, stop));

    private static string CalculateOne(DefinitionsModel model, string request, string route, CancellationToken stop)
    {
        var calculator = FightCalculatorFactory.GetFightCalculator(ServerInputFactory.GetServerInput(request, route), model);
        calculator.Calculate(CalculateParameters.OfWorker(model, false, null, stop));
        return calculator.GetResult().ToJsonString();
    }

    private static JsonObject SquadRequest(DefinitionsModel model, string version, int run, int maxStage)
    {
        // Heroes as strong as the max stage's enemies win their way up to it, at a level every profession's sheet has.
        var enemies = model.CampaignDefModel.GetDefinition(maxStage, true, false);
        var level = Math.Clamp(enemies?.EnemyLevel ?? 1, 1, HighestHeroLevel(model));
        var stars = Math.Max(1, enemies?.EnemyStars ?? 1);
        var squads = model.PlayerSquadsDefModel.GetDefinitions();
        var squad = squads.Find(r => r.id == CampaignSquad) ?? (squads.Count > 0 ? squads[0] : throw new InvalidDataException("PlayerSquads has no row"));
        var slotRows = model.PlayerSquadSlotsDefModel.GetDefinitions();
        var squadName = slotRows.Exists(r => r.squad == CampaignSquad) ? CampaignSquad : slotRows.FirstOrDefault()?.squad;
        var slots = slotRows.Where(r => r.squad == squadName && (string.IsNullOrEmpty(r.hero_type) || SquadSlotRows.HeroType(r) == SquadHeroType.Hero)).ToList();
        var summonable = model.GachaHeroesDefModel.GetDefinitions().Select(r => r.hero_id).Distinct(StringComparer.Ordinal)
            .Select(id => model.HeroDefModel.GetDefinition(id, true, false)).OfType<HeroDefData>().ToList();
        var heroIds = (summonable.Count > 0 ? summonable : model.HeroDefModel.GetDefinitions()).Select(h => h.def_id).ToList();
        var count = Math.Min(SquadSize, Math.Min(slots.Count, heroIds.Count));
        if (count == 0)
        {
            throw new InvalidDataException("no squad slot or hero row");
        }

        var slotRecords = new JsonArray();
        var heroes = new JsonArray();
        for (var i = 0; i < count; i++)
        {
            // Spread over the list so that the professions and their skills differ.
            var hero = heroIds[((i * heroIds.Count / count) + run) % heroIds.Count];
            // Every field the backend sends, so that reading a request meets no field for the first time.
            slotRecords.Add(new JsonObject { ["SlotDefId"] = slots[i].def_id, ["HeroInstId"] = i + 1, ["HeroPlayerId"] = PlayerId });
            heroes.Add(new JsonObject { ["InstId"] = i + 1, ["PlayerId"] = PlayerId, ["DefId"] = hero, ["Stars"] = stars, ["Level"] = level, ["Equipment"] = new JsonObject { ["WeaponId"] = 0 } });
        }

        return new JsonObject
        {
            ["DefinitionsVersion"] = version,
            ["Seed"] = 1,
            ["Squad"] = new JsonObject { ["DefId"] = squad.def_id, ["Slots"] = slotRecords },
            ["Heroes"] = heroes,
            ["Weapons"] = new JsonArray(),
        };
    }

    // A hero's stats come from its profession's row for its level, so a level past any of those sheets is refused.
    private static int HighestHeroLevel(DefinitionsModel model) =>
        Math.Max(1, Math.Min(Math.Min(TopLevel(model.WarriorLevelsDefModel), TopLevel(model.RangerLevelsDefModel)), Math.Min(TopLevel(model.MageLevelsDefModel), TopLevel(model.SupportLevelsDefModel))));

    private static int TopLevel<T>(QuillMoor.BrixApplication.DefModel<T> levels)
        where T : QuillMoor.BrixApplication.Definition, new()
    {
        var rows = levels.GetDefinitions();
        return rows.Count == 0 ? int.MaxValue : rows.Max(r => r.KeyInt);
    }

    private static string? Run(string root, DefinitionsContainersManager definitions, TimeSpan limit, Func<bool> isBusy, ILogger log, CancellationToken stop)
    {
        string? version = null;
        try
        {
            version = NewestVersion(root);
            if (version == null)
            {
                ServerLog.DefinitionsWarmUpSkipped(log, root, "no version folder");
                return null;
            }

            var started = Stopwatch.GetTimestamp();
            var model = definitions.Get(version).DefinitionsModel;
            // Each part of the map meets code of its own, so a quiet streak takes a whole round of the parts.
            var settle = new CompileSettling(MapParts);
            while (!settle.IsSettled)
            {
                if (!WaitWhileBusy(isBusy, started, limit, stop))
                {
                    break;
                }

                var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
                Calculate(model, CampaignRequest(model, version, settle.Runs), Request(model, version, settle.Runs), stop);
                settle.Add(System.Runtime.JitInfo.GetCompiledMethodCount() - compiled, Stopwatch.GetTimestamp());
            }

            stop.ThrowIfCancellationRequested();
            var milliseconds = (long)Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            if (settle.IsSettled)
            {
                ServerLog.DefinitionsWarmedUp(log, version, settle.Runs, milliseconds);
            }
            else
            {
                ServerLog.DefinitionsWarmUpLimited(log, version, settle.Runs, milliseconds, (int)limit.TotalSeconds);
            }

            return settle.Runs > 0 ? version : null;
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A version that cannot be read or fought is reported by the requests that name it.
            ServerLog.DefinitionsWarmUpSkipped(log, version ?? root, e.Message);
            return null;
        }
    }

    // Requests come first: the next run starts once none is being calculated. False once the limit has passed.
    private static bool WaitWhileBusy(Func<bool> isBusy, long started, TimeSpan limit, CancellationToken stop)
    {
        while (isBusy() && Stopwatch.GetElapsedTime(started) < limit)
        {
            stop.WaitHandle.WaitOne(BusyPoll);
            stop.ThrowIfCancellationRequested();
        }

        stop.ThrowIfCancellationRequested();
        return Stopwatch.GetElapsedTime(started) < limit;
    }

    private static bool IsVersionName(string root, string name)
    {
        try
        {
            DefinitionsVersionPath.Resolve(root, name);
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>Whether the runtime has stopped compiling for the runs: a quiet streak long enough in runs and in time.</summary>
    internal sealed class CompileSettling(int quietRuns = QuietRuns)
    {
        private int _quiet;
        private long _quietSince;

        public int Runs { get; private set; }

        public bool IsSettled { get; private set; }

        /// <summary>One run that made the runtime compile <paramref name="compiles"/> methods, ended at <paramref name="ended"/> (a <see cref="Stopwatch"/> timestamp).</summary>
        public void Add(long compiles, long ended)
        {
            Runs++;
            if (compiles >= QuietCompiles || Runs <= MinimumRuns)
            {
                _quiet = 0;
                _quietSince = ended;
                return;
            }

            _quiet++;
            IsSettled = _quiet >= quietRuns && Stopwatch.GetElapsedTime(_quietSince, ended) >= QuietSpan;
        }
    }
}
