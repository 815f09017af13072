using System.Diagnostics;
using System.Text.Json.Nodes;
using Brix.Server.Calculators;
using Brix.Server.Definitions;
using Brix.Server.Inputs;
using Brix.Server.Offline;
using QuillMoor.Game;

namespace Brix.Server.Hosting;

/// <summary>
/// From the server's start on, loads the newest version folder of the definitions root into the cache and
/// calculates a few offline runs of that version's campaign squad on one thread of its own. Tiered compilation
/// promotes the fight code only after it has run often enough, which otherwise costs the first requests of a
/// fresh server several times the warm time each. It starts no run while a request is being calculated, so it
/// takes no cores from one for longer than the run it is in; no answer waits for it and nothing is counted or posted.
/// </summary>
internal static class DefinitionsWarmUp
{
    /// <summary>Offline runs calculated: enough for the hot fight methods to reach their optimized code.</summary>
    public const int Runs = 4;

    private const int Level = 30;
    private const int SquadSize = 5;
    private const string CampaignSquad = "campaign";
    private const int Checkpoints = 7;

    // How often a waiting warm-up looks whether the requests are done.
    private static readonly TimeSpan BusyPoll = TimeSpan.FromMilliseconds(20);

    /// <summary>Starts the warm-up on a thread of its own; <paramref name="isBusy"/> tells whether a request is being calculated now.</summary>
    public static Task Start(string root, DefinitionsContainersManager definitions, Func<bool> isBusy, ILogger log, CancellationToken stop) =>
        Task.Factory.StartNew(() => Run(root, definitions, isBusy, log, stop), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>The valid version folder written last (ties by name), or null when the root has none.</summary>
    internal static string? NewestVersion(string root)
    {
        string? newest = null;
        var newestTime = DateTime.MinValue;
        foreach (var folder in new DirectoryInfo(root).EnumerateDirectories())
        {
            if (!IsVersionName(root, folder.Name))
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
    /// An offline request of a player at the first stage with the version's campaign squad (or its first one),
    /// filled with heroes spread over its summonable ones (or all): the squad climbs, as most offline runs do, in about a warm request's time.
    /// </summary>
    internal static string Request(DefinitionsModel model, string version)
    {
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
            var hero = heroIds[i * heroIds.Count / count];
            slotRecords.Add(new JsonObject { ["SlotDefId"] = slots[i].def_id, ["HeroInstId"] = i + 1 });
            heroes.Add(new JsonObject { ["InstId"] = i + 1, ["DefId"] = hero, ["Stars"] = 1, ["Level"] = Level, ["Equipment"] = new JsonObject { ["WeaponId"] = 0 } });
        }

        return new JsonObject
        {
            ["DefinitionsVersion"] = version,
            ["Seed"] = 1,
            ["CalculationId"] = 0,
            ["MaxCalculationDuration"] = 60,
            ["StopAtCheckpoint"] = Math.Min(Checkpoints, model.OfflineProgressCheckpointDefModel.GetDefinitions().Count),
            ["LootTimeLeft"] = 28800,
            ["Player"] = new JsonObject { ["Id"] = 1, ["Level"] = Level },
            ["Campaign"] = new JsonObject { ["Stage"] = 1, ["MaxStage"] = 1, ["LastStageEndedAt"] = "2026-01-01T00:00:00Z" },
            ["Squad"] = new JsonObject { ["DefId"] = squad.def_id, ["Slots"] = slotRecords },
            ["Heroes"] = heroes,
            ["Weapons"] = new JsonArray(),
        }.ToJsonString();
    }

    /// <summary>The answer text of one warm-up run, read and written as a request's.</summary>
    internal static string Calculate(DefinitionsModel model, string request, CancellationToken stop)
    {
        // One thread, so that requests arriving meanwhile keep the other cores.
        var input = (OfflineServerInput)ServerInputFactory.GetServerInput(request, ServerInputFactory.Offline);
        var calculator = new OfflineCalculator(input, model) { Workers = 1 };
        calculator.Calculate(CalculateParameters.OfWorker(model, false, null, stop));
        return calculator.GetResult().ToJsonString();
    }

    private static void Run(string root, DefinitionsContainersManager definitions, Func<bool> isBusy, ILogger log, CancellationToken stop)
    {
        string? version = null;
        try
        {
            version = NewestVersion(root);
            if (version == null)
            {
                ServerLog.DefinitionsWarmUpSkipped(log, root, "no version folder");
                return;
            }

            var started = Stopwatch.GetTimestamp();
            var model = definitions.Get(version).DefinitionsModel;
            var text = Request(model, version);
            for (var run = 0; run < Runs; run++)
            {
                WaitWhileBusy(isBusy, stop);
                Calculate(model, text, stop);
            }

            stop.ThrowIfCancellationRequested();
            var milliseconds = (long)Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            ServerLog.DefinitionsWarmedUp(log, version, Runs, milliseconds);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A version that cannot be read or fought is reported by the requests that name it.
            ServerLog.DefinitionsWarmUpSkipped(log, version ?? root, e.Message);
        }
    }

    // Requests come first: the next run starts once none is being calculated.
    private static void WaitWhileBusy(Func<bool> isBusy, CancellationToken stop)
    {
        while (isBusy())
        {
            stop.WaitHandle.WaitOne(BusyPoll);
            stop.ThrowIfCancellationRequested();
        }

        stop.ThrowIfCancellationRequested();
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
}
