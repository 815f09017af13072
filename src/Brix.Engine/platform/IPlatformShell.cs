namespace Brix.Engine.Platform;

/// <summary>What the desktop does for the game outside its window.</summary>
public interface IPlatformShell
{
    /// <summary>Opens an absolute http or https address in the browser; false when refused or not possible.</summary>
    bool OpenUrl(string url);

    /// <summary>Sends the game to the background (minimise on desktop; may do nothing).</summary>
    void MoveToBackground();

    /// <summary>Puts the text on the system clipboard (may do nothing).</summary>
    void SetClipboardText(string text);

    /// <summary>Ends the application after the current frame.</summary>
    void Quit();
}
