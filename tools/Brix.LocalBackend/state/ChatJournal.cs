using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brix.LocalBackend.State;

/// <summary>
/// "chat.journal" beside the chat file of an earlier build: one JSON line per save of the chat, appended after
/// the chat file was written. A crash could leave only the last line torn (no line end); it is dropped when the
/// journal is read.
/// </summary>
internal sealed class ChatJournal
{
    public const string FileName = "chat.journal";

    private static readonly UTF8Encoding Utf8 = new(false);

    private static readonly JsonSerializerOptions Json = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        NumberHandling = JsonNumberHandling.Strict,
    };

    public ChatJournal(string folder) => Path = System.IO.Path.Combine(folder, FileName);

    public string Path { get; }

    public bool Exists => File.Exists(Path);

    /// <summary>
    /// The whole lines of <paramref name="generation"/>, oldest first; lines of an earlier generation were folded into
    /// the chat file already. Throws <see cref="InvalidDataException"/> naming the journal for a line that does not read,
    /// or one of a later generation than the chat file's.
    /// </summary>
    public List<ChatJournalEntry> Read(int generation)
    {
        var entries = new List<ChatJournalEntry>();
        if (!Exists)
        {
            return entries;
        }

        var text = File.ReadAllText(Path, Utf8);
        var end = text.LastIndexOf('\n');
        var number = 0;
        foreach (var line in end < 0 ? Array.Empty<string>() : text[..end].Split('\n'))
        {
            number++;
            ChatJournalEntry? entry;
            try
            {
                entry = JsonSerializer.Deserialize<ChatJournalEntry>(line, Json);
            }
            catch (JsonException e)
            {
                throw LocalStateFile.Broken(Path, "line " + number.ToString(CultureInfo.InvariantCulture) + " is not a chat journal line of this backend (" + e.Message + ")");
            }

            if (entry == null || entry.Generation > generation)
            {
                throw LocalStateFile.Broken(Path, "line " + number.ToString(CultureInfo.InvariantCulture) + " belongs to a newer chat file than the one beside it");
            }

            if (entry.Generation == generation)
            {
                entries.Add(entry);
            }
        }

        return entries;
    }
}
