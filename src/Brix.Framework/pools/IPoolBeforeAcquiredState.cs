namespace QuillMoor.Pooler;

/// <summary>Told just before a named pool hands the object out.</summary>
public interface IPoolBeforeAcquiredState
{
    void BeforeAcquiredFromPooler();
}
