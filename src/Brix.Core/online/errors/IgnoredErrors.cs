namespace QuillMoor.Online;

/// <summary>Harmless engine and package messages that are never reported.</summary>
public static class IgnoredErrors
{
    public static readonly IReadOnlyList<string> IgnoredErrorsList =
    [
        "Coroutine is not in the routine list",
        "TransformInfo requested before renderers were updated",
        "registered its interest in a transform twice",
        "Sub-emitters must be children of the system that spawns them",
        "BlackFade added for graphic rebuild while rebuild was running",
        "Invalid asset key",
        "Failed to load remote asset bundle from",
        "matches more than one built-in atlases",
        "Notiflow: not supported on this platform",
        "Social SDK runs inside the editor",
        "Unable to load dependent bundle from location",
        "Invalid sorting group index",
    ];

    /// <summary>True when the message contains a whole entry; a short or empty message never matches a longer entry.</summary>
    public static bool IsIgnored(string? message)
    {
        if (string.IsNullOrEmpty(message))
        {
            return false;
        }

        foreach (var fragment in IgnoredErrorsList)
        {
            if (message.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }
}
