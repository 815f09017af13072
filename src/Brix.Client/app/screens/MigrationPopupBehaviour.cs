using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.App.Screens;

/// <summary>
/// The account migration message: "applying update" without a button while it runs, then "restart" with a button
/// that restarts the application into the migrated account.
/// </summary>
public sealed class MigrationPopupBehaviour : Component
{
    private bool _destroyed;
    private Label _buttonText = null!;

    public Button RestartButton { get; private set; } = null!;

    public Label Description1Text { get; private set; } = null!;

    public bool IsShown => !_destroyed && Owner.ActiveSelf;

    public static MigrationPopupBehaviour Create(SceneObject canvas, ShellWidgets widgets)
    {
        var window = MessagePopupBehaviour.Window.Build(canvas, widgets, "MigrationPopup", "Green");
        var popup = window.Shade.AddComponent<MigrationPopupBehaviour>();
        popup.RestartButton = window.Button;
        popup.Description1Text = window.Text;
        popup._buttonText = window.Caption;
        window.Title.Text = "";
        popup.RestartButton.OnClick.AddListener(popup.OnRestartClicked);
        return popup;
    }

    /// <summary>Shows the text, with or without the restart button; nothing once destroyed or while the application restarts.</summary>
    public void Show(string text, bool showButton, string buttonText = "")
    {
        try
        {
            if (_destroyed || IsDestroyed || ApplicationContextComponent.Restarting)
            {
                return;
            }

            Owner.SetActive(true);
            Description1Text.Text = text;
            _buttonText.Text = buttonText;
            RestartButton.Owner.SetActive(showButton);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A message about the account must never stop the host that shows it.
            _ = e;
        }
    }

    public void Hide()
    {
        try
        {
            if (!_destroyed)
            {
                Owner.SetActive(false);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _ = e;
        }
    }

    protected override void OnDestroyed() => _destroyed = true;

    private void OnRestartClicked()
    {
        RestartButton.Owner.SetActive(false);
        ApplicationContextComponent.Restart(true, false);
    }
}
