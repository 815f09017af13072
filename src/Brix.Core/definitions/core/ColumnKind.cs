namespace QuillMoor.BrixApplication;

/// <summary>The value types a definition column may have.</summary>
public enum ColumnKind
{
    Int,
    Long,
    Float,
    Double,
    Bool,
    Text,
}
