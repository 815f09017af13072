/*
 * Fills a reusable list row with one guild mail and turns its clicks into actions. SetMailData has
 * to run first, since a click or a delete without a mail does nothing. A click on the row is
 * passed on as an event that carries the mail, while a delete goes straight to the server and to
 * the guild model.
 */
using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>One guild mail in the list: sender, date, the not-yet-read mark, the selection and its delete button.</summary>
public sealed class GuildMailBehaviour : Social.DeletableMailRowBehaviour
{
    private GuildRequests? _requests;

    public Label? MailNameText { get; set; }

    /// <summary>
    /// Shows the day the mail was created, read from CreatedAt.
    /// </summary>
    public Label? ExpiresValueText { get; set; }

    public SceneObject? NotificationImage { get; set; }

    public SceneObject? SelectedImage { get; set; }

    public ButtonElement? DeleteButton { get; set; }

    public GuildMailData? Mail { get; private set; }

    protected override bool HasSomethingToDelete => Mail != null;

    /// <summary>
    /// Rows are reused for other mails, so both marks are set in either direction rather than just
    /// switched on.
    /// </summary>
    public void SetMailData(GuildMailData mail, bool selected)
    {
        ArgumentNullException.ThrowIfNull(mail);
        Mail = mail;
        MailNameText.Put(QuillMoor.Online.Realtime.ChatText.ToPlainText(mail.Sender?.Name));
        NotificationImage?.SetActive(!mail.Visited);
        SelectedImage?.SetActive(selected);
        // A time without an offset is read as UTC and then shown as the player's local day: 23:30
        // becomes the next day at UTC+2. Text that is no date leaves the label blank.
        ExpiresValueText.Put(DateTime.TryParse(mail.CreatedAt, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at)
            ? at.ToLocalTime().ToString("dd.MM.yyyy", CultureInfo.InvariantCulture) : "");
        DeleteButton?.Owner.SetActive(true);
    }

    public void OnAppMailClicked()
    {
        if (Mail != null)
        {
            EventAggregator?.Trigger(new OnGuildMailClickedEvent(Mail));
        }
    }

    /// <summary>The server is told and the mail leaves the list at once, whatever the server answers.</summary>
    protected override void Delete()
    {
        if (Mail is not { } mail || GuildOnline.Of(this)?.MyGuildModel is not { } guild)
        {
            return;
        }

        (_requests ??= new GuildRequests(this)).Post(new GuildMailDeletePostRequestData { GuildMailIds = [mail.Id] });
        guild.DeleteMail(mail.Id);
    }

    public sealed class OnGuildMailClickedEvent(GuildMailData guildMailData) : IEvent
    {
        public GuildMailData GuildMailData { get; } = guildMailData;
    }
}
