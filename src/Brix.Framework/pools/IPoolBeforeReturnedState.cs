namespace QuillMoor.Pooler;

/// <summary>Told just after the object is queued again.</summary>
public interface IPoolBeforeReturnedState
{
    void BeforeReturnedToPooler();
}
