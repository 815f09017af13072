using System.Text.Json;
using System.Text.Json.Serialization;
using Brix.Core.Framework;
using Brix.LocalBackend.Realtime;

namespace Brix.LocalBackend.State;

/// <summary>
/// "backend.json" and "chat.json" in the backend's state folder: each written whole through a temporary file and
/// renamed, only when its text changed, and read back and checked before anything of it is used. A file that is
/// broken or not this backend's stops the start with a clear error and is left as it is. The chat has a file of its
/// own so that a player's command does not rewrite it, and a journal beside it ("chat.journal") that takes each chat
/// save's changes until the chat file is written whole again.
/// </summary>
public sealed class LocalStateFile
{
    public const string FileName = "backend.json";
    public const string ChatFileName = "chat.json";
    public const string ChatJournalFileName = ChatJournal.FileName;

    /// <summary>The journal is folded into the chat file once its lines of this run reach this size.</summary>
    public const long MaxJournalBytes = 4 * 1024 * 1024;

    private static readonly JsonSerializerOptions Json = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        NumberHandling = JsonNumberHandling.Strict,
        WriteIndented = true,
    };

    private readonly ChatJournal _journal;
    private string? _written;
    private string? _writtenChat;

    // The chat file's journal generation, and whether lines may be appended: the chat file of that generation is on
    // disk and the journal holds only its whole lines.
    private int _generation;
    private bool _journalOpen;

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

    /// <summary>A chat save may go to the journal: the chat file was read or written by this run and the journal is not due to be folded.</summary>
    public bool CanAppendChat => _journalOpen && _journal.Appended < MaxJournalBytes;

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
        _written = text;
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

        // Any journal (even one of stale or torn lines only) is folded in by the next chat save, a full write.
        _generation = content.Journal;
        _journalOpen = !_journal.Exists;
        _writtenChat = _journalOpen ? text : null;
        return entries.Count == 0 ? chat : ChatArchive.Fold(chat, entries);
    }

    /// <summary>An error about the state file that says what is wrong and that it was left alone.</summary>
    public InvalidDataException Broken(string why) => Broken(Path, why);

    /// <summary>An error about one file of the folder that says what is wrong and that it was left alone.</summary>
    public static InvalidDataException Broken(string path, string why) =>
        new("The backend state " + path + " cannot be used: " + why + ". It was left as it is; move it away to start afresh, or give another folder with --state.");

    /// <summary>Writes the state when it differs from what the file holds.</summary>
    public void Save(LocalBackendState state) => Write(Path, JsonSerializer.Serialize(state, Json), ref _written);

    /// <summary>
    /// Writes the chat file whole when the chat differs from what the chat file and journal hold, then removes the
    /// journal. Its lines then belong to an older generation than the file's, so a crash before the removal loses none
    /// and applies none twice.
    /// </summary>
    public void SaveChat(LocalChatState chat)
    {
        var folds = _journal.Exists;
        var generation = folds ? _generation + 1 : _generation;
        var text = JsonSerializer.Serialize(new LocalChatFileContent { Journal = generation, Chat = chat }, Json);
        _journalOpen = false;
        Write(ChatPath, text, ref _writtenChat);
        _generation = generation;
        if (folds)
        {
            _journal.Delete();
        }

        _journalOpen = true;
    }

    /// <summary>Appends one chat save's changes to the journal (see <see cref="CanAppendChat"/>); a failed append leaves the next chat save to a full write.</summary>
    public void AppendChat(ChatJournalEntry changes)
    {
        ArgumentNullException.ThrowIfNull(changes);
        if (!CanAppendChat)
        {
            throw new InvalidOperationException("The chat journal takes no line before the chat file is written.");
        }

        if (changes.IsEmpty)
        {
            return;
        }

        changes.Generation = _generation;
        _journalOpen = false;
        _journal.Append(changes);
        _journalOpen = true;
    }

    private void Write(string path, string text, ref string? written)
    {
        if (text == written)
        {
            return;
        }

        Directory.CreateDirectory(Folder);
        AtomicFile.WriteAllText(path, text, userOnly: true);
        written = text;
    }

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
