/*
 * Binds one system mail to a list row and keeps its countdown current. SetMailData paints the row
 * when the tab fills a cell, then UpdateInternal passes the frame time to Tick, which rewrites the
 * expiry texts about once a second. A tap is sent out as an event that the tab answers by showing
 * the mail. Delete reports the deletion as a command and then removes the mail from the local
 * model.
 */
using Brix.Core.Framework;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social;

/// <summary>One system mail in the list: name, unseen and reward marks, the expiry countdown and the delete button.</summary>
public sealed class AppMailBehaviour : DeletableMailRowBehaviour
{
    public const string SystemMailName = "System Mail";

    /// <summary>
    /// Seconds left until the expiry texts are written again; zero or less means they are due.
    /// </summary>
    private float _timeToRefresh;

    public ScreenKit? Kit { get; set; }

    public Image? IconImage { get; set; }

    public Label? MailNameText { get; set; }

    public Label? ExpiresText { get; set; }

    public Label? ExpiresValueText { get; set; }

    public SceneObject? SelectedImage { get; set; }

    public SceneObject? NotificationImage { get; set; }

    public SceneObject? RewardNotificationImage { get; set; }

    public ButtonElement? DeleteButton { get; set; }

    public ButtonElement? DeleteDisabledButton { get; set; }

    public AppMailData? Mail { get; private set; }

    public void SetMailData(AppMailData mail, bool selected)
    {
        Mail = mail;
        var row = DefinitionsModel?.AppMailsDefModel.GetDefinition(mail.DefId, true, false);
        MailNameText.PutPlain(AppMailsTabBehaviour.Describe(this, mail, SystemMailName).Name);
        NotificationImage?.SetActive(!mail.Visited);
        SelectedImage?.SetActive(selected);
        // Zero makes the texts due, and Tick(0) writes them now, so a row given another mail does
        // not show the previous one's countdown for up to a second.
        _timeToRefresh = 0;
        Tick(0);
        if (row != null && IconImage != null && Kit?.Sprite("icons/buildings", row.icon) is { } sprite)
        {
            IconImage.Sprite = sprite;
        }

        // Unclaimed rewards swap the delete button for its disabled twin. Without a multiplayer
        // context the count is null, the comparison is false and the mail counts as having nothing
        // waiting.
        var waiting = !mail.Claimed && SocialLink.Multiplayer(this)?.AppMailsModel.GetRewards(mail.Id).Count > 0;
        RewardNotificationImage?.SetActive(waiting);
        DeleteButton?.Owner.SetActive(!waiting);
        DeleteDisabledButton?.Owner.SetActive(waiting);
    }

    /// <summary>Once a second: the time left until the mail expires, or the expired label.</summary>
    public void Tick(float deltaTime)
    {
        _timeToRefresh -= deltaTime;
        if (_timeToRefresh > 0 || Mail == null)
        {
            return;
        }

        _timeToRefresh = 1;
        // A mail without an expiry date gets the earliest possible date, which leaves 0 seconds
        // and so the expired label.
        var expiry = string.IsNullOrEmpty(Mail.ExpireAt) ? DateTime.MinValue : TimeUtils.GetDateTimeFromString(Mail.ExpireAt, TimeZoneInfo.Utc);
        var now = GameContext?.CurrentTickDateTime ?? DateTime.MinValue;
        // The clamp comes before the cast because the difference can exceed an int, as it does
        // when no game context supplies the current time. Fractions are cut: 90.7 seconds gives
        // 90, and 0.5 gives 0, which already reads as expired.
        var remaining = (int)Math.Max(0, Math.Min(int.MaxValue, (expiry - now).TotalSeconds));
        ExpiresText.Put(Translate(remaining > 0 ? "FRM019" : "FRM020"));
        ExpiresValueText.Put(remaining > 0 ? FormatExpiresTime(remaining) : string.Empty);
    }

    public void OnAppMailClicked()
    {
        if (Mail != null)
        {
            EventAggregator?.Trigger(new OnAppMailClickedEvent(Mail));
        }
    }

    protected override void UpdateInternal()
    {
        base.UpdateInternal();
        Tick(Host.Time.DeltaTime);
    }

    protected override bool HasSomethingToDelete => Mail != null;

    /// <summary>The confirmed deletion is reported and made here before the tab refreshes.</summary>
    protected override void Delete()
    {
        if (Mail is { } mail && SocialLink.Multiplayer(this) is { } multiplayer)
        {
            AddCommand(new DeleteMailCommandInputData { AppMailIds = [mail.Id] });
            multiplayer.AppMailsModel.DeleteMail(mail.Id);
        }
    }

    public sealed record OnAppMailClickedEvent(AppMailData Mail) : IEvent;
}
