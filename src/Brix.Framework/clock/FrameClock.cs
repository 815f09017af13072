namespace QuillMoor.Common;

/// <summary>The process's frame clock: by default the timing of the thread's current engine host.</summary>
public static class FrameClock
{
    private static IFrameClock _current = new EngineFrameClock();

    public static IFrameClock Current
    {
        get => _current;
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }
}
