using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

/// <summary>Lets models without a screen ask the player a question: a request event becomes the confirmation popup.</summary>
public sealed class InfoPopupHandler : QuillModel<PresentationContext>
{
    public InfoPopupHandler(PresentationContext context)
        : base(context)
    {
        context.ModelsContainer.AddInitializable(this);
        context.ModelsContainer.AddDisposable(this);
    }

    public override void Init()
    {
        base.Init();
        Context.EventAggregator.Register<ShowInfoPopupRequestedEvent>(OnShowInfoPopupRequested, HandlerPriority.Normal);
    }

    public override void Dispose()
    {
        Context.EventAggregator.Unregister<ShowInfoPopupRequestedEvent>(OnShowInfoPopupRequested);
        base.Dispose();
    }

    /// <summary>The title of a message that asks nothing: the confirmation popup's own title is a question.</summary>
    public const string NoticeTitleCode = "SYS800";

    private void OnShowInfoPopupRequested(ShowInfoPopupRequestedEvent e) =>
        Context.PopupModel.OpenPopup(
            Popup.ConfirmPopup,
            new ConfirmPopupBehaviour.Properties
            {
                Context = e.Context,
                Title = e.Title ?? (e.ShowConfirm ? null : Context.Localization?.Translate(NoticeTitleCode) ?? "Notice"),
                Text = e.Text,
                CancelButtonText = e.CancelButtonText,
                ConfirmButtonText = e.ConfirmButtonText,
                ShowConfirmButton = e.ShowConfirm,
            });

    /// <summary>Without a <paramref name="Title"/> a message that asks nothing is headed as a notice.</summary>
    public readonly record struct ShowInfoPopupRequestedEvent(
        ConfirmPopupBehaviour.Context Context, string? Text, string? CancelButtonText, string? ConfirmButtonText, bool ShowConfirm, string? Title = null) : IEvent;
}
