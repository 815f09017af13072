using Brix.LocalBackend;
using Microsoft.Extensions.Time.Testing;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Online.Tests.Support;

/// <summary>The real client against the fake backend: a hand-driven clock, recorded retry waits, a temporary data folder.</summary>
public sealed class OnlineHarness : IAsyncDisposable
{
    private readonly bool _ownsBackend;

    private OnlineHarness(LocalGameBackend fake, string folder, bool ownsBackend)
    {
        Fake = fake;
        DataFolder = folder;
        _ownsBackend = ownsBackend;
    }

    /// <summary>The real-time limit of a wait: only a condition that never comes true should reach it.</summary>
    private int _stoppedPort;
    private DateTime _stoppedTime;

    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public LocalGameBackend Fake { get; private set; }
    public string DataFolder { get; }
    public ManualClock Clock { get; } = new() { RealTime = 50 };
    public RequestsInFlight Traffic { get; } = new();

    /// <summary>The clock of the client's time-out per try: it runs only when a test moves it, never with the machine's load.</summary>
    public FakeTimeProvider Timeouts { get; } = new();
    public RecordingDelay Delay { get; } = new();
    public EventAggregator Events { get; } = new();
    public RestartGuard Guard { get; } = new();
    public EventRecorder Recorder { get; private set; } = null!;
    public RecordingSignIn SignIn { get; } = new();
    public MemoryPreferences Preferences { get; } = new();
    public CredentialStore Credentials { get; private set; } = null!;
    public RememberMeTokenStorage Tokens { get; private set; } = null!;
    public Session Session { get; private set; } = null!;
    public JsonParserPolymorph Parser { get; } = new();
    public ErrorResponseDataHandler ErrorHandler { get; private set; } = null!;
    public List<DateTime> LostConnectionWarnings { get; } = new();
    public BrixBackend Backend { get; private set; } = null!;

    // Made on first use: only the route tests send screens' queries and posts.
    public BackendRequestsModel Requests => _requests ??= new BackendRequestsModel(Backend, Guard);

    private BackendRequestsModel? _requests;

    public static async Task<OnlineHarness> StartAsync(TimeSpan? timeout = null, bool localDevelopment = true)
    {
        var harness = new OnlineHarness(await LocalGameBackend.StartAsync(), NewFolder(), true);
        harness.Build(timeout, localDevelopment, "platform-device");
        return harness;
    }

    /// <summary>Another player's client on the same backend: its own device, data folder and clock.</summary>
    public OnlineHarness AnotherPlayer(string deviceId)
    {
        var harness = new OnlineHarness(Fake, NewFolder(), false);
        harness.Build(null, true, deviceId);
        return harness;
    }

    private static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "brix-online-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    private void Build(TimeSpan? timeout, bool localDevelopment, string deviceId)
    {
        Recorder = new EventRecorder(Events);
        Credentials = new CredentialStore(DataFolder);
        Tokens = new RememberMeTokenStorage(Credentials, Preferences);
        Session = new Session(DataFolder, Credentials);
        Session.Init();
        ErrorHandler = new ErrorResponseDataHandler(Events);
        var options = new BackendFacadeOptions
        {
            Clock = Clock,
            PlatformDeviceId = deviceId,
            LocalDevelopment = localDevelopment,
            Transport = new TransportOptions { Delay = Delay, Timeout = timeout ?? TimeSpan.FromSeconds(60), TimeoutClock = Timeouts, Handler = Traffic },
        };
        Backend = new BrixBackend("https://logs.example/default", new ClientInformation { Store = "portal", Version = "0.1" },
            new DeviceIdStorage(Session, Preferences, () => deviceId), Tokens, Parser, ErrorHandler, Events,
            LostConnectionWarnings.Add, options, new BrixBackendServices { RestartGuard = Guard, PlatformSignIn = SignIn });
    }

    /// <summary>One frame: the clock moves on and the backend delivers and sends.</summary>
    public void Frame(double seconds = 1.0 / 30)
    {
        Clock.Frame(seconds);
        Backend.Update(seconds);
    }

    /// <summary>
    /// Runs frames until the condition holds. While a request of the client is out, or a collection is on its way
    /// out, the clock stands still and only the dispatcher runs: on a slow machine game time (heartbeats,
    /// lost-connection warnings, which count from a collection's send time) must not run ahead of requests that take
    /// long in real time to leave or to be answered.
    /// </summary>
    public void RunUntil(Func<bool> done, double frameSeconds = 0.1, int maxFrames = 4000)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        var frames = 0;
        while (frames < maxFrames && waited.Elapsed < Patience)
        {
            if (Traffic.Any || Backend.CommandsSender is { IsSending: true, IsStopped: false })
            {
                Backend.Dispatcher.RunPending();
            }
            else
            {
                Frame(frameSeconds);
                frames++;
            }
            if (done())
            {
                return;
            }

            Backend.Dispatcher.WaitForWork(TimeSpan.FromMilliseconds(5));
        }
        var seen = string.Join(", ", Fake.Requests.Select(r => r.Route));
        throw new TimeoutException($"Condition not reached after {frames} frames, {Clock.GameTime:0.#} s of game time, " +
            $"{waited.Elapsed.TotalSeconds:0.#} s of real time; requests: {seen}");
    }

    /// <summary>
    /// Waits, without moving the clock, until no request of the client is out and no collection is on its way: a test
    /// that frames by itself calls it first, so game time does not run ahead of slow replies on a loaded machine.
    /// </summary>
    public void Settle()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Traffic.Any || Backend.CommandsSender is { IsSending: true, IsStopped: false })
        {
            if (waited.Elapsed >= Patience)
            {
                throw new TimeoutException($"Requests still out after {waited.Elapsed.TotalSeconds:0.#} s of real time");
            }

            Backend.Dispatcher.RunPending();
            Backend.Dispatcher.WaitForWork(TimeSpan.FromMilliseconds(5));
        }
    }

    /// <summary>
    /// Runs only the dispatcher until the condition holds, the clock standing still: for a client the test made
    /// itself, whose requests <see cref="RunUntil"/> does not see, so that the harness's own client (its heartbeat
    /// on the same routes) cannot start meanwhile and take replies meant for the test's client.
    /// </summary>
    public void RunWithClockStill(Func<bool> done)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed >= Patience)
            {
                throw new TimeoutException($"Condition not reached after {waited.Elapsed.TotalSeconds:0.#} s of real time with the clock still");
            }

            Backend.Dispatcher.RunPending();
            Backend.Dispatcher.WaitForWork(TimeSpan.FromMilliseconds(5));
        }
    }

    public T Await<T>(Task<T> task)
    {
        RunUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>A screen's query through the client's request path, waited for.</summary>
    public T Query<T>(string id, params BackendRequestParameter[] parameters) where T : ResponseData, new() => Query<T>(Requests, id, parameters);

    /// <summary>A query through the given requests model (a multiplayer context's own), waited for.</summary>
    public T Query<T>(BackendRequestsModel requests, string id, params BackendRequestParameter[] parameters) where T : ResponseData, new()
    {
        T? reply = null;
        requests.SendGetRequest<T>(id, r => reply = r, parameters);
        RunUntil(() => reply != null);
        return reply!;
    }

    /// <summary>A screen's direct command through the client's request path, waited for.</summary>
    public ResponseData Post(PostCommandData data) => Post(Requests, data);

    /// <summary>A direct command through the given requests model, waited for.</summary>
    public ResponseData Post(BackendRequestsModel requests, PostCommandData data)
    {
        ResponseData? reply = null;
        requests.SendPostRequest(data, r => reply = r);
        RunUntil(() => reply != null);
        return reply!;
    }

    /// <summary>Discovery, login and start of the game, as the preloader drives them.</summary>
    public void StartGame()
    {
        var logged = false;
        // Handlers of one start only: a second start must sign in once, not once per start before it.
        System.EventHandler<UrlsObtainedEventArgs> login = (_, _) => Backend.Login();
        System.EventHandler<PlayerLoggedEventArgs> done = (_, _) => logged = true;
        Backend.EndpointsObtained += login;
        Backend.PlayerLogged += done;
        Backend.GetEndpoints(Fake.DiscoveryUrl);
        RunUntil(() => logged);
        Backend.EndpointsObtained -= login;
        Backend.PlayerLogged -= done;
        var start = Await(Backend.StartGameAsync());
        Assert.True(start.Success);
    }

    /// <summary>
    /// Stops the backend (after writing its state) and starts another on the same address, as a backend restarted
    /// between two of the player's sessions; <paramref name="enable"/> sets it up as the first was.
    /// </summary>
    public async Task RestartBackendAsync(Action<LocalGameBackend> enable)
    {
        await StopBackendAsync();
        await StartBackendAsync(enable);
    }

    /// <summary>Stops the backend after writing its state; its address answers nothing until <see cref="StartBackendAsync"/>.</summary>
    public async Task StopBackendAsync()
    {
        Fake.SaveState();
        _stoppedPort = new Uri(Fake.BaseUrl).Port;
        _stoppedTime = Fake.ServerTime;
        await Fake.DisposeAsync();
    }

    /// <summary>Another backend on the stopped one's address, with its state and clock.</summary>
    public async Task StartBackendAsync(Action<LocalGameBackend> enable)
    {
        ArgumentNullException.ThrowIfNull(enable);
        Fake = await LocalGameBackend.StartAsync(_stoppedPort);
        Fake.ServerTime = _stoppedTime;
        enable(Fake);
    }

    public async ValueTask DisposeAsync()
    {
        Backend.Destroy();
        if (_ownsBackend)
        {
            await Fake.DisposeAsync();
        }

        try
        {
            Directory.Delete(DataFolder, true);
        }
        catch (IOException)
        {
        }
    }
}
