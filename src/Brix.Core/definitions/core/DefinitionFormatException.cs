namespace QuillMoor.BrixApplication;

/// <summary>A sheet's data does not fit its row type; the message names the sheet, the row and the column.</summary>
public sealed class DefinitionFormatException(string message) : Exception(message)
{
}
