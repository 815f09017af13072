/*
 * Input of hero:disassemble, naming the hero by instance id.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class DisassembleHeroCommandInputData : ICommandInputData
{
    public int HeroInstId { get; set; }

    public string GetCommandName() => "hero:disassemble";
}
