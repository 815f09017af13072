using System.Runtime.CompilerServices;
using QuillMoor.BrixApplication;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// A Skills row is checked at load: an unknown kind, parameter or unreadable value fails naming the row, not
/// mid-fight. The full build waits for the row's first use (the shipped rows are all built by a data test),
/// which keeps the kinds' parsing out of every process start.
/// </summary>
internal static class FightRowChecks
{
    // Runs when this assembly loads, before any sheet can be read through it: the definitions and this check
    // share the assembly, so no caller can forget to register it.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        RowChecks.Add<SkillDefData>(SkillDefParser.Check);

        // The check reads the fight's kind registry, which the fight assembly fills as it loads (about 400
        // types); loading it alongside the sheets takes that out of the first parse.
        RowChecks.AddPreparation(static () => RuntimeHelpers.RunModuleConstructor(typeof(SkillKinds).Module.ModuleHandle));
    }
}
