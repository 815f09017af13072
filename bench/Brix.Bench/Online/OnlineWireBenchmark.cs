using System.Text;
using BenchmarkDotNet.Attributes;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Bench.Online;

/// <summary>
/// The wire work of command reporting: writing a full collection body, reading a reply with pushed commands,
/// batching commands into collections, and blanking credentials in a reply text.
/// </summary>
[MemoryDiagnoser]
public class OnlineWireBenchmark
{
    public sealed class LevelUpInput : ICommandInputData
    {
        public int HeroInstId { get; set; }
        public int Levels { get; set; }
        public string GetCommandName() => "hero:level_up";
    }

    public sealed class CurrencyRemoved : IEventLog
    {
        public string EventName => "CurrencyRemoved";
        public int CurrencyId { get; set; }
        public long Amount { get; set; }
    }

    public sealed class RefreshData : ICommandData
    {
        public int GuildId { get; set; }
    }

    public sealed class RefreshEnvelope : CommandDataEnvelope<RefreshData>
    {
        public override string? Command { get => "guild:refresh"; set { } }
    }

    private sealed class NoClock : IOnlineClock
    {
        public double RealTime => 0;
        public double GameTime => 0;
        public int FrameCount => 0;
    }

    private sealed class NoSender : IRequestSender
    {
        public IJsonParser JsonParser { get; } = new JsonParserPolymorph();
        public Task<T> SendAsync<T>(RequestData request, int maxRetryCount = 3) where T : ResponseData, new() => throw new NotSupportedException();
        public Task<T> SendDataAsync<T>(string url, object data, int maxRetryCount = 3) where T : ResponseData, new() => throw new NotSupportedException();
        public Task<T> SendGetAsync<T>(string url, int maxRetryCount = 3) where T : ResponseData, new() => throw new NotSupportedException();
        public Task<RequestResult> SendRawAsync(RequestData request, int maxRetryCount = 3) => throw new NotSupportedException();
    }

    private readonly MemoryStream _stream = new();
    private readonly JsonParserPolymorph _parser = new();
    private CommandCollection _collection = null!;
    private string _reply = "";
    private string _loginReply = "";
    private BackendTime _time = null!;

    [GlobalSetup]
    public void Setup()
    {
        _time = new BackendTime(new NoClock());
        _time.SyncTime(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        _collection = new CommandCollection(1, false) { Time = _time.GetTime(), SendTime = _time.GetTime() };
        for (var i = 0; i < 21; i++)
        {
            _collection.Commands.Add(new CommandData
            {
                Command = "hero:level_up",
                Time = _time.GetTime(),
                Parameters = new LevelUpInput { HeroInstId = i, Levels = 1 },
                Events = [new CurrencyRemoved { CurrencyId = 1, Amount = 100 + i }],
            });
        }
        _parser.Commands.SetMap(new Dictionary<string, Type> { ["guild:refresh"] = typeof(RefreshEnvelope) });
        var commands = string.Join(",", Enumerable.Range(0, 20).Select(i => "{\"Command\":\"guild:refresh\",\"Data\":{\"GuildId\":" + i + "}}"));
        _reply = "{\"Success\":true,\"Time\":\"2026-06-01T12:00:00Z\",\"RequestId\":\"abc\",\"Data\":{\"Id\":1,\"Commands\":[" + commands + "]}}";
        var body = new StringBuilder("{\"Success\":true,\"Data\":{\"PlayerId\":\"1\",\"AuthenticationToken\":\"" + new string('a', 300) + "\",\"Rows\":[");
        for (var i = 0; i < 60; i++)
        {
            body.Append("{\"Name\":\"row").Append(i).Append("\",\"Value\":").Append(i).Append("},");
        }

        _loginReply = body.Append("{}]}}").ToString();
    }

    [Benchmark]
    public long WriteCollectionOf21()
    {
        _stream.SetLength(0);
        HttpClientSendBehaviour.SerializeJsonIntoStream(_collection, _stream);
        return _stream.Length;
    }

    [Benchmark]
    public int ReadReplyWith20PushedCommands() => _parser.DeserializeObject<CommandResponseData>(_reply)!.Data!.Commands!.Length;

    [Benchmark]
    public int Batch1000Commands()
    {
        var sender = new CommandsSender(_time, null, new NoSender(), null, new NoClock());
        for (var i = 0; i < 1000; i++)
        {
            sender.AddCommand(new CommandData { Command = "hero:level_up" }, false);
        }

        return sender.Queue.Count;
    }

    [Benchmark]
    public int RedactReply() => SecretRedactor.Redact(_loginReply).Length;
}
