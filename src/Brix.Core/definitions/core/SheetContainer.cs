using System.Runtime.CompilerServices;

namespace QuillMoor.BrixApplication;

/// <summary>
/// What every sheet container shares: the rows as the load read them, and the typed list its member hands out,
/// made on the first ask. A fresh process then loads a row type's list types only for sheets whose rows are
/// asked for as that list (seven types a sheet, which made the load of all sheets markedly slower).
/// </summary>
public abstract class SheetContainer : ISheetContainer
{
    private IReadOnlyList<Definition>? _rows;
    private object? _typed;

    public abstract string? Member { get; }

    /// <summary>Whether the build wrote this container a reader of its rows (<see cref="TryReadRow"/>).</summary>
    internal virtual bool ReadsRows => false;

    /// <summary>Whether the rows' integer key column is known to the written reader, which copies it into <see cref="Definition.KeyInt"/>.</summary>
    internal virtual bool IntKeyed => false;

    /// <summary>Whether the rows' text key column is known to the written reader, which copies it into <see cref="Definition.KeyString"/>.</summary>
    internal virtual bool TextKeyed => false;

    /// <summary>
    /// Reads one row's members after its opening brace, through its closing one, straight into the row's fields and
    /// copies its keys; false on anything the layout's plain way would not take either (an unknown or repeated
    /// column, a value that is not plainly the column's type).
    /// </summary>
    internal virtual bool TryReadRow(ref SheetCursor text, out Definition row)
        => throw new NotSupportedException(GetType().Name + " has no written row reader");

    /// <summary>The rows in sheet order, as the base row type; null before any were read or set.</summary>
    public IReadOnlyList<Definition>? Rows => _rows;

    /// <summary>Takes the rows a sheet's text was read into (every one of the container's row type).</summary>
    internal void SetRead(List<Definition> rows) => (_rows, _typed) = (rows, null);

    /// <summary>The rows as a list of their own type: the same instance on every call, null before any were read or set.</summary>
    protected List<T>? Typed<T>() where T : Definition
    {
        if (_typed is List<T> typed)
        {
            return typed;
        }

        var rows = _rows;
        if (rows == null)
        {
            return null;
        }

        var made = new List<T>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            made.Add(Unsafe.As<T>(rows[i]));
        }

        // Two threads asking at once make a list each; the first one stored is the one every caller gets.
        return Interlocked.CompareExchange(ref _typed, made, null) as List<T> ?? made;
    }

    /// <summary>Replaces the rows with a list of their own type.</summary>
    protected void SetTyped<T>(List<T>? rows) where T : Definition => (_rows, _typed) = (rows, rows);
}
