namespace QuillMoor.BrixApplication;

/// <summary>A row that needs a service while it parses; it receives it just before its first parse.</summary>
public interface IDefItemWithDependency
{
    IDefDependency? Dependency { set; }
}
