using QuillMoor.BrixApplication;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>
/// Loads the <see cref="AddressableElement"/>s under it one after the other (or all at once with
/// <see cref="ParallelLoad"/>), the highest priority first and, among equals, the earliest queued. Loading begins on
/// the next tick, so every element started in one frame is queued first. A failed load is logged and the queue
/// goes on.
/// </summary>
public sealed class AddressableElementsLoader : Behaviour, ITickable
{
    [NotCopied] private List<AddressableElement> _elementsToLoad = [];
    [NotCopied] private bool _isLoading;
    [NotCopied] private bool _tickPending;

    public bool ParallelLoad { get; set; }

    /// <summary>Seconds between loads; 0 from initialisation on, so each load follows the previous one at once.</summary>
    public int Delay { get; set; }

    public bool IsLoading => _isLoading;

    public int Queued => _elementsToLoad.Count;

    protected override void Init()
    {
        base.Init();
        Delay = 0;
    }

    public void AddToLoad(AddressableElement element)
    {
        if (!_elementsToLoad.Contains(element))
        {
            _elementsToLoad.Add(element);
        }

        if (PresentationContext is { } context)
        {
            context.AddTickableBehaviour(this);
        }
        else
        {
            _tickPending = true;
        }
    }

    public void Tick()
    {
        PresentationContext?.RemoveTickableBehaviour(this);
        _tickPending = false;
        LoadNext();
    }

    public bool CanLoad() => _elementsToLoad.Count > 0 && (ParallelLoad || !_isLoading);

    public void LoadNext()
    {
        while (CanLoad())
        {
            _isLoading = true;
            var next = _elementsToLoad[0];
            foreach (var e in _elementsToLoad)
            {
                if (e.Priority > next.Priority)
                {
                    next = e;
                }
            }

            _elementsToLoad.Remove(next);
            var handle = Host.Assets.LoadAsync<SceneObject>(next.AssetReference);
            handle.Completed += h => OnLoaded(next, h.Result, h.ToString());
        }
    }

    protected override void UpdateInternal()
    {
        base.UpdateInternal();
        if (_tickPending)
        {
            Tick();
        }
    }

    private void OnLoaded(AddressableElement element, SceneObject? template, string handle)
    {
        if (template != null && !element.IsDestroyed)
        {
            element.Loaded(template);
        }
        else
        {
            // The element stays empty, but the loader must not stay busy or the rest of the queue never loads.
            Log.Warning("Addressable failed to load: " + handle);
        }

        _isLoading = false;
        if (Delay >= 1)
        {
            Host.Tweens.Delay(Delay, LoadNext, this);
        }
        else
        {
            LoadNext();
        }
    }
}
