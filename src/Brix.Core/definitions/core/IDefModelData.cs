namespace QuillMoor.BrixApplication;

/// <summary>The data source of one sheet: its rows, lookups by key and the row with the highest key.</summary>
public interface IDefModelData
{
    string ModelName { get; set; }
    DefinitionDataTypeEnum DataType { get; }
    void Init(string modelId);
}
