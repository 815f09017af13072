using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social.Demo;
using Brix.Client.Tests.Screens.City;
using Brix.LocalBackend.World;
using QuillMoor.Online;

namespace Brix.Client.Tests.Screens.Social;

/// <summary>The city with a multiplayer context whose queries and posts are answered by the local backend's friends protocol.</summary>
internal sealed class SocialTestbed : IDisposable
{
    public const int Player = 1001;

    private LocalMailsApi? _mails;

    public SocialTestbed()
    {
        Bed = new CityTestbed(build: scene => SocialDemo.Build(scene, Tests.Art.ArtFiles.Root, Query, Post));
    }

    public CityTestbed Bed { get; }

    public LocalSocialApi Api { get; } = new(LocalWorld.Generate());

    /// <summary>Conversations, system mails and squads over the same players; the squads from the game's own sheets.</summary>
    public LocalMailsApi MailsApi => _mails ??= new LocalMailsApi(Api.Friends.World) { Definitions = Bed.App.Game.DefinitionsModel };

    public MultiplayerContext Multiplayer => Bed.App.GetContext<MultiplayerContext>();

    public InProcessSocialBackend Backend => (InProcessSocialBackend)Bed.App.Backend;

    public PresentationContext Context => Bed.Context;

    /// <summary>While set, no query gets an answer, as when the game server cannot be reached.</summary>
    public bool Offline { get; set; }

    /// <summary>While set, every post fails as one that never reached the game server.</summary>
    public bool PostsLost { get; set; }

    /// <summary>Answers to queries the social backend does not serve, by query id.</summary>
    public Dictionary<string, string> OtherAnswers { get; } = new();

    public LocalFriends.PlayerState State => Api.Friends.Of(Player, Now);

    private DateTime Now => Bed.App.Game.CurrentTickDateTime;

    public T Popup<T>(PopupId id) where T : class => (T)Bed.Context.PopupModel.GetPopupBehaviour(id);

    public void Open(PopupId id)
    {
        Bed.Context.PopupModel.OpenPopup(id, new ScreenProperties());
        Bed.Seconds(1);
    }

    /// <summary>Taps away the popup a VIP level-up opens over the city.</summary>
    public void CloseVipNewLevel()
    {
        Bed.Seconds(1);
        var popup = Popup<Brix.Client.Screens.Shop.Vip.VIPNewLevelBehaviour>(Brix.Client.Screens.Framework.Popup.VIPNewLevel);
        Bed.Click(popup.CloseButton!.Owner);
        Bed.Seconds(1);
    }

    public void Dispose() => Bed.Dispose();

    private string? Query(string query)
    {
        if (Offline)
        {
            return null;
        }

        var at = query.IndexOf('?', StringComparison.Ordinal);
        var id = at >= 0 ? query[..at] : query;
        if (LocalMailsApi.IsQuery(id))
        {
            var data = MailsApi.Query(Player, id, at >= 0 ? query[at..] : null, Now);
            return new JsonObject { ["Success"] = data != null, ["Data"] = data }.ToJsonString();
        }

        if (OtherAnswers.TryGetValue(id, out var answer))
        {
            return answer;
        }

        return LocalSocialApi.IsQuery(id)
            ? new JsonObject { ["Success"] = true, ["Data"] = Api.Query(Player, id, at >= 0 ? query[at..] : null, Now) }.ToJsonString()
            : null;
    }

    private ResponseData Post(PostCommandData post)
    {
        if (PostsLost)
        {
            return new ResponseData { Success = false, Error = new ErrorData { StatusCode = 5002, Message = "Connection refused" } };
        }

        var parameters = JsonSerializer.SerializeToNode(post, post.GetType()) as JsonObject;
        if (LocalMailsApi.IsPost(post.GetCommandName()))
        {
            return MailsApi.Post(Player, post.GetCommandName(), parameters, Now) is { } refused
                ? new ResponseData { Success = false, Error = new ErrorData { Code = refused, Message = "refused" } }
                : new ResponseData { Success = true };
        }

        return LocalSocialApi.IsPost(post.GetCommandName()) && Api.Post(Player, post.GetCommandName(), parameters, Now) is { } code
            ? new ResponseData { Success = false, Error = new ErrorData { Code = code, Message = "refused" } }
            : new ResponseData { Success = true };
    }
}
