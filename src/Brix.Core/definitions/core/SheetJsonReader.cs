/*
 * Turns the JSON text of one sheet into row objects, with two readers tried in turn. The generic
 * overloads lead to the one that takes a Type, which looks up the row type's layout and binder and
 * offers the text to PlainSheetReader. When that gives null, ReadStrict goes over the same bytes
 * again from the start, and ReadRow matches each member to a column and stores its value through
 * the binder. Faults found on that second pass are thrown as a DefinitionFormatException that
 * starts with the sheet id. No state is kept between calls.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace QuillMoor.BrixApplication;

/// <summary>
/// Reads a sheet text {"SheetId": [ {row}, ... ]} into rows, strictly: the one member must be the sheet id,
/// every member of a row must be a column of the row type and appear once, with a value of the column's
/// type (no nulls, no quoted numbers, no fractions in integer columns). Columns a row leaves out keep the
/// row type's defaults.
/// </summary>
public static class SheetJsonReader
{
    /// <summary>
    /// Trailing commas are refused as well, by the reader's default; both faults surface as a
    /// JsonException, which ReadStrict rewords.
    /// </summary>
    private static readonly JsonReaderOptions Options = new() { CommentHandling = JsonCommentHandling.Disallow };

    public static List<T> Read<T>(string sheetId, string json) where T : Definition, new()
    {
        // The text's bytes in a borrowed buffer: rows keep copies of their values, never the buffer.
        var buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(json.Length));
        try
        {
            // A rented buffer can be longer than asked for and hold old bytes, so only the count
            // GetBytes reports is read. The maximum byte count makes sure the text fits.
            return Read<T>(sheetId, buffer.AsSpan(0, Encoding.UTF8.GetBytes(json, buffer)));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>
    /// A List&lt;Definition&gt; cannot be cast to a List&lt;T&gt;, so the rows are moved to a new
    /// list; the row objects themselves are the same ones.
    /// </summary>
    public static List<T> Read<T>(string sheetId, ReadOnlySpan<byte> utf8) where T : Definition
    {
        var read = Read(typeof(T), sheetId, utf8);
        var rows = new List<T>(read.Count);
        foreach (var row in read)
        {
            rows.Add((T)row);
        }

        return rows;
    }

    /// <summary>Reads the rows of a sheet whose row type is only known at run time (the data tool).</summary>
    public static List<Definition> Read(Type rowType, string sheetId, ReadOnlySpan<byte> utf8)
    {
        var layout = RowLayout.Of(rowType);
        var binder = RowBinder.Of(layout);
        // Only null leads on to the second reader; an empty list is already an answer. ReadStrict
        // then decides: it returns rows if it can read the text and throws if it cannot.
        return PlainSheetReader.TryRead(layout, binder, sheetId, utf8) ?? ReadStrict(layout, binder, sheetId, utf8);
    }

    /// <summary>Reads with the general JSON reader, which names what is wrong with a text.</summary>
    internal static List<Definition> ReadStrict(RowLayout layout, RowBinder binder, string sheetId, ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, Options);
        var rows = new List<Definition>();
        try
        {
            Expect(ref reader, JsonTokenType.StartObject, sheetId, "the sheet text must be a JSON object");
            Expect(ref reader, JsonTokenType.PropertyName, sheetId, $"the sheet text must hold the member \"{sheetId}\"");
            // Compares the unescaped name, so a sheet id written with escapes still matches.
            if (!reader.ValueTextEquals(sheetId))
            {
                throw Fail(sheetId, $"the sheet text holds \"{reader.GetString()}\" instead of \"{sheetId}\"");
            }

            Expect(ref reader, JsonTokenType.StartArray, sheetId, "the rows must be a JSON array");
            while (true)
            {
                Next(ref reader, sheetId);
                if (reader.TokenType == JsonTokenType.EndArray)
                {
                    break;
                }

                if (reader.TokenType != JsonTokenType.StartObject)
                {
                    throw Fail(sheetId, $"row {rows.Count}: a row must be a JSON object");
                }

                // The row is added only once it is complete, so rows.Count is the zero-based index
                // of the row being read, in this call and in the messages.
                rows.Add(ReadRow(ref reader, layout, binder, sheetId, rows.Count));
            }
            // A second member would show up here as a property name and be refused.
            Expect(ref reader, JsonTokenType.EndObject, sheetId, "the sheet text must hold only one member");
            // One more Read is needed for the reader to look past the closing brace; white space
            // there gives false and the sheet is done.
            if (reader.Read())
            {
                throw Fail(sheetId, "unexpected text after the sheet");
            }
        }
        catch (JsonException e)
        {
            // The count is that of the rows finished so far, so a fault before the first row
            // reports row 0 and one after the last reports the index following it.
            throw Fail(sheetId, $"row {rows.Count}: malformed JSON: {e.Message}");
        }
        catch (InvalidOperationException e)
        {
            // A text that does not decode (invalid UTF-8, a lone surrogate escape) is refused like any other fault.
            throw Fail(sheetId, $"row {rows.Count}: malformed text: {e.Message}");
        }
        return rows;
    }

    /// <summary>
    /// Starts with the reader on the row's opening brace and returns with it on the closing one,
    /// where the loop in ReadStrict goes on. The index serves only the messages.
    /// </summary>
    private static Definition ReadRow(ref Utf8JsonReader reader, RowLayout layout, RowBinder binder, string sheetId, int index)
    {
        var row = binder.NewRow();
        // Which columns the row gave; a stack bit set, as this runs once per row of every sheet.
        Span<ulong> seen = stackalloc ulong[(layout.Columns.Count + 63) / 64];
        Span<char> name = stackalloc char[128];
        while (true)
        {
            Next(ref reader, sheetId);
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                return row;
            }

            // Unescaping never yields more characters than the name has bytes, so a name of up to
            // 128 bytes fits the stack buffer. A longer one is marked with -1 and looked up
            // through an allocated string.
            var length = reader.HasValueSequence || reader.ValueSpan.Length > name.Length ? -1 : reader.CopyString(name);
            var column = (length < 0 ? layout.Find(reader.GetString()!) : layout.Find(name[..length]))
                ?? throw Fail(sheetId, $"row {index}, column \"{reader.GetString()}\": unknown column of {layout.RowType.Name}");
            // Column 70, for example, is bit 6 of word 1. Taking the word by reference lets the
            // later |= write into the set itself.
            ref var word = ref seen[column.Index / 64];
            var bit = 1UL << (column.Index % 64);
            if ((word & bit) != 0)
            {
                throw Fail(sheetId, $"row {index}, column \"{column.Name}\": the column is given twice");
            }

            word |= bit;
            Next(ref reader, sheetId);
            if (!TrySetValue(ref reader, binder, row, column))
            {
                throw Fail(sheetId,
                    $"row {index}, column \"{column.Name}\": expected {Describe(column.Kind)}, found {Describe(reader.TokenType)}");
            }
        }
    }

    /// <summary>
    /// Stores the value only if both the token and its range suit the column; otherwise the row is
    /// left untouched and the caller throws.
    /// </summary>
    private static bool TrySetValue(ref Utf8JsonReader reader, RowBinder binder, Definition row, RowColumn column)
    {
        var token = reader.TokenType;
        switch (column.Kind)
        {
            // The token is tested first because TryGetInt32 throws on anything but a number. 1.5
            // and 3000000000 are numbers it cannot take, so they fall to the default.
            case ColumnKind.Int when token == JsonTokenType.Number && reader.TryGetInt32(out var i):
                binder.SetInt(row, column, i);
                return true;
            case ColumnKind.Long when token == JsonTokenType.Number && reader.TryGetInt64(out var l):
                binder.SetLong(row, column, l);
                return true;
            // The finite test refuses a number too large for the type, such as 1e39 in a float
            // column, which can parse as infinity.
            case ColumnKind.Float when token == JsonTokenType.Number && reader.TryGetSingle(out var f) && float.IsFinite(f):
                binder.SetFloat(row, column, f);
                return true;
            case ColumnKind.Double when token == JsonTokenType.Number && reader.TryGetDouble(out var d) && double.IsFinite(d):
                binder.SetDouble(row, column, d);
                return true;
            case ColumnKind.Bool when token is JsonTokenType.True or JsonTokenType.False:
                binder.SetBool(row, column, reader.GetBoolean());
                return true;
            case ColumnKind.Text when token == JsonTokenType.String:
                // GetString gives null only for a null token, which the case above has ruled out.
                binder.SetText(row, column, reader.GetString()!);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Moves one token on and checks it. The reader is a struct, so it comes by reference;
    /// otherwise the caller's position would not move.
    /// </summary>
    private static void Expect(ref Utf8JsonReader reader, JsonTokenType type, string sheetId, string message)
    {
        if (!reader.Read() || reader.TokenType != type)
        {
            throw Fail(sheetId, message);
        }
    }

    /// <summary>
    /// For places where more than one token type may follow; the caller checks which one came.
    /// </summary>
    private static void Next(ref Utf8JsonReader reader, string sheetId)
    {
        if (!reader.Read())
        {
            throw Fail(sheetId, "the sheet text ends too early");
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write it after ?? and the
    /// compiler sees that the path ends.
    /// </summary>
    private static DefinitionFormatException Fail(string sheetId, string message)
        => new($"sheet {sheetId}: {message}");

    internal static string Describe(ColumnKind kind) => kind switch
    {
        ColumnKind.Int => "a 32-bit integer",
        ColumnKind.Long => "a 64-bit integer",
        ColumnKind.Float or ColumnKind.Double => "a number",
        ColumnKind.Bool => "true or false",
        _ => "a text",
    };

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.Number => "a number out of range or with a fraction",
        JsonTokenType.String => "a text",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.Null => "null",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.StartObject => "an object",
        _ => token.ToString(),
    };
}
