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
        MailQuestions.AskToDelete(this);
    }

    /// <summary>Whether the row shows a record its delete button would delete.</summary>
    protected abstract bool HasSomethingToDelete { get; }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        // Registered after the page, so this handler runs first and the page's refresh sees the record gone.
        EventAggregator?.Register<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(OnConfirmed, HandlerPriority.Normal);
        EventAggregator?.Register<ConfirmPopupBehaviour.OnDeleteCanceledEvent>(OnCanceled, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(OnConfirmed);
        EventAggregator?.Unregister<ConfirmPopupBehaviour.OnDeleteCanceledEvent>(OnCanceled);
    }

    /// <summary>The question this row asked was confirmed: report and make the deletion.</summary>
    protected abstract void Delete();

    private void OnCanceled(ConfirmPopupBehaviour.OnDeleteCanceledEvent e) => _confirmPending &= e.Context != ConfirmPopupBehaviour.Context.DeleteMail;

    private void OnConfirmed(ConfirmPopupBehaviour.OnDeleteConfirmedEvent e)
    {
        if (!_confirmPending || e.Context != ConfirmPopupBehaviour.Context.DeleteMail)
        {
            return;
        }

        _confirmPending = false;
        Delete();
    }
}
