/*
 * Carries the outcome of an account connect to AccountConnected handlers; each property may be
 * null.
 */
namespace QuillMoor.Online;

public sealed class ConnectAccountEventArgs : EventArgs
{
    public string? Result { get; init; }
    public string? Message { get; init; }
    public RestoreResponseData<BrixRestorePlayerData>? Data { get; init; }
}
