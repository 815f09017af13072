/*
 * Loads the possible recipients whenever the page is shown and passes a chosen one on. The answer
 * goes through the recipients model into the list's source, from which FillCell draws the rows. A
 * click on a row comes back as an event, and this page answers it with RecipientSelectedEvent, on
 * which the popup switches to the conversations tab.
 */
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Social;

/// <summary>The write page: the players one may write to; choosing one hands it to the conversations page.</summary>
public sealed class MailsWriteTabBehaviour : MailsListTabBehaviour<PlayerDetailData>
{
    /// <summary>Says why there is nobody to write to.</summary>
    public EmptyListNote? EmptyNote { get; set; }

    public override void Show()
    {
        base.Show();
        // Requests is handed the base class's field by reference; the base updates that field's
        // requests on each tick.
        if (SocialLink.Requests(this, ref _requests) is not { } requests)
        {
            EmptyNote?.Failed();
            return;
        }

        EmptyNote?.Loading();
        requests.SendGetRequest<RecipientsGetRequest>(RecipientsGetRequest.ApiId, OnRecipients);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<RecipientBehaviour.OnRecipientClickedEvent>(OnRecipientClicked, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<RecipientBehaviour.OnRecipientClickedEvent>(OnRecipientClicked);
    }

    protected override void FillCell(Transform cell, int index)
    {
        if (index < _source.GetFilteredData().Count && cell.Owner.GetComponent<RecipientBehaviour>() is { } row)
        {
            row.SetRecipientData(_source.GetDataAtIndex(index));
        }
    }

    private void OnRecipients(RecipientsGetRequest answer)
    {
        // The answer arrives later, when the page may already be hidden or gone.
        if (!IsActive || IsInvalid)
        {
            return;
        }

        if (answer is not { Success: true, Data: { } data } || SocialLink.Multiplayer(this) is not { } multiplayer)
        {
            EmptyNote?.Failed();
            return;
        }

        EmptyNote?.Answered(data.Count);
        multiplayer.RecipientsModel.Load(data);
        // The source has to be set before the refill, because FillCell reads its rows from it.
        _source.SetExternData(multiplayer.RecipientsModel.GetRecipients());
        ScrollWidget?.RefillCells(0);
    }

    private void OnRecipientClicked(RecipientBehaviour.OnRecipientClickedEvent e)
    {
        if (!ParentActive || !IsActive)
        {
            return;
        }

        // The page hides before the event goes out, since the popup's handler switches tabs during
        // it.
        Hide();
        EventAggregator?.Trigger(new RecipientSelectedEvent(e.RecipientData));
    }

    /// <summary>The player chosen to write to; the conversations page opens their conversation.</summary>
    public sealed record RecipientSelectedEvent(PlayerDetailData Player) : IEvent;
}
