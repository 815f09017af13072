using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The guild invitations the player received, read from the backend each time the list is shown. It shows the
/// invitations model's own list and redraws whenever the model drops one.
/// </summary>
public sealed class GuildInvitationsBehaviour : Behaviour
{
    private GuildRequests? _requests;

    public List<GuildInvitationRowBehaviour> Rows { get; } = new();

    public Label? EmptyText { get; set; }

    public bool IsShown => Owner.ActiveSelf;

    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    private MultiplayerContext? Online => GuildOnline.Of(this);

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        Online?.EventAggregator.Register<GuildInvitationsModel.InvitationRemovedEvent>(OnInvitationRemoved, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        Online?.EventAggregator.Unregister<GuildInvitationsModel.InvitationRemovedEvent>(OnInvitationRemoved);
    }

    public void Show()
    {
        Owner.SetActive(true);
        Refill();
        Requests.Get<GetRequestResponseData<List<GuildInvitationData>>>(GuildInvitationsGetRequest.ApiId, answer =>
        {
            // A missing or failed answer leaves the list as it was.
            if (answer is { Success: true, Data: { } list } && IsShown)
            {
                Online?.GuildInvitationsModel.Load(list);
                Refill();
            }
        });
    }

    public void Hide()
    {
        Owner.SetActive(false);
        foreach (var row in Rows)
        {
            row.Owner.SetActive(false);
        }
    }

    public void Refill()
    {
        if (!IsShown)
        {
            return;
        }

        GuildWidgets.FillRows(Rows, Online?.GuildInvitationsModel.GetInvitations() ?? [], (row, invitation) => row.SetData(invitation), EmptyText);
    }

    private void OnInvitationRemoved(GuildInvitationsModel.InvitationRemovedEvent e) => Refill();
}
