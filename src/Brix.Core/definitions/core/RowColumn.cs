using System.Reflection;

namespace QuillMoor.BrixApplication;

/// <summary>One column of a row type: a public field of a supported type, on the row or on one of its column groups.</summary>
public sealed class RowColumn
{
    internal RowColumn(FieldInfo field, ColumnKind kind, int index, FieldInfo? group = null)
    {
        Index = index;
        Name = field.Name;
        _field = field;
        _group = group;
        _hasGroup = group != null;
        Kind = kind;
    }

    // A column of a shape the build wrote: its fields are looked up by name when first asked for (the SQLite source and tools ask).
    internal RowColumn(Type rowType, string name, string? groupName, ColumnKind kind, int index)
    {
        Index = index;
        Name = name;
        Kind = kind;
        _rowType = rowType;
        _groupName = groupName;
        _hasGroup = groupName != null;
    }

    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
    private readonly Type? _rowType;
    private readonly string? _groupName;
    private readonly bool _hasGroup;
    private FieldInfo? _field;
    private FieldInfo? _group;

    public string Name { get; }

    /// <summary>Whether the column lives on one of the row's column groups.</summary>
    internal bool InGroup => _hasGroup;

    /// <summary>Position among the row type's columns.</summary>
    public int Index { get; }
    public ColumnKind Kind { get; }
    public FieldInfo Field => _field ??= (Group?.FieldType ?? _rowType!).GetField(Name, Public) ?? throw Missing(Name);

    /// <summary>The row's <see cref="ColumnGroup"/> field that holds <see cref="Field"/>, or null for the row's own.</summary>
    public FieldInfo? Group => !_hasGroup ? null : _group ??= _rowType!.GetField(_groupName!, Public) ?? throw Missing(_groupName!);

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

    private InvalidOperationException Missing(string field) => new(_rowType!.Name + " has no public field " + field);

    private object Owner(object row) =>
        Group == null ? row : Group.GetValue(row) ?? throw new InvalidOperationException(row.GetType().Name + "." + Group.Name + " holds no column group");
}
