using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// The city screen: a building's click opens its core loop, the city and its HUD step aside while a loop is in
/// front and come back when it closes, and the automatic popups open once the HUD is shown.
/// </summary>
public sealed class CityBehaviour : Behaviour
{
    public const float LocationZoomOutTime = 0.2f;

    /// <summary>Seconds after the HUD has shown before the automatic popups are tried.</summary>
    public const float AutoPopupDelay = 0.4f;

    private CoreLoopModel? _coreLoopModel;
    private CoreLoop _coreLoop = CoreLoop.None;
    private bool _openingLoop;
    private bool _isHideRequested;
    private bool _hudShownBefore;

    /// <summary>The building slots, in the city's layout order.</summary>
    public List<CityAddressableElement> Slots { get; } = new();

    /// <summary>Every building has arrived in its slot.</summary>
    public bool AreBuildingsLoaded => Slots.TrueForAll(s => s.IsLoaded);

    /// <summary>The buildings loaded so far.</summary>
    public IReadOnlyList<CityLocation> Locations => [.. Slots.Select(s => s.CityLocation).OfType<CityLocation>()];

    /// <summary>What the city hides while a loop is in front: the world and its HUD.</summary>
    public SceneObject? View { get; set; }

    public CityHudPanel? Hud { get; set; }

    /// <summary>The button that brings the city back over a loop that has no close of its own (the campaign fight).</summary>
    public SceneObject? ReturnButton { get; set; }

    /// <summary>Whether a loop's open request reaches a screen: a registered loop, or a scene that will register one.</summary>
    public Func<CoreLoop, bool> OpensAsLoop { get; set; } = _ => false;

    /// <summary>Whether a loop's screen runs on its own behind the city, reached by stepping the city aside.</summary>
    public Func<CoreLoop, bool> RunsBehind { get; set; } = _ => false;

    public CoreLoop CurrentLoop => _coreLoop;

    /// <summary>Shows player level-ups while the city lives; callers that raise several levels at once cache them here.</summary>
    public LevelUpModel? LevelUpModel { get; private set; }

    public Shop.Vip.VIPPresentationModel? VipPresentation { get; private set; }

    public RateBoxPresentationModel? RateBox { get; private set; }

    public bool IsShown => View?.ActiveSelf ?? false;

    /// <summary>Opens a building's loop as a click does; clicks are ignored while a loop is still opening.</summary>
    public void OpenLocation(CoreLoop loop)
    {
        if (_openingLoop || _coreLoop != CoreLoop.None || _coreLoopModel == null)
        {
            return;
        }

        EventAggregator?.Trigger(new OnLocationOpenRequestedEvent(loop));
        AddCommand(new SetNotificationsInput { Type = (int)NotificationType.Loop, TypeId = (int)loop, Seen = true });
        if (OpensAsLoop(loop))
        {
            _openingLoop = true;
            _coreLoopModel.OpenLoop(loop, null);
        }
        else if (RunsBehind(loop))
        {
            _coreLoop = loop;
            HideCity();
            ReturnButton?.SetActive(true);
            EventAggregator?.Trigger(new OnLocationOpenedEvent(loop));
        }
    }

    /// <summary>Back from a loop that runs behind the city.</summary>
    public void ReturnToCity()
    {
        if (_coreLoop == CoreLoop.None || OpensAsLoop(_coreLoop))
        {
            return;
        }

        var left = _coreLoop;
        _coreLoop = CoreLoop.None;
        ReturnButton?.SetActive(false);
        ShowCity();
        EventAggregator?.Trigger(new OnLocationClosedEvent(left));
    }

    public void HideCity()
    {
        View?.SetActive(false);
        Hud?.Hide();
    }

    public void ShowCity() => ShowCity(true);

    private void ShowCity(bool withHud)
    {
        if (_isHideRequested)
        {
            return;
        }

        View?.SetActive(true);
        if (withHud)
        {
            Hud?.Show();
            OnHudShown();
        }
    }

    protected override void Init()
    {
        base.Init();
        _coreLoopModel = PresentationContext?.CoreLoopModel;
        if (_coreLoopModel != null)
        {
            _coreLoopModel.ZoomingOut = true;
        }

        ReturnButton?.SetActive(false);
        if (PresentationContext is { } context)
        {
            LevelUpModel = new LevelUpModel(context);
            LevelUpModel.Init();
            RateBox = new RateBoxPresentationModel(context);
            RateBox.Init();
            VipPresentation = new Shop.Vip.VIPPresentationModel(context);
            VipPresentation.Init();
        }
    }

    protected override void OnDestroyHook()
    {
        LevelUpModel?.Dispose();
        LevelUpModel = null;
        RateBox?.Dispose();
        RateBox = null;
        VipPresentation?.Dispose();
        VipPresentation = null;
        base.OnDestroyHook();
    }

    protected override void StartInternal()
    {
        base.StartInternal();

        CityGame.Of(this)?.RateBoxModel.ValidateRateBox(new RateBoxDevicePreference());

        // Stands in for the tutorial step that starts the first-day countdown for a new player.
        if (CityGame.Of(this) is { } game && !game.TimedRewardsModel.IsTriggered(TimedRewardsModel.FirstDayDefId)
            && game.DefinitionsModel.TimedRewards.GetDefinition(TimedRewardsModel.FirstDayDefId, true, false) != null)
        {
            AddCommand(new TriggerFirstDayInput { DefId = TimedRewardsModel.FirstDayDefId });
        }

        OnHudShown();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        var events = EventAggregator;
        events?.Register<CityLocation.ClickedEvent>(OnLocationClicked, HandlerPriority.Normal);
        events?.Register<ReturnToCityRequestedEvent>(OnReturnRequested, HandlerPriority.Normal);
        events?.Register<OnLoopOpenCompletedEvent>(OnLoopOpenCompleted, HandlerPriority.Normal);
        events?.Register<OnLoopCloseStartedEvent>(OnLoopCloseStarted, HandlerPriority.Normal);
        events?.Register<OnLoopCloseRequestedEvent>(OnLoopCloseRequested, HandlerPriority.Normal);
        events?.Register<HideCityRequestedEvent>(OnHideRequested, HandlerPriority.Normal);
        events?.Register<ShowCityRequestedEvent>(OnShowRequested, HandlerPriority.Normal);
        events?.Register<FocusLocationRequestedEvent>(OnFocusRequested, HandlerPriority.Normal);
        events?.Register<LockLocationEvent>(OnLockLocation, HandlerPriority.Normal);
        events?.Register<UnlockLocationEvent>(OnUnlockLocation, HandlerPriority.Normal);
        events?.Register<LockAllLocationsEvent>(OnLockAllLocations, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        var events = EventAggregator;
        events?.Unregister<CityLocation.ClickedEvent>(OnLocationClicked);
        events?.Unregister<ReturnToCityRequestedEvent>(OnReturnRequested);
        events?.Unregister<OnLoopOpenCompletedEvent>(OnLoopOpenCompleted);
        events?.Unregister<OnLoopCloseStartedEvent>(OnLoopCloseStarted);
        events?.Unregister<OnLoopCloseRequestedEvent>(OnLoopCloseRequested);
        events?.Unregister<HideCityRequestedEvent>(OnHideRequested);
        events?.Unregister<ShowCityRequestedEvent>(OnShowRequested);
        events?.Unregister<FocusLocationRequestedEvent>(OnFocusRequested);
        events?.Unregister<LockLocationEvent>(OnLockLocation);
        events?.Unregister<UnlockLocationEvent>(OnUnlockLocation);
        events?.Unregister<LockAllLocationsEvent>(OnLockAllLocations);
    }

    private void OnLocationClicked(CityLocation.ClickedEvent e) => OpenLocation(e.CoreLoop);

    private void OnReturnRequested(ReturnToCityRequestedEvent e) => ReturnToCity();

    /// <summary>Centres the camera on a building, moved sideways by the offset.</summary>
    private void OnFocusRequested(FocusLocationRequestedEvent e)
    {
        if (Slot(e.CoreLoop)?.Owner.Rect is { } rect && Owner.GetComponentInChildren<MainScreenCameraPan>() is { } camera)
        {
            camera.Focus(rect.AnchoredPosition.X + (rect.Size.X * (0.5f - rect.Pivot.X)) + e.Offset);
        }
    }

    private void OnLockLocation(LockLocationEvent e) => Slot(e.CoreLoop)?.Lock(e.LockType, Translate(e.Reason) ?? e.Reason, false, null);

    private void OnUnlockLocation(UnlockLocationEvent e) => Slot(e.CoreLoop)?.Unlock(e.LockType);

    // Unlike one building's, the reason for all is shown as it stands.
    private void OnLockAllLocations(LockAllLocationsEvent e)
    {
        foreach (var slot in Slots)
        {
            slot.Lock(e.LockType, e.Reason, false, null);
        }
    }

    private CityAddressableElement? Slot(CoreLoop loop) => Slots.Find(l => l.CoreLoop == loop);

    private void OnLoopOpenCompleted(OnLoopOpenCompletedEvent e)
    {
        _openingLoop = false;
        _coreLoop = e.CoreLoop;
        HideCity();
        EventAggregator?.Trigger(new OnLocationOpenedEvent(e.CoreLoop));
    }

    private void OnLoopCloseStarted(OnLoopCloseStartedEvent e)
    {
        if (e.CoreLoop != _coreLoop)
        {
            return;
        }

        _coreLoop = CoreLoop.None;
        ShowCity();
    }

    /// <summary>Link navigation waits for the city to have zoomed out before it opens its target.</summary>
    private void OnLoopCloseRequested(OnLoopCloseRequestedEvent e)
    {
        var model = _coreLoopModel;
        if (model == null)
        {
            return;
        }

        model.ZoomingOut = false;
        LocalDelayedTask(
            () =>
            {
                model.ZoomingOut = true;
                EventAggregator?.Trigger(new OnLocationZoomOutCompletedEvent());
            },
            LocationZoomOutTime);
    }

    private void OnHideRequested(HideCityRequestedEvent e)
    {
        _isHideRequested = true;
        HideCity();
    }

    private void OnShowRequested(ShowCityRequestedEvent e)
    {
        _isHideRequested = false;
        ShowCity(!e.DontShowHudPanel);
    }

    private void OnHudShown()
    {
        var again = _hudShownBefore;
        _hudShownBefore = true;
        LocalDelayedTask(() => TryAutomaticPopups(again), AutoPopupDelay);
    }

    /// <summary>The rate prompt when the HUD came back, else the first-day reward once it is ready; nothing over another popup.</summary>
    private void TryAutomaticPopups(bool again)
    {
        var context = PresentationContext;
        if (context == null || !IsShown || context.PopupModel.ActivePopups.Count > 0 || CityGame.Of(this) is not { } game)
        {
            return;
        }

        if (again && RateBox?.CheckRateBox() == true)
        {
            return;
        }

        if (game.TimedRewardsModel.IsReadyForClaim(TimedRewardsModel.FirstDayDefId))
        {
            context.PopupModel.OpenPopup(Popup.FirstDayReward, new ScreenProperties { FromPrefab = true }, Hud);
        }
    }

    public sealed record OnLocationOpenRequestedEvent(CoreLoop CoreLoop) : IEvent;

    public sealed record OnLocationOpenedEvent(CoreLoop Loop) : IEvent;

    /// <summary>The city is back over a loop that runs behind it.</summary>
    public sealed record OnLocationClosedEvent(CoreLoop Loop) : IEvent;

    public sealed record HideCityRequestedEvent : IEvent;

    /// <summary>A screen over a loop that runs behind the city is done with it: back home as by the city button.</summary>
    public sealed record ReturnToCityRequestedEvent : IEvent;

    /// <summary>Shows the city again; with <see cref="DontShowHudPanel"/> the HUD stays as it is (a popup over the city still owns it).</summary>
    public sealed record ShowCityRequestedEvent(bool DontShowHudPanel = false) : IEvent;

    public sealed record FocusLocationRequestedEvent(bool WithTween, CoreLoop CoreLoop, float Offset) : IEvent;

    /// <summary>Locks one building; its reason is a text code.</summary>
    public sealed record LockLocationEvent(CoreLoop CoreLoop, LockType LockType, string Reason) : IEvent;

    public sealed record UnlockLocationEvent(CoreLoop CoreLoop, LockType LockType) : IEvent;

    /// <summary>Locks every building; its reason is shown untranslated.</summary>
    public sealed record LockAllLocationsEvent(LockType LockType, string Reason) : IEvent;
}
