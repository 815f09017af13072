namespace QuillMoor.BrixApplication;

/// <summary>Marks the integer key column of a row type (also the key column of its table).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PrimaryKeyAttribute : Attribute
{
}
