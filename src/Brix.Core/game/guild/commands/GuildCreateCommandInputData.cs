/*
 * Carries the settings of the guild to be founded; GuildCreateCommand takes its price from the
 * definitions, not from here.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class GuildCreateCommandInputData : ICommandInputData
{
    public string? Name { get; set; }

    public string? Description { get; set; }

    public int EmblemSymbol { get; set; }

    public int EmblemBorder { get; set; }

    public int EmblemBackground { get; set; }

    public int JoinPolicy { get; set; }

    /// <summary>
    /// Null means no requirement was given, as distinct from 0, which is JoinRequirement.Select.
    /// </summary>
    public int? RequirementType { get; set; }

    public double? RequirementValue { get; set; }

    public string? Language { get; set; }

    public string GetCommandName() => "guild:create";
}
