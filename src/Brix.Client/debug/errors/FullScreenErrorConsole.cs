using System.Text;
using Brix.Client.App;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Libraries.Logging;

namespace Brix.Client.Debug.Errors;

/// <summary>
/// A developer's full-screen stop on the first error or exception logged: shows the message, its stack trace and
/// the presentation's method log, copies them to the clipboard, stops game time and the main and multiplayer
/// contexts' tickables. It shows one failure and then lets go of the log; the back key then closes the game, which
/// cannot go on.
/// </summary>
public sealed class FullScreenErrorConsole : Screens.Framework.Behaviour
{
    private const int ShortStackTrace = 9;
    private readonly object _gate = new();
    private LogStream.Receiver? _receiver;
    private (string Message, string StackTrace)? _pending;
    private int _thread;

    public SceneObject? CanvasObject { get; set; }

    public Label? LogField { get; set; }

    public bool IsShown => CanvasObject?.ActiveSelf ?? false;

    public static FullScreenErrorConsole? Current { get; private set; }

    /// <summary>Only messages logged on the thread that subscribed count (tests share the process-wide log).</summary>
    public bool OwnThreadOnly { get; set; }

    public void Subscribe()
    {
        Current = this;
        CanvasObject?.SetActive(false);
        _thread = Environment.CurrentManagedThreadId;
        _receiver = OnLogMessage;
        LogStream.Subscribe(_receiver);
    }

    protected override void OnDestroyHook()
    {
        Unsubscribe();
        if (Current == this)
        {
            Current = null;
        }

        base.OnDestroyHook();
    }

    private void Unsubscribe()
    {
        if (_receiver != null)
        {
            LogStream.Unsubscribe(_receiver);
            _receiver = null;
        }
    }

    // Any thread may log: the first failure is kept here and shown by the next frame, on the main thread.
    private void OnLogMessage(string message, string stackTrace, LogMessageType type)
    {
        // The click-test bot's finished line is its success, never a failure, even when an older build logs it as an error.
        if (type is not (LogMessageType.Error or LogMessageType.Exception) || (OwnThreadOnly && Environment.CurrentManagedThreadId != _thread)
            || message.Contains(ClickBot.TestBot.FinishedLine, StringComparison.Ordinal))
        {
            return;
        }

        lock (_gate)
        {
            _pending ??= (message, string.IsNullOrWhiteSpace(stackTrace) || stackTrace.Length <= ShortStackTrace
                ? "Missing stacktrace, getting one manually:\n" + Environment.StackTrace
                : stackTrace);
        }
    }

    public const string CloseHint = "Escape closes the game.";

    protected override void UpdateInternal()
    {
        if (IsShown && Host.Input.BackPressed)
        {
            if (PresentationContext is { } presentation)
            {
                presentation.Host.Quit();
            }
            else
            {
                Host.Shell.Quit();
            }

            return;
        }

        (string Message, string StackTrace)? pending;
        lock (_gate)
        {
            pending = _pending;
        }

        if (pending is { } failure && _receiver != null && CanvasObject != null)
        {
            Show(failure.Message, failure.StackTrace);
        }
    }

    private void Show(string message, string trace)
    {

        var copied = "** Text copied to clipboard ** \n\n\n" + message + "\n" + trace + "\n\n" + (PresentationContext?.GetMethodLog() ?? string.Empty);
        if (LogField != null)
        {
            LogField.Text = new StringBuilder("** Text copied to clipboard ** ").Append(CloseHint).Append("\n\n\n<b>").Append(Escape(message)).Append("</b>\n")
                .Append(Escape(trace)).Append("\n\n").Append(Escape(PresentationContext?.GetMethodLog() ?? string.Empty)).ToString();
        }

        CanvasObject!.SetActive(true);
        Host.Shell.SetClipboardText(copied);
        Unsubscribe();
        Host.Time.TimeScale = 0;
        try
        {
            var app = ApplicationContextComponent.RootBehaviour?.Application;
            app?.MainContext.ModelsContainer.RemoveAllTickables();
            if (app?.HasContext<QuillMoor.Online.MultiplayerContext>() == true)
            {
                app.GetContext<QuillMoor.Online.MultiplayerContext>().ModelsContainer.RemoveAllTickables();
            }
        }
        catch (InvalidOperationException)
        {
            // The contexts may already be going; the console is shown either way.
        }
    }

    // The field reads rich text; a message's own angle brackets are shown, not obeyed.
    private static string Escape(string text) => text.Replace("<", "<\u200B", StringComparison.Ordinal);
}
