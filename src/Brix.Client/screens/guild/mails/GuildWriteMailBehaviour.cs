using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Ui;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>Writes a mail to the whole guild: plain text within the mail's length, blanks refused, one send at a time.</summary>
public sealed class GuildWriteMailBehaviour : PopupBehaviour<GuildWriteMailBehaviour.OpenProperties>
{
    public const int MaxLength = 500;

    private GuildRequests? _requests;

    public override PopupId PopupId => Popup.GuildWriteMail;

    protected override bool IsFromPrefab => true;

    public Label? GuildNameText { get; set; }

    public TextField? BodyInputField { get; set; }

    /// <summary>Blinks while the mail is still empty.</summary>
    public CaretBehaviour? WritePanel { get; set; }

    public bool IsSending { get; private set; }

    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    /// <summary>A mail of more than blanks, within the length the input holds.</summary>
    public static bool IsSendable(string? text) => !string.IsNullOrWhiteSpace(text) && text.Length <= MaxLength;

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        IsSending = false;
        GuildNameText.Put(GuildOnline.Of(this)?.MyGuildModel.GetMyGuildName());
        if (BodyInputField != null)
        {
            BodyInputField.CharacterLimit = MaxLength;
            BodyInputField.Text = "";
        }

        OnValueChanged();
    }

    protected override void Init()
    {
        base.Init();
        BodyInputField?.OnValueChanged.AddListener(_ => OnValueChanged());
        BodyInputField?.OnEndEdit.AddListener(_ => OnValueChanged());
    }

    /// <summary>An empty mail blinks its caret; any text stops it.</summary>
    public void OnValueChanged()
    {
        if (string.IsNullOrEmpty(BodyInputField?.Text))
        {
            WritePanel?.Start();
        }
        else
        {
            WritePanel?.Stop();
        }
    }

    public void OnSendClicked()
    {
        if (IsSending || BodyInputField == null || GuildOnline.Of(this) is not { } online)
        {
            return;
        }

        var text = QuillMoor.Online.Realtime.ChatText.ToPlainText(BodyInputField.Text);
        if (!IsSendable(text))
        {
            return;
        }

        IsSending = true;
        DisableInteractable();
        Requests.Post(new GuildSendMailData { GuildId = online.MyGuildModel.GetMyGuildId(), MailText = text }, OnResponse);
    }

    public void OnResponse(QuillMoor.Online.ResponseData? reply)
    {
        IsSending = false;
        EnableInteractable();
        if (reply is { Success: true })
        {
            BodyInputField?.Text = "";
            DeactivateView(true);
        }
        else if (reply != null && PresentationContext is { } presentation)
        {
            GuildScreens.ErrorHandler(presentation).Process(reply, true, GuildScreens.ViewportPosition(Owner));
        }
    }

    /// <summary>An empty mail closes at once; written text is thrown away only after the player confirms.</summary>
    /// <summary>The back key asks before a typed text is thrown away, as the close button does.</summary>
    public override bool ProcessBackButtonClose => CloseAsCloseButtonDoes();

    public override void OnCloseButtonClicked()
    {
        if (string.IsNullOrEmpty(BodyInputField?.Text))
        {
            base.OnCloseButtonClicked();
            return;
        }

        Social.UnsentMailBehaviour.AskOnce(this, OnLeaveConfirmed);
    }

    protected override void OnDestroyHook()
    {
        EventAggregator?.Unregister<Social.UnsentMailBehaviour.OnWriteCanceledEvent>(OnLeaveConfirmed);
        base.OnDestroyHook();
    }

    private void OnLeaveConfirmed(Social.UnsentMailBehaviour.OnWriteCanceledEvent e)
    {
        EventAggregator?.Unregister<Social.UnsentMailBehaviour.OnWriteCanceledEvent>(OnLeaveConfirmed);
        BodyInputField?.Text = "";
        DeactivateView(true);
    }

    public sealed class OpenProperties : ScreenProperties
    {
    }
}
