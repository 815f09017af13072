/*
 * Shows the applicants in a fixed set of rows and sends the answers to the backend. On activation
 * it draws what the applications model already holds, asks for the current list, loads it into the
 * model and draws again. A row's click ends in Answer, and a successful reply takes the applicant
 * out of the model. Refill is the one place that draws, and it also runs on the model's
 * ApplicationRemovedEvent.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The players who applied to the own guild: a manager accepts or rejects each one, or rejects them all. The list is
/// the applications model's own and redraws whenever the model drops an applicant.
/// </summary>
public sealed class GuildApplicationsBehaviour : PopupBehaviour<ScreenProperties>
{
    private GuildRequests? _requests;

    public override PopupId PopupId => Popup.GuildApplications;

    public List<GuildApplicationBehaviour> Rows { get; } = new();

    public const string EmptyCode = "GLD227";

    public Label? EmptyText { get; set; }

    /// <summary>Raised on the presentation bus after an accepted applicant joined, so a shown member list reloads.</summary>
    public sealed class DownloadMembersRequestedEvent : IEvent
    {
    }

    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    private MultiplayerContext? Online => GuildOnline.Of(this);

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        // The removal event comes over the online context's aggregator, not the popup's own, so it
        // has to be unregistered there as well.
        Online?.EventAggregator.Register<GuildApplicationsModel.ApplicationRemovedEvent>(OnApplicationRemoved, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        Online?.EventAggregator.Unregister<GuildApplicationsModel.ApplicationRemovedEvent>(OnApplicationRemoved);
    }

    /// <summary>
    /// The argument is ignored: this popup closes without animation whatever the caller asks for.
    /// </summary>
    public override void DeactivateView(bool withAnimation) => base.DeactivateView(false);

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        // Refill only shows or hides the label and does not touch its text, so the loading note
        // must be in place before the first Refill.
        EmptyText.Put(Translate(EmptyListNote.LoadingCode));
        Refill();
        Requests.Get<GetRequestResponseData<List<GuildApplicationData>>>(GuildApplicationsGetRequest.ApiId, answer =>
        {
            // True only if both the answer and its list are present, which is what the
            // null-forgiving marks below rely on.
            var loaded = answer is { Success: true, Data: not null };
            if (loaded)
            {
                Online?.GuildApplicationsModel.Load(answer!.Data!);
            }

            // Applications that could not be read are not an empty list.
            EmptyText.Put(Translate(loaded ? EmptyCode : EmptyListNote.NoConnectionCode));
            Refill();
        });
    }

    /// <summary>Each reply is handled on its own; failed rejects are not reported, and the list refills after the last one.</summary>
    public void OnClearAllClicked()
    {
        if (Online is not { } online)
        {
            return;
        }

        // The loop runs over a copy, so a reply that removes an applicant from the model cannot
        // disturb it.
        var applications = online.GuildApplicationsModel.GetApplications().ToList();
        // The last applicant's player id marks the reply that refills the list: for the ids 7, 9
        // and 12 it is the reply for 12. An applicant without player data counts as 0.
        var last = applications.Count == 0 ? 0 : applications[^1].Player?.Id ?? 0;
        foreach (var application in applications)
        {
            var player = application.Player?.Id ?? 0;
            online.BackendRequestsModel.SendPostRequest(new GuildApplicationRejectInput { GuildId = online.MyGuildModel.GetMyGuildId(), ReceiverId = player }, reply =>
            {
                // The popup may be gone by the time a reply arrives, and then neither the model
                // nor the rows are touched from here.
                if (IsInvalid)
                {
                    return;
                }

                if (reply is { Success: true })
                {
                    online.GuildApplicationsModel.RemoveApplication(player);
                }

                if (player == last)
                {
                    Refill();
                }
            });
        }
    }

    /// <summary>
    /// Sends one verdict for the whole guild. The applicant leaves the model only after a
    /// successful reply, so a failed answer keeps the row and can be tried again.
    /// </summary>
    public void Answer(GuildApplicationData application, bool accept)
    {
        ArgumentNullException.ThrowIfNull(application);
        if (Online is not { } online || application.Player is not { } player)
        {
            return;
        }

        var guildId = online.MyGuildModel.GetMyGuildId();
        PostCommandData post = accept ? new GuildApplicationAcceptInput { GuildId = guildId, ReceiverId = player.Id } : new GuildApplicationRejectInput { GuildId = guildId, ReceiverId = player.Id };
        Requests.Post(post, reply =>
        {
            if (reply == null)
            {
                return;
            }

            if (!reply.Success)
            {
                // The error appears at the row that now holds this application. Rows are reused on
                // each refill, so it is looked up by its data, and the popup itself gives the
                // position if no row holds it any more.
                var row = Rows.FirstOrDefault(r => r.Data == application);
                if (PresentationContext is { } presentation)
                {
                    GuildScreens.ErrorHandler(presentation).Process(reply, true, GuildScreens.ViewportPosition((row ?? (Behaviour)this).Owner));
                }

                return;
            }

            online.GuildApplicationsModel.RemoveApplication(player.Id);
            if (accept)
            {
                EventAggregator?.Trigger(new DownloadMembersRequestedEvent());
            }
        });
    }

    public void Refill()
    {
        if (!IsActive)
        {
            return;
        }

        // FillRows stops at the number of rows: with 8 rows and 10 applications the first eight
        // show, and the ninth moves in once one of them is removed. No online context counts as an
        // empty list.
        GuildWidgets.FillRows(Rows, Online?.GuildApplicationsModel.GetApplications() ?? [], (row, application) => row.SetData(application), EmptyText);
    }

    private void OnApplicationRemoved(GuildApplicationsModel.ApplicationRemovedEvent e) => Refill();
}
