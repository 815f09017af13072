namespace QuillMoor.BrixApplication;

/// <summary>Names the database table of a sheet: the row type's declared table, else the sheet id.</summary>
public static class SheetTable
{
    public static string Of(string sheetId, Type rowType) => RowLayout.Of(rowType).TableName ?? sheetId;
}
