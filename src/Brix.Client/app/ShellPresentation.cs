using Brix.Client.App.Assets;
using Brix.Client.App.Audio;
using Brix.Client.Screens.Campaign.FakeReset;
using Brix.Client.Screens.City;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Assets;
using Brix.Engine.Audio;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;
using Brix.Engine.Hosting;

namespace Brix.Client.App;

/// <summary>
/// The presentation services the start-up needs before the screen framework's presentation context exists: the
/// asset cache and model, the answers to the start-up sprite requests, core scene loading and the start selector.
/// Added beside the presentation context, whose scene lists and scheduler the core scene loading uses.
/// </summary>
public sealed class ShellPresentation : IDisposable
{
    private readonly MainContext _main;
    private readonly EngineHost _host;

    public ShellPresentation(MainContext main, EngineHost host, PresentationContext? presentation = null)
    {
        void NextFrame(Action action) => host.MainThread.Post(_ => action(), null);
        AssetsLoader = new EngineAssetsLoaderWithCache(host.Assets, NextFrame, ApplicationValidatorToken.Current);
        AssetModel = new SimpleAssetModel(host.Assets, AssetsLoader, NextFrame);
        if (presentation != null)
        {
            presentation.AssetModel = AssetModel;
        }

        if (presentation?.EventAggregator is { } presentationEvents)
        {
            AssetModel.Listen(presentationEvents);
        }

        Sprites = new SpritePreloadResponder(main.EventAggregator, AssetModel);
        Loader = presentation == null
            ? new PresentationLoader(main.EventAggregator, host, main.DelayedCall, main.GameSettings)
            : new PresentationLoader(main.EventAggregator, host, presentation.DelayedCall, main.GameSettings,
                presentation.GetCoreSceneNames, presentation.GetOtherSceneNames);
        StartSelector = new StartSelectorLoader(main.EventAggregator, host);
        _main = main;
        _host = host;
        Brix.Client.Screens.FightView.UnitBar.ShowNumericValues = main.GameSettings.ShowHpBarNumbers;
        Brix.Client.Screens.FightView.UnitBarSprite.ShowNumericValues = main.GameSettings.ShowHpBarNumbers;
    }

    /// <summary>The music and sound of the game; created when the presentation starts.</summary>
    public MusicManager? Music { get; private set; }

    /// <summary>Starts music and sound on the presentation's aggregator with the player's options.</summary>
    public void StartAudio(EventAggregator presentationEvents, GameContext game, SceneObject root)
    {
        var holder = new SceneObject("MusicManager", root);
        Music = holder.AddComponent<MusicManager>();
        var table = _host.Assets.Load<TextAsset>("sounds/UISounds")?.Text;
        if (table != null)
        {
            Music.UISounds = UISounds.Load(table, address => _host.Assets.Load<AudioClip>(address));
        }

        Music.UISoundsEnabled = _main.GameSettings.UISoundsEnabled;
        Music.FightSoundsEnabled = _main.GameSettings.FightSoundsEnabled;
        Music.IsRunOver = () => ApplicationContextComponent.StoppedOrRestarting;
        var volume = game.DefinitionsModel.ConstantDefModel.GetDefinition("constants", true, false)?.music_volume ?? 100;
        Music.Begin(presentationEvents, game.OptionsModelReadOnly.PlayMusic, () => game.OptionsModelReadOnly.PlaySound, volume);

        // The music manager knows no screen; fights, loops and city locations reach it from here.
        presentationEvents.Register<FakeResetCampaignBehaviour.IntroFightUnloadedEvent>(_ => Music?.StopFightScene());
        presentationEvents.Register<FightBaseBehaviour.FightViewActivatedEvent>(e => Music?.StartFightScene(e.FightLoop));
        presentationEvents.Register<FightBaseBehaviour.FightViewDeactivatedEvent>(_ => Music?.StopFightScene());
        presentationEvents.Register<OnLoopCloseStartedEvent>(_ => Music?.RefreshAmbientSound(CoreLoop.None));
        presentationEvents.Register<CityLocation.ClickedEvent>(e => Music?.PlayLocationEntry(e.CoreLoop));
        presentationEvents.Register<OnLocationOpenAfterSceneLoadedEvent>(e => Music?.RefreshAmbientSound(e.CoreLoop));
    }

    public EngineAssetsLoaderWithCache AssetsLoader { get; }

    public SimpleAssetModel AssetModel { get; }

    public SpritePreloadResponder Sprites { get; }

    public PresentationLoader Loader { get; }

    public StartSelectorLoader StartSelector { get; }

    public void Dispose()
    {
        AssetModel.Dispose();
        Sprites.Dispose();
        Loader.Dispose();
        StartSelector.Dispose();
    }
}
