using System.Runtime.CompilerServices;
using System.Text;

namespace QuillMoor.BrixApplication;

/// <summary>
/// The quick way through a sheet text that fits its row type, which is what every shipped sheet is: one pass over
/// the bytes with no general JSON reader in between (whose string search a fresh process runs unoptimised).
/// It takes only what it can read exactly as
/// <see cref="SheetJsonReader"/> would; on anything else (a fault, an escape it does not decode, a number it
/// does not parse itself) it gives up, and the strict reader reads or refuses the whole text with its own messages.
/// </summary>
internal static class PlainSheetReader
{
    // Whether this assembly runs from code compiled ahead (a ReadyToRun build): its first call of a method compiles nothing.
    private static readonly bool Precompiled = RunsPrecompiled();

    // Set by a test on its own thread to take one way or the other whatever the build.
    [ThreadStatic]
    private static bool? _writtenReaders;

    /// <summary>
    /// Whether sheets are read by their containers' written readers: in code compiled ahead, where they are ready;
    /// compiling one large reader per sheet at run time would cost more than it saves.
    /// </summary>
    internal static bool TakesWrittenReaders => _writtenReaders ?? Precompiled;

    /// <summary>Takes the written readers or not on the calling thread; null goes back to the build's choice.</summary>
    internal static void TakeWrittenReadersOnThisThread(bool? take) => _writtenReaders = take;

    /// <summary>The rows, or null when the strict reader must decide.</summary>
    public static List<Definition>? TryRead(RowLayout layout, RowBinder binder, string sheetId, ReadOnlySpan<byte> utf8)
        => Precompiled ? Read(null, layout, binder, sheetId, utf8) : ReadCompiledOptimised(layout, binder, sheetId, utf8);

    /// <summary>
    /// The rows read by the container's own row reader, which the build writes from the row type's columns; null when
    /// the text holds anything that reader does not take, and the general reader must decide. Every value is read by
    /// the same <see cref="SheetCursor"/> calls as the layout's way.
    /// </summary>
    public static List<Definition>? TryRead(SheetContainer container, string sheetId, ReadOnlySpan<byte> utf8)
        => Read(container, null, null, sheetId, utf8);

    // Without ahead-of-time code the reader is compiled optimised at once, its parts inlined: a fresh process would
    // otherwise run the whole load through unoptimised code. With it, the ahead-compiled code is already optimised.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static List<Definition>? ReadCompiledOptimised(RowLayout layout, RowBinder binder, string sheetId, ReadOnlySpan<byte> utf8)
        => Read(null, layout, binder, sheetId, utf8);

    private static bool RunsPrecompiled()
    {
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        Probe();
        return System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) == compiled;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Probe() => 1;

    // The sheet's frame, its rows read by the container's written reader when there is one, else by the layout.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static List<Definition>? Read(SheetContainer? container, RowLayout? layout, RowBinder? binder, string sheetId, ReadOnlySpan<byte> utf8)
    {
        var text = new SheetCursor(utf8);
        if (!text.Take((byte)'{') || !text.TakeName(out var id) || !Utf8Equals(id, sheetId) || !text.Take((byte)':') || !text.Take((byte)'['))
        {
            return null;
        }

        var rows = new List<Definition>();
        Span<ulong> seen = stackalloc ulong[layout == null ? 0 : (layout.Utf8Names.Length + 63) / 64];
        if (!text.Take((byte)']'))
        {
            do
            {
                Definition row;
                if (!text.Take((byte)'{')
                    || !(container != null ? container.TryReadRow(ref text, out row) : TryReadRow(ref text, layout!, binder!, seen, out row)))
                {
                    return null;
                }

                rows.Add(row);
            }
            while (text.Take((byte)','));

            if (!text.Take((byte)']'))
            {
                return null;
            }
        }

        return text.Take((byte)'}') && text.AtEnd() ? rows : null;
    }

    // One row's members after its opening brace, through its closing one.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool TryReadRow(ref SheetCursor text, RowLayout layout, RowBinder binder, scoped Span<ulong> seen, out Definition row)
    {
        var names = layout.Utf8Names;
        row = binder.NewRow();
        seen.Clear();
        if (text.Take((byte)'}'))
        {
            return true;
        }

        // Rows of a sheet mostly give their columns in the same order: the column after the last one is tried first.
        var expected = 0;
        do
        {
            if (!text.TakeName(out var name))
            {
                return false;
            }

            var index = expected < names.Length && name.SequenceEqual(names[expected]) ? expected : layout.FindUtf8(name);
            if (index < 0 || (seen[index / 64] & (1UL << (index % 64))) != 0 || !text.Take((byte)':')
                || !TrySetValue(ref text, binder, row, layout.Columns[index]))
            {
                return false;
            }

            seen[index / 64] |= 1UL << (index % 64);
            expected = index + 1;
        }
        while (text.Take((byte)','));

        return text.Take((byte)'}');
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool TrySetValue(ref SheetCursor text, RowBinder binder, Definition row, RowColumn column)
    {
        switch (column.Kind)
        {
            case ColumnKind.Int:
                if (!text.TakeInt32(out var i))
                {
                    return false;
                }

                binder.SetInt(row, column, i);
                return true;
            case ColumnKind.Long:
                if (!text.TakeInt64(out var l))
                {
                    return false;
                }

                binder.SetLong(row, column, l);
                return true;
            case ColumnKind.Float:
                if (!text.TakeSingle(out var f))
                {
                    return false;
                }

                binder.SetFloat(row, column, f);
                return true;
            case ColumnKind.Double:
                if (!text.TakeDouble(out var d))
                {
                    return false;
                }

                binder.SetDouble(row, column, d);
                return true;
            case ColumnKind.Bool:
                if (!text.TakeBool(out var flag))
                {
                    return false;
                }

                binder.SetBool(row, column, flag);
                return true;
            default:
                if (!text.TakeString(out var value))
                {
                    return false;
                }

                binder.SetText(row, column, value);
                return true;
        }
    }

    private static bool Utf8Equals(ReadOnlySpan<byte> utf8, string text)
    {
        Span<byte> buffer = stackalloc byte[256];
        return Encoding.UTF8.GetMaxByteCount(text.Length) <= buffer.Length
            && Encoding.UTF8.TryGetBytes(text, buffer, out var written)
            && utf8.SequenceEqual(buffer[..written]);
    }
}
