namespace Brix.Server.Tests.Support;

/// <summary>
/// How long a test waits for something that must happen (a server start, a posted result, a started calculation):
/// far beyond a slow start on a loaded machine, so only a fault ever reaches it.
/// </summary>
internal static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);
}
