using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

/// <summary>A yes/no question whose answer is reported with the context code it was asked with.</summary>
public sealed class ConfirmPopupBehaviour : PopupBehaviour<ConfirmPopupBehaviour.Properties>
{
    public new enum Context
    {
        DeleteFriend = 0,
        EditGuild = 1,
        LeaveGuild = 2,
        UnknownError = 3,
        KickMember = 4,
        PromoteToLeader = 5,
        DeleteMail = 6,
        LeaveUnsentMail = 7,
        QuitGame = 8,
    }

    /// <summary>The question's title when the asker gives none.</summary>
    public const string TitleCode = "GUI190";

    /// <summary>The confirm button's label when the asker gives none.</summary>
    public const string ConfirmCode = "GUI191";

    private readonly PopupRise _rise = new();
    private string? _defaultTitle;
    private string? _defaultConfirm;

    public Label? TitleText { get; set; }

    public Label? Text { get; set; }

    public Label? ButtonCancelText { get; set; }

    public Label? ButtonConfirmText { get; set; }

    public ButtonElement? ButtonConfirm { get; set; }

    public override PopupId PopupId => Popup.ConfirmPopup;

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "ConfirmPopupCanvas", 70, canvas =>
    {
        var popup = canvas.AddComponent<ConfirmPopupBehaviour>();
        var window = kit.DialogWindow(canvas, popup, new Vector2(900, 540));
        popup.TitleText = kit.Header(window, "Are you sure?");
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var column = kit.Column(kit.Body(window, top: 120), "Column", spacing: 34);
        popup.Text = kit.Paragraph(column, "Question", "", new Vector2(780, 170), 32);
        var answers = kit.Row(column, "Answers", spacing: 40).Sized(new Vector2(780, 100));
        var cancel = kit.Button(answers, "CancelButton", "Cancel", ScreenKit.ButtonColour.Red, new Vector2(320, 96));
        cancel.OnClickEvent.AddListener(popup.OnCloseButtonClicked);
        popup.ButtonCancelText = cancel.Text;
        var confirm = kit.Button(answers, "ConfirmButton", "Confirm", ScreenKit.ButtonColour.Green, new Vector2(320, 96));
        confirm.OnClickEvent.AddListener(popup.OnDeleteClicked);
        popup.ButtonConfirm = confirm;
        popup.ButtonConfirmText = confirm.Text;
    });

    /// <summary>The back key cancels as the close button does, so the asking screen drops its pending answer.</summary>
    public override bool ProcessBackButtonClose => CloseAsCloseButtonDoes();

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        EventAggregator?.Trigger(new OnDeleteCanceledEvent(_openProperties?.Context ?? default));
    }

    /// <summary>Bound to the confirm button.</summary>
    public void OnDeleteClicked()
    {
        DeactivateView(true);
        EventAggregator?.Trigger(new OnDeleteConfirmedEvent(_openProperties?.Context ?? default));
    }

    protected override void OnActivateStarted(Properties? properties)
    {
        base.OnActivateStarted(properties);
        _rise.Apply(this);
        if (TitleText != null)
        {
            // The sheet's title is the question's default, read at each opening so it follows the language; a given
            // title replaces it for this opening only.
            _defaultTitle ??= TitleText.Text;
            TitleText.Text = string.IsNullOrEmpty(properties?.Title) ? Translate(TitleCode) ?? _defaultTitle : properties.Title;
        }

        ButtonCancelText?.Text = properties?.CancelButtonText ?? "";
        if (ButtonConfirmText != null)
        {
            _defaultConfirm ??= ButtonConfirmText.Text;
            ButtonConfirmText.Text = string.IsNullOrEmpty(properties?.ConfirmButtonText) ? Translate(ConfirmCode) ?? _defaultConfirm : properties.ConfirmButtonText;
        }

        ButtonConfirm?.Owner.SetActive(properties?.ShowConfirmButton ?? false);
        Text?.Text = properties?.Text ?? "";
    }

    public sealed class Properties : ScreenProperties
    {
        public Context Context { get; set; }

        /// <summary>The window's title; none keeps the built one.</summary>
        public string? Title { get; set; }

        public string? Text { get; set; }

        public string? CancelButtonText { get; set; }

        public string? ConfirmButtonText { get; set; }

        public bool ShowConfirmButton { get; set; }
    }

    public readonly record struct OnDeleteConfirmedEvent(Context Context) : IEvent;

    public readonly record struct OnDeleteCanceledEvent(Context Context) : IEvent;
}
