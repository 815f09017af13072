/*
 * Fills one bubble of the open conversation, putting the mail's text into the received or the own
 * panel by IsForMe, and its local time into the date label when the caller asks for it.
 */
using Brix.Core.Framework;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social;

/// <summary>One mail bubble: a received mail at the left, the player's own at the right, with the date line when asked.</summary>
public sealed class ConversationMailBehaviour : Behaviour
{
    public Label? DateValueText { get; set; }

    public Label? BodyText { get; set; }

    public Label? ReplyText { get; set; }

    public SceneObject? BodyPanel { get; set; }

    public SceneObject? ReplyPanel { get; set; }

    public ConversationMailData? Mail { get; private set; }

    public void SetMailData(ConversationMailData mail, string playerName, bool showDate)
    {
        Mail = mail;
        var body = WriteMailBehaviour.ReplaceEmoticons(mail.Body ?? string.Empty);
        DateValueText?.Owner.SetActive(showDate);
        if (showDate && !string.IsNullOrEmpty(mail.SentAt))
        {
            // SentAt is read as UTC: 14:05:09 shows as 16:05:09 at UTC+2.
            DateValueText.Put(TimeUtils.GetDateTimeFromString(mail.SentAt, TimeZoneInfo.Utc).ToLocalTime().ToString("dd.MM.yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        }

        BodyPanel?.SetActive(mail.IsForMe);
        ReplyPanel?.SetActive(!mail.IsForMe);
        // Both labels are written on each fill and the unused one is emptied, so a cell filled
        // again for the other side keeps no old text.
        BodyText.PutPlain(mail.IsForMe ? body : string.Empty, WriteMailBehaviour.MaxBodyLength);
        ReplyText.PutPlain(mail.IsForMe ? string.Empty : body, WriteMailBehaviour.MaxBodyLength);
    }
}
