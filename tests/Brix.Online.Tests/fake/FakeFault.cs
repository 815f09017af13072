/*
 * Describes a fault as a kind plus the values that kind needs, built through the static factory
 * methods because the constructor is private. Values a kind does not use keep their defaults:
 * HttpStatus(502) has Status 502, Code 0 and a zero Wait.
 */
namespace Brix.Online.Tests.Fake;

/// <summary>One fault the fake backend applies to the next request of a route.</summary>
public sealed class FakeFault
{
    private FakeFault(FaultKind kind) => Kind = kind;

    public FaultKind Kind { get; }
    public int Status { get; private init; }
    public long Code { get; private init; }
    public TimeSpan Wait { get; private init; }
    /// <summary>
    /// Continuations run asynchronously, so whoever completes this source or Release does not end
    /// up running the waiting side's code on its own thread.
    /// </summary>
    public TaskCompletionSource Arrived { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    public TaskCompletionSource Release { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public static FakeFault Delay(TimeSpan wait) => new(FaultKind.Delay) { Wait = wait };
    public static FakeFault Hold() => new(FaultKind.Hold);
    public static FakeFault Drop() => new(FaultKind.Drop);
    public static FakeFault HttpStatus(int status) => new(FaultKind.Status) { Status = status };
    public static FakeFault Malformed() => new(FaultKind.Malformed);
    public static FakeFault StallBody() => new(FaultKind.StallBody);
    public static FakeFault ServerCode(long code) => new(FaultKind.ServerCode) { Code = code };
    public static FakeFault NullBody() => new(FaultKind.NullBody);
}
