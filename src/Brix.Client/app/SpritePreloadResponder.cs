using Brix.Client.App.Assets;
using Brix.Client.App.Preloader;
using Brix.Engine.Rendering;
using QuillMoor.Common;

namespace Brix.Client.App;

/// <summary>
/// Answers the start-up sprite requests: each named sprite is looked up through the presentation asset model and
/// reported loaded (a missing sprite too, after a warning), so the sprite group of start-up always finishes.
/// </summary>
public sealed class SpritePreloadResponder : IDisposable
{
    private readonly EventAggregator _events;
    private readonly SimpleAssetModel _assets;

    public SpritePreloadResponder(EventAggregator mainEvents, SimpleAssetModel assets)
    {
        _events = mainEvents;
        _assets = assets;
        _events.Register<AssetsPreloader.SpriteRequestedEvent>(OnSpriteRequested);
        _assets.OnSpriteReadyEvent += OnSpriteReady;
    }

    public int Answered { get; private set; }

    public void Dispose()
    {
        _events.Unregister<AssetsPreloader.SpriteRequestedEvent>(OnSpriteRequested);
        _assets.OnSpriteReadyEvent -= OnSpriteReady;
    }

    private void OnSpriteRequested(AssetsPreloader.SpriteRequestedEvent e) => _assets.GetSpriteAsync(e.Id);

    private void OnSpriteReady(string name, Sprite? sprite)
    {
        Answered++;
        _events.Trigger(new AssetsPreloader.SpriteLoadedEvent { Id = name });
    }
}
