using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.LocalBackend.Arena;
using Microsoft.AspNetCore.WebUtilities;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Social;

namespace Brix.LocalBackend.World;

/// <summary>
/// The conversation and system-mail protocol over <see cref="LocalMails"/>, and the campaign squads of the generated
/// players, apart from HTTP: the local backend's routes call it, and headless screen tests call it directly.
/// Callers hold the backend's lock.
/// </summary>
public sealed class LocalMailsApi
{
    public const string CampaignSquad = "campaign";

    private readonly LocalWorld _world;

    public LocalMailsApi(LocalWorld world)
    {
        _world = world;
        Mails = new LocalMails(world);
    }

    public LocalMails Mails { get; }

    /// <summary>Whom a player may write to: the friends, generated or playing here; by default the generated ones.</summary>
    public Func<int, DateTime, IEnumerable<PlayerDetailData>>? Recipients { get; set; }

    /// <summary>The sheets the generated squads are made from; without them the squad query fails.</summary>
    public DefinitionsModel? Definitions { get; set; }

    public static bool IsQuery(string id) => id is ConversationsGetRequest.ApiId or ConversationMailsGetRequest.ApiId or AppMailsGetRequest.ApiId or PlayerSquadGetRequest.ApiId or RecipientsGetRequest.ApiId;

    public static bool IsPost(string? command) => command is "conversation:send" or "conversation:reply" or "conversation:hide" or "conversation:update_last_seen" or "app_mail:mark_as_visited";

    /// <summary>The data of a query, or null when there is none to give; <paramref name="queryString"/> is the part from "?" on.</summary>
    public JsonNode? Query(int player, string id, string? queryString, DateTime now)
    {
        var query = string.IsNullOrEmpty(queryString) ? new() : QueryHelpers.ParseQuery(queryString);
        object? data = id switch
        {
            ConversationsGetRequest.ApiId => Mails.Conversations(player, now),
            ConversationMailsGetRequest.ApiId => Number(query.GetValueOrDefault("friend_id").ToString()) is { } other ? Mails.Mails(player, other, now) : null,
            AppMailsGetRequest.ApiId => Mails.AppMails(player, now),
            RecipientsGetRequest.ApiId => (Recipients?.Invoke(player, now) ?? _world.FriendsOf(player).Select(_world.Player).OfType<PlayerDetailData>()).ToList(),
            PlayerSquadGetRequest.ApiId => Number(query.GetValueOrDefault("player_id").ToString()) is { } other ? Squad(other) : null,
            _ => throw new ArgumentException("Not a mail query: " + id, nameof(id)),
        };
        return data == null ? null : JsonSerializer.SerializeToNode(data, data.GetType());
    }

    /// <summary>Runs a direct post; the error code when the backend refuses it, else null.</summary>
    public long? Post(int player, string command, JsonObject? parameters, DateTime now)
    {
        parameters ??= new JsonObject();
        var other = Int(parameters["PlayerId"]);
        switch (command)
        {
            case "conversation:send":
                return Mails.Send(player, other, Text(parameters["Body"]), now);
            case "conversation:reply":
                // A conversation is known by the other player's id.
                return Mails.Send(player, Int(parameters["ConversationId"]), Text(parameters["Body"]), now);
            case "conversation:hide":
                Mails.Hide(player, other, now);
                return null;
            case "conversation:update_last_seen":
                Mails.Seen(player, other, now);
                return null;
            case "app_mail:mark_as_visited":
                Mails.Visited(player, Int(parameters["AppMailId"]), now);
                return null;
            default:
                return LocalFriends.NotAllowed;
        }
    }

    /// <summary>Applies the claims and deletions of system mails among reported game commands.</summary>
    public void ApplyReported(int player, JsonArray commands, DateTime now)
    {
        foreach (var command in commands.OfType<JsonObject>())
        {
            var ids = (command["Parameters"]?["AppMailIds"] as JsonArray)?.Select(Int).ToList() ?? [];
            switch (command["Command"]?.GetValue<string>())
            {
                case "app_mail:claim_many":
                    Mails.Claim(player, ids, now);
                    break;
                case "app_mail:delete_many":
                    Mails.Delete(player, ids, now);
                    break;
            }
        }
    }

    /// <summary>A player who plays on this backend, with the campaign squad of the kept progress; null for anyone else.</summary>
    public Func<int, SquadData?> KeptSquad { get; set; } = _ => null;

    /// <summary>A generated player's campaign squad with the player's record, else a kept player's; null for anyone else.</summary>
    public SquadData? Squad(int playerId) =>
        Definitions != null && _world.Player(playerId) is { } generated
            ? new SquadData { Squad = LocalArenaSquads.Of(Definitions, generated, CampaignSquad), Player = generated }
            : KeptSquad(playerId);

    private static int? Number(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static int Int(JsonNode? node) => node is JsonValue value && value.TryGetValue<int>(out var number) ? number : 0;

    private static string? Text(JsonNode? node) => node is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
}
