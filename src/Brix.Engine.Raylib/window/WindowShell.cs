using System.Diagnostics;
using Brix.Engine.Platform;

namespace Brix.Engine.Raylib.Window;

/// <summary>
/// The desktop around the window: links open in the system browser through xdg-open, given as one argument
/// with no shell in between (raylib's own opener builds a shell command); "move to background" minimises.
/// </summary>
public sealed class WindowShell : IPlatformShell
{
    private readonly GameWindow? _window;
    private readonly Func<string, bool> _open;

    /// <summary><paramref name="open"/> replaces the browser launch (tests); by default xdg-open runs.</summary>
    public WindowShell(GameWindow? window, Func<string, bool>? open = null)
    {
        _window = window;
        _open = open ?? Launch;
    }

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsOpenable(url, out var uri))
        {
            return false;
        }

        return _open(uri!.AbsoluteUri);
    }

    public void MoveToBackground() => _window?.Minimise();

    public void Quit() => _window?.RequestQuit();

    public void SetClipboardText(string text)
    {
        if (_window != null)
        {
            Raylib_cs.Raylib.SetClipboardText(text);
        }
    }

    private static bool Launch(string url)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            return process != null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            BackendLog.WarnOnce("no browser could be started (xdg-open is missing)");
            return false;
        }
    }
}
