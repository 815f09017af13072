using System.Diagnostics;
using System.Text.Json.Nodes;
using Brix.Server.Definitions;
using QuillMoor.Game;

namespace Brix.Server.Hosting;

/// <summary>
/// Once the server listens, loads the newest version folder of the definitions root into the cache and
/// calculates a few offline runs of that version's campaign squad on a thread of its own. Tiered compilation
/// promotes the fight code only after it has run often enough, which otherwise costs the first requests of a
/// fresh server several times the warm time each. No answer waits for it; nothing is counted or posted.
/// </summary>
internal static class DefinitionsWarmUp
{
    /// <summary>Offline runs calculated: enough for the hot fight methods to reach their optimized code.</summary>
    public const int Runs = 4;

    private const int Level = 30;
    private const int SquadSize = 5;
    private const int Checkpoints = 7;

    public static Task Start(string root, DefinitionsContainersManager definitions, CalculationService service, ILogger log, CancellationToken stop) =>
        Task.Factory.StartNew(() => Run(root, definitions, service, log, stop), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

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
    /// An offline request of a player at the first stage with the version's campaign squad, filled with heroes
    /// spread over its summonable ones: the squad climbs, as most offline runs do, in about a warm request's time.
    /// </summary>
    internal static string Request(DefinitionsModel model, string version)
    {
        var slots = model.PlayerSquadSlotsDefModel.GetSquadSlots("campaign", SquadHeroType.Hero);
        var squad = model.PlayerSquadsDefModel.GetDefinition("campaign", true, false)
            ?? throw new InvalidDataException("PlayerSquads has no campaign row");
        var heroIds = model.GachaHeroesDefModel.GetDefinitions().Select(r => r.hero_id).Distinct(StringComparer.Ordinal)
            .Select(id => model.HeroDefModel.GetDefinition(id, true, false)).OfType<HeroDefData>().Select(h => h.def_id).ToList();
        var count = Math.Min(SquadSize, Math.Min(slots.Count, heroIds.Count));
        if (count == 0)
        {
            throw new InvalidDataException("no campaign slot or summonable hero");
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

    private static void Run(string root, DefinitionsContainersManager definitions, CalculationService service, ILogger log, CancellationToken stop)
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
            var text = Request(definitions.Get(version).DefinitionsModel, version);
            for (var run = 0; run < Runs && !stop.IsCancellationRequested; run++)
            {
                service.WarmUp(ServerInputFactory.GetServerInput(text, ServerInputFactory.Offline), stop);
            }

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
