/*
 * Collects sprite names, requests them through the event aggregator and ticks them off as
 * SpriteLoadedEvent answers come in. Names are added with LoadSprite before Load, which requests
 * those present at that moment. IsWorking stays true until the last one is answered; progress
 * comes from events alone, so Tick has nothing to do.
 */
using QuillMoor.Common;

namespace Brix.Client.App.Preloader;

/// <summary>Asks for every sprite the definitions name and waits until each is reported loaded.</summary>
public sealed class AssetsPreloader : ILoader
{
    private const string Tag = "Preloader";
    /// <summary>
    /// Sprite name to whether it has been reported loaded; a name added twice is requested once.
    /// </summary>
    private readonly Dictionary<string, bool> _requests = new(StringComparer.Ordinal);
    private readonly EventAggregator _eventAggregator;

    public AssetsPreloader(EventAggregator eventAggregator) => _eventAggregator = eventAggregator;

    public bool IsWorking { get; private set; }

    public int RequestCount => _requests.Count;

    public void LoadSprite(string name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            _requests.TryAdd(name, false);
        }
    }

    public void Load()
    {
        if (IsWorking)
        {
            return;
        }

        Log.Debug("PreLoading: start load assets", Tag);
        // With no names, IsWorking stays false and nobody has to wait.
        if (_requests.Count == 0)
        {
            return;
        }

        IsWorking = true;
        _eventAggregator.Register<SpriteLoadedEvent>(OnSpriteLoaded);
        // Loops over a copy, since an answer given during Trigger changes the dictionary and the
        // last one clears it.
        foreach (var name in _requests.Keys.ToList())
        {
            _eventAggregator.Trigger(new SpriteRequestedEvent { Id = name });
        }
    }

    public void Tick()
    {
    }

    public void Dispose()
    {
        _eventAggregator.Unregister<SpriteLoadedEvent>(OnSpriteLoaded);
        _requests.Clear();
    }

    private void OnSpriteLoaded(SpriteLoadedEvent e)
    {
        // Sprites loaded for others raise the same event and are ignored here.
        if (!_requests.ContainsKey(e.Id))
        {
            return;
        }

        _requests[e.Id] = true;
        // With A and B requested, A's answer leaves B false and the wait goes on; B's answer ends
        // it and empties the list for a new round.
        if (_requests.Values.All(loaded => loaded))
        {
            _requests.Clear();
            _eventAggregator.Unregister<SpriteLoadedEvent>(OnSpriteLoaded);
            IsWorking = false;
            Log.Debug("PreLoading: assets loaded", Tag);
        }
    }

    public sealed class SpriteRequestedEvent : IEvent
    {
        public string Id { get; init; } = "";
    }

    public sealed class SpriteLoadedEvent : IEvent
    {
        public string Id { get; init; } = "";
    }
}
