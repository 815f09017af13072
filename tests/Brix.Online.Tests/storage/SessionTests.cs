/*
 * Tests what the client keeps on disk between starts: the session record, the login tokens, the
 * remember-me token and the device id. Each test works in its own temporary folder, and a restart
 * is played by calling Start again, which builds a new session over the same folder and credential
 * store. Tokens belong in the credential store and the remaining fields in the session file, so
 * tests compare the file's text with what a later start reads back.
 */
using Brix.LocalBackend;
using Brix.Online.Tests.Support;
using QuillMoor.Online;

namespace Brix.Online.Tests.Storage;

public sealed class SessionTests : IDisposable
{
    /// <summary>
    /// The random part keeps tests that run at the same time out of each other's files; Dispose
    /// deletes the folder with all its contents.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brix-session-" + Guid.NewGuid().ToString("N"));
    private readonly CredentialStore _credentials;

    public SessionTests()
    {
        Directory.CreateDirectory(_folder);
        _credentials = new CredentialStore(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    private string SessionFile => Path.Combine(_folder, QuillMoor.Online.Session.FileName);

    /// <summary>
    /// Init is what reads or creates the file, so the constructor alone doesn't give a usable
    /// session.
    /// </summary>
    private QuillMoor.Online.Session Start()
    {
        var session = new QuillMoor.Online.Session(_folder, _credentials);
        session.Init();
        return session;
    }

    [Fact]
    public void First_start_writes_a_fresh_record_and_each_start_a_new_guid()
    {
        var first = Start();
        // Read before the first Save, so the pattern below checks the record that Init wrote by
        // itself.
        var text = File.ReadAllText(SessionFile);
        first.playerId = 123456;
        first.Save();
        var second = Start();

        Assert.Matches("^\\{\"playerId\":0,\"deviceId\":\"\",\"loginToken\":\"\",\"authenticationToken\":\"\",\"showLogin\":false,\"uuid\":\"[0-9a-f-]{36}\"\\}$", text);
        Assert.Equal(123456, second.playerId);
        Assert.Contains("\"playerId\":123456", File.ReadAllText(SessionFile));
        // The player id survives the restart but the uuid doesn't: it marks a single start, not
        // the installation.
        Assert.NotEqual(first.uuid, second.uuid);
    }

    [Fact]
    public void Tokens_are_kept_out_of_the_session_file_and_old_ones_are_moved_to_the_protected_store()
    {
        // A file in the older form, with both tokens in plain text; starting on it must move them
        // to the credential store and rewrite the file without them.
        File.WriteAllText(SessionFile, "{\"playerId\":9,\"deviceId\":\"d\",\"loginToken\":\"old-login\",\"authenticationToken\":\"old-auth\",\"showLogin\":false,\"uuid\":\"\"}");

        var session = Start();
        session.authenticationToken = "new-auth";
        session.Save();

        var text = File.ReadAllText(SessionFile);
        Assert.DoesNotContain("old-login", text);
        Assert.DoesNotContain("new-auth", text);
        Assert.Equal("old-login", session.loginToken);
        // The file no longer holds this token, so a new session can only have got it from the
        // credential store.
        Assert.Equal("new-auth", Start().authenticationToken);
        Assert.Equal(9, session.playerId);
    }

    /// <summary>
    /// Three ways to be unreadable: JSON cut short, a value of the wrong type, and text that is not
    /// JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"playerId\":")]
    [InlineData("{\"playerId\":\"abc\"}")]
    [InlineData("\u0000\u0001")]
    public void An_unreadable_session_file_is_replaced_by_a_fresh_record(string content)
    {
        File.WriteAllText(SessionFile, content);

        var session = Start();

        Assert.Equal(0, session.playerId);
        Assert.StartsWith("{\"playerId\":0,", File.ReadAllText(SessionFile));
        Assert.Contains(LogWatch.All(), l => l.Contains("session.json is unreadable"));
    }

    [Fact]
    public void Reset_gives_a_new_record_and_keeps_the_remember_me_token()
    {
        var tokens = new RememberMeTokenStorage(_credentials);
        tokens.SaveToken("tok");
        var session = Start();
        session.playerId = 5;
        session.loginToken = "x";

        session.Reset();
        session.Save();

        Assert.Equal(0, Start().playerId);
        Assert.Equal("", session.loginToken);
        // The remember-me token shares the credential store with the session's tokens, so Reset
        // must clear its own entries and not the whole store.
        Assert.Equal("tok", tokens.GetToken());
    }

    [Fact]
    public void Remember_me_token_empty_save_keeps_it_expire_empties_it_and_old_preferences_are_moved()
    {
        var prefs = new MemoryPreferences();
        // An unexpired token under the old preferences key; by the time its validity has been
        // checked it is in the credential store and the preferences entry is gone.
        prefs.Values[RememberMeTokenStorage.RememberMeTokenKey] = UnsignedJwt.WithExpiry(DateTime.UtcNow.AddDays(1));
        var tokens = new RememberMeTokenStorage(_credentials, prefs);

        Assert.True(tokens.IsTokenValid(DateTime.UtcNow));
        Assert.Empty(prefs.Values);
        // Saving an empty text is ignored, so only ExpireToken can clear a stored token.
        tokens.SaveToken("");
        Assert.True(tokens.IsTokenValid(DateTime.UtcNow));
        tokens.ExpireToken();
        Assert.Equal("", tokens.GetToken());
        Assert.False(tokens.IsTokenValid(DateTime.UtcNow));
        // A store over a folder that doesn't exist counts as having no token, without an
        // exception.
        Assert.False(new RememberMeTokenStorage(new CredentialStore(Path.Combine(_folder, "none"))).IsTokenValid(DateTime.UtcNow));
    }

    [Fact]
    public void Device_id_prefers_the_preference_then_the_session_then_the_platform()
    {
        var prefs = new MemoryPreferences();
        var session = Start();
        // The delegate supplies the platform's id, used as the last resort when neither preference
        // nor session has one.
        var storage = new DeviceIdStorage(session, prefs, () => "platform");

        Assert.Equal("platform", storage.GetDeviceId());
        session.deviceId = "from-session";
        Assert.Equal("from-session", storage.GetDeviceId());
        storage.SaveDeviceId("saved");
        Assert.Equal("saved", prefs.Values[DeviceIdStorage.DeviceIdKey]);
        // Changing the session after the save shows that the stored preference wins even when the
        // two differ.
        session.deviceId = "other";
        Assert.Equal("saved", storage.GetDeviceId());
    }

    [Fact]
    public void Desktop_device_id_is_made_once_and_kept()
    {
        var first = DesktopDeviceId.GetOrCreate(_folder);

        Assert.Equal(first, DesktopDeviceId.GetOrCreate(_folder));
        Assert.True(Guid.TryParse(first, out _));
    }

    // The guest login needs nothing but this id: other users of the machine must not read it.
    [Theory]
    [InlineData(null)]
    [InlineData("0b6f1c2e-51d4-4a7e-9a53-6f0e1d2c3b4a")]
    public void Desktop_device_id_file_is_readable_by_the_user_only(string? earlierId)
    {
        // Unix file modes are not supported on Windows, where setting one throws, so the test ends
        // early there.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var path = Path.Combine(_folder, DesktopDeviceId.FileName);
        if (earlierId != null)
        {
            File.WriteAllText(path, earlierId);
            // The earlier file starts out readable by group and others (0644), so GetOrCreate must
            // narrow the mode to 0600 while keeping the id.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }

        var id = DesktopDeviceId.GetOrCreate(_folder);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.Equal(earlierId ?? id, id);
        Assert.Equal(id, File.ReadAllText(path).Trim());
    }
}
