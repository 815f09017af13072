/*
 * Connects the HTTP side of the local backend to LocalArena, which holds the arena's rules and
 * state. Queries and direct posts are answered at once, while fights reported in a command
 * collection are decided here and their outcome is pushed to the player. The handlers first find
 * the player from the request and then call Settle with the server time, so that leagues due to
 * end are closed before anything is read or changed. ArenaQuery and ArenaPost return null for
 * requests that are not the arena's, which leaves them to the caller. Until EnableArena has run,
 * the arena has no answers to give.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.LocalBackend.Arena;
using Microsoft.AspNetCore.Http;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.LocalBackend;

// The arena's queries, direct posts, reported fights and initial data.
public sealed partial class LocalGameBackend
{
    private const string ArenasData = "arenas";

    /// <summary>The arena over the game's sheets; none leaves the arena's routes unanswered.</summary>
    public LocalArena? Arena { get; private set; }

    /// <summary>Starts the arena; a player attacks with the heroes of the progress this backend keeps or serves for that player.</summary>
    public LocalArena EnableArena(DefinitionsModel definitions)
    {
        // The arena gets functions, not copies, so each call reads the player's progress as it is
        // then. A player without stored heroes or weapons gets empty lists, and one without a
        // campaign record counts as being at stage 1.
        Arena = new LocalArena(definitions, World, ServerTime)
        {
            Progress = player => (Stored<HeroesSessionData>(player, "hero_storage")?.Heroes.OfType<HeroSessionData>().ToList() ?? new(),
                Stored<WeaponsSessionData>(player, "weapon_storage")?.Weapons.OfType<WeaponSessionData>().ToList() ?? new()),
            MaxStage = player => Stored<JsonObject>(player, "campaign")?["MaxStage"]?.GetValue<int>() ?? 1,
            DeliverRewards = (player, rewards, at) =>
            {
                // The mail is delivered before the refresh is pushed, so a client that reacts to
                // the push finds it.
                MailsApi.Mails.Deliver(player, Brix.LocalBackend.World.LocalMails.ArenaLeagueMailDefId, rewards, at);
                PushTo(player, QuillMoor.Online.Social.MailsRefreshEnvelope.Name);
            },
            Detail = player => _progress.TryGetValue(player, out var kept) ? kept.Detail() : LocalArena.Unnamed(player),
        };

        return Arena;
    }

    /// <summary>The player's record under a progress key: from the progress kept for the player, else from the served initial-data groups.</summary>
    private T? Stored<T>(int player, string type) where T : class
    {
        // Kept progress wins outright: when it lacks the record, the served groups are not
        // searched.
        if (_progress.TryGetValue(player, out var kept))
        {
            return kept.Record<T>(type);
        }

        // The first envelope with this type and non-null data is used. The try sits inside the
        // loop, so an unreadable group is skipped and the next one is still searched.
        foreach (var text in InitialData.Values)
        {
            try
            {
                foreach (var envelope in JsonNode.Parse(text)?.AsArray() ?? new JsonArray())
                {
                    if (envelope?["Type"]?.GetValue<string>() == type && envelope["Data"] is { } data)
                    {
                        return data.Deserialize<T>();
                    }
                }
            }
            catch (JsonException)
            {
                // A hand-written group that is not valid JSON holds no progress.
            }
            catch (InvalidOperationException)
            {
            }
        }

        return null;
    }

    /// <summary>An arena query, or null when the id is none of the arena's.</summary>
    private JsonObject? ArenaQuery(string id, HttpContext ctx, RecordedRequest r)
    {
        if (Arena == null || !id.StartsWith("query/arena-", StringComparison.Ordinal))
        {
            return null;
        }

        if (PlayerOf(r) is not { } player)
        {
            return Failed(3, "Invalid access token", Id(r));
        }

        // Settling comes before the switch so the answer shows the leagues as of the current
        // server time.
        Arena.Settle(ServerTime);
        var query = ctx.Request.Query;
        // An unknown id, a missing or non-numeric parameter and a lookup that finds nothing all
        // end as null, and so as the same 404 reply below.
        object? data = id switch
        {
            ArenaSegmentGetRequest.ApiId => Arena.Segment(player, ServerTime),
            ArenaOffenseSquadGetRequest.ApiId => Number(query["opponent_id"]) is { } opponent ? Arena.DefenseSquad(opponent) : null,
            ArenaChallengersGetRequest.ApiId => Arena.Challengers(),
            ArenaBattleLogRequest.ApiId => Arena.BattleLog(player),
            ArenaFightGetRequest.ApiId => Number(query["fight_id"]) is { } fight ? Arena.Fight(fight) : null,
            _ => null,
        };
        // The variable is declared as object, so the runtime type is passed to serialize the
        // fields of the actual answer.
        return data == null ? Failed(404, "Not found", Id(r)) : Ok(JsonSerializer.SerializeToNode(data, data.GetType()), Id(r));
    }

    /// <summary>A direct arena post; null when the command is none of the arena's.</summary>
    private JsonObject? ArenaPost(RecordedRequest r)
    {
        JsonNode? body;
        try
        {
            body = RequestBodies.Parse(r.Body);
        }
        catch (JsonException)
        {
            // A body that cannot be parsed is not claimed as an arena post; null leaves the reply
            // to the caller.
            return null;
        }

        var command = body?["Command"]?.GetValue<string>();
        if (Arena == null || command == null || !command.StartsWith("arena:", StringComparison.Ordinal))
        {
            return null;
        }

        if (PlayerOf(r) is not { } player)
        {
            return Failed(3, "Invalid access token", Id(r));
        }

        Arena.Settle(ServerTime);
        var parameters = body!["Parameters"];
        switch (command)
        {
            // Join and rejoin take the same path, so LocalArena.Join sees no difference between
            // them.
            case "arena:join":
            case "arena:rejoin":
                Arena.Join(player, ServerTime);
                break;
            case "arena:mark_badges_as_seen":
                Arena.MarkBadgesSeen(player);
                break;
            case "arena:mark_movement_as_seen":
                Arena.MarkMovementSeen(player, parameters?["CreatedAt"]?.GetValue<string>() ?? "");
                break;
            default:
                return Failed(400, "Unknown arena command", Id(r));
        }

        // The reply repeats the command's own Id, or 0 when it sent none, and carries the commands
        // waiting for this player.
        return Ok(new JsonObject { ["Id"] = parameters?["Id"]?.GetValue<int>() ?? 0, ["Commands"] = TakePushed(r) }, Id(r));
    }

    /// <summary>Reported arena commands of a collection: fights are decided here and pushed with this reply.</summary>
    private void ArenaReported(RecordedRequest r, JsonNode body)
    {
        // There is no reply to fail here, so without an arena or a known player the reported
        // commands are passed over.
        if (Arena == null || PlayerOf(r) is not { } player)
        {
            return;
        }

        // The heartbeat's collections settle the leagues even while the arena screen stays closed.
        Arena.Settle(ServerTime);
        foreach (var command in body["Commands"]?.AsArray() ?? new JsonArray())
        {
            var name = command?["Command"]?.GetValue<string>();
            var parameters = command?["Parameters"];
            // The three fight commands differ only in name here. Attack decides the fight from the
            // opponent, the squad sent and the server time, and returns the envelope name and data
            // to push. Missing parameters become opponent 0 and an empty squad.
            if (name is "arena:do_standard_fight" or "arena:do_challenger_fight" or "arena:do_platinum1_fight")
            {
                var slots = parameters?["SquadSlots"]?.Deserialize<List<SquadSlotData>>() ?? new List<SquadSlotData>();
                var (pushed, data) = Arena.Attack(player, parameters?["OpponentId"]?.GetValue<int>() ?? 0, slots, ServerTime);
                PushTo(player, pushed, data);
            }
            else if (name == "arena:claim_chest")
            {
                Arena.ClaimChest(player, parameters?["SeasonId"]?.GetValue<int>() ?? 0, parameters?["DivisionId"]?.GetValue<int>() ?? 0);
            }
            else if (name == "arena:set_defense_squad")
            {
                // A command without a squad sets an empty defense.
                Arena.SetDefense(player, parameters?["Squad"]?.Deserialize<List<SquadSlotData>>() ?? new List<SquadSlotData>());
            }
        }
    }

    /// <summary>The "arenas" and "arena_players" envelopes of the signed-in player's progress.</summary>
    private JsonObject ArenaInitialData(RecordedRequest r)
    {
        if (Arena == null || PlayerOf(r) is not { } player)
        {
            return Failed(3, "Invalid access token", Id(r));
        }

        Arena.Settle(ServerTime);
        var list = new JsonArray(new JsonObject
        {
            ["Type"] = ArenasData,
            ["Data"] = new JsonObject { ["Arenas"] = new JsonArray(JsonSerializer.SerializeToNode(Arena.Record(ServerTime))) },
        });
        // The "arenas" envelope is sent in each successful reply, but "arena_players" only when
        // the player's segment holds a record for them.
        if (Arena.Segment(player, ServerTime).ArenaPlayer is { } record)
        {
            list.Add(new JsonObject
            {
                ["Type"] = QuillMoor.Game.ArenaPlayerModel.Key,
                ["Data"] = new JsonObject { ["ArenaPlayers"] = new JsonArray(JsonSerializer.SerializeToNode(record)) },
            });
        }

        return Ok(list, Id(r));
    }

    /// <summary>
    /// Null for missing text, text that is not a number and values outside int: "12" gives 12,
    /// "2147483648" gives null.
    /// </summary>
    private static int? Number(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
}
