using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.App.Screens;

/// <summary>
/// The error popup: title, message, button text and (outside production) a debug text; its button restarts the
/// application unless the host's action is to continue. In "ErrorScene" it shows the static <see cref="Properties"/>.
/// </summary>
public sealed class ErrorPopupBehaviour : Component, Brix.Client.Screens.Framework.IBackKeyOverlay
{
    public static OpenProperties? Properties { get; set; }

    public Button RestartButton { get; set; } = null!;

    public Button ContinueButton { get; set; } = null!;

    public Label Description1Text { get; set; } = null!;

    public Label Description2Text { get; set; } = null!;

    public Label ButtonText { get; set; } = null!;

    public Label ContinueText { get; set; } = null!;

    public Label DebugText { get; set; } = null!;

    /// <summary>The host whose action decides the button (null in a scene without one).</summary>
    public ApplicationPopupsBehaviour? PopupsHost { get; set; }

    public bool IsShown => Owner.ActiveSelf;

    bool Brix.Client.Screens.Framework.IBackKeyOverlay.IsOpen => !IsDestroyed && IsShown;

    public void Show(string title, string message, string buttonText, bool showButton, string debugText)
    {
        foreach (var label in new[] { Description1Text, Description2Text, ButtonText })
        {
            // The texts come from the caller; their components only bring the language's font.
            if (label.Owner.GetComponent<Brix.Client.Screens.Framework.TranslateBehaviour>() is { PresentationContext: not null } translate)
            {
                translate.InitFont();
            }
            else
            {
                label.Font = ShellWidgets.FontFor(label == Description2Text ? ShellWidgets.Body : ShellWidgets.Title);
            }
        }

        Owner.SetActive(true);
        // Over every other popup of its canvas: an open account decision or migration notice never hides the way out.
        Owner.SetAsLastSibling();
        // Over every screen too: the back key answers this popup, never the screens hidden under it.
        Brix.Client.Screens.Framework.BackKeyOverlays.Opened(this, Owner.GetComponentInParent<Canvas>()?.SortingOrder);
        Description1Text.Text = title;
        Description2Text.Text = message;
        ButtonText.Text = buttonText;
        ContinueText.Text = buttonText;
        if (!string.IsNullOrEmpty(debugText))
        {
            DebugText.Text = debugText;
        }

        RestartButton.Owner.SetActive(showButton);
        ContinueButton.Owner.SetActive(false);
        if (PopupsHost is { Action: ButtonAction.Continue })
        {
            RestartButton.Owner.SetActive(false);
            ContinueButton.Owner.SetActive(true);
        }
    }

    public void Hide()
    {
        Owner.SetActive(false);
        // The detail belongs to the error it came with: a later popup without one must not show it again.
        DebugText.Text = "";
        Brix.Client.Screens.Framework.BackKeyOverlays.Closed(this);
    }

    /// <summary>The back key goes on as the continue button does; a popup whose way out is a restart waits for its button.</summary>
    public void CloseFromBackKey()
    {
        if (ContinueButton.Owner.ActiveSelf)
        {
            Brix.Client.Screens.Framework.BackKeyOverlays.CloseLike(ContinueButton, OnRestartButtonClicked);
        }
    }

    public void OnRestartButtonClicked()
    {
        Hide();
        RestartButton.Owner.SetActive(false);
        ContinueButton.Owner.SetActive(false);
        if (Properties is { Quits: true })
        {
            Host.Shell.Quit();
            return;
        }

        var host = PopupsHost ?? ApplicationPopupsBehaviour.Instance;
        if (host is not { Action: ButtonAction.Continue })
        {
            ApplicationContextComponent.Restart(true, false);
        }
    }

    /// <summary>Builds the popup (hidden) under a canvas: a skinned popup with title, message, debug line and buttons.</summary>
    public static ErrorPopupBehaviour Create(SceneObject canvas, ShellWidgets widgets)
    {
        var shade = widgets.Shade(canvas, "ErrorPopup");
        var body = widgets.Popup(shade, "Window", 960, 560, out var title);
        var message = ShellWidgets.Text(ShellWidgets.At("Message", body, 70, 110, 820, 200), "", 36, ShellWidgets.Ink);
        var debug = ShellWidgets.Text(ShellWidgets.At("Debug", body, 70, 320, 820, 80), "", 22, ShellWidgets.Hex("#7A5A4A"));
        debug.AutoSize = true;
        debug.MaxSize = 22;
        debug.MinSize = 12;
        var restart = widgets.Button(body, "RestartButton", 320, 420, 320, 96, "Green", out var restartText);
        var resume = widgets.Button(body, "ContinueButton", 320, 420, 320, 96, "Blue", out var continueText);
        var popup = shade.AddComponent<ErrorPopupBehaviour>();
        popup.Description1Text = title;
        popup.Description2Text = message;
        popup.DebugText = debug;
        popup.RestartButton = restart;
        popup.ButtonText = restartText;
        popup.ContinueButton = resume;
        popup.ContinueText = continueText;
        Brix.Client.Screens.Framework.TitleMaterials.Follow(title);
        foreach (var label in new[] { message, restartText })
        {
            label.Owner.AddComponent(new Brix.Client.Screens.Framework.TranslateBehaviour { Translate = false });
        }

        restart.OnClick.AddListener(popup.OnRestartButtonClicked);
        resume.OnClick.AddListener(popup.OnRestartButtonClicked);
        return popup;
    }

    protected override void OnStart()
    {
        if (Properties is { } p)
        {
            Show(p.Title, p.Message, p.ButtonText, p.ShowButton, p.DebugText);
        }
    }

    /// <summary>What "ErrorScene" shows; a popup that quits closes the game instead of restarting it.</summary>
    public sealed record OpenProperties(string Message, string Title, string ButtonText, bool ShowButton, string DebugText)
    {
        public bool Quits { get; init; }
    }
}
