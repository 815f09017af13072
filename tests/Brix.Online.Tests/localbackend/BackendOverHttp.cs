using Brix.LocalBackend;

namespace Brix.Online.Tests.LocalBackendProgramCases;

/// <summary>A local backend of its own on loopback for each test, spoken to over plain HTTP.</summary>
public abstract class BackendOverHttp : IAsyncLifetime
{
    protected LocalGameBackend _backend = null!;
    protected readonly HttpClient _http = new();

    public async Task InitializeAsync() => _backend = await LocalGameBackend.StartAsync();

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _backend.DisposeAsync();
    }
}
