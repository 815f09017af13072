/*
 * Empty result of a disassembly, also returned when the stack was too small.
 */
namespace QuillMoor.Game;

public sealed class DisassembleItemCommandOutputData : CommandOutputData
{
}
