using System.Numerics;
using Brix.Client.Screens.Framework;
using QuillMoor.BrixApplication;
using QuillMoor.Online;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The one mapping from guild error codes to what the player sees: a flying text at the control that sent the
/// request, an information popup, or, when the membership changed behind the client's back, closing every popup
/// and telling the own-guild model.
/// </summary>
public sealed class GuildErrorHandler : QuillModel<PresentationContext>
{
    public const string FlyingTextId = "FlyingUIText";

    private static readonly Dictionary<long, string> Texts = new()
    {
        [22103] = "GLD034",
        [22104] = "GLD162",
        [22105] = "GLD162",
        [22106] = "GLD164",
        [22117] = "GLD087",
        [22120] = "GLD033",
        [22121] = "GLD162",
        [22122] = "GLD031",
        [22123] = "GLD163",
        [22124] = "GLD032",
        [22126] = "GLD177",
        [22127] = "GLD177",
    };

    private readonly Func<MultiplayerContext?> _online;

    public GuildErrorHandler(PresentationContext context, Func<MultiplayerContext?> online)
        : base(context) => _online = online;

    /// <summary>
    /// A successful reply shows nothing; one that never reached the game server says there is no connection (the
    /// request changed nothing, so the player may simply try again); any other failure is handled by its code.
    /// </summary>
    public bool Process(ResponseData response, bool showInfoPopupOnUnknownError, Vector2? messagePosition)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (NoConnectionNotice.IsConnectionLost(response))
        {
            ShowNoConnection();
            return true;
        }

        return response.Success || Process(response.Error?.Code ?? 0, showInfoPopupOnUnknownError, messagePosition, null);
    }

    /// <summary>Says that the game server cannot be reached, for an action that therefore was not sent.</summary>
    public void ShowNoConnection() => Request(NoConnectionNotice.Request(Translate));

    /// <summary>False only when the membership changed and every popup was asked to close.</summary>
    public bool Process(long errorCode, bool showInfoPopupOnUnknownError, Vector2? messagePosition, string? message)
    {
        if (errorCode is >= 22103 and <= 22127)
        {
            switch (errorCode)
            {
                case 22114:
                    ShowInfo("GLD179");
                    // The boss fell before this fight: a shown map reads the dungeon again.
                    Context.EventAggregator.Trigger(new GuildDungeonBehaviour.RefreshRequested());
                    return true;
                case 22116:
                    Context.PopupModel.CloseAllPopups();
                    _online()?.MyGuildModel.Kick();
                    return false;
                case 22119:
                    Context.PopupModel.CloseAllPopups();
                    _online()?.MyGuildModel.Join(false);
                    return false;
            }

            if (Texts.TryGetValue(errorCode, out var code))
            {
                message = Translate(code);
            }
        }

        if (!string.IsNullOrEmpty(message) && messagePosition is { } at)
        {
            Context.FlyingUITexts.ShowFlyingText(FlyingTextId, message, at);
        }
        else if (showInfoPopupOnUnknownError)
        {
            ShowInfo("SYS026");
        }

        return true;
    }

    private void ShowInfo(string code) =>
        Request(new InfoPopupHandler.ShowInfoPopupRequestedEvent(ConfirmPopupBehaviour.Context.UnknownError, Translate(code), Translate("GUI012"), null, false));

    /// <summary>
    /// The message shares its popup with the question that often sent the failed request: while that question is
    /// still on screen (closing after the player's answer) the message waits for it to go, or it would be lost with it.
    /// </summary>
    private void Request(InfoPopupHandler.ShowInfoPopupRequestedEvent request)
    {
        var events = Context.EventAggregator;
        if (!Context.PopupModel.IsPopupActive(Popup.ConfirmPopup))
        {
            events.Trigger(request);
            return;
        }

        void OnClosed(OnPopupCloseCompletedEvent e)
        {
            if (e.PopupId == Popup.ConfirmPopup)
            {
                events.Unregister<OnPopupCloseCompletedEvent>(OnClosed);
                events.Trigger(request);
            }
        }

        events.Register<OnPopupCloseCompletedEvent>(OnClosed, QuillMoor.Common.HandlerPriority.Normal);
    }

    private string Translate(string code) => Context.Localization?.Translate(code) ?? code;
}
