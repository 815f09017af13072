using System.Runtime.CompilerServices;
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A Skills row checks at load that it builds: an unknown kind or parameter fails naming the row, not mid-fight.</summary>
internal static class FightRowChecks
{
    // Runs when this assembly loads, before any sheet can be read through it: the definitions and this check
    // share the assembly, so no caller can forget to register it.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => RowChecks.Add<SkillDefData>(row => SkillDefParser.Build(row));
}
