/*
 * Checks how SimpleAssetModel loads, caches and announces animator templates and materials, and
 * how the caching loader behaves once a run has ended. xUnit builds a new instance for each test,
 * so each starts with its own host, empty cache and empty records. The constructor registers a
 * good template, one that throws and a material under fixed addresses, each behind a loader that
 * counts its runs. Finished loads come back through the host's main-thread queue, so a test sees
 * them in _ready only after ticking frames.
 */
using Brix.Client.App.Assets;
using Brix.Engine.Animation;
using Brix.Engine.Audio;
using Brix.Engine.Hosting;
using Brix.Engine.Rendering;
using Brix.Tests.Support;
using QuillMoor.Common;

namespace Brix.Client.Tests.App.Assets;

/// <summary>Animator templates (the animator of a template object) and materials of the asset model, and loads dropped once the run stopped.</summary>
public sealed class AssetModelTests
{
    private readonly EngineHost _host = new();
    private readonly List<(string Id, Animator? Animator)> _ready = [];
    private readonly Dictionary<string, int> _loads = new();
    private readonly SimpleAssetModel _model;

    public AssetModelTests()
    {
        _host.MakeCurrent();
        Register("animators/chest", () =>
        {
            var template = new Brix.Engine.Core.SceneObject("chest");
            // The model has to find the animator on a template that is inactive.
            template.SetActive(false);
            template.AddComponent<Animator>().Controller = new AnimatorController("chest");
            return template;
        });
        Register("animators/broken", () => throw new InvalidDataException("bad controller"));
        Register("GrayscaleSprite", () => Material.Greyscale);
        // Postpones an action to the host's main-thread queue, which is what keeps _ready empty
        // between a request and the next tick.
        void NextFrame(Action a) => _host.MainThread.Post(_ => a(), null);
        _model = new SimpleAssetModel(_host.Assets, new EngineAssetsLoaderWithCache(_host.Assets, NextFrame), NextFrame);
        _model.OnAnimatorReadyEvent += (id, animator) => _ready.Add((id, animator));
    }

    /// <summary>
    /// Counts before it loads, so a loader that throws is counted too. An address that was never
    /// registered has no entry and reads as 0.
    /// </summary>
    private void Register(string address, Func<object> load) =>
        _host.Assets.Register(address, () =>
        {
            _loads[address] = _loads.GetValueOrDefault(address) + 1;
            return load();
        });

    [Fact]
    public void Two_requests_before_the_load_ends_load_once_and_announce_once_and_later_ones_announce_at_once()
    {
        // This call is the first of the two requests: it returns nothing yet but already starts
        // the load that RequestAnimator then joins.
        Assert.Null(_model.GetAnimator("animators/chest"));
        _model.RequestAnimator("animators/chest");
        Assert.Empty(_ready);
        _host.TickFrames(2);

        var (id, animator) = Assert.Single(_ready);
        Assert.Equal(("animators/chest", "chest"), (id, animator!.Controller!.Name));
        Assert.Same(animator, _model.GetAnimator("animators/chest"));

        _model.RequestAnimator("animators/chest");
        // No frame has run since the request, so a cached template is announced within the call
        // itself.
        Assert.Equal(2, _ready.Count);
        Assert.Equal(1, _loads["animators/chest"]);
    }

    [Theory]
    [InlineData("animators/broken")]
    [InlineData("animators/none")]
    public void A_template_that_fails_to_load_is_announced_as_nothing_and_never_asked_for_again(string address)
    {
        _model.RequestAnimator(address);
        _host.TickFrames(2);
        Assert.Equal([(address, null)], _ready);

        _model.RequestAnimator(address);
        Assert.Null(_model.GetAnimatorBlocking(address));
        // The second, equal entry also arrived without a tick: the failure is remembered and
        // announced again as null.
        Assert.Equal([(address, null), (address, null)], _ready);
        // The broken loader may run once, while the unregistered address has no loader to run at
        // all.
        Assert.True(_loads.GetValueOrDefault(address) <= 1);
    }

    [Fact]
    public void A_blocking_load_serves_a_request_started_before_it_with_a_warning_and_keeps_the_first()
    {
        using var log = new LogCapture("already loaded");
        _model.RequestAnimator("animators/chest");
        // Overtakes the load under way. When that one ends it only logs the warning, and the
        // single announcement carries the animator returned here.
        var now = _model.GetAnimatorBlocking("animators/chest");
        _host.TickFrames(2);

        Assert.Same(now, Assert.Single(_ready).Animator);
        Assert.Equal("Animator animators/chest already loaded...", Assert.Single(log.Entries).Text);
    }

    [Fact]
    public void The_request_event_on_the_aggregator_asks_for_the_template_until_the_model_is_disposed()
    {
        var events = new EventAggregator();
        _model.Listen(events);
        events.Trigger(new AnimatorAssetRequestEvent("animators/chest"));
        _host.TickFrames(2);
        Assert.Single(_ready);

        _model.Dispose();
        // The template is cached by now, so a model still listening would announce it again and
        // the count would become two.
        events.Trigger(new AnimatorAssetRequestEvent("animators/chest"));
        _host.TickFrames(2);
        Assert.Single(_ready);
    }

    [Theory]
    [InlineData("GrayscaleSprite", true)]
    [InlineData("Missing", false)]
    public void A_material_is_loaded_once_at_once_and_a_missing_one_stays_nothing(string id, bool exists)
    {
        var first = _model.GetMaterialBlocking(id);
        var second = _model.GetMaterialBlocking(id);

        Assert.Equal(exists, first != null);
        // For the missing id this compares null with null, so the load count and the null check
        // carry that case.
        Assert.Same(first, second);
        Assert.Equal(exists ? 1 : 0, _loads.GetValueOrDefault(id));
        if (exists)
        {
            Assert.Equal(MaterialKind.Greyscale, first!.Kind);
        }
    }

    [Fact]
    public void After_the_run_stopped_a_load_under_way_is_neither_cached_nor_called_back()
    {
        _host.Assets.Register("sounds/a", new AudioClip("a", "a.wav", 1));
        var token = new ApplicationValidatorToken();
        var loader = new EngineAssetsLoaderWithCache(_host.Assets, a => _host.MainThread.Post(_ => a(), null), token);
        var calls = 0;
        loader.LoadAsync<AudioClip>("sounds/a", "Shop", (_, _) => calls++);
        // Has to come after LoadAsync and before the tick: the load has started, but its result
        // has not been delivered. The token then makes the loader drop the result.
        token.IsInvalid = true;
        _host.TickFrames(2);

        Assert.Equal(0, calls);
        Assert.Equal(0, loader.CachedCount);
    }
}
