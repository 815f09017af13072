/*
 * Hands out the identity a test has set; while none is set, each sign-in goes to a desktop
 * sign-in, and sign-outs are only counted.
 */
using QuillMoor.Online;

namespace Brix.Online.Tests.Support;

/// <summary>A platform sign-in that is not available, counting sign-outs.</summary>
public sealed class RecordingSignIn : IPlatformSignIn
{
    public int SignOuts { get; private set; }
    public LoginRequestData? Identity { get; set; }

    public Task<LoginRequestData> SignInAsync(bool silent) =>
        Identity != null ? Task.FromResult(Identity) : new DesktopPlatformSignIn().SignInAsync(silent);

    public void SignOut() => SignOuts++;
}
