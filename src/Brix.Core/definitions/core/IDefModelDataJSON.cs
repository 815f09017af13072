namespace QuillMoor.BrixApplication;

/// <summary>A data source fed with the sheet's JSON text.</summary>
public interface IDefModelDataJSON : IDefModelData
{
    void LoadFromJson(string jsonData);
    void LoadFromJson(SheetText sheet);
}
