/*
 * Feeds the backend state it must refuse and checks that the refusal changes nothing, in memory or
 * on disk. Each refusal test writes its files into a temporary folder, calls KeepStateIn on a
 * running backend and expects an InvalidDataException that names the bad file and the reason. It
 * then checks that no database was attached and compares the files with what was written. The
 * kinds covered are the JSON state file, the chat file, the chat journal and the SQLite database.
 * The last two tests show the accepted paths: an empty folder, and an older file whose tokens are
 * turned into digests.
 */
using Brix.LocalBackend;
using Brix.LocalBackend.Arena;
using Brix.LocalBackend.State;
using Brix.LocalBackend.World;
using QuillMoor.Game;

namespace Brix.Online.Tests.LocalBackend;

/// <summary>A state file the backend cannot use stops it with an error naming the file, and stays as it was.</summary>
public sealed class BrokenStateFileTests : IAsyncLifetime
{
    /// <summary>
    /// Loaded on first use and shared by the test cases, since xUnit builds a new instance of the
    /// class for each case.
    /// </summary>
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));

    /// <summary>
    /// A new folder for each instance, so files left by one case are not seen by another.
    /// </summary>
    private readonly string _state = Directory.CreateTempSubdirectory("brix-backend-broken-").FullName;
    private LocalGameBackend _backend = null!;

    /// <summary>
    /// The backend starts without a state folder; each test attaches one itself through
    /// KeepStateIn. Arena and event tower are enabled here because the checks read both, and
    /// because some of the broken files hold arena or event tower records.
    /// </summary>
    public async Task InitializeAsync()
    {
        _backend = await LocalGameBackend.StartAsync();
        _backend.InitialGroups.Clear();
        _backend.EnableStartProfile(Shipped.Value);
        _backend.EnableArena(Shipped.Value);
        _backend.EnableEventTower(Shipped.Value);
    }

    /// <summary>
    /// The backend is disposed first so that it has let go of its database before the folder is
    /// deleted.
    /// </summary>
    public async Task DisposeAsync()
    {
        await _backend.DisposeAsync();
        Directory.Delete(_state, true);
    }

    /// <summary>
    /// Each case pairs a file's text with a fragment its error must contain. The first cases break
    /// the file as a whole: cut-off JSON, JSON of another shape, a foreign format name, another
    /// version. The rest are well-formed but contradict themselves or the definitions. With
    /// LastPlayerId 1001, for example, a device that points to player 1002 names an id that was
    /// never given out, and a room whose messages run "b" then "a" is out of order.
    /// </summary>
    [Theory]
    [InlineData("{\"Format\":\"brix-local-backend\",\"Version\":1,\"LastPlayerId\":1001,\"DevicePlayers\":{\"d\":1001", "not a state file")]
    [InlineData("{\"data\":[{\"Type\":\"hero_storage\",\"Data\":{}}]}", "not a state file")]
    [InlineData("{\"Format\":\"someone-else\",\"Version\":1}", "its format")]
    [InlineData("{\"Format\":\"brix-local-backend\",\"Version\":7}", "another version")]
    [InlineData("{\"Format\":\"brix-local-backend\",\"Version\":1,\"LastPlayerId\":1001,\"DevicePlayers\":{\"d\":1002}}", "never given out")]
    [InlineData("{\"Format\":\"brix-local-backend\",\"Version\":1,\"LastPlayerId\":1001,\"Players\":[{\"PlayerId\":1001,\"Progress\":[{\"Type\":\"hero_storage\",\"Data\":{\"Heroes\":7}}]}]}", "progress of player 1001")]
    [InlineData("{\"Format\":\"brix-local-backend\",\"Version\":1,\"LastPlayerId\":1001,\"Arena\":{\"Players\":[{\"PlayerId\":1001,\"DivisionDefId\":999}]}}", "unknown division")]
    [InlineData("{\"Format\":\"brix-local-backend\",\"Version\":1,\"LastPlayerId\":1001,\"Friends\":{\"1001\":{\"Friends\":[{\"Id\":1001}]}}}", "friends of player 1001")]
    [InlineData("{\"Format\":\"brix-local-backend\",\"Version\":1,\"LastPlayerId\":1001,\"Guilds\":[{\"Id\":1,\"LeaderId\":7,\"Members\":[100],\"Roles\":{\"100\":1},\"DungeonBoss\":1}]}", "guild 1")]
    [InlineData("{\"Format\":\"brix-local-backend\",\"Version\":1,\"LastPlayerId\":1001,\"Payments\":[{\"Id\":1,\"Player\":1001,\"ReferenceId\":\"CS1\",\"WithBonus\":true,\"Claimed\":false}]}", "a payment")]
    [InlineData("{\"Format\":\"brix-local-backend\",\"Version\":1,\"LastPlayerId\":1001,\"Chat\":{\"Rooms\":[{\"Environment\":\"local\",\"Id\":\"r\",\"Messages\":[{\"Key\":\"b\",\"Time\":1},{\"Key\":\"a\",\"Time\":1}]}]}}", "out of order")]
    [InlineData("{\"Format\":\"brix-local-backend\",\"Version\":1,\"LastPlayerId\":1001,\"Chat\":{\"Rooms\":[{\"Environment\":\"local\",\"Id\":\"a.b\"}]}}", "chat room")]
    [InlineData("{\"Format\":\"brix-local-backend\",\"Version\":1,\"LastPlayerId\":1001,\"Chat\":{\"Profiles\":[{\"Environment\":\"local\",\"Uid\":\"uid-1\"},{\"Environment\":\"local\",\"Uid\":\"uid-1\"}]}}", "chat profile")]
    [InlineData("{\"Format\":\"brix-local-backend\",\"Version\":1,\"LastPlayerId\":1001,\"EventTowerFights\":[{\"PlayerId\":1001,\"EventId\":201,\"TowerId\":2,\"Squad\":[{\"SlotDefId\":1,\"HeroInstId\":5}]}]}", "does not run")]
    [InlineData("{\"Format\":\"brix-local-backend\",\"Version\":1,\"LastPlayerId\":1001,\"EventTowerFights\":[{\"PlayerId\":1001,\"EventId\":201,\"TowerId\":1,\"Squad\":[{\"SlotDefId\":1,\"HeroInstId\":0}]}]}", "without a hero")]
    [InlineData("{\"Format\":\"brix-local-backend\",\"Version\":1,\"LastPlayerId\":1001,\"EventTowerFights\":[{\"PlayerId\":1001,\"EventId\":201,\"TowerId\":1,\"Squad\":[],\"Boosted\":true}]}", "without a hero")]
    [InlineData("{\"Format\":\"brix-local-backend\",\"Version\":1,\"LastPlayerId\":1001,\"EventTowerFights\":[{\"PlayerId\":1002,\"EventId\":201,\"TowerId\":1,\"Boosted\":true}]}", "event tower fight is kept for a player")]
    [InlineData("{\"Format\":\"brix-local-backend\",\"Version\":1,\"LastPlayerId\":1001,\"AnsweredCollections\":[{\"PlayerId\":1001,\"RequestId\":\"r-1\",\"Answer\":\"[]\"}]}", "collection answer")]
    public async Task Is_refused_with_a_clear_error_and_left_unchanged(string text, string reason)
    {
        var path = Path.Combine(_state, LocalStateFile.FileName);
        await File.WriteAllTextAsync(path, text);

        var error = Assert.Throws<InvalidDataException>(() => _backend.KeepStateIn(_state));

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        // These checks go through the stores one by one, because a file can be valid up to its bad
        // part; nothing read before that part may stay in the backend.
        Assert.Null(_backend.StateDatabase);
        Assert.Empty(_backend.DevicePlayers);
        Assert.Empty(_backend.Arena!.Export().Players);
        Assert.Empty(_backend.Friends.Export());
        Assert.Empty(_backend.Payments);
        Assert.Empty(_backend.EventTower!.Export());
        Assert.Null((await _backend.Realtime.Store.ReadAsync(LocalGameBackend.ChatEnvironment)).RawJson);
        // The guilds are compared with a newly generated world, as the backend has guilds even
        // without a state file.
        Assert.Equal(LocalWorld.Generate().Guilds.Count, _backend.World.Guilds.Count);

        // Requests afterwards write nothing over it.
        using var http = new HttpClient();
        // A guest login from a new device creates a player, which is a change that a backend with
        // attached state would save.
        using var login = new StringContent("{\"LoginType\":\"guest\",\"Identity\":\"device-1\"}");
        using var answer = await http.PostAsync(new Uri(_backend.BaseUrl + "/login"), login);
        Assert.True(answer.IsSuccessStatusCode);
        Assert.Equal(text, await File.ReadAllTextAsync(path));
        // The broken file is still the only one in the folder, so the refusal and the login left
        // no database or temporary file beside it.
        Assert.Equal([path], Directory.GetFiles(_state));
    }

    /// <summary>
    /// The chat file has a format name of its own, so the main file's name "brix-local-backend" is
    /// refused here. A file with the right format and version but no Chat part is refused too,
    /// rather than read as an empty chat.
    /// </summary>
    [Theory]
    [InlineData("{\"Format\":\"brix-local-backend-chat\",\"Version\":1,\"Chat\":{\"Rooms\":[", "not a state file")]
    [InlineData("{\"Format\":\"brix-local-backend\",\"Version\":1,\"Chat\":{}}", "its format")]
    [InlineData("{\"Format\":\"brix-local-backend-chat\",\"Version\":2,\"Chat\":{}}", "another version")]
    [InlineData("{\"Format\":\"brix-local-backend-chat\",\"Version\":1}", "keeps no chat")]
    [InlineData("{\"Format\":\"brix-local-backend-chat\",\"Version\":1,\"Chat\":{\"Rooms\":[{\"Environment\":\"local\",\"Id\":\"r\",\"Messages\":[{\"Key\":\"b\",\"Time\":1},{\"Key\":\"a\",\"Time\":1}]}]}}", "out of order")]
    [InlineData("{\"Format\":\"brix-local-backend-chat\",\"Version\":1,\"Chat\":{\"Rooms\":[{\"Environment\":\"local\",\"Id\":\"r\",\"LastKey\":\"a/b\"}]}}", "last message")]
    public async Task A_broken_chat_file_is_refused_by_its_own_name_and_both_files_are_left_unchanged(string chat, string reason)
    {
        var state = Path.Combine(_state, LocalStateFile.FileName);
        var path = Path.Combine(_state, LocalStateFile.ChatFileName);
        // This main file is valid, since device "d" points to 1001 and LastPlayerId is 1001. The
        // refusal can therefore come only from the chat file, and the empty DevicePlayers below
        // shows that the good file was not applied on its own.
        const string kept = "{\"Format\":\"brix-local-backend\",\"Version\":1,\"LastPlayerId\":1001,\"DevicePlayers\":{\"d\":1001}}";
        await File.WriteAllTextAsync(state, kept);
        await File.WriteAllTextAsync(path, chat);

        var error = Assert.Throws<InvalidDataException>(() => _backend.KeepStateIn(_state));

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        Assert.Null(_backend.StateDatabase);
        Assert.Empty(_backend.DevicePlayers);
        Assert.Null((await _backend.Realtime.Store.ReadAsync(LocalGameBackend.ChatEnvironment)).RawJson);
        // A chat message after the refusal is a change that attached state would save, so the two
        // comparisons below would notice a write over either file.
        await _backend.Realtime.WriteAsync("local/rooms/r/k1", "{\"m\":\"hi\",\"uid\":\"uid-1\",\"t\":1}");
        Assert.Equal(kept, await File.ReadAllTextAsync(state));
        Assert.Equal(chat, await File.ReadAllTextAsync(path));
    }

    /// <summary>
    /// A valid chat file without rooms or profiles. Its Journal value of 2 is what the Generation
    /// of the journal lines is measured against in the cases below.
    /// </summary>
    private const string EmptyChat = "{\"Format\":\"brix-local-backend-chat\",\"Version\":1,\"Journal\":2,\"Chat\":{\"Rooms\":[],\"Profiles\":[]}}";

    [Theory]
    [InlineData(EmptyChat, "{\"Generation\":2,\"Rooms\":[]}\nnot a line\n", "line 2 is not a chat journal line")]
    [InlineData(EmptyChat, "{\"Generation\":3,\"Rooms\":[]}\n", "newer chat file")]
    [InlineData(EmptyChat, "{\"Generation\":2,\"Rooms\":[{\"Environment\":\"local\",\"Id\":\"r\",\"Messages\":[{\"Key\":\"b\",\"Time\":1},{\"Key\":\"a\",\"Time\":1}]}]}\n", "out of order")]
    [InlineData(EmptyChat, "{\"Generation\":2,\"Profiles\":[{\"Environment\":\"local\",\"Uid\":\"uid-1\"}],\"RemovedProfiles\":[{\"Environment\":\"local\",\"Uid\":\"uid-1\"}]}\n", "one it also keeps")]
    [InlineData(null, "{\"Generation\":0,\"Rooms\":[]}\n", "no chat file")]
    public async Task A_broken_chat_journal_is_refused_by_its_own_name_and_the_files_are_left_unchanged(string? chat, string journal, string reason)
    {
        var chatPath = Path.Combine(_state, LocalStateFile.ChatFileName);
        var path = Path.Combine(_state, LocalStateFile.ChatJournalFileName);
        // For null no chat file is written, and the last line of the test then expects that none
        // has appeared.
        if (chat != null)
        {
            await File.WriteAllTextAsync(chatPath, chat);
        }

        await File.WriteAllTextAsync(path, journal);

        var error = Assert.Throws<InvalidDataException>(() => _backend.KeepStateIn(_state));

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        Assert.Null(_backend.StateDatabase);
        await _backend.Realtime.WriteAsync("local/rooms/r/k1", "{\"m\":\"hi\",\"uid\":\"uid-1\",\"t\":1}");
        Assert.Equal(journal, await File.ReadAllTextAsync(path));
        Assert.Equal(chat, File.Exists(chatPath) ? await File.ReadAllTextAsync(chatPath) : null);
    }

    /// <summary>
    /// The ways in which the database file is made unusable, from not being SQLite at all to a
    /// proper state database with one bad row.
    /// </summary>
    public enum DatabaseKind
    {
        Text,
        Empty,
        ForeignSqlite,
        OtherVersion,
        BadRecord,
    }

    [Theory]
    [InlineData(DatabaseKind.Text, "not a SQLite database")]
    [InlineData(DatabaseKind.Empty, "not a SQLite database")]
    [InlineData(DatabaseKind.ForeignSqlite, "not a state database of this backend")]
    [InlineData(DatabaseKind.OtherVersion, "another version")]
    [InlineData(DatabaseKind.BadRecord, "the device record \"d\" does not read")]
    public async Task A_database_file_of_another_kind_is_refused_with_a_clear_error_and_left_as_it_is(DatabaseKind kind, string reason)
    {
        var path = LocalStateDatabase.PathIn(_state);
        switch (kind)
        {
            case DatabaseKind.Text:
                await File.WriteAllTextAsync(path, "{\"Format\":\"brix-local-backend\"}");
                break;
            case DatabaseKind.Empty:
                // SQLite itself opens a file of zero bytes as a new, empty database, so this
                // refusal has to come from the backend's own check.
                await File.WriteAllBytesAsync(path, []);
                break;
            case DatabaseKind.ForeignSqlite:
                Sql(path, "CREATE TABLE heroes(id INTEGER PRIMARY KEY, name TEXT); INSERT INTO heroes VALUES (1, 'Ann');");
                break;
            case DatabaseKind.OtherVersion:
                LocalStateDatabase.Create(_state, []).Dispose();
                // A real state database gets its version changed. Setting the journal mode to
                // DELETE takes the file out of write-ahead mode, so the change sits in the main
                // file and no side files enter the snapshot below.
                Sql(path, "UPDATE meta SET value = '9' WHERE key = 'version'; PRAGMA journal_mode=DELETE;");
                break;
            case DatabaseKind.BadRecord:
                // The rows are stored as given, without a check of their values, so a device row
                // whose value is not a number gets into a database that is otherwise sound.
                LocalStateDatabase.Create(_state, [new StateRow(StateRows.Rest, "", "{}"), new StateRow(StateRows.Device, "d", "not a number")]).Dispose();
                Sql(path, "PRAGMA journal_mode=DELETE;");
                break;
        }

        // Taken after the file is prepared and before the backend touches it. The comparison is by
        // bytes, since merely opening a SQLite database can alter it or create files beside it.
        var before = await File.ReadAllBytesAsync(path);
        var files = Directory.GetFiles(_state);

        var error = Assert.Throws<InvalidDataException>(() => _backend.KeepStateIn(_state));

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        Assert.Contains("left as it is", error.Message, StringComparison.Ordinal);
        Assert.Null(_backend.StateDatabase);
        Assert.Empty(_backend.DevicePlayers);
        Assert.Equal(before, await File.ReadAllBytesAsync(path));
        Assert.Equal(files, Directory.GetFiles(_state));
    }

    /// <summary>
    /// Runs statements on the file directly, past the backend's own code. Pooling is off so that
    /// disposing the connection really closes the file; a pooled one would keep it open while the
    /// test reads, compares and deletes it.
    /// </summary>
    private static void Sql(string path, string sql)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + path + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Fact]
    public async Task A_folder_without_a_file_starts_afresh_and_the_first_login_is_written_whole()
    {
        _backend.KeepStateIn(_state);
        // Attaching an empty folder creates only files that belong to the database, and no JSON
        // state file.
        Assert.All(Directory.GetFiles(_state).Select(Path.GetFileName), f => Assert.Contains(f, LocalStateDatabase.FileNames));

        using var http = new HttpClient();
        using var login = new StringContent("{\"LoginType\":\"guest\",\"Identity\":\"device-1\"}");
        using var answer = await http.PostAsync(new Uri(_backend.BaseUrl + "/login"), login);
        Assert.True(answer.IsSuccessStatusCode);

        // Read from disk while the backend still runs, right after the login's reply, so the new
        // player must already be saved by then.
        var state = LocalStateDatabase.Read(_state).State!;
        Assert.Equal(_backend.DevicePlayers["device-1"], state.DevicePlayers["device-1"]);
        // The only login so far took the newest id, so the device's player and LastPlayerId must
        // have been saved together; a file with the device but an older LastPlayerId would be
        // refused on the next start.
        Assert.Equal(state.LastPlayerId, state.DevicePlayers["device-1"]);
        // The search includes subfolders, so files left in one would be found as well.
        Assert.All(Directory.GetFiles(_state, "*", SearchOption.AllDirectories).Select(Path.GetFileName), f => Assert.Contains(f, LocalStateDatabase.FileNames));
    }

    [Fact]
    public async Task A_file_that_kept_remember_me_tokens_themselves_signs_them_in_and_is_kept_with_digests_only()
    {
        var path = Path.Combine(_state, LocalStateFile.FileName);
        // The key in RememberTokens is the token itself, not its digest, and belongs to player
        // 1001.
        await File.WriteAllTextAsync(path, "{\"Format\":\"brix-local-backend\",\"Version\":1,\"LastPlayerId\":1001,\"RememberTokens\":{\"kept-token\":1001}}");
        _backend.KeepStateIn(_state);

        // The lookup takes the token as the client holds it and still finds the player, although
        // only its digest is kept from now on.
        Assert.Equal(1001, _backend.PlayerOfRememberToken("kept-token"));
        using var http = new HttpClient();
        using var login = new StringContent("{\"LoginType\":\"remember_me_token\",\"Identity\":\"kept-token\"}");
        using var answer = await http.PostAsync(new Uri(_backend.BaseUrl + "/login"), login);
        Assert.True(answer.IsSuccessStatusCode);
        Assert.Contains("\"PlayerId\":\"1001\"", await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);

        var (state, _, rows) = LocalStateDatabase.Read(_state);
        // Keys and values of all rows are joined into one text, so the token would be found
        // wherever it was stored, not only among the remember tokens.
        var saved = string.Concat(rows.Select(r => r.Key + r.Value));
        Assert.DoesNotContain("kept-token", saved, StringComparison.Ordinal);
        Assert.Contains(TokenDigest.Of("kept-token"), saved, StringComparison.Ordinal);
        Assert.All(state!.RememberTokens.Keys, key => Assert.True(TokenDigest.IsDigest(key)));
        // The JSON file has to be gone once its content is in the database, because it would still
        // hold the token in readable form.
        Assert.False(File.Exists(path));
    }
}
