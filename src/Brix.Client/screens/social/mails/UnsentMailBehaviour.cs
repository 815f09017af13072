using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The popup "UnsentMail": asks before a written mail is thrown away. Only the leave button answers; the keep-writing,
/// close and back buttons just close it and the text stays.
/// </summary>
public sealed class UnsentMailBehaviour : PopupBehaviour<ScreenProperties>
{
    private readonly PopupRise _rise = new();

    public Label? TitleText { get; set; }

    public Label? Text { get; set; }

    public TextButtonElement? StayButton { get; set; }

    public TextButtonElement? LeaveButton { get; set; }

    public override PopupId PopupId => Popup.UnsentMail;

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "UnsentMailCanvas", MailQuestions.SortingOrder, canvas =>
    {
        var popup = canvas.AddComponent<UnsentMailBehaviour>();
        var texts = new MailQuestions.Texts(
            popup.Translate("FRM044") ?? "Unsent mail", popup.Translate("FRM045") ?? "Leave without sending?",
            popup.Translate("FRM046") ?? "Keep writing", popup.Translate("FRM047") ?? "Leave");
        var layout = MailQuestions.Build(kit, canvas, popup, popup.OnCloseButtonClicked, texts, "StayButton", "LeaveButton");
        layout.Go.OnClickEvent.AddListener(popup.OnLeaveClicked);
        (popup.TitleText, popup.Text, popup.CloseButton, popup.StayButton, popup.LeaveButton) = (layout.Title, layout.Question, layout.Close, layout.Stay, layout.Go);
    });

    /// <summary>Bound to the leave button.</summary>
    public void OnLeaveClicked()
    {
        DeactivateView(true);
        EventAggregator?.Trigger(new OnWriteCanceledEvent());
    }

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

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _rise.Apply(this);
    }

    public readonly record struct OnWriteCanceledEvent : IEvent;
}
