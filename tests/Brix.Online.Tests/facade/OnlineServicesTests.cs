/*
 * Runs one start-up sequence over two backends chosen by the settings: the offline one by default
 * and the networked one when it is enabled. RunRoad attaches handlers, starts discovery and moves
 * on as each step is seen, while Pump advances the clock and the backend until a condition holds.
 * The temporary folder carries the session and device id between service instances and is deleted
 * after the test.
 */
using System.Globalization;
using Brix.LocalBackend;
using Brix.Online.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Online.Tests.Facade;

/// <summary>The same start-up road, driven as the preloader drives it, over the offline backend and over the fake server.</summary>
public sealed class OnlineServicesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brix-services-").FullName;
    private readonly ManualClock _clock = new() { RealTime = 5 };

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// The fake time provider stands still unless it is advanced, so time-outs measured with it do
    /// not fire however slow the machine is.
    /// </summary>
    private OnlineServices Create(OnlineSettings settings) =>
        OnlineServices.Create(settings, _folder, new EventAggregator(), _clock, () => { }, () => { }, transport: new TransportOptions { Delay = new RecordingDelay(), TimeoutClock = new FakeTimeProvider() });

    /// <summary>Discovery, login (storing the player id), start of the game and initial data; gives the steps seen.</summary>
    private List<string> RunRoad(OnlineServices online)
    {
        var backend = online.Backend;
        var steps = new List<string>();
        var loaded = false;
        // Handlers are attached before GetEndpoints because the offline backend raises its events
        // inside the call, and a later subscription would miss them.
        backend.EndpointsObtained += (_, _) =>
        {
            steps.Add("endpoints");
            backend.Login();
        };
        backend.PlayerLogged += (_, e) =>
        {
            steps.Add("logged");
            // The backend hands the id over as text; storing and saving it here is what lets a
            // second instance over the same folder find it.
            online.Session.playerId = int.Parse(e.LoginResponseData.PlayerId!, CultureInfo.InvariantCulture);
            online.Session.Save();
        };
        backend.AllDataLoaded += (_, _) => loaded = true;
        backend.GetEndpoints(online.Settings.DiscoveryUrl);
        // The login has to finish first, because starting the game while not logged in is refused.
        Pump(backend, () => steps.Contains("logged"));
        var start = backend.StartGameAsync();
        Pump(backend, () => start.IsCompleted);
        Assert.True(start.Result.Success);
        backend.LoadData(new ModelsParser());
        Pump(backend, () => loaded);
        steps.Add("loaded");
        return steps;
    }

    private void Pump(IBrixBackend backend, Func<bool> done)
    {
        // Bounded by real time, not by frames: a loaded machine may take long to answer.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Each pass moves game time by 0.1 s and then waits up to 5 ms for dispatched work; a
        // backend that is not a BackendFacade skips that wait.
        while (!done() && waited.Elapsed < OnlineHarness.Patience)
        {
            _clock.Frame(0.1);
            backend.Update(0.1);
            (backend as BackendFacade)?.Dispatcher.WaitForWork(TimeSpan.FromMilliseconds(5));
        }
        // The loop also ends when patience runs out, so the condition is checked again to turn a
        // time-out into a failure.
        Assert.True(done());
    }

    [Fact]
    public void The_default_settings_run_the_road_offline_and_keep_the_player_id()
    {
        using var online = Create(new OnlineSettings());

        Assert.IsType<DummyBackend>(online.Backend);
        Assert.Equal(["endpoints", "logged", "loaded"], RunRoad(online));
        var id = online.Session.playerId;
        // This instance never logs in, so an equal id can only have come from the shared folder.
        using var again = Create(new OnlineSettings());
        Assert.Equal(id, again.Session.playerId);
        Assert.InRange(id, 1000000, 9999998);
    }

    [Fact]
    public async Task The_enabled_backend_runs_the_same_road_against_the_server()
    {
        await using var fake = await LocalGameBackend.StartAsync();
        using var online = Create(new OnlineSettings { GameBackendEnabled = true, LocalDevelopment = true, DiscoveryUrl = fake.DiscoveryUrl, Version = "1.0" });

        Assert.Equal(["endpoints", "logged", "loaded"], RunRoad(online));
        Assert.IsType<BrixBackend>(online.Backend);
        // The server knows one device and therefore one player, whose id must match the one the
        // login handler stored.
        Assert.Equal(fake.DevicePlayers.Values.Single(), online.Session.playerId);
        // GetOrCreate on the same folder gives back the id already kept there, which is compared
        // with the header of the first login request.
        Assert.Equal(DesktopDeviceId.GetOrCreate(_folder), fake.Of("login")[0].Header(QuillHttpHeaders.QLMR_DEVICE_TOKEN));
    }
}
