namespace QuillMoor.Online.Guild;

/// <summary>One entry of the guild's news.</summary>
public sealed class GuildNewsData
{
    public int Id { get; set; }

    public string? Type { get; set; }

    public List<string>? Data { get; set; }

    public string? CreatedAt { get; set; }

    public bool IsSecond { get; set; }
}
