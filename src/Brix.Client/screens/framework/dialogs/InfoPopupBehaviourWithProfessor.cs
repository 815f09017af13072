/*
 * Shows a message beside a portrait, with a button whose label comes from the request. A request
 * made of loose values enters through OpenWithUnknownProperties, which translates them, first
 * closes the rate box if it is in the way, and activates the view with typed properties.
 * OnActivateStarted then copies those into the labels, however the popup was opened.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>The information popup with a presenter and a button text, opened by link or by the tutorial.</summary>
public sealed class InfoPopupBehaviourWithProfessor : PopupBehaviour<InfoPopupBehaviourWithProfessor.OpenProperties>
{
    /// <summary>Seconds to wait for the rate box to move out of the way.</summary>
    public const float RateBoxDelay = 0.5f;

    public Label? TitleText { get; set; }

    public Label? MessageText { get; set; }

    public TextButtonElement? OkButton { get; set; }

    public override PopupId PopupId => Popup.InfoPopupWithProfessor;

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "InfoPopupWithProfessorCanvas", 60, canvas =>
    {
        var popup = canvas.AddComponent<InfoPopupBehaviourWithProfessor>();
        var window = kit.DialogWindow(canvas, popup, new Vector2(1100, 560));
        popup.TitleText = kit.Header(window, "");
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var row = kit.Row(kit.Body(window, top: 120), "Row", spacing: 36);
        kit.Icon(new SceneObject("Presenter", row, rect: true).Sized(new Vector2(260, 300)), "Portrait", kit.Sprite("icons/portraits", "PortraitOracle"), new Vector2(260, 260));
        var column = kit.Column(row, "Column", spacing: 30).Sized(new Vector2(660, 340));
        popup.MessageText = kit.Paragraph(column, "Message", "", new Vector2(660, 200), 30);
        popup.OkButton = kit.Button(column, "OkButton", "OK", ScreenKit.ButtonColour.Green, new Vector2(320, 96));
        popup.OkButton.OnClickEvent.AddListener(popup.OnCloseButtonClicked);
    });

    /// <summary>The first three values are the translation codes of the title, the message and the button.</summary>
    public override void OpenWithUnknownProperties(UnknownPopupProperties properties)
    {
        var delay = 0f;
        var popups = PopupModel;
        // A rate box that is still opening counts too, since it would otherwise appear along with
        // this popup.
        if (popups != null && popups.IsPopupOpeningOrActive(Popup.RateBox))
        {
            popups.ClosePopup(Popup.RateBox);
            delay = RateBoxDelay;
        }

        // A missing or null entry gives null, and a code without a translation is shown as it
        // stands. With two entries, Value(2) is null and the button label ends up empty.
        string? Value(int i) => i < properties.Properties.Count && properties.Properties[i].Value is { } code ? Translate(code) ?? code : null;
        // The texts are translated before any wait, so a delayed opening shows them as they were
        // at the request.
        var open = new OpenProperties { Title = Value(0), Message = Value(1), Button = Value(2) };
        if (delay > 0)
        {
            // Activation waits 0.5 seconds only when a rate box was closed; otherwise it happens
            // within this call.
            LocalDelayedTask(() => ActivateView(open), delay);
        }
        else
        {
            ActivateView(open);
        }
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        TitleText?.Text = properties?.Title ?? "";
        MessageText?.Text = properties?.Message ?? "";
        // No button text means a blank label: the "OK" given in Build does not survive an opening.
        OkButton?.SetText(properties?.Button ?? "");
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public string? Title { get; set; }

        public string? Message { get; set; }

        public string? Button { get; set; }
    }
}
