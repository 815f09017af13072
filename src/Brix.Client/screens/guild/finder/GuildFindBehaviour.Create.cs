using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Guild;

// Founding a guild from the finder: the button stays locked for a member and below the settings row's stage. The finder's events.
public sealed partial class GuildFindBehaviour
{
    public TextButtonElement? CreateGuildButton { get; set; }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<GuildEditBehaviour.GuildCreatedEvent>(OnGuildFounded, QuillMoor.Common.HandlerPriority.Normal);
        EventAggregator?.Register<GuildHeadquartersBehaviour.GuildInvitationAcceptedEvent>(OnInvitationAccepted, QuillMoor.Common.HandlerPriority.Normal);
        EventAggregator?.Register<GuildRecommendedRowBehaviour.GuildClickedEvent>(OnGuildClicked, QuillMoor.Common.HandlerPriority.Normal);
        EventAggregator?.Register<Social.PlayerProfileLanguageBehaviour.LanguageSelected>(OnLanguageSelected, QuillMoor.Common.HandlerPriority.Normal);
        GuildOnline.Of(this)?.EventAggregator.Register<QuillMoor.Online.Guild.MyGuildModel.GuildCreatedEvent>(OnFoundingConfirmed, QuillMoor.Common.HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<GuildEditBehaviour.GuildCreatedEvent>(OnGuildFounded);
        EventAggregator?.Unregister<GuildHeadquartersBehaviour.GuildInvitationAcceptedEvent>(OnInvitationAccepted);
        EventAggregator?.Unregister<GuildRecommendedRowBehaviour.GuildClickedEvent>(OnGuildClicked);
        EventAggregator?.Unregister<Social.PlayerProfileLanguageBehaviour.LanguageSelected>(OnLanguageSelected);
        GuildOnline.Of(this)?.EventAggregator.Unregister<QuillMoor.Online.Guild.MyGuildModel.GuildCreatedEvent>(OnFoundingConfirmed);
    }

    public void DrawCreateButton()
    {
        if (CreateGuildButton == null || CityGame.Of(this) is not { } game)
        {
            return;
        }

        // A member founds nothing, as the founding form says; the stage comes second.
        var stage = game.DefinitionsModel.GuildDefModel.GetDefinition(1, true, false)?.create_stage ?? 0;
        if (GuildOnline.Of(this)?.MyGuildModel.GetMyGuild() is { IsEmpty: false })
        {
            CreateGuildButton.Lock(Framework.LockType.Default, Translate("GLD034"), false, null);
        }
        else if (game.CampaignModelReadOnly.GetMaxStageIdEver() < stage)
        {
            CreateGuildButton.Lock(Framework.LockType.Default, Translate("GLD314", stage), true, null);
        }
        else
        {
            CreateGuildButton.Unlock(Framework.LockType.Default);
        }
    }

    /// <summary>A player who founded a guild has nothing more to find.</summary>
    private void OnGuildFounded(GuildEditBehaviour.GuildCreatedEvent e) => CloseAsMember();

    // The verdict can come after the form was closed: the player is in the new guild all the same.
    private void OnFoundingConfirmed(QuillMoor.Online.Guild.MyGuildModel.GuildCreatedEvent e) => CloseAsMember();

    private void CloseAsMember()
    {
        if (IsActive)
        {
            OnCloseButtonClicked();
        }
    }

    public void OnCreateGuildClicked()
    {
        if (OfflineNotice.Refuses(this))
        {
            return;
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.GuildEdit, new GuildEditBehaviour.GuildEditProperties { ShowCreate = true });
    }
}
