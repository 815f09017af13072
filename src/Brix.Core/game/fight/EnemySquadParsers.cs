using System.Runtime.CompilerServices;

namespace QuillMoor.Game;

/// <summary>The enemy squad parser of a definitions model: one per model, made on first use.</summary>
public static class EnemySquadParsers
{
    private static readonly ConditionalWeakTable<DefinitionsModel, EnemySquadParser> Parsers = new();

    extension(DefinitionsModel definitions)
    {
        /// <summary>Builds enemy squads from Squads rows.</summary>
        public EnemySquadParser EnemySquadParser => Parsers.GetValue(definitions, model => new EnemySquadParser(model));
    }
}
