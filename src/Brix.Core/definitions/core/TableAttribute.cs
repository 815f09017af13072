namespace QuillMoor.BrixApplication;

/// <summary>Names the database table of a row type whose table is not named after its sheet.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TableAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
