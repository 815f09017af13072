namespace QuillMoor.Online.Guild;

/// <summary>The guild's settings as the edit form saves them; optional values left empty are not sent.</summary>
public sealed class GuildUpdateInput : PostCommandData
{
    public int GuildId { get; set; }

    public string? Name { get; set; }

    public string? Description { get; set; }

    public int EmblemSymbol { get; set; }

    public int EmblemBorder { get; set; }

    public int EmblemBackground { get; set; }

    public int JoinPolicy { get; set; }

    public int? RequirementType { get; set; }

    public double? RequirementValue { get; set; }

    public string? Language { get; set; }

    public override string GetCommandName() => "guild:update";
}
