/*
 * Shows the player a message to acknowledge. Build lays out the window with empty labels and gives
 * the OK and close buttons the same handler, so both close it alike; each opening then fills the
 * labels from the properties passed in.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>An information popup: a title and a message; with no title the message is shown as both.</summary>
public sealed class InfoPopupBehaviour : PopupBehaviour<InfoPopupBehaviour.OpenProperties>
{
    public const string OkCode = "GUI192";

    public Label? TitleText { get; set; }

    public Label? MessageText { get; set; }

    public override PopupId PopupId => Popup.InfoPopup;

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "InfoPopupCanvas", 60, canvas =>
    {
        var popup = canvas.AddComponent<InfoPopupBehaviour>();
        var window = kit.DialogWindow(canvas, popup, new Vector2(900, 520));
        popup.TitleText = kit.Header(window, "");
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var column = kit.Column(kit.Body(window, top: 120), "Column", spacing: 30);
        popup.MessageText = kit.Paragraph(column, "Message", "", new Vector2(780, 200), 32);
        var ok = kit.Button(column, "OkButton", "OK", ScreenKit.ButtonColour.Green, new Vector2(300, 96));
        ok.OnClickEvent.AddListener(popup.OnCloseButtonClicked);
        // The OK label is tied to its code here, so an opening has only the title and message to
        // set.
        ScreenKit.Translated(ok.Text!, OkCode);
    });

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        var message = properties?.Message ?? "";
        // An empty title counts as none: with only the message "Saved", both labels read "Saved".
        // Null properties blank both, so no text stays from an earlier opening.
        var title = string.IsNullOrEmpty(properties?.Title) ? message : properties.Title;
        TitleText?.Text = title;
        MessageText?.Text = message;
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public string? Title { get; set; }

        public string? Message { get; set; }
    }
}
