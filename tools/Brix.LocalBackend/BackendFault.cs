/*
 * Describes a fault as a kind plus the value that kind needs: Wait for Delay, Status for Status,
 * Code for ServerCode; values a kind does not use keep their defaults. The private constructor
 * leaves creation to the factory methods, which keep kind and value matched.
 */
namespace Brix.LocalBackend;

/// <summary>One fault the local backend applies to the next request of a route.</summary>
public sealed class BackendFault
{
    private BackendFault(FaultKind kind) => Kind = kind;

    public FaultKind Kind { get; }
    public int Status { get; private init; }
    public long Code { get; private init; }
    public TimeSpan Wait { get; private init; }
    /// <summary>
    /// Continuations run asynchronously, so code awaiting either source does not run inside the
    /// call that completes it.
    /// </summary>
    public TaskCompletionSource Arrived { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    public TaskCompletionSource Release { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public static BackendFault Delay(TimeSpan wait) => new(FaultKind.Delay) { Wait = wait };
    public static BackendFault Hold() => new(FaultKind.Hold);
    public static BackendFault Drop() => new(FaultKind.Drop);
    public static BackendFault HttpStatus(int status) => new(FaultKind.Status) { Status = status };
    public static BackendFault Malformed() => new(FaultKind.Malformed);
    public static BackendFault StallBody() => new(FaultKind.StallBody);
    public static BackendFault ServerCode(long code) => new(FaultKind.ServerCode) { Code = code };
    public static BackendFault NullBody() => new(FaultKind.NullBody);
}
