namespace QuillMoor.FightCore;

/// <summary>
/// An enumeration column of a skill row as one skill object last parsed it: a pooled skill set up again from the
/// same row reads the value back instead of parsing. Texts never change, so the same text object has the same value.
/// </summary>
internal struct EnumColumn<T>
    where T : struct, Enum
{
    private string? _text;
    private T _value;
    private bool _isParsed;

    /// <summary>The member <paramref name="text"/> names; fails as <see cref="FightUtils.ToEnum{T}(string?, string?, string)"/> does.</summary>
    public T Of(string? text, string? id, string field)
    {
        if (!_isParsed || !ReferenceEquals(text, _text))
        {
            Keep(text, FightUtils.ToEnum<T>(text, id, field));
        }

        return _value;
    }

    /// <summary>The member <paramref name="text"/> names; fails as <see cref="FightUtils.ToEnum{T}(string?, string, string?, string)"/> does.</summary>
    public T Of(string? text, string kind, string? id, string field)
    {
        if (!_isParsed || !ReferenceEquals(text, _text))
        {
            Keep(text, FightUtils.ToEnum<T>(text, kind, id, field));
        }

        return _value;
    }

    private void Keep(string? text, T value)
    {
        _text = text;
        _value = value;
        _isParsed = true;
    }
}
