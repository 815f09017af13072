using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The popup "ConfirmDeleteMail": asks before a mail or a conversation goes. The delete button confirms, the close
/// and cancel buttons cancel; the back button closes it without an answer.
/// </summary>
public sealed class ConfirmDeleteMailBehaviour : PopupBehaviour<ScreenProperties>
{
    private readonly PopupRise _rise = new();

    public Label? TitleText { get; set; }

    public Label? Text { get; set; }

    public TextButtonElement? CancelButton { get; set; }

    public TextButtonElement? DeleteButton { get; set; }

    public override PopupId PopupId => Popup.ConfirmDeleteMail;

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "ConfirmDeleteMailCanvas", MailQuestions.SortingOrder, canvas =>
    {
        var popup = canvas.AddComponent<ConfirmDeleteMailBehaviour>();
        var texts = new MailQuestions.Texts(
            popup.Translate("FRM030") ?? "Delete mail", popup.Translate("FRM031") ?? "Delete this mail?",
            popup.Translate("GUI069") ?? "Cancel", popup.Translate("FRM032") ?? "Delete");
        var layout = MailQuestions.Build(kit, canvas, popup, popup.OnCloseButtonClicked, texts, "CancelButton", "DeleteButton");
        layout.Go.OnClickEvent.AddListener(popup.OnDeleteClicked);
        (popup.TitleText, popup.Text, popup.CloseButton, popup.CancelButton, popup.DeleteButton) = (layout.Title, layout.Question, layout.Close, layout.Stay, layout.Go);
    });

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        EventAggregator?.Trigger(new OnDeleteCanceledEvent());
    }

    /// <summary>Bound to the delete button.</summary>
    public void OnDeleteClicked()
    {
        DeactivateView(true);
        EventAggregator?.Trigger(new OnDeleteConfirmedEvent());
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _rise.Apply(this);
    }

    public readonly record struct OnDeleteConfirmedEvent : IEvent;

    public readonly record struct OnDeleteCanceledEvent : IEvent;
}
