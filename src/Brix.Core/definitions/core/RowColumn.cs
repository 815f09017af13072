using System.Reflection;

namespace QuillMoor.BrixApplication;

/// <summary>One column of a row type: a public field of a supported type, on the row or on one of its column groups.</summary>
public sealed class RowColumn
{
    internal RowColumn(FieldInfo field, ColumnKind kind, int index, FieldInfo? group = null)
    {
        Index = index;
        Field = field;
        Group = group;
        Kind = kind;
    }

    public string Name => Field.Name;

    /// <summary>Position among the row type's columns.</summary>
    public int Index { get; }
    public ColumnKind Kind { get; }
    public FieldInfo Field { get; }

    /// <summary>The row's <see cref="ColumnGroup"/> field that holds <see cref="Field"/>, or null for the row's own.</summary>
    public FieldInfo? Group { get; }

    /// <summary>The sheet this column names rows of, or null.</summary>
    public SheetRefAttribute? Reference
    {
        get
        {
            // Read on first ask (only the data tools ask), so a game start reads no attribute it does not need;
            // threads that race read the same attribute.
            if (!_referenceRead)
            {
                _reference = Field.GetCustomAttribute<SheetRefAttribute>();
                _referenceRead = true;
            }

            return _reference;
        }
    }

    private SheetRefAttribute? _reference;
    private bool _referenceRead;

    public object? Get(object row) => Field.GetValue(Owner(row));
    public void Set(object row, object? value) => Field.SetValue(Owner(row), value);

    private object Owner(object row) =>
        Group == null ? row : Group.GetValue(row) ?? throw new InvalidOperationException(row.GetType().Name + "." + Group.Name + " holds no column group");
}
