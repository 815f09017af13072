/*
 * Builds a small question window for a popup type that takes ScreenProperties: the caller supplies
 * the texts, the close action and the answer buttons as functions of the popup, and Build places
 * them in a window of 760 by 420.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Social;

/// <summary>The small question window the mail screens ask before deleting or leaving: a title, a question and two buttons.</summary>
internal static class MailQuestionLayout
{
    public static void Build<T>(Scene scene, ScreenKit kit, string canvasName, Func<T, string> title, Func<T, string> question, Action<T, SceneObject> buttons, Func<T, Action> close)
        where T : PopupBehaviour<ScreenProperties>, new() => kit.Screen(scene, canvasName, CityScene.PopupSorting + 8, canvas =>
    {
        // Created first, because the title, question, close and button functions all take the
        // popup.
        var popup = canvas.AddComponent<T>();
        var size = new Vector2(760, 420);
        var (window, _, closeButton) = Guild.GuildWidgets.PopupWindow(kit, canvas, size, title(popup), close(popup));
        popup.CloseButton = closeButton;
        kit.Paragraph(window, "Question", question(popup), new Vector2(640, 120)).Owner.Parent!.At(new Vector2(0.5f, 0.5f), new Vector2(640, 120), new Vector2(0, 30));
        buttons(popup, kit.Row(new SceneObject("Buttons", window, rect: true).BottomBand(100, up: 40), "Row", spacing: 30));
    });
}
