using QuillMoor.Game;

namespace QuillMoor.BrixApplication;

/// <summary>
/// Marks a column whose value names a row of another sheet (by that sheet's text key, or by its integer
/// key for integer columns). With <see cref="List"/> the cell is a ","-list of such ids. The data check
/// refuses a value that names no row; empty cells and 0 name nothing.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SheetRefAttribute(DefinitionId sheet) : Attribute
{
    public DefinitionId Sheet { get; } = sheet;
    public bool List { get; init; }
}
