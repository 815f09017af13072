/*
 * Builds the list of start-up steps and walks through it, one step at a time. Process starts the
 * first step and Tick carries the walk on; when the list is used up, OnLoadedEvent is raised
 * unless the progress loader met an error. The model adds itself to the container it is given,
 * which is how it takes part in ticks and disposal. Between the two loader groups it also passes
 * the sprite names from the loaded definitions to the assets preloader.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Client.App.Preloader;

/// <summary>Runs the start-up steps in turn and reports in the tick the last one finishes that all data are loaded.</summary>
public sealed class PreloaderModel : ITickable, IDisposable
{
    private readonly List<PreloadStep> _preloadSteps = [];
    private readonly GameSettings _gameSettings;
    private readonly MainContext _main;
    /// <summary>
    /// One-based: 0 before Process, 1 for the first step, and Count + 1 once all are done. The list
    /// index is therefore _currentStep - 1.
    /// </summary>
    private int _currentStep;
    private bool _isWorking;

    public PreloaderModel(MainContext main, ModelsContainer container)
    {
        _main = main;
        _gameSettings = main.GameSettings;
        container.AddTickable(this);
        container.AddDisposable(this);
        // A bot has no login step, so loading is its first step.
        if (!_gameSettings.Bot)
        {
            _preloadSteps.Add(new LoginStep(_gameSettings, main.EventAggregator, main.Session, main.Backend));
        }

        ProgressLoader = new ProgressLoader(main.EventAggregator, main.InitialDataParser, main.Backend, main.ProgressFile, main.ModelsStore);
        AssetsPreloader = new AssetsPreloader(main.EventAggregator);
        // A forced definitions failure swaps the packaged path for a "no-definitions" folder under
        // the persistent one.
        var paths = new DefinitionPaths(main.Environment.PersistentFolder,
            main.Environment.ForcedFailure == StartFailure.Definitions ? Path.Combine(main.Environment.PersistentFolder, "no-definitions") : main.Environment.PackagedPath);
        var http = new HttpDefinitionsClient();
        // A function and not a value, so each call reads the clock anew.
        Func<double> realtime = () => main.FrameClock.RealtimeSinceStartup;
        var fightTest = main.Environment.FightTestDefinitions;
        var loader = new DefinitionsLoader(_gameSettings, main.EventAggregator, new BrixBackendDefinitions(main.Backend),
            http, paths, realtime, fightTest == null ? null : () => fightTest(_gameSettings, http, paths, realtime), phase: TimeDefinitionsPhase);
        loader.Init(main.DefinitionStorage);
        DefinitionsLoader = new DefinitionsGroupLoader(loader);
        // Progress and definitions share group 0 and load at the same time. Sprites need a later
        // group, as their names come from the definitions.
        var groups = new List<List<ILoader>> { new() { new TimedLoader(ProgressLoader, LoadStep.LoadProgress), new TimedLoader(DefinitionsLoader, LoadStep.LoadDefinitions) } };
        if (CanPreloadSpritesFromResources)
        {
            groups.Add([new TimedLoader(AssetsPreloader, LoadStep.LoadAssets)]);
        }

        _preloadSteps.Add(new LoadingStep(groups, OnGroupLoaded));
    }

    public event Action? OnLoadedEvent;

    public ProgressLoader ProgressLoader { get; }

    public AssetsPreloader AssetsPreloader { get; }

    public DefinitionsGroupLoader DefinitionsLoader { get; }

    public IReadOnlyList<PreloadStep> Steps => _preloadSteps;

    public bool CanPreloadSpritesFromResources => !_gameSettings.Bot && !_gameSettings.Server && !_gameSettings.DisableSpritesPreloadFromResources;

    public void Process(string[] definitionsToLoad)
    {
        // Must be set before the first step starts: for a bot that step is the loading itself, and
        // its Start already calls Load on the definitions loader.
        DefinitionsLoader.Loader.DefinitionsToDownload = definitionsToLoad;
        _isWorking = true;
        StartNextStep();
    }

    public void Tick()
    {
        if (!_isWorking)
        {
            return;
        }

        // A finished step hands over to the next in the same frame, and the last one reports at once: at the game's
        // frame rate every tick spent only noticing a finish costs the start a frame.
        while (_currentStep <= _preloadSteps.Count)
        {
            var step = _preloadSteps[_currentStep - 1];
            if (step.IsWorking)
            {
                step.Tick();
                if (step.IsWorking)
                {
                    return;
                }
            }

            StartNextStep();
            // A step that has just started gets its first tick in the next frame. With login and
            // loading, the tick that ends login moves _currentStep from 1 to 2 and returns here;
            // the tick that ends loading moves it to 3, past the count of 2, and leaves the loop.
            if (_currentStep <= _preloadSteps.Count && _preloadSteps[_currentStep - 1].IsWorking)
            {
                return;
            }
        }

        _isWorking = false;
        // After a progress error the walk still ends, but nobody is told that the data are loaded.
        if (!ProgressLoader.WasError)
        {
            OnLoadedEvent?.Invoke();
        }
    }

    public void Dispose()
    {
        foreach (var step in _preloadSteps)
        {
            step.Dispose();
        }

        OnLoadedEvent = null;
    }

    private static void TimeDefinitionsPhase(DefinitionsLoadPhase phase, bool started)
    {
        // Phases other than the two named ones are counted as parsing.
        var step = phase switch
        {
            DefinitionsLoadPhase.GetDefinitionsInfoAsync => LoadStep.LoadDefinitions_GetDefinitionsInfoAsync,
            DefinitionsLoadPhase.Download => LoadStep.LoadDefinitions_Download,
            _ => LoadStep.LoadDefinitions_Parse,
        };
        if (started)
        {
            LoadTimeTracker.StartCounting(LoadAction.Preloader, step, false);
        }
        else
        {
            LoadTimeTracker.StopCounting(step);
        }
    }

    private void StartNextStep()
    {
        _currentStep++;
        if (_currentStep <= _preloadSteps.Count)
        {
            _preloadSteps[_currentStep - 1].Start();
        }
    }

    private void OnGroupLoaded(int group)
    {
        // Group 0 has just brought the definitions, and Loaders raises this event before it starts
        // group 1, so the names reach the assets preloader ahead of its Load. A model that returns
        // null has nothing to preload.
        if (group != 0 || !CanPreloadSpritesFromResources)
        {
            return;
        }

        foreach (var model in _main.DefinitionStorage.GetModels())
        {
            foreach (var name in model.GetAssetsToPreload() ?? [])
            {
                AssetsPreloader.LoadSprite(name);
            }
        }
    }
}
