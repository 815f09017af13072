using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;

namespace Brix.Client.Screens.Social;

/// <summary>The popup "ConfirmDeleteMail", shared by every mail row that deletes: delete confirms, closing cancels.</summary>
public sealed class ConfirmDeleteMailBehaviour : PopupBehaviour<ScreenProperties>
{
    public override PopupId PopupId => Popup.ConfirmDeleteMail;

    public void OnDeleteClicked()
    {
        DeactivateView(true);
        EventAggregator?.Trigger(new OnDeleteConfirmedEvent());
    }

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        EventAggregator?.Trigger(new OnDeleteCanceledEvent());
    }

    public static void Build(Scene scene, ScreenKit kit) => MailQuestionLayout.Build<ConfirmDeleteMailBehaviour>(scene, kit, "ConfirmDeleteMailCanvas",
        popup => popup.Translate("FRM030") ?? "Delete mail", popup => popup.Translate("FRM031") ?? "Delete this mail?",
        (popup, buttons) =>
        {
            kit.Button(buttons, "CancelButton", popup.Translate("GUI069") ?? "Cancel", ScreenKit.ButtonColour.Blue, new Vector2(260, 90)).OnClickEvent.AddListener(popup.OnCloseButtonClicked);
            kit.Button(buttons, "DeleteButton", popup.Translate("FRM032") ?? "Delete", ScreenKit.ButtonColour.Red, new Vector2(260, 90)).OnClickEvent.AddListener(popup.OnDeleteClicked);
        },
        popup => popup.OnCloseButtonClicked);

    public sealed class OnDeleteConfirmedEvent : IEvent;

    public sealed class OnDeleteCanceledEvent : IEvent;
}
