namespace QuillMoor.Common;

/// <summary>A module context of an application of type <typeparamref name="T"/>.</summary>
public abstract class ModuleContext<T> : ModuleContext
    where T : CommonApplication
{
    /// <summary>The application that added this context, or null when it is not a <typeparamref name="T"/>.</summary>
    public T? CommonApplication => _commonApplication as T;
}
