using System.Text.Json.Serialization;

namespace QuillMoor.Online;

/// <summary>One batch of reported commands, posted as one request body.</summary>
public sealed class CommandCollection
{
    public CommandCollection(int id, bool transactional)
    {
        Id = id;
        Transactional = transactional;
    }

    public int Id { get; set; }

    /// <summary>Server time when the collection was closed, whole seconds.</summary>
    public DateTime Time { get; set; }

    public List<CommandData> Commands { get; set; } = new();
    public bool Transactional { get; set; }
    public bool AsapFlag { get; set; }

    /// <summary>Server time when its sending began.</summary>
    public DateTime SendTime { get; set; }

    /// <summary>Sent as the request id on every try, also after a restart; not part of the body.</summary>
    [JsonIgnore]
    public string RequestId { get; set; } = Guid.NewGuid().ToString("D");

    /// <summary>The body as written before a restart; a collection read back from the data folder has only this.</summary>
    [JsonIgnore]
    public string? Body { get; set; }

    public bool IsNotEmpty() => Body != null || Commands is { Count: > 0 };

    public void SetTransactionalFlag(bool transactional)
    {
        if (IsNotEmpty())
        {
            throw new InvalidOperationException("Can't change non-empty collection's transactional mode!");
        }

        Transactional = transactional;
    }

    public void SetAsapFlag(bool asap) => AsapFlag = asap;
}
