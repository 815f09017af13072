using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The popup "UnsentMail": asks before a written mail is thrown away. Only the leave button answers; the keep-writing,
/// close and back buttons just close it and the text stays.
/// </summary>
public sealed class UnsentMailBehaviour : MailQuestionBehaviour
{
    public TextButtonElement? StayButton => Stay;

    public TextButtonElement? LeaveButton => Go;

    public override PopupId PopupId => Popup.UnsentMail;

    public static void Build(Scene scene, ScreenKit kit) => Build<UnsentMailBehaviour>(
        scene, kit, p => new Texts(p.Translate("FRM044"), p.Translate("FRM045"), p.Translate("FRM046"), p.Translate("FRM047")),
        ("Unsent mail", "Leave without sending?", "Keep writing", "Leave"), "StayButton", "LeaveButton");

    /// <summary>Bound to the leave button.</summary>
    public void OnLeaveClicked() => OnGoClicked();

    /// <summary>
    /// Asks on behalf of a write popup, with one listener for the answer however often the question is dismissed;
    /// it stays until the player leaves.
    /// </summary>
    public static void AskOnce(Behaviour asker, QuillMoor.Common.EventHandler<OnWriteCanceledEvent> onLeave)
    {
        asker.EventAggregator?.Unregister(onLeave);
        asker.EventAggregator?.Register(onLeave, HandlerPriority.Normal);
        asker.PresentationContext?.PopupModel.OpenPopup(Popup.UnsentMail, new ScreenProperties());
    }

    protected override void RaiseGo() => EventAggregator?.Trigger(new OnWriteCanceledEvent());

    public readonly record struct OnWriteCanceledEvent : IEvent;
}
