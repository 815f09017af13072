namespace QuillMoor.Online.Guild;

/// <summary>The sending guild of a mail.</summary>
public sealed class GuildData
{
    public string? Name { get; set; }
}
