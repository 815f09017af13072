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
    private const int EventId = 201;
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));

    private readonly string _state = Directory.CreateTempSubdirectory("brix-backend-chat-").FullName;
    private readonly List<LocalGameBackend> _backends = new();
    private readonly HttpClient _http = new();

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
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
        _backends.Add(backend);
        backend.Realtime.RequireAuth = false;
        backend.EnableEventTower(Shipped.Value);
        if (heroes != null)
        {
            backend.InitialData["heroes"] = heroes;
        }

        backend.KeepStateIn(_state);
        await backend.World.WriteChatAsync(backend.Realtime, LocalGameBackend.ChatEnvironment);
        return backend;
    }

    private async Task PutAsync(LocalGameBackend backend, string path, string json)
    {
        using var body = new StringContent(json, Encoding.UTF8, "application/json");
        using var answer = await _http.PutAsync(new Uri(backend.RealtimeDatabaseUrl + "/" + path + ".json"), body);
        Assert.True(answer.IsSuccessStatusCode);
    }

    private async Task<JsonNode?> GetAsync(LocalGameBackend backend, string path) =>
        JsonNode.Parse(await _http.GetStringAsync(new Uri(backend.RealtimeDatabaseUrl + "/" + path + ".json")));

    /// <summary>The same tree whatever order its keys were written in.</summary>
    private static string Canonical(JsonNode? node) => node switch
    {
        JsonObject obj => "{" + string.Join(",", obj.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => JsonSerializer.Serialize(p.Key) + ":" + Canonical(p.Value))) + "}",
        null => "null",
        _ => node.ToJsonString(),
    };

    private static string Message(string text, string uid) =>
        new JsonObject { ["m"] = text, ["uid"] = uid, ["d"] = "", ["t"] = new JsonObject { [".sv"] = "timestamp" } }.ToJsonString();

    [Fact]
    public async Task Guild_and_other_rooms_with_their_markers_and_the_profiles_are_there_after_a_restart_and_the_welcome_is_not_repeated()
    {
        var backend = await StartAsync();
        var room = "general_guild_" + backend.World.Guilds[0].Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var welcome = (await GetAsync(backend, "local/rooms/" + room))!.AsObject();
        Assert.Single(welcome);
        foreach (var (where, text) in new[] { (room, "Anyone up for the dungeon?"), (room, "Sure, in five"), ("conversation_1001_1002", "Thanks for the gift") })
        {
            var key = backend.Realtime.Store.NewPushKey();
            await PutAsync(backend, "local/rooms/" + where + "/" + key, Message(text, "uid-1001"));
            await PutAsync(backend, "local/last_messages/" + where, JsonSerializer.Serialize(key));
        }

        await PutAsync(backend, "local/user_info/uid-1001", """{"n":"Ann","a":3}""");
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
            await backend.Realtime.WriteAsync("local/rooms/busy/" + key, Message("line " + i.ToString(System.Globalization.CultureInfo.InvariantCulture), "uid-1001"));
        }

        await backend.Realtime.WriteAsync("local/last_messages/busy", JsonSerializer.Serialize(keys[^1]));

        var restarted = await StartAsync();

        var kept = (await GetAsync(restarted, "local/rooms/busy"))!.AsObject();
        Assert.Equal(keys.TakeLast(ChatArchive.MaxMessagesPerRoom), kept.Select(m => m.Key).Order(StringComparer.Ordinal));
        Assert.Equal("line 5", kept[keys[5]]!["m"]!.GetValue<string>());
        Assert.Equal(keys[^1], (await GetAsync(restarted, "local/last_messages/busy"))!.GetValue<string>());
    }

    [Fact]
    public async Task A_players_request_leaves_the_chat_files_alone_and_a_chat_message_only_adds_its_room_to_the_journal()
    {
        var backend = await StartAsync();
        var chat = Path.Combine(_state, LocalStateFile.ChatFileName);
        var journal = Path.Combine(_state, LocalStateFile.ChatJournalFileName);
        var state = Path.Combine(_state, LocalStateFile.FileName);
        Assert.Contains(new LocalStateFile(_state).LoadChat()!.Rooms.SelectMany(r => r.Messages), m => m.Text?.StartsWith("Welcome to", StringComparison.Ordinal) == true);

        // A trailing blank the backend never writes shows whether the file was written again.
        await File.AppendAllTextAsync(chat, "\n");
        await LoginAsync(backend, "device-2");
        Assert.Contains("device-2", await File.ReadAllTextAsync(state), StringComparison.Ordinal);
        Assert.EndsWith("}\n", await File.ReadAllTextAsync(chat), StringComparison.Ordinal);

        var before = await File.ReadAllTextAsync(state);
        var chatBefore = await File.ReadAllTextAsync(chat);
        var journalBefore = File.Exists(journal) ? await File.ReadAllTextAsync(journal) : "";
        await PutAsync(backend, "local/rooms/conversation_1001_1002/" + backend.Realtime.Store.NewPushKey(), Message("See you at the tower", "uid-1001"));
        await PutAsync(backend, "local/rooms/conversation_1001_1002/" + backend.Realtime.Store.NewPushKey(), Message("Bring potions", "uid-1002"));
        Assert.Equal(chatBefore, await File.ReadAllTextAsync(chat));
        var written = await File.ReadAllTextAsync(journal);
        Assert.StartsWith(journalBefore, written, StringComparison.Ordinal);
        var lines = written[journalBefore.Length..].Split('\n');
        Assert.Equal(3, lines.Length);
        Assert.Equal("", lines[^1]);
        Assert.Contains("See you at the tower", lines[0], StringComparison.Ordinal);
        Assert.DoesNotContain("Welcome to", lines[1], StringComparison.Ordinal);
        Assert.Equal(before, await File.ReadAllTextAsync(state));
        Assert.DoesNotContain("\"Chat\"", before, StringComparison.Ordinal);
        Assert.Null(new LocalStateFile(_state).Load()!.Chat);

        var kept = Assert.Single(new LocalStateFile(_state).LoadChat()!.Rooms, r => r.Id == "conversation_1001_1002");
        Assert.Equal(["See you at the tower", "Bring potions"], kept.Messages.Select(m => m.Text));
        var restarted = await StartAsync();
        Assert.Equal(Canonical(await GetAsync(backend, "local")), Canonical(await GetAsync(restarted, "local")));
    }

    [Fact]
    public async Task A_torn_last_journal_line_is_dropped_and_the_next_chat_write_folds_the_journal_into_the_chat_file()
    {
        var backend = await StartAsync();
        var journal = Path.Combine(_state, LocalStateFile.ChatJournalFileName);
        await PutAsync(backend, "local/rooms/conversation_1001_1002/" + backend.Realtime.Store.NewPushKey(), Message("Kept line", "uid-1001"));
        var whole = await File.ReadAllTextAsync(journal);
        await PutAsync(backend, "local/rooms/conversation_1001_1003/" + backend.Realtime.Store.NewPushKey(), Message("Torn line", "uid-1001"));

        // A crash in the middle of the second line's write.
        var written = await File.ReadAllTextAsync(journal);
        await File.WriteAllTextAsync(journal, written[..(whole.Length + ((written.Length - whole.Length) / 2))]);
        var restarted = await StartAsync();

        var rooms = Canonical(await GetAsync(restarted, "local/rooms"));
        Assert.Contains("Kept line", rooms, StringComparison.Ordinal);
        Assert.DoesNotContain("Torn line", rooms, StringComparison.Ordinal);
        await PutAsync(restarted, "local/rooms/conversation_1001_1004/" + restarted.Realtime.Store.NewPushKey(), Message("After the restart", "uid-1001"));

        // The first chat save of the restarted backend wrote the chat file whole: the journal goes on from there.
        Assert.Contains("Kept line", await File.ReadAllTextAsync(Path.Combine(_state, LocalStateFile.ChatFileName)), StringComparison.Ordinal);
        Assert.DoesNotContain("Torn line", await File.ReadAllTextAsync(journal), StringComparison.Ordinal);
        var kept = new LocalStateFile(_state).LoadChat()!.Rooms.SelectMany(r => r.Messages).Select(m => m.Text).ToList();
        Assert.Contains("Kept line", kept);
        Assert.Contains("After the restart", kept);
        Assert.DoesNotContain("Torn line", kept);
    }

    [Fact]
    public async Task Journal_lines_left_by_a_crash_after_the_chat_file_was_written_whole_are_not_applied_again()
    {
        var backend = await StartAsync();
        var journal = Path.Combine(_state, LocalStateFile.ChatJournalFileName);
        await PutAsync(backend, "local/rooms/conversation_1001_1002/" + backend.Realtime.Store.NewPushKey(), Message("Soon gone", "uid-1001"));
        var stale = await File.ReadAllTextAsync(journal);

        // Writing a whole environment is a full write; the journal, folded into it, is removed after it.
        var local = (await GetAsync(backend, "local"))!.AsObject();
        local["rooms"]!.AsObject().Remove("conversation_1001_1002");
        await PutAsync(backend, "local", local.ToJsonString());
        Assert.False(File.Exists(journal));
        await PutAsync(backend, "local/rooms/conversation_1001_1005/" + backend.Realtime.Store.NewPushKey(), Message("Said later", "uid-1001"));
        await File.WriteAllTextAsync(journal, stale + await File.ReadAllTextAsync(journal));

        var restarted = await StartAsync();

        var rooms = Canonical(await GetAsync(restarted, "local/rooms"));
        Assert.DoesNotContain("Soon gone", rooms, StringComparison.Ordinal);
        Assert.Contains("Said later", rooms, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_chat_file_of_the_build_before_the_journal_loads_and_its_journal_goes_on_from_it()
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
        Assert.Equal("k1", (await GetAsync(restarted, "local/last_messages/conversation_1001_1002"))!.GetValue<string>());
    }

    [Fact]
    public async Task A_state_file_that_keeps_the_chat_inside_loads_and_its_chat_moves_to_the_chat_file()
    {
        await File.WriteAllTextAsync(Path.Combine(_state, LocalStateFile.FileName), """
            {"Format":"brix-local-backend","Version":1,"LastPlayerId":1001,"DevicePlayers":{"device-1":1001},
             "Chat":{"Rooms":[{"Environment":"local","Id":"conversation_1001_1002","LastKey":"k2","Messages":[{"Key":"k1","Uid":"uid-1001","Text":"Kept from before","DeletedBy":"","Time":5},{"Key":"k2","Uid":"uid-1002","Text":"Me too","DeletedBy":"","Time":6}]}],
                     "Profiles":[{"Environment":"local","Uid":"uid-1001","Name":"Ann","Icon":3}]}}
            """);

        var backend = await StartAsync();
        Assert.Equal("Kept from before", (await GetAsync(backend, "local/rooms/conversation_1001_1002/k1/m"))!.GetValue<string>());
        Assert.Equal(1001, backend.DevicePlayers["device-1"]);
        var moved = new LocalStateFile(_state);
        Assert.Null(moved.Load()!.Chat);
        var room = Assert.Single(moved.LoadChat()!.Rooms, r => r.Id == "conversation_1001_1002");
        Assert.Equal("k2", room.LastKey);
        Assert.Equal(["k1", "k2"], room.Messages.Select(m => m.Key));

        var restarted = await StartAsync();
        Assert.Equal("Me too", (await GetAsync(restarted, "local/rooms/conversation_1001_1002/k2/m"))!.GetValue<string>());
        Assert.Equal("Ann", (await GetAsync(restarted, "local/user_info/uid-1001/n"))!.GetValue<string>());
    }

    [Fact]
    public async Task With_both_a_chat_file_and_a_chat_in_the_state_file_the_chat_file_is_kept_and_the_other_dropped()
    {
        var backend = await StartAsync();
        await PutAsync(backend, "local/rooms/conversation_1001_1002/" + backend.Realtime.Store.NewPushKey(), Message("From the chat file", "uid-1001"));
        await backend.DisposeAsync();
        _backends.Remove(backend);

        // An earlier build ran on the folder meanwhile: it wrote its own chat into the state file.
        var path = Path.Combine(_state, LocalStateFile.FileName);
        var state = JsonNode.Parse(await File.ReadAllTextAsync(path))!.AsObject();
        state["Chat"] = JsonNode.Parse("""{"Rooms":[{"Environment":"local","Id":"conversation_1001_1003","Messages":[{"Key":"k1","Uid":"uid-1001","Text":"From the state file","Time":5}]}],"Profiles":[]}""");
        await File.WriteAllTextAsync(path, state.ToJsonString());

        var restarted = await StartAsync();

        var chat = Canonical(await GetAsync(restarted, "local/rooms"));
        Assert.Contains("From the chat file", chat, StringComparison.Ordinal);
        Assert.DoesNotContain("From the state file", chat, StringComparison.Ordinal);
        await LoginAsync(restarted);
        Assert.Null(new LocalStateFile(_state).Load()!.Chat);
    }

    [Fact]
    public async Task Messages_written_at_the_same_time_are_all_in_the_chat_file_without_a_final_save()
    {
        var backend = await StartAsync();
        var rooms = Enumerable.Range(0, 40).Select(i => "conversation_1001_" + (2000 + i).ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();

        await Task.WhenAll(rooms.Select(room => PutAsync(backend, "local/rooms/" + room + "/" + backend.Realtime.Store.NewPushKey(), Message("hello " + room, "uid-1001"))));

        var kept = new LocalStateFile(_state).LoadChat()!.Rooms.ToDictionary(r => r.Id);
        Assert.All(rooms, room => Assert.Equal("hello " + room, Assert.Single(kept[room].Messages).Text));
    }

    [Fact]
    public async Task An_event_tower_fight_started_and_boosted_before_a_restart_is_finished_and_scored_after_it()
    {
        var rows = Shipped.Value.HeroDefModel.GetDefinitions().Where(r => r.id?.StartsWith("hero_", StringComparison.Ordinal) == true).Take(5).ToList();
        var slots = Shipped.Value.PlayerSquadSlotsDefModel.GetSquadSlots("tower_event");
        var heroes = new HeroesSessionData { Heroes = rows.Select((r, i) => (HeroSessionData?)new HeroSessionData { InstId = 100 + i, DefId = r.def_id, Level = 20, Stars = r.stars }).ToList() };
        var squad = heroes.Heroes.Select((h, i) => new SquadSlotData { SlotDefId = slots[i].def_id, HeroInstId = h!.InstId }).ToList();
        var served = new JsonArray(new JsonObject { ["Type"] = "hero_storage", ["Data"] = JsonSerializer.SerializeToNode(heroes) }).ToJsonString();
        var tower = Shipped.Value.TowerEventDefModel.GetDefinition(Shipped.Value.EventsDefModel.GetDefinition(EventId, false, true)!.tower_id, false, true)!;
        var floor = Shipped.Value.TowerEventFloorsDefModel.GetDefinitions().Single(r => r.tower_id == tower.id && r.floor == 1);
        var ids = new JsonObject { ["EventSystemDefId"] = EventId, ["EventTowerDefId"] = tower.def_id, ["TowerFloorId"] = floor.def_id };

        var backend = await StartAsync(served);
        var (player, access) = await LoginAsync(backend);
        await ReportAsync(backend, access, "event_system:tower_activate_boost", ids);
        var start = ids.DeepClone().AsObject();
        start["Squad"] = JsonSerializer.SerializeToNode(squad);
        await ReportAsync(backend, access, "event_system:tower_start_fight", start);
        Assert.Empty(backend.EventTower!.Results);

        var restarted = await StartAsync(served);
        var (again, access2) = await LoginAsync(restarted);
        Assert.Equal(player, again);
        var result = ids.DeepClone().AsObject();
        result["Seed"] = 77;
        result["WasWin"] = true;
        await ReportAsync(restarted, access2, "event_system:tower_fight", result);

        // Fought here with the kept squad and boost: the same outcome as the fight of that squad, boosted, and scored.
        var won = restarted.EventTower!.Fight(squad, heroes, new WeaponsSessionData(), floor, 77, true);
        Assert.True(won);
        Assert.Equal(new Brix.LocalBackend.EventTower.LocalEventTowerResult(player, EventId, floor.def_id, true, won), Assert.Single(restarted.EventTower.Results));
        Assert.Equal(floor.floor, restarted.EventScores[(player, EventId)]);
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
        backend.EnableStartProfile(Shipped.Value);
        var (player, access) = await LoginAsync(backend);

        var start = ids.DeepClone().AsObject();
        start["Squad"] = JsonSerializer.SerializeToNode(new List<SquadSlotData> { new() { SlotDefId = slot.def_id, HeroInstId = 1 } });
        await ReportAsync(backend, access, "event_system:tower_start_fight", start);

        // A new player's kept progress holds no ticket of the event's entrance, so its start command pays nothing and starts nothing.
        var entrance = Shipped.Value.EntranceDefModel.GetDefinition(Shipped.Value.EventsDefModel.GetDefinition(EventId, false, true)!.entrance_id, false, true)!;
        var ticket = Shipped.Value.CurrencyDefModel.GetDefinition(entrance.item_id!, false, true)!.def_id;
        Assert.True((backend.ProgressOf(player)!.Record<CurrenciesSessionData>("currency_storage")!.Currencies.Find(c => c.DefId == ticket)?.Amount ?? 0) < entrance.item_amount);
        Assert.Empty(backend.EventTower!.Export());

        var result = ids.DeepClone().AsObject();
        result["Seed"] = 5;
        result["WasWin"] = true;
        await ReportAsync(backend, access, "event_system:tower_fight", result);
        Assert.False(Assert.Single(backend.EventTower.Results).Won);
        Assert.False(backend.EventScores.ContainsKey((player, EventId)));
    }

    private async Task<(int Player, string Access)> LoginAsync(LocalGameBackend backend, string device = "device-1")
    {
        using var body = new StringContent("{\"LoginType\":\"guest\",\"Identity\":\"" + device + "\"}");
        using var answer = await _http.PostAsync(new Uri(backend.BaseUrl + "/login"), body);
        var data = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["Data"]!;
        return (int.Parse(data["PlayerId"]!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture), data["AuthenticationToken"]!.GetValue<string>());
    }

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
