using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>
/// A placeholder for a large part of a screen that is loaded after the screen starts: the nearest
/// <see cref="AddressableElementsLoader"/> above loads its template by address and puts the instance under it.
/// Content already placed under the placeholder counts as loaded.
/// </summary>
public class AddressableElement : Behaviour
{
    private const float CompletedDelay = 0.1f;

    [NotCopied] private SceneObject? _instance;
    [NotCopied] private Action? _loadCompletedCallback;

    /// <summary>The address of the template to load.</summary>
    public string AssetReference { get; set; } = "";

    /// <summary>Larger loads earlier.</summary>
    public int Priority { get; set; }

    public bool DeactivateAfterLoad { get; set; }

    public bool IsLoaded => _instance != null;

    public SceneObject? Instance => _instance;

    /// <summary>Subscribing after the load calls the subscriber at once.</summary>
    public event Action LoadCompleted
    {
        add
        {
            if (IsLoaded)
            {
                value();
            }
            else
            {
                _loadCompletedCallback += value;
            }
        }

        remove => _loadCompletedCallback -= value;
    }

    public T? GetComponent<T>()
        where T : class => _instance?.GetComponent<T>();

    protected override void StartInternal()
    {
        base.StartInternal();
        if (Owner.ChildCount > 0)
        {
            _instance = Owner.Children[0];
        }

        if (!IsLoaded)
        {
            Owner.GetComponentInParent<AddressableElementsLoader>()?.AddToLoad(this);
        }
    }

    /// <summary>Puts a copy of the loaded template under the placeholder; subscribers hear of it 0.1 s later.</summary>
    public virtual void Loaded(SceneObject template)
    {
        _instance = Instantiator.Instantiate(template, Owner);
        if (DeactivateAfterLoad)
        {
            _instance.SetActive(false);
        }

        if (_loadCompletedCallback == null)
        {
            return;
        }

        void Notify() => _loadCompletedCallback?.Invoke();
        if (LocalDelayedTask(Notify, CompletedDelay) == null)
        {
            Host.Tweens.Delay(CompletedDelay, Notify, this);
        }
    }
}
