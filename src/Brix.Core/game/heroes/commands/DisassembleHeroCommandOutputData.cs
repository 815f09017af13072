/*
 * Output of hero:disassemble; it adds no data to the base.
 */
namespace QuillMoor.Game;

public sealed class DisassembleHeroCommandOutputData : CommandOutputData
{
}
