using System.Runtime.CompilerServices;

namespace QuillMoor.Game;

/// <summary>The skill parser of a definitions model: one per model, made on first use.</summary>
public static class FightParsers
{
    private static readonly ConditionalWeakTable<DefinitionsModel, SkillDefParser> Parsers = new();

    extension(DefinitionsModel definitions)
    {
        /// <summary>Builds fight skill data from Skills rows.</summary>
        public SkillDefParser SkillDefParser => Parsers.GetValue(definitions, _ => new SkillDefParser());
    }
}
