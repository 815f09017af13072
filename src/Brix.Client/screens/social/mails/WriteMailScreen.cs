/*
 * Builds the canvas for writing a mail: a titled window with the recipient's name, a limited text
 * field and one send button. Build hands the layout to the kit as a callback, which adds the
 * WriteMailBehaviour first, then stores the controls it must reach later in that behaviour's
 * properties. Close and send clicks run its methods; the name label and the body start out empty.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Social;

/// <summary>Builds the popup "WriteMail".</summary>
public static class WriteMailScreen
{
    /// <summary>
    /// The sorting offset 6 lies above the 4 of the player detail canvas, so a mail started from
    /// there draws over it.
    /// </summary>
    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "WriteMailCanvas", CityScene.PopupSorting + 6, canvas =>
    {
        var popup = canvas.AddComponent<WriteMailBehaviour>();
        var size = new Vector2(1000, 640);
        var (window, _, closeButton) = Guild.GuildWidgets.PopupWindow(kit, canvas, size, popup.Translate("FRM043") ?? "New mail", popup.OnCloseButtonClicked);
        popup.CloseButton = closeButton;
        popup.RecipientNameText = kit.Title(new SceneObject("RecipientNameText", window, rect: true).TopBand(60, down: 100, sides: 60), string.Empty, 34, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        var field = new SceneObject("BodyInputField", window, rect: true).At(new Vector2(0.5f, 1), new Vector2(860, 280), new Vector2(0, -180));
        kit.Picture(field, kit.Widget("InputField"), Rgba.White, sliced: true);
        popup.BodyInputField = field.AddComponent<TextField>();
        // The limit comes from the behaviour's own constant, so the field and the code behind it
        // share one maximum.
        popup.BodyInputField.CharacterLimit = WriteMailBehaviour.MaxBodyLength;
        popup.BodyInputField.TextLabel = kit.Text(new SceneObject("Text", field, rect: true).Fill(20, 16, 20, 16), string.Empty, 28, ScreenKit.TextDark, TextAlignment.UpperLeft);
        var buttons = kit.Row(new SceneObject("Buttons", window, rect: true).BottomBand(100, up: 36), "Row", spacing: 30);
        kit.Button(buttons, "SendButton", popup.Translate("FRM041") ?? "Send", ScreenKit.ButtonColour.Green, new Vector2(300, 90), "ButtonMail").OnClickEvent.AddListener(popup.OnSendClicked);
    });
}
