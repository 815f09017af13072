using System.Text.Json.Serialization;

namespace QuillMoor.BrixApplication;

/// <summary>
/// Base of every definition row. Public fields are the sheet's columns; properties (these keys and
/// whatever a row derives in <see cref="Parse"/>) are not.
/// </summary>
public abstract class Definition : SQLiteTable, IDefItem
{
    /// <summary>The row's integer id, copied from its integer key column when the sheet is read.</summary>
    [JsonIgnore] public virtual int KeyInt { get; set; }

    /// <summary>The row's text id, copied from its text key column when the sheet is read.</summary>
    [JsonIgnore] public virtual string? KeyString { get; set; }

    /// <summary>Set once the row's parse has begun; a row is never parsed twice.</summary>
    [JsonIgnore] public bool Parsed { get; set; }

    /// <summary>Runs once, on first use, to derive working members from the raw columns.</summary>
    public virtual void Parse()
    {
    }
}
