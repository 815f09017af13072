namespace Brix.Engine.Core;

/// <summary>A running routine; pass it to StopRoutine. <see cref="IsRunning"/> turns false when it ends or is stopped.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(System.Collections.IEnumerator body, Component? owner)
    {
        Stack.Push(body);
        Owner = owner;
    }

    internal Stack<System.Collections.IEnumerator> Stack { get; } = new();

    internal Component? Owner { get; }

    internal object? Waiting { get; set; }

    internal double WaitUntil { get; set; }

    public bool IsRunning { get; internal set; } = true;
}
