using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The popup "ConfirmDeleteMail": asks before a mail or a conversation goes. The delete button confirms, the close
/// and cancel buttons cancel; the back button closes it without an answer.
/// </summary>
public sealed class ConfirmDeleteMailBehaviour : MailQuestionBehaviour
{
    public TextButtonElement? CancelButton => Stay;

    public TextButtonElement? DeleteButton => Go;

    public override PopupId PopupId => Popup.ConfirmDeleteMail;

    public static void Build(Scene scene, ScreenKit kit) => Build<ConfirmDeleteMailBehaviour>(
        scene, kit, p => new Texts(p.Translate("FRM030"), p.Translate("FRM031"), p.Translate("GUI069"), p.Translate("FRM032")),
        ("Delete mail", "Delete this mail?", "Cancel", "Delete"), "CancelButton", "DeleteButton");

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        EventAggregator?.Trigger(new OnDeleteCanceledEvent());
    }

    /// <summary>Bound to the delete button.</summary>
    public void OnDeleteClicked() => OnGoClicked();

    protected override void RaiseGo() => EventAggregator?.Trigger(new OnDeleteConfirmedEvent());

    public readonly record struct OnDeleteConfirmedEvent : IEvent;

    public readonly record struct OnDeleteCanceledEvent : IEvent;
}
