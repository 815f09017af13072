namespace QuillMoor.Online.Social;

/// <summary>
/// The desktop has no social network app: the SDK is ready at once, never hides the game, and an app activation
/// is only written to the debug log, as nothing on this machine could take it.
/// </summary>
public sealed class DesktopSocialSdk : ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public int Activations { get; private set; }

    public void Init(Action onInitialized, Action<bool> onHideGame)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp()
    {
        Activations++;
        OnlineLog.Debug("Social SDK: app activation " + Activations.ToString(System.Globalization.CultureInfo.InvariantCulture) + " (not available on the desktop)", "Tracking");
    }

    public void SetShareDialogModeWeb()
    {
    }
}
