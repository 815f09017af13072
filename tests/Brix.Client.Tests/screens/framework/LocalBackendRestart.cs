using Brix.LocalBackend;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>A stopped local backend started again on its port, as an operator restarts it over the same state.</summary>
internal static class LocalBackendRestart
{
    /// <summary>The new backend holds the stopped one's world, clock, friends, definitions and sign-ins.</summary>
    public static async Task<LocalGameBackend> StartAgainAsync(LocalGameBackend stopped)
    {
        ArgumentNullException.ThrowIfNull(stopped);
        var backend = await LocalGameBackend.StartAsync(new Uri(stopped.BaseUrl).Port);
        backend.Definitions = stopped.Definitions;
        backend.World = stopped.World;
        backend.ServerTime = stopped.ServerTime;
        backend.Friends.Import(stopped.Friends.Export());
        foreach (var (token, player) in stopped.AccessTokens)
        {
            backend.AccessTokens[token] = player;
        }

        return backend;
    }
}
