namespace QuillMoor.BrixApplication;

/// <summary>Ticked once per frame by its context's models container.</summary>
public interface ITickable
{
    void Tick();
}
