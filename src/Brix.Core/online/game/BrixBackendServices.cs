namespace QuillMoor.Online;

/// <summary>What the game's facade takes from the application around it.</summary>
public sealed class BrixBackendServices
{
    public IRestartGuard RestartGuard { get; init; } = new RestartGuard();
    public IPlatformSignIn PlatformSignIn { get; init; } = new DesktopPlatformSignIn();
    public IAccountMessages? AccountMessages { get; init; }
}
