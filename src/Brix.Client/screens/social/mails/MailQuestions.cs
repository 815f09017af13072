using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Social;

/// <summary>The questions the mail screens ask before deleting a mail or throwing a written one away, on the framework's question popup.</summary>
internal static class MailQuestions
{
    public static void AskToDelete(Behaviour asker) => Ask(
        asker, ConfirmPopupBehaviour.Context.DeleteMail, asker.Translate("FRM030") ?? "Delete mail", asker.Translate("FRM031") ?? "Delete this mail?",
        asker.Translate("GUI069") ?? "Cancel", asker.Translate("FRM032") ?? "Delete");

    public static void AskToLeave(Behaviour asker) => Ask(
        asker, ConfirmPopupBehaviour.Context.LeaveUnsentMail, asker.Translate("FRM044") ?? "Unsent mail", asker.Translate("FRM045") ?? "Leave without sending?",
        asker.Translate("FRM046") ?? "Keep writing", asker.Translate("FRM047") ?? "Leave");

    /// <summary>
    /// Asks before a written mail is thrown away, with one listener for the answer however often the question is
    /// dismissed; it stays until the player leaves.
    /// </summary>
    public static void AskToLeaveOnce(Behaviour asker, QuillMoor.Common.EventHandler<ConfirmPopupBehaviour.OnDeleteConfirmedEvent> onLeave)
    {
        asker.EventAggregator?.Unregister(onLeave);
        asker.EventAggregator?.Register(onLeave, QuillMoor.Common.HandlerPriority.Normal);
        AskToLeave(asker);
    }

    private static void Ask(Behaviour asker, ConfirmPopupBehaviour.Context context, string title, string question, string cancel, string confirm) =>
        asker.PresentationContext?.PopupModel.OpenPopup(Popup.ConfirmPopup, new ConfirmPopupBehaviour.Properties
        {
            Context = context,
            Title = title,
            Text = question,
            CancelButtonText = cancel,
            ConfirmButtonText = confirm,
            ShowConfirmButton = true,
        });
}
