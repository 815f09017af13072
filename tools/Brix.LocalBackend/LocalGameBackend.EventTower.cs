using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.LocalBackend.EventTower;
using QuillMoor.Game;

namespace Brix.LocalBackend;

// The event towers' reported commands: fights are fought again here before they score.
public sealed partial class LocalGameBackend
{
    /// <summary>The event towers over the game's sheets; none leaves tower event commands unchecked and unscored.</summary>
    public LocalEventTower? EventTower { get; private set; }

    public LocalEventTower EnableEventTower(DefinitionsModel definitions) => EventTower = new LocalEventTower(definitions);

    /// <summary>The score of a generated player: the best floor for a tower event, the world's score otherwise.</summary>
    private long GeneratedScore(int eventId, int playerId)
    {
        var score = World.EventScore(eventId, playerId);
        return EventTower is { } tower && tower.IsTowerEvent(eventId) ? tower.GeneratedFloor(eventId, score) : score;
    }

    /// <summary>Reported tower and event tower commands: tower wins raise the floor, event tower results are fought again.</summary>
    private void TowersReported(RecordedRequest r, JsonNode body)
    {
        if (PlayerOf(r) is not { } player)
        {
            return;
        }

        foreach (var command in body["Commands"]?.AsArray() ?? new JsonArray())
        {
            TowerWinsReported(player, command);
            if (EventTower is not { } tower)
            {
                continue;
            }

            var parameters = command?["Parameters"];
            var eventId = parameters?["EventSystemDefId"]?.GetValue<int>() ?? 0;
            var towerId = parameters?["EventTowerDefId"]?.GetValue<int>() ?? 0;
            switch (command?["Command"]?.GetValue<string>())
            {
                // With a kept progress only a start it accepted (ticket paid, a hero in the squad) waits for a result.
                case "event_system:tower_start_fight" when !ServesStartProgress || (command is not null && KeptProgress(player).Accepted.Contains(command)):
                    var squad = parameters?["Squad"]?.Deserialize<List<SquadSlotData?>>()?.OfType<SquadSlotData>().ToList() ?? new List<SquadSlotData>();
                    tower.Start(player, eventId, towerId, squad);
                    break;
                case "event_system:tower_activate_boost":
                    tower.Boost(player, eventId, towerId);
                    break;
                case "event_system:tower_fight":
                    var heroes = Stored<HeroesSessionData>(player, "hero_storage") ?? new HeroesSessionData();
                    var weapons = Stored<WeaponsSessionData>(player, "weapon_storage") ?? new WeaponsSessionData();
                    var floor = tower.Report(player, eventId, towerId, parameters?["TowerFloorId"]?.GetValue<int>() ?? 0, parameters?["Seed"]?.GetValue<int>() ?? 0,
                        parameters?["WasWin"]?.GetValue<bool>() ?? false, heroes, weapons);

                    // The highest floor won here is the score; the client's own word changes nothing.
                    if (floor > 0 && (!EventScores.TryGetValue((player, eventId), out var best) || best < floor))
                    {
                        EventScores[(player, eventId)] = floor;
                    }

                    break;
            }
        }
    }
}
