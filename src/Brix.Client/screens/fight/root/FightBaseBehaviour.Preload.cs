namespace Brix.Client.Screens.FightView;

/// <summary>Loading a stage's art before it is shown; the state machine starts on a later frame.</summary>
public partial class FightBaseBehaviour
{
    /// <summary>Seconds after which a preload whose art was all cached completes: always a later frame.</summary>
    public const float CachedPreloadDelay = 0.001f;

    private readonly Dictionary<string, IDelayedTask> _preloads = new(StringComparer.Ordinal);

    /// <summary>Shows the loading panel, loads the stage's art, then enters the start state.</summary>
    public void PreloadAssetsAndStartFight(string requestId)
    {
        Services.Events.Trigger(new LoadingPanelShowRequested(FightLoop));
        PreloadAssets(StageAssetsPreloaded, requestId);
    }

    /// <summary>
    /// Loads every asset the stage can need, then calls <paramref name="callback"/> on a later frame. A newer
    /// request with the same id replaces an unfinished older one, whose callback never runs.
    /// </summary>
    public void PreloadAssets(Action callback, string requestId)
    {
        var ids = FightAssetList.Build(FightViewDataProvider, Services.Definitions);
        FightAssetList.Load(Services.Art, ids);
        if (_preloads.Remove(requestId, out var older))
        {
            older.Kill(false);
        }

        IDelayedTask? task = null;
        task = Delayed.To(
            () =>
            {
                if (_preloads.TryGetValue(requestId, out var current) && ReferenceEquals(current, task))
                {
                    _preloads.Remove(requestId);
                    callback();
                }
            },
            CachedPreloadDelay);
        if (task != null)
        {
            _preloads[requestId] = task;
        }
    }

    /// <summary>Hides the loading panel and enters the start state.</summary>
    public virtual void StageAssetsPreloaded()
    {
        Services.Events.Trigger(new LoadingPanelHideRequested(FightLoop));
        StateMachine.GoToState(FightState.Start);
    }

    /// <summary>Whether a preload of <paramref name="requestId"/> is still waiting.</summary>
    public bool IsPreloading(string requestId) => _preloads.ContainsKey(requestId);
}
