using System.Globalization;
using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// The arena screens' way to the multiplayer context: its arena model, its event aggregator for pushed fights, and
/// queries and posts whose answers are dropped once the asking screen is gone.
/// </summary>
public sealed class ArenaOnline
{
    private readonly MultiplayerContext _context;

    public ArenaOnline(MultiplayerContext context)
    {
        _context = context ?? throw new ArgumentNullException(nameof(context));
    }

    public ArenaModel Model => _context.ArenaModel;

    public ArenaPlayerModel PlayerModel => _context.ArenaPlayerModel;

    public EventAggregator Events => _context.EventAggregator;

    public QuillMoor.Online.Guild.MyGuildModel Guild => _context.MyGuildModel;

    /// <summary>The multiplayer context of the application behind the presentation, or none when it runs without one.</summary>
    public static ArenaOnline? Of(PresentationContext? presentation) =>
        presentation?.CommonApplication is { } application && application.HasContext<MultiplayerContext>()
            ? new ArenaOnline(application.GetContext<MultiplayerContext>())
            : null;

    public void Get<T>(Behaviour owner, string queryId, Action<T> answer, params (string Key, int Value)[] parameters)
        where T : ResponseData, new()
    {
        ArgumentNullException.ThrowIfNull(owner);
        var list = parameters.Select(p => new BackendRequestParameter(p.Key, p.Value.ToString(CultureInfo.InvariantCulture))).ToList();
        _context.BackendRequestsModel.SendGetRequest<T>(queryId, r =>
        {
            if (!owner.IsInvalid)
            {
                answer(r);
            }
        }, list);
    }

    public void Post(Behaviour owner, PostCommandData data, Action<ResponseData>? answer)
    {
        ArgumentNullException.ThrowIfNull(owner);
        _context.BackendRequestsModel.SendPostRequest(data, answer == null ? null : r =>
        {
            if (!owner.IsInvalid)
            {
                answer(r);
            }
        });
    }
}
