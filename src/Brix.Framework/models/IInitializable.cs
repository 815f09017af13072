namespace QuillMoor.Common;

/// <summary>Initialised once by its context's models container.</summary>
public interface IInitializable
{
    void Init();
}
