using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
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
    private bool _failed;

    public List<GuildInvitationRowBehaviour> Rows { get; } = new();

    /// <summary>Why there are no rows: none received, or the backend could not be asked.</summary>
    public EmptyListNote? EmptyNote { get; set; }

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
        _failed = false;
        Refill();
        var sent = Requests.Get<GetRequestResponseData<List<GuildInvitationData>>>(GuildInvitationsGetRequest.ApiId, answer =>
        {
            // A missing or failed answer leaves the rows as they were; only an empty list says why.
            if (answer is { Success: true, Data: { } list })
            {
                Online?.GuildInvitationsModel.Load(list);
            }
            else
            {
                _failed = true;
            }

            Refill();
        });
        if (!sent)
        {
            _failed = true;
            Refill();
        }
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

        var invitations = Online?.GuildInvitationsModel.GetInvitations() ?? [];
        GuildWidgets.FillRows(Rows, invitations, (row, invitation) => row.SetData(invitation), null);
        if (_failed && invitations.Count == 0)
        {
            EmptyNote?.Failed();
        }
        else
        {
            EmptyNote?.Answered(invitations.Count);
        }
    }

    private void OnInvitationRemoved(GuildInvitationsModel.InvitationRemovedEvent e) => Refill();
}
