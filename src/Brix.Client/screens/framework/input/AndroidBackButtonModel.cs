using Brix.Engine.Core;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// The back key (Escape): closes the last opened overlay or the top-most popup, else the active core loop, else asks
/// whether to quit the game.
/// </summary>
public sealed class AndroidBackButtonModel : QuillModel<PresentationContext>, ITickable
{
    public static readonly IReadOnlyList<PopupId> IgnoredPopups = [Popup.FakeTimemachine, Popup.TalkingCharacter, Popup.InfoPopupWithProfessor];

    public static readonly IReadOnlyList<CoreLoop> IgnoredLoops = [CoreLoop.IntroFight, CoreLoop.FakeResetCampaign];

    // While the tutorial points somewhere, the back key closes only what the pointer leaves open: anything else would
    // step around the guided tap (close the screen the step waits in, or skip it).
    private SceneObject? _pointedAt;

    // Open overlays in opening order, each with the number of popups active when it opened (a popup opened later is
    // on top of it) and, for one drawn on its own canvas, that canvas's sorting order.
    private readonly List<(IBackKeyOverlay Overlay, int Popups, int? SortingOrder)> _overlays = [];

    public AndroidBackButtonModel(PresentationContext context)
        : base(context)
    {
        context.AddTickableBehaviour(this);
        context.EventAggregator.Register<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(OnConfirmed);
    }

    public override void Dispose()
    {
        Context.EventAggregator.Unregister<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(OnConfirmed);
        base.Dispose();
    }

    public void Tick()
    {
        if (Context.Host.Engine.Input.BackPressed)
        {
            OnBackButtonPressed();
        }
    }

    /// <summary>
    /// An overlay opened: the back key closes it before anything opened earlier. One drawn at
    /// <paramref name="sortingOrder"/> is also closed before a popup opened after it that is drawn under it; one
    /// <paramref name="underPopups"/> waits until the popups open now are closed.
    /// </summary>
    public void OverlayOpened(IBackKeyOverlay overlay, int? sortingOrder = null, bool underPopups = false)
    {
        OverlayClosed(overlay);
        _overlays.Add((overlay, underPopups ? 0 : Context.PopupModel.ActivePopupCount, sortingOrder));
    }

    public void OverlayClosed(IBackKeyOverlay overlay) => _overlays.RemoveAll(o => o.Overlay == overlay);

    /// <summary>The highest canvas order of the open overlays drawn on their own canvas, or null when none is open.</summary>
    public int? TopOverlaySortingOrder()
    {
        _overlays.RemoveAll(o => !o.Overlay.IsOpen);
        return _overlays.Max(o => o.SortingOrder);
    }

    public void OnBackButtonPressed()
    {
        var popups = Context.PopupModel;
        var loops = Context.CoreLoopModel;
        _overlays.RemoveAll(o => !o.Overlay.IsOpen);
        var guided = Context.TutorialGuide?.IsPointing(out _pointedAt) == true;
        if (_overlays.Count > 0 && (_overlays[^1].Popups >= popups.ActivePopupCount || IsOverTopPopup(_overlays[^1].SortingOrder)))
        {
            if (!guided)
            {
                _overlays[^1].Overlay.CloseFromBackKey();
            }

            return;
        }

        if (popups.IsSomePopupActive)
        {
            var top = popups.GetTopMostPopup();
            if (CanBeClosed(top) && (!guided || IsPointedAt(CloseButtonOf(Context.PopupModel.GetPopupBehaviour(top)))))
            {
                popups.ClosePopup(top, true);
            }

            return;
        }

        if (!loops.IsSomeLoopActive)
        {
            // Leaving the game stays open to a guided player: the question covers the pointer, which returns on a no.
            Close();
        }
        else if (CanBeClosed(loops.ActivatedLoop) && (!guided || IsPointedAt(Context.CoreLoopModel.GetLoopBehaviour(loops.ActivatedLoop).CloseButton)))
        {
            loops.CloseActiveLoopFromBackButton();
        }
    }

    /// <summary>On the desktop a window is not sent away: the player is asked, and a yes saves and closes the game.</summary>
    public void Close() => Context.PopupModel.OpenPopup(Popup.ConfirmPopup, new ConfirmPopupBehaviour.Properties
    {
        Context = ConfirmPopupBehaviour.Context.QuitGame,
        Title = Text("GUI171", "Quit"),
        Text = Text("GUI172", "Quit the game? Your progress is saved."),
        CancelButtonText = Text("GUI069", "Cancel"),
        ConfirmButtonText = Text("GUI173", "Quit"),
        ShowConfirmButton = true,
    });

    public bool CanBeClosed(PopupId popup)
    {
        if (IgnoredPopups.Contains(popup) || !Context.PopupModel.IsRegistered(popup))
        {
            return false;
        }

        var behaviour = Context.PopupModel.GetPopupBehaviour(popup);
        return (behaviour.IsInteractable || behaviour.IsWaitingForAnswer) && IsUsable(CloseButtonOf(behaviour));
    }

    public bool CanBeClosed(CoreLoop loop)
    {
        if (IgnoredLoops.Contains(loop) || !Context.CoreLoopModel.IsRegistered(loop))
        {
            return false;
        }

        var behaviour = Context.CoreLoopModel.GetLoopBehaviour(loop);
        return (behaviour.IsInteractable || behaviour.IsWaitingForAnswer) && IsUsable(behaviour.CloseButton);
    }

    private void OnConfirmed(ConfirmPopupBehaviour.OnDeleteConfirmedEvent e)
    {
        if (e.Context == ConfirmPopupBehaviour.Context.QuitGame)
        {
            Context.Host.Quit();
        }
    }

    // The top popup's own canvas sorts under the overlay's: it stands hidden under the overlay.
    private bool IsOverTopPopup(int? sortingOrder)
    {
        var top = Context.PopupModel.GetTopMostPopup();
        return sortingOrder is int order && Context.PopupModel.IsRegistered(top)
            && (Context.PopupModel.GetPopupBehaviour(top) as Behaviour)?.Owner.GetComponent<Brix.Engine.Ui.Canvas>() is { } canvas && canvas.SortingOrder < order;
    }

    private string Text(string code, string fallback) => Context.Localization?.Translate(code) ?? fallback;

    // Popups built from the shared window pieces carry their close button by name without always naming it as theirs.
    private static ButtonElement? OwnCloseButton(IPopupBehaviour popup) =>
        (popup as Behaviour)?.Owner.GetComponentsInChildren<ButtonElement>(true)
            .FirstOrDefault(b => b.Owner.Name == PopupModel.CloseButtonName && b.Owner.ActiveInHierarchy);

    private static ButtonElement? CloseButtonOf(IPopupBehaviour popup) => popup.CloseButton ?? OwnCloseButton(popup);

    private bool IsPointedAt(ButtonElement? button) => button != null && _pointedAt != null && button.Owner == _pointedAt;

    private static bool IsUsable(ButtonElement? button) => button is { IsDestroyed: false, IsLocked: false } && button.Owner.ActiveInHierarchy;
}
