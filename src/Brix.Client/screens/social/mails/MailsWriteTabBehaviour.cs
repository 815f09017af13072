using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Social;

/// <summary>The write page: the players one may write to; choosing one hands it to the conversations page.</summary>
public sealed class MailsWriteTabBehaviour : MailsListTabBehaviour<PlayerDetailData>
{
    public Label? EmptyText { get; set; }

    public override void Show()
    {
        base.Show();
        EmptyText?.Owner.SetActive(false);
        SocialLink.Requests(this, ref _requests)?.SendGetRequest<RecipientsGetRequest>(RecipientsGetRequest.ApiId, OnRecipients);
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
        if (answer is not { Success: true, Data: { } data } || !IsActive || IsInvalid || SocialLink.Multiplayer(this) is not { } multiplayer)
        {
            return;
        }

        EmptyText?.Owner.SetActive(data.Count == 0);
        multiplayer.RecipientsModel.Load(data);
        _source.SetExternData(multiplayer.RecipientsModel.GetRecipients());
        ScrollWidget?.RefillCells(0);
    }

    private void OnRecipientClicked(RecipientBehaviour.OnRecipientClickedEvent e)
    {
        if (!ParentActive || !IsActive)
        {
            return;
        }

        Hide();
        EventAggregator?.Trigger(new RecipientSelectedEvent(e.RecipientData));
    }

    /// <summary>The player chosen to write to; the conversations page opens their conversation.</summary>
    public sealed record RecipientSelectedEvent(PlayerDetailData Player) : IEvent;
}
