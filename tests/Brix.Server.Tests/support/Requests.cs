/*
 * Builds request bodies as JSON objects that tests adjust before posting. Squad makes the base
 * with matching slots, heroes and one weapon, Offline extends it, and With sets single members in
 * a chain. Each call builds new nodes, so changing one request leaves the others alone.
 */
using System.Text.Json.Nodes;

namespace Brix.Server.Tests.Support;

/// <summary>Request bodies over the fixture sheets: a squad of the fixture's heroes in the player slots.</summary>
public static class Requests
{
    /// <summary>Hero definition id, level and slot per hero; instance ids count from 11; one hero carries a stored weapon.</summary>
    public static JsonObject Squad(int seed, int level = 10, params int[] heroDefIds)
    {
        // With no ids given, the squad is heroes 1, 3 and 4.
        if (heroDefIds.Length == 0)
        {
            heroDefIds = [1, 3, 4];
        }

        var slots = new JsonArray();
        var heroes = new JsonArray();
        // Slots are given out in this order, so the first hero stands in slot 2. There are five,
        // so a sixth hero id would run past the end and throw.
        int[] slotIds = [2, 1, 3, 5, 7];
        for (var i = 0; i < heroDefIds.Length; i++)
        {
            var inst = 11 + i;
            slots.Add(new JsonObject { ["SlotDefId"] = slotIds[i], ["HeroInstId"] = inst, ["HeroPlayerId"] = 5 });
            heroes.Add(new JsonObject
            {
                ["InstId"] = inst,
                ["PlayerId"] = 5,
                ["DefId"] = heroDefIds[i],
                ["Stars"] = 1,
                ["Level"] = level,
                ["Equipment"] = new JsonObject { ["WeaponId"] = i == 0 ? 77 : 0 },
            });
        }

        return new JsonObject
        {
            ["DefinitionsVersion"] = FixtureRoot.Version,
            ["Seed"] = seed,
            ["Squad"] = new JsonObject { ["DefId"] = 1, ["Slots"] = slots },
            ["Heroes"] = heroes,
            ["Weapons"] = new JsonArray(new JsonObject { ["InstId"] = 77, ["DefId"] = 2, ["Level"] = 3, ["EquippedBy"] = 11 }),
        };
    }

    /// <summary>
    /// Changes the given object and returns the same one, not a copy. An existing member of that
    /// exact name is replaced.
    /// </summary>
    public static JsonObject With(this JsonObject o, string name, JsonNode? value)
    {
        o[name] = value;
        return o;
    }

    public static JsonObject Offline(int seed, int calculationId, int stopAtCheckpoint = 2, int maxDuration = 60, int stage = 1, int maxStage = 3)
    {
        var o = Squad(seed, 20);
        o["CalculationId"] = calculationId;
        o["MaxCalculationDuration"] = maxDuration;
        o["StopAtCheckpoint"] = stopAtCheckpoint;
        o["LootTimeLeft"] = 300;
        // The player id follows the calculation id, so calculation 5 belongs to player 905 and
        // requests with different ids have different players.
        o["Player"] = new JsonObject { ["Id"] = 900 + calculationId, ["Name"] = "p", ["Level"] = 3 };
        o["Campaign"] = new JsonObject { ["Stage"] = stage, ["MaxStage"] = maxStage, ["LastStageEndedAt"] = "2026-12-01T10:00:00Z" };
        return o;
    }
}
