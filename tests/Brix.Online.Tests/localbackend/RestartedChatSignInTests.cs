/*
 * A chat client signs in over REST, the backend restarts on the same state folder, and the client
 * carries on with the credentials it had. The auth client fills the shared credentials and the
 * database client is given the same object, so both work from one sign-in. The test listens,
 * writes a message and waits to hear it, then refreshes the token and reads the state folder to
 * see what was kept.
 */
using System.Text.Json.Nodes;
using Brix.LocalBackend;
using Brix.LocalBackend.State;
using Brix.Online.Tests.Support;
using QuillMoor.Online.Realtime;

namespace Brix.Online.Tests.LocalBackend;

/// <summary>
/// A game signed in to the chat before the backend restarted goes on hearing and writing the chat after it, and
/// its refresh still buys new tokens; the state folder keeps the sign-in as digests only.
/// </summary>
public sealed class RestartedChatSignInTests : IAsyncLifetime
{
    private const string Room = "local/rooms/general_guild_1";
    private readonly string _state = Directory.CreateTempSubdirectory("brix-backend-chat-sign-in-").FullName;
    private readonly RealtimeCredentials _credentials = new();
    private OnlineHarness _h = null!;
    private RestRealtimeAuth _auth = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        Enable(_h.Fake);
        _auth = new RestRealtimeAuth(new Uri(_h.Fake.RealtimeAuthUrl + "/signInWithCustomToken"), _credentials,
            refreshUrl: new Uri(_h.Fake.RealtimeAuthUrl + "/token"));
    }

    public async Task DisposeAsync()
    {
        _auth.Dispose();
        await _h.DisposeAsync();
        Directory.Delete(_state, true);
    }

    // About the sign-in surviving, not about who may read what: the chat rules are tested on their own.
    private void Enable(LocalGameBackend backend)
    {
        backend.Realtime.Rules = null;
        backend.KeepStateIn(_state);
    }

    /// <summary>
    /// The ".sv" object is a placeholder that the realtime database replaces with the server's own
    /// time when it writes the message.
    /// </summary>
    private static string Message(string text, string uid) =>
        new JsonObject { ["m"] = text, ["uid"] = uid, ["d"] = "", ["t"] = new JsonObject { [".sv"] = "timestamp" } }.ToJsonString();

    [Fact]
    public async Task A_chat_signed_in_before_a_restart_hears_and_sends_messages_after_it_and_refreshes_its_token()
    {
        await _auth.SignInWithCustomTokenAsync(_h.Fake.Realtime.IssueCustomToken("uid-1001"), CancellationToken.None);
        // Copied now because the refresh changes the shared credentials, and the two tokens are
        // compared afterwards.
        var idToken = _credentials.IdToken!;

        await _h.RestartBackendAsync(Enable);

        using var chat = new RestRealtimeDatabase(new Uri(_h.Fake.RealtimeDatabaseUrl), _credentials);
        // Asynchronous continuations keep the rest of the test from running inside the listener's
        // callback, which completes this task.
        var heard = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        var errors = new List<string>();
        using var listening = chat.ListenLastChildAdded(Room, e =>
        {
            // Errors may arrive on another thread, so the list is locked here and again where it
            // is checked.
            if (e.Error != null)
            {
                lock (errors)
                {
                    errors.Add(e.Error);
                }
            }
            else if (e.Snapshot?.RawJson is { } json && json.Contains("Back again", StringComparison.Ordinal))
            {
                heard.TrySetResult(json);
            }
        });
        await chat.SetRawJsonAsync(Room + "/" + chat.NewPushKey(), Message("Back again", "uid-1001"));

        // The time limit turns a message that never arrives into a failure instead of a hanging
        // test.
        Assert.Contains("Back again", await heard.Task.WaitAsync(OnlineHarness.Patience));
        lock (errors)
        {
            Assert.DoesNotContain("Permission denied", errors);
        }

        // The auth client still uses the addresses it was given before the restart, so the refresh
        // also needs the backend to come back at the same address.
        Assert.True(await _auth.RefreshAsync(CancellationToken.None));
        Assert.NotEqual(idToken, _credentials.IdToken);

        // The state is saved explicitly, so the folder holds the refreshed sign-in when it is read
        // back.
        _h.Fake.SaveState();
        var kept = LocalStateDatabase.Read(_state).State!.ChatSignIns["uid-1001"];
        Assert.All(new[] { kept.IdToken, kept.RefreshToken }, digest => Assert.True(TokenDigest.IsDigest(digest)));
        Assert.Equal(TokenDigest.Of(_credentials.IdToken!), kept.IdToken);
    }
}
