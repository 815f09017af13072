namespace QuillMoor.Online.Social;

/// <summary>The social network's SDK as the game uses it.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Initialises; <paramref name="onHideGame"/> gets true while the SDK's window hides the game.</summary>
    void Init(Action onInitialized, Action<bool> onHideGame);

    void ActivateApp();

    void SetShareDialogModeWeb();
}
