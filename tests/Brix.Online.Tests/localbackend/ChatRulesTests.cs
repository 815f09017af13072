/*
 * Checks the access rules of the chat database over HTTP, as seen by one signed-in guild member.
 * The test picks two guilds from the generated world, signs in as a member of the first and sends
 * a table of reads and writes, each with its expected status. The sign-in helper first gets a
 * custom token from the backend and exchanges it for the id token that the requests carry. At the
 * end the store itself is read, to confirm that refused writes left nothing behind.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Brix.LocalBackend;

namespace Brix.Online.Tests.LocalBackendProgramCases;

/// <summary>The chat database lets a player write only their own profile and read and write only their own guild's rooms.</summary>
public sealed class ChatRulesTests : BackendOverHttp
{
    [Fact]
    public async Task A_player_reaches_only_their_own_profile_and_their_guild_s_room()
    {
        var guild = _backend.World.Guilds.First(g => g.MemberIds.Count > 0);
        var other = _backend.World.Guilds.First(g => g.Id != guild.Id);
        var member = guild.MemberIds[0];
        // The other guild may have no members; an id far from the member's own then stands for the
        // stranger, for example 100100 for member 100.
        var stranger = other.MemberIds.Count > 0 ? other.MemberIds[0] : member + 100_000;
        var token = await SignInAsync(LocalGameBackend.RealtimeUid(member));
        var env = LocalGameBackend.ChatEnvironment;
        var own = LocalGameBackend.RealtimeUid(member);
        var theirs = LocalGameBackend.RealtimeUid(stranger);

        // Profiles can be read by others but written only by their owner. Access to a room does
        // not extend upwards: the list of rooms and the whole environment are refused, even though
        // the guild's own room lies within them. The last two cases repeat allowed paths under
        // another environment name, where they are refused.
        var cases = new (string Method, string Path, HttpStatusCode Expected)[]
        {
            ("PUT", $"{env}/user_info/{own}", HttpStatusCode.OK),
            ("GET", $"{env}/user_info/{theirs}", HttpStatusCode.OK),
            ("PUT", $"{env}/user_info/{theirs}", HttpStatusCode.Unauthorized),
            ("GET", $"{env}/rooms/general_guild_{guild.Id}", HttpStatusCode.OK),
            ("PUT", $"{env}/rooms/general_guild_{guild.Id}/m1", HttpStatusCode.OK),
            ("GET", $"{env}/rooms/general_guild_{other.Id}", HttpStatusCode.Unauthorized),
            ("PUT", $"{env}/rooms/general_guild_{other.Id}", HttpStatusCode.Unauthorized),
            ("PUT", $"{env}/last_messages/general_guild_{other.Id}", HttpStatusCode.Unauthorized),
            ("GET", $"{env}/rooms", HttpStatusCode.Unauthorized),
            ("GET", env, HttpStatusCode.Unauthorized),
            ("PUT", $"{env}/anything/else", HttpStatusCode.Unauthorized),
            ("PUT", $"otherenv/user_info/{own}", HttpStatusCode.Unauthorized),
            ("PUT", $"otherenv/rooms/general_guild_{guild.Id}/m1", HttpStatusCode.Unauthorized),
        };
        foreach (var (method, path, expected) in cases)
        {
            // The token travels in the query string, so it is escaped to keep its characters from
            // being read as part of the address.
            using var request = new HttpRequestMessage(new HttpMethod(method), _backend.RealtimeDatabaseUrl + "/" + path + ".json?auth=" + Uri.EscapeDataString(token));
            if (method == "PUT")
            {
                request.Content = new StringContent("{\"m\":\"hi\"}", Encoding.UTF8, "application/json");
            }

            using var answer = await _http.SendAsync(request);
            // Assert.True is used for its message, which tells which row of the table failed.
            Assert.True(expected == answer.StatusCode, $"{method} {path}: {answer.StatusCode}, expected {expected}");
        }

        // A refused write to the room's own path would have left "m" directly under it. A room
        // that does not exist reads as null and is parsed from the text "null", which passes as
        // well.
        Assert.Null(JsonNode.Parse((await _backend.Realtime.Store.ReadAsync($"{env}/rooms/general_guild_{other.Id}")).RawJson ?? "null")?["m"]);
        Assert.Null((await _backend.Realtime.Store.ReadAsync("otherenv")).RawJson);
    }

    /// <summary>
    /// The custom token only names the user; the idToken in the answer is what the database accepts
    /// as auth.
    /// </summary>
    private async Task<string> SignInAsync(string uid)
    {
        var custom = _backend.Realtime.IssueCustomToken(uid);
        using var answer = await _http.PostAsync(_backend.RealtimeAuthUrl + "/signInWithCustomToken", new StringContent("{\"token\":\"" + custom + "\",\"returnSecureToken\":true}", Encoding.UTF8, "application/json"));
        return JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["idToken"]!.GetValue<string>();
    }
}
