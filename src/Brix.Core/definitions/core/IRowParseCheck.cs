namespace QuillMoor.BrixApplication;

/// <summary>Parses every row of a sheet one by one, reporting each failing row instead of stopping (the data check).</summary>
internal interface IRowParseCheck
{
    void ParseEachRow(Action<int, Exception> onFailure);
}
