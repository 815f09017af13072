using Brix.Engine.Core;
using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// Opens popups by id, from their scenes or templates; keeps the opening, active and closing lists, the stack of
/// active popups with their camera depths, the processors, and the sorting order template popups stack on.
/// </summary>
public sealed partial class PopupModel : SceneModel
{
    /// <summary>Seconds before a busy popup is asked for once more.</summary>
    public const float RetryDelay = 0.2f;

    /// <summary>Sorting order each template popup adds on top of the one below.</summary>
    public const int SortingStep = 50;

    private readonly Dictionary<PopupId, IPopupBehaviour> _popups = new();
    private readonly Dictionary<PopupId, IPopupProcessor> _popupProcessors = new();
    private readonly List<IPopupBehaviour> _activePopups = new();
    private readonly List<float> _cameraDepths = new();
    private readonly List<PopupId> _openingPopups = new();
    private readonly List<string> _closingPopups = new();
    private SceneObject? _popupsContainer;
    private bool _destroyed;

    public PopupModel(PresentationContext context)
        : base(context)
    {
    }

    /// <summary>Popups whose scenes load with the other scenes after start.</summary>
    public List<PopupId> AutoLoadPopups { get; } = new();

    /// <summary>The sorting order of the top-most template popup.</summary>
    public int SortingOrder { get; set; }

    public IReadOnlyList<PopupId> OpeningPopups => _openingPopups;

    public IReadOnlyList<string> ClosingPopups => _closingPopups;

    public IReadOnlyList<IPopupBehaviour> ActivePopups => _activePopups;

    public override void Init()
    {
        base.Init();
        Context.EventAggregator.Register<OnPopupCloseCompletedEvent>(OnPopupCloseCompletedHandler, HandlerPriority.Normal);
        Context.ScenesLoader.OnSceneUnLoadedEvent += OnSceneUnloadCompleted;
    }

    public override void Dispose()
    {
        Context.EventAggregator.Unregister<OnPopupCloseCompletedEvent>(OnPopupCloseCompletedHandler);
        Context.ScenesLoader.OnSceneUnLoadedEvent -= OnSceneUnloadCompleted;
        _popupProcessors.Clear();
        base.Dispose();
        _destroyed = true;
    }

    public void SetPopupsContainer(SceneObject container) => _popupsContainer = container;

    /// <summary>Opens the popup; a busy popup (opening or closing) is asked for once more 0.2 s later when <paramref name="retry"/>.</summary>
    public void OpenPopup<T>(PopupId popup, T? properties = null, IPopupProcessor? processor = null, bool retry = true)
        where T : ScreenProperties
    {
        if (IsBusy(popup))
        {
            if (retry)
            {
                Context.DelayedCall.To(() => OpenPopup(popup, properties, processor, false), RetryDelay);
            }

            return;
        }

        _openingPopups.Add(popup);
        if (processor == null)
        {
            OpenPopupInternal(popup, properties);
            return;
        }

        _popupProcessors.TryAdd(popup, processor);
        if (!processor.RunBeforeOpenPopup(() => OpenPopupInternal(popup, properties)))
        {
            _openingPopups.Remove(popup);
            _popupProcessors.Remove(popup);
        }
    }

    /// <summary>Opens by id with name/value properties, handing them to the popup when it is registered already; never retried.</summary>
    public void OpenPopupWithUnknownProperties(PopupId popup, UnknownPopupProperties? properties)
    {
        if (IsBusy(popup))
        {
            return;
        }

        _openingPopups.Add(popup);
        if (popup == Popup.FirstDayReward && properties != null)
        {
            properties.FromPrefab = true;
        }

        if (_popups.TryGetValue(popup, out var registered))
        {
            registered.OpenWithUnknownProperties(properties ?? new UnknownPopupProperties());
        }
        else if (properties is { FromPrefab: true })
        {
            properties.ParentTransform ??= _popupsContainer;
            Context.PopupsInstancesList.OpenWithUnknownProperties(popup, properties);
        }
        else
        {
            OpenScene(popup.Id, () => GetPopupBehaviour(popup).OpenWithUnknownProperties(properties ?? new UnknownPopupProperties()));
        }
    }

    /// <summary>Asks the popup to close; it decides itself (shown, and back-button closes allowed).</summary>
    public void ClosePopup(PopupId popup, bool backButton = false) =>
        Context.EventAggregator.Trigger(new OnPopupCloseRequestedEvent(popup, backButton));

    /// <summary>Closes every active popup, the top-most first.</summary>
    public void CloseAllPopups()
    {
        var ids = new List<PopupId>();
        for (var i = _activePopups.Count - 1; i >= 0; i--)
        {
            ids.Add(_activePopups[i].GetPopupId());
        }

        foreach (var id in ids)
        {
            ClosePopup(id, false);
        }
    }

    /// <summary>After a popup closed: destroys its instance at once, or unloads its scene 0.1 s later.</summary>
    public void UnloadPopup(string sceneName)
    {
        if (_closingPopups.Contains(sceneName))
        {
            return;
        }

        _closingPopups.Add(sceneName);
        var popup = Popup.GetPopupIdByString(sceneName);
        var fromTemplate = _popups.TryGetValue(popup, out var behaviour) && behaviour.GetOpenProperties() is { FromPrefab: true };
        UnRegisterPopup(popup);
        if (fromTemplate)
        {
            Context.PopupsInstancesList.ClosePopup(popup);
            _closingPopups.Remove(sceneName);
            Context.EventAggregator.Trigger(new ScreenUnActivatedEvent(sceneName));
            return;
        }

        Context.DelayedCall.To(
            () =>
            {
                Context.EventAggregator.Trigger(new ScreenUnActivatedEvent(sceneName));
                if (Unload(sceneName))
                {
                    _closingPopups.Remove(sceneName);
                }
            },
            OpenDelay);
    }

    internal void RaiseOpenRequest<T>(PopupId popup, T? properties)
        where T : ScreenProperties =>
        Context.EventAggregator.Trigger(new OnPopupOpenRequestedEvent<T>(popup, properties));

    private bool IsBusy(PopupId popup) => _openingPopups.Contains(popup) || _closingPopups.Contains(popup.Id);

    private void OpenPopupInternal<T>(PopupId popup, T? properties)
        where T : ScreenProperties
    {
        if (properties is { FromPrefab: true })
        {
            properties.ParentTransform ??= _popupsContainer;
            Context.PopupsInstancesList.OpenPopup(popup, properties);
            return;
        }

        OpenScene(popup.Id, () => RaiseOpenRequest(popup, properties));
    }

    private void OnPopupCloseCompletedHandler(OnPopupCloseCompletedEvent e)
    {
        if (_popupProcessors.Remove(e.PopupId, out var processor))
        {
            processor.RunAfterClosePopup();
        }
    }

    private void OnSceneUnloadCompleted(string sceneName)
    {
        if (!_destroyed)
        {
            _closingPopups.Remove(sceneName);
        }
    }
}
