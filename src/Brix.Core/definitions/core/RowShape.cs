namespace QuillMoor.BrixApplication;

/// <summary>Hands out the storage of a row's column field by column index, as a byte reference of the field's own type.</summary>
internal delegate ref byte ColumnSlot(Definition row, int column);

/// <summary>
/// A row type's columns, keys, factory and field binder as the build wrote them (tools/Brix.RowGen), so a fresh
/// process lays out and fills its sheets without reflection. Columns read "name:kind" or "group.name:kind",
/// ';'-separated, in layout order; the kinds are the letters of <see cref="KindOf"/>.
/// </summary>
internal sealed class RowShape(string columns, int intKey, int textKey, Func<Definition> create, ColumnSlot slot)
{
    public string Columns { get; } = columns;
    public int IntKey { get; } = intKey;
    public int TextKey { get; } = textKey;
    public Func<Definition> Create { get; } = create;
    public ColumnSlot Slot { get; } = slot;

    public static ColumnKind KindOf(char letter) => letter switch
    {
        'I' => ColumnKind.Int,
        'L' => ColumnKind.Long,
        'F' => ColumnKind.Float,
        'D' => ColumnKind.Double,
        'B' => ColumnKind.Bool,
        'T' => ColumnKind.Text,
        _ => throw new InvalidOperationException("unknown column kind " + letter),
    };
}

/// <summary>The shapes the build wrote, by row type; each is made when its type is first laid out.</summary>
internal static partial class RowShapes
{
    public static RowShape? Of(Type rowType) => Generated(rowType);

    private static partial RowShape? Generated(Type rowType);
}
