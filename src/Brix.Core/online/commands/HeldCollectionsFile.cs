using System.Globalization;
using System.Text.Json;
using Brix.Core.Framework;
using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>
/// "held_commands.json" in the data folder: the command collections not yet delivered, each with its request id
/// and flags, rewritten whole through a temporary file whenever they change. Read back at the next start, so
/// they go first with their original request ids (the backend answers a repeated id without running it twice).
/// </summary>
public sealed class HeldCollectionsFile
{
    public const string FileName = "held_commands.json";

    private readonly string _folder;

    public HeldCollectionsFile(string folder)
    {
        _folder = folder;
    }

    public string Path => System.IO.Path.Combine(_folder, FileName);

    /// <summary>Writes the collections; a write that fails is logged and leaves the previous file whole.</summary>
    public void Save(IEnumerable<CommandCollection> collections)
    {
        var held = collections.Select(c => new HeldCollection
        {
            RequestId = c.RequestId,
            Id = c.Id,
            Transactional = c.Transactional,
            AsapFlag = c.AsapFlag,
            Body = c.Body ?? JsonSerializer.Serialize(c, BackendJson.Body),
        }).ToList();
        try
        {
            Directory.CreateDirectory(_folder);
            AtomicFile.WriteAllText(Path, JsonSerializer.Serialize(new HeldCollections { Collections = held }, ProgressJson.Strict), tempPath: Path + ".tmp");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            OnlineLog.Error("Undelivered commands could not be written to " + Path + ": " + e.Message);
        }
    }

    /// <summary>The held collections in their order; none without a file. An unreadable file is kept aside and gives none.</summary>
    public List<CommandCollection> Load()
    {
        string? text;
        try
        {
            text = AtomicFile.ReadAllText(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            OnlineLog.Error("Undelivered commands could not be read from " + Path + ": " + e.Message);
            return [];
        }

        if (text is null)
        {
            return [];
        }

        try
        {
            var held = JsonSerializer.Deserialize<HeldCollections>(text, ProgressJson.Strict) ?? throw new JsonException("null record");
            return held.Collections.Select(Read).ToList();
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            var aside = Path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            try
            {
                File.Move(Path, aside, true);
                OnlineLog.Error("Undelivered commands in " + Path + " cannot be read (" + e.Message + "); kept as " + aside);
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                OnlineLog.Error("Undelivered commands in " + Path + " cannot be read (" + e.Message + ") nor kept aside: " + moveError.Message);
            }

            return [];
        }
    }

    private static CommandCollection Read(HeldCollection held)
    {
        if (!Guid.TryParseExact(held.RequestId, "D", out _) || held.Body.Length == 0)
        {
            throw new InvalidDataException("a held collection without request id or body");
        }

        return new CommandCollection(held.Id, held.Transactional) { AsapFlag = held.AsapFlag, RequestId = held.RequestId, Body = held.Body };
    }

    private sealed class HeldCollections
    {
        public List<HeldCollection> Collections { get; set; } = [];
    }

    private sealed class HeldCollection
    {
        public string RequestId { get; set; } = "";

        public int Id { get; set; }

        public bool Transactional { get; set; }

        public bool AsapFlag { get; set; }

        public string Body { get; set; } = "";
    }
}
