using System.Text.Json;
using System.Text.Json.Serialization;
using Brix.Core.Framework;
using Brix.LocalBackend.Realtime;

namespace Brix.LocalBackend.State;

/// <summary>
/// "backend.json" and "chat.json" (with its journal "chat.journal") of the state folder, as earlier builds kept
/// the state: read and checked before anything of it is used, when the backend first starts on such a folder and
/// moves it into its database. A file that is broken or not this backend's stops the start with a clear error and
/// is left as it is.
/// </summary>
public sealed class LocalStateFile
{
    public const string FileName = "backend.json";
    public const string ChatFileName = "chat.json";
    public const string ChatJournalFileName = ChatJournal.FileName;

    private static readonly JsonSerializerOptions Json = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        NumberHandling = JsonNumberHandling.Strict,
    };

    private readonly ChatJournal _journal;

    public LocalStateFile(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = folder;
        _journal = new ChatJournal(folder);
    }

    public string Folder { get; }

    public string Path => System.IO.Path.Combine(Folder, FileName);

    public string ChatPath => System.IO.Path.Combine(Folder, ChatFileName);

    public string ChatJournalPath => _journal.Path;

    /// <summary>The folder the backend keeps its state in when none is given: brix-backend in the XDG data home.</summary>
    public static string DefaultFolder()
    {
        var home = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(home) || !System.IO.Path.IsPathRooted(home))
        {
            home = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return System.IO.Path.Combine(home, "brix-backend");
    }

    /// <summary>The kept state, or null when there is no file yet; throws <see cref="InvalidDataException"/> naming the file when it cannot be used.</summary>
    public LocalBackendState? Load()
    {
        var text = AtomicFile.ReadAllText(Path);
        if (text == null)
        {
            return null;
        }

        var state = Parse<LocalBackendState>(text, Path);
        CheckHeader(state?.Format, LocalBackendState.FormatName, state?.Version ?? 0, LocalBackendState.CurrentVersion, Path);
        return state;
    }

    /// <summary>
    /// The kept chat with its journal's lines applied, or null when there is no chat file (none yet, or the chat is in
    /// the state file of an earlier build); throws as <see cref="Load"/> does, naming the chat file or the journal.
    /// </summary>
    public LocalChatState? LoadChat()
    {
        var text = AtomicFile.ReadAllText(ChatPath);
        if (text == null)
        {
            return _journal.Exists ? throw Broken(_journal.Path, "there is no chat file it belongs to") : null;
        }

        var content = Parse<LocalChatFileContent>(text, ChatPath);
        CheckHeader(content?.Format, LocalChatFileContent.FormatName, content?.Version ?? 0, LocalChatFileContent.CurrentVersion, ChatPath);
        var chat = content!.Chat ?? throw Broken(ChatPath, "it keeps no chat");
        var entries = _journal.Read(content.Journal);
        foreach (var entry in entries)
        {
            try
            {
                ChatArchive.Check(entry);
            }
            catch (InvalidDataException e)
            {
                throw Broken(_journal.Path, e.Message);
            }
        }

        return entries.Count == 0 ? chat : ChatArchive.Fold(chat, entries);
    }

    /// <summary>An error about the state file that says what is wrong and that it was left alone.</summary>
    public InvalidDataException Broken(string why) => Broken(Path, why);

    /// <summary>An error about one file of the folder that says what is wrong and that it was left alone.</summary>
    public static InvalidDataException Broken(string path, string why) =>
        new("The backend state " + path + " cannot be used: " + why + ". It was left as it is; move it away to start afresh, or give another folder with --state.");

    private static T? Parse<T>(string text, string path) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Json);
        }
        catch (JsonException e)
        {
            throw Broken(path, "not a state file of this backend (" + e.Message + ")");
        }
    }

    private static void CheckHeader(string? format, string expected, int version, int current, string path)
    {
        if (format != expected)
        {
            throw Broken(path, "not a state file of this backend (its format is not \"" + expected + "\")");
        }

        if (version != current)
        {
            throw Broken(path, "written by another version of this backend (" + version.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");
        }
    }
}
