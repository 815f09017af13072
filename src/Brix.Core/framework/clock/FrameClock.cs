namespace QuillMoor.Common;

/// <summary>The process's frame clock; the application root points it at the engine host's timing.</summary>
public static class FrameClock
{
    private static IFrameClock _current = new ManualFrameClock();

    public static IFrameClock Current
    {
        get => _current;
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }
}
