/*
 * Builds and drives a one-button hint window on top of the shared MessagePopupBehaviour.Window
 * layout. Create attaches the component to the window's shade, copies its widgets into the
 * properties and wires the OK button to Hide. Show and Hide only switch the shade on and off, so
 * the same popup can be shown again with other texts.
 */
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.App.Screens;

/// <summary>The platform sign-in hint: a title, a description and an OK button that hides it.</summary>
public sealed class GameCenterPopupBehaviour : Component
{
    /// <summary>
    /// Set by OnDestroyed and tested before Owner is touched, so a late Hide or IsShown call on a
    /// dead popup does nothing or answers false.
    /// </summary>
    private bool _destroyed;

    public Button OkButton { get; private set; } = null!;

    public Label TitleText { get; private set; } = null!;

    public Label DescriptionText { get; private set; } = null!;

    public bool IsShown => !_destroyed && Owner.ActiveSelf;

    public static GameCenterPopupBehaviour Create(SceneObject canvas, ShellWidgets widgets)
    {
        var window = MessagePopupBehaviour.Window.Build(canvas, widgets, "GameCenterPopup", "Blue");
        var popup = window.Shade.AddComponent<GameCenterPopupBehaviour>();
        popup.OkButton = window.Button;
        popup.TitleText = window.Title;
        popup.DescriptionText = window.Text;
        window.Caption.Text = "OK";
        popup.OkButton.OnClick.AddListener(popup.Hide);
        return popup;
    }

    /// <summary>Shows the hint with both texts; nothing once destroyed or while the application restarts.</summary>
    public void Show(string title, string description)
    {
        if (_destroyed || IsDestroyed || ApplicationContextComponent.Restarting)
        {
            return;
        }

        Owner.SetActive(true);
        TitleText.Text = title;
        DescriptionText.Text = description;
    }

    public void Hide()
    {
        if (!_destroyed)
        {
            Owner.SetActive(false);
        }
    }

    protected override void OnDestroyed() => _destroyed = true;
}
