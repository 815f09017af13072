using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace QuillMoor.BrixApplication;

/// <summary>
/// Writes read values straight into the column fields of one row type, through the binder the build wrote for it
/// or else by field offsets found once per type, so reading a sheet neither boxes each value nor goes through
/// reflection for it.
/// </summary>
internal sealed class RowBinder
{
    private static readonly ConcurrentDictionary<Type, RowBinder> Binders = new();

    private readonly RowLayout _layout;
    private readonly nint[] _offsets;

    // Per column: the offset of its column group field in the row, or -1 for the row's own columns.
    private readonly nint[] _groupOffsets;

    private readonly RowShape? _shape;

    private RowBinder(RowLayout layout)
    {
        _layout = layout;
        _shape = layout.Shape;
        _offsets = [];
        _groupOffsets = [];
        if (_shape != null)
        {
            return;
        }

        var sample = Activator.CreateInstance(layout.RowType)
            ?? throw new InvalidOperationException(layout.RowType.Name + " has no parameterless constructor");
        var columns = layout.Columns;
        _offsets = new nint[columns.Count];
        _groupOffsets = new nint[columns.Count];
        foreach (var column in columns)
        {
            var owner = sample;
            _groupOffsets[column.Index] = -1;
            if (column.Group != null)
            {
                _groupOffsets[column.Index] = FieldSlots.OffsetOfAny(sample, column.Group);
                owner = column.Group.GetValue(sample) ?? throw NoGroup(layout.RowType, column.Group);
            }

            _offsets[column.Index] = column.Kind switch
            {
                ColumnKind.Int => FieldSlots.OffsetOf<int>(owner, column.Field),
                ColumnKind.Long => FieldSlots.OffsetOf<long>(owner, column.Field),
                ColumnKind.Float => FieldSlots.OffsetOf<float>(owner, column.Field),
                ColumnKind.Double => FieldSlots.OffsetOf<double>(owner, column.Field),
                ColumnKind.Bool => FieldSlots.OffsetOf<bool>(owner, column.Field),
                _ => FieldSlots.OffsetOf<string?>(owner, column.Field),
            };
        }
    }

    public static RowBinder Of(RowLayout layout) => Binders.GetOrAdd(layout.RowType, _ => new RowBinder(layout));

    public Definition NewRow() => _shape != null ? _shape.Create() : (Definition)Activator.CreateInstance(_layout.RowType)!;

    public void SetInt(Definition row, RowColumn column, int value) => Slot<int>(row, column) = value;
    public void SetLong(Definition row, RowColumn column, long value) => Slot<long>(row, column) = value;
    public void SetFloat(Definition row, RowColumn column, float value) => Slot<float>(row, column) = value;
    public void SetDouble(Definition row, RowColumn column, double value) => Slot<double>(row, column) = value;
    public void SetBool(Definition row, RowColumn column, bool value) => Slot<bool>(row, column) = value;
    public void SetText(Definition row, RowColumn column, string value) => Slot<string>(row, column) = value;

    public int GetInt(Definition row, RowColumn column) => Slot<int>(row, column);
    public string? GetText(Definition row, RowColumn column) => Slot<string?>(row, column);

    // The field's storage; TField must be the column's own field type (the kinds above match RowLayout's).
    private ref TField Slot<TField>(Definition row, RowColumn column)
    {
        if (_shape != null)
        {
            return ref Unsafe.As<byte, TField>(ref _shape.Slot(row, column.Index));
        }

        object owner = row;
        var group = _groupOffsets[column.Index];
        if (group >= 0)
        {
            owner = FieldSlots.At<object?>(row, group) ?? throw NoGroup(_layout.RowType, column.Group!);
        }

        return ref FieldSlots.At<TField>(owner, _offsets[column.Index]);
    }

    private static InvalidOperationException NoGroup(Type row, FieldInfo group)
        => new(row.Name + "." + group.Name + " holds no column group");
}
