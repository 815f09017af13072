/*
 * Runs EngineAssetsLoaderWithCache against an engine host holding two registered clips, to check
 * which requests are answered and when. The constructor makes the host current, registers the
 * clips and gives the loader a callback that posts its actions to the host's main thread, so
 * answers surface when a test ticks frames. The tests issue loads, tick, then compare what the
 * callbacks stored.
 */
using Brix.Client.App.Assets;
using Brix.Engine.Audio;
using Brix.Engine.Hosting;

namespace Brix.Client.Tests.App.Assets;

public sealed class AssetsLoaderTests
{
    private readonly EngineHost _host = new();
    private readonly EngineAssetsLoaderWithCache _loader;

    public AssetsLoaderTests()
    {
        _host.MakeCurrent();
        _host.Assets.Register("sounds/a", new AudioClip("a", "a.wav", 1));
        _host.Assets.Register("sounds/b", new AudioClip("b", "b.wav", 1));
        _loader = new EngineAssetsLoaderWithCache(_host.Assets, a => _host.MainThread.Post(_ => a(), null));
    }

    [Fact]
    public void A_newer_request_with_the_same_id_silences_the_older_and_other_ids_still_get_theirs()
    {
        // The request id decides, not the asset: the second HeroScreen load replaces the first
        // although it wants another clip, while Shop still receives the very clip whose HeroScreen
        // request was silenced.
        var got = new List<string>();
        _loader.LoadAsync<AudioClip>("sounds/a", "HeroScreen", (c, _) => got.Add("old " + c!.Name));
        _loader.LoadAsync<AudioClip>("sounds/b", "HeroScreen", (c, _) => got.Add("new " + c!.Name));
        _loader.LoadAsync<AudioClip>("sounds/a", "Shop", (c, _) => got.Add("shop " + c!.Name));

        _host.TickFrames(2);

        // Sorting keeps the test independent of the order in which the answers arrive.
        Assert.Equal(["new b", "shop a"], got.Order());
    }

    [Fact]
    public void Loads_without_a_request_id_are_each_answered()
    {
        var got = new List<string>();
        _loader.LoadAsync<AudioClip>("sounds/a", "", (c, _) => got.Add(c!.Name));
        _loader.LoadAsync<AudioClip>("sounds/b", "", (c, _) => got.Add(c!.Name));
        _loader.LoadAsync<AudioClip>("sounds/a", "", (c, _) => got.Add(c!.Name));

        _host.TickFrames(2);

        Assert.Equal(["a", "a", "b"], got.Order());
    }

    [Fact]
    public void A_cached_asset_arrives_on_a_later_frame_never_during_the_call_and_a_missing_one_reports_why()
    {
        _loader.LoadAsync<AudioClip>("sounds/a", "first", (_, _) => { });
        _host.TickFrames(2);
        Assert.Equal(1, _loader.CachedCount);
        AudioClip? cached = null;
        // Starts as an empty string, not null, so the later null check proves that the callback
        // ran and wrote it.
        var error = (string?)"";

        _loader.LoadAsync<AudioClip>("sounds/a", "second", (c, e) => (cached, error) = (c, e));
        Assert.Null(cached);
        _host.TickFrames(1);

        Assert.Equal("a", cached!.Name);
        Assert.Null(error);
        _loader.LoadAsync<AudioClip>("sounds/none", "third", (c, e) => (cached, error) = (c, e));
        _host.TickFrames(2);
        Assert.Null(cached);
        Assert.StartsWith("Addressable failed to load: ", error, StringComparison.Ordinal);
    }
}
