namespace QuillMoor.Online;

/// <summary>The desktop has no platform game service: sign-in reports that it is not available and the player stays a guest.</summary>
public sealed class DesktopPlatformSignIn : IPlatformSignIn
{
    public const string NotAvailable = "Platform game service is not available on this platform.";

    public Task<LoginRequestData> SignInAsync(bool silent) => Task.FromException<LoginRequestData>(new PlatformNotSupportedException(NotAvailable));

    public void SignOut()
    {
    }
}
