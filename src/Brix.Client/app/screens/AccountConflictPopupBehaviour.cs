/*
 * Lets the player choose between two accounts and sends that choice to the backend. Create builds
 * the popup hidden, with its buttons already wired; Show fills in both players and stores the
 * backend and the restored player, which Send needs later. Restore sends at once, while Replace
 * first opens the confirm panel. The backend's answer then hides the popup, stops the application
 * and restarts it.
 */
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Online;

namespace Brix.Client.App.Screens;

/// <summary>
/// The account conflict: the current and the restored player side by side; restore switches to the restored
/// account, replace (after a confirmation) keeps the current one. The backend's answer restarts the application.
/// </summary>
public sealed class AccountConflictPopupBehaviour : Component
{
    private IBrixBackend? _backend;
    private BrixRestorePlayerData? _restoredPlayer;
    /// <summary>
    /// Lets an answer that arrives after destruction be ignored, so it cannot restart the
    /// application.
    /// </summary>
    private bool _destroyed;

    public Label CurrentPIDText { get; private set; } = null!;

    public Label RestoredPIDText { get; private set; } = null!;

    public RestorePlayerDataBehaviour CurrentPlayer { get; private set; } = null!;

    public RestorePlayerDataBehaviour RestoredPlayer { get; private set; } = null!;

    public SceneObject ConfirmPanel { get; private set; } = null!;

    public Button RestoreButton { get; private set; } = null!;

    public Button ReplaceButton { get; private set; } = null!;

    public static AccountConflictPopupBehaviour Create(SceneObject canvas, ShellWidgets widgets)
    {
        var shade = widgets.Shade(canvas, "AccountConflictPopup");
        var body = widgets.Popup(shade, "Window", 1100, 620, out var title);
        title.Text = "Account";
        // Attached to the shade and not to the window, so switching Owner on or off covers the
        // dimmed background as well.
        var popup = shade.AddComponent<AccountConflictPopupBehaviour>();
        popup.CurrentPlayer = RestorePlayerDataBehaviour.Create(body, "CurrentPlayer", 60, 110);
        popup.RestoredPlayer = RestorePlayerDataBehaviour.Create(body, "RestoredPlayer", 570, 110);
        popup.CurrentPIDText = ShellWidgets.Text(ShellWidgets.At("CurrentPID", body, 60, 320, 470, 50), "", 24, ShellWidgets.Ink);
        popup.RestoredPIDText = ShellWidgets.Text(ShellWidgets.At("RestoredPID", body, 570, 320, 470, 50), "", 24, ShellWidgets.Ink);
        // Each button is centred under its player's column: 135 + 320 / 2 = 295 equals 60 + 470 /
        // 2 for the current player, and 645 + 160 = 805 equals 570 + 235 for the restored one.
        popup.ReplaceButton = widgets.Button(body, "ReplaceButton", 135, 450, 320, 96, "Blue", out var replace);
        replace.Text = "Replace";
        popup.RestoreButton = widgets.Button(body, "RestoreButton", 645, 450, 320, 96, "Green", out var restore);
        restore.Text = "Restore";
        popup.ConfirmPanel = ShellWidgets.Fill("ConfirmPanel", body);
        ShellWidgets.Picture(popup.ConfirmPanel, widgets.Sprite("Popup"), Brix.Engine.Mathematics.Rgba.White, ImageType.Sliced);
        ShellWidgets.Text(ShellWidgets.At("Question", popup.ConfirmPanel, 60, 120, 980, 200), "Replace the restored account with this one?", 34, ShellWidgets.Ink);
        // The confirming button takes the place of Restore, and Back takes the place of Replace. A
        // quick second click where Replace was therefore lands on Back and not on the
        // confirmation.
        var confirm = widgets.Button(popup.ConfirmPanel, "Confirm", 645, 450, 320, 96, "Red", out var yes);
        yes.Text = "Replace";
        var close = widgets.Button(popup.ConfirmPanel, "Close", 135, 450, 320, 96, "Blue", out var no);
        no.Text = "Back";
        popup.RestoreButton.OnClick.AddListener(() => popup.Send(RestoreAction.Restore));
        popup.ReplaceButton.OnClick.AddListener(() => popup.ConfirmPanel.SetActive(true));
        close.OnClick.AddListener(() => popup.ConfirmPanel.SetActive(false));
        confirm.OnClick.AddListener(() => popup.Send(RestoreAction.Replace));
        shade.SetActive(false);
        return popup;
    }

    public void Show(IBrixBackend backend, BrixRestorePlayerData current, BrixRestorePlayerData restored)
    {
        _backend = backend;
        _restoredPlayer = restored;
        Owner.SetActive(true);
        // Create leaves the confirm panel active and an earlier showing may have left it open, so
        // each showing closes it.
        ConfirmPanel.SetActive(false);
        CurrentPlayer.SetData(current);
        RestoredPlayer.SetData(restored);
        CurrentPIDText.Text = current.PlayerId ?? "";
        RestoredPIDText.Text = restored.PlayerId ?? "";
        // Send hides both buttons, so they are brought back for a new conflict.
        RestoreButton.Owner.SetActive(true);
        ReplaceButton.Owner.SetActive(true);
    }

    protected override void OnDestroyed()
    {
        _destroyed = true;
        // The backend is known only after Show; a popup that was never shown has nothing to
        // detach.
        if (_backend != null)
        {
            _backend.RestoreActionEvent -= OnRestoreAction;
        }
    }

    /// <summary>
    /// Both choices send the restored player's remember-me token, and only the action string tells
    /// them apart. Before Show there is no backend and nothing is sent.
    /// </summary>
    private void Send(string action)
    {
        RestoreButton.Owner.SetActive(false);
        ReplaceButton.Owner.SetActive(false);
        if (_backend == null)
        {
            return;
        }

        // Attached before sending, so an answer raised during the call itself is still received.
        _backend.RestoreActionEvent += OnRestoreAction;
        _backend.SendRestoreAction(action, _restoredPlayer?.RememberMeToken);
    }

    private void OnRestoreAction(object? sender, RestoreActionEventArgs e)
    {
        if (_destroyed)
        {
            return;
        }

        // The backend cannot be null here, because Send attaches this handler only after checking
        // it. Detaching first keeps later answers from restarting again.
        _backend!.RestoreActionEvent -= OnRestoreAction;
        Owner.SetActive(false);
        ApplicationContextComponent.Stop();
        ApplicationContextComponent.Restart(false, false);
    }
}
