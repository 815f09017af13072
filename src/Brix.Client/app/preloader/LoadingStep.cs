
/*
 * Wraps a Loaders runner as a single start-up step. Start subscribes to the runner and hands it
 * the groups, Tick drives it, and its events come back as the finish flag and as calls to the
 * handler given at construction.
 */
namespace Brix.Client.App.Preloader;

/// <summary>The progress and the definitions side by side, then (where allowed) the sprites the definitions name.</summary>
public sealed class LoadingStep : PreloadStep
{
    private const string Tag = "Preloader";
    private readonly Loaders _loaders = new();
    private readonly List<List<ILoader>> _loadersList;
    private Action<int>? _onGroupLoadedHandler;
    private bool _finishNextTick;

    public LoadingStep(List<List<ILoader>> groups, Action<int> onGroupLoaded)
    {
        _loadersList = groups;
        _onGroupLoadedHandler = onGroupLoaded;
    }

    public override void Start()
    {
        base.Start();
        Log.Debug("Start progress, definitions, assets loading", Tag);
        // Subscribed before Load, because a null or empty group list raises AllLoadedEvent inside
        // Load itself.
        _loaders.AllLoadedEvent += OnAllLoaded;
        _loaders.GroupLoadedEvent += OnGroupLoaded;
        _loaders.Load(_loadersList);
    }

    public override void Tick()
    {
        if (!IsWorking)
        {
            return;
        }

        _loaders.Tick();
        // Read after the runner's tick, so a last group that finishes in this tick ends the step
        // in the same tick. With no groups the flag is already set in Start and the first Tick
        // ends the step.
        if (_finishNextTick)
        {
            Log.Debug("Finish progress, definitions, assets loading", Tag);
            _finishNextTick = false;
            IsWorking = false;
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        _loaders.AllLoadedEvent -= OnAllLoaded;
        _loaders.GroupLoadedEvent -= OnGroupLoaded;
        foreach (var loader in _loadersList.SelectMany(g => g))
        {
            loader.Dispose();
        }

        _loadersList.Clear();
        _onGroupLoadedHandler = null;
    }

    private void OnAllLoaded() => _finishNextTick = true;

    private void OnGroupLoaded(int group) => _onGroupLoadedHandler?.Invoke(group);
}
