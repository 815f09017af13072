/*
 * Reads JSON tokens straight from UTF-8 bytes, moving one offset forward over a borrowed span.
 * Each Take method reports by its result whether the token was there in the accepted form, and
 * nothing here throws to report bad text. The Value methods add the colon before a value and pass
 * on to the Take method of their kind. After a false result the offset may already be past part of
 * the input, so a caller gives up on the text rather than trying another kind of value. The offset
 * lives in the struct itself, so the cursor must be passed by reference: a copy would advance on
 * its own.
 */
using System.Buffers.Text;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Unicode;

namespace QuillMoor.BrixApplication;

/// <summary>A position in the text; every Take skips the white space before its token.</summary>
internal ref struct SheetCursor(ReadOnlySpan<byte> utf8)
{
    /// <summary>
    /// Borrowed, not owned: names and numbers handed out are slices of this span, so they are good
    /// only as long as the caller's buffer is.
    /// </summary>
    private readonly ReadOnlySpan<byte> _text = utf8;
    /// <summary>
    /// Index of the next unread byte. Methods that look ahead work on a local index and store it
    /// here once the whole token is accepted.
    /// </summary>
    private int _at;

    /// <summary>
    /// On a mismatch only white space has been passed, so a caller can test for one delimiter and
    /// then for another at the same place.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Take(byte token)
    {
        SkipSpace();
        if (_at < _text.Length && _text[_at] == token)
        {
            _at++;
            return true;
        }

        return false;
    }

    /// <summary>
    /// Passes trailing white space even when the answer is false; any other byte left over means
    /// the text goes on.
    /// </summary>
    public bool AtEnd()
    {
        SkipSpace();
        return _at == _text.Length;
    }

    /// <summary>A member name: a string without escapes (column names and sheet ids are plain).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TakeName(out ReadOnlySpan<byte> name)
    {
        name = default;
        if (!Take((byte)'"'))
        {
            return false;
        }

        // Set after the opening quote, so the slice holds neither quote; a name of no characters
        // comes out as an empty span and still counts as taken.
        var start = _at;
        while (_at < _text.Length)
        {
            var b = _text[_at];
            if (b == '"')
            {
                name = _text[start.._at];
                _at++;
                return true;
            }

            if (b is < 0x20 or (byte)'\\' or >= 0x80)
            {
                return false;
            }

            _at++;
        }

        return false;
    }

    /// <summary>
    /// Finds the closing quote first and converts afterwards, noting on the way whether the bytes
    /// can be converted directly. The scan may go byte by byte because no byte of a multi-byte
    /// UTF-8 character equals a quote or a backslash.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TakeString(out string value)
    {
        value = "";
        if (!Take((byte)'"'))
        {
            return false;
        }

        var start = _at;
        var plain = true;
        while (_at < _text.Length)
        {
            var b = _text[_at];
            if (b == '"')
            {
                var raw = _text[start.._at];
                _at++;
                // Still plain means ASCII without escapes, so the conversion cannot meet an
                // invalid sequence and each byte becomes one character.
                if (plain)
                {
                    value = raw.Length == 0 ? "" : Encoding.UTF8.GetString(raw);
                    return true;
                }

                return Decode(raw, out value);
            }

            // JSON allows control characters in a string only as escapes, so a raw line break or
            // tab refuses the text.
            if (b < 0x20)
            {
                return false;
            }

            if (b == '\\')
            {
                // Skips the escaped character, so an escaped quote does not end the string.
                plain = false;
                // This step passes the backslash and the shared one below passes the character
                // after it. That character is not checked here; Decode refuses it if it forms no
                // known escape.
                _at++;
            }
            else if (b >= 0x80)
            {
                // Sent through Decode because a direct conversion would silently replace invalid
                // UTF-8 with U+FFFD instead of failing.
                plain = false;
            }

            _at++;
        }

        return false;
    }

    /// <summary>An integer number: optional minus, no leading zero, no fraction or exponent, within 64 bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TakeInteger(out long value)
    {
        value = 0;
        SkipSpace();
        var negative = _at < _text.Length && _text[_at] == '-';
        var start = negative ? _at + 1 : _at;
        var end = start;
        ulong magnitude = 0;
        // The subtraction is unsigned, so one comparison covers both ends: '/' is 47, and 47 - 48
        // wraps to 4294967295, which is above 9.
        while (end < _text.Length && _text[end] - (uint)'0' <= 9)
        {
            // A 64-bit integer has at most 19 digits, so a twentieth is refused. Nineteen nines
            // still fit in a ulong, which keeps the sum below from overflowing before the range is
            // checked.
            if (end - start == 19)
            {
                return false;
            }

            magnitude = (magnitude * 10) + (uint)(_text[end] - '0');
            end++;
        }

        var digits = end - start;
        // The negative side reaches one further than the positive: 9223372036854775808 passes only
        // with a minus. A lone "0" passes while "07" does not, and "1.5" fails because the digits
        // end at a dot.
        if (digits == 0 || (digits > 1 && _text[start] == '0') || !EndsNumber(end)
            || magnitude > (negative ? (ulong)long.MaxValue + 1 : long.MaxValue))
        {
            return false;
        }

        // Negates while still unsigned, so the lowest value works too: 0 - 9223372036854775808
        // wraps to itself, and the cast reads those bits as long.MinValue.
        value = negative ? (long)(0 - magnitude) : (long)magnitude;
        _at = end;
        return true;
    }

    /// <summary>The text of a number as JSON writes it: -?(0|[1-9]digits)(.digits)?([eE][+-]?digits)?</summary>
    public bool TakeNumber(out ReadOnlySpan<byte> number)
    {
        number = default;
        SkipSpace();
        // Kept at the sign while i runs ahead. For "-1.50e+3," i goes to 1, 2, 5 and 8, the slice
        // is "-1.50e+3" and the cursor stops on the comma.
        var start = _at;
        var i = _at;
        if (i < _text.Length && _text[i] == '-')
        {
            i++;
        }

        var digits = Digits(i);
        if (digits == 0 || (digits > 1 && _text[i] == '0'))
        {
            return false;
        }

        i += digits;
        if (i < _text.Length && _text[i] == '.')
        {
            // Counts from behind the dot; "1." has no digits there and is refused.
            digits = Digits(i + 1);
            if (digits == 0)
            {
                return false;
            }

            i += 1 + digits;
        }

        if (i < _text.Length && _text[i] is (byte)'e' or (byte)'E')
        {
            i++;
            if (i < _text.Length && _text[i] is (byte)'+' or (byte)'-')
            {
                i++;
            }

            // At least one digit must follow the letter and its optional sign, so "1e" and "1e+"
            // fail.
            digits = Digits(i);
            if (digits == 0)
            {
                return false;
            }

            i += digits;
        }

        if (!EndsNumber(i))
        {
            return false;
        }

        number = _text[start..i];
        _at = i;
        return true;
    }

    // A member's value after its colon, as the written row readers take it: one call per column kind, not inlined,
    // so each sheet's reader stays small and the readers share one copy of the value reading.

    [MethodImpl(MethodImplOptions.NoInlining)]
    public bool ValueInt32(out int value)
    {
        // Set first because a missing colon skips the call that would set it. When the colon is
        // there but the value fails, the colon stays consumed.
        value = 0;
        return Take((byte)':') && TakeInt32(out value);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public bool ValueInt64(out long value)
    {
        value = 0;
        return Take((byte)':') && TakeInt64(out value);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public bool ValueSingle(out float value)
    {
        value = 0;
        return Take((byte)':') && TakeSingle(out value);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public bool ValueDouble(out double value)
    {
        value = 0;
        return Take((byte)':') && TakeDouble(out value);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public bool ValueBool(out bool value)
    {
        value = false;
        return Take((byte)':') && TakeBool(out value);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public bool ValueString(out string value)
    {
        value = "";
        return Take((byte)':') && TakeString(out value);
    }

    /// <summary>Whether a member name is that column's name.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static bool Names(ReadOnlySpan<byte> name, ReadOnlySpan<byte> column) => name.SequenceEqual(column);

    /// <summary>A 32-bit integer column's value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TakeInt32(out int value)
    {
        value = 0;
        // Reads at 64 bits and then compares, so 2147483648 is refused rather than wrapped to a
        // negative number.
        if (!TakeInteger(out var whole) || whole is < int.MinValue or > int.MaxValue)
        {
            return false;
        }

        value = (int)whole;
        return true;
    }

    /// <summary>A 64-bit integer column's value.</summary>
    public bool TakeInt64(out long value) => TakeInteger(out value);

    /// <summary>A float column's value: a JSON number the parser reads whole, finite.</summary>
    public bool TakeSingle(out float value)
    {
        value = 0;
        // TakeNumber enforces JSON's grammar first, since Utf8Parser also accepts forms JSON
        // forbids, such as a leading plus. 1e39 is well formed but beyond a float's range, so it
        // is refused here although TakeDouble takes it.
        if (!TakeNumber(out var number) || !Utf8Parser.TryParse(number, out float f, out var used) || used != number.Length || !float.IsFinite(f))
        {
            return false;
        }

        value = f;
        return true;
    }

    /// <summary>A double column's value: a JSON number the parser reads whole, finite.</summary>
    public bool TakeDouble(out double value)
    {
        value = 0;
        if (!TakeNumber(out var number) || !Utf8Parser.TryParse(number, out double d, out var used) || used != number.Length || !double.IsFinite(d))
        {
            return false;
        }

        value = d;
        return true;
    }

    /// <summary>
    /// Matches lower-case words only and does not look at the byte after them: "truex" gives true
    /// with the cursor on the x, for the caller's next Take to refuse.
    /// </summary>
    public bool TakeBool(out bool value)
    {
        SkipSpace();
        var rest = _text[_at..];
        if (rest.StartsWith("true"u8))
        {
            _at += 4;
            value = true;
            return true;
        }

        if (rest.StartsWith("false"u8))
        {
            _at += 5;
            value = false;
            return true;
        }

        value = false;
        return false;
    }

    /// <summary>
    /// Counts ASCII digits without moving the cursor; gives 0 when the index is at the text's end.
    /// </summary>
    private readonly int Digits(int from)
    {
        var i = from;
        while (i < _text.Length && _text[i] - (uint)'0' <= 9)
        {
            i++;
        }

        return i - from;
    }

    // A number token ends at the text's end or before white space or a delimiter.
    private readonly bool EndsNumber(int at)
        => at == _text.Length || _text[at] is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r' or (byte)',' or (byte)'}' or (byte)']';

    /// <summary>
    /// Only JSON's four white space bytes are passed; a byte order mark or a no-break space stays
    /// and fails the next token.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void SkipSpace()
    {
        while (_at < _text.Length && _text[_at] is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r')
        {
            _at++;
        }
    }

    // A string's content with escapes or non-ASCII text (rare: left unoptimised); valid UTF-8 only, surrogates paired.
    private static bool Decode(ReadOnlySpan<byte> raw, out string value)
    {
        value = "";
        // Checked up front because GetChars would replace bad bytes instead of reporting them.
        // Cutting valid text at backslashes leaves each run valid.
        if (!Utf8.IsValid(raw))
        {
            return false;
        }

        // No input byte yields more than one UTF-16 unit (a four-byte character gives two, a
        // six-byte escape one), so raw.Length units are enough.
        var chars = raw.Length <= 512 ? stackalloc char[512] : new char[raw.Length];
        var length = 0;
        var i = 0;
        while (i < raw.Length)
        {
            var b = raw[i];
            if (b != '\\')
            {
                // Copies the run up to the next escape as it is.
                var run = raw[i..].IndexOf((byte)'\\');
                var part = run < 0 ? raw[i..] : raw.Slice(i, run);
                length += Encoding.UTF8.GetChars(part, chars[length..]);
                i += part.Length;
                continue;
            }

            // Guards the read of the escaped byte; a backslash as the last byte has nothing to
            // escape.
            if (i + 1 >= raw.Length)
            {
                return false;
            }

            var escaped = raw[i + 1];
            i += 2;
            switch (escaped)
            {
                case (byte)'"' or (byte)'\\' or (byte)'/':
                    chars[length++] = (char)escaped;
                    break;
                case (byte)'b':
                    chars[length++] = '\b';
                    break;
                case (byte)'f':
                    chars[length++] = '\f';
                    break;
                case (byte)'n':
                    chars[length++] = '\n';
                    break;
                case (byte)'r':
                    chars[length++] = '\r';
                    break;
                case (byte)'t':
                    chars[length++] = '\t';
                    break;
                case (byte)'u':
                    if (!Hex(raw, i, out var unit))
                    {
                        return false;
                    }

                    i += 4;
                    if (char.IsHighSurrogate(unit))
                    {
                        if (i + 6 > raw.Length || raw[i] != '\\' || raw[i + 1] != 'u' || !Hex(raw, i + 2, out var low) || !char.IsLowSurrogate(low))
                        {
                            return false;
                        }

                        chars[length++] = unit;
                        // The low half takes the place of the high one just written, so the shared
                        // write below stores it.
                        unit = low;
                        i += 6;
                    }
                    else if (char.IsLowSurrogate(unit))
                    {
                        return false;
                    }

                    chars[length++] = unit;
                    break;
                default:
                    return false;
            }
        }

        value = new string(chars[..length]);
        return true;
    }

    /// <summary>
    /// Builds the unit from the highest digit down: "00e9" gives 0, 0, 14, then 14 * 16 + 9 = 233.
    /// Fewer than four bytes left, or a byte that is no hex digit, gives false.
    /// </summary>
    private static bool Hex(ReadOnlySpan<byte> raw, int at, out char unit)
    {
        unit = '\0';
        if (at + 4 > raw.Length)
        {
            return false;
        }

        var code = 0;
        for (var k = 0; k < 4; k++)
        {
            var digit = HexDigit(raw[at + k]);
            if (digit < 0)
            {
                return false;
            }

            code = (code << 4) | digit;
        }

        unit = (char)code;
        return true;
    }

    private static int HexDigit(byte b) => b switch
    {
        >= (byte)'0' and <= (byte)'9' => b - '0',
        >= (byte)'a' and <= (byte)'f' => b - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => b - 'A' + 10,
        _ => -1,
    };
}
