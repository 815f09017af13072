/*
 * Provides a titled message popup with one button, and the window layout that other one-message
 * popups reuse. Window.Build creates the widgets under a shade and switches the shade off; a
 * component added to that shade then controls visibility through its Owner. Create does this for
 * MessagePopupBehaviour, and Show and Hide toggle the result.
 */
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.App.Screens;

/// <summary>A popup with a title, a text and one button: the new-version panel.</summary>
public sealed class MessagePopupBehaviour : Component
{
    public Label Title { get; private set; } = null!;

    public Label Text { get; private set; } = null!;

    public Button Button { get; private set; } = null!;

    public Label ButtonText { get; private set; } = null!;

    public bool IsShown => !IsDestroyed && Owner.ActiveSelf;

    /// <summary>
    /// Attaches no click listener: what the button does has to be added to Button by the code that
    /// creates the popup.
    /// </summary>
    public static MessagePopupBehaviour Create(SceneObject canvas, ShellWidgets widgets, string name, string buttonColour)
    {
        var window = Window.Build(canvas, widgets, name, buttonColour);
        var popup = window.Shade.AddComponent<MessagePopupBehaviour>();
        popup.Title = window.Title;
        popup.Text = window.Text;
        popup.Button = window.Button;
        popup.ButtonText = window.Caption;
        return popup;
    }

    /// <summary>The hidden window the one-message popups share: a title, a text and one button below it.</summary>
    public readonly record struct Window(SceneObject Shade, Label Title, Label Text, Button Button, Label Caption)
    {
        /// <summary>
        /// Returns the window inactive, so it appears only when its component's Show activates the
        /// shade. The body is 900 wide, so a 320 wide button at 290 is centred, and the text box
        /// ends at 110 + 230 = 340, 30 above the button.
        /// </summary>
        public static Window Build(SceneObject canvas, ShellWidgets widgets, string name, string buttonColour)
        {
            var shade = widgets.Shade(canvas, name);
            var body = widgets.Popup(shade, "Window", 900, 500, out var title);
            var text = ShellWidgets.Text(ShellWidgets.At("Text", body, 70, 110, 760, 230), "", 34, ShellWidgets.Ink);
            var button = widgets.Button(body, "Button", 290, 370, 320, 96, buttonColour, out var caption);
            shade.SetActive(false);
            return new Window(shade, title, text, button, caption);
        }
    }

    public void Show(string title, string text, string buttonText, bool showButton)
    {
        // A message that arrives while the application restarts is dropped, not queued.
        if (IsDestroyed || ApplicationContextComponent.Restarting)
        {
            return;
        }

        Owner.SetActive(true);
        Title.Text = title;
        Text.Text = text;
        ButtonText.Text = buttonText;
        // The button is switched on each call, so a popup first shown without it can be shown
        // again with it.
        Button.Owner.SetActive(showButton);
    }

    public void Hide()
    {
        if (!IsDestroyed)
        {
            Owner.SetActive(false);
        }
    }
}
