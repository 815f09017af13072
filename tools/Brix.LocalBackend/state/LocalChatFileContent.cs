using Brix.LocalBackend.Realtime;

namespace Brix.LocalBackend.State;

/// <summary>"chat.json" of the state folder: the chat database as <see cref="LocalChatState"/>, with its own format name.</summary>
public sealed class LocalChatFileContent
{
    /// <summary>Names the file as this backend's chat: a file without it is someone else's.</summary>
    public const string FormatName = "brix-local-backend-chat";
    public const int CurrentVersion = 1;

    public string Format { get; set; } = FormatName;

    public int Version { get; set; } = CurrentVersion;

    /// <summary>The generation of the journal lines that belong to this file; none (0) in a file of an earlier build.</summary>
    public int Journal { get; set; }

    public LocalChatState? Chat { get; set; }
}
