using Brix.Core.Framework;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Online;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The open conversation: the mails oldest first as bubbles, a date line where the sender changes or an hour has
/// passed, and a text field to answer. A sent answer makes the page download the conversation again.
/// </summary>
public sealed class ConversationMailsBehaviour : Behaviour, ITickable
{
    public const int MaxMinutesWithoutDate = 60;

    private readonly ScrollRectData<MailLine> _source = new(false, true);
    private readonly List<MailLine> _lines = new();
    private BackendRequests? _requests;

    public ScrollRectWidget? ScrollWidget { get; set; }

    public TextField? BodyInputField { get; set; }

    public int PlayerId { get; private set; }

    public string PlayerName { get; private set; } = string.Empty;

    public bool IsShown { get; private set; }

    public IReadOnlyList<MailLine> Lines => _lines;

    public void Tick() => _requests?.Update();

    /// <summary>Whether a mail shows its date: unless the bubble above is the same sender's, at most an hour apart on the same UTC day.</summary>
    public static bool ShowsDate(ConversationMailData? above, ConversationMailData mail)
    {
        ArgumentNullException.ThrowIfNull(mail);
        if (above == null || above.IsForMe != mail.IsForMe)
        {
            return true;
        }

        var a = Utc(above.SentAt);
        var b = Utc(mail.SentAt);
        return Math.Abs((b - a).TotalMinutes) > MaxMinutesWithoutDate || a.Date != b.Date;
    }

    /// <summary>Shows the mails (newest first, as the backend sends them) oldest at the top, scrolled to the newest.</summary>
    public void Show(IReadOnlyList<ConversationMailData> mails, string playerName, int playerId)
    {
        ArgumentNullException.ThrowIfNull(mails);
        IsShown = true;
        Owner.SetActive(true);

        // The same conversation read again (after a send) keeps what is typed in it.
        if (playerId != PlayerId)
        {
            BodyInputField?.SetTextWithoutNotify(string.Empty);
        }

        PlayerName = playerName;
        PlayerId = playerId;
        _lines.Clear();
        ConversationMailData? above = null;
        for (var i = mails.Count - 1; i >= 0; i--)
        {
            _lines.Add(new MailLine(mails[i], ShowsDate(above, mails[i])));
            above = mails[i];
        }

        _source.SetExternData(_lines);
        ScrollWidget?.RefillCells(Math.Max(0, _lines.Count - 1));
    }

    public void Hide()
    {
        IsShown = false;
        _lines.Clear();
        PlayerName = string.Empty;
        ScrollWidget?.RefillCells(0);
        Owner.SetActive(false);
    }

    public void OnWriteClicked() => BodyInputField?.Focus();

    /// <summary>Sends the text as typed; a blank text sends nothing. A refused mail shows "FRM026" and gives the text back.</summary>
    public void OnSendClicked()
    {
        var text = BodyInputField?.Text ?? string.Empty;
        if (string.IsNullOrWhiteSpace(text) || PlayerId == 0)
        {
            return;
        }

        BodyInputField?.SetTextWithoutNotify(string.Empty);
        SocialLink.Requests(this, ref _requests)?.SendPostRequest(new ConversationSendData { PlayerId = PlayerId, Body = text }, answer =>
        {
            if (!answer.Success)
            {
                PresentationContext?.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, Translate("FRM026") ?? "FRM026");

                // The text comes back to be sent again, unless the player has begun another.
                if (BodyInputField is { } field && string.IsNullOrEmpty(field.Text))
                {
                    field.SetTextWithoutNotify(text);
                }
            }

            EventAggregator?.Trigger(new ConversationSentEvent());
        });
    }

    protected override void Init()
    {
        base.Init();
        ScrollWidget?.Init(_source, false, FillCell);
        PresentationContext?.AddTickableBehaviour(this);
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        ScrollWidget?.BeforeStart();
        ScrollWidget?.StartWidget(false, 0);
    }

    protected override void OnDestroyHook()
    {
        _requests?.DestroyRequests();
        PresentationContext?.RemoveTickableBehaviour(this);
        base.OnDestroyHook();
    }

    private static DateTime Utc(string? text) => string.IsNullOrEmpty(text) ? DateTime.MinValue : TimeUtils.GetDateTimeFromString(text, TimeZoneInfo.Utc);

    private void FillCell(Transform cell, int index)
    {
        if (index < _lines.Count && cell.Owner.GetComponent<ConversationMailBehaviour>() is { } bubble)
        {
            bubble.SetMailData(_lines[index].Mail, PlayerName, _lines[index].ShowDate);
        }
    }

    /// <summary>One bubble: the mail and whether its date line shows.</summary>
    public sealed record MailLine(ConversationMailData Mail, bool ShowDate);

    /// <summary>The answer to a mail sent from the open conversation arrived, refused or not.</summary>
    public sealed class ConversationSentEvent : IEvent;
}
