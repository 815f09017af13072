/*
 * Swaps a button's click list for one that leads to OnClicked, and keeps the button's own list
 * aside. The first click arms the confirmation and registers this behaviour for ticks, which count
 * down to the hint and to the end of the wait. A second click before that end resets the state and
 * invokes the kept list. RemoveConfirm puts the kept list back.
 */
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// A second-click confirmation on a button: the first click shows the selection border and, a moment later,
/// a hint; a second click in time runs the button's own click list; otherwise the confirmation resets.
/// </summary>
public sealed class ButtonConfirm : Behaviour, ITickable
{
    private string? _confirmText;
    /// <summary>
    /// True while a second click is awaited; this behaviour is registered for ticks just for that
    /// time.
    /// </summary>
    private bool _wasFirstClick;
    private float _waitSeconds;
    private float _showTextInSeconds;
    private ButtonElement? _buttonElement;
    private bool _canShowText;
    private bool _confirmActive;
    private UiEvent<Button>? _savedClickList;

    public bool WaitsForSecondClick => _wasFirstClick;

    private float TextDelay => DefinitionsModel?.ConstantDefModel.Constants.double_tap_text_delay ?? 0.3f;

    /// <summary>
    /// With the fallback values the hint appears 0.3 s after the first click and the wait ends at
    /// 2.1 s.
    /// </summary>
    private float ConfirmDuration => DefinitionsModel?.ConstantDefModel.Constants.double_tap_confirm_duration ?? 2.1f;

    /// <summary>Replaces the button's click list with the confirmation; its own list is kept for the second click.</summary>
    public void AddConfirm(ButtonElement button, string? confirmText)
    {
        // A repeated call would save the confirmation as the button's own list, and the second
        // click would then lead back to OnClicked. The new text is ignored too; SetConfirmText
        // changes it.
        if (_confirmActive)
        {
            return;
        }

        _buttonElement = button;
        _confirmActive = true;
        _savedClickList = button.EngineButton.OnClick;
        var confirmation = new UiEvent<Button>();
        confirmation.AddListener(OnClicked);
        button.EngineButton.OnClick = confirmation;
        _confirmText = string.IsNullOrEmpty(confirmText) ? Translate("BLD073") : confirmText;
    }

    public void RemoveConfirm()
    {
        if (!_confirmActive || _buttonElement == null)
        {
            return;
        }

        // Puts back the very list object that was saved, so listeners added to the temporary list
        // are dropped.
        _buttonElement.EngineButton.OnClick = _savedClickList ?? new UiEvent<Button>();
        ResetState(false);
        _buttonElement.HideConfirmStateFromConfirm();
        _confirmActive = false;
    }

    public void SetConfirmText(string text) => _confirmText = text;

    /// <summary>The replacement click listener.</summary>
    public void OnClicked()
    {
        if (_buttonElement == null)
        {
            return;
        }

        if (_wasFirstClick)
        {
            // Resetting comes first, so the button's own listeners run with the wait already over
            // and may remove the confirmation or start another.
            ResetState(true);
            _savedClickList?.Invoke(_buttonElement.EngineButton);
            _canShowText = false;
            return;
        }

        _wasFirstClick = true;
        _canShowText = true;
        _showTextInSeconds = TextDelay;
        _waitSeconds = ConfirmDuration;
        PresentationContext?.AddTickableBehaviour(this);
        if (_buttonElement.SelectionBorderImage is { } border)
        {
            // An earlier fade-out ends by deactivating the border; it is killed before the border
            // is shown again, or it could hide it mid-wait.
            border.KillTweens();
            border.Colour = border.Colour with { A = 0 };
            border.FadeTo(1, 0.2f);
            border.Owner.SetActive(true);
        }

        if (_buttonElement.Animator != null)
        {
            _buttonElement.Animator.SetTrigger("click");
            _buttonElement.HideConfirmStateFromConfirm();
        }
    }

    public void Tick()
    {
        if (!_wasFirstClick)
        {
            return;
        }

        // Both countdowns use the same frame time, so they run in seconds whatever the frame rate.
        var delta = QuillMoor.Common.FrameClock.Current.DeltaTime;
        _waitSeconds -= delta;
        if (_waitSeconds <= 0)
        {
            ResetState(true);
        }

        if (_canShowText)
        {
            _showTextInSeconds -= delta;
            if (_showTextInSeconds <= 0)
            {
                // Cleared before showing, so the hint appears at most once per first click.
                _canShowText = false;
                if (!string.IsNullOrEmpty(_confirmText) && _buttonElement != null)
                {
                    // The hint is placed by the button's viewport position, shifted by 0.08 in Y.
                    var at = ViewportPosition.Of(_buttonElement.Rect, _buttonElement.CanvasCamera);
                    PresentationContext?.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, _confirmText, at + new System.Numerics.Vector2(0, 0.08f));
                }
            }
        }
    }

    /// <summary>
    /// Ends the wait and fades the border out. It may be called with no wait running: the tick
    /// removal is then skipped, but the fade still runs. The flag asks for the button's confirm
    /// animation, which a locked button or one without an animator doesn't get.
    /// </summary>
    public void ResetState(bool setAnimation)
    {
        if (setAnimation && _buttonElement is { IsLocked: false, Animator: not null })
        {
            _buttonElement.ShowConfirmStateFromConfirm();
        }

        if (_wasFirstClick)
        {
            _wasFirstClick = false;
            PresentationContext?.RemoveTickableBehaviour(this);
        }

        if (_buttonElement?.SelectionBorderImage is { } border)
        {
            border.KillTweens();
            // The border is deactivated only after the 0.2 s fade, since doing it at once would
            // cut the fade off.
            border.FadeTo(0, 0.2f).OnComplete(() => border.Owner.SetActive(false));
        }
    }

    protected override void OnDestroyHook()
    {
        // Takes a waiting confirmation off the tick list, which would otherwise go on ticking a
        // destroyed behaviour.
        ResetState(true);
        base.OnDestroyHook();
    }
}
