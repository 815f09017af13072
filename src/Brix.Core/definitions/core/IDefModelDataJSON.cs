namespace QuillMoor.BrixApplication;

/// <summary>A data source fed with the sheet's JSON text.</summary>
public interface IDefModelDataJSON : IDefModelData
{
    void LoadFromJson(string jsonData);
    void LoadFromJson(SheetText sheet);

    /// <summary>The container the last text was read into, or null before the first.</summary>
    ISheetContainer? Container { get; }
}
