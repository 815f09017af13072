using System.Collections.Concurrent;
using System.Reflection;

namespace QuillMoor.BrixApplication;

/// <summary>
/// The columns and keys of a row type, found once per type: columns are its public instance fields
/// (base class first, each in declaration order), a <see cref="ColumnGroup"/> field standing for the group's
/// columns; keys are searched among its own fields first.
/// </summary>
public sealed class RowLayout
{
    private static readonly ConcurrentDictionary<Type, RowLayout> Layouts = new();
    private readonly Dictionary<string, RowColumn> _byName;
    private readonly Dictionary<string, RowColumn>.AlternateLookup<ReadOnlySpan<char>> _byNameSpan;

    // From the shape the build wrote: no reflection.
    private RowLayout(Type type, RowShape shape)
    {
        RowType = type;
        Shape = shape;
        var specs = shape.Columns.Split(';');
        var columns = new List<RowColumn>(specs.Length);
        foreach (var spec in specs)
        {
            var colon = spec.LastIndexOf(':');
            var dot = spec.IndexOf('.');
            var name = dot < 0 ? spec[..colon] : spec[(dot + 1)..colon];
            columns.Add(new RowColumn(type, name, dot < 0 ? null : spec[..dot], RowShape.KindOf(spec[colon + 1]), columns.Count));
        }

        Columns = columns;
        Utf8Names = columns.ConvertAll(c => System.Text.Encoding.UTF8.GetBytes(c.Name)).ToArray();
        _byName = columns.ToDictionary(c => c.Name, StringComparer.Ordinal);
        _byNameSpan = _byName.GetAlternateLookup<ReadOnlySpan<char>>();
        IntKey = shape.IntKey < 0 ? null : columns[shape.IntKey];
        StringKey = shape.TextKey < 0 ? null : columns[shape.TextKey];
    }

    private RowLayout(Type type)
    {
        RowType = type;
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            chain.Add(t);
        }

        var columns = new List<RowColumn>();
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            var own = chain[i].GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken);
            foreach (var field in own)
            {
                if (typeof(ColumnGroup).IsAssignableFrom(field.FieldType))
                {
                    AddGroup(type, field, columns);
                }
                else
                {
                    columns.Add(new RowColumn(field, KindOf(type, field), columns.Count));
                }
            }
        }
        Columns = columns;
        Utf8Names = columns.ConvertAll(c => System.Text.Encoding.UTF8.GetBytes(c.Name)).ToArray();
        _byName = columns.ToDictionary(c => c.Name, StringComparer.Ordinal);
        _byNameSpan = _byName.GetAlternateLookup<ReadOnlySpan<char>>();

        // Own fields before inherited ones, as the key marks are searched.
        for (var i = 0; i < chain.Count; i++)
        {
            foreach (var column in columns.Where(c => c.Field.DeclaringType == chain[i]))
            {
                if (IntKey == null && column.Field.IsDefined(typeof(PrimaryKeyAttribute)))
                {
                    IntKey = column.Kind == ColumnKind.Int ? column
                        : throw new InvalidOperationException($"{type.Name}.{column.Name}: the integer key must be a 32-bit integer");
                }

                if (StringKey == null && column.Field.IsDefined(typeof(DefinitionStringKeyAttribute)))
                {
                    StringKey = column.Kind == ColumnKind.Text ? column
                        : throw new InvalidOperationException($"{type.Name}.{column.Name}: the text key must be text");
                }
            }
        }
    }

    public Type RowType { get; }
    public IReadOnlyList<RowColumn> Columns { get; }
    public RowColumn? IntKey { get; }
    public RowColumn? StringKey { get; }

    /// <summary>The table name the row type declares, or null when its table is named after its sheet.</summary>
    public string? TableName => (_table ??= new Table(RowType.GetCustomAttribute<TableAttribute>(false)?.Name)).Name;

    // Read on first ask: only the SQLite source and the data tools name tables.
    private Table? _table;

    public static RowLayout Of(Type type) => Layouts.GetOrAdd(type, static t => RowShapes.Of(t) is { } shape ? new RowLayout(t, shape) : new RowLayout(t));

    /// <summary>The layout found by reflection, whether or not the build wrote the type's shape (the tests compare both).</summary>
    internal static RowLayout ByReflection(Type type) => new(type);

    /// <summary>The factory and binder the build wrote for the row type, or null when the binder must use field offsets.</summary>
    internal RowShape? Shape { get; }
    public static RowLayout Of<T>() => Of(typeof(T));

    public RowColumn? Find(string name) => _byName.GetValueOrDefault(name);

    public RowColumn? Find(ReadOnlySpan<char> name) => _byNameSpan.TryGetValue(name, out var column) ? column : null;

    /// <summary>The columns' names as UTF-8, by column index.</summary>
    internal byte[][] Utf8Names { get; }

    /// <summary>The index of the column with that ASCII name, or -1.</summary>
    internal int FindUtf8(ReadOnlySpan<byte> asciiName)
    {
        Span<char> name = stackalloc char[128];
        if (asciiName.Length > name.Length)
        {
            return -1;
        }

        for (var i = 0; i < asciiName.Length; i++)
        {
            name[i] = (char)asciiName[i];
        }

        return _byNameSpan.TryGetValue(name[..asciiName.Length], out var column) ? column.Index : -1;
    }

    private sealed record Table(string? Name);

    // The group's columns take the group field's place, the group's own base class first.
    private static void AddGroup(Type row, FieldInfo group, List<RowColumn> columns)
    {
        if (!group.IsInitOnly)
        {
            throw new InvalidOperationException($"{row.Name}.{group.Name}: a column group field must be readonly");
        }

        var chain = new List<Type>();
        for (var t = group.FieldType; t != null && t != typeof(ColumnGroup); t = t.BaseType)
        {
            chain.Add(t);
        }

        for (var i = chain.Count - 1; i >= 0; i--)
        {
            foreach (var field in chain[i].GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).OrderBy(f => f.MetadataToken))
            {
                columns.Add(new RowColumn(field, KindOf(row, field), columns.Count, group));
            }
        }
    }

    private static ColumnKind KindOf(Type row, FieldInfo field)
    {
        var t = field.FieldType;
        if (t == typeof(int))
        {
            return ColumnKind.Int;
        }

        if (t == typeof(long))
        {
            return ColumnKind.Long;
        }

        if (t == typeof(float))
        {
            return ColumnKind.Float;
        }

        if (t == typeof(double))
        {
            return ColumnKind.Double;
        }

        if (t == typeof(bool))
        {
            return ColumnKind.Bool;
        }

        if (t == typeof(string))
        {
            return ColumnKind.Text;
        }

        throw new InvalidOperationException($"{row.Name}.{field.Name}: a column must be int, long, float, double, bool or string");
    }
}
