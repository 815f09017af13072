namespace QuillMoor.BrixApplication;

/// <summary>The one lock under which rows are parsed on first use, shared by every sheet.</summary>
internal static class DefinitionParseLock
{
    public static readonly Lock Instance = new();
}
