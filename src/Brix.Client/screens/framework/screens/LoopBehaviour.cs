/*
 * Ties a full-screen view to the core-loop model and the event aggregator. Open and close requests
 * arrive as events, are matched on LoopId and end in ActivateView or DeactivateView; the hooks of
 * the screen base then drive the animation, the currency display and the FPS context. Once opening
 * completes, the loop writes itself into the model as the activated one, and once closing
 * completes it takes itself out again. StartInternal registers the component with the model;
 * destroying or unloading it undoes that.
 */
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>A full-screen core loop: opened and closed on request of the core-loop model.</summary>
public abstract class LoopBehaviour<T> : ScreenBehaviour<T>, ILoopBehaviour
    where T : ScreenProperties, new()
{
    protected LoopAnimator? _loopAnimator;
    protected bool _currenciesHidden;

    public ButtonElement? CloseButton { get; set; }

    /// <summary>
    /// Requests are matched on this value, and its text is the screen name. With CoreLoop.None the
    /// component is not registered with the model and its close button does nothing.
    /// </summary>
    public abstract CoreLoop LoopId { get; }

    public override string ScreenName => LoopId.ToString();

    protected CoreLoopModel? CoreLoopModel => PresentationContext?.CoreLoopModel;

    public virtual void DrawCurrencies(bool afterActivateStarted) =>
        PresentationContext?.CurrenciesPresentationModel.DrawFor(this, _currenciesHidden, afterActivateStarted);

    public void ShowCurrencies()
    {
        if (IsActive)
        {
            _currenciesHidden = false;
            DrawCurrencies(false);
        }
    }

    /// <summary>
    /// A call while the view is inactive is dropped, not remembered. While active the flag stays
    /// set, so later draws pass it on until ShowCurrencies clears it.
    /// </summary>
    public void HideCurrencies()
    {
        if (IsActive)
        {
            _currenciesHidden = true;
            DrawCurrencies(false);
        }
    }

    public override void OnCloseButtonClicked()
    {
        if (LoopId == CoreLoop.None)
        {
            return;
        }

        // When the model has this loop as activated, closing goes through the event and comes back
        // in OnLoopCloseRequested. Otherwise, as when opening has not completed or there is no
        // model, the view is closed directly.
        if (CoreLoopModel?.ActivatedLoop != LoopId)
        {
            DeactivateView(true);
        }
        else
        {
            EventAggregator?.Trigger(new OnLoopCloseRequestedEvent(LoopId, true));
        }
    }

    public override void DeactivateView(bool withAnimation = true)
    {
        // Sent before the base call, so listeners run ahead of the closing work there.
        EventAggregator?.Trigger(new OnLoopCloseStartedEvent(LoopId));
        base.DeactivateView(withAnimation);
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        if (LoopId != CoreLoop.None)
        {
            CoreLoopModel?.Register(this);
        }

        _loopAnimator = Owner.GetComponent<LoopAnimator>();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<OnLoopOpenRequestedEvent>(OnLoopOpenRequested, HandlerPriority.Normal);
        EventAggregator?.Register<OnLoopCloseRequestedEvent>(OnLoopCloseRequested, HandlerPriority.Normal);
        EventAggregator?.Register<OnLoopCloseRequestedFromBackButtonEvent>(OnLoopCloseFromBack, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<OnLoopOpenRequestedEvent>(OnLoopOpenRequested);
        EventAggregator?.Unregister<OnLoopCloseRequestedEvent>(OnLoopCloseRequested);
        EventAggregator?.Unregister<OnLoopCloseRequestedFromBackButtonEvent>(OnLoopCloseFromBack);
    }

    protected override void OnDestroyHook()
    {
        // UnloadScreen may already have unregistered this loop, so the model can get the call
        // twice. The base hook then removes the event handlers.
        CoreLoopModel?.Unregister(this);
        base.OnDestroyHook();
    }

    protected override void PlayOpenAnimation()
    {
        if (_loopAnimator != null)
        {
            _loopAnimator.PlayOpenAnimation();
        }
        else
        {
            base.PlayOpenAnimation();
        }
    }

    protected override void PlayCloseAnimation()
    {
        if (_loopAnimator != null)
        {
            _loopAnimator.PlayCloseAnimation();
        }
        else
        {
            base.PlayCloseAnimation();
        }
    }

    protected override void AfterActivateStarted()
    {
        base.AfterActivateStarted();
        DrawCurrencies(true);
        PresentationContext?.ChangeFpsContext(ScreenName, true);
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        PresentationContext?.CurrenciesPresentationModel.HideCurrencies(this, true, true);
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        OnLoopOpenCompleted();
    }

    protected virtual void OnLoopOpenCompleted()
    {
        var model = CoreLoopModel;
        if (model != null)
        {
            // Both are set before the event, so its handlers already find this loop in the model.
            model.ActivatedLoop = LoopId;
            model.ActiveLoopBehaviour = this;
        }

        EventAggregator?.Trigger(new OnLoopOpenCompletedEvent(LoopId, false));
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        // Runs ahead of the check below, so the context switched on in AfterActivateStarted is
        // switched off even when another loop has taken over.
        PresentationContext?.ChangeFpsContext(ScreenName, false);
        var model = CoreLoopModel;
        // Another loop may have finished opening during this close: if A closes while the model
        // already names B, A leaves B's entry alone and sends no completed event.
        if (LoopId == CoreLoop.None || model == null || model.ActivatedLoop != LoopId)
        {
            return;
        }

        model.ActivatedLoop = CoreLoop.None;
        model.ActiveLoopBehaviour = null;
        EventAggregator?.Trigger(new OnLoopCloseCompletedEvent(LoopId));
    }

    protected override void UnloadScreen()
    {
        base.UnloadScreen();
        var model = CoreLoopModel;
        if (!UnloadSceneWhenScreenIsClosed || LoopId == CoreLoop.None || model == null)
        {
            return;
        }

        model.Unregister(this);
        model.Unload(ScreenName);
        EventAggregator?.Trigger(new ScreenUnActivatedEvent(ScreenName));
    }

    private void OnLoopOpenRequested(OnLoopOpenRequestedEvent e)
    {
        if (e.CoreLoop != LoopId)
        {
            return;
        }

        if (e.Properties is { Properties.Count: > 0 })
        {
            OpenWithUnknownProperties(e.Properties);
        }
        else
        {
            ActivateView(null);
        }
    }

    private void OnLoopCloseRequested(OnLoopCloseRequestedEvent e)
    {
        if (e.CoreLoop == LoopId)
        {
            DeactivateView(e.WithAnimation);
        }
    }

    private void OnLoopCloseFromBack(OnLoopCloseRequestedFromBackButtonEvent e)
    {
        if (e.CoreLoop == LoopId)
        {
            // Takes the close button's path, so an override of OnCloseButtonClicked applies to the
            // back button too.
            OnCloseButtonClicked();
        }
    }
}
