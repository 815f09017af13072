namespace QuillMoor.BrixApplication;

/// <summary>A data source that reads the sheet's table through the definitions database.</summary>
public interface IDefModelDataSQL : IDefModelData
{
    void LoadFromSqlite(SQLiteDataService service);
}
