/*
 * Requests an energy-bar summon; the command name is all it carries.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class EnergyBarSummonCommandInput : ICommandInputData
{
    public string GetCommandName() => "energy_bar:summon";
}
