namespace QuillMoor.Online;

/// <summary>The wait between two tries of a request; tests replace it so that no test sleeps.</summary>
public interface IRetryDelay
{
    Task Wait(TimeSpan wait, CancellationToken token);
}
