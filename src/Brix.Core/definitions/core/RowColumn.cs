using System.Reflection;

namespace QuillMoor.BrixApplication;

/// <summary>One column of a row type: a public field of a supported type.</summary>
public sealed class RowColumn
{
    internal RowColumn(FieldInfo field, ColumnKind kind, int index)
    {
        Index = index;
        Field = field;
        Kind = kind;
        Reference = field.GetCustomAttribute<SheetRefAttribute>();
    }

    public string Name => Field.Name;

    /// <summary>Position among the row type's columns.</summary>
    public int Index { get; }
    public ColumnKind Kind { get; }
    public FieldInfo Field { get; }

    /// <summary>The sheet this column names rows of, or null.</summary>
    public SheetRefAttribute? Reference { get; }

    public object? Get(object row) => Field.GetValue(row);
    public void Set(object row, object? value) => Field.SetValue(row, value);
}
