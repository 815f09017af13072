namespace QuillMoor.Online;

/// <summary>The application's restart counter and stop flag, which every asynchronous result checks before it touches state.</summary>
public interface IRestartGuard
{
    int RestartCounter { get; }

    /// <summary>True when <paramref name="restartCounter"/> is no longer current, or the application stopped or is restarting.</summary>
    bool IsSessionInvalid(int restartCounter);
}
