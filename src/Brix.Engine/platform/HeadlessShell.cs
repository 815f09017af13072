namespace Brix.Engine.Platform;

/// <summary>The shell without a desktop: it opens nothing, but records what would have been opened.</summary>
public sealed class HeadlessShell : IPlatformShell
{
    public List<string> OpenedUrls { get; } = [];

    public int BackgroundRequests { get; private set; }

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsOpenable(url, out var uri))
        {
            return false;
        }

        OpenedUrls.Add(uri!.AbsoluteUri);
        return true;
    }

    public void MoveToBackground() => BackgroundRequests++;

    /// <summary>The last text put on the clipboard.</summary>
    public string? Clipboard { get; private set; }

    public void SetClipboardText(string text) => Clipboard = text;

    public int QuitRequests { get; private set; }

    public void Quit() => QuitRequests++;
}
