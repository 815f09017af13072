namespace QuillMoor.BrixApplication;

/// <summary>
/// Base of a set of columns that several row types share. A row holds one in a public readonly field; its public
/// fields are the row's columns under their own names, in place of that field, so the sheet reads as if they were
/// declared on the row.
/// </summary>
public abstract class ColumnGroup
{
}
