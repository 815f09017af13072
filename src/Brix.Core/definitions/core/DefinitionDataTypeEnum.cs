namespace QuillMoor.BrixApplication;

/// <summary>The kind of data source behind a definition model.</summary>
public enum DefinitionDataTypeEnum
{
    JSON = 0,
    CSV = 1,
    SQL = 2,
}
