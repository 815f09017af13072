using System.Text;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The popup "WriteMail": a mail to the given player or to the other player of the given conversation. The text is
/// plain, at most <see cref="MaxBodyLength"/> characters, and a blank text is not sent. Closing with a text typed
/// asks first.
/// </summary>
public sealed class WriteMailBehaviour : PopupBehaviour<WriteMailBehaviour.OpenProperties>, ITickable
{
    /// <summary>The longest mail the input takes; the backend refuses longer ones.</summary>
    public const int MaxBodyLength = 500;

    private static readonly (string Emoji, string Text)[] Emoticons =
    [
        ("\U0001F602", ":\u00B4) "), ("\U0001F618", ":* "), ("\U0001F631", ":o "), ("\U0001F60D", "^_^ "), ("\U0001F60E", "8-) "),
        ("\U0001F9D0", ".-) "), ("\U0001F601", ":D "), ("\U0001F60B", ":P "), ("\U0001F605", ":\u00B4D "), ("\U0001F62D", "LOL "),
    ];

    private BackendRequests? _requests;
    private PlayerDetailData? _recipientData;
    private ConversationData? _conversationData;

    public override PopupId PopupId => Popup.WriteMail;

    public Label? RecipientNameText { get; set; }

    public TextField? BodyInputField { get; set; }

    /// <summary>Ten emoji become text emoticons, each followed by a blank, in a fixed order.</summary>
    public static string ReplaceEmoticons(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var result = new StringBuilder(text);
        foreach (var (emoji, emoticon) in Emoticons)
        {
            result.Replace(emoji, emoticon);
        }

        return result.ToString();
    }

    public void Tick() => _requests?.Update();

    public void OnWriteClicked() => BodyInputField?.Focus();

    public void OnSendClicked()
    {
        var text = BodyInputField?.Text ?? string.Empty;
        var to = _recipientData?.Id ?? _conversationData?.Player?.Id ?? 0;
        if (string.IsNullOrWhiteSpace(text) || to == 0)
        {
            return;
        }

        var body = ReplaceEmoticons(text);
        DeactivateView(true);
        SocialLink.Requests(this, ref _requests)?.SendPostRequest(new ConversationSendData { PlayerId = to, Body = body }, answer =>
        {
            if (!answer.Success)
            {
                PresentationContext?.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, Translate("FRM026") ?? "FRM026");
            }

            EventAggregator?.Trigger(new ConversationSentEvent());
        });
        _recipientData = null;
        _conversationData = null;
        BodyInputField?.SetTextWithoutNotify(string.Empty);
    }

    /// <summary>The back key asks before a typed text is thrown away, as the close button does.</summary>
    public override bool ProcessBackButtonClose => CloseAsCloseButtonDoes();

    public override void OnCloseButtonClicked()
    {
        if (string.IsNullOrEmpty(BodyInputField?.Text))
        {
            base.OnCloseButtonClicked();
            return;
        }

        UnsentMailBehaviour.AskOnce(this, OnLeaveConfirmed);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        PresentationContext?.AddTickableBehaviour(this);
        BodyInputField?.SetTextWithoutNotify(string.Empty);
        _recipientData = properties?.RecipientData;
        _conversationData = _recipientData == null ? properties?.Conversation : null;
        RecipientNameText.PutPlain(_recipientData?.Name ?? _conversationData?.Player?.Name);
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        PresentationContext?.RemoveTickableBehaviour(this);
    }

    protected override void OnDestroyHook()
    {
        _requests?.DestroyRequests();
        PresentationContext?.RemoveTickableBehaviour(this);
        EventAggregator?.Unregister<UnsentMailBehaviour.OnWriteCanceledEvent>(OnLeaveConfirmed);
        base.OnDestroyHook();
    }

    private void OnLeaveConfirmed(UnsentMailBehaviour.OnWriteCanceledEvent e)
    {
        EventAggregator?.Unregister<UnsentMailBehaviour.OnWriteCanceledEvent>(OnLeaveConfirmed);
        BodyInputField?.SetTextWithoutNotify(string.Empty);
        DeactivateView(true);
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public PlayerDetailData? RecipientData { get; set; }

        public ConversationData? Conversation { get; set; }
    }

    /// <summary>The answer to a mail sent from this popup arrived, refused or not.</summary>
    public sealed class ConversationSentEvent : IEvent;
}
