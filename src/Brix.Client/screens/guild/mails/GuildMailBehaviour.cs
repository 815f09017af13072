using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>One guild mail in the list: sender, date, the not-yet-read mark and the selection.</summary>
public sealed class GuildMailBehaviour : Behaviour
{
    public Label? MailNameText { get; set; }

    public Label? ExpiresValueText { get; set; }

    public SceneObject? NotificationImage { get; set; }

    public SceneObject? SelectedImage { get; set; }

    public GuildMailData? Mail { get; private set; }

    public void SetMailData(GuildMailData mail, bool selected)
    {
        ArgumentNullException.ThrowIfNull(mail);
        Mail = mail;
        MailNameText.Put(QuillMoor.Online.Realtime.ChatText.ToPlainText(mail.Sender?.Name));
        NotificationImage?.SetActive(!mail.Visited);
        SelectedImage?.SetActive(selected);
        ExpiresValueText.Put(DateTime.TryParse(mail.CreatedAt, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at)
            ? at.ToLocalTime().ToString("dd.MM.yyyy", CultureInfo.InvariantCulture) : "");
    }

    public void OnAppMailClicked()
    {
        if (Mail != null)
        {
            EventAggregator?.Trigger(new OnGuildMailClickedEvent(Mail));
        }
    }

    public sealed class OnGuildMailClickedEvent(GuildMailData guildMailData) : IEvent
    {
        public GuildMailData GuildMailData { get; } = guildMailData;
    }
}
