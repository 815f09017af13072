using Brix.Client.Screens.Framework;
using QuillMoor.Common;

namespace Brix.Client.Screens.Social;

/// <summary>
/// A mails list row with a delete button: the button asks first, and only the row that asked deletes on the answer.
/// </summary>
public abstract class DeletableMailRowBehaviour : Behaviour
{
    private bool _confirmPending;

    /// <summary>Opens the delete question for this row; nothing to delete shows nothing.</summary>
    public void OnDeleteClicked()
    {
        if (!HasSomethingToDelete)
        {
            return;
        }

        _confirmPending = true;
        PresentationContext?.PopupModel.OpenPopup(Popup.ConfirmDeleteMail, new ScreenProperties());
    }

    /// <summary>Whether the row shows a record its delete button would delete.</summary>
    protected abstract bool HasSomethingToDelete { get; }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        // Registered after the page, so this handler runs first and the page's refresh sees the record gone.
        EventAggregator?.Register<ConfirmDeleteMailBehaviour.OnDeleteConfirmedEvent>(OnConfirmed, HandlerPriority.Normal);
        EventAggregator?.Register<ConfirmDeleteMailBehaviour.OnDeleteCanceledEvent>(OnCanceled, HandlerPriority.Normal);
        EventAggregator?.Register<OnPopupCloseCompletedEvent>(OnQuestionClosed, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<ConfirmDeleteMailBehaviour.OnDeleteConfirmedEvent>(OnConfirmed);
        EventAggregator?.Unregister<ConfirmDeleteMailBehaviour.OnDeleteCanceledEvent>(OnCanceled);
        EventAggregator?.Unregister<OnPopupCloseCompletedEvent>(OnQuestionClosed);
    }

    /// <summary>The question this row asked was confirmed: report and make the deletion.</summary>
    protected abstract void Delete();

    private void OnCanceled(ConfirmDeleteMailBehaviour.OnDeleteCanceledEvent e) => _confirmPending = false;

    // The back button closes the question without an answer; the next question belongs to whichever row asks it.
    private void OnQuestionClosed(OnPopupCloseCompletedEvent e) => _confirmPending &= e.PopupId != Popup.ConfirmDeleteMail;

    private void OnConfirmed(ConfirmDeleteMailBehaviour.OnDeleteConfirmedEvent e)
    {
        if (!_confirmPending)
        {
            return;
        }

        _confirmPending = false;
        Delete();
    }
}
