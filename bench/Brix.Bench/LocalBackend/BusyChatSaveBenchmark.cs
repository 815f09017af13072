using System.Globalization;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Brix.LocalBackend;

namespace Brix.Bench.LocalBackend;

/// <summary>
/// What one player command and one chat message cost the local backend's state folder while the chat is busy:
/// 1,000 rooms of 100 messages each are kept; the command changes a login only, the message goes to one room.
/// </summary>
[MemoryDiagnoser]
public class BusyChatSaveBenchmark
{
    private const int Rooms = 1000;
    private const int Messages = 100;

    private LocalGameBackend _backend = null!;
    private string _folder = "";
    private int _device;
    private int _message;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("brix-bench-chat-").FullName;
        _backend = LocalGameBackend.StartAsync().GetAwaiter().GetResult();
        _backend.KeepStateIn(_folder);
        for (var room = 0; room < Rooms; room++)
        {
            var messages = new JsonObject();
            for (var i = 0; i < Messages; i++)
            {
                var text = "message " + i.ToString(CultureInfo.InvariantCulture) + " of a busy room";
                messages[_backend.Realtime.Store.NewPushKey()] = new JsonObject { ["m"] = text, ["uid"] = "uid-1001", ["d"] = "", ["t"] = 1767000000000L + i };
            }

            _backend.Realtime.Store.SetRawJsonAsync("local/rooms/room_" + room.ToString(CultureInfo.InvariantCulture), messages.ToJsonString()).GetAwaiter().GetResult();
        }

        // One message through the database, as a client writes it, so the whole chat is kept once.
        _backend.Realtime.WriteAsync("local/last_messages/room_0", "\"last\"").GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(_folder, true);
    }

    [Benchmark(Description = "one player command, busy chat")]
    public void PlayerCommand()
    {
        _backend.DevicePlayers["bench-" + (_device++).ToString(CultureInfo.InvariantCulture)] = 1000;
        _backend.SaveState();
    }

    [Benchmark(Description = "one chat message, busy chat")]
    public void ChatMessage()
    {
        var room = "local/rooms/room_" + (_message++ % Rooms).ToString(CultureInfo.InvariantCulture) + "/" + _backend.Realtime.Store.NewPushKey();
        _backend.Realtime.WriteAsync(room, "{\"m\":\"one more\",\"uid\":\"uid-1001\",\"d\":\"\",\"t\":1767000000000}").GetAwaiter().GetResult();
    }
}
