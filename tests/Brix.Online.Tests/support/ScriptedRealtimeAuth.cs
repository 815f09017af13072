/*
 * Each sign-in records its token and returns a task that stays open until the test completes the
 * source at the same index in Pending.
 */
using QuillMoor.Online.Realtime;

namespace Brix.Online.Tests.Support;

/// <summary>A sign-in service whose every sign-in waits until the test ends it.</summary>
public sealed class ScriptedRealtimeAuth : IRealtimeAuthService
{
    public List<string> Tokens { get; } = new();
    public List<TaskCompletionSource> Pending { get; } = new();
    public int SignOuts { get; private set; }

    public Task SignInWithCustomTokenAsync(string token, CancellationToken cancellation)
    {
        Tokens.Add(token);
        // Continuations run asynchronously, so completing the source does not run the waiting code
        // inside the test's own call.
        var pending = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Pending.Add(pending);
        return pending.Task;
    }

    public void SignOut() => SignOuts++;
}
