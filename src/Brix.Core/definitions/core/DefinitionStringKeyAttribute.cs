namespace QuillMoor.BrixApplication;

/// <summary>Marks the text key column of a row type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DefinitionStringKeyAttribute : Attribute
{
}
