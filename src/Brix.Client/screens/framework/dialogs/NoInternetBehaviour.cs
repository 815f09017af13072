using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// "Connection Lost": its dots count while it waits and the first answer closes it. Its close button and the back key
/// only put it away, so the player goes on with what needs no server while the held commands are sent again; its
/// restart button restarts the application.
/// </summary>
public sealed class NoInternetBehaviour : PopupBehaviour<NoInternetBehaviour.OpenProperties>, ITickable
{
    public const string Title = "Connection Lost";
    public const string Message = "Trying to reconnect";

    public const string RestartCode = "GUI047";

    private double _lastUpdate;
    private int _progress;

    public Label? TitleText { get; set; }

    public Label? MessageText { get; set; }

    public TextButtonElement? OkButton { get; set; }

    public override PopupId PopupId => Popup.NoInternet;

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "NoInternetCanvas", ScreenKit.ConnectionLostSorting, canvas =>
    {
        var popup = canvas.AddComponent<NoInternetBehaviour>();
        // Sized for the message alone: the restart button stays hidden while the popup waits for an answer.
        var window = kit.DialogWindow(canvas, popup, new Vector2(860, 320));
        popup.TitleText = kit.Header(window, Title);
        popup.CloseButton = kit.CloseButton(window, popup.Dismiss);
        var column = kit.Column(kit.Body(window, top: 120), "Column", spacing: 30);
        popup.MessageText = kit.Paragraph(column, "Message", Message, new Vector2(720, 150), 34);
        popup.OkButton = kit.Button(column, "OkButton", "Restart", ScreenKit.ButtonColour.Blue, new Vector2(320, 96));
        popup.OkButton.OnClickEvent.AddListener(popup.OnCloseButtonClicked);
        ScreenKit.Translated(popup.OkButton.Text!, RestartCode);
    });

    public void Tick()
    {
        var now = QuillMoor.Common.FrameClock.Current.RealtimeSinceStartup;
        if (now - _lastUpdate <= 1)
        {
            return;
        }

        _lastUpdate = now;
        MessageText?.Text = Message + new string('.', _progress);
        _progress = _progress + 1 > 3 ? 0 : _progress + 1;
    }

    /// <summary>Puts the popup away without a restart; the game goes on and keeps trying the server.</summary>
    public void Dismiss()
    {
        if (IsInteractable)
        {
            DeactivateView(true);
        }
    }

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        PresentationContext?.Host.Restart();
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        TitleText?.Text = Title;
        MessageText?.Text = Message;
        OkButton?.Hide();
        PresentationContext?.AddTickableBehaviour(this);
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        PresentationContext?.RemoveTickableBehaviour(this);
    }

    public sealed class OpenProperties : ScreenProperties
    {
    }
}
