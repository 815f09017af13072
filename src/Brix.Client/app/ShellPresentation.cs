using Brix.Client.App.Assets;
using Brix.Engine.Hosting;

namespace Brix.Client.App;

/// <summary>
/// The presentation services the start-up needs before the screen framework's presentation context exists: the
/// asset cache and model, the answers to the start-up sprite requests, core scene loading and the start selector.
/// Added at the presentation context's place in the start order; that context takes them over when it lands.
/// </summary>
public sealed class ShellPresentation : IDisposable
{
    public ShellPresentation(MainContext main, EngineHost host)
    {
        void NextFrame(Action action) => host.MainThread.Post(_ => action(), null);
        AssetsLoader = new EngineAssetsLoaderWithCache(host.Assets, NextFrame);
        AssetModel = new SimpleAssetModel(host.Assets, AssetsLoader, NextFrame);
        Sprites = new SpritePreloadResponder(main.EventAggregator, AssetModel);
        Loader = new PresentationLoader(main.EventAggregator, host, main.DelayedCall, main.GameSettings);
        StartSelector = new StartSelectorLoader(main.EventAggregator, host);
    }

    public EngineAssetsLoaderWithCache AssetsLoader { get; }

    public SimpleAssetModel AssetModel { get; }

    public SpritePreloadResponder Sprites { get; }

    public PresentationLoader Loader { get; }

    public StartSelectorLoader StartSelector { get; }

    public void Dispose()
    {
        Sprites.Dispose();
        Loader.Dispose();
        StartSelector.Dispose();
    }
}
