/*
 * Carries the item definition id and unit count for "item:disassemble".
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class DisassembleItemCommandInputData : ICommandInputData
{
    public int ItemDefId { get; set; }

    public long Amount { get; set; }

    public string GetCommandName() => "item:disassemble";
}
