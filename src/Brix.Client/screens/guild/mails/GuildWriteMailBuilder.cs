/*
 * Lays out the popup for writing a guild mail and hands its labels, input and caret to
 * GuildWriteMailBehaviour, which holds the logic. The behaviour is added first because the
 * window's title and close handler already need it. Typing, sending and closing then run through
 * its methods.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Guild;

/// <summary>Builds the guild mail writer: the guild's name, a multi-line input and the send button.</summary>
public static class GuildWriteMailBuilder
{
    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "GuildWriteMailCanvas", GuildScreens.PopupSorting + 3, canvas =>
    {
        var popup = canvas.AddComponent<GuildWriteMailBehaviour>();
        var size = new Vector2(1200, 800);
        // The close button calls the popup's own handler, which asks before typed text is lost. A
        // missing translation falls back to the English title.
        var (window, _, closeButton) = GuildWidgets.PopupWindow(kit, canvas, size, popup.Translate("GLD422") ?? "Guild mail", popup.OnCloseButtonClicked, headerWidth: 560);
        popup.CloseButton = closeButton;
        var body = kit.Body(window, top: 110);
        popup.GuildNameText = kit.Title(new SceneObject("GuildNameText", body, rect: true).TopBand(56), "", 34, ScreenKit.TextDark);
        popup.GuildNameText.RichText = false;
        // The margins leave 70 at the top for the 56 high guild name and 120 at the bottom for the
        // send button, which reaches up to 100.
        var field = new SceneObject("BodyInputField", body, rect: true).Fill(0, 120, 0, 70);
        kit.Picture(field, kit.Widget("InputField"), Rgba.White, sliced: true);
        var input = field.AddComponent<TextField>();
        input.TextLabel = kit.Text(new SceneObject("Text", field, rect: true).Fill(24), "", 28, ScreenKit.TextDark, TextAlignment.UpperLeft);
        // Typed markup stays visible as characters instead of styling the text.
        input.TextLabel.RichText = false;
        input.Placeholder = kit.Text(new SceneObject("Placeholder", field, rect: true).Fill(24), popup.Translate("GLD432") ?? "", 28, new Rgba(0.25f, 0.2f, 0.18f, 0.5f), TextAlignment.UpperLeft);
        popup.BodyInputField = input;
        var caret = new SceneObject("WritePanel", field, rect: true).At(new Vector2(0, 1), new Vector2(4, 34), new Vector2(14, -24));
        // The behaviour starts this caret while the input is empty and stops it once there is
        // text.
        popup.WritePanel = caret.AddComponent<CaretBehaviour>();
        popup.WritePanel.CaretImage = kit.Picture(caret, null, ScreenKit.TextDark);
        // The caret lies over the field and must let clicks through to it.
        popup.WritePanel.CaretImage.RaycastTarget = false;
        var send = kit.Button(body, "SendButton", popup.Translate("GLD419") ?? "Send", ScreenKit.ButtonColour.Green, new Vector2(300, 90));
        send.Owner.Bottom(new Vector2(300, 90), 10);
        // Stays clickable for a blank mail; OnSendClicked does the refusing.
        send.OnClickEvent.AddListener(_ => popup.OnSendClicked());
    });
}
