/*
 * Checks that chat and started tower fights survive a restart, by starting a second backend on the
 * same state folder. StartAsync builds each backend and loads the folder; the tests then write
 * through the HTTP interface or the realtime store and compare what the second backend serves.
 * Some tests read the database with LocalStateDatabase.Read while the backend is still running, to
 * see what is already stored. Others first put files of older formats in the folder and check that
 * they are taken over into the database. Backends are disposed at the end of a test, so a restart
 * here does not depend on a clean shutdown of the first one.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.LocalBackend;
using Brix.LocalBackend.Arena;
using Brix.LocalBackend.Realtime;
using Brix.LocalBackend.State;
using QuillMoor.Game;

namespace Brix.Online.Tests.LocalBackend;

/// <summary>The chat and the event towers' started fights are kept in the state folder and are there after a restart.</summary>
public sealed class KeptChatAndTowerFightTests : IAsyncLifetime
{
    /// <summary>
    /// The tower tests look up this event's tower and entrance in the shipped definitions, so it
    /// has to exist there with both.
    /// </summary>
    private const int EventId = 201;
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));

    /// <summary>
    /// xUnit makes a new instance for each test, so each one has an empty folder of its own.
    /// </summary>
    private readonly string _state = Directory.CreateTempSubdirectory("brix-backend-chat-").FullName;
    /// <summary>
    /// Holds every backend a test starts. The earlier one keeps running beside the restarted one,
    /// which can therefore load just what was saved as it happened.
    /// </summary>
    private readonly List<LocalGameBackend> _backends = new();
    private readonly HttpClient _http = new();

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // The backends are closed before the folder is deleted, because they keep their state
        // database in it.
        _http.Dispose();
        foreach (var backend in _backends)
        {
            await backend.DisposeAsync();
        }

        Directory.Delete(_state, true);
    }

    /// <summary>A backend on the state folder as the program starts one: state loaded, then the generated chat written.</summary>
    private async Task<LocalGameBackend> StartAsync(string? heroes = null)
    {
        var backend = await LocalGameBackend.StartAsync();
        // Added at once, so that the backend is disposed even if a later step of the set-up
        // throws.
        _backends.Add(backend);
        // Lets the tests read and write the realtime database without signing in to the chat.
        backend.Realtime.RequireAuth = false;
        backend.EnableEventTower(Shipped.Value);
        if (heroes != null)
        {
            backend.InitialData["heroes"] = heroes;
        }

        // The event tower and the initial heroes are set before the state is loaded, so they are
        // in place when the kept fights come back.
        backend.KeepStateIn(_state);
        // Comes after the load, so that on a restart it meets the rooms already kept and does not
        // greet them a second time.
        await backend.World.WriteChatAsync(backend.Realtime, LocalGameBackend.ChatEnvironment);
        return backend;
    }

    /// <summary>
    /// The json has to be a complete JSON value. A bare string such as a message key must be
    /// serialized by the caller first, or the body would lack its quotes.
    /// </summary>
    private async Task PutAsync(LocalGameBackend backend, string path, string json)
    {
        using var body = new StringContent(json, Encoding.UTF8, "application/json");
        using var answer = await _http.PutAsync(new Uri(backend.RealtimeDatabaseUrl + "/" + path + ".json"), body);
        Assert.True(answer.IsSuccessStatusCode);
    }

    /// <summary>
    /// Gives null for a path that holds nothing, since the answer is then the JSON literal null;
    /// callers that expect a value use the ! operator.
    /// </summary>
    private async Task<JsonNode?> GetAsync(LocalGameBackend backend, string path) =>
        JsonNode.Parse(await _http.GetStringAsync(new Uri(backend.RealtimeDatabaseUrl + "/" + path + ".json")));

    /// <summary>The same tree whatever order its keys were written in.</summary>
    private static string Canonical(JsonNode? node) => node switch
    {
        JsonObject obj => "{" + string.Join(",", obj.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => JsonSerializer.Serialize(p.Key) + ":" + Canonical(p.Value))) + "}",
        null => "null",
        _ => node.ToJsonString(),
    };

    /// <summary>
    /// The object with .sv is the realtime database's placeholder for the server's time. The store
    /// replaces it when it writes, so a message read back has a number in t.
    /// </summary>
    private static string Message(string text, string uid) =>
        new JsonObject { ["m"] = text, ["uid"] = uid, ["d"] = "", ["t"] = new JsonObject { [".sv"] = "timestamp" } }.ToJsonString();

    [Fact]
    public async Task Guild_and_other_rooms_with_their_markers_and_the_profiles_are_there_after_a_restart_and_the_welcome_is_not_repeated()
    {
        var backend = await StartAsync();
        var room = "general_guild_" + backend.World.Guilds[0].Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var welcome = (await GetAsync(backend, "local/rooms/" + room))!.AsObject();
        Assert.Single(welcome);
        // Two messages go to the guild room, which already holds its welcome, and one to a private
        // conversation. The guild room therefore has 1 + 2 = 3 messages at the end.
        foreach (var (where, text) in new[] { (room, "Anyone up for the dungeon?"), (room, "Sure, in five"), ("conversation_1001_1002", "Thanks for the gift") })
        {
            var key = backend.Realtime.Store.NewPushKey();
            await PutAsync(backend, "local/rooms/" + where + "/" + key, Message(text, "uid-1001"));
            // The marker names the newest message of its room, so after the second guild message
            // it holds the second key.
            await PutAsync(backend, "local/last_messages/" + where, JsonSerializer.Serialize(key));
        }

        await PutAsync(backend, "local/user_info/uid-1001", """{"n":"Ann","a":3}""");
        // Takes the whole tree, so the comparison after the restart covers rooms, markers and
        // profiles together, and a second welcome would show as well.
        var before = Canonical(await GetAsync(backend, "local"));
        Assert.Contains("Thanks for the gift", before, StringComparison.Ordinal);
        Assert.DoesNotContain(".sv", before, StringComparison.Ordinal);

        var restarted = await StartAsync();

        Assert.Equal(before, Canonical(await GetAsync(restarted, "local")));
        Assert.Equal(3, (await GetAsync(restarted, "local/rooms/" + room))!.AsObject().Count);
    }

    [Fact]
    public async Task A_room_keeps_its_newest_messages_up_to_the_limit_over_a_restart()
    {
        var backend = await StartAsync();
        var keys = new List<string>();
        for (var i = 0; i < ChatArchive.MaxMessagesPerRoom + 5; i++)
        {
            var key = backend.Realtime.Store.NewPushKey();
            keys.Add(key);
            // Written straight to the store instead of over HTTP, which spares one request for
            // each message.
            await backend.Realtime.WriteAsync("local/rooms/busy/" + key, Message("line " + i.ToString(System.Globalization.CultureInfo.InvariantCulture), "uid-1001"));
        }

        await backend.Realtime.WriteAsync("local/last_messages/busy", JsonSerializer.Serialize(keys[^1]));

        var restarted = await StartAsync();

        var kept = (await GetAsync(restarted, "local/rooms/busy"))!.AsObject();
        // Push keys sort by ordinal comparison in the order they were made, so the sorted keys of
        // the room can be compared with the tail of the list.
        Assert.Equal(keys.TakeLast(ChatArchive.MaxMessagesPerRoom), kept.Select(m => m.Key).Order(StringComparer.Ordinal));
        Assert.Equal("line 5", kept[keys[5]]!["m"]!.GetValue<string>());
        Assert.Equal(keys[^1], (await GetAsync(restarted, "local/last_messages/busy"))!.GetValue<string>());
    }

    /// <summary>
    /// LastWritten holds the rows of the latest save, which is how the test sees what one request
    /// caused to be written.
    /// </summary>
    [Fact]
    public async Task A_players_request_leaves_the_chat_rows_alone_and_a_chat_message_writes_only_its_room()
    {
        var backend = await StartAsync();
        // The generated welcome is in the database already, so the login below has no unsaved chat
        // that could be written along with it.
        Assert.Contains(LocalStateDatabase.Read(_state).Chat!.Rooms.SelectMany(r => r.Messages), m => m.Text?.StartsWith("Welcome to", StringComparison.Ordinal) == true);

        await LoginAsync(backend, "device-2");
        var login = backend.StateDatabase!.LastWritten;
        Assert.Contains(login, r => r.Kind == StateRows.Device && r.Key == "device-2");
        Assert.DoesNotContain(login, r => r.Kind is StateRows.ChatRoom or StateRows.ChatProfile);

        // Two messages are sent, and the rows looked at next come from the save of the second one.
        // That row holds the room with both messages, as the read below shows.
        await PutAsync(backend, "local/rooms/conversation_1001_1002/" + backend.Realtime.Store.NewPushKey(), Message("See you at the tower", "uid-1001"));
        await PutAsync(backend, "local/rooms/conversation_1001_1002/" + backend.Realtime.Store.NewPushKey(), Message("Bring potions", "uid-1002"));
        var message = Assert.Single(backend.StateDatabase.LastWritten);
        // The key of a room's row is the environment and the room id, joined by a slash.
        Assert.Equal((StateRows.ChatRoom, "local/conversation_1001_1002"), (message.Kind, message.Key));
        Assert.DoesNotContain("Welcome to", message.Value, StringComparison.Ordinal);

        var kept = Assert.Single(LocalStateDatabase.Read(_state).Chat!.Rooms, r => r.Id == "conversation_1001_1002");
        Assert.Equal(["See you at the tower", "Bring potions"], kept.Messages.Select(m => m.Text));
        var restarted = await StartAsync();
        Assert.Equal(Canonical(await GetAsync(backend, "local")), Canonical(await GetAsync(restarted, "local")));
    }

    /// <summary>
    /// An old chat file whose Journal is 2, so journal lines of generation 2 belong on top of it
    /// and those of generation 1 are already contained in it.
    /// </summary>
    private const string ChatFileWithJournal2 = """
        {"Format":"brix-local-backend-chat","Version":1,"Journal":2,"Chat":{"Rooms":[{"Environment":"local","Id":"conversation_1001_1002","LastKey":"k1",
         "Messages":[{"Key":"k1","Uid":"uid-1001","Text":"In the chat file","DeletedBy":"","Time":5}]}],"Profiles":[]}}
        """;

    /// <summary>
    /// Builds one journal entry, ended by a line break. Room and text go in without escaping, so
    /// they must not contain quotes or backslashes.
    /// </summary>
    private static string JournalLine(int generation, string room, string text) =>
        "{\"Generation\":" + generation.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",\"Rooms\":[{\"Environment\":\"local\",\"Id\":\"" + room
        + "\",\"Messages\":[{\"Key\":\"k1\",\"Uid\":\"uid-1001\",\"Text\":\"" + text + "\",\"DeletedBy\":\"\",\"Time\":7}]}]}\n";

    [Fact]
    public async Task A_chat_journal_of_an_earlier_build_is_taken_in_without_its_torn_last_line_or_its_stale_lines_and_the_old_files_go()
    {
        var chat = Path.Combine(_state, LocalStateFile.ChatFileName);
        var journal = Path.Combine(_state, LocalStateFile.ChatJournalFileName);
        await File.WriteAllTextAsync(chat, ChatFileWithJournal2);

        // Lines of generation 1 were folded into the chat file already; the last line was torn by a crash.
        var torn = JournalLine(2, "conversation_1001_1004", "Torn line");
        // The last entry is cut at half its length, which leaves broken JSON without a closing
        // line break. The loader has to skip it and still keep the complete line before it.
        await File.WriteAllTextAsync(journal, JournalLine(1, "conversation_1001_1003", "Soon gone") + JournalLine(2, "conversation_1001_1005", "Kept line") + torn[..(torn.Length / 2)]);

        var backend = await StartAsync();

        var rooms = Canonical(await GetAsync(backend, "local/rooms"));
        Assert.Contains("In the chat file", rooms, StringComparison.Ordinal);
        Assert.Contains("Kept line", rooms, StringComparison.Ordinal);
        Assert.DoesNotContain("Torn line", rooms, StringComparison.Ordinal);
        Assert.DoesNotContain("Soon gone", rooms, StringComparison.Ordinal);
        // Both old files are gone after the first start, so the restart below has to find the
        // rooms in the database.
        Assert.False(File.Exists(chat));
        Assert.False(File.Exists(journal));
        var restarted = await StartAsync();
        Assert.Equal(rooms, Canonical(await GetAsync(restarted, "local/rooms")));
    }

    /// <summary>
    /// This chat file has no Journal field and there is no journal beside it, which has to load as
    /// well.
    /// </summary>
    [Fact]
    public async Task A_chat_file_of_the_build_before_the_journal_loads_and_the_chat_goes_on_from_it()
    {
        await File.WriteAllTextAsync(Path.Combine(_state, LocalStateFile.ChatFileName), """
            {"Format":"brix-local-backend-chat","Version":1,"Chat":{"Rooms":[{"Environment":"local","Id":"conversation_1001_1002","LastKey":"k1",
             "Messages":[{"Key":"k1","Uid":"uid-1001","Text":"Kept from before","DeletedBy":"","Time":5}]}],"Profiles":[]}}
            """);
        var backend = await StartAsync();
        await PutAsync(backend, "local/rooms/conversation_1001_1002/" + backend.Realtime.Store.NewPushKey(), Message("Said after", "uid-1002"));

        var restarted = await StartAsync();

        var room = (await GetAsync(restarted, "local/rooms/conversation_1001_1002"))!.AsObject();
        Assert.Equal(["Kept from before", "Said after"], room.Select(m => m.Value!["m"]!.GetValue<string>()).Order(StringComparer.Ordinal));
        // The new message was put without touching last_messages, so the marker is still k1 from
        // the file, although the room now has a later message.
        Assert.Equal("k1", (await GetAsync(restarted, "local/last_messages/conversation_1001_1002"))!.GetValue<string>());
    }

    /// <summary>
    /// In this oldest format the rooms and profiles sit inside the state file. They have to end up
    /// as chat rows, while the state read back has no chat of its own.
    /// </summary>
    [Fact]
    public async Task A_state_file_that_keeps_the_chat_inside_loads_into_the_database()
    {
        await File.WriteAllTextAsync(Path.Combine(_state, LocalStateFile.FileName), """
            {"Format":"brix-local-backend","Version":1,"LastPlayerId":1001,"DevicePlayers":{"device-1":1001},
             "Chat":{"Rooms":[{"Environment":"local","Id":"conversation_1001_1002","LastKey":"k2","Messages":[{"Key":"k1","Uid":"uid-1001","Text":"Kept from before","DeletedBy":"","Time":5},{"Key":"k2","Uid":"uid-1002","Text":"Me too","DeletedBy":"","Time":6}]}],
                     "Profiles":[{"Environment":"local","Uid":"uid-1001","Name":"Ann","Icon":3}]}}
            """);

        var backend = await StartAsync();
        Assert.Equal("Kept from before", (await GetAsync(backend, "local/rooms/conversation_1001_1002/k1/m"))!.GetValue<string>());
        Assert.Equal(1001, backend.DevicePlayers["device-1"]);
        var (state, chat, _) = LocalStateDatabase.Read(_state);
        Assert.Null(state!.Chat);
        Assert.False(File.Exists(Path.Combine(_state, LocalStateFile.FileName)));
        var room = Assert.Single(chat!.Rooms, r => r.Id == "conversation_1001_1002");
        Assert.Equal("k2", room.LastKey);
        Assert.Equal(["k1", "k2"], room.Messages.Select(m => m.Key));

        // The state file no longer exists here, so the second message and Ann's profile can come
        // from the database alone.
        var restarted = await StartAsync();
        Assert.Equal("Me too", (await GetAsync(restarted, "local/rooms/conversation_1001_1002/k2/m"))!.GetValue<string>());
        Assert.Equal("Ann", (await GetAsync(restarted, "local/user_info/uid-1001/n"))!.GetValue<string>());
    }

    [Fact]
    public async Task With_both_a_chat_file_and_a_chat_in_the_state_file_the_chat_file_is_kept_and_the_other_dropped()
    {
        // An earlier build kept the chat inside the state file; a later one moved it to the chat file.
        await File.WriteAllTextAsync(Path.Combine(_state, LocalStateFile.FileName), """
            {"Format":"brix-local-backend","Version":1,"LastPlayerId":0,
             "Chat":{"Rooms":[{"Environment":"local","Id":"conversation_1001_1003","Messages":[{"Key":"k1","Uid":"uid-1001","Text":"From the state file","Time":5}]}],"Profiles":[]}}
            """);
        // The two files name different rooms, conversation_1001_1003 in the state file and
        // conversation_1001_1002 here, so a merge of both would show in the checks.
        await File.WriteAllTextAsync(Path.Combine(_state, LocalStateFile.ChatFileName), ChatFileWithJournal2);

        var backend = await StartAsync();

        var chat = Canonical(await GetAsync(backend, "local/rooms"));
        Assert.Contains("In the chat file", chat, StringComparison.Ordinal);
        Assert.DoesNotContain("From the state file", chat, StringComparison.Ordinal);
        // Looks through the values of all rows, so the dropped text may not linger in the database
        // even where the chat does not show it.
        Assert.DoesNotContain("From the state file", string.Concat(LocalStateDatabase.Read(_state).Rows.Select(r => r.Value)), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Messages_written_at_the_same_time_are_all_in_the_database_without_a_final_save()
    {
        var backend = await StartAsync();
        var rooms = Enumerable.Range(0, 40).Select(i => "conversation_1001_" + (2000 + i).ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();

        // Each of the 40 requests goes to a room of its own. The database is read right after they
        // are answered, so a message has to be stored by the time its request returns.
        await Task.WhenAll(rooms.Select(room => PutAsync(backend, "local/rooms/" + room + "/" + backend.Realtime.Store.NewPushKey(), Message("hello " + room, "uid-1001"))));

        var kept = LocalStateDatabase.Read(_state).Chat!.Rooms.ToDictionary(r => r.Id);
        Assert.All(rooms, room => Assert.Equal("hello " + room, Assert.Single(kept[room].Messages).Text));
    }

    [Fact]
    public async Task An_event_tower_fight_started_and_boosted_before_a_restart_is_finished_and_scored_after_it()
    {
        // Takes the first five heroes. The squad below gives each one the slot of the same index,
        // so the tower squad needs at least five slots.
        var rows = Shipped.Value.HeroDefModel.GetDefinitions().Where(r => r.id?.StartsWith("hero_", StringComparison.Ordinal) == true).Take(5).ToList();
        var slots = Shipped.Value.PlayerSquadSlotsDefModel.GetSquadSlots("tower_event");
        // Instance ids run from 100 to 104, and the squad refers to the heroes by them.
        var heroes = new HeroesSessionData { Heroes = rows.Select((r, i) => (HeroSessionData?)new HeroSessionData { InstId = 100 + i, DefId = r.def_id, Level = 20, Stars = r.stars }).ToList() };
        var squad = heroes.Heroes.Select((h, i) => new SquadSlotData { SlotDefId = slots[i].def_id, HeroInstId = h!.InstId }).ToList();
        // The heroes are handed to both backends, because the kept squad holds instance ids that
        // have to be found again after the restart.
        var served = new JsonArray(new JsonObject { ["Type"] = "hero_storage", ["Data"] = JsonSerializer.SerializeToNode(heroes) }).ToJsonString();
        var tower = Shipped.Value.TowerEventDefModel.GetDefinition(Shipped.Value.EventsDefModel.GetDefinition(EventId, false, true)!.tower_id, false, true)!;
        var floor = Shipped.Value.TowerEventFloorsDefModel.GetDefinitions().Single(r => r.tower_id == tower.id && r.floor == 1);
        // These fields are common to the three tower commands. A JsonNode can have just one parent
        // and ReportAsync puts its parameters into a new tree, so the later commands work on a
        // deep clone.
        var ids = new JsonObject { ["EventSystemDefId"] = EventId, ["EventTowerDefId"] = tower.def_id, ["TowerFloorId"] = floor.def_id };

        var backend = await StartAsync(served);
        var (player, access) = await LoginAsync(backend);
        // The boost is reported before the fight starts, so the started fight is a boosted one.
        // The result sent after the restart mentions neither squad nor boost, so both have to come
        // from the kept state.
        await ReportAsync(backend, access, "event_system:tower_activate_boost", ids);
        var start = ids.DeepClone().AsObject();
        start["Squad"] = JsonSerializer.SerializeToNode(squad);
        await ReportAsync(backend, access, "event_system:tower_start_fight", start);
        Assert.Empty(backend.EventTower!.Results);

        var restarted = await StartAsync(served);
        // The same device logs in again and has to get the same player, or the kept fight would
        // not be found. The access token is a new one from this backend.
        var (again, access2) = await LoginAsync(restarted);
        Assert.Equal(player, again);
        var result = ids.DeepClone().AsObject();
        result["Seed"] = 77;
        result["WasWin"] = true;
        await ReportAsync(restarted, access2, "event_system:tower_fight", result);

        // Fought here with the kept squad and boost: the same outcome as the fight of that squad, boosted, and scored.
        var won = restarted.EventTower!.Fight(squad, heroes, new WeaponsSessionData(), floor, 77, true);
        // The expected fight uses the same squad, heroes and floor, the seed 77 that was reported,
        // and true for the boost. It has to be a win, since otherwise no score would be checked.
        Assert.True(won);
        Assert.Equal(new Brix.LocalBackend.EventTower.LocalEventTowerResult(player, EventId, floor.def_id, true, won), Assert.Single(restarted.EventTower.Results));
        // The score is the number of the floor won, here 1.
        Assert.Equal(floor.floor, restarted.EventScores[(player, EventId)]);
        // Export lists the fights still waiting for a result, so a finished one must have left it.
        Assert.Empty(restarted.EventTower.Export());
    }

    [Fact]
    public async Task With_a_kept_progress_a_start_it_refused_for_want_of_a_ticket_waits_for_nothing_and_its_result_scores_nothing()
    {
        var tower = Shipped.Value.TowerEventDefModel.GetDefinition(Shipped.Value.EventsDefModel.GetDefinition(EventId, false, true)!.tower_id, false, true)!;
        var floor = Shipped.Value.TowerEventFloorsDefModel.GetDefinitions().Single(r => r.tower_id == tower.id && r.floor == 1);
        var slot = Shipped.Value.PlayerSquadSlotsDefModel.GetSquadSlots("tower_event")[0];
        var ids = new JsonObject { ["EventSystemDefId"] = EventId, ["EventTowerDefId"] = tower.def_id, ["TowerFloorId"] = floor.def_id };
        var backend = await StartAsync();
        // Gives the player a kept progress, against which the backend checks the entrance cost.
        // The test above runs without one and needs no ticket.
        backend.EnableStartProfile(Shipped.Value);
        var (player, access) = await LoginAsync(backend);

        var start = ids.DeepClone().AsObject();
        start["Squad"] = JsonSerializer.SerializeToNode(new List<SquadSlotData> { new() { SlotDefId = slot.def_id, HeroInstId = 1 } });
        await ReportAsync(backend, access, "event_system:tower_start_fight", start);

        // A new player's kept progress holds no ticket of the event's entrance, so its start command pays nothing and starts nothing.
        var entrance = Shipped.Value.EntranceDefModel.GetDefinition(Shipped.Value.EventsDefModel.GetDefinition(EventId, false, true)!.entrance_id, false, true)!;
        var ticket = Shipped.Value.CurrencyDefModel.GetDefinition(entrance.item_id!, false, true)!.def_id;
        // A player without an entry for this currency counts as having 0. The check guards the
        // test's premise: if new players came to hold enough tickets, the start would no longer be
        // refused.
        Assert.True((backend.ProgressOf(player)!.Record<CurrenciesSessionData>("currency_storage")!.Currencies.Find(c => c.DefId == ticket)?.Amount ?? 0) < entrance.item_amount);
        Assert.Empty(backend.EventTower!.Export());

        var result = ids.DeepClone().AsObject();
        result["Seed"] = 5;
        result["WasWin"] = true;
        await ReportAsync(backend, access, "event_system:tower_fight", result);
        // The client claims a win, but no started fight waits for this result, so it is recorded
        // as not won and the player gets no score entry at all.
        Assert.False(Assert.Single(backend.EventTower.Results).Won);
        Assert.False(backend.EventScores.ContainsKey((player, EventId)));
    }

    /// <summary>
    /// Logs in as a guest and returns the player id, which the answer carries as a string, with the
    /// access token for ReportAsync. The same device name leads to the same player.
    /// </summary>
    private async Task<(int Player, string Access)> LoginAsync(LocalGameBackend backend, string device = "device-1")
    {
        using var body = new StringContent("{\"LoginType\":\"guest\",\"Identity\":\"" + device + "\"}");
        using var answer = await _http.PostAsync(new Uri(backend.BaseUrl + "/login"), body);
        var data = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["Data"]!;
        return (int.Parse(data["PlayerId"]!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture), data["AuthenticationToken"]!.GetValue<string>());
    }

    /// <summary>
    /// Sends one game command in a collection, as the player of the access token. The Success
    /// checked here is that of the whole request: a start refused for want of a ticket passes too,
    /// so tests have to read the outcome from the backend's state. The parameters become part of a
    /// new tree and cannot be passed a second time.
    /// </summary>
    private async Task ReportAsync(LocalGameBackend backend, string access, string command, JsonObject parameters)
    {
        var collection = new JsonObject { ["Id"] = 1, ["Commands"] = new JsonArray(new JsonObject { ["Command"] = command, ["Parameters"] = parameters }) };
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(backend.BaseUrl + "/command_processing_collection"))
        {
            Content = new StringContent(collection.ToJsonString(), Encoding.UTF8, new MediaTypeHeaderValue("application/json")),
        };
        request.Headers.Add("QLMR-Game-Access-Token", access);
        using var answer = await _http.SendAsync(request);
        Assert.True(JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["Success"]!.GetValue<bool>());
    }
}
