namespace QuillMoor.BrixApplication;

/// <summary>
/// Marks a partial <see cref="DefData{T}"/> class whose list member the build writes: a public list field named
/// <paramref name="member"/> (the sheet id), <see cref="DefData{T}.Data"/> over it and the member's name.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SheetContainerAttribute(string member) : Attribute
{
    public string Member { get; } = member;
}
