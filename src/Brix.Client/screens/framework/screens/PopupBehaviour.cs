/*
 * Runs a popup's life on top of the screen base: an open or close request arrives as an event, is
 * matched by popup id, and goes to ActivateView or DeactivateView. The base class then calls the
 * overridden hooks here, which move PopupState from Opening to Active to Closing to Unactive, keep
 * the popup model informed and trigger the matching events. Popups opened from a template also
 * share one sorting counter in the popup model, raised on opening and lowered on closing. When a
 * close completes, the currencies are redrawn for whatever is now on top.
 */
using Brix.Engine.Ui;
using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

/// <summary>A popup: opened and closed on request of the popup model, stacked by camera depth and, from a template, by sorting order.</summary>
public abstract class PopupBehaviour<T> : ScreenBehaviour<T>, IPopupBehaviour
    where T : ScreenProperties, new()
{
    protected PopupAnimator? _popupAnimator;
    /// <summary>
    /// Outlives a single draw: later redraws, such as the one after a popup above has closed, pass
    /// the same choice on.
    /// </summary>
    protected bool _currenciesHidden;
    /// <summary>
    /// The shared counter's value right after this popup raised it, not the canvas's own order,
    /// which can be higher.
    /// </summary>
    protected int _parentSortingOrder;

    public PopupState PopupState { get; protected set; }

    /// <summary>Set by the builder; the back key needs it to close the popup.</summary>
    public ButtonElement? CloseButton { get; set; }

    public abstract PopupId PopupId { get; }

    /// <summary>
    /// Read for a back key request only, after the id and IsActive have been checked, so an
    /// override may act as well as answer.
    /// </summary>
    public virtual bool ProcessBackButtonClose => true;

    public virtual bool CoversWindowsBelow => true;

    /// <summary>
    /// For a popup whose close button does more than close: the back key presses it instead, and the popup closes
    /// (or stays) as that button decides.
    /// </summary>
    protected bool CloseAsCloseButtonDoes()
    {
        OnCloseButtonClicked();
        // False, returned through ProcessBackButtonClose, keeps OnPopupCloseRequested from closing
        // the popup a second time.
        return false;
    }

    public override string ScreenName => PopupId.Id;

    public int SortingOrder => _parentSortingOrder;

    protected PopupModel? PopupModel => PresentationContext?.PopupModel;

    public PopupId GetPopupId() => PopupId;

    public ScreenProperties? GetOpenProperties() => _openProperties;

    /// <summary>Only while opening or active.</summary>
    public void ShowCurrencies()
    {
        if (PopupState is PopupState.Active or PopupState.Opening)
        {
            _currenciesHidden = false;
            DrawCurrencies(false);
        }
    }

    /// <summary>Only while active or closing.</summary>
    public void HideCurrencies()
    {
        if (PopupState is PopupState.Active or PopupState.Closing)
        {
            _currenciesHidden = true;
            DrawCurrencies(false);
        }
    }

    public virtual void DrawCurrencies(bool afterActivateStarted) =>
        PresentationContext?.CurrenciesPresentationModel.DrawFor(this, _currenciesHidden, afterActivateStarted);

    protected override void Init()
    {
        // The base Init already calls SetUnActiveState, so the model is told the popup is inactive
        // before StartInternal registers it.
        base.Init();
        _popupAnimator = Owner.GetComponent<PopupAnimator>();
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        // A popup without an id of its own stays out of the model's register.
        if (PopupId != Popup.None)
        {
            PopupModel?.RegisterPopup(PopupId, this);
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        // The event type carries T, so only requests with this popup's kind of properties arrive;
        // the handler still compares ids, as popups can share a properties type.
        EventAggregator?.Register<OnPopupOpenRequestedEvent<T>>(OnPopupOpenRequested, HandlerPriority.Normal);
        EventAggregator?.Register<OnPopupCloseRequestedEvent>(OnPopupCloseRequested, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<OnPopupOpenRequestedEvent<T>>(OnPopupOpenRequested);
        EventAggregator?.Unregister<OnPopupCloseRequestedEvent>(OnPopupCloseRequested);
    }

    protected override void OnDestroyHook()
    {
        PopupModel?.UnRegisterPopup(PopupId, this);
        base.OnDestroyHook();
    }

    protected override void PlayOpenAnimation()
    {
        if (_popupAnimator != null)
        {
            _popupAnimator.PlayOpenAnimation();
        }
        else
        {
            base.PlayOpenAnimation();
        }
    }

    protected override void PlayCloseAnimation()
    {
        if (_popupAnimator != null)
        {
            _popupAnimator.PlayCloseAnimation();
        }
        else
        {
            base.PlayCloseAnimation();
        }
    }

    protected override void SetUnActiveState()
    {
        PopupState = PopupState.Unactive;
        SetViewActive(false);
        PopupModel?.SetPopupActive(PopupId, false, this, 0);
    }

    protected override void OnActivateStarted(T? properties)
    {
        base.OnActivateStarted(properties);
        // Activating a popup that is already shown must not raise the sorting counter or announce
        // the opening again.
        if (_wasActive)
        {
            return;
        }

        PopupState = PopupState.Opening;
        EventAggregator?.Trigger(new OnPopupOpenStartedEvent(PopupId));
        if (properties is { FromPrefab: true } && PopupModel != null)
        {
            var canvas = Owner.GetComponent<Canvas>() ?? Owner.AddComponent<Canvas>();
            if (Owner.GetComponent<GraphicRaycaster>() == null)
            {
                Owner.AddComponent<GraphicRaycaster>();
            }

            // The canvas needs its own sorting for the order set below to count. With a raised
            // counter of 110, an override depth of 115 gives 116, while a depth of 90 is ignored
            // and gives 110.
            canvas.OverrideSorting = true;
            PopupModel.SortingOrder += PopupModel.SortingStep;
            canvas.SortingOrder = properties is IOverrideCameraDepth { OverrideCameraDepth: var depth } && depth >= PopupModel.SortingOrder
                ? (int)depth + 1
                : PopupModel.SortingOrder;
            // The stack's count starts below the screens' own popup canvases: over one of those (the mails, say)
            // the copy would draw behind the popup it opened from.
            if (PopupModel.GetTopMostActivePopupBehaviour() is Behaviour below && below != this
                && (below.Owner.GetComponent<Canvas>() ?? below.Owner.GetComponentInParent<Canvas>()) is { } belowCanvas
                && belowCanvas.SortingOrder >= canvas.SortingOrder)
            {
                // With 200 on the popup below and 110 here, this canvas goes to 201; the shared
                // counter stays at 110.
                canvas.SortingOrder = belowCanvas.SortingOrder + 1;
            }

            // Keeps the counter rather than the canvas order, because OnDeactivateStarted compares
            // it with the counter to decide whether to give the step back.
            _parentSortingOrder = PopupModel.SortingOrder;
        }
    }

    protected override void AfterActivateStarted()
    {
        base.AfterActivateStarted();
        DrawCurrencies(true);
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        PopupState = PopupState.Active;
        var model = PopupModel;
        if (model != null)
        {
            // The model learns of the active popup and its camera depth before the completed
            // event, so handlers of that event find it up to date.
            model.SetPopupActive(PopupId, true, this, GetMainCamera()?.Depth ?? 0f);
            model.RemoveFromOpening(PopupId);
        }

        EventAggregator?.Trigger(new OnPopupOpenCompletedEvent(PopupId));
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        PresentationContext?.CurrenciesPresentationModel.HideCurrencies(this, true, true);
        var model = PopupModel;
        // A popup closed before its opening completed would otherwise stay listed as opening.
        model?.RemoveFromOpening(PopupId);
        model?.AddToClosing(PopupId);
        EventAggregator?.Trigger(new OnPopupCloseStartedEvent(PopupId));
        PopupState = PopupState.Closing;
        if (_openProperties is { FromPrefab: true } && model != null)
        {
            // Only the popup that raised the counter last gives its step back.
            if (_parentSortingOrder == model.SortingOrder)
            {
                model.SortingOrder -= PopupModel.SortingStep;
            }
            else
            {
                Log.Debug("problem");
            }
        }
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        if (_wasActive)
        {
            EventAggregator?.Trigger(new OnPopupCloseCompletedEvent(PopupId));
        }

        var context = PresentationContext;
        if (context == null)
        {
            return;
        }

        // SetUnActiveState has already reported this popup inactive, so the topmost one found here
        // is what remains; without any, the active loop draws its currencies.
        if (context.PopupModel.GetTopMostActivePopupBehaviour() is { } top)
        {
            top.DrawCurrencies(false);
        }
        else
        {
            context.CoreLoopModel.ActiveLoopBehaviour?.DrawCurrencies(false);
        }
    }

    protected override void UnloadScreen()
    {
        base.UnloadScreen();
        var model = PopupModel;
        // The popup counts as closing until this last step, after the close completed event has
        // gone out.
        model?.RemoveFromClosing(PopupId);
        if (UnloadSceneWhenScreenIsClosed)
        {
            model?.UnloadPopup(ScreenName);
        }
    }

    private void OnPopupOpenRequested(OnPopupOpenRequestedEvent<T> e)
    {
        if (e.PopupId == PopupId)
        {
            ActivateView(e.Properties);
        }
    }

    private void OnPopupCloseRequested(OnPopupCloseRequestedEvent e)
    {
        if (e.PopupId == PopupId && IsActive && (!e.BackButton || ProcessBackButtonClose))
        {
            DeactivateView(true);
        }
    }
}
