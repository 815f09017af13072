/*
 * Connects the conversation and system-mail requests to one LocalMailsApi, which is built on first
 * use and reaches this backend's kept progress and friends through callbacks. MailQuery and
 * MailPost give null for an id or command that is not theirs, so the routes can ask the next
 * handler, and refuse a caller whose token names no player. Mail commands reported inside a
 * collection go through ApplyReportedMails, which returns nothing.
 */
using System.Text.Json.Nodes;
using Brix.LocalBackend.World;

namespace Brix.LocalBackend;

/// <summary>The conversation and system-mail queries and posts, the mail commands reported with the game commands, and the campaign squads.</summary>
public sealed partial class LocalGameBackend
{
    /// <summary>
    /// Read it through MailsApi, which creates it and connects its callbacks.
    /// </summary>
    private LocalMailsApi? _mails;

    public LocalMailsApi MailsApi
    {
        get
        {
            // A friend who plays here is fought with the campaign squad of the kept progress.
            _mails ??= new LocalMailsApi(World)
            {
                KeptSquad = id => _progress.TryGetValue(id, out var kept)
                    ? new QuillMoor.Online.SquadData { Squad = kept.Squad(LocalMailsApi.CampaignSquad), Player = kept.Detail() }
                    : null,

                // Friends who play here write to each other as generated friends do.
                Recipients = (player, now) => Friends.Of(player, now).Friends.Select(f => Friends.Detail(player, f.Id, now)).OfType<QuillMoor.Game.PlayerDetailData>(),
            };
            // The lookup reads _progress when it is called, so a player whose progress is added
            // later is found too.
            _mails.Mails.KeptPlayer = id => _progress.TryGetValue(id, out var kept) ? KeptDetail(kept) : null;
            // Definitions may still be missing at the first read, so each read tries again until
            // they are there.
            _mails.Definitions ??= Definitions;
            return _mails;
        }
    }

    private JsonObject? MailQuery(string id, RecordedRequest r)
    {
        // Checked before the token, so a query of another kind falls through instead of failing
        // for want of a login.
        if (!LocalMailsApi.IsQuery(id))
        {
            return null;
        }

        if (PlayerOf(r) is not { } player)
        {
            return Failed(3, "Invalid access token", Id(r));
        }

        // The query string is passed on with its question mark: "/api/x?page=2" gives "?page=2",
        // and a path without one gives null.
        var at = r.PathAndQuery.IndexOf('?', StringComparison.Ordinal);
        return MailsApi.Query(player, id, at >= 0 ? r.PathAndQuery[at..] : null, ServerTime) is { } data ? Ok(data, Id(r)) : Failed(404, "Not found", Id(r));
    }

    private JsonObject? MailPost(JsonNode body, RecordedRequest r)
    {
        var command = body["Command"]?.GetValue<string>();
        if (!LocalMailsApi.IsPost(command))
        {
            return null;
        }

        if (PlayerOf(r) is not { } player)
        {
            return Failed(3, "Invalid access token", Id(r));
        }

        // Post returns a code only when it refuses; null lets the command go on to the success
        // answer.
        if (MailsApi.Post(player, command!, body["Parameters"] as JsonObject, ServerTime) is { } code)
        {
            return Failed(code, "Mail command refused: " + command, Id(r));
        }

        // Pushed before TakePushed runs below, so the refresh can leave with this same answer.
        if (command == "conversation:send" || command == "conversation:reply")
        {
            // The generated player has answered already.
            PushTo(player, QuillMoor.Online.Social.ConversationsRefreshEnvelope.Name);
        }

        return Ok(new JsonObject { ["Id"] = body["Id"]?.GetValue<int>() ?? 0, ["Commands"] = TakePushed(r) }, Id(r));
    }

    private void ApplyReportedMails(JsonNode body, RecordedRequest r)
    {
        if (PlayerOf(r) is { } player && body["Commands"] is JsonArray commands)
        {
            MailsApi.ApplyReported(player, commands, ServerTime);
        }
    }
}
