using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social.Demo;
using Brix.Client.Tests.Screens.City;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Guild;
using Brix.LocalBackend;
using Brix.LocalBackend.World;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Client.Tests.Screens.Social;

/// <summary>
/// The city with a multiplayer context whose friends queries and posts go over HTTP to a local backend on loopback,
/// which can be stopped and started again on its port.
/// </summary>
internal sealed class LoopbackSocialTestbed : IDisposable
{
    public const int Player = 1001;

    private const string Token = "social-test-token";

    private readonly LoopbackGuildBackend _gateway;

    private LoopbackSocialTestbed(LocalGameBackend backend)
    {
        Backend = backend;
        backend.AccessTokens[Token] = Player;
        _gateway = new LoopbackGuildBackend(backend.BaseUrl, Token, new ErrorResponseDataHandler(new EventAggregator()));
        Bed = new CityTestbed(build: scene => SocialDemo.Build(scene, Tests.Art.ArtFiles.Root, Query, Post));
    }

    public LocalGameBackend Backend { get; private set; }

    public bool BackendStopped { get; private set; }

    public CityTestbed Bed { get; }

    public PresentationContext Context => Bed.Context;

    /// <summary>The player's friends, requests received and sent, as the backend holds them (kept while it is stopped).</summary>
    public LocalFriends.PlayerState State => Backend.Friends.Of(Player, Backend.ServerTime);

    public static async Task<LoopbackSocialTestbed> StartAsync() => new(await LocalGameBackend.StartAsync());

    public T Popup<T>(PopupId id) where T : class => (T)Bed.Context.PopupModel.GetPopupBehaviour(id);

    /// <summary>Stops the game server: its port is closed, so every request of the game meets a refused connection.</summary>
    public async Task StopBackendAsync()
    {
        await Backend.DisposeAsync();
        BackendStopped = true;
    }

    /// <summary>The game server started again on its port, holding the world, the friends and the sign-in it held when it stopped.</summary>
    public async Task StartBackendAgainAsync()
    {
        Backend = await LocalBackendRestart.StartAgainAsync(Backend);
        BackendStopped = false;
    }

    public void Dispose()
    {
        Bed.Dispose();
        _gateway.Dispose();
        if (!BackendStopped)
        {
            Backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private string? Query(string query)
    {
        string? text = null;
        _gateway.SendApiGetRequest(query, e => text = e.ResponseCode == 200 ? e.ResponseData : null);
        return text;
    }

    private ResponseData Post(PostCommandData post)
    {
        ResponseData? reply = null;
        _gateway.SendApiPostCommand(post, r => reply = r);
        return reply ?? new ResponseData { Success = false };
    }
}
