using Brix.Client.App.Preloader;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Common;

namespace Brix.Client.App;

/// <summary>
/// Loads the core scenes the first screen needs, in list order, and reports 0.1 s after the last that they are
/// in; later loads the other scenes, one every 0.3 s from 2.1 s after the request.
/// </summary>
public sealed class PresentationLoader : IDisposable
{
    public const float CoreScenesReportDelay = 0.1f;
    public const float OtherScenesLoadDelay = 2.1f;
    public const float OtherSceneInterval = 0.3f;

    public static readonly string[] NewPlayerScenes = ["IntroFight", "AppScene"];
    public static readonly string[] ReturningPlayerScenes = ["AppScene", "MainScene", "Popups", "Campaign", "CurrenciesUI", "FlyingTexts", "FlyingRewards"];

    private readonly EventAggregator _events;
    private readonly EngineHost _host;
    private readonly DelayedCall _delayedCall;
    private readonly GameSettings _settings;
    private readonly List<string> _sceneNamesToLoad = [];

    private readonly Func<bool, IReadOnlyList<string>>? _gameScenes;
    private readonly Func<IReadOnlyList<string>>? _otherScenes;

    /// <param name="gameScenes">The core scenes of the game for a new or returning player (the presentation's lists); the fixed lists without it.</param>
    /// <param name="otherScenes">The scenes to load after the first screen; none without it.</param>
    public PresentationLoader(EventAggregator mainEvents, EngineHost host, DelayedCall delayedCall, GameSettings settings,
        Func<bool, IReadOnlyList<string>>? gameScenes = null, Func<IReadOnlyList<string>>? otherScenes = null)
    {
        _gameScenes = gameScenes;
        _otherScenes = otherScenes;
        _events = mainEvents;
        _host = host;
        _delayedCall = delayedCall;
        _settings = settings;
        _events.Register<ApplicationStart.StartSceneLoadingEvent>(OnStartSceneLoading);
        _events.Register<ApplicationStart.StartOtherScenesEvent>(OnStartOtherScenes);
    }

    /// <summary>The scenes loaded so far, in order (start-up tests read it).</summary>
    public List<string> Requested { get; } = [];

    /// <summary>The popup scenes to load after start.</summary>
    public IReadOnlyList<string> AutoLoadPopups => _otherScenes?.Invoke() ?? [];

    public IReadOnlyList<string> CoreSceneNames(bool isNewPlayer)
    {
        if (_settings.Game)
        {
            return _gameScenes?.Invoke(isNewPlayer) ?? (isNewPlayer ? NewPlayerScenes : ReturningPlayerScenes);
        }

        // Tool presets: the first switch that is on names the one scene; none gives none.
        return _settings.FightTest ? ["FightTest"]
            : _settings.Bot ? ["Bot"]
            : _settings.AnimationViewer ? ["AnimationViewer"]
            : _settings.VisualServer ? ["VisualOfflineProgress"]
            : [];
    }

    public void Dispose()
    {
        _events.Unregister<ApplicationStart.StartSceneLoadingEvent>(OnStartSceneLoading);
        _events.Unregister<ApplicationStart.StartOtherScenesEvent>(OnStartOtherScenes);
    }

    private void OnStartSceneLoading(ApplicationStart.StartSceneLoadingEvent e)
    {
        _sceneNamesToLoad.Clear();
        _sceneNamesToLoad.AddRange(CoreSceneNames(e.IsNewPlayer));
        if (_sceneNamesToLoad.Count == 0)
        {
            OnCoreScenesLoaded();
            return;
        }

        foreach (var name in _sceneNamesToLoad.ToList())
        {
            LoadBlocking(name);
            OnCoreSceneLoaded(name);
        }
    }

    private void OnCoreSceneLoaded(string name)
    {
        if (!_sceneNamesToLoad.Remove(name) || _sceneNamesToLoad.Count > 0)
        {
            return;
        }

        OnCoreScenesLoaded();
    }

    private void OnCoreScenesLoaded() => _delayedCall.To(() => _events.Trigger<ApplicationStart.CoreScenesLoadedEvent>(), CoreScenesReportDelay);

    private void OnStartOtherScenes(ApplicationStart.StartOtherScenesEvent e) => _delayedCall.To(LoadOtherScenes, OtherScenesLoadDelay);

    private void LoadOtherScenes()
    {
        var names = AutoLoadPopups.ToList();
        for (var i = 0; i < names.Count; i++)
        {
            var name = names[i];
            _delayedCall.To(() => LoadBlocking(name), i * OtherSceneInterval);
        }
    }

    private void LoadBlocking(string name)
    {
        Requested.Add(name);
        if (!_host.Scenes.IsLoaded(name))
        {
            _host.Scenes.Load(name, LoadMode.Additive);
        }
    }
}
